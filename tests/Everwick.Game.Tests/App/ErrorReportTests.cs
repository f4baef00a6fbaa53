/*
 * Sends two errors through the world's LogHook on the live server and checks that only the first
 * arrives among the operator's chat reports, with no toast for the player.
 */
using Microsoft.Extensions.Logging;

namespace Everwick.Game.Tests;

public sealed class ErrorReportTests
{
    [Fact]
    public void On_the_live_server_the_first_error_of_a_run_reaches_the_operator_once_and_silently()
    {
        var live = AppSettings.Shipped with { ServerType = GameManager.ServerType.Live };
        using var player = Player.InMainScene(settings: live).Named("Ann").WithoutPopups();
        // The report travels by chat, so the errors wait until the chat is connected.
        player.WaitLive(() => BackendChatManager.Instance is { failConnect: false, IsConnected: true });

        // As the engine hands its error lines to the game.
        player.World.LogHook!("The lantern went out", null, LogLevel.Error);
        player.World.LogHook!("The lantern went out again", null, LogLevel.Error);
        player.WaitLive(() => player.Operator.ChatReports().Any());
        // Gives a second report time to arrive; without it Assert.Single could pass too early.
        player.Linger(0.5);

        var report = Assert.Single(player.Operator.ChatReports());
        Assert.StartsWith("Ann reported Ann  Error  The lantern went out", report);
        Assert.Empty(player.Popups.Toasts);
    }
}
