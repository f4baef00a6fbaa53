using Category = Everwick.Game.Chart.ContentsCategory;
using Kind = Everwick.Game.EquipmentList.Type;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Tools;

partial class Chores
{
    static readonly Chart.GachaType[] Summons =
        [Chart.GachaType.Weapon, Chart.GachaType.Core, Chart.GachaType.Ring, Chart.GachaType.Skill];

    void Train()
    {
        if (!Open("menu/growth", "panel_growth/tab_0", "panel_growth/tab_normal"))
            return;

        BuyAll("training/button_enable");
        if (AlertManager.Instance.IsGrowthUpgradeAlert() && Open("panel_growth/tab_1"))
            BuyAll("talents/button_enable");
    }

    /// <summary>Spends the gems evenly on the summons that are open.</summary>
    void Summon()
    {
        while (Data.GetGachaDatas().Where(card => Summons.Contains(card.type) && card.IsUnlock())
            .MinBy(card => card.userInfo.count) is { } card
            && IsOpen(Category.Gacha) && Data.HasCost(card.PriceType, card.price * card.count[1]))
        {
            if (!(player.Sees("panel_summon") || Open("menu/summon"))
                || !Open($"panel_summon/{card.type}/button_summon_1"))
                return;

            DismissPopups();
        }
    }

    void ImproveGear()
    {
        if (!IsOpen(Category.Bag) || !Open("menu/gear", "panel_gear/tab_0"))
            return;

        foreach (var kind in (Kind[])[Kind.Weapon, Kind.Core, Kind.Ring])
        {
            if (!Open($"panel_gear/tab_{kind}".ToLowerInvariant()))
                continue;

            if (IsEnabled("button_compose_all")
                && Open("button_compose_all", "PopupEquipmentComposeAll/button_compose"))
                DismissPopups();

            var items = Data.GetEquipmentListDatas(kind);
            var best = items.FindLastIndex(item => item.level > 0);
            if (best < 0)
                continue;

            if (!items[best].isEquip)
                Open($"gear_list/{best}", "button_equipment");
            if (items[best].level < items[best].limitInfo.Max_Level
                && Data.HasCost(Chart.CostType.EquipMTL, items[best].GetLevelupCost())
                && Open($"gear_list/{best}", "bg_top_equipment/button_levelup"))
                BuyAll("PopupEquipmentLevelup/button_levelup");

            DismissPopups();
        }
    }

    /// <summary>Fills the open slots with the best active skills.</summary>
    void ImproveSkills()
    {
        var actives = Data.GetSkillListDatas().Where(skill => skill.IsActive)
            .OrderBy(skill => skill.limitInfo.Sort_Index).Index();
        var spare = new Queue<int>(actives.Where(each => each.Item.level > 0 && !Data.IsEquipSkill(each.Item.id))
            .OrderByDescending(each => each.Item.limitInfo.Grade).Select(each => each.Index));
        foreach (var slot in Data.GetCurrentSkillDatas()
            .Where(slot => slot.IsEmpty && IsOpen(Category.Skill, Sub.Slot_1 + slot.idx)))
        {
            if (spare.TryDequeue(out var row)
                && (player.Sees("panel_skill") || Open("menu/skill", "panel_skill/tab_0")))
                Open($"active_list/{row}", "panel_skill/button_equip", $"slot_chooser/{slot.idx}");
        }
    }
}
