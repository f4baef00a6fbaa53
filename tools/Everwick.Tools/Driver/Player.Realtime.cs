using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Everwick.Tools;

public sealed partial class Player
{
    /// <summary>Takes a nickname, as a player does before they can chat, and goes into the chat with it.</summary>
    public Player Named(string nickname)
    {
        World.Bind();
        if (!Backend.UpdateNickName(nickname).success)
            throw new InvalidOperationException($"The nickname {nickname} was refused.");
        UIManager.Existing?.UpdateNickname();
        BackendChatManager.Instance.InitChat();
        return this;
    }

    /// <summary>Plays on for a while of real time, for what should not arrive.</summary>
    public Player Linger(double seconds, IEnumerable<Player>? others = null)
    {
        var clock = Stopwatch.StartNew();
        return WaitLive(() => clock.Elapsed.TotalSeconds >= seconds, others, seconds + 5);
    }

    /// <summary>
    /// Steps this game and the others, letting real time pass as well, until the condition holds: what comes over the
    /// live channel takes the network's time, not the game's. The default wait is long, as a busy machine steps every
    /// game slowly, and a game's own timers (a save's spacing, say) pass only as it steps.
    /// </summary>
    public Player WaitLive(
        Func<bool> condition,
        IEnumerable<Player>? others = null,
        double seconds = 45,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var players = (others ?? []).Prepend(this).ToList();
        var clock = Stopwatch.StartNew();
        while (true)
        {
            World.Bind();
            if (condition())
                return this;
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"After {seconds} s, still not: {what}");

            Thread.Sleep(2);
            foreach (var player in players)
            {
                player.World.Bind();
                player.Step();
            }
        }
    }
}
