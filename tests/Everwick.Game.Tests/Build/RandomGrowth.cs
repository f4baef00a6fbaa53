/*
 * Drives the hero through random growth, so that tests can compare the stats before and after a
 * reload. Step picks a group of operations, the group picks its subject and then one operation,
 * and Any makes each of these choices from the one dice passed in. The same seed on the same hero
 * therefore repeats the same run, but an operation added to a list shifts the choices after it.
 * The class keeps no hero of its own: it works on whatever game the static instances hold at the
 * time of the call.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

/// <summary>Grows a hero at random through every operation, checking and paying as the screens do.</summary>
sealed class RandomGrowth(Random dice)
{
    /// <summary>
    /// Looked up on each use, so one instance of this class can go on after the game has been
    /// restarted or reloaded.
    /// </summary>
    static DataManager Hub => DataManager.Instance;

    /// <summary>The sum of every stat, and then the battle score.</summary>
    public static double[] AllStats() =>
    [
        .. Enum.GetValues<Stat>().Select(StatusManager.Instance.GetAllPassiveValue),
        StatusManager.Instance.UpdateBattleScore(),
    ];

    /// <summary>
    /// Earn and GrowGear stand twice among the eight entries, so each comes up in a quarter of the
    /// steps and the other groups in an eighth.
    /// </summary>
    public void Step() => Any<Action>([Earn, Earn, Train, GrowGear, GrowGear, GrowSkill, GrowLooks, GrowOthers])();

    /// <summary>
    /// The list must not be empty: Next(0) gives 0, and the index then throws.
    /// </summary>
    T Any<T>(IReadOnlyList<T> options) => options[dice.Next(options.Count)];

    /// <summary>
    /// Only the chosen operation runs, so dice used inside the others are not thrown.
    /// </summary>
    void OneOf(params Action[] operations) => Any(operations)();

    /// <summary>
    /// Skips the operation if its condition fails; the step then passes without effect.
    /// </summary>
    static void When(bool allowed, Action operation)
    {
        if (allowed)
            operation();
    }

    /// <summary>
    /// All five rewards are built before one is chosen, so each call throws the dice six times
    /// whatever it picks. Gear and skills come from the first few ids only, so that copies of the
    /// same item pile up and allow limit breaks and composing.
    /// </summary>
    void Earn() => Util.GetFBRewardLog([Any<CostItem.Data>(
    [
        CostItem.Data.Cost(Any([CostType.Gold, CostType.Gem, CostType.Gem_Cash, CostType.Exp]), dice.Next(100_000)),
        CostItem.Data.Item(
            CostItem.Type.EQUIPMENT, Any([.. Hub.GetWeaponIds()[..3], .. Hub.GetCoreIds()[..3], Hub.GetRingIds()[0]]),
            12),
        CostItem.Data.Item(CostItem.Type.SKILL, Any(Hub.GetSkillIds()[..3]), 12),
        CostItem.Data.Item(CostItem.Type.COSTUME, Any(Hub.GetCostumeIds()), 12),
        new() { type = CostItem.Type.STAT, typeId = (int)Stat.Attack_Up_Per, amount = 10, duration = 900 },
    ])]);

    void Train()
    {
        var training = Any(Hub.GetGrowthLevelupDatas());
        // At most 10 levels, and no more than the gold held can pay for; it may be 0.
        var count = training.GetAvailableLevel(Hub.GetCurrentCost(CostType.Gold), 10);
        // The first operation pays inside its condition: UseCost runs only for a count above 0,
        // and the levels are given only if it succeeds. The others are called without a check or a
        // payment here.
        OneOf(
            () => When(
                count > 0 && Hub.UseCost(CostType.Gold, training.GetNeedCoin(count)),
                () => Hub.GrowthLevelLevelup(training.info.Passive_Skill, count)),
            () => Hub.GrowthHighLevelup(Any(Hub.GetGrowthHighDatas()).info.Passive_Skill, 1),
            () => Hub.GrowthUpgradeLevelup(Any(Hub.GetGrowthUpgradeDatas()).info.Passive_Skill, 1),
            () => Hub.GrowthRuneLevelup(Any(Hub.GetGrowthRuneDatas())),
            Hub.LevelupStageBonus);
    }

    void GrowGear()
    {
        // The upper bound is exclusive, so this gives the types 1 to 3.
        var kind = (EquipmentList.Type)dice.Next(1, 4);
        // The pattern fails on an empty list, so a kind of which nothing is owned yet ends the
        // step instead of reaching Any with no items.
        if (Hub.GetEquipmentListDatas(kind).FindAll(item => item.level > 0) is not [_, ..] owned)
            return;

        var item = Any(owned);
        // The edges are drawn too: composing is asked for 0 to 3, and the list of items is a
        // prefix that may be empty and never holds all of them.
        OneOf(
            () => Hub.EquipEquipment(kind, item.id),
            () => Hub.LevelupEquipment(kind, item.id),
            () => When(item.limit < item.maxLimit, () => Hub.LimitUpEquipment(item)),
            () => Hub.ComposeEquipment(item, dice.Next(4)),
            () => Hub.ComposeEquipment(kind, owned[..dice.Next(owned.Count)]),
            () => Hub.ComposeAlEquipment(kind));
    }

    void GrowSkill()
    {
        // Relies on the hero owning at least one skill, as there is no way out for an empty list
        // here.
        var skill = Any(Hub.GetSkillListDatas().FindAll(owned => owned.level > 0));
        var mastery = Any(Hub.GetSkillBonusListData());
        // Conditions are evaluated only when their operation is chosen. A null nextLimitInfo means
        // there is no further limit. BreakSkill gets half the copies rounded down, so 7 copies
        // give 3 and a single one gives 0.
        OneOf(
            () => Hub.LevelupSkill(skill.id),
            () => When(
                skill.nextLimitInfo is not null && skill.count >= skill.needLimitCount,
                () => Hub.LimitupSkill(skill.id, (int)skill.needLimitCount)),
            () => Hub.BreakSkill(skill.id, (int)skill.count / 2),
            () => When(skill.IsActive, () => Hub.EquipActiveSkill(skill.id, dice.Next(6))),
            () => Hub.UnEquipActiveSkill(skill.id),
            () => Hub.SetSkillSetNum(BattleManager.Type.Normal, dice.Next(1, 4)),
            () => Hub.ChargeCost(Hub.ProduceSkill(Any(Hub.GetSkillProduceListData()))),
            () => Any(Hub.GetSkillPotentialDatas(skill)).Set(),
            () => Hub.ChargeSkillExp(mastery.info.Skill_Property),
            () => Hub.LevelupSkillBonus(mastery.info.Skill_Property, 1));
    }

    void GrowLooks()
    {
        var avatar = Any(Hub.GetAvatarDatas().FindAll(owned => owned.level > 0));
        // Taking the piece with the most copies makes a limit break likelier than a random piece
        // would. The isUpdate flag is thrown as well, so that both ways of reading the list get
        // used.
        var piece = Hub.GetCostumeListDatas((CostumeParts)dice.Next(1, 4), isUpdate: dice.Next(2) == 0)
            .MaxBy(each => each.count)!;
        OneOf(
            () => Hub.LevelupAvatar(avatar.id),
            () => When(avatar.limit < avatar.infos.Length, () => Hub.LimitupAvatar(avatar.id)),
            () => Hub.EquipAvatar(avatar.id, 1),
            Hub.UnEquipAvatar,
            () => When(piece.level > 0, () => Hub.LevelupCostume(piece.id)),
            () => When(piece.level > 0, () => Hub.EquipCostume(piece.id, piece.parts)),
            () => When(piece.limit < piece.maxLimit, () => Hub.LimitupCostume(piece.id, piece.needLimitCount)));
    }

    void GrowOthers()
    {
        var artifact = Any(Hub.GetArtifactDatas()).id;
        var job = BattleManager.Type.JobStage;
        // Spirits are equipped right after their level-up, through the id that LevelupSpirit
        // returns. The job stage cleared is the one the hub reports as current.
        OneOf(
            () => Hub.EquipSpirit(Hub.LevelupSpirit(Any(Hub.GetPetIds())).id),
            () =>
            {
                // An artifact takes both calls, first on the record and then on the hub.
                Hub.ArtifactRecord.Levelup(artifact);
                Hub.LevelupArtifact(artifact);
            },
            () => Hub.RewardBuffOn(Any(Hub.GetRewardBuffStats())),
            () => Hub.RewardBuffFirstOn(Any(Hub.GetRewardBuffStats())),
            () => Hub.LevelupRewardBuff(Any(Hub.GetRewardBuffStats())),
            () => Hub.SetOptionSetNum(job, dice.Next(1, 4)),
            () => Hub.StageRecord.ClearDungeonStage(job, Hub.GetStageIdx(job), 1),
            () => Hub.GachaOption(),
            () => Hub.LockOption(Hub.CurrentOptionPreset(), 1),
            () => Hub.ChangeOptionPreset(dice.Next(1, 4)));
    }
}
