namespace Everwick.Game;

/// <summary>The reward buffs: rows in their popup, or small tiles two abreast in the HUD's narrow column.</summary>
public sealed partial class BuffList(bool compact = false)
    : CustomList<BuffList.Data>(() => new BuffListItem(compact), columns: compact ? 2 : 1);
