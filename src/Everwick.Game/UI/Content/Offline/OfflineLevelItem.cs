/*
 * Draws one row of the offline reward table as a card: name, mission condition, reward rate and
 * stat bonus. Layout creates the box and labels, so it has to run before Show fills them. The
 * popup calls Show again on the same card as the player browses, so each call sets the border and
 * all four texts.
 */
namespace Everwick.Game;

/// <summary>One offline level: what it asks and what it gives. The player's own is framed.</summary>
public sealed class OfflineLevelItem : View
{
    Box frame = null!;
    Label nameText = null!;
    Label conditionText = null!;
    Label rateText = null!;
    Label statText = null!;

    /// <param name="row">None for the level after the last.</param>
    public void Show(Chart.OfflineRewardInfo? row, int ownLevel)
    {
        // A null row compares as false here, so the placeholder card isn't framed. The frame is
        // hidden by a clear colour.
        frame.BorderColor = row?.OfflineRewardTable_ID == ownLevel ? Theme.Gold : Color.Clear;
        // The three other texts are blanked because the card may still hold the level it showed
        // before.
        if (row is null)
        {
            (nameText.Text, conditionText.Text, rateText.Text, statText.Text) = ("Coming Soon", "", "", "");
            return;
        }

        nameText.Text = TextManager.Format("OfflineReward/Reward_Info/Name/Step", row.OfflineRewardTable_ID);
        conditionText.Text = ConditionOf(row);
        rateText.Text = $"{TextManager.Get("offline_reward_rate")} X {row.OfflineReward_Enemy_Per_Minute}";
        statText.Text =
            $"{TextManager.Get($"{row.OfflineReward_Possesion_Type}")} {row.OfflineReward_Possesion_Value}%";
    }

    protected override Widget Layout() =>
        frame = Kit.Card(
            Kit.Row(Kit.Text(out nameText).Colored(Theme.Gold), Kit.Caption(out conditionText).Right()),
            Kit.Row(Kit.Caption(out rateText).Colored(Theme.Text),
                Kit.Caption(out statText).Colored(Theme.Confirm).Right()))
        .Flowing(Flow.Column).Spaced(4).Padded(24, 16).Edged(Color.Clear, 4);

    /// <summary>
    /// Two mission types have wording, and any other leaves the condition empty. The stage mission
    /// text also takes a count looked up from DataManager.
    /// </summary>
    static string ConditionOf(Chart.OfflineRewardInfo row) => row.OfflineMission_Type switch
    {
        Chart.MissionType.StageMission_Clear => TextManager.Format(
            "OfflineReward/Reward_Info/Desc/Mission/StageMission",
            row.OfflineMission_Value,
            DataManager.Instance.GetMissionCount(
                row.OfflineMission_Type, row.OfflineMission_Id, row.OfflineMission_Value, 0)),
        Chart.MissionType.BattleScore_Achievement =>
            TextManager.Format(
                "OfflineReward/Reward_Info/Desc/Mission/BattleScore", row.OfflineMission_Value.ToCurrencyString()),
        _ => "",
    };
}
