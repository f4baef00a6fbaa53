namespace Everwick.Game;

/// <summary>
/// The raid's client of the match service: the game room and its relay, the six places, and the host's duties.
/// Nothing that it sends acts before the relay hands it back.
/// </summary>
public sealed partial class BackendMatchManager : Singleton<BackendMatchManager>
{
    public const int RaidSlots = 6;

    readonly RaidPlayerData[] raidPlayerDatas = NewSlots();

    /// <summary>The members whose Ready counts in this step, each once.</summary>
    readonly HashSet<string> readyMembers = new(StringComparer.Ordinal);

    public string currentRoomToken = "";

    /// <summary>This client is the host, who runs the boss and the AI fighters and decides the outcome.</summary>
    public bool isSuperGamer { get; private set; }

    /// <summary>Raid messages are sent only while this is set.</summary>
    public bool isConnectGameServer { get; private set; }

    /// <summary>The host's raid start has been applied; the scene waits for it before its first Ready.</summary>
    public bool IsReceiveInitData { get; private set; }

    /// <summary>The match service has announced the end of the game.</summary>
    public bool isResultReceived { get; private set; }

    public int readyCount => readyMembers.Count;

    protected override bool OutlivesScene => true;

    static string OwnNickname => BackendManager.Instance.nickName;

    IGameRoom? gameRoom;

    public RaidPlayerData[] GetRaidPlayerDatas() => raidPlayerDatas;

    /// <summary>Six fresh places: no AI, no record, no profile.</summary>
    public void InitializeMatchUserDatas()
    {
        for (var i = 0; i < RaidSlots; i++)
            raidPlayerDatas[i] = new();
    }

    /// <summary>The number of places held by humans who are still in the room.</summary>
    public int HumanCount()
    {
        var count = 0;
        foreach (var slot in raidPlayerDatas)
        {
            if (slot.record is not null)
                count++;
        }

        return count;
    }

    static RaidPlayerData[] NewSlots()
    {
        var slots = new RaidPlayerData[RaidSlots];
        for (var i = 0; i < RaidSlots; i++)
            slots[i] = new();
        return slots;
    }
}
