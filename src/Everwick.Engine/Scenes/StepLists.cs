using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Everwick.Engine;

/// <summary>The shown nodes that want a stepping hook, in the order in which they were shown.</summary>
sealed class StepLists
{
    /// <summary>How many nodes ahead of the one stepping are fetched, and how much of each.</summary>
    const int Ahead = 8;

    const int FetchedBytes = 1024;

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

    /// <param name="now">The world's game time, before which a resting node is left out.</param>
    public void Step(double now) => Run(stepping, StepHooks.Step, Hook.Step, now);

    public void LateStep(double now) => Run(lateStepping, StepHooks.LateStep, Hook.LateStep, now);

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

    void Run(List<Node> nodes, StepHooks kind, Hook hook, double now)
    {
        Start();

        // Nodes shown during this pass are appended, and wait for the next one.
        var count = nodes.Count;
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (i + Ahead < count)
                Fetch(nodes[i + Ahead]);

            var node = nodes[i];
            if (!node.IsShown)
            {
                node.ListedFor &= ~kind;
                continue;
            }

            // Storing a node in the list costs a type check, so one that keeps its place is left there.
            if (kept != i)
                nodes[kept] = node;

            kept++;
            if (node.Enabled && node.RestsUntil <= now)
                node.Run(hook);
        }

        nodes.RemoveRange(kept, count - kept);
    }

    /// <summary>
    /// Asks for the memory of a node that is about to step, and of what follows it: a crowd's nodes lie all over the
    /// heap, each with the parts it made when it was made (its figure, its mover, its health) right behind it, and
    /// each step would otherwise begin by waiting for them.
    /// </summary>
    static void Fetch(Node node) => Fetch(node, FetchedBytes);

    /// <summary>Asks for so many bytes of a node's memory, from its start, ahead of reading them.</summary>
    internal static unsafe void Fetch(Node node, int bytes)
    {
        if (!Sse.IsSupported)
            return;

        var at = (byte*)Unsafe.As<Node, nint>(ref node);
        for (var line = 0; line < bytes; line += 64)
            Sse.Prefetch0(at + line);
    }
}
