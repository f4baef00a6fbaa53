/*
 * Exercises the shared notification manager through a simulated player in the main scene: how a
 * dropped connection comes back, and which badge flag a seen friend tab clears.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

public sealed class NotificationTests
{
    static BackendNotificationManager Notifications => BackendNotificationManager.Instance;

    [Fact]
    public void A_lost_connection_is_tried_again_a_minute_later_without_waiting_for_a_resume()
    {
        using var ann = Player.InMainScene();
        ann.WaitLive(() => Notifications.isConnect);

        Notifications.Disconnect();
        // The retry must not show at 59 s. One more second makes the full 60, after which the
        // connection gets up to 5 s to come up.
        ann.WaitLive(() => !Notifications.isConnect).Wait(59);
        Assert.False(Notifications.isConnect);
        ann.Wait(1);
        ann.WaitLive(() => Notifications.isConnect, seconds: 5);
    }

    [Fact]
    public void A_badge_of_the_friend_screen_goes_once_its_tab_has_been_seen()
    {
        using var ann = Player.InMainScene();
        ann.WaitLive(() => Notifications.isConnect);
        var account = ann.Operator.AccountOf(ann.Backend.gamerId);

        ann.Service.Notifier.Notify(Realm.Live, account, Realtime.Kinds.FriendRequestReceived);
        ann.Service.Notifier.Notify(Realm.Live, account, Realtime.Kinds.FriendMessageReceived, "FriendPoint");
        ann.WaitLive(() => Notifications is { IsFriendRequestReceived: true, IsFriendMessageReceived: true });

        Notifications.ClearFriendAlert(FriendList.Category.Received);
        // The FriendPoint message belongs to the FriendList category, so clearing Received leaves
        // its flag standing.
        Assert.Equal((false, true), (Notifications.IsFriendRequestReceived, Notifications.IsFriendMessageReceived));
        Notifications.ClearFriendAlert(FriendList.Category.FriendList);
        Assert.False(Notifications.IsFriendMessageReceived);
    }
}
