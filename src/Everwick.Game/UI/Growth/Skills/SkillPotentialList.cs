namespace Everwick.Game;

/// <summary>The potential slots of a skill, in the order in which they open.</summary>
public sealed partial class SkillPotentialList()
    : CustomList<SkillPotentialList.Data>(() => new SkillPotentialListItem());
