namespace Everwick.Game;

/// <summary>A row of tabs, one of which is active.</summary>
public sealed class TabButtonParent : Widget
{
    public Action<int>? clickEvent;

    string message = "";

    public TabButtonParent() => this.Flowing(Flow.Row).Spaced(8).Sized(Length.Fill, 88);

    /// <summary>A second row of tabs takes a quieter colour than the first.</summary>
    public Color ActiveColor
    {
        get;
        set
        {
            field = value;
            foreach (var button in buttons)
                button.Repaint();
        }
    } = Theme.Accent;

    public List<TabButton> buttons => field is [_, ..] ? field : field = FindAll<TabButton>(includeHidden: true);

    /// <summary>Switches tabs as the player does, asking first when a message is set.</summary>
    public void Click(int id)
    {
        if (message.Length == 0)
        {
            Switch(id);
        }
        else
        {
            PopupManager.Instance.Message(message, true, yes =>
            {
                if (yes)
                    Switch(id);
            });
        }

        UIManager.Existing?.UpdateRemainingGuide();
    }

    /// <summary>Shows a tab as active and tells nobody.</summary>
    public void ClickSkip(int id) => buttons.ForEach(button => button.ActiveTab(id));

    public void Focus(int id) => ClickSkip(id);

    public void SetNames(IReadOnlyList<string> names)
    {
        SetTabCount(names.Count);
        foreach (var (button, name) in buttons.Zip(names))
            button.SetName(name);
    }

    public void SetTabCount(int count)
    {
        foreach (var (i, button) in buttons.Index())
            button.Active = i < count;
    }

    /// <summary>Locks the tabs from this position on, and opens those before it.</summary>
    public void Unlock(int idx)
    {
        foreach (var (i, button) in buttons.Index())
            button.SetLock(i >= idx);
    }

    public void SetClickEvent(Action<int>? action) => clickEvent = action;

    public void SetMessage(string text) => message = text;

    /// <summary>Makes this a lower, quieter row that stands under another.</summary>
    public TabButtonParent Secondary()
    {
        ActiveColor = Theme.Edge;
        return this.High(72);
    }

    void Switch(int id)
    {
        ClickSkip(id);
        clickEvent?.Invoke(id);
    }
}
