using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game;

// Receiving: every member applies every message in the relay's one order, and believes only what the relay stamps.
public sealed partial class BackendMatchManager
{
    /// <summary>
    /// Applies one relayed message. The sender and its host flag are the relay's; a message that claims more than
    /// its sender may do, or that doesn't read, changes nothing.
    /// </summary>
    public void OnMatchRelay(GameRecord sender, ReadOnlySpan<byte> payload)
    {
        if (RaidBattleManager.Existing is not { } raid)
            return;

        ProtocolData message;
        try
        {
            message = RaidWire.Read(payload);
        }
        catch (Exception error) when (error is FormatException or System.Text.Json.JsonException
            or InvalidOperationException)
        {
            Log.Debug($"OnMatchRelay : {error.Message} | {error.StackTrace}");
            return;
        }

        if (!message.IsSound || !Apply(raid, sender, message))
            Log.Debug($"OnMatchRelay : dropped a message from {sender.nickname}");
    }

    /// <summary>The first field that holds a value decides; false when the sender may not send it.</summary>
    bool Apply(RaidBattleManager raid, GameRecord sender, ProtocolData message)
    {
        var fromHost = sender.isSuperGamer;
        if (message.initData is { } init)
        {
            if (!fromHost || IsReceiveInitData)
                return false;

            ApplyInitializeData(init);
            return true;
        }

        if (message.damage is { } damage)
        {
            if (!fromHost)
                return false;

            raid.ReceivePlayerDamage(damage.idx, damage.damage);
            return true;
        }

        if (message.bossAttackType != Chart.RaidBossAttackType.None)
        {
            if (!fromHost || raid.state != State.Battle)
                return false;

            raid.BossAttack(message.bossAttackType);
            return true;
        }

        if (message.gameState != State.None)
            return ApplyState(raid, sender, message.gameState);

        if (message.hpData is { } hp)
        {
            if (hp.nickname != sender.nickname || raid.HasHPData(hp.nickname))
                return false;

            raid.SetHPData(hp);
            return true;
        }

        if (message.attackData is not { } attack)
            return true;

        var slot = raidPlayerDatas[attack.idx];
        if (slot.record?.nickname != sender.nickname && !(slot.isAI && fromHost))
            return false;

        raid.Attack(message);
        return true;
    }

    bool ApplyState(RaidBattleManager raid, GameRecord sender, State state)
    {
        if (state == State.Ready)
        {
            if (!raid.AcceptsReady || !IsMember(sender.nickname) || !readyMembers.Add(sender.nickname))
                return false;

            raid.SetState(State.Ready);
            if (isSuperGamer)
                CheckReady(raid);
            return true;
        }

        var isAccepted = sender.isSuperGamer && state switch
        {
            State.Battle => raid.state == State.Ready,
            State.Clear or State.Fail => raid.AcceptsOutcome,
            _ => false,
        };
        if (!isAccepted)
            return false;

        readyMembers.Clear();
        raid.SetState(state);
        return true;
    }

    /// <summary>The host starts the step once every human still here has said Ready.</summary>
    void CheckReady(RaidBattleManager raid)
    {
        if (raid.state == State.Ready && IsReceiveInitData && readyMembers.Count > 0 &&
            CountReadyHumans() >= HumanCount())
            SendData(State.Battle);
    }

    int CountReadyHumans()
    {
        var count = 0;
        foreach (var slot in raidPlayerDatas)
        {
            if (slot.record is { } record && readyMembers.Contains(record.nickname))
                count++;
        }

        return count;
    }

    bool IsMember(string nickname) => Array.Exists(raidPlayerDatas, slot => slot.record?.nickname == nickname);

    /// <summary>
    /// Puts each human where the host says, moving its game record and profile together, and an AI fighter in
    /// each place left.
    /// </summary>
    void ApplyInitializeData(InitializeData init)
    {
        var humans = Array.FindAll(raidPlayerDatas, slot => slot.record is not null);
        InitializeMatchUserDatas();
        foreach (var order in init.orderData)
        {
            if (Array.Find(humans, slot => slot.record!.nickname == order.nickname) is { } human)
                raidPlayerDatas[order.idx] = human;
        }

        foreach (var ai in init.aiDatas)
        {
            raidPlayerDatas[ai.idx] = new() { isAI = true, playerData = new User.PlayerData(ai) };
            RaidBattleManager.Existing?.SetHPData(ai.hp);
            Log.Debug($"AddAIPlayerData : {ai.idx}");
        }

        IsReceiveInitData = true;
    }
}
