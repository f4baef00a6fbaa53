namespace Everwick.Game;

// TODO: put each of these on its button and give it its rule, as the screens behind the buttons come.
partial class UIManager
{
    public Badge shopAlert { get; } = Kit.Badge(out _);
    public Badge attendanceAlert { get; } = Kit.Badge(out _);
    public Badge attendanceAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge missionAlert { get; } = Kit.Badge(out _);
    public Badge missionAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge passAlert { get; } = Kit.Badge(out _);
    public Badge passAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge mailAlert { get; } = Kit.Badge(out _);
    public Badge mailAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge eventAlert { get; } = Kit.Badge(out _);
    public Badge eventAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge newAttendanceAlert { get; } = Kit.Badge(out _);
    public Badge rewardBuffAlert { get; } = Kit.Badge(out _);
    public Badge rewardBuffAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge autoStageMoveRewardAlert { get; } = Kit.Badge(out _);
    public Badge autoStageMoveAdvertiseAlert { get; } = Kit.Badge(out _, Theme.Confirm);
    public Badge raidAlert { get; } = Kit.Badge(out _);
}
