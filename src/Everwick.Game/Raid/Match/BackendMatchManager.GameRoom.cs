using System.Text;

namespace Everwick.Game;

// The game server and its room: who is in which place, who leaves, and the raid's chat log.
public sealed partial class BackendMatchManager
{
    /// <summary>The chat keeps this many lines; older ones scroll away.</summary>
    const int ChatLines = 30;

    /// <summary>Another member's line is cut to this many characters, whatever its sender sent.</summary>
    const int ChatLength = 40;

    readonly Queue<string> chatLines = new();
    readonly StringBuilder chatStringBuilder = new();

    /// <summary>The raid chat, newest line last, ready to be drawn.</summary>
    public string ChatLog => chatStringBuilder.ToString();

    /// <summary>The match service has put this client on a game server, or failed to.</summary>
    public void OnSessionJoinInServer(IGameRoom? room, int code, string message)
    {
        Log.Debug($"OnSessionJoinInServer : {code} | {message}");
        PopupManager.Instance.CloseAll();
        PopupManager.Instance.CloseLoading();
        if (code != 0 || room is null)
        {
            PopupManager.Instance.Message($"JoinServerFail : {code} | {message}");
            return;
        }

        (gameRoom, isConnectGameServer, isResultReceived, IsReceiveInitData) = (room, true, false, false);
        readyMembers.Clear();
        chatLines.Clear();
        chatStringBuilder.Clear();
        InitializeMatchUserDatas();
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Raid, JoinGameRoom);
    }

    /// <summary>Enters the room of the match. Its token is a key and never goes to a log.</summary>
    public void JoinGameRoom()
    {
        Log.Debug("JoinGameRoom");
        gameRoom?.Enter(currentRoomToken);
    }

    /// <summary>Everybody in the room as this client enters it, itself included.</summary>
    public void OnSessionListInServer(IReadOnlyList<GameRecord> records)
    {
        RaidBattleManager.Existing?.InitializeCharacters();
        InitializeMatchUserDatas();
        for (var i = records.Count - 1; i >= 0; i--)
            AddRaidPlayerData(records[i]);
    }

    public void OnMatchUserEntered(GameRecord record)
    {
        SystemMessage(TextManager.Format("RaidKnight/JoinGameServerUser", record.nickname));
        if (record.nickname != OwnNickname && !IsMember(record.nickname))
            AddRaidPlayerData(record);
    }

    /// <summary>A member has gone. Its fighter stays, but no longer counts as a human.</summary>
    public void OnMatchUserOffline(string nickname)
    {
        if (!IsMember(nickname))
            return;

        SystemMessage(TextManager.Format("RaidKnight/LeaveGameServerUser", nickname));
        DeleteRecord(nickname);
        readyMembers.Remove(nickname);
        if (isSuperGamer && RaidBattleManager.Existing is { } raid)
            CheckReady(raid);
    }

    /// <summary>The line to the game server is lost. Unless the result has come, the raid can't go on.</summary>
    public void OnLeaveInGameServer()
    {
        var wasConnected = isConnectGameServer;
        (isConnectGameServer, gameRoom) = (false, null);
        if (!wasConnected || isResultReceived || RaidBattleManager.Existing is null)
            return;

        PopupManager.Instance.CloseAll();
        PopupManager.Instance.Message(TextManager.Get("RaidKnight/Disconnected"), _ =>
            CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Main));
    }

    /// <summary>Puts a member into the first place that has no game record.</summary>
    public void AddRaidPlayerData(GameRecord record)
    {
        if (Array.Find(raidPlayerDatas, slot => slot.record is null && !slot.isAI) is not { } slot)
        {
            Log.Debug($"AddRaidPlayerData : no place is left for {record.nickname}");
            return;
        }

        slot.record = record;
        if (record.nickname == OwnNickname)
        {
            isSuperGamer = record.isSuperGamer;
            DataManager.Instance.UpdatePlayerData(saveData: false);
            slot.playerData = DataManager.Instance.PlayerRecord;
            return;
        }

        // The room's nickname stands until the profile comes, so that the fighter is never missing.
        (slot.playerData, slot.isStandIn) = (new User.PlayerData { nickname = record.nickname, Level = 1 }, true);
        BackendManager.Instance.GetRaidProfile(record.nickname, profile =>
        {
            if (profile?.nickname != record.nickname)
                return;

            for (var i = 0; i < raidPlayerDatas.Length; i++)
            {
                var held = raidPlayerDatas[i];
                if (held.record != record || !held.isStandIn)
                    continue;

                var standIn = held.playerData;
                (held.playerData, held.isStandIn) = (profile, false);
                RaidBattleManager.Existing?.ReplaceStandIn(i, standIn, profile);
            }
        });
    }

    /// <summary>The member's place stops counting as a human; its fighter and profile stay.</summary>
    public void DeleteRecord(string nickname)
    {
        foreach (var slot in raidPlayerDatas)
        {
            if (slot.record?.nickname == nickname)
                slot.record = null;
        }
    }

    public void LeaveGameServer()
    {
        var room = gameRoom;
        (isConnectGameServer, gameRoom) = (false, null);
        room?.Leave();
    }

    public void SendChat(string message)
    {
        if (isConnectGameServer)
            gameRoom?.SendChat(message);
    }

    /// <summary>A line of the room's chat. Its text is drawn as it is, never as markup.</summary>
    public void OnMatchChat(string nickname, string message)
    {
        var text = PeerText.Literal(message, ChatLength);
        var name = PeerText.Literal(nickname, ChatLength);
        AddChatLine(nickname == OwnNickname
            ? $"<color=#58CAFF>{name}</color> : {text}"
            : $"<color=#ffffff>{name} : {text}</color>");
    }

    public void SystemMessage(string message) => AddChatLine($"<color=#00ff00>{RichText.Escape(message)}</color>");

    void AddChatLine(string line)
    {
        chatLines.Enqueue(line);
        while (chatLines.Count > ChatLines)
            chatLines.Dequeue();

        chatStringBuilder.Clear();
        foreach (var kept in chatLines)
            chatStringBuilder.Append('\n').Append(kept);

        RaidUIManager.Existing?.UpdateChat(ChatLog);
    }
}
