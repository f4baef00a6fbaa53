namespace Everwick.Game;

/// <summary>The reward buffs: rows in their popup, or small tiles on the HUD.</summary>
public sealed partial class BuffList(bool compact = false)
    : CustomList<BuffList.Data>(() => new BuffListItem(compact));
