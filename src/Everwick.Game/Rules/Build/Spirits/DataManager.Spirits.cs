/*
 * Keeps one view object for each row of the spirit table, built on first use and then shared by
 * every lookup. The levels and the equipped id live in SpiritRecord; the views only mirror them. A
 * change must therefore go through LevelupSpirit or EquipSpirit, which update the record and the
 * views together.
 */
using static Everwick.Game.Chart.MissionType;

namespace Everwick.Game;

public sealed partial class DataManager
{
    readonly List<PetList.Data> spiritList = [];

    public List<PetList.Data> GetPetListDatas()
    {
        if (spiritList.Count == 0)
            spiritList.AddRange(Rows<Chart.PetInfo>(Chart.TableName.Pet).Select(ViewOf));
        return spiritList;
    }

    public PetList.Data? GetPetData(int id) => GetPetListDatas().Find(spirit => spirit.id == id);

    /// <summary>The spirit that follows the hero, if any.</summary>
    public PetList.Data? GetEquipSpirit() => GetPetListDatas().Find(spirit => spirit.isEquip);

    /// <summary>Raises a spirit's level; the first level is its purchase.</summary>
    public PetList.Data LevelupSpirit(int id)
    {
        // An unknown id throws here, before the record is touched.
        var spirit = GetPetListDatas().First(each => each.id == id);
        SpiritRecord.Levelup(id);
        // The level is read back from the record, so the view can't drift from it.
        spirit.level = SpiritRecord.GetLevel(id);
        ReportLevelup(Equipment_Spirit_Level, Equipment_Spirit_Level_Count, id, spirit.level);
        return spirit;
    }

    public void EquipSpirit(int id)
    {
        // Rewriting every flag clears the previous spirit's; an id that matches no row leaves none
        // flagged.
        foreach (var spirit in GetPetListDatas())
            spirit.isEquip = spirit.id == id;
        SpiritRecord.EquipmentId = id;
        SpiritRecord.SaveData();
        UpdateMissionCount(Equipment_Spirit_Equip, 1, id, sum: true);
    }

    /// <summary>Any one owned spirit.</summary>
    public User.PlayerData.EquipmentData GetRandomSpiritData()
    {
        var spirit = PickAny(GetPetListDatas().Where(owned => owned.level > 0));
        return new(spirit.id, spirit.level);
    }

    /// <summary>What all owned spirits give, whichever of them follows the hero.</summary>
    public double GetFlameStat(Chart.Stat stat)
    {
        double total = 0;
        foreach (var spirit in GetPetListDatas())
        {
            // The level check matters because GetSkillValue returns the unlock value even at level
            // 0.
            if (spirit.level > 0 && spirit.info.Passive_Skill == stat)
                total += spirit.GetSkillValue();
        }

        return total;
    }

    PetList.Data ViewOf(Chart.PetInfo row) => new()
    {
        id = row.Spirit_Id,
        level = SpiritRecord.GetLevel(row.Spirit_Id),
        info = row,
        isEquip = SpiritRecord.EquipmentId == row.Spirit_Id,
    };
}
