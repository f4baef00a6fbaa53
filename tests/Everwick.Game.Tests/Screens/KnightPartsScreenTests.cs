/*
 * Plays the knight parts feature through its screens: opening boxes, wearing, levelling,
 * re-rolling, salvaging, the codex and the raid shop. Each test builds its player with Raider,
 * which prepares the data before the game starts, and most reach the parts list through OpenParts.
 * The asserts then compare the stored record, the balances, the score and the shown texts. Several
 * tests restart the game and read the record again, to prove that the change was stored and not
 * just displayed.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class KnightPartsScreenTests
{
    const string Lobby = nameof(PopupRaid), Poten = nameof(PopupKnightPartsPoten);

    static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Looked up again on each use, so after a restart it gives the record of the running game.
    /// Parts fetched before a restart must be fetched again.
    /// </summary>
    static User.KnightPartsData Record => Hub.KnightPartsRecord;

    static double Score => StatusManager.Instance.BattleScore.Value;

    [Fact]
    public void A_worn_and_levelled_part_raises_the_score_and_its_preset_outlasts_a_crash()
    {
        using var player = Raider(data => data.KnightPartsRecord.Charge(KnightPartsType.Guntlet, 2));
        var before = Score;
        OpenParts(player, "tab_guntlet").Tap("parts_list/0");
        // While boxes of the type remain, entry 0 of the list is the box and the parts follow it.
        // Of two boxes one has been opened, so the new part sits at entry 1.
        OpenParts(player, "tab_guntlet").Tap("parts_list/1").Tap("button_equip").Wait(2);
        var worn = Score;
        var part = Assert.Single(Record.GetDatas(), Record.IsEquip);
        Assert.True(worn > before);

        var steel = Hub.GetCurrentCost(CostType.EquipMTL);
        player.Tap("button_levelup").Wait(2);
        Assert.Equal((2, steel - part.Row.Level_Up_Price), (part.level, Hub.GetCurrentCost(CostType.EquipMTL)));
        Assert.True(Score > worn);

        // At its top level the button says so and asks for nothing.
        part.level = part.Row.Max_Level;
        // The level was set directly on the part, so the screen is opened again to make the button
        // show it.
        OpenParts(player, "tab_guntlet").Tap("parts_list/1");
        var levelup = player.Get<ButtonUtil>("button_levelup");
        Assert.Equal(
            (TextManager.Get("Bag/Avatar/Levelup/Btn/Max_Level"), false, false),
            (levelup.text!.Text, levelup.cost!.Active, levelup.enable));
        // Puts back the level that was paid for, because the check after the crash expects the
        // stored level to be 2.
        part.level = 2;

        // The second preset wears nothing, and the choice is saved with the next minute's write.
        player.Tap("parts_presets/preset_2").Wait(2);
        Assert.Equal(before, Score);
        player.Wait(65);
        player.CrashAndRestart();

        var kept = Assert.Single(Record.GetDatas());
        // Preset numbers count from 1 but presetEquip counts from 0: preset 2 is chosen, while the
        // part is still worn in the first preset, at index 0. That is why its stat below must be
        // 0.
        Assert.Equal((2, 2, true), (Record.PresetNumber, kept.level, kept.presetEquip[0]));
        Assert.Equal(0, StatusManager.Instance.GetKnightPartsStat(kept.Row.Equip_Skill));
    }

    [Fact]
    public void A_re_roll_keeps_the_locked_slots_charges_by_their_number_and_refuses_with_none_left()
    {
        using var player = Raider(data =>
        {
            data.KnightPartsRecord.Charge(KnightPartsType.Armor, 1);
            data.ChargeCost(CostType.KnightPartsPotenMTL, 100);
        });
        OpenParts(player, "tab_armor").Tap("parts_list/0");
        OpenParts(player, "tab_armor").Tap("parts_list/0").Tap("button_poten");
        var part = Record.GetDatas()[0];
        var slots = part.potenDatas;

        // Locks every slot, leaving nothing to roll. The set button must then neither charge nor
        // replace the slots, hence the check for the very same array.
        foreach (var (i, _) in slots.Index())
            player.Tap($"{Poten}/poten_list/{i}");
        player.Tap($"{Poten}/button_set");
        Assert.Equal(100, Hub.GetCurrentCost(CostType.KnightPartsPotenMTL));
        Assert.Same(slots, part.potenDatas);

        // A second tap unlocks slot 0, so only that slot may change. The price is looked up by the
        // number of slots still locked, here all but one.
        player.Tap($"{Poten}/poten_list/0");
        var kept = part.potenDatas[1..];
        player.Tap($"{Poten}/button_set");
        var price = Hub.GetConstValue($"KnightParts_Possesion_Gacha_Price_Value_{slots.Length - 1}");
        Assert.Equal(100 - price, Hub.GetCurrentCost(CostType.KnightPartsPotenMTL));
        Assert.Equal(kept, part.potenDatas[1..]);

        // Copies the values out before the restart, since the slots are then loaded anew and have
        // to be compared by content.
        var rolled = part.potenDatas.Select(slot => (slot.stat, slot.grade, slot.value, slot.isLock)).ToList();
        player.Restart();
        Assert.Equal(rolled, Record.GetDatas()[0].potenDatas.Select(slot => (slot.stat, slot.grade, slot.value, slot.isLock)));
    }

    [Fact]
    public void Only_a_loose_part_is_salvaged_and_its_steel_stays()
    {
        using var player = Raider(data => data.KnightPartsRecord.Charge(KnightPartsType.Helmet, 3));
        // Each pass opens one box. Entry 0 stays a box until the third is opened; from then on
        // entries 0 to 2 are the parts themselves.
        for (var i = 0; i < 3; i++)
            OpenParts(player).Tap("parts_list/0");

        // Part 0 is worn and part 1 locked, which leaves part 2 as the only one that can be
        // broken. Breaking either of the first two must answer with its own message.
        OpenParts(player).Tap("parts_list/0").Tap("button_equip").Tap("parts_list/1").Tap("button_lock");
        player.Tap("parts_list/0").Tap("button_break");
        Assert.Contains(TextManager.Get("Popup/KnightParts/Break/EquipItem"), player.Popups.Toasts);
        player.Tap("parts_list/1").Tap("button_break");
        Assert.Contains(TextManager.Get("Popup/KnightParts/Break/LockItem"), player.Popups.Toasts);

        // Taken before the salvage, as the part is gone from the record afterwards and its reward
        // is still needed for the comparison.
        var loose = Record.GetDatas()[2];
        player.Tap("button_break_all").Tap("Button_yes");
        Assert.Equal(loose.GetBreakReward().amount, Hub.GetCurrentCost(CostType.KnightPartsMTL));
        Assert.Equal("1", player.Events.Last("log_parts_dis")["used_quan"]);

        player.Restart();
        Assert.Equal(2, Record.GetDatas().Count);
        Assert.Equal(loose.GetBreakReward().amount, Hub.GetCurrentCost(CostType.KnightPartsMTL));
    }

    [Fact]
    public void A_full_type_keeps_its_boxes_shut()
    {
        using var player = Raider(data =>
        {
            var record = data.KnightPartsRecord;
            // One box more than the limit: the loop opens as many as a type may hold, directly on
            // the record, and the last box is left for the tap to be refused.
            record.Charge(KnightPartsType.Helmet, GameManager.KnightPartsMaxCount + 1);
            for (var i = 0; i < GameManager.KnightPartsMaxCount; i++)
                record.OpenBox(KnightPartsType.Helmet);
        });
        OpenParts(player).Tap("parts_list/0");

        Assert.Contains(TextManager.Get("Popup/KnightParts/WarningMaxCount"), player.Popups.Toasts);
        Assert.Equal(1, Record.GetBoxCount(KnightPartsType.Helmet));
    }

    [Fact]
    public void The_codex_counts_what_was_found_and_shows_each_part_at_its_highest_level()
    {
        using var player = Raider(data => data.KnightPartsRecord.Charge(KnightPartsType.Helmet, 1));
        OpenParts(player).Tap("parts_list/0");
        var found = Record.GetDatas()[0].Row;
        OpenParts(player).Tap("button_collection");

        var position = Array.FindIndex(Hub.Rows<KnightPartsInfo>(TableName.KnightParts), row => row == found);
        Assert.Contains(TextManager.Format("Raid/Collection/GetCount", 1),
            player.Texts($"KnightParts_Type_Helmet/{position}"));
        // Picks a different entry among the first three, wrapping round: position 2 gives 0. Only
        // one box was opened, so that entry must count 0.
        Assert.Contains(TextManager.Format("Raid/Collection/GetCount", 0),
            player.Texts($"KnightParts_Type_Helmet/{(position + 1) % 3}"));

        player.Tap($"KnightParts_Type_Helmet/{position}");
        // The codex shows the value at the top level, not that of the part just found: the base
        // value times the rate raised to Max_Level itself, not to one less.
        var atMax = found.Equip_Skill_Value * MathF.Pow(found.Equip_Skill_Rate_Value, found.Max_Level);
        var bonus = $"{((double)found.Bonus_Skill_Value.Min()).ToStatString(found.Bonus_Skill)}~"
            + ((double)found.Bonus_Skill_Value.Max()).ToStatString(found.Bonus_Skill);
        var info = player.Texts(nameof(PopupKnightPartsInfo));
        Assert.Contains(atMax.ToStatString(found.Equip_Skill), info);
        Assert.Contains(bonus, info);
    }

    [Fact]
    public void Knight_steel_buys_a_crate_in_the_raid_shop_and_the_crate_opens_in_the_parts_tab()
    {
        using var player = Raider(data => data.ChargeCost(CostType.KnightPartsMTL, 1_200));
        player.Tap("button_raid").Tap($"{Lobby}/tab_{PopupRaid.ShopTab}").Tap("tab_material");
        // The plus raises the quantity from one to two. The balance drops from 1,200 to 200, so a
        // crate costs 500, and both arrive as helmet boxes.
        player.Tap("product_5001/button_purchase").Tap("button_plus").Tap("PopupShopCheckNum/button_confirm").Wait(1);

        Assert.Equal((200, 2), (Hub.GetCurrentCost(CostType.KnightPartsMTL), Record.GetBoxCount(KnightPartsType.Helmet)));
        player.Restart();
        OpenParts(player).Tap("parts_list/0");
        Assert.Single(Record.GetDatas());
        Assert.Equal(1, Record.GetBoxCount(KnightPartsType.Helmet));
    }

    [Fact]
    public void A_raid_shop_card_shows_its_crate_while_held_and_puts_it_away_when_let_go()
    {
        using var player = Raider(_ => { });
        player.Tap("button_raid").Tap($"{Lobby}/tab_{PopupRaid.ShopTab}").Tap("tab_material");
        var card = player.Get<ShopListItem>("product_5001");
        var tooltip = PopupManager.Instance.costTooltip;

        // The press is held without release, long enough for the tooltip to appear; a plain tap
        // would not test this.
        player.Down(card.WorldPosition).Wait(0.8);
        Assert.True(tooltip is { Active: true, Alpha: > 0 });

        player.Up(card.WorldPosition).Wait(0.2);
        Assert.False(tooltip.Active);
    }

    [Fact]
    public void The_chosen_parts_stat_and_set_lines_read_at_full_size_in_every_language()
    {
        using var player = Raider(data => data.KnightPartsRecord.Charge(KnightPartsType.Helmet, 1));
        OpenParts(player).Tap("parts_list/0");
        foreach (var locale in (Locale[])[Locale.EN, Locale.KOR, Locale.JP, Locale.TW, Locale.PT])
        {
            TextManager.Instance.ChangeLocale(locale);
            OpenParts(player).Tap("parts_list/0").Wait(0.5);
            var lines = player.Get<Widget>("selected_part").FindAll<StatAbilityListItem>()
                .SelectMany(line => line.FindAll<Label>()).Where(label => label.IsShown && label.Text != "").ToList();
            // Guards the check below, which would pass on an empty list if the lines were not
            // found or not shown.
            Assert.True(lines.Count >= 6, $"{locale}: {lines.Count} texts");
            // A label may shrink to fit its space; up to half a unit below its set size is
            // accepted as full size.
            Assert.All(lines, label => Assert.True(label.ShownFontSize >= label.FontSize - 0.5f,
                $"{locale}: \"{label.Text}\" shrinks to {label.ShownFontSize:0.#} of {label.FontSize}"));
        }
    }

    /// <summary>
    /// The prepare step runs after the common stage and steel are granted, so a test adds to them.
    /// It grants no KnightPartsMTL, which lets the salvage test expect a balance equal to the
    /// reward alone.
    /// </summary>
    static Player Raider(Action<DataManager> prepare) => Player.InMainScene(guide: 61, prepare: data =>
    {
        data.GrowUntilStage(52);
        data.ChargeCost(CostType.EquipMTL, 1_000);
        prepare(data);
    }).WithoutPopups();

    /// <summary>
    /// Closes whatever is open and walks in from the main screen again, so a test can call it
    /// repeatedly and get a freshly opened list after each box or change.
    /// </summary>
    static Driver OpenParts(Player player, string kind = "tab_helmet") =>
        player.WithoutPopups().Tap("button_raid").Tap($"{Lobby}/tab_{PopupRaid.EquipmentTab}").Tap(kind);
}
