using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>
/// Presses whatever is on screen in the panels and the HUD's popups. The driver throws any error that the game logs.
/// </summary>
public sealed partial class RandomPressTests
{
    const int Visits = 100;
    const int PressesPerVisit = 30;

    static readonly string[] Panels =
    [
        "menu/growth", "menu/gear", "menu/gear", "menu/gear", "menu/skill", "menu/skill", "menu/summon", "menu/shop",
        "button_mail", "button_buff", "button_auto_move", "button_surprise_box", "button_mission",
        "button_attendance", "button_pass", "button_sleep", "button_new_attendance", "button_new_mission", "button_fly",
    ];

    /// <summary>The screens that a run must have come to, lest a hidden button leave one untried.</summary>
    static readonly string[] Reached =
    [
        nameof(MainPopupShop), nameof(PopupShopCheck), nameof(PopupMailbox), nameof(PopupMission),
        nameof(PopupAttendance), nameof(PopupPass), nameof(PopupBuff), nameof(PopupAutoStageMove), nameof(PopupFly),
        nameof(PopupSleepmode), nameof(PopupNewAttendance), nameof(PopupNewMission),
    ];

    [Theory]
    [InlineData(3, 1)]
    [InlineData(1e7, 2)]
    public void No_run_of_taps_and_holds_overdraws_gives_for_nothing_or_traps_the_player(double wealth, int seed)
    {
        var dice = new Random(seed);
        using var player =
            Player.InMainScene(guide: 61, seed: seed, prepare: data => Endow(data, wealth, dice)).WithoutFighting();
        var seen = new HashSet<string>();
        for (var visit = 0; visit < Visits; visit++)
        {
            CloseEverything(player);
            var before = Holdings(player.Data);
            for (var press = 0; press < PressesPerVisit; press++)
            {
                if (!IsAnythingOpen(player))
                    Open(player, Panels[visit % Panels.Length]);

                var pressed = PressAnything(player, dice);
                seen.UnionWith(OpenScreens(player));
                var after = Holdings(player.Data);
                var changes = after.Keys.Where(name => after[name] != before[name]).ToList();
                var story =
                    $"{pressed}: {string.Join(", ", changes.Select(name => $"{name} {before[name]} > {after[name]}"))}";
                Assert.True(changes.TrueForAll(name => after[name] >= 0), $"Overdrawn by {story}");
                Assert.True(
                    changes.Count == 0 || changes.Exists(name => after[name] < before[name]), $"Free from {story}");
                before = after;
            }
        }

        Assert.Empty(Reached.Except(seen));
        CloseEverything(player);
        var held = Holdings(player.Data);
        player.World.Shutdown();
        Assert.Empty(Holdings(player.Relaunch().LoadAccount().Data).Except(held).Select(pair => $"{pair.Key} {pair.Value} was {held.GetValueOrDefault(pair.Key)}"));
    }

    static void Endow(DataManager data, double wealth, Random dice)
    {
        // A player who spends has bought the end of adverts, and with it the button of the automatic boxes.
        if (wealth > 1e6)
            data.PurchaseRemoveAdvertise();

        // Far enough down the road for auto stage move.
        data.GrowUntilStage(32);
        data.StageRecord.DungeonStage[BattleManager.Type.JobStage] = 6;
        foreach (var mission in data.Rows<MissionInfo>(TableName.Mission).Where(_ => dice.Next(2) == 0))
            data.UpdateMissionCount(mission, mission.Mission_Value * (1 + dice.Next(3)), sum: false);
        data.PlayerRecord.Level = (int)Math.Min(wealth, 80);
        foreach (var coin in data.Rows<CoinInfo>(TableName.Coin))
            data.ChargeCost(coin.CoinTable_Title, wealth);

        Give(CostItem.Type.EQUIPMENT, [.. data.GetWeaponIds(), .. data.GetCoreIds(), .. data.GetRingIds()]);
        Give(CostItem.Type.SKILL, data.GetSkillIds());
        Give(CostItem.Type.COSTUME, data.GetCostumeIds());
        for (var i = 0; i < Math.Min(wealth, 900); i++)
            data.ChargeSkillExp(SkillAttribute.Battle + i % 3);

        // Limit breaks and what lies behind them come only at the top level.
        foreach (var skill in data.GetSkillListDatas())
            Mature(data.SkillRecord, skill.id, skill.limitInfo.Max_Level);
        data.RebuildSkillList();
        for (var kind = EquipmentList.Type.Weapon; kind <= EquipmentList.Type.Ring; kind++)
        {
            foreach (var item in data.GetEquipmentListDatas(kind))
                Mature(data.GetEquipmentTable(kind), item.id, item.limitInfo.Max_Level);
            data.RebuildEquipmentList(kind);
        }

        void Mature(User.LevelRecord record, int id, int maxLevel)
        {
            if (record.GetLevel(id) == 1 && dice.Next(2) == 0)
                record.Levelup(id, maxLevel - 1 - dice.Next(2));
        }

        void Give(CostItem.Type type, int[] ids) => data.ChargeCost(
        [
            .. ids.Distinct().Where(_ => dice.Next(3) > 0)
                .Select(id => CostItem.Data.Item(type, id, 1 + dice.Next((int)Math.Min(wealth, 60)))),
        ]);
    }

