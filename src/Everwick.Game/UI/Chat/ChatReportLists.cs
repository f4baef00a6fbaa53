namespace Everwick.Game;

/// <summary>The reasons a report can give; shut, it shows only the chosen one.</summary>
public sealed class ChatReportReasonList() : CustomList<ChatReportReasonList.Data>(() => new ChatReportReasonListItem())
{
    /// <param name="isSelect">The chosen reason, marked while the list is open.</param>
    /// <param name="chevron">The symbol of the row that opens or shuts the list; none on the others.</param>
    public sealed record Data(int id, string message, bool isSelect = false, string? chevron = null);
}

/// <summary>The reported player's lines, to pick those the report is about.</summary>
public sealed class ChatReportList() : CustomList<ChatReportList.Data>(() => new ChatReportListItem(), scrolls: true)
{
    public sealed class Data(int id, string message)
    {
        public int id { get; } = id;

        public string message { get; } = message;

        public bool isSelect { get; set; }
    }
}

public sealed class ChatReportReasonListItem : ListItem<ChatReportReasonList.Data>
{
    Label reasonText = null!;
    Widget checkObj = null!;
    Image chevronImage = null!;

    public override void SetData(ChatReportReasonList.Data data)
    {
        base.SetData(data);
        reasonText.Text = TextManager.Get(data.message);
        checkObj.Active = data.isSelect;
        chevronImage.Active = data.chevron is not null;
        if (data.chevron is not null)
            chevronImage.Show($"Graphic/UI/{data.chevron}");
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem, Kit.Card(
                Kit.Text(out reasonText).Left().Fill(), Kit.Symbol("check", 40).Out(out checkObj),
                Kit.Icon(out chevronImage, 40))
            .Spaced(Theme.Gap).Padded(24, 12)).FillX();
}

public sealed class ChatReportListItem : ListItem<ChatReportList.Data>
{
    Label messageText = null!;
    Widget checkObj = null!;

    public override void SetData(ChatReportList.Data data)
    {
        base.SetData(data);
        (messageText.Text, messageText.IsPeerText) = (RichText.Literal(data.message), true);
        checkObj.Active = data.isSelect;
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem, Kit.Card(
                Kit.Stack(Kit.Tile(Kit.Stack(), 56), Kit.Symbol("check", 48).Out(out checkObj)),
                Kit.Text(out messageText).Wrapped().Left().Fill())
            .Spaced(Theme.Gap).Padded(24, 12)).FillX();
}
