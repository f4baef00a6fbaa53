using System.Collections.Concurrent;
using System.Reflection;

namespace Everwick.Engine;

partial class Node
{
    static readonly ConcurrentDictionary<Type, StepHooks> StepHooksByType = new();

    World? world;
    List<IDisposable>? owned;
    bool created;
    bool toldShown;

    /// <summary>Switches only the per-step hooks; tasks, tweens and drawing go on.</summary>
    public bool Enabled { get; set; } = true;

    internal StepHooks Hooks { get; private set; }

    /// <summary>
    /// Leaves this node out of the late steps that its type asks for, where they never have anything to do for it. A
    /// crowd's worth of such nodes would otherwise each be called for nothing, every step.
    /// </summary>
    protected bool SkipsLateStep { get; init; }

    internal StepHooks ListedFor { get; set; }

    /// <summary>The game time before which its step hooks are not called. Showing it again wakes it.</summary>
    internal double RestsUntil { get; private set; }

    /// <summary>Counts the times this node was hidden. A task started before the last one is over.</summary>
    internal int HideCount { get; private set; }

    /// <summary>Disposes <paramref name="resource"/> when this node is destroyed.</summary>
    public T Own<T>(T resource) where T : IDisposable
    {
        (owned ??= []).Add(resource);
        return resource;
    }

    /// <summary>
    /// Leaves this node out of its step and late-step hooks until <paramref name="time"/> of game time, for a node
    /// that knows that they have nothing to do till then: a crowd of such nodes would each be called for nothing.
    /// </summary>
    protected void RestUntil(double time) => RestsUntil = time;

    /// <summary>Runs <paramref name="routine"/> up to its first wait. It ends when this node is hidden.</summary>
    public FrameTask StartTask(IEnumerator<Wait> routine) =>
        IsShown ? world!.Tasks.Start(this, routine) : FrameTask.Finished;

    public void StopAllTasks() => HideCount++;

    /// <summary>Once, on joining a world, shown or not. Parents come before their children.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Once, before the first step in which this node is shown.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnShown()
    {
    }

    protected virtual void OnHidden()
    {
    }

    /// <summary>Each step while shown and enabled, before tasks and tweens.</summary>
    protected virtual void OnStep()
    {
    }

    /// <summary>Each step while shown and enabled, after everything has moved.</summary>
    protected virtual void OnLateStep()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    /// <summary>The machine was suspended (true) or runs again (false).</summary>
    protected virtual void OnAppPause(bool paused)
    {
    }

    /// <summary>The window gained or lost the keyboard. This is no pause: the game goes on.</summary>
    protected virtual void OnAppFocus(bool focused)
    {
    }

    protected virtual void OnAppQuit()
    {
    }

    /// <summary>
    /// Calls one hook. A failure is logged, so that one broken node doesn't stop the rest of the game.
    /// </summary>
    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Shown: OnShown(); break;
                case Hook.Hidden: OnHidden(); break;
                case Hook.Step: OnStep(); break;
                case Hook.LateStep: OnLateStep(); break;
                case Hook.Destroyed: OnDestroyed(); break;
                case Hook.Pause or Hook.Resume: OnAppPause(hook == Hook.Pause); break;
                case Hook.Focus or Hook.Blur: OnAppFocus(hook == Hook.Focus); break;
                case Hook.Quit: OnAppQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, $"{hook} of {this} failed");
        }
    }

    internal void MarkStarted() => Hooks &= ~StepHooks.Start;

    internal void BecomeRoot(World owner)
    {
        world = owner;
        IsShown = created = toldShown = true;
    }

    void Enter(World owner)
    {
        if (world is not null)
            return;

        // The whole branch is in the world before any hook runs, so a hook may use its children and start tasks.
        Join(owner);
        MarkShown();
        Create();
    }

    void Join(World owner)
    {
        world = owner;
        Hooks = StepHooksByType.GetOrAdd(GetType(), FindStepHooks) & ~(SkipsLateStep ? StepHooks.LateStep : 0);
        foreach (var child in children)
            child.Join(owner);
    }

    void Create()
    {
        if (!created && !IsDestroyed)
        {
            created = true;
            Run(Hook.Create);
        }

        for (var i = 0; i < children.Count; i++)
            children[i].Create();
    }

    void RefreshShown()
    {
        MarkShown();
        TellShown();
    }

    void MarkShown()
    {
        var shown = Active && !IsDestroyed && Parent is { IsShown: true };
        if (shown == IsShown)
            return;

        IsShown = shown;
        if (shown)
        {
            RestsUntil = 0;
            world!.Steps.Add(this);
        }
        else
            HideCount++;

        foreach (var child in children)
            child.MarkShown();
    }

    void TellShown()
    {
        if (!created || toldShown == IsShown)
            return;

        toldShown = IsShown;
        if (this is Widget { IsLayer: true } layer)
            world!.Input.Pointer.LayerShown(layer, IsShown);

        Run(IsShown ? Hook.Shown : Hook.Hidden);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            child.TellShown();

            // A hook may take its own node elsewhere, which moves the next sibling into this place.
            if (child.Parent != this)
                i--;
        }
    }

    void EndLife()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        if (created)
            Run(Hook.Destroyed);

        owned?.ForEach(resource => resource.Dispose());
        owned = null;
        foreach (var child in children.ToArray())
            child.EndLife();
    }

    static StepHooks FindStepHooks(Type type)
    {
        return If(nameof(OnStart), StepHooks.Start) | If(nameof(OnStep), StepHooks.Step) |
            If(nameof(OnLateStep), StepHooks.LateStep);

        StepHooks If(string overridden, StepHooks hook) =>
            type.GetMethod(
                overridden, BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType == typeof(Node)
                ? StepHooks.None
                : hook;
    }
}