    /// <summary>Everything that can be gained or spent. Any gain must come with some loss.</summary>
    static Dictionary<string, double> Holdings(DataManager data)
    {
        var all = Enum.GetValues<CostType>().Distinct().ToDictionary(type => $"{type}", data.GetCurrentCost);
        foreach (var record in User.TableName.All.Select(data.GetTable<UserData>).OfType<User.LevelRecord>())
        {
            foreach (var id in record.Id)
            {
                all[$"{record.tableName} {id} level"] = record.GetLevel(id);
                all[$"{record.tableName} {id} count"] = (record as User.CountedRecord)?.GetCount(id) ?? 0;
                all[$"{record.tableName} {id} limit"] = (record as User.ItemRecord)?.GetLimit(id) ?? 0;
            }
        }

        for (var type = GachaType.Weapon; type < GachaType.Max; type++)
        {
            all[$"{type} summon exp"] = data.GachaRecord.GetInfo(type).currentCount;
            all[$"{type} adverts unwatched"] = 1000 - data.GachaRecord.GetInfo(type).adsTotalCount;
        }

        foreach (var mastery in data.GetSkillBonusListData())
            (all[$"mastery {mastery.id} level"], all[$"mastery {mastery.id} exp"]) = (mastery.level, mastery.exp.Value);

        // What the shop, the mailbox and the boxes give is paid for by an order, an advert or a claim.
        var shop = data.ShopRecord;
        all["store orders unplaced"] = 1000 - shop.purchasedDatas.Count;
        all["purchases unclaimed"] = shop.GetMailList().Count;
        all["shop adverts unwatched"] = 1000 - data.GetShopDatas()
            .Where(row => row.Price_Type == ShopPriceType.Ads).Sum(row => shop.buyItemsNew.GetValueOrDefault(row.ShopTable_ID));
        all["mail adverts unwatched"] = 1000 - data.MissionRecord.MailBoxAdsCount;
        all["boxes unopened"] = 1000 - data.MissionRecord.SurpriseBoxCount.Values.Sum();
        all["coupons untaken"] = data.GetCouponDatas().Count;
        foreach (var buff in data.GetRewardBuffList())
            (all[$"buff {buff.id} level"], all[$"buff {buff.id} exp"]) = (buff.level, buff.currentExp);

        all["avatar growth"] =
            data.AvatarRecord.Levels.Sum(level => Math.Max(0, level - 1)) + data.AvatarRecord.Limits.Sum();

        // A reward still to be taken is held too, and taking it spends it; a store order spends a payment.
        foreach (var mission in data.GetMissionListDatas())
        {
            all[$"mission {mission.id} untaken"] = mission.info.Category == MissionCategory.Repeat
                ? mission.current
                : (mission.receive ? 0 : 1) + (mission.receiveAds ? 0 : 1);
        }

        var today = data.GetAttendanceDatas().Single(day => day.dateType == AttendanceList.DateType.Current);
        all["daily attendance untaken"] = (today.isRewardFree ? 0 : 1) + (today.isRewardAds ? 0 : 1);
        var week = data.AttendanceRecord;
        all["first week untaken"] = (week.weekReceive ? 0 : 1) + (week.weekContinueReceive ? 0 : 1);
        all["first steps untaken"] = data.MissionRecord.NewMissionReceives.Count(taken => !taken)
            + data.MissionRecord.NewMissionBonusReceives.Count(taken => !taken);
        for (var pass = PassType.Access; pass <= PassType.StageMission; pass++)
        {
            foreach (var step in data.GetPassListData(pass, 0))
            {
                all[$"{pass} pass {step.idx} untaken"] = (step.isRewardFree ? 0 : 1) + (step.isRewardAds ? 0 : 1)
                    + (step.isRewardPurchase ? 0 : 1) + (step.isRewardPurchase2 ? 0 : 1);
            }
        }

        all["store orders unplaced"] = 1000 - data.ShopRecord.purchasedDatas.Count;
        return all;
    }

