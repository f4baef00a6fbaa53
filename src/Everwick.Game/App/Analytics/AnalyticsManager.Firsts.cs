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
        if (DataManager.Instance.GetEquipmentType(data.typeId) is not EquipmentList.Type.None and var kind)
            CheckFirstGetEquipment([data], DataManager.GetAnalyticsType(kind), from);
    }

    /// <summary>Checks rewards that are all of one <paramref name="type"/>, numbered as the summons are.</summary>
    public void CheckFirstGetEquipment(CostItem.Data[] rewards, int type, int from)
    {
        foreach (var id in rewards.Select(reward => reward.typeId).Where(DataManager.Instance.IsFirstGetEquipment))
            FirstGetEquipment(type, id, from);
    }

    public void CheckFirstGetSkill(CostItem.Data[] rewards, int from)
    {
        foreach (var reward in rewards)
        {
            if (DataManager.Instance.GetSkillData(reward.typeId) is { level: 0 } skill)
                Log("log_skill_get", ("type", (int)skill.limitInfo.Skill_Property), ("idx", skill.id), ("ref", from));
        }
    }
}
