using System.CommandLine;

namespace Everwick.Tools;

/// <summary>
/// The <c>returning-player</c> verb: leaves in a data folder a guest who has played through the guide and quit, so
/// that the window can be tried on somebody who comes back.
/// </summary>
public static class ReturningPlayer
{
    /// <summary>Where the guide ends, so that nothing points and dims in the fight that the window check watches.</summary>
    const int GuideDone = 61;

    /// <summary>
    /// Enough copies of each piece of gear or costume for every limit break, and the chests of each kind of knight
    /// part that a player at the end of the road has opened.
    /// </summary>
    const int Copies = 100;

    public static Command Command()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "The game's data folder, made if need be." };
        var stage = new Option<int>("--stage")
        {
            Description = "Grows and equips the guest for this stage of the road, and stands there, as a late player would.",
            DefaultValueFactory = _ => 1,
        };
        stage.Validators.Add(result =>
        {
            if (result.GetValueOrDefault<int>() is var asked and (< 1 or > Pace.LastStage))
                result.AddError($"--stage {asked} is not on the road, whose stages run from 1 to {Pace.LastStage}.");
        });
        var command = new Command("returning-player", "Leaves a guest who has played and quit in a data folder.")
        {
            folder, stage,
        };
        command.SetAction(parsed => Leave(parsed.GetRequiredValue(folder).FullName, parsed.GetValue(stage)));
        return command;
    }

    /// <summary>How far past its stage's ask a late player stands: a stage or two ahead, having farmed.</summary>
    public const double Margin = 2;

    /// <summary>How finely the ladders are climbed, so that the last step overshoots the margin by little.</summary>
    const int Rounds = 1200;

    /// <summary>
    /// Wears the gear that the road's bosses have dropped by then, stands at the level and has the job's trials that a
    /// player of that stage has, and then climbs every ladder a player climbs along the way (gear, training, upgrades,
    /// treasures, artifacts, spirits, avatars, costumes and, once the raids are open, knight parts) a little at a
    /// time, all together, until its score stands <see cref="Margin"/> times its stage's ask, as a player who got
    /// that far and farmed a while would. Every ladder at its top outgrew the road a thousandfold; trained health
    /// beyond what the road's blows are measured by made a score that couldn't beat the early bosses in time. It
    /// ends with the offline level that its score earns and an hour of that bank in hand.
    /// </summary>
    public static void Grow(DataManager data, int stage)
    {
        var chapter = Pace.ChapterOf(stage);
        var rank = chapter == 1 ? 0 : chapter + 3;
        var worn = new List<EquipmentList.Type>();
        foreach (var (kind, ids) in (ReadOnlySpan<(EquipmentList.Type, int[])>)
            [
                (EquipmentList.Type.Weapon, data.GetWeaponIds()),
                (EquipmentList.Type.Core, data.GetCoreIds()),
                (EquipmentList.Type.Ring, data.GetRingIds()),
            ])
        {
            var id = ids[Math.Min(rank, ids.Length - 1)];
            data.ChargeCost(CostItem.Data.Item(CostItem.Type.EQUIPMENT, id, 1 + Copies));
            data.EquipEquipment(kind, id);
            worn.Add(kind);
        }

        data.CastStrongestSkills();

        // On the game's own pace a player's level keeps up with its stage (level 40 at stage 40), and levels open
        // the skill slots, the avatars and the points that upgrades are bought with.
        var levels = data.Rows<Chart.LevelInfo>(Chart.TableName.Level);
        data.ChargeCost(CostItem.Data.Cost(Chart.CostType.Exp,
            levels.Where(row => row.LevelTable_Id > 1 && row.LevelTable_Id <= stage).Sum(row => row.Exp)));

        // A trial of the job a chapter, which lets the upgrades go further.
        for (var trial = 1; trial <= chapter; trial++)
            data.StageRecord.ClearDungeonStage(BattleManager.Type.JobStage, trial, 1);

        var boxes = User.KnightPartsData.Types.ToDictionary(type => type, _ => 0);
        var target = Margin * data.GetStageData(BattleManager.Type.Normal, stage)!.Unlock_Battle_Score;
        var along = 0.0;
        int Share(int top) => (int)Math.Ceiling(top * along);

        // In the order that a player comes to them; a round stops once the score is there, so that the first level
        // of a ladder that multiplies the score doesn't overshoot it. Knight parts come from the raids, which open
        // some way along the road.
        Action[] ladders =
        [
            () => worn.ForEach(kind => Level(data, kind, Share)),
            // Health and its recovery are trained as far as the road's blows ask; the rest of the score comes from
            // what kills.
            () => Train(data.GetGrowthLevelupDatas().Where(row => row.info.Passive_Skill
                    is not (Chart.Stat.Hp_Up_Val or Chart.Stat.Hp_Recover_Per_Second)
                    || StatusManager.Instance.Hp < Pace.Health(stage))
                .Select(row => (row.info.Passive_Skill, row.level, row.info.Max_Stat_Level_Count)),
                data.GrowthLevelLevelup, Share),
            () => Train(data.GetGrowthUpgradeDatas().Select(row => (row.info.Passive_Skill, row.level,
                row.GetMaxStatLevelStep())), data.GrowthUpgradeLevelup, Share),
            () => Train(data.GetGrowthHighDatas().Select(row => (row.info.Passive_Skill, row.level,
                row.info.Max_Stat_Level_Count)), data.GrowthHighLevelup, Share),
            () => Collect(data, Share, Reached),
            () => Dress(data, Share, Reached),
        ];
        if (RaidsOpenAt(data, stage))
            ladders = [.. ladders, () => Armour(data, Share, boxes, Reached)];
        for (var round = 1; round <= Rounds && !Reached(); round++)
        {
            // Slowly at first: a tenth of the way up a ladder of a hundred thousand levels is already ten thousand.
            along = Math.Pow((double)round / Rounds, 3);
            foreach (var ladder in ladders)
            {
                ladder();
                if (Reached())
                    break;
            }
        }

        if (data.GetPetListDatas().Where(spirit => spirit.level > 0).MaxBy(spirit => spirit.level) is { } follower)
            data.EquipSpirit(follower.id);

        data.GrowUntilStage(stage);
        StatusManager.Instance.UpdateBattleScore();
        Bank(data);

        bool Reached()
        {
            StatusManager.Instance.UpdateBattleScore();
            return StatusManager.Instance.BattleScore.Value >= target;
        }
    }

    /// <summary>Whether the raids, whose gear the knight parts are, have opened by this stage.</summary>
    public static bool RaidsOpenAt(DataManager data, int stage) =>
        data.GetContentsLockInfo(Chart.ContentsCategory.Raid, Chart.ContentsSubCategory.Main) is not
        { Open_Type: Chart.ContentsLockType.Stage } row || stage >= row.Open_Value;

    /// <summary>Trains each stat of a growth ladder up to its share.</summary>
    static void Train(IEnumerable<(Chart.Stat Stat, int Level, int Top)> rows, Action<Chart.Stat, int> levelup,
        Func<int, int> share)
    {
        foreach (var (stat, level, top) in rows.ToList())
        {
            if (share(top) > level)
                levelup(stat, share(top) - level);
        }
    }

    /// <summary>Raises a worn piece of gear, breaking its limit on the way as far as the share allows.</summary>
    static void Level(DataManager data, EquipmentList.Type kind, Func<int, int> share)
    {
        for (var item = data.GetEquipData(kind)!; ; item = data.GetEquipData(kind)!)
        {
            var breaks = item.limitInfo.Limit < share(item.maxLimit);
            if (item.level < (breaks ? item.limitInfo.Max_Level : share(item.limitInfo.Max_Level)))
                data.LevelupEquipment(kind, item.id);
            else if (breaks && item.IsAvailableLimit())
                data.LimitUpEquipment(item);
            else
                break;
        }
    }

    /// <summary>
    /// The offline level that the score has earned, and an hour of its bank in hand: what a player who comes back
    /// holds between two spends.
    /// </summary>
    static void Bank(DataManager data)
    {
        var levels = data.Rows<Chart.OfflineRewardInfo>(Chart.TableName.Offline);
        while (Array.Find(levels, row => row.OfflineRewardTable_ID == data.PeriodRecord.OfflineLevel + 1) is { } next
            && next.OfflineMission_Value <= StatusManager.Instance.BattleScore.Value)
            data.LevelupOfflineReward();

        data.ChargeCost(data.GetOfflineRewardDatas(data.currentOfflineInfo!, 60));
    }

    /// <summary>
    /// What a player picks up beside the gear along the way: treasures, artifacts, spirits and avatars, each up to
    /// its share of its own ladder, stopping once the score is there.
    /// </summary>
    static void Collect(DataManager data, Func<int, int> share, Func<bool> reached)
    {
        foreach (var rune in data.GetGrowthRuneDatas().Where(rune => rune.level < share(rune.info.Treasure_Max_Level)))
        {
            for (var level = rune.level; level < share(rune.info.Treasure_Max_Level); level++)
                data.GrowthRuneLevelup(rune.id);
            if (reached())
                return;
        }

        // A main artifact follows its subs, so the subs go first.
        foreach (var artifact in data.GetArtifactDatas().OrderBy(artifact => artifact.IsMain))
        {
            var was = artifact.level;
            while (artifact.level < share(artifact.info.Max_Level_Count)
                && (!artifact.IsMain || artifact.IsBehindItsSubs()))
            {
                data.ArtifactRecord.Levelup(artifact.id);
                data.LevelupArtifact(artifact.id);
            }

            if (artifact.level > was && reached())
                return;
        }

        // Each spirit opens once those before it have grown far enough.
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var spirit in data.GetPetListDatas().Where(spirit => spirit.IsUnlocked()))
            {
                var was = spirit.level;
                for (; spirit.level < share(spirit.info.Max_Level); grown = true)
                    data.LevelupSpirit(spirit.id);
                if (spirit.level > was && reached())
                    return;
            }
        }

        foreach (var avatar in data.GetAvatarDatas().Where(avatar => avatar.level > 0))
        {
            var top = share(avatar.infos[^1].Limit_Upgrade_Level);
            if (avatar.level < top && reached())
                return;
            while (avatar.level < top)
            {
                if (!avatar.IsAtCap)
                    data.LevelupAvatar(avatar.id);
                else if (avatar.isAvaliableLimit())
                    data.LimitupAvatar(avatar.id);
                else
                    break;
            }
        }
    }

    static readonly Chart.CostumeParts[] Wardrobe =
        [.. Enumerable.Range((int)Chart.CostumeParts.Weapon, Chart.CostumeParts.Body - Chart.CostumeParts.Weapon + 1)
            .Select(parts => (Chart.CostumeParts)parts)];

    /// <summary>
    /// The costume pieces won so far, the plainest first, each levelled and broken as far as the share allows, and
    /// the best of each part worn.
    /// </summary>
    static void Dress(DataManager data, Func<int, int> share, Func<bool> reached)
    {
        foreach (var parts in Wardrobe)
        {
            var pieces = data.GetCostumeListDatas(parts).OrderBy(piece => piece.info.Grade).ThenBy(piece => piece.id)
                .ToList();
            var won = pieces.Take(share(pieces.Count)).ToList();
            data.Give(CostItem.Type.COSTUME, Copies, won.Where(piece => piece.level == 0).Select(piece => piece.id));
            foreach (var id in won.Select(piece => piece.id))
            {
                for (var piece = data.UpdateCostumeData(id); ;)
                {
                    var breaks = piece.limit < share(piece.maxLimit);
                    if (piece.level < (breaks ? piece.info.Max_Level : share(piece.info.Max_Level)))
                        piece = data.LevelupCostume(id);
                    else if (breaks && data.LimitupCostume(id, piece.needLimitCount) is { } broken)
                        piece = broken;
                    else
                        break;
                }
            }

            if (data.GetCostumeListDatas(parts).Where(piece => piece.level > 0)
                .MaxBy(piece => (piece.info.Grade, piece.limit)) is { isEquip: false } best)
                data.EquipCostume(best.id, parts);
            if (reached())
                return;
        }
    }

    /// <summary>
    /// Opens as many chests of knight parts of each kind as the share allows, salvaging the poorest whenever the bag
    /// is full as a player must, and wears and levels the best of each.
    /// </summary>
    static void Armour(
        DataManager data, Func<int, int> share, Dictionary<Chart.KnightPartsType, int> opened, Func<bool> reached)
    {
        var record = data.KnightPartsRecord;
        foreach (var type in User.KnightPartsData.Types)
        {
            if (opened[type] < share(Copies))
            {
                record.Charge(type, share(Copies) - opened[type]);
                opened[type] = share(Copies);
                while (record.GetBoxCount(type) > 0)
                {
                    var held = PartsOf(record, type);
                    if (held.Count >= GameManager.KnightPartsMaxCount)
                    {
                        if (record.Break(held.MinBy(part => part.info!.Parts_Grade)!) is not { } salvage)
                            break;
                        data.ChargeCost(salvage);
                    }

                    if (record.OpenBox(type) is null)
                        break;
                }

                record.SaveData();
                // Wearing what is already worn takes it off.
                if (PartsOf(record, type).MaxBy(part => (part.info!.Parts_Grade, part.level)) is { } best
                    && !record.IsEquip(best))
                    record.Equip(best);
            }

            if (record.GetEquipParts(type) is not { } worn)
                continue;

            while (worn.level < share(worn.info!.Max_Level))
                record.Levelup(worn);
            if (reached())
                return;
        }
    }

    static List<KnightPartsList.Data> PartsOf(User.KnightPartsData record, Chart.KnightPartsType kind) =>
        record.GetDatas().FindAll(part => part.info?.Parts_Type == kind);

    static void Leave(string folder, int stage)
    {
        Directory.CreateDirectory(folder);
        using var player = Player.InFolder(folder, DateTimeOffset.UtcNow);
        player.Data.MissionRecord.GuideIdx = GuideDone;
        player.Data.MissionRecord.SaveData();
        if (stage > 1)
            Grow(player.Data, stage);
        player.Step(World.StepsPerSecond);
        player.World.Shutdown();

        // The driver keeps preferences in memory; the window reads them from the folder.
        var kept = new Preferences(Path.Combine(folder, "preferences.json"));
        foreach (var key in (string[])[PrefsKey.INTRO_VIEW, PrefsKey.ACCEPT_TERMS, PrefsKey.ACCEPT_PRIVACY])
            kept.SetInt(key, 1);

        // A player who got far lets the knight cast on its own, or its skills and their mastery stand idle. The
        // guest of the first stage, whose fight the window check measures, is left as it was.
        if (stage > 1)
            kept.SetInt(PrefsKey.AUTO_SKILL, 1);
        kept.Save();
    }
}
