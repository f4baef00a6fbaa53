/*
 * Shows one stage mission with its reward, and lets the player claim it. SetData works out the
 * claimed mark, the failed text and the button from the mission's progress, and a click passes the
 * mission to StageMissionObj.Receive.
 */
using Progress = Everwick.Game.User.MissionProgressType;

namespace Everwick.Game;

/// <summary>One kill mission of a stage, with its reward and the button that claims it.</summary>
public sealed class StageMissionListItem : ListItem<StageMissionList.Data>
{
    Label titleText = null!;
    Label descText = null!;
    CostItem rewardItem = null!;
    Widget failedObj = null!;
    ButtonUtil button = null!;

    public override void SetData(StageMissionList.Data data)
    {
        base.SetData(data);
        titleText.Text = TextManager.Format("Stage/StageMission/Desc/Step", data.idx);
        descText.Text = TextManager.Format("Stage/StageMission/Desc/Step/Mission", data.count, data.time);
        rewardItem.SetData(data.reward);
        var isReceived = data.progress == Progress.Received;
        (rewardItem.Claimed, failedObj.Active) = (isReceived, data.progress == Progress.Failed);
        // Only a completed mission can be claimed. One that is unfinished, failed or already
        // received disables the button.
        button.SetEnable(data.progress == Progress.Complete);
        // The claim wording also stands on unfinished and failed missions, where the button is
        // disabled.
        button.SetText(TextManager.Get(
            isReceived ? "Stage/StageMission/Btn/Complete" : "Stage/StageMission/Btn/Recevie_Reward"));
    }

    /// <summary>
    /// Receive takes a collection, so this single mission is wrapped in one.
    /// </summary>
    public void ClickReward() => StageMissionObj.Receive([data]);

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 104),
            Kit.Column(
                Kit.Row(Kit.Text(out titleText).Left(),
                    failedObj = Kit.Caption("Stage/StageMission/Desc/Mission_Fail").Colored(Theme.Short)),
                Kit.Caption(out descText).Left()).Spaced(4),
            Kit.Button(out button, ClickReward).Sized(208, 88).Named("button_claim")).Padded(Theme.Gap, 8);
}
