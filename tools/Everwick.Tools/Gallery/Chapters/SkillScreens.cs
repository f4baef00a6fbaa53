/*
 * Shoots the skill panel for a newcomer, for a learner further along the guide, and for a veteran.
 * Copies expresses skill copies as a cost that can be charged to a player, and GrowOld uses it to
 * build the veteran's collection before the game starts. The taps form a chain in which popups are
 * closed by name, so that the panel and its chosen skill stay for the next picture.
 */
using Everwick.Game;
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The skill panel with its popups, for a newcomer and for a veteran.</summary>
sealed class SkillScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(guide: 12, prepare: data => data.ChargeCost(Copies(12000, 2))))
        {
            album.Take(newcomer.Tap("menu/skill"), "new-active");
            album.Take(newcomer.Tap("panel_skill/button_levelup"), "new-levelup");
            album.Take(newcomer.Tap("PopupSkillLevelup/close").Tap("button_potential"), "new-potential");
            newcomer.Tap("PopupSkillPotential/close").Tap("active_list/3");
            album.Take(newcomer.Tap("button_equip"), "new-slots");
            album.Take(newcomer.Tap("button_cancel").Tap("panel_skill/tab_1"), "new-passive");
        }

        using (var learner = Player.InMainScene(guide: 61))
        {
            album.Take(learner.Tap("menu/skill").Tap("panel_skill/tab_2"), "new-mastery");
            album.Take(learner.Tap("panel_skill/tab_3"), "new-crafting");
        }

        using var player = Player.InMainScene(gems: 9e6, guide: 61, prepare: GrowOld);
        album.Take(player.Tap("menu/skill").Tap("active_list/2"), "late-active");
        album.Take(player.Tap("panel_skill/button_levelup"), "limit");
        // The same button is tapped twice: the first tap breaks the limit, and the second leads on
        // to the level-up popup, which is closed after its picture.
        album.Take(player.Tap("PopupSkillLimit/button_levelup"), "limit-broken", 5);
        album.Take(player.Tap("PopupSkillLimit/button_levelup"), "late-levelup");
        album.Take(player.Tap("PopupSkillLevelup/close").Tap("button_break"), "break");
        player.Tap("PopupSkillBreak/close").Tap("active_list/5").Tap("button_potential");
        album.Take(player.Tap("potential_list/0/button_roll").Tap("potential_list/1/button_roll"), "late-potential", 5);
        album.Take(player.Tap("potential_list/2/button_rate"), "potential-odds");
        player.Tap("PopupSkillPotentialRate/close").Tap("PopupSkillPotential/close");
        album.Take(player.Tap("panel_skill/tab_1").Tap("passive_list/11"), "late-passive");
        album.Take(player.Tap("panel_skill/tab_2"), "late-mastery");
        album.Take(player.Tap("panel_skill/tab_3"), "late-crafting");
        album.Take(player.Tap("button_help"), "crafting-help");
    }

    static CostItem.Data Copies(int id, double count) => CostItem.Data.Item(CostItem.Type.SKILL, id, count);

    /// <summary>
    /// Gives the veteran materials, then every skill at the top level of a chosen limit, and last
    /// the mastery levels. A skill at its maximum is what makes the level-up button lead to the
    /// limit popup.
    /// </summary>
    static void GrowOld(DataManager data)
    {
        data.PlayerRecord.Level = 80;
        data.ChargeCost(CostType.SkillMTL, 7e9);
        data.ChargeCost(CostType.SkillProduceMTL, 15_400);
        foreach (var (i, id) in data.GetSkillIds().Index())
        {
            // Whole-number division makes the copies fall off quickly but never below one: 4,001
            // for the first skill, 2,001 for the second, 801 for the third, 40 for the eleventh.
            data.ChargeCost(Copies(id, 1 + 4_000 / (1 + i * i)));
            // The thousands digit of the id decides the row: 12000 / 1000 % 10 is 2, which takes
            // the skill's sixth row, while other digits take the fourth. A skill with fewer rows
            // would make ElementAt throw.
            var row = data.Rows<SkillInfo>(TableName.Skill).Where(row => row.Skill_Id == id)
                .ElementAt(id / 1000 % 10 == 2 ? 5 : 3);
            data.SkillRecord.SetLimitLevel(id, row.Limit, row.Max_Level);
            // The first skills in id order fill the slots one to one, so the index must stay below
            // the slot count.
            if (i < User.SkillData.SlotCount)
                data.SkillRecord.Equip(id, i);
        }

        // Comes after the loop, so that the list is built from the copies, limits and slots just
        // set.
        data.RebuildSkillList();
        // Each mastery gets 14 levels less than the one before (50, 36, 22), which gives the
        // picture different stages. The bonus data is then updated for each attribute, since level
        // and exp are written straight into the record.
        foreach (var (i, mastery) in data.PeriodRecord.SkillBonus.Index())
        {
            (mastery.level, mastery.exp) = (50 - 14 * i, 5_000);
            data.UpdateSkillBonusData(mastery.attribute);
        }
    }
}
