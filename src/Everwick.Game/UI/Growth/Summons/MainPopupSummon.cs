/*
 * Lists the summons whose content is active and brings one of them into view. Open sets the
 * balances, fills the list, gives it a starting position and then lets the guide mission choose a
 * card to focus. FocusGacha can also be called from outside, and it refreshes the list itself
 * before it looks for the row.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

/// <summary>The panel with a card for each kind of summon.</summary>
public sealed class MainPopupSummon : MainPopup
{
    SummonList list = null!;
    CostItem costItemGem = null!;
    CostItem costItemCostumeMTL = null!;

    static DataManager Hub => DataManager.Instance;

    /// <summary>The content whose lock a summon is behind.</summary>
    public static Chart.ContentsSubCategory ContentOf(Chart.GachaType type) =>
        Enum.Parse<Chart.ContentsSubCategory>(type.ToString());

    public override void Open()
    {
        costItemGem.Set(Chart.CostType.Gem);
        costItemCostumeMTL.Set(Chart.CostType.CostumeMTL);
        base.Open();
        Refresh();
        list.SetScroll(1);
        // Without a guide mission, or with one that is not about summons, the type is None and the
        // list stays where SetScroll put it.
        FocusGacha(Hub.GetGuideMission()?.info.Mission_Type switch
        {
            Gacha_Equipment_Weapon_Count => Chart.GachaType.Weapon,
            Gacha_Equipment_Core_Count => Chart.GachaType.Core,
            Gacha_Skill_Count or Gacha_Skill_Active_Count or Gacha_Skill_Core_Count => Chart.GachaType.Skill,
            Gacha_Equipment_Ring_Count => Chart.GachaType.Ring,
            Gacha_Costume_Count or Gacha_Costume_Weapon_Count or Gacha_Costume_Head_Count => Chart.GachaType.Costume,
            _ => Chart.GachaType.None,
        });
    }

    public override void Refresh()
    {
        // ContentOf parses the type's name, so the type of every card needs a member of the same
        // name in ContentsSubCategory; otherwise Enum.Parse throws.
        list.UpdateList(
            Hub.GetGachaDatas()
                .FindAll(card => Hub.IsActiveContents(Chart.ContentsCategory.Gacha, ContentOf(card.type))));
        base.Refresh();
    }

    public void FocusGacha(Chart.GachaType gachaType)
    {
        if (gachaType == Chart.GachaType.None)
            return;

        // The row is looked up in the list, so the list must be current first. A card that is
        // filtered out has no row to focus, and the method ends without scrolling.
        Refresh();
        if (Hub.gachaDatas.Find(card => card.type == gachaType) is not { } card || list.GetItem(card) is not { } row
            || list.scroll is not { } scroll)
            return;

        // The card goes to the top of the view, title and all, as far as the list reaches.
        _ = scroll.Size;
        // The distance between the two top edges: with the view's top at 900 and the row's at 650,
        // the rise is 250, and the row's position moved up by that much brings the tops together.
        var rise = scroll.WorldCorners.Max.Y - row.WorldCorners.Max.Y;
        scroll.Keep(row, row.WorldPosition + new Vector2(0, rise));
    }

    protected override Widget Layout() =>
        Kit.Panel(
            Kit.Row(
                Kit.Symbol("menu_summon", 72), Kit.Heading("Main/Menu/summon").Left(),
                Kit.Balance(out costItemCostumeMTL), Kit.Balance(out costItemGem)),
            Kit.Well(list = new()).Padded(0).FillY())
        .Named("panel_summon");
}
