/*
 * Shows the reward for a summon level, or a text saying that the level has none. SetData decides
 * from the record alone what is visible, apart from the top level, which it looks up as a
 * constant.
 */
namespace Everwick.Game;

/// <summary>What reaching one summon level gives.</summary>
public sealed class GachaRateRewardListItem : ListItem<GachaRateRewardListItem.Data>
{
    Label stepText = null!;
    Label rewardText = null!;
    CostItem rewardItem = null!;
    Image receiveObj = null!;

    public override void SetData(Data data)
    {
        base.SetData(data);
        // The constant's name is built from the summon type, as in Weapon_Gacha_Max_Level, so
        // renaming an enum member breaks the lookup. The step equal to that level gets the wording
        // for a repeating reward.
        var repeats = data.step == (int)DataManager.Instance.GetConstValue($"{data.type}_Gacha_Max_Level");
        stepText.Text = TextManager.Format(
            repeats ? "Gacha/Level_Reward/Desc/Gacha_Level/Repect" : "Gacha/Level_Reward/Desc/Gacha_Level", data.step);
        (rewardItem.Active, receiveObj.Active) =
            (data.rewardData is not null, data is { rewardData: not null, isReceive: true });
        // The reward cell and the check mark are already hidden here, so whatever an earlier level
        // left in the cell does not show.
        if (data.rewardData is not { } reward)
        {
            rewardText.Text = TextManager.Get("Gacha/Level_Reward/Desc/None_Reward");
            return;
        }

        rewardText.Text =
            TextManager.Format("Gacha/Level_Reward/Desc/Gacha_Level/Reward", CostStory.Of(reward).Name, reward.amount);
        rewardItem.SetData(reward);
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Reward(out rewardItem, 128),
            Kit.Column(Kit.Caption(out stepText).Colored(Theme.Gold).Left(), Kit.Text(out rewardText).Left()).Spaced(8),
            Kit.Symbol("check", 72).Out(out receiveObj)).Padded(24, 0).Spaced(24).High(160);

    /// <summary>The reward of the level <paramref name="step"/>, if it has one, and whether it was claimed.</summary>
    public sealed record Data(Chart.GachaType type, int step, CostItem.Data? rewardData, bool isReceive);
}
