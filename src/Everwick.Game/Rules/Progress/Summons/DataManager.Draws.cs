namespace Everwick.Game;

// From what was drawn to what the player gets.
public sealed partial class DataManager
{
    /// <summary>The reward for a row that the service drew; an empty one for an id that the tables lack.</summary>
    public GachaRewardList.Data GetGachaItem(Chart.GachaType type, BackendCustom.SummonResultInfo row) => type switch
    {
        Chart.GachaType.Weapon => DrawnGear(type, DrawnId(row.Weapon_Id)),
        Chart.GachaType.Core => DrawnGear(type, DrawnId(row.Core_Id)),
        Chart.GachaType.Ring => DrawnGear(type, DrawnId(row.Ring_Id)),
        Chart.GachaType.Skill => DrawnSkill(DrawnId(row.Skill_Id)),
        Chart.GachaType.Costume => DrawnCostume(DrawnId(row.Costume_Id)),
        Chart.GachaType.Artifact => DrawnArtifact(DrawnId(row.Artifact_Id)),
        _ => new(),
    };

    /// <summary>The fixed result of a player's very first skill summon.</summary>
    public GachaRewardList.Data GachaFirstSkill() => DrawnSkill((int)GetConstValue("First_GachaSkill_Fix_Skill_Idx"));

    /// <summary>
    /// A weapon or a core by chances in percent, tier 5 first; null when no item has the grade and tier drawn.
    /// </summary>
    public CostItem.Data? RandomEquipment(float[] gradeRate, float[] tierRate)
    {
        var grade = Rand.Weighted(gradeRate) + 1;
        var tier = 5 - Math.Max(0, Rand.Weighted(tierRate));
        var kind = Rand.Range(0, 2) == 0 ? EquipmentList.Type.Weapon : EquipmentList.Type.Core;
        var item =
            GetEquipmentListDatas(kind).Find(gear => gear.limitInfo.Grade == grade && gear.limitInfo.Tier == tier);
        return item is null ? null : CostItem.Data.Item(CostItem.Type.EQUIPMENT, item.id);
    }

    /// <summary>The kind of gear that a summon gives; None for the other summons.</summary>
    internal static EquipmentList.Type GearOf(Chart.GachaType type) => type switch
    {
        Chart.GachaType.Weapon => EquipmentList.Type.Weapon,
        Chart.GachaType.Core => EquipmentList.Type.Core,
        Chart.GachaType.Ring => EquipmentList.Type.Ring,
        _ => EquipmentList.Type.None,
    };

    static int DrawnId(BackendCustom.Data cell) => int.TryParse(cell.S, out var id) ? id : 0;

    static GachaRewardList.Data Drawn(int id, int? grade, CostItem.Data reward)
    {
        if (grade is { } known)
            return new() { grade = known, rewardData = reward };

        Log.Error($"A summon drew the id {id}, which the tables lack.");
        return new();
    }

    GachaRewardList.Data DrawnGear(Chart.GachaType type, int id) =>
        Drawn(id, GetEquipmentData(GearOf(type), id)?.limitInfo.Grade, CostItem.Data.Item(CostItem.Type.EQUIPMENT, id));

    GachaRewardList.Data DrawnSkill(int id) =>
        Drawn(id, GetSkillData(id)?.limitInfo.Grade, CostItem.Data.Item(CostItem.Type.SKILL, id));

    GachaRewardList.Data DrawnArtifact(int id)
    {
        var artifact =
            Array.Find(Rows<Chart.ArtifactInfo>(Chart.TableName.Artifact), row => row.ArtifactTable_Id == id);
        var material = Util.EnumParse<Chart.CostType>($"Artifact_Res_Image_{id}");
        return Drawn(id, artifact is null ? null : Math.Max(1, artifact.Grade), CostItem.Data.Cost(material, 1));
    }

    // The service draws the grade and the part. Which costume it is depends on what this player can get, and the
    // pieces of an event's set only come to those who own them already.
    GachaRewardList.Data DrawnCostume(int id)
    {
        var drawn = FindCostumeRow(id);
        var sets = Rows<Chart.CostumeSetEffectInfo>(Chart.TableName.CostumeSetEffect);
        var candidates = drawn is null ? [] : GetCostumeListDatas(drawn.Costume_Type, false).FindAll(costume =>
            costume.info.Grade == drawn.Grade
            && IsUnlock(costume.info.Open_Type, costume.info.Open_Value)
            && (costume.level > 0 || !sets.Any(set => set.Set_Id == costume.info.Set_Id)));
        if (candidates.Count > 0)
            id = PickAny(candidates).id;
        return Drawn(id, FindCostumeRow(id)?.Grade, CostItem.Data.Item(CostItem.Type.COSTUME, id));
    }
}
