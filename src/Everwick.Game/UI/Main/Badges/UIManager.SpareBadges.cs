namespace Everwick.Game;

// The badges that the HUD keeps for buttons which their own features build and light.
partial class UIManager
{
    public Badge shopAlert { get; } = Kit.Badge(out _);
    public Badge mailAlert { get; } = Kit.Badge(out _);
    public Badge mailAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge rewardBuffAlert { get; } = Kit.Badge(out _);
    public Badge rewardBuffAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge autoStageMoveRewardAlert { get; } = Kit.Badge(out _);
    public Badge autoStageMoveAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge raidAlert { get; } = Kit.Badge(out _);
}
