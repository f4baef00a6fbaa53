/*
 * Shows one mission as a row with its reward, its progress and one of three things on the right: a
 * lock text, a button to go to the task, or a claim button. SetData works out which from the
 * count, the goal and the lock text. A tap on the row itself goes through ClickItem to the handler
 * that PopupNewMission sets on the list, while the two buttons are handled here.
 */
namespace Everwick.Game;

/// <summary>A mission of the new-player event: its progress, and the way to it or its claim.</summary>
public sealed class NewMissionListItem : ListItem<NewMissionList.Data>
{
    Label titleText = null!;
    Bar progressImage = null!;
    CostItem rewardItem = null!;
    ButtonUtil goButton = null!;
    ButtonUtil rewardButton = null!;
    Widget lockObj = null!;
    Label unlockText = null!;

    public override void SetData(NewMissionList.Data data)
    {
        base.SetData(data);
        var info = data.info;
        titleText.Text = TextManager.Get(info.Mission_Desc);
        // Dividing as float keeps the fraction, so 3 of 10 gives 0.3. The bar's share is not
        // capped here, while the count in its text stops at the goal: 12 of 10 reads as 10 / 10.
        progressImage.Amount = (float)data.current / (float)info.Mission_Value;
        var done = Math.Min(data.current, info.Mission_Value);
        progressImage.Text = $"{done.ToCurrencyString()} / {info.Mission_Value.ToCurrencyString()}";
        rewardItem.SetData(new(info));
        rewardItem.Claimed = data.receive;
        var isComplete = data.current >= info.Mission_Value;
        // A finished mission does not ask for a lock text, so a lock cannot hide its claim. Of
        // lock, go and claim, exactly one ends up visible.
        var lockText = isComplete ? null : MissionManager.GetLockText(info.Mission_Type, info.Mission_Id);
        (lockObj.Active, unlockText.Text) = (lockText is not null, lockText ?? "");
        (goButton.Active, rewardButton.Active) = (!isComplete && lockText is null, isComplete);
        rewardButton.SetEnable(!data.receive);
        rewardButton.SetText(TextManager.Get(data.receive ? "Mission/Desc/Complete" : "Mission/Btn/Receive"));
    }

    public void ClickGo()
    {
        // A Mission_Clear mission leads nowhere from this button.
        if (data.info.Mission_Type != Chart.MissionType.Mission_Clear)
            MissionManager.Instance.GoMission(data.info.Mission_Type, data.info.Mission_Id);
    }

    public void ClickReward() => NewMissionClaims.Claim([data], data.info.Date);

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 112),
            Kit.Pressable(ClickItem,
                Kit.Column(Kit.Text(out titleText).Left(), Kit.Bar(out progressImage, Theme.Accent, 36))
                    .Spaced(8).Sized(Length.Fill, 104)).Named("row"),
            Kit.Stack(
                Kit.Button("Mission/Btn/Go", ClickGo, Theme.Edge).Sized(200, 88).Named("button_go").Out(out goButton),
                Kit.Button(out rewardButton, ClickReward).Sized(200, 88).Named("button_claim"),
                lockObj = Kit.MissionLock(out unlockText)))
            .Padded(Theme.Gap, 8);
}
