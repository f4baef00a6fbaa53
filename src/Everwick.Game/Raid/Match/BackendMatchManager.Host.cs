using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game;

// The start of the game, the host's raid start, the end of the match, and the change of host.
public sealed partial class BackendMatchManager
{
    const Chart.CostType Ticket = Chart.CostType.RaidKnightStageTicket;

    /// <summary>The game room whose ticket this client has paid.</summary>
    string paidRoomToken = "";

    /// <summary>
    /// The match service starts the game, once, when every member has entered, and deals the seed of its chances. A
    /// member who can't pay its ticket leaves before anything is sent.
    /// </summary>
    public void OnMatchInGameStart(int seed)
    {
        Log.Debug($"OnMatchInGameStart   isSuperGamer : {isSuperGamer}");

        // Each member draws from a stream of its own, all set by the dealt seed: the host's AI fighters and boss
        // included, the fight then follows from the seed and from what the relay brings. What is only shown, as the
        // damage numbers that one member hides and another sees, draws apart from it.
        World.Current.Random = new(seed ^ StableHash(OwnNickname));
        Rand.Look.SetApart();
        if (paidRoomToken != currentRoomToken && !PayTicket())
        {
            LeaveWithoutTicket();
            return;
        }

        (IsReceiveInitData, isResultReceived) = (false, false);
        readyMembers.Clear();
        if (isSuperGamer)
            SendInitializeData();

        SendData(OwnVitality());
        RaidBattleManager.Existing?.SetState(State.Init);
    }

    /// <summary>
    /// Pays the one ticket of this raid. The service takes the same ticket from the wallet that it keeps as the game
    /// starts, so it is spent even if this game dies before its save gets through; and a game that enters the same
    /// raid again, after its line dropped, doesn't pay twice.
    /// </summary>
    bool PayTicket()
    {
        var hub = DataManager.Instance;
        if (!hub.HasCost(Ticket, 1) || !hub.UseCost(Ticket, 1))
            return false;

        paidRoomToken = currentRoomToken;
        hub.CoinRecord.SaveData();
        AnalyticsManager.Instance.Log("log_dg_enter",
            ("idx", "RaidKnightStage"),
            ("type", GameManager.Instance.CurrentSelectRaidChapter),
            ("used_type", hub.GetCostIdx(Ticket)),
            ("used_quan", "1"),
            ("keep_quan", hub.GetCurrentCost(Ticket)));
        return true;
    }

    /// <summary>The host puts the humans in nickname order, and an AI fighter in every place that is left.</summary>
    public void SendInitializeData()
    {
        var humans = raidPlayerDatas.Where(slot => slot.record is not null)
            .Select(slot => slot.record!.nickname)
            .Order(StringComparer.Ordinal)
            .ToArray();
        var names = new HashSet<string>(humans, StringComparer.Ordinal);
        var hub = DataManager.Instance;
        SendData(new InitializeData
        {
            orderData = [.. humans.Select((nickname, i) => new OrderData { idx = i, nickname = nickname })],
            aiDatas =
            [
                .. Enumerable.Range(humans.Length, RaidSlots - humans.Length).Select(idx =>
                {
                    var ai = hub.GetRaidAIData(names);
                    ai.idx = idx;
                    return ai;
                }),
            ],
        });
    }

    /// <summary>How the service ended the last game: the session ids of its winners and of its losers.</summary>
    public (IReadOnlyList<string> winners, IReadOnlyList<string> losers) matchResult { get; private set; } = ([], []);

    /// <summary>
    /// Asks the service to end the game for all. Of the humans still in, in slot order, the first half wins and the
    /// rest lose. Only the host asks, and the service believes no other.
    /// </summary>
    public void MatchResult()
    {
        if (!isSuperGamer || !isConnectGameServer)
            return;

        var humans = raidPlayerDatas.Where(slot => slot.record is not null).Select(slot => slot.record!.sessionId).ToArray();
        var (winners, losers) = (new List<string>(), new List<string>());
        for (var i = 0; i < humans.Length; i++)
            (i < humans.Length * 0.5 ? winners : losers).Add(humans[i]);
        gameRoom?.ReportResult(winners, losers);
    }

    /// <summary>The service has ended the game, and says who won. The result popup follows, once.</summary>
    public void OnMatchResult(IReadOnlyList<string> winners, IReadOnlyList<string> losers)
    {
        if (isResultReceived)
            return;

        (isResultReceived, matchResult) = (true, (winners, losers));
        RaidBattleManager.Existing?.Result();
    }

    /// <summary>The service names a new host, in the relay's order. The new host takes up where the old one was.</summary>
    public void OnChangeSuperGamer(string newHost, string formerHost)
    {
        isSuperGamer = newHost == OwnNickname;
        if (formerHost != newHost)
        {
            DeleteRecord(formerHost);
            readyMembers.Remove(formerHost);
        }

        if (!isSuperGamer || RaidBattleManager.Existing is not { } raid)
            return;

        raid.ChangeNowSuperGamer();
        CheckReady(raid);
    }

    /// <summary>The same number for the same nickname in every run, unlike a string's own hash.</summary>
    static int StableHash(string text)
    {
        var hash = 2166136261;
        foreach (var letter in text)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    static HPInfo OwnVitality()
    {
        var stats = StatusManager.Instance;
        return new()
        {
            nickname = OwnNickname,
            totalHP = stats.Hp,
            recoverKillHP = stats.Hp_Recover_Per_Monster_Kill,
            recoverTimeHP = stats.Hp_Recover_Per_Second,
            totalMP = stats.Mp,
            recoverKillMP = stats.Mp_Recover_Per_Monster_Kill,
            recoverTimeMP = stats.Mp_Recover_Per_Second,
        };
    }

    void LeaveWithoutTicket()
    {
        LeaveGameServer();
        PopupManager.Instance.Toast("RaidKnight/Ticket/NotEnough");
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Main);
    }
}
