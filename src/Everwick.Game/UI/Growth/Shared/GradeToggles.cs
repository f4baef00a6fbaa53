namespace Everwick.Game;

/// <summary>A check box for each of the lowest grades, to pick all pieces of a grade at once.</summary>
public sealed class GradeToggles(int grades, Action<int, bool> onToggle) : View
{
    readonly List<ToggleButton> toggles = [];

    /// <summary>Ticks every box, and reports each.</summary>
    public void PickAll()
    {
        foreach (var (i, toggle) in toggles.Index())
        {
            toggle.SetOn(true);
            onToggle(i + 1, true);
        }
    }

    protected override Widget Layout() => Kit.Grid(3, [.. Enumerable.Range(1, grades).Select(Toggle)]).Spaced(0);

    Widget Toggle(int grade)
    {
        toggles.Add(Kit.CheckBox(out var toggle, isOn => onToggle(grade, isOn)).Named($"grade_{grade}"));
        return Kit.Row(toggle, Kit.Text($"Grade/Name/{grade}").Colored(Theme.Grade(grade)).Left()).Spaced(4);
    }
}
