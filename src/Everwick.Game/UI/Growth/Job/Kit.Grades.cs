namespace Everwick.Game;

partial class Kit
{
    /// <summary>A caption for each of the six grades, in its colour.</summary>
    public static Widget GradeCaptions(out Label[] labels, int columns) =>
        Grid(columns,
            labels = [.. Enumerable.Range(1, 6).Select(grade => Caption(out _).Colored(Theme.Grade(grade)).Left())])
            .Spaced(8);
}
