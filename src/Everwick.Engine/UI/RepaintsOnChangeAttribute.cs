namespace Everwick.Engine;

/// <summary>
/// Marks a widget whose drawing depends only on its size and on state that calls <see cref="Widget.Repaint"/> when it
/// changes, so that a kept picture of it stays true. A widget that draws anything else, such as the time, goes without.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class RepaintsOnChangeAttribute : Attribute;
