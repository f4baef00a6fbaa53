/*
 * Draws one tab and passes its clicks to the nearest TabButtonParent above it. A click changes
 * nothing here: the parent may ask for confirmation first, then calls ActiveTab on its buttons
 * with the chosen id. The tab therefore needs such a parent whenever it is clicked or drawn
 * active.
 */
namespace Everwick.Game;

/// <summary>One tab of a <see cref="TabButtonParent"/>.</summary>
[RepaintsOnChange]
public sealed class TabButton : Widget
{
    readonly Label nameText;
    readonly Widget lockObject;
    bool isHovered { get; set => Restyle(ref field, value); }

    public TabButton(int id, Label nameText)
    {
        (this.id, this.nameText, TakesPointer) = (id, nameText, true);
        this.Fill().Padded(12, 0).Add(nameText.Dim());
        lockObject = Add(Kit.Symbol("lock", 40).Pinned(Engine.Anchor.TopRight, -4, -8).Hidden());
    }

    public int id { get; }

    /// <summary>The text key of its caption, when it has a fixed one.</summary>
    public string? NameKey => (nameText as TextSetter)?.key;

    public bool IsActive { get; private set => Restyle(ref field, value); }

    public void ActiveTab(int activeId)
    {
        // Each tab compares the id with its own, so ActiveTab(2) lights tab 2 and dims a tab 1
        // that was active.
        IsActive = activeId == id;
        (nameText.Color, nameText.OutlineColor) = IsActive ? (Theme.Text, Theme.Ink) : (Theme.DimText, Color.Clear);
    }

    public void SetName(string name) => nameText.Text = name;

    /// <summary>
    /// Changes the icon alone; OnClick reports to the parent whether or not it shows.
    /// </summary>
    public void SetLock(bool isLock) => lockObject.Active = isLock;

    protected override void OnPointerEnter() => isHovered = true;

    protected override void OnPointerExit() => isHovered = false;

    /// <summary>
    /// Without this, a tab hidden under the pointer could reappear still drawn as hovered.
    /// </summary>
    protected override void OnHidden() => isHovered = false;

    protected override void OnClick()
    {
        ButtonsSound.PlaySound();
        FindInParents<TabButtonParent>()!.Click(id);
    }

    protected override void Draw(Painter painter)
    {
        if (IsActive)
            Faces.Raised(painter, Area, FindInParents<TabButtonParent>()!.ActiveColor);
        else
            painter.Rect(Area, isHovered ? Theme.Card : Theme.Well, Theme.Corner);
    }
}
