using System.Runtime.InteropServices;

namespace Everwick.Engine;

/// <summary>Lists of nodes that a step keeps, such as the shown bodies or the enemies on a field.</summary>
public static class NodeLists
{
    /// <summary>
    /// Takes this very node out of the list where it first stands, as <see cref="List{T}.Remove"/> would, but without
    /// asking every node before it whether it equals it: a crowd's lists hold a thousand, and lose a dozen a step.
    /// </summary>
    public static bool RemoveSame<T>(this List<T> nodes, T node) where T : Node
    {
        var all = CollectionsMarshal.AsSpan(nodes);
        for (var i = 0; i < all.Length; i++)
        {
            if (ReferenceEquals(all[i], node))
            {
                nodes.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