    static string PressAnything(Player player, Random dice)
    {
        Node? top = player.Message is not null
            ? player.Get<Node>(nameof(PopupMessage))
            : player.Popups.GetCurrentPopup() ?? (Node?)UIManager.Instance.currentPopup;

        // An empty purse's shortcuts lead to where things are earned, which is not for nothing.
        if (top is PopupOfflineReward or PopupStageSelect or PopupDungeonDetail or PopupDungeonDetailIdleRank)
        {
            player.Press(Key.Back);
            return "the way back";
        }

        // A long list would drown the few buttons beside it, so every other press passes its rows by.
        var skipsRows = dice.Next(2) == 0;
        var mayLeave = dice.Next(4) == 0;
        var choices = top?.FindAll<Widget>().Where(widget => widget.TakesPointer && widget is not ScrollView)
            .Where(widget => mayLeave || widget.Name is not ("close" or "scrim"))
            .Where(widget => !skipsRows || widget.FindInParents<ScrollView>() is null).ToArray() ?? [];
        dice.Shuffle(choices);
        var target = choices.FirstOrDefault(widget => player.Reach(widget) is not null);
        if (target is null)
        {
            player.Wait(0.2);
            return "a wait";
        }

        var name = $"{target}";
        player.Down(target.WorldPosition).Wait(dice.Next(12) == 0 ? dice.NextDouble() * 3 : 0);
        if (dice.Next(40) == 0)
            player.Press(Key.Back);

        player.Up().Step(dice.Next(4));
        return name;
    }

    static void Open(Player player, string button)
    {
        // A player looks before choosing: what was just closed takes the next quick tap as meant for itself.
        player.Wait(0.5);

        // A box flies by now and then; here one is sent when it is its turn.
        if (button == "button_fly" && !player.Sees(button))
            UIManager.Instance.StartFly(player.Data.Rows<SurpriseBoxInfo>(TableName.SurpriseBox));
        if (button.StartsWith("button_new_", StringComparison.Ordinal) && !player.Sees(button) && player.CanTap("button_event"))
            player.Tap("button_event").Wait(0.3);
        if (!player.Sees(button) && player.Sees("button_expand"))
            player.Tap("button_expand").Wait(0.3);

        // The side column makes way during a dungeon, and a prompt may stand over it.
        if (!IsAnythingOpen(player))
            player.Tap(player.CanTap(button) ? button : "menu/growth").Wait(0.3);
    }

    static void CloseEverything(Player player)
    {
        player.Wait(0.1);
        for (var tries = 0; IsAnythingOpen(player); tries++)
        {
            Assert.True(tries < 60, $"{player.Popups.GetCurrentPopup()} {player.Message} can't be closed.");

            // The resting screen ignores the back key, and gives way to a drag.
            if (player.Popups.GetCurrentPopup() is PopupSleepmode)
                player.Drag("PopupSleepmode/cover", new(0, 320)).Wait(0.1);
            else
                player.Press(Key.Back).Wait(0.1);
        }
    }

    static IEnumerable<string> OpenScreens(Player player) =>
        player.Popups.GetCurrentPopup() is { } popup ? [popup.GetType().Name]
        : UIManager.Instance.currentPopup is { } panel ? [panel.GetType().Name] : [];

    static bool IsAnythingOpen(Player player) =>
        player.Popups.HasPopup() || player.Popups.IsLoading || player.Message is not null
        || UIManager.Instance.currentPopup is not null;
}
