namespace Everwick.Game;

/// <summary>The recipes for crafting skills.</summary>
public sealed partial class SkillProduceList()
    : CustomList<SkillProduceList.Data>(() => new SkillProduceListItem(), scrolls: true);
