namespace Everwick.Game;

/// <summary>
/// A dialog that grows one item by levels or by limit breaks, with arrows to the others that can grow in the same way.
/// </summary>
public abstract class GrowthPopup<T> : Popup where T : class
{
    protected Label nameText = null!;
    Label currentLevelText = null!;
    Label nextLevelText = null!;
    Label maxLevelText = null!;
    Widget levelChange = null!;
    ButtonUtil leftObj = null!;
    ButtonUtil rightObj = null!;
    GrowthBurst burst = null!;

    /// <summary>None until the first <see cref="SetData"/>.</summary>
    public T data { get; private set; } = null!;

    protected static DataManager Hub => DataManager.Instance;

    public virtual void SetData(T item)
    {
        burst.InitEffect();
        data = item;
        UpdatePopup();
    }

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        if (data is null)
            return;

        data = Latest();
        Redraw();
        var (items, position) = Browse();
        (leftObj.Active, rightObj.Active) = (position > 0, position < items.Count - 1);
    }

    public void ClickLeft() => Go(right: false);

    public void ClickRight() => Go(right: true);

    /// <summary>The hub's present record of the shown item: growing may replace a record.</summary>
    protected abstract T Latest();

    protected abstract void Redraw();

    /// <summary>What the arrows step through, and where the shown item stands in it; -1 when it has left.</summary>
    protected virtual (List<T> Items, int Position) Browse() => ([], -1);

    /// <summary>For <see cref="Browse"/>: records fresh from the hub, and the shown one's place among them.</summary>
    protected (List<T> Items, int Position) Among(List<T> items) => (items, items.IndexOf(Latest()));

    /// <param name="next">Empty for an item that can grow no further: then only the present level shows.</param>
    protected void ShowLevels(string current, string next, string max)
    {
        (currentLevelText.Text, nextLevelText.Text, maxLevelText.Text) = (current, next, max);
        foreach (var part in levelChange.Children[1..])
            part.Active = next.Length > 0;
    }

    /// <summary>Shows "3 ▶ 4", or only the level at the top.</summary>
    protected void ShowLevels(int current, int top, string max) =>
        ShowLevels($"{current}", current < top ? $"{current + 1}" : "", max);

    /// <summary>Redraws the item that has just grown, in a burst of light.</summary>
    protected void PlayEffect(string sound = "SFX_Upgrade")
    {
        UpdatePopup();
        burst.PlayEffect(sound);
    }

    /// <summary>Closes, and shows the same item in the dialog for its other kind of growth.</summary>
    protected void HandOver<TOther>() where TOther : GrowthPopup<T>, new()
    {
        var item = data;
        Close();
        PopupManager.Instance.Open<TOther>(popup => popup.SetData(item));
    }

    /// <summary>The dialog: the item between its arrows, its name and its levels, and under them the rest.</summary>
    protected Widget Frame(string titleKey, Widget subject, params ReadOnlySpan<Node> rest) =>
        Kit.Dialog(titleKey, Close,
        [
            Kit.Pager(out leftObj, ClickLeft, out rightObj, ClickRight, burst = new GrowthBurst(subject)),
            Kit.Column(
                Kit.Heading(out nameText),
                Kit.Pill(
                    levelChange = Kit.Change(out currentLevelText, out nextLevelText),
                    Kit.Caption(out maxLevelText).Colored(Theme.Gold).Inset(left: 24)).Padded(32, 12)).Spaced(12),
            .. rest,
        ]);

    void Go(bool right)
    {
        var (items, position) = Browse();
        if (items.Count > 0)
            SetData(items[right ? (position + 1) % items.Count : position > 0 ? position - 1 : items.Count - 1]);
    }
}
