namespace Everwick.Engine;

/// <summary>The moments at which the engine calls into a node.</summary>
enum Hook
{
    Create,
    Start,
    Shown,
    Hidden,
    Step,
    LateStep,
    Destroyed,
    Pause,
    Resume,
    Focus,
    Blur,
    Quit,
}

/// <summary>The stepping hooks that a node overrides. A node with none costs a step nothing.</summary>
[Flags]
enum StepHooks
{
    None = 0,
    Start = 1,
    Step = 2,
    LateStep = 4,
}
