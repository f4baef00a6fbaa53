namespace Everwick.Backend;

/// <summary>Masks forbidden words with asterisks. Letters must match exactly, in case too.</summary>
public sealed class SlangFilter
{
    readonly SlangNode root = new();

    public void AddSlang(string? slang)
    {
        if (!string.IsNullOrEmpty(slang))
            slang.Aggregate(root, (node, letter) => node.AddChild(letter)).IsLeafNode = true;
    }

    /// <summary>The length of the longest word that the text starts with; 0 when it starts with none.</summary>
    public int Match(ReadOnlySpan<char> text)
    {
        var (node, longest) = (root, 0);
        for (var i = 0; i < text.Length && node.FindChild(text[i]) is { } next; i++)
        {
            node = next;
            if (node.IsLeafNode)
                longest = i + 1;
        }

        return longest;
    }

    /// <summary>A word that starts inside one that was just masked is not looked at.</summary>
    public string Filter(string text)
    {
        var masked = text.ToCharArray();
        for (var start = 0; start < text.Length;)
        {
            var length = Match(text.AsSpan(start));
            masked.AsSpan(start, length).Fill('*');
            start += Math.Max(1, length);
        }

        return new(masked);
    }
}
