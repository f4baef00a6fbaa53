/*
 * Spends what the player has gathered on training, summons, gear, companions and skills. DoAll
 * runs these chores one after another, each from a clear screen, and fills skill slots before it
 * levels skills, so that a skill just equipped can be levelled in the same round. Each chore
 * decides by the game's data and alerts, but acts by taps alone, through Open, Press and BuyAll. A
 * button that can't be reached makes Open or Press return false, and the chore then leaves that
 * step out.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using Kind = Everwick.Game.EquipmentList.Type;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Tools;

partial class Chores
{
    static readonly Chart.GachaType[] Summons =
        [Chart.GachaType.Weapon, Chart.GachaType.Core, Chart.GachaType.Ring, Chart.GachaType.Skill];

    /// <summary>With their rows in the skill panel.</summary>
    IEnumerable<(int Index, SkillList.Data Item)> ActiveSkills =>
        Data.GetSkillListDatas().Where(skill => skill.IsActive).OrderBy(skill => skill.limitInfo.Sort_Index).Index();

    void Train()
    {
        // The normal tab is named as well, since the panel may still show another from an earlier
        // visit.
        if (!Open("menu/growth", "panel_growth/tab_0", "panel_growth/tab_normal"))
            return;

        BuyAll("training/button_enable");
        if (AlertManager.Instance.IsGrowthUpgradeAlert() && Open("panel_growth/tab_1"))
            BuyAll("talents/button_enable");
        if (AlertManager.Instance.IsGrowthRuneAlert() && Open("panel_growth/tab_2"))
            BuyAll("runes/button_enable");
        // Goes back to the first tab, because the talents or the runes may have been opened in
        // between.
        if (AlertManager.Instance.IsGrowthHighLevelupAlert() && Open("panel_growth/tab_0", "panel_growth/tab_high"))
            BuyAll("high/button_enable");
    }

    /// <summary>Takes the summons that an advert pays for, whatever the gems are kept for.</summary>
    void SummonByAdvert()
    {
        foreach (var card in Data.GetGachaDatas().Where(card => Summons.Contains(card.type) && card.IsUnlock()))
        {
            // The count of adverts watched is dropped here, so these summons don't show in
            // Claimed.
            if (card.IsFreeEnable() && IsOpen(Category.Gacha) && Open("menu/summon"))
                WatchAdverts($"panel_summon/{card.type}/button_free", "log_gacha");
            DismissPopups();
        }
    }

    /// <summary>Spends the gems evenly on the summons that are open.</summary>
    void Summon()
    {
        // Takes the open card with the fewest summons: with counts of 30 and 10, the second. The
        // loop ends when that card can't be paid for, even if another could be. The price is for
        // the whole pack: 50 each and a pack of 10 need 500.
        while (Data.GetGachaDatas().Where(card => Summons.Contains(card.type) && card.IsUnlock())
            .MinBy(card => card.userInfo.count) is { } card
            && IsOpen(Category.Gacha) && Data.HasCost(card.PriceType, card.price * card.count[1]))
        {
            // Going on instead would pick the same card forever, as neither its count nor the gems
            // have changed.
            if (!Open("menu/summon", $"panel_summon/{card.type}/button_summon_1"))
                return;

            DismissPopups();
            // Several rewards may be due at once; a button that can't be pressed ends the loop
            // although the alert stays.
            while (AlertManager.Instance.IsSummonAlert() && Press("panel_summon/button_reward"))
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

            // Read after composing, so that the choices below see what it made.
            var items = Data.GetEquipmentListDatas(kind);
            // The last piece with a level counts as the best, so the list has to run from weak to
            // strong: levels 0, 3, 1, 0 give index 2. The index is also the piece's row in
            // gear_list.
            var best = items.FindLastIndex(item => item.level > 0);
            if (best < 0)
                continue;

            if (items[best].IsAvailableLimit()
                && Open($"gear_list/{best}", "button_limit", "PopupEquipmentLimit/button_limit"))
                DismissPopups();
            // A new find at its first level may do less in hand than the old piece: it waits until it does more.
            var worn = items.Find(item => item.isEquip);
            // The new piece must be strictly better: at 120 against 120 the worn one stays, at 121
            // it is swapped.
            if (!items[best].isEquip && (worn is null || items[best].equipStat.value > worn.equipStat.value))
                Open($"gear_list/{best}", "button_equipment");
            // The popup is opened only if at least one level is allowed and can be paid for;
            // BuyAll then buys until no button is left to press.
            if (items[best].level < items[best].limitInfo.Max_Level
                && Data.HasCost(Chart.CostType.EquipMTL, items[best].GetLevelupCost())
                && Open($"gear_list/{best}", "bg_top_equipment/button_levelup"))
                BuyAll("PopupEquipmentLevelup/button_levelup");

            DismissPopups();
        }
    }

    /// <summary>Levels the spirits, and the first avatar.</summary>
    void ImproveCompanions()
    {
        if (AlertManager.Instance.IsSpiritAlert() && Open("menu/gear", "panel_gear/tab_1"))
            BuyAll("spirit_list/button_levelup");

        // A price of zero or less is taken to mean that there is nothing to level.
        var price = Data.GetAvatarDatas()[0].GetNeedLevelupCost();
        if (IsOpen(Category.Bag, Sub.Avatar) && price > 0 && Data.HasCost(Chart.CostType.AvatarMTL, price)
            && Open("menu/gear", "panel_gear/tab_2", "avatar_list/0", "bg_avatar/button_levelup"))
            BuyAll("move/button_levelup");
    }

    /// <summary>Takes the masteries that are due, and levels the equipped skill that is cheapest to level.</summary>
    void LevelSkills()
    {
        if (AlertManager.Instance.IsSkillBonusAlert() && Open("menu/skill", "panel_skill/tab_2"))
            BuyAll("mastery_list/button_levelup");

        // The rows were numbered before this filter, so they still fit active_list: if only the
        // third active skill is equipped, row is 2. With no match the tuple is (0, null), so skill
        // has to be tested, as row 0 is also a real one.
        var (row, skill) = ActiveSkills.Where(each => Data.IsEquipSkill(each.Item.id) && !each.Item.IsAtCap)
            .OrderBy(each => each.Item.GetLevelupPrice()).FirstOrDefault();
        if (skill is not null && Data.HasCost(Chart.CostType.SkillMTL, skill.GetLevelupPrice())
            && Open("menu/skill", "panel_skill/tab_0", $"active_list/{row}", "panel_skill/button_levelup"))
            BuyAll("PopupSkillLevelup/button_levelup");
    }

    /// <summary>Fills the open slots with the best active skills.</summary>
    void FillSkillSlots()
    {
        // Skills of equal grade keep their order in the panel. Each row leaves the queue when it
        // is used, so no skill is put into two slots.
        var spare = new Queue<int>(ActiveSkills.Where(each => each.Item.level > 0 && !Data.IsEquipSkill(each.Item.id))
            .OrderByDescending(each => each.Item.limitInfo.Grade).Select(each => each.Index));
        // Slots count from zero, so idx 0 asks for Slot_1 and idx 2 for the value two after it.
        foreach (var slot in Data.GetCurrentSkillDatas()
            .Where(slot => slot.IsEmpty && IsOpen(Category.Skill, Sub.Slot_1 + slot.idx)))
        {
            // Once the queue is empty, the slots that remain are passed over without a tap.
            if (spare.TryDequeue(out var row) && Open("menu/skill", "panel_skill/tab_0"))
                Open($"active_list/{row}", "panel_skill/button_equip", $"slot_chooser/{slot.idx}");
        }
    }
}
