namespace Everwick.Game;

// TODO: put each of these on its button and give it its rule, as the screens behind the buttons come.
partial class UIManager
{
    public Badge shopAlert { get; } = Kit.Badge(out _);
    public Badge mailAlert { get; } = Kit.Badge(out _);
    public Badge mailAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge newAttendanceAlert { get; } = Kit.Badge(out _);
    public Badge rewardBuffAlert { get; } = Kit.Badge(out _);
    public Badge rewardBuffAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge autoStageMoveRewardAlert { get; } = Kit.Badge(out _);
    public Badge autoStageMoveAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge raidAlert { get; } = Kit.Badge(out _);
}
