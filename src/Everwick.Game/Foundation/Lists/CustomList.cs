namespace Everwick.Game;

/// <summary>
/// Shows data items as rows. Rows are made when first needed, named after their template and index ("SkillListItem_3"),
/// and hidden rather than destroyed. Items are told apart by identity.
/// </summary>
public class CustomList<T> : Widget where T : class
{
    readonly Func<ListItem<T>> itemObj;
    ClickEvent? clickEvent;
    ClickCountEvent? clickCountEvent;
    readonly Widget? emptyObj;

    /// <summary>The keys of what the rows show, since the list was last hidden; none if an item has no key.</summary>
    readonly List<long> shownKeys = [];

    /// <param name="itemObj">Builds one row.</param>
    /// <param name="columns">Above 1 for a grid; 0 for a single line across.</param>
    /// <param name="scrolls">Scrolls within the room that is left for it, instead of growing with its rows.</param>
    /// <param name="emptyKey">What an empty list says.</param>
    public CustomList(Func<ListItem<T>> itemObj, int columns = 1, bool scrolls = false, string? emptyKey = null)
    {
        this.itemObj = itemObj;
        listParent = columns switch
        {
            0 => scrolls ? Kit.Row().Snug() : Kit.Row(),
            1 => Kit.Column().Spaced(12),
            _ => Kit.Grid(columns).Gathered(scrolls ? Engine.Anchor.Left : Engine.Anchor.Center),
        };

        if (scrolls)
            scroll =
                new ScrollView(listParent, horizontal: columns == 0) { Padding = Theme.Gap, ThumbColor = Theme.Edge };

        this.Sized(Length.Fill, scroll?.Height ?? Length.Fit).Add(scroll ?? listParent);
        if (emptyKey is not null)
            emptyObj = Add(Kit.Paragraph(emptyKey).Dim().Padded(40).Hidden());
    }

    public delegate void ClickEvent(T data);

    public delegate void ClickCountEvent(T data, int count);

    /// <summary>Every row, the hidden ones included.</summary>
    public List<ListItem<T>> listItems { get; } = [];

    /// <summary>The parent of the rows; its gap and gravity arrange them.</summary>
    public Widget listParent { get; }

    public ScrollView? scroll { get; private set; }

    public int currentCount { get; private set; }

    public int currentIdx { get; private set; }

    /// <summary>The owner moves the focus; a click doesn't.</summary>
    public bool isCustomFocus { get; set; }

    public virtual void UpdateList(IReadOnlyList<T>? datas)
    {
        if (datas is null)
            return;

        AdoptRows();
        currentCount = datas.Count;
        for (var i = 0; i < datas.Count; i++)
        {
            var row = i < listItems.Count ? listItems[i] : AddRow();
            row.Active = true;
            if (HasMovedTo(i, datas[i]))
                row.MarkMoved();

            row.SetData(datas[i]);
        }

        for (var i = currentCount; i < listItems.Count; i++)
            listItems[i].Active = false;

        emptyObj?.Active = currentCount == 0;
        KeepKeys(datas);
    }

    public void SetEvent(ClickEvent? action)
    {
        clickEvent = action;
        listItems.ForEach(row => row.SetEvent(action));
    }

    public void SetCountEvent(ClickCountEvent? action)
    {
        clickCountEvent = action;
        listItems.ForEach(row => row.SetCountEvent(action));
    }

    public List<ListItem<T>> GetList() => listItems.GetRange(0, currentCount);

    public List<T> GetDatas() => [.. listItems.Where(row => row.Active).Select(row => row.data)];

    public ListItem<T>? GetItem(int idx) => listItems.ElementAtOrDefault(idx);

    public ListItem<T>? GetItem(T data) => GetItem(GetIdx(data));

    public int GetIdx(T data) => listItems.FindIndex(row => ReferenceEquals(row.data, data));

    /// <summary>A negative index clears every mark; one past the rows changes no mark.</summary>
    public void Focus(int idx)
    {
        currentIdx = idx;
        if (idx < listItems.Count)
            listItems.ForEach(row => row.Focus(GetItem(idx)));
    }

    public void Focus(ListItem<T> target)
    {
        if (!isCustomFocus)
            Focus(listItems.IndexOf(target));
    }

    public void Focus(T data)
    {
        currentIdx = GetIdx(data);
        listItems.ForEach(row => row.Focus(data));
    }

    public void Focus(bool focus) => listItems.ForEach(row => row.Focus(focus));

    /// <summary>Gives every row its enabled or disabled look.</summary>
    public void SetActiveLook(bool active) => listItems.ForEach(row => row.SetActiveLook(active));

    /// <summary>1 is the top and 0 the bottom.</summary>
    public void SetScroll(float value) => (scroll ??= FindInParents<ScrollView>())?.NormalizedPosition = value;

    public void Clear()
    {
        listItems.ForEach(row => row.Destroy());
        listItems.Clear();
        currentCount = 0;
        shownKeys.Clear();
    }

    /// <summary>What the player sees on coming back is the list as it stands then, not a change.</summary>
    protected override void OnHidden() => shownKeys.Clear();

    /// <summary>Whether an item comes to row <paramref name="idx"/> from another, as the list sorts again.</summary>
    bool HasMovedTo(int idx, T item)
    {
        if (item is not IListKey { ListKey: var key } || (idx < shownKeys.Count && shownKeys[idx] == key))
            return false;

        return shownKeys.Contains(key);
    }

    void KeepKeys(IReadOnlyList<T> datas)
    {
        shownKeys.Clear();
        for (var i = 0; i < datas.Count; i++)
        {
            if (datas[i] is not IListKey { ListKey: var key })
            {
                shownKeys.Clear();
                return;
            }

            shownKeys.Add(key);
        }
    }

    /// <summary>Takes over the rows that a layout placed by hand.</summary>
    void AdoptRows()
    {
        if (listItems.Count < listParent.Children.Length)
            listItems.AddRange(listParent.Children.ToArray().OfType<ListItem<T>>().Except(listItems).ToList());
    }

    ListItem<T> AddRow()
    {
        var row = itemObj();
        listItems.Add(listParent.Add(row.Named($"{row.Name}_{listItems.Count}")));
        if (clickEvent is not null)
            row.SetEvent(clickEvent);
        if (clickCountEvent is not null)
            row.SetCountEvent(clickCountEvent);

        return row;
    }
}
