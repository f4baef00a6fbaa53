namespace Everwick.Game.Tests;

public sealed class RaidFlowTests
{
    [Fact]
    public void Debug_one()
    {
        using var run = new RaidRun(1, 1, bossHp: 1000);
        run.Start();
        var p = run.Players[0];
        for (var i = 0; i < 40 * 30; i++)
        {
            foreach (var player in run.Players)
                player.Step();
            if (i % 40 == 0)
            {
                p.World.Bind();
                var raid = RaidBattleManager.Existing;
                var m = BackendMatchManager.Instance;
                Console.WriteLine($"{i / 40}: scene={CustomSceneManager.Instance.CurrentScene} raid={raid?.state} step={raid?.currentStep} init={m.IsReceiveInitData} host={m.isSuperGamer} humans={m.HumanCount()} dmg={raid?.damageDatas.Sum(d => d.damage)} relayed={run.Relay.Relayed} alive={raid?.raidPlayers.Count(f => f.IsAlive)}");
            }
        }
    }
}
