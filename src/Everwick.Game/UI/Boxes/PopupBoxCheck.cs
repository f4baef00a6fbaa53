/*
 * Fills a summary dialog from MissionManager's running tallies of gold and gem boxes and from the
 * surprise-box table, which gives the value of one box. Layout builds the dialog and hands its
 * labels out into the fields, so it must have run before Open writes to them. Open reads the
 * tallies, writes them out with their totals, and then resets them, so opening the popup is itself
 * what ends a counting period.
 */
namespace Everwick.Game;

/// <summary>What the automatic surprise boxes gathered since the player last looked; looking starts a new count.</summary>
public sealed class PopupBoxCheck : Popup
{
    Label timeText = null!;
    Label countText = null!;
    Label goldBoxCount = null!;
    Label gemBoxCount = null!;
    Label goldAmount = null!;
    Label gemAmount = null!;
    Label goldRewardAmount = null!;

    public override void Open()
    {
        base.Open();
        var (hub, missions) = (DataManager.Instance, MissionManager.Instance);
        var boxes = hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox);
        // Array.Find gives the first row of the kind, or null where the table has none; the null
        // checks below then show zeros.
        var gold = Array.Find(boxes, box => box.Product_Type == Chart.CostType.Gold);
        var gem = Array.Find(boxes, box => box.Product_Type == Chart.CostType.Gem);
        goldBoxCount.Text = $"x{missions.surpriseGoldCount}";
        gemBoxCount.Text = $"x{missions.surpriseGemCount}";
        var goldReward = gold?.GetRewardData().amount ?? 0;
        // This count comes from the mission record and stands against the row's daily limit,
        // unlike surpriseGoldCount above, which runs since the last look.
        countText.Text = TextManager.Format("Popup/SurpriseBox/Reward/List/Desc/Max_Count",
            gold is null ? 0 : hub.MissionRecord.GetSurpriseBoxCount(gold.SurpriseBoxTable_Id),
            gold?.Daily_Limit_Count ?? 0);
        goldRewardAmount.Text = goldReward.ToCurrencyString();
        // One box's reward times the boxes gathered: at 500 gold a box, 3 boxes show 1500.
        goldAmount.Text = (goldReward * missions.surpriseGoldCount).ToCurrencyString();
        gemAmount.Text = ((gem?.Product_Value ?? 0) * missions.surpriseGemCount).ToCurrencyString();
        timeText.Text = Util.GetTimeHourString(missions.playTime);
        // Must stay last, as the labels above are written from the tallies that this starts anew.
        missions.ResetSurprise();
    }

    protected override Widget Layout() =>
        Kit.Dialog("Popup/SurpriseBox/Reward/Title", Close,
            Kit.Row(Kit.Symbol("clock", 48), Kit.Heading(out timeText)).Snug(),
            Kit.Caption(out countText).Colored(Theme.Text),
            Kit.Well(
                Line("Graphic/Cost/SurpriseBox_Gold", out goldBoxCount, "Graphic/Cost/Gold", out goldAmount),
                Line("Graphic/Cost/SurpriseBox_Gem", out gemBoxCount, "Graphic/Cost/Gem", out gemAmount),
                Kit.Row(Kit.Caption("Popup/SurpriseBox/Reward/Desc/Gold_Each"),
                    Kit.Caption(out goldRewardAmount).Colored(Theme.Gold)).Snug()).Padded(24),
            Kit.Button("MainTitle/LoginFail/Btn/Confirm", Close).Wide(400).Named("button_ok"));

    static Widget Line(string box, out Label count, string coin, out Label amount) =>
        Kit.Row(
            Kit.Icon(box, 96), Kit.Heading(out count).Left(),
            Kit.Icon(coin, 64), Kit.Heading(out amount).Colored(Theme.Gold).Right()).Spaced(12);
}
