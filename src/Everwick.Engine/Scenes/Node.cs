namespace Everwick.Engine;

/// <summary>
/// An object of the scene tree. Behaviour is added by deriving and overriding the hooks; later siblings draw on top.
/// </summary>
public partial class Node
{
    static readonly List<Node> NoChildren = [];

    List<Node> children = NoChildren;
    string? name;

    /// <summary>What paths find this node by. The type's name until one is given.</summary>
    public string Name
    {
        get => name ?? GetType().Name;
        set => name = value;
    }

    public Node? Parent { get; private set; }

    public ReadOnlySpan<Node> Children => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(children);

    /// <summary>This node's own switch; it shows only while every ancestor's is on too.</summary>
    public bool Active
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Parent?.OnChildrenChanged();
            RefreshShown();
        }
    } = true;

    /// <summary>In a world, active, and under active ancestors only.</summary>
    public bool IsShown { get; private set; }

    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is not { } parent)
                return;

            parent.children.Remove(this);
            parent.children.Insert(Math.Clamp(value, 0, parent.children.Count), this);
            parent.OnChildrenChanged();
        }
    }

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local placement.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.MoveUnder(this);
        return child;
    }

    public void AddRange(params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    /// <summary>
    /// Moves under <paramref name="parent"/>, or to the scene's root, and stays where it is on screen.
    /// </summary>
    public void SetParent(Node? parent)
    {
        parent ??= World.Current.Scene;
        if (parent == Parent)
            return;

        var position = WorldPosition;
        MoveUnder(parent);
        WorldPosition = position;
    }

    /// <summary>
    /// Hides this node and all under it, runs their last hooks and takes them out of the tree for good.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        Active = false;
        EndLife();
        Detach();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    /// <summary>A child came, went, changed place, or was switched on or off.</summary>
    private protected virtual void OnChildrenChanged()
    {
    }

    void MoveUnder(Node parent)
    {
        ObjectDisposedException.ThrowIf(IsDestroyed || parent.IsDestroyed, this);
        Detach();
        if (parent.children == NoChildren)
            parent.children = [];

        parent.children.Add(this);
        Parent = parent;
        parent.OnChildrenChanged();
        if (parent.world is not null)
            Enter(parent.world);

        RefreshShown();
    }

    void Detach()
    {
        Parent?.children.Remove(this);
        Parent?.OnChildrenChanged();
        Parent = null;
    }
}
