/*
 * Checks that lines logged on another thread under Log.Hold stay back until WriteOut passes them,
 * in order, to the world of the thread that calls it.
 */
namespace Everwick.Engine.Tests;

public sealed class LogTests
{
    [Fact]
    public void What_the_pool_logs_while_held_reaches_the_world_when_written_out()
    {
        var heard = new List<string>();
        using var world = new World { LogHook = (message, _, _) => heard.Add(message) };

        Log.HeldLines? held = null;
        var pool = new Thread(() =>
        {
            // Disposing at the end of the thread ends the holding but keeps the lines, which held
            // still refers to.
            using var lines = held = Log.Hold();
            Log.Warning("first");
            Log.Error("second");
        });
        pool.Start();
        pool.Join();
        Assert.Empty(heard);

        held!.WriteOut();
        Log.Warning("after");
        Assert.Equal(["first", "second", "after"], heard);
    }
}
