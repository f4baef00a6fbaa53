namespace Everwick.Game;

/// <summary>Remembers what a date text says, so that code which runs at every kill parses it once per change.</summary>
public struct ParsedDate
{
    string? text;
    DateTime value;

    public DateTime Of(string source)
    {
        if (!ReferenceEquals(source, text))
        {
            value = source.ToDateTime();
            text = source;
        }

        return value;
    }
}
