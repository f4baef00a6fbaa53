/*
 * Lays out the dialog of summon chances: a pager for the level, a table by grade beside a table by
 * kind, and below them the reward of a level.
 */
namespace Everwick.Game;

partial class PopupSummonRate
{
    Label levelText = null!;
    ButtonUtil leftObj = null!;
    ButtonUtil rightObj = null!;
    GachaRateList gradeList = null!;
    GachaRateList tierListEquip = null!;
    GachaRateList costumeTypeList = null!;
    GachaRateList skillTypeList = null!;
    GachaRateRewardListItem rewardItem = null!;

    /// <summary>
    /// The order of the keys is the order of the tiers: for costumes, tier 1 is weapon, 2 head and
    /// 3 body. The equipment list gets no keys, so its tiers appear as stars.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Dialog("Gacha/Rate/Title", Close,
            Kit.Pager(out leftObj, ClickLeft, out rightObj, ClickRight, Kit.Heading(out levelText)).High(88),
            Kit.Row(
                Table("Gacha/Rate/Desc/Grade", gradeList = new()),
                Table("Gacha/Rate/Desc/Kind",
                    tierListEquip = new(),
                    costumeTypeList = new(
                        "Gacha/Rate/Costume/Desc/Weapon", "Gacha/Rate/Costume/Desc/Head",
                        "Gacha/Rate/Costume/Desc/Body"),
                    skillTypeList = new("Gacha/Rate/Skill/Desc/Active", "Gacha/Rate/Skill/Desc/Passive"))),
            rewardItem = new());

    static Box Table(string headingKey, params ReadOnlySpan<Node> lists) =>
        Kit.Well(Kit.Caption(headingKey), Kit.Divider()).With(lists).Padded(32, 24).Gathered(Engine.Anchor.Top).FillY();
}
