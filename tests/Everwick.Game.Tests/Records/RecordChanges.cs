/*
 * Lets a randomised test drive the player's records through many kinds of change without knowing
 * any of them. The test draws an entry of the table, a whole number and an amount, and calls the
 * entry with the hub; the entry folds the number into a choice that fits, mostly by way of Pick or
 * a remainder. Changes that need several calls or a lookup of ids go through the small helpers
 * below the table. Nothing is returned or checked here: the only result is the state left in the
 * hub's records.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>Everything that can happen to the player's records, each steered by a whole number and an amount.</summary>
static class RecordChanges
{
    /// <summary>
    /// The whole number must not be negative, because a remainder in C# keeps the sign and would
    /// then index before the start of an array. One number steers everything in an entry: with n =
    /// 9 the second entry picks index 9 % 3 = 0, the gems, and uses 9 % 7 = 2 of them. Where enum
    /// values are cast from a remainder, the + 1 makes the range start at 1 instead of 0.
    /// </summary>
    public static readonly Action<DataManager, int, double>[] All =
    [
        (hub, n, x) => hub.CoinRecord.Charge(Pick([.. User.CoinData.HeldTypes], n), x),
        (hub, n, x) => hub.CoinRecord.Use(Pick([CostType.Gem, CostType.Gold, CostType.CoinStageTicket], n), n % 7),
        (hub, n, x) => hub.PlayerRecord.ChargeExp(x),
        (hub, n, x) => hub.PlayerRecord.EquipCostume(Pick(hub.GetCostumeIds(), n), (CostumeParts)(n % 3 + 1)),
        (hub, n, x) => hub.UpdatePlayerData(saveData: false),
        (hub, n, x) => Levelup(hub.Record<User.LevelRecord>(Pick(
            [User.TableName.Growth, User.TableName.GrowthHigh, User.TableName.GrowthUpgrade, User.TableName.Pet],
            n)), n),
        (hub, n, x) => Collect(hub.Record<User.CountedRecord>(Pick(
            [
                User.TableName.Weapon, User.TableName.Core, User.TableName.Ring, User.TableName.Costume,
                User.TableName.Skill, User.TableName.GrowthRune, User.TableName.Artifact,
            ], n)), n, x),
        (hub, n, x) => hub.Record<User.EquipmentData>(User.TableName.Ring).LimitUp(Pick(hub.GetRingIds(), n)),
        (hub, n, x) => hub.Record<User.EquipmentData>(User.TableName.Core).Equip(Pick(hub.GetCoreIds(), n)),
        (hub, n, x) => hub.Record<User.AvatarData>(User.TableName.Avatar).Unlock(Pick(hub.GetAvatarIds(), n)),
        (hub, n, x) => Options(hub).SetOption(n % 3 + 1, [new(Stat.Hp_Up_Per, n % 6, x, n % 2 == 0)]),
        (hub, n, x) => Options(hub).SetPresetNum(BattleManager.Type.GateStage, n % 3 + 1),
        (hub, n, x) => hub.SkillRecord.Equip(Pick(hub.GetSkillIds(), n), n % 6),
        (hub, n, x) => hub.SkillRecord.SetSkillSetNum(BattleManager.Type.CoinStage, n % 3 + 1),
        (hub, n, x) => hub.SkillRecord.SetPotential(
            Pick(hub.GetSkillIds(), n), n % 3, new() { type = Stat.Mp_Up_Per, value = x, grade = n % 6 }),
        (hub, n, x) => hub.StageRecord.ClearDungeonStage(Pick(Enum.GetValues<BattleManager.Type>(), n), n % 20, 2),
        (hub, n, x) => hub.StageRecord.ClearNormalBossStage(n),
        (hub, n, x) =>
            hub.StageMissionRecord.UpdateProgress(n % 3 + 1, n % 30, n % 4 + 1, (User.MissionProgressType)(n % 3)),
        (hub, n, x) => hub.MissionRecord.UpdateCount(Pick(hub.GetMissionIds(), n), x, sum: true),
        (hub, n, x) => hub.MissionRecord.UpdateGuideCount(n % 20 + 1, x, sum: false),
        (hub, n, x) => hub.MissionRecord.ReceiveNewMission(Pick(hub.MissionRecord.NewMissionIds!, n)),
        (hub, n, x) => hub.MissionRecord.AddSurpriseBox(n % 3, 1),
        (hub, n, x) => hub.PeriodRecord.AccessTime += n * 1_000_000_000L,
        (hub, n, x) => Pick(hub.PeriodRecord.RewardBuff, n).exp += n,
        (hub, n, x) => Pick(hub.PeriodRecord.SkillBonus, n).exp += n,
        (hub, n, x) => hub.PeriodRecord.AddFreeAdvertiseTime(n),
        (hub, n, x) => hub.AddAutoStageMoveAds(),
        (hub, n, x) => hub.GachaRecord.GachaAds((GachaType)(n % 6 + 1), n),
        (hub, n, x) => hub.PassRecord.RewardAds((PassType)(n % 5 + 1), n % 5),
        (hub, n, x) => hub.ShopRecord.AddBuyItem(Pick(hub.GetShopDatas(), n), 1),
        (hub, n, x) => hub.ShopRecord.AddPurchase(Pick(hub.GetShopDatas(), n)),
        (hub, n, x) => hub.ShopRecord.GetEventRemainTime(Pick(hub.GetShopDatas(), n)),
        (hub, n, x) => hub.ReceiveAllShopMailData("", []),
        (hub, n, x) => hub.RewardAttendance(),
        (hub, n, x) => hub.RankRecord.UpdateScoreIdleRank(x),
        (hub, n, x) => hub.Record<User.RewardHistoryData>(User.TableName.RewardHistory)
            .AddHistory(new() { couponId = n, title = "“쿠폰”", type = CostItem.Type.COST, id = 2, amount = x }),
        (hub, n, x) => hub.Record<User.BuffData>(User.TableName.BuffData)
            .AddBuff(Stat.Gold_Up_Val, ACManager.Instance.dateTime.AddSeconds(n + 1), x, ContentsCategory.SurpriseBox),
        (hub, n, x) => hub.Record<User.FriendsData>(User.TableName.FriendsData).Send($"friend {n}"),
        (hub, n, x) => PlayEvent(hub.Record<User.EventData>(User.TableName.EventData), n, x),
        (hub, n, x) => OpenPart(hub.KnightPartsRecord, n),
    ];

    /// <summary>
    /// Wraps around the end, so a number of any size finds an entry: 10 among three choices gives
    /// index 1. An empty array throws a DivideByZeroException, so a record without ids fails loudly
    /// instead of being passed over.
    /// </summary>
    static T Pick<T>(T[] choices, int n) => choices[n % choices.Length];

    static User.GrowthOptionData Options(DataManager hub) =>
        hub.Record<User.GrowthOptionData>(User.TableName.GrowthOption);

    /// <summary>
    /// The id comes from the record's own list, so the level-up meets an id the record holds
    /// whichever of the tables was picked.
    /// </summary>
    static void Levelup(User.LevelRecord record, int n) => record.Levelup(Pick(record.Id, n));

    static void Collect(User.CountedRecord record, int n, double amount) => record.Charge(Pick(record.Id, n), amount);

    /// <summary>
    /// All six steps run on the same number, so one change touches several columns of the event row
    /// at once.
    /// </summary>
    static void PlayEvent(User.EventData record, int n, double amount)
    {
        record.UpdateCount(Pick(record.MissionIds, n), amount, sum: true);
        record.ReceiveRewardPurchase(Pick(record.RewardIds, n));
        record.ChargePoint(amount);
        // Folds the number into 1 to 7; n = 9 gives 3.
        record.Attendance(n % 7 + 1);
        record.AddBuyItem(n);
        // Stored as it comes, without folding, so large positions have to survive the way to the
        // row and back too.
        record.DicePosition = n;
    }

    static void OpenPart(User.KnightPartsData record, int n)
    {
        // The type goes by n % 3 and the action below by n % 4. As 3 and 4 share no factor, twelve
        // numbers in a row reach every pair; n = 5 gives type 3 and Levelup.
        var type = (KnightPartsType)(n % 3 + 1);
        // Comes before the opening so that there is something of this type to open; the ! on the
        // next line counts on a part coming out.
        record.Charge(type, 2);
        var part = record.OpenBox(type)!;
        Pick<Action<KnightPartsList.Data>>(
            [record.Equip, record.Levelup, record.LockData, each => record.Break(each)], n)(part);
        // Runs after the action, so the order that gets stored is the one that follows from it.
        record.Sort();
    }
}
