/*
 * Builds the result dialog from top to bottom: crown, rewards or the line that there are none, the
 * player's own row, the other rows, the total and the way out. SetData fills these and switches
 * the crown, the own row and the no-reward line.
 */
namespace Everwick.Game;

partial class PopupRaidResult
{
    CustomList<CostItem.Data> rewardList = null!;
    Label title = null!;
    Label totalDamageText = null!;
    Widget noRewardObj = null!;
    Widget crownObj = null!;
    readonly RaidDamageListItem myDamageItem = new();
    readonly RaidDamageList damageList = new(isCompact: true);

    protected override Widget Layout() =>
        Kit.Dialog(out title, Close,
            crownObj = Kit.Stack(Kit.Halo(Theme.Gold, 300), Kit.Symbol("crown", 150)).Sized(200),
            Kit.Well(Kit.Rewards(out rewardList, 144, columns: 5),
                noRewardObj = Kit.Paragraph("RaidKnight/Result/NoReward").Dim().Hidden()),
            myDamageItem.Named("my_damage"),
            Kit.Well(damageList),
            Kit.Text(out totalDamageText).Outlined(),
            Kit.Button("RaidKnight/Result/Leave", Close).Sized(Length.Fill, 120).Named("button_leave"));
}
