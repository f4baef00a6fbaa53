/*
 * Draws one stage mission in one of two forms, chosen by whether a claim callback was given.
 * Layout builds either the marker or the card, and SetData then updates whichever widgets that
 * form has. A press on the card's reward goes through ClickReceive to the callback with the
 * mission last set.
 */
using Progress = Everwick.Game.User.MissionProgressType;

namespace Everwick.Game;

/// <summary>One stage mission: a star over the HUD's bar or, given a way to claim it, a whole card.</summary>
public sealed class StageMissionReward(Action<StageMissionList.Data>? receive) : View
{
    Image star = null!;
    /// <summary>
    /// The nullable widgets depend on the form: the marker creates rewardIcon and checkObj, the
    /// card the others. SetData skips those that are null.
    /// </summary>
    Image? rewardIcon;
    CostItem? rewardItem;
    Label? timeText;
    Label? countText;
    Widget? checkObj;
    Widget? rewardEnable;
    StageMissionList.Data? data;
    /// <summary>
    /// The progress as last drawn, kept apart from data because the same mission object can come
    /// back with its progress changed.
    /// </summary>
    Progress shown;

    /// <summary>None hides a cell that this stage has no mission for.</summary>
    public void SetData(StageMissionList.Data? mission)
    {
        Active = mission is not null;
        if (mission is null || (mission == data && mission.progress == shown))
            return;

        (data, shown) = (mission, mission.progress);
        var isReached = shown is Progress.Complete or Progress.Received;
        star.Show(isReached ? "Graphic/UI/star" : "Graphic/UI/star_empty");
        checkObj?.Active = shown == Progress.Received;
        rewardItem?.Claimed = shown == Progress.Received;
        // The pressable cover is active only while the reward waits, so a running, failed or
        // received mission offers nothing to press.
        rewardEnable?.Active = shown == Progress.Complete;
        rewardIcon?.Show(mission.reward.GetIconPath());
        rewardIcon?.Grey = !isReached;
        rewardItem?.SetData(mission.reward);
        timeText?.Text = Util.GetTimeString(mission.time);
        countText?.Text = $"{mission.count}";
    }

    /// <summary>
    /// Only Card wires this up, and Card is built only when receive is not null.
    /// </summary>
    public void ClickReceive() => receive!(data!);

    protected override Widget Layout() => receive is null ? Marker() : Card();

    Widget Marker() =>
        Kit.Row(Kit.Icon(out rewardIcon, 40).With(checkObj = Kit.Symbol("check", 40).Pinned()), Kit.Icon(out star, 40))
            .Spaced(2).Gathered(Engine.Anchor.Right);

    Widget Card() =>
        Kit.Column(
            Kit.Icon(out star, 48),
            Kit.Reward(out rewardItem, 120).With(
                rewardEnable = Kit.Pressable(ClickReceive, Kit.Stack(new Sparkles(Theme.Gold, 4))).Covering()),
            Kit.Row(Kit.Symbol("skull", 32), Kit.Caption(out countText).Colored(Theme.Text)).Spaced(6),
            Kit.Row(Kit.Symbol("clock", 32), Kit.Caption(out timeText)).Spaced(6)).Spaced(4);
}
