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

    /// <summary>Enough copies of each piece of gear for every limit break.</summary>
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

    /// <summary>
    /// Wears the gear that the road's bosses have dropped by then, at its top level, has the job's trials and upgrades
    /// of as many chapters, treasures, artifacts, spirits, avatars, costumes and knight parts as far along as the stage
    /// is along the road, and trains until the stage is open, as a player who got that far would have: stats alone
    /// open a stage but don't hold it, and without the rest its health is a third of what the road's enemies expect.
    /// </summary>
    public static void Grow(DataManager data, int stage)
    {
        var chapter = Pace.ChapterOf(stage);
        var rank = chapter == 1 ? 0 : chapter + 3;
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
            for (var item = data.GetEquipData(kind)!; ; item = data.GetEquipData(kind)!)
            {
                if (item.level < item.limitInfo.Max_Level)
                    data.LevelupEquipment(kind, id);
                else if (item.IsAvailableLimit())
                    data.LimitUpEquipment(item);
                else
                    break;
            }
        }

        data.CastStrongestSkills();

        // A trial of the job a chapter, which lets the upgrades go further.
        for (var trial = 1; trial <= chapter; trial++)
            data.StageRecord.ClearDungeonStage(BattleManager.Type.JobStage, trial, 1);
        foreach (var row in data.GetGrowthUpgradeDatas())
            data.GrowthUpgradeLevelup(row.info.Passive_Skill, row.GetMaxStatLevelStep() - row.level);
        foreach (var row in data.GetGrowthHighDatas())
            data.GrowthHighLevelup(row.info.Passive_Skill, Share(row.info.Max_Stat_Level_Count) - row.level);

        Collect(data, Share);
        Dress(data, Share);
        Armour(data, Share);

        data.GrowUntilStage(stage);

        // A player who got this far trained health and recovery as far along as the rest, not only until the score
        // was met: without them it falls to the enemies that it opened.
        foreach (var row in data.GetGrowthLevelupDatas().Where(row => row.info.Passive_Skill is Chart.Stat.Hp_Up_Val
            or Chart.Stat.Hp_Recover_Per_Second))
        {
            if (Share(row.info.Max_Stat_Level_Count) > row.level)
                data.GrowthLevelLevelup(row.info.Passive_Skill, Share(row.info.Max_Stat_Level_Count) - row.level);
        }

        StatusManager.Instance.UpdateBattleScore();

        // As far along a ladder as the stage is along the road.
        int Share(int top) => (int)((long)top * stage / Pace.LastStage);
    }

    /// <summary>
    /// What a player picks up beside the gear along the way: treasures, artifacts, spirits, avatars, costumes and
    /// knight parts, each as far up its own ladder as the stage is along the road.
    /// </summary>
    static void Collect(DataManager data, Func<int, int> share)
    {
        foreach (var rune in data.GetGrowthRuneDatas())
        {
            for (var level = rune.level; level < share(rune.info.Treasure_Max_Level); level++)
                data.GrowthRuneLevelup(rune.id);
        }

        // A main artifact follows its subs, so the subs go first.
        foreach (var artifact in data.GetArtifactDatas().OrderBy(artifact => artifact.IsMain))
        {
            while (artifact.level < share(artifact.info.Max_Level_Count)
                && (!artifact.IsMain || artifact.IsBehindItsSubs()))
            {
                data.ArtifactRecord.Levelup(artifact.id);
                data.LevelupArtifact(artifact.id);
            }
        }

        // Each spirit opens once those before it have grown far enough.
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var spirit in data.GetPetListDatas().Where(spirit => spirit.IsUnlocked()))
            {
                for (; spirit.level < share(spirit.info.Max_Level); grown = true)
                    data.LevelupSpirit(spirit.id);
            }
        }

        if (data.GetPetListDatas().Where(spirit => spirit.level > 0).MaxBy(spirit => spirit.level) is { } follower)
            data.EquipSpirit(follower.id);

        foreach (var avatar in data.GetAvatarDatas().Where(avatar => avatar.level > 0))
        {
            var top = share(avatar.infos[^1].Limit_Upgrade_Level);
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

    /// <summary>Every costume piece, levelled and broken as far as the stage allows, and the best of each worn.</summary>
    static void Dress(DataManager data, Func<int, int> share)
    {
        for (var parts = Chart.CostumeParts.Weapon; parts <= Chart.CostumeParts.Body; parts++)
        {
            var pieces = data.GetCostumeListDatas(parts);
            data.Give(CostItem.Type.COSTUME, Copies, pieces.Select(piece => piece.id));
            foreach (var id in pieces.Select(piece => piece.id).ToList())
            {
                for (var piece = data.UpdateCostumeData(id); ;)
                {
                    if (piece.level < piece.info.Max_Level)
                        piece = data.LevelupCostume(id);
                    else if (piece.limit < share(piece.maxLimit)
                        && data.LimitupCostume(id, piece.needLimitCount) is { } broken)
                        piece = broken;
                    else
                        break;
                }
            }

            if (pieces.MaxBy(piece => (piece.info.Grade, piece.limit)) is { } best)
                data.EquipCostume(best.id, parts);
        }
    }

    /// <summary>
    /// Opens a chest of knight parts of each kind, salvaging the poorest whenever the bag is full as a player must,
    /// wears the best of each and levels it.
    /// </summary>
    static void Armour(DataManager data, Func<int, int> share)
    {
        var record = data.KnightPartsRecord;
        foreach (var type in User.KnightPartsData.Types)
        {
            record.Charge(type, Copies);
            while (record.GetBoxCount(type) > 0)
            {
                var held = PartsOf(type);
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

            if (PartsOf(type).MaxBy(part => part.info!.Parts_Grade) is not { } best)
                continue;

            while (best.level < share(best.info!.Max_Level))
                record.Levelup(best);
            record.Equip(best);
        }

        List<KnightPartsList.Data> PartsOf(Chart.KnightPartsType kind) =>
            record.GetDatas().FindAll(part => part.info?.Parts_Type == kind);
    }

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
