/*
 * Shows one mission of an event pass and pays its reward. SetData paints the row's data, and the
 * go button, the claim button, the check mark and the pass lock follow from its state. ClickReward
 * trusts the saved record over the row: it checks the date, the pass and the progress in turn,
 * then marks the mission received, shows the rewards, logs them and refreshes the popup. ClickGo
 * leads to where the mission advances while the event lasts.
 */
namespace Everwick.Game;

/// <summary>A mission of an event's pass, with its rewards and the way to where it advances.</summary>
public sealed class EventMissionListItem : ListItem<EventMissionList.Data>
{
    Label categoryText = null!;
    Label missionNameText = null!;
    Label progressText = null!;
    Bar progressBar = null!;
    CustomList<CostItem.Data> rewardList = null!;
    ButtonUtil goButton = null!;
    ButtonUtil rewardButton = null!;
    Widget completeObj = null!;
    Widget purchaseLockObj = null!;

    static DataManager Hub => DataManager.Instance;

    public override void SetData(EventMissionList.Data data)
    {
        base.SetData(data);
        var info = data.info;
        // The cap is written back to the row's data, not only to the label: 12 of 10 shows as 10 /
        // 10, and ClickReward logs that same capped count.
        data.count = Math.Min(data.count, info.Mission_Value);
        Name = $"mission_{data.id}";
        if (info.Category != Chart.MissionCategory.None)
            categoryText.Text =
                EventTextSetter.Get(info.Event_Id, $"/Event_Pass/EventMission/Desc/Category/{info.Category}");
        missionNameText.Text = TextManager.Format(info.Mission_Desc, info.Mission_Value);
        progressText.Text =
            $"{data.count.ToCurrencyString()} / {((double)info.Mission_Value).ToCurrencyString()}";
        progressBar.Amount = (float)data.Ratio;
        rewardList.UpdateList(data.Rewards);
        completeObj.Active = data.isReceive;
        rewardButton.Active = data.IsClaimable;
        // Offered only when there is nothing to claim and nothing was claimed, as it shares its
        // place with the other two.
        goButton.Active = !data.isReceive && !data.IsClaimable;
        // The lock covers the card, and a tap on it also runs ClickReward, which opens the season
        // pass while the mission is locked.
        purchaseLockObj.Active = Hub.IsEventMissionLocked(info);
    }

    public void ClickReward()
    {
        var info = data.info;
        if (!Hub.IsEventDate(info.Event_Id, Chart.EventType.Mission))
        {
            EventTextSetter.ToastTimeOver(info.Event_Id);
            return;
        }

        // A mission of the season pass pays only its owners; the others are shown the pass.
        if (Hub.IsEventMissionLocked(info))
        {
            PopupManager.Instance.Open<PopupEventSeasonPass>(popup => popup.SetEventId(info.Event_Id));
            return;
        }

        var record = Hub.Record<User.EventData>(Hub.GetEventTableName(info.Event_Id));
        // The record's arrays run in parallel, so one index serves all three. An unknown mission
        // gives -1, which ElementAtOrDefault reads as not received with a count of 0, and that
        // falls short of any positive goal.
        var position = Array.IndexOf(record.MissionIds, data.id);
        if (record.MissionReceives.ElementAtOrDefault(position)
            || record.MissionCounts.ElementAtOrDefault(position) < info.Mission_Value)
            return;

        var rewards = data.Rewards;
        record.ReceiveMission(data.id);
        DataManager.ShowRewards(rewards);
        var granted = Util.GetFBRewardLog(rewards);
        AnalyticsManager.Instance.Log("log_mission",
        [
            ("type", $"SeasonPass_{info.Category}"), ("idx", data.id), ("count", data.count), .. granted.ToParams(),
        ]);
        // The row holds its own flag beside the record, so it is set too.
        data.isReceive = true;
        PopupManager.Instance.UpdatePopup<PopupEvent>();
        UIManager.Existing?.CheckEvent();
    }

    public void ClickGo()
    {
        if (Hub.IsEventDate(data.info.Event_Id, Chart.EventType.Mission))
            MissionManager.Instance.GoMission(data.info.Mission_Type, data.info.Mission_Id);
        else
            EventTextSetter.ToastTimeOver(data.info.Event_Id);
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Column(
                Kit.Row(Kit.Caption(out categoryText).Colored(Theme.Gold), Kit.Text(out missionNameText).Left())
                    .Spaced(12),
                Kit.Stack(Kit.Bar(out progressBar, Theme.Confirm, 36),
                    Kit.Caption(out progressText).Colored(Theme.Text).Outlined().Pinned()).FillX(),
                Kit.Rewards(out rewardList, 88)).Spaced(6).FillX(),
            Kit.Stack(
                goButton = Kit.Button("Event/Btn/Go", ClickGo, Theme.Sky).Sized(200, 96).Named("button_go"),
                rewardButton = Kit.Button("Event/Btn/Receive", ClickReward).Sized(200, 96).Named("button_claim"),
                completeObj = Kit.Symbol("check", 88).Pinned()).Sized(200, 96))
            .Padded(Theme.Gap, 12).Wide(836)
            .With(purchaseLockObj = Kit.Pressable(ClickReward,
                Kit.LockFace(Kit.Text("Event/Desc/Pass_Only"))).Covering().Named("pass_lock"));
}
