namespace Everwick.Game;

/// <summary>The odds of a potential slot, grade by grade.</summary>
public sealed partial class SkillPotentialRateList()
    : CustomList<SkillPotentialRateList.Data>(() => new SkillPotentialRateListItem());
