/*
 * Walks through the gear panel tab by tab, first as a newcomer who owns a few weapons, then as a
 * veteran whom GrowOld has given nearly everything. Each picture follows from the screen the taps
 * before it left open, and WithoutPopups clears that screen where the next path starts afresh.
 * Several veteran steps really spend or change what is owned, such as composing rings and holding
 * the level-up buttons, so moving a picture can change what later ones show.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The gear panel with its popups, for a newcomer and for a veteran.</summary>
sealed class GearScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        // Six each of two weapons are given before the scene opens, so the list and the compose
        // popup have something to work with.
        using (var newcomer =
            Player.InMainScene(guide: 61, prepare: data => data.Give(CostItem.Type.EQUIPMENT, 6, 1101, 1102)))
        {
            album.Take(newcomer.Tap("menu/gear"), "new-weapons");
            album.Take(newcomer.Tap("gear_list/1"), "new-detail");
            album.Take(newcomer.Tap("bg_top_equipment/button_levelup"), "new-levelup");
            album.Take(newcomer.WithoutPopups().Tap("bg_top_equipment/button_compose"), "compose");
            album.Take(newcomer.WithoutPopups().Tap("panel_gear/tab_1"), "new-spirits");
            album.Take(newcomer.Tap("panel_gear/tab_2"), "new-avatars");
            album.Take(newcomer.Tap("avatar_list/1"), "new-avatar");
            album.Take(newcomer.Tap("panel_gear/tab_3"), "new-costumes");
            album.Take(newcomer.Tap("panel_gear/tab_4"), "new-artifacts");
        }

        using var player = Player.InMainScene(gems: 9e6, guide: 61, prepare: GrowOld);
        album.Take(player.WithoutPopups().Tap("menu/gear"), "late-weapons");
        album.Take(player.Tap("gear_list/9"), "late-detail");
        album.Take(player.Tap("bg_top_equipment/button_levelup"), "late-levelup");
        album.Take(player.WithoutPopups().Tap("bg_top_equipment/button_limit"), "limit");
        album.Take(player.WithoutPopups().Tap("tab_ring").Tap("button_compose_all"), "compose-all");
        // This really composes the rings, and the longer wait lets the result come up before the
        // picture.
        album.Take(player.Tap("PopupEquipmentComposeAll/button_compose"), "composed", 6);
        album.Take(player.WithoutPopups().Tap("panel_gear/tab_1"), "late-spirits");
        album.Take(player.Tap("panel_gear/tab_2"), "late-avatars");
        album.Take(player.Tap("avatar_list/1"), "late-avatar");
        album.Take(player.Tap("bg_avatar/button_levelup"), "avatar-levelup");
        // The button is held, not tapped, so that the level climbs as far as it can before the
        // picture. The costume below is treated the same way.
        album.Take(player.Hold("PopupAvatarLevelup/button_levelup", 8), "avatar-limit");
        album.Take(
            player.WithoutPopups().Tap("panel_gear/tab_3").Tap("tab_head").Tap("costume_list/8"), "late-costumes");
        album.Take(player.Tap("bg_costume/button_levelup"), "costume-levelup");
        album.Take(player.Hold("PopupCostumeLevelup/button_levelup", 8), "costume-limit");
        album.Take(player.WithoutPopups().Tap("button_point"), "costume-points");

        // Three picks fill the compose popup: the first costume twice, then the second.
        player.WithoutPopups().Tap("panel_gear/button_compose").Tap("pick_list/0").Tap("pick_list/0")
            .Tap("pick_list/1");
        album.Take(player, "costume-compose");
        album.Take(player.Tap("button_all"), "costume-compose-all");
        album.Take(player.Tap("button_odds"), "costume-odds");
        album.Take(player.WithoutPopups().Tap("panel_gear/tab_4").Tap("artifact_list/2"), "late-artifacts");
        album.Take(player.Tap("artifact_list/1").Tap("button_sell"), "artifact-sell");
        album.Take(player.WithoutPopups().Tap("button_total"), "artifact-total");
    }

    /// <summary>
    /// Readies the veteran's data before the scene opens. Items must be given before they can be
    /// levelled, and levelled before the lists are rebuilt and the items equipped.
    /// </summary>
    static void GrowOld(DataManager data)
    {
        data.PlayerRecord.Level = 80;
        foreach (var material in (CostType[])[CostType.EquipMTL, CostType.FlameMTL, CostType.AvatarMTL])
            data.ChargeCost(material, 7e12);

        data.Give(CostItem.Type.EQUIPMENT, 1234, [.. data.GetWeaponIds(), .. data.GetCoreIds(), .. data.GetRingIds()]);
        data.Give(CostItem.Type.COSTUME, 57, data.GetCostumeIds());
        // The same number serves as the equipment kind and, through the cast, as the costume part,
        // so one pass dresses both. Changing the order of either enum would pair them differently.
        for (var kind = EquipmentList.Type.Weapon; kind <= EquipmentList.Type.Ring; kind++)
        {
            // The amount stops two short of the item's limit: a Max_Level of 100 passes 98.
            foreach (var item in data.GetEquipmentListDatas(kind))
                data.GetEquipmentTable(kind).Levelup(item.id, item.limitInfo.Max_Level - 2);

            // The levels were written straight to the table, so the list is rebuilt before its
            // last entry is read and equipped.
            data.RebuildEquipmentList(kind);
            data.EquipEquipment(kind, data.GetEquipmentListDatas(kind)[^1].id);
            data.EquipCostume(data.GetCostumeListDatas((CostumeParts)kind)[^3].id, (CostumeParts)kind);
        }

        // Spirits get fewer level-ups down the list: 200, 180, 160 and so on. From the eleventh on
        // the count is zero or less, and Repeat then does nothing.
        foreach (var (i, spirit) in data.GetPetIds().Index())
            Repeat(200 - 20 * i, () => data.LevelupSpirit(spirit));
        data.EquipSpirit(data.GetPetIds()[1]);

        foreach (var (i, artifact) in data.GetArtifactDatas().Index())
        {
            // Charged once per artifact, so artifacts that share a price currency add up to more
            // than 4321 of it.
            data.ChargeCost(artifact.info.Upgrade_Price_Type, 4321);
            // The second artifact gets as many rounds as its Max_Level_Count, the others 12 each.
            // Every round calls both the record and the data manager for the same id.
            Repeat(i == 1 ? artifact.info.Max_Level_Count : 12, () =>
            {
                data.ArtifactRecord.Levelup(artifact.id);
                data.LevelupArtifact(artifact.id);
            });
        }

        static void Repeat(int times, Action action)
        {
            for (var i = 0; i < times; i++)
                action();
        }
    }
}
