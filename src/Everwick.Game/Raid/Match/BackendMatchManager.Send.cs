namespace Everwick.Game;

// The six kinds of raid message. None of them acts here: each acts when the relay hands it back.
public sealed partial class BackendMatchManager
{
    public void SendData(InitializeData initData) => Send(new(initData));

    public void SendData(HPInfo hpData) => Send(new(hpData));

    public void SendData(CharacterAttack.RaidData attackData) => Send(new(attackData));

    public void SendData(Chart.RaidBossAttackType bossAttackType) => Send(new(bossAttackType));

    public void SendData(RaidBattleManager.GameState gameState) => Send(new(gameState));

    public void SendData(int idx, double damage) => Send(new(idx, damage));

    /// <summary>Nothing goes out before the game server is joined, nor after it is left.</summary>
    void Send(ProtocolData message)
    {
        if (!isConnectGameServer || gameRoom is not { } room)
            return;

        room.Send(RaidWire.Write(message));
    }
}
