using System.Globalization;

namespace Everwick.Engine;

/// <summary>Reads the text files that describe figures and maps: one statement a line, word by word.</summary>
sealed class ArtScript(string name, string text)
{
    readonly string[] lines = text.Split('\n');
    string[] words = [];
    int lineNumber;
    int wordIndex;

    public bool HasWord => wordIndex < words.Length;

    /// <summary>Moves to the next line that is neither blank nor a comment.</summary>
    public bool NextStatement()
    {
        if (HasWord)
            throw Error($"unexpected '{words[wordIndex]}'");

        while (lineNumber < lines.Length)
        {
            var line = lines[lineNumber++].Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;

            words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            wordIndex = 0;
            return true;
        }

        return false;
    }

    public string Word() => HasWord ? words[wordIndex++] : throw Error("the line ends too soon");

    /// <summary>Takes the next word only if it is this one.</summary>
    public bool Take(string word)
    {
        var found = HasWord && words[wordIndex] == word;
        if (found)
            wordIndex++;
        return found;
    }

    public float Number() => Number(Word());

    public float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Error($"'{word}' is not a number");

    public Vector2 Point() => new(Number(), Number());

    /// <summary>Left, top, width and height.</summary>
    public SKRect Box() => SKRect.Create(Number(), Number(), Number(), Number());

    public Color Colour()
    {
        var word = Word();
        return Color.TryParse(word, out var color) ? color : throw Error($"'{word}' is not a colour");
    }

    /// <summary>A group of the SVG at <paramref name="art"/>, or of another one when written as "file#group".</summary>
    public Sprite Picture(string art, string group)
    {
        if (group.Split('#') is [var file, var id])
            (art, group) = (file, id);
        return Sprite.TryLoad(art)?.Group(group) ?? throw Error($"there is no drawing '{art}'");
    }

    public InvalidDataException Error(string problem) => new($"{name}, line {lineNumber}: {problem}.");
}
