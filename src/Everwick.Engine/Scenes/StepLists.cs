namespace Everwick.Engine;

/// <summary>The shown nodes that want a stepping hook, in the order in which they were shown.</summary>
sealed class StepLists
{
    readonly List<Node> starting = [];
    readonly List<Node> stepping = [];
    readonly List<Node> lateStepping = [];

    public void Add(Node node)
    {
        var missing = node.Hooks & ~node.ListedFor;
        node.ListedFor |= missing;
        if ((missing & StepHooks.Start) != 0)
            starting.Add(node);
        if ((missing & StepHooks.Step) != 0)
            stepping.Add(node);
        if ((missing & StepHooks.LateStep) != 0)
            lateStepping.Add(node);
    }

    public void Step() => Run(stepping, StepHooks.Step, Hook.Step);

    public void LateStep() => Run(lateStepping, StepHooks.LateStep, Hook.LateStep);

    void Start()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            var node = starting[i];
            node.ListedFor &= ~StepHooks.Start;
            if (!node.IsShown)
                continue;

            node.MarkStarted();
            node.Run(Hook.Start);
        }

        starting.Clear();
    }

    void Run(List<Node> nodes, StepHooks kind, Hook hook)
    {
        Start();

        // Nodes shown during this pass are appended, and wait for the next one.
        var count = nodes.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var node = nodes[i];
            if (!node.IsShown)
            {
                node.ListedFor &= ~kind;
                continue;
            }

            nodes[kept++] = node;
            if (node.Enabled)
                node.Run(hook);
        }

        nodes.RemoveRange(kept, count - kept);
    }
}
