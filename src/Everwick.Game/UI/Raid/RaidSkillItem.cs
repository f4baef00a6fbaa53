/*
 * Shows a skill's icon in the frame of its grade and lays a SkillButton over it, bound to the
 * running raid's own skill object. An empty slot hides the whole item.
 */
namespace Everwick.Game;

/// <summary>One skill of the raid's preset, with its cooldown. The raid casts by itself.</summary>
public sealed class RaidSkillItem : ListItem<SkillList.Data>
{
    const float CellSize = 120;

    ItemCell cell = null!;
    SkillButton skillButton = null!;

    public override void SetData(SkillList.Data data)
    {
        base.SetData(data);
        Active = !data.IsEmpty;
        if (data.IsEmpty)
            return;

        cell.Show($"Graphic/Skill/{data.limitInfo.Skill_Icon}", data.limitInfo.Grade);
        // Without a raid, or when it doesn't know the id, the icon stays and only the button is
        // hidden.
        var skill = RaidBattleManager.Existing?.GetPlayerSkill(data.id);
        if (skill is not null)
            skillButton.SetData(skill);

        skillButton.Active = skill is not null;
    }

    protected override Widget Layout() => Kit.Cell(out cell, CellSize).With(skillButton = new SkillButton().Hidden());
}
