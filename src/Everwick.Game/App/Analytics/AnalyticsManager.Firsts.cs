namespace Everwick.Game;

// First acquisitions are told by the level being 0, so these run before the rewards are granted.
public sealed partial class AnalyticsManager
{
    public void FirstGetEquipment(int type, int id, int from) =>
        Log("log_equip_get", ("type", type), ("idx", id), ("ref", from));

    public void CheckFirstGetEquipment(List<CostItem.Data> rewards, int from)
    {
        foreach (var reward in rewards)
        {
            if (reward.type == CostItem.Type.EQUIPMENT)
                CheckFirstGetEquipment(reward, from);
        }
    }

    public void CheckFirstGetEquipment(CostItem.Data data, int from)
    {
        // LINK: weapon 1, core 2, ring 4 by DataManager.Instance.GetEquipmentType(data.typeId): CheckFirstGetEquipment([data], type, from);
    }

    /// <summary>Checks rewards that are all of one <paramref name="type"/>, numbered as the summons are.</summary>
    public void CheckFirstGetEquipment(CostItem.Data[] rewards, int type, int from)
    {
        // LINK: GetTable<User.EquipmentData>(table of type).GetLevel(reward.typeId) == 0 => FirstGetEquipment(type, reward.typeId, from);
    }

    public void CheckFirstGetSkill(CostItem.Data[] rewards, int from)
    {
        // LINK: SkillData.GetLevel(id) == 0 => Log("log_skill_get", type = (int)DataManager.Instance.GetSkillData(id).limitInfo.Skill_Property, idx, ref);
    }
}
