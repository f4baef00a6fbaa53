/*
 * Raises the player's levels and limits to their maximum, and sets single currencies to a given
 * amount. CheatMaxLevel runs the Maximise methods one after another, each writing records from the
 * game's tables and then rebuilding or emptying the lists held for them. Only when all levels are
 * set does it save the touched records and update the battle score. SetCostData works apart from
 * this and picks the record by the kind of currency.
 */
namespace Everwick.Game;

// What the developer console does to the records. Only the level cheat asks for a save.
public sealed partial class DataManager
{
    /// <summary>The coins that count as points of an event, by event from 1.</summary>
    static readonly Chart.CostType[] EventPointCoins =
    [
        Chart.CostType.EventCoin_1, Chart.CostType.EventCoin_3, Chart.CostType.EventCoin_5, Chart.CostType.EventCoin_7,
        Chart.CostType.EventCoin_9, Chart.CostType.EventCoin_11, Chart.CostType.EventCoin_13,
    ];

    /// <summary>Raises every level and limit to the last that its table has.</summary>
    public void CheatMaxLevel()
    {
        Log.Debug($"CheatMaxLevel");
        MaximiseGrowth();
        MaximiseGear(EquipmentList.Type.Weapon);
        MaximiseGear(EquipmentList.Type.Core);
        MaximiseGear(EquipmentList.Type.Ring);
        MaximiseCompanions();
        MaximiseSkills();
        // Walks the enum from Weapon to Body inclusive, so it relies on the costume parts being
        // declared without gaps between them.
        for (var parts = Chart.CostumeParts.Weapon; parts <= Chart.CostumeParts.Body; parts++)
        {
            CheatMaxEquipment(GetCostumeListDatas(parts), CostumeRecord);
            // Asks for the list once more with isUpdate, after the levels are written, so that it
            // reflects them.
            GetCostumeListDatas(parts, isUpdate: true);
        }

        // Setting a level leaves the save to its caller: queue every record touched, or a restart loses them.
        UserData[] touched =
        [
            TrainingRecord, UpgradeRecord, RuneRecord, HighTrainingRecord, ArtifactRecord, SpiritRecord, AvatarRecord,
            SkillRecord, PeriodRecord, CostumeRecord, GetEquipmentTable(EquipmentList.Type.Weapon),
            GetEquipmentTable(EquipmentList.Type.Core), GetEquipmentTable(EquipmentList.Type.Ring),
        ];
        foreach (var record in touched)
            record.SaveData();

        StatusManager.Instance.UpdateBattleScore();
    }

    /// <summary>
    /// Takes the level from the row whose Limit equals the piece's maxLimit. A piece without such a
    /// row is skipped whole, so it never gets a limit without the matching level.
    /// </summary>
    public void CheatMaxEquipment(List<CostumeList.Data> costumeList, User.EquipmentData userData)
    {
        foreach (var piece in costumeList)
        {
            if (Array.Find(CostumeRows(piece.id), row => row.Limit == piece.maxLimit) is not { } last)
                continue;

            userData.SetLevel(piece.id, last.Max_Level);
            userData.SetLimit(piece.id, piece.maxLimit);
        }
    }

    /// <summary>Makes the player hold exactly this much of a currency. Experience is added instead.</summary>
    public void SetCostData(CostItem.Data value)
    {
        Log.Debug($"SetCostData  {value.type} | {value.costType}");
        if (value.costType == Chart.CostType.Exp)
        {
            // Experience is charged and not set, and the player's level is worked out again
            // afterwards because the new total may reach the next one.
            PlayerRecord.ChargeExp(value.amount);
            UpdatePlayerLevel();
        }
        else if (RuneIdOf(value.costType) is { } runeId)
        {
            RuneRecord.SetRuneCount(runeId, value.amount);
        }
        else
        {
            // The place in the array gives the event: EventCoin_5 is at index 2 and so belongs to
            // event 3. IndexOf gives -1 for other coins, which the pattern rejects. Points are
            // charged on top, while the coin itself is then set to the amount.
            if (Array.IndexOf(EventPointCoins, value.costType) is >= 0 and var position)
                ChargeEventPoint(position + 1, value.amount);
            CoinRecord.SetValue(value.costType, value.amount);
        }
    }

    void MaximiseGrowth()
    {
        foreach (var stat in GetGrowthLevelupDatas())
            TrainingRecord.SetLevel(stat.id, stat.info.Max_Stat_Level_Count);
        // This table lists its levels in steps, so the last element is taken as the limit; the
        // other tables give a single number.
        foreach (var stat in GetGrowthUpgradeDatas())
            UpgradeRecord.SetLevel(stat.id, stat.info.Max_Stat_Level_Step[^1]);
        foreach (var rune in GetGrowthRuneDatas())
            RuneRecord.SetLevel(rune.id, rune.info.Treasure_Max_Level);
        foreach (var stat in GetGrowthHighDatas())
            HighTrainingRecord.SetLevel(stat.id, stat.info.Max_Stat_Level_Count);
        foreach (var artifact in GetArtifactDatas())
            ArtifactRecord.SetLevel(artifact.id, artifact.info.Max_Level_Count);
        // Emptied once the new levels are written, so no entry from before the change stays in the
        // list.
        artifactDatas = [];
    }

    void MaximiseGear(EquipmentList.Type kind)
    {
        var record = GetEquipmentTable(kind);
        foreach (var item in GetEquipmentListDatas(kind))
        {
            record.SetLimit(item.id, item.maxLimit);
            // An item has several rows, and the highest level among them is used whichever row it
            // stands in.
            record.SetLevel(item.id, EquipmentRows(item.id).Max(row => row.Max_Level));
        }

        RebuildEquipmentList(kind);
    }

    void MaximiseCompanions()
    {
        foreach (var spirit in Rows<Chart.PetInfo>(Chart.TableName.Pet))
            SpiritRecord.SetLevel(spirit.Spirit_Id, spirit.Max_Level);
        spiritList.Clear();

        foreach (var avatar in AvatarViews())
        {
            // Step and level are the highest of all the avatar's rows, each found on its own, so
            // they need not come from the same row.
            AvatarRecord.SetLimitLevel(
                avatar.id, avatar.infos.Max(row => row.Upgrade_Step), avatar.infos.Max(row => row.Limit_Upgrade_Level));
        }

        avatarList.Clear();
    }

    void MaximiseSkills()
    {
        // The table holds several rows for one skill. Grouping them by id sets each skill once,
        // with its highest limit and highest level.
        foreach (var rows in Rows<Chart.SkillInfo>(Chart.TableName.Skill).GroupBy(row => row.Skill_Id))
            SkillRecord.SetLimitLevel(rows.Key, rows.Max(row => row.Limit), rows.Max(row => row.Max_Level));
        RebuildSkillList();

        // A bonus that the player's record has no entry for is skipped: Find gives null and the
        // assignment doesn't happen.
        foreach (var row in GetSkillBonusInfos())
            Array.Find(PeriodRecord.SkillBonus, mastery => mastery.id == row.SkillBonusTable_Id)?.level = row.Max_Level;
        skillBonusList.Clear();
    }
}
