namespace Everwick.Game;

/// <summary>A season of a pass. It stays locked until the season before it is finished.</summary>
public sealed class PassTabListItem : ListItem<PassTabList.Data>
{
    Label idxText = null!;
    Box frame = null!;
    Widget lockObj = null!;
    Badge alertObj = null!;

    public override void SetData(PassTabList.Data data)
    {
        base.SetData(data);
        idxText.Text = TextManager.Format("Pass/Tab/Season", data.idx);
        lockObj.Active = PopupManager.Instance.isContentsLock && data.isLock;
        alertObj.Active = DataManager.Instance.GetPassListData(data.passType, data.idx).Exists(step => step.HasReward());
    }

    public override void Focus(bool focus) => frame.Color = focus ? Theme.Accent : Theme.Card;

    public void ClickLockObj() => PopupManager.Instance.Toast("Pass/Info/Unlock/Before_Pass");

    public override void ClickItem()
    {
        if (lockObj.Active)
            ClickLockObj();
        else
            base.ClickItem();
    }

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem,
            frame = new Box(Theme.Card, Theme.Corner).Sized(280, 80).With(
                // The lock takes its room beside the name, which shrinks to what is left.
                Kit.Row(
                    Kit.Text(out idxText).Colored(Theme.Text).Outlined().FillX(),
                    lockObj = Kit.Symbol("lock", 44).Hidden()).Spaced(4).Padded(12, 0).Fill(),
                Kit.Badge(out alertObj)));
}
