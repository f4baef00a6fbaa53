namespace Everwick.Backend;

/// <summary>One letter in the tree of forbidden words.</summary>
public sealed class SlangNode
{
    readonly Dictionary<char, SlangNode> children = [];

    /// <summary>A word ends here, though longer ones may go on.</summary>
    public bool IsLeafNode { get; set; }

    public SlangNode? FindChild(char letter) => children.GetValueOrDefault(letter);

    public SlangNode AddChild(char letter) => FindChild(letter) ?? (children[letter] = new());
}
