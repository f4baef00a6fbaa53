namespace Everwick.Game;

/// <summary>The developer console, on the servers that allow it.</summary>
public sealed partial class CheatManager : Widget
{
    public bool isContentsLock { get; set; } = true;

    public bool isInvinciblePlayer { get; set; }

    public bool isMaxAttackPlayer { get; set; }

    public int Dice1 { get; set; }

    public int Dice2 { get; set; }

    public void InitCheat() => isContentsLock = true;
}
