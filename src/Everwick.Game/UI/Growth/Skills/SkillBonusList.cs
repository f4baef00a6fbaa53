namespace Everwick.Game;

/// <summary>The mastery of each skill attribute.</summary>
public sealed partial class SkillBonusList()
    : CustomList<SkillBonusList.Data>(() => new SkillBonusListItem(), scrolls: true);
