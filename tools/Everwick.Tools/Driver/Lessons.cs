namespace Everwick.Tools;

/// <summary>Gives a player skills without summoning them.</summary>
public static class Lessons
{
    extension(DataManager hub)
    {
        public void Learn(params int[] skills)
        {
            foreach (var id in skills.Where(id => hub.GetSkillData(id)!.level == 0))
                hub.ChargeCost(CostItem.Data.Item(CostItem.Type.SKILL, id));
        }

        /// <summary>Learns these skills and makes them the only ones in the hero's slots.</summary>
        public void Equip(params int[] skills)
        {
            hub.Learn(skills);
            foreach (var old in hub.GetCurrentSkillDatas(BattleManager.Type.Normal).Where(skill => !skill.IsEmpty))
                hub.UnEquipActiveSkill(old.id);
            foreach (var (slot, id) in skills.Index())
                hub.EquipActiveSkill(id, slot);

            BattleManager.Existing?.UpdatePlayerCharacterSkill();
        }
    }
}
