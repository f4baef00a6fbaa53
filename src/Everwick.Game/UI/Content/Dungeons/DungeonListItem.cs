namespace Everwick.Game;

/// <summary>A dungeon's banner: a card of the dungeon panel, or the head of its detail popup.</summary>
public sealed class DungeonListItem(bool isHeader = false) : ListItem<DungeonList.Data>
{
    Image bgImage = null!;
    Label nameText = null!;
    Label descText = null!;
    CostItem ticketItem = null!;
    ChartContentsLock? contentsLock;
    Badge? alert;
    Widget settlementObj = null!;
    Label settlementText = null!;

    const float TextShare = 0.46f;

    public override void SetData(DungeonList.Data data)
    {
        base.SetData(data);
        var (hub, info) = (DataManager.Instance, data.info);
        var ticket = hub.GetDungeonEnterCostType(info.Reference_Data);
        bgImage.Show($"Graphic/Dungeon/{info.Dungeon_Img}");
        (nameText.Text, descText.Text) = (TextManager.Get(info.Dungeon_Name), TextManager.Get(info.Dungeon_Desc));
        ticketItem.Parent!.Active = ticket != Chart.CostType.None;
        if (ticket != Chart.CostType.None)
        {
            // A key is the price of a run: with none left it reads as a price that can't be paid.
            ticketItem.Set(ticket);
            ticketItem.IsShort = hub.GetCurrentCost(ticket) < 1;
        }

        var isIdleRank = info.Reference_Data == BattleManager.Type.IdleRankStage;
        settlementObj.Active = isIdleRank;

        if (contentsLock is null)
            return;

        Name = $"{info.Reference_Data}";
        contentsLock.SetSubCategory(MissionManager.GetDungeonSubCategory((int)info.Reference_Data));
        alert!.Active = !contentsLock.IsCovered && hub.GetPlayerLevel() >= info.Unlock_Level
            && (isIdleRank ? AlertManager.Instance.IsRankingRewardAlert() : data.HasCost());
    }

    protected override Widget Layout()
    {
        var ticket = Kit.Pill(Kit.Price(out ticketItem)).Tinted(Theme.Glass);
        settlementObj = Kit.Pill(Kit.Symbol("clock", 40), Kit.Text(out settlementText).Outlined()).Tinted(Theme.Glass)
            .Hidden();
        var words = Kit.Column(Kit.Heading(out nameText).Outlined().Left(),
            Kit.Caption(out descText).Colored(Theme.Text).Outlined().Wrapped().Left()).Spaced(4).FillX(TextShare);

        // A card keeps its key at its foot; the head of the detail popup is shorter, so there the key follows the
        // words, however many lines they take.
        if (isHeader)
            words.With(Kit.Row(ticket, settlementObj, Kit.Spacer()));

        var banner = Kit.Stack(
            bgImage = new Image().FillX(),
            // The words keep to the left of the art, which takes the right half or so of every banner.
            Kit.Row(words, new Widget().FillX(1 - TextShare)).FillX().Pinned(Engine.Anchor.TopLeft, 32, 20)).FillX();
        if (!isHeader)
        {
            banner.With(ticket.Pinned(Engine.Anchor.BottomLeft, 28, 20),
                settlementObj.Pinned(Engine.Anchor.BottomLeft, 28, 20));
        }

        this.Watch(IdleRankPeriod.RemainSeconds, seconds => settlementText.Text = seconds > 0
            ? Util.GetTimeDaySecString(seconds)
            : $"{TextManager.Get("Dungeon/IdleRankStage/Desc/Settling")} {Util.GetTimeHourString(-seconds)}");
        return isHeader
            ? banner
            : Kit.Pressable(ClickItem, banner)
                .With(Kit.LockCover(out contentsLock, Chart.ContentsCategory.Dungeon), Kit.Badge(out alert));
    }
}
