namespace Everwick.Engine;

/// <summary>How a sprite's own colours are changed. The default changes nothing.</summary>
/// <param name="Multiply">Multiplies colour and opacity.</param>
/// <param name="Flash">0 to 1: how far towards white.</param>
/// <param name="Grey">Drains the colour first.</param>
public readonly record struct Tint(Color? Multiply = null, float Flash = 0, bool Grey = false)
{
    public static implicit operator Tint(Color color) => new(color);

    /// <summary>The same tint without opacity and with the flash in eighths, so that few filters serve all.</summary>
    internal Tint FilterKey => new((Multiply ?? Color.White) with { A = 255 }, MathF.Round(Flash * 8) / 8, Grey);

    internal SKColorFilter? CreateFilter()
    {
        var color = Multiply ?? Color.White;
        if (color == Color.White && Flash <= 0 && !Grey)
            return null;

        ReadOnlySpan<float> channels = [color.R / 255f, color.G / 255f, color.B / 255f];
        ReadOnlySpan<float> luminance = [0.3f, 0.59f, 0.11f];
        var matrix = new float[20];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
                matrix[row * 5 + column] =
                    (Grey ? luminance[column] : row == column ? 1 : 0) * channels[row] * (1 - Flash);

            matrix[row * 5 + 4] = Flash;
        }

        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
