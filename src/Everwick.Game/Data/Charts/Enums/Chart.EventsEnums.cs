namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The parts that a seasonal event is made of.</summary>
    public enum EventType
    {
        None = 0,
        Mission = 1,
        Reward = 2,
        Shop = 3,
        Attendance = 4,
        ShopList = 5,
        CoinDrop = 6,
        Minigame = 7,
    }

    /// <summary>Whether an event mission stands alone or is a step of the pass.</summary>
    public enum EventMissionType
    {
        Normal = 0,
        Pass = 1,
    }

    /// <summary>What a square of the dice board does.</summary>
    public enum EventMinigameSlotType
    {
        Start = 0,
        Get_Reward = 1,
        Move = 2,
    }

    /// <summary>Which way a square of the dice board sends the piece.</summary>
    public enum EventMinigameDirection
    {
        None = 0,
        Forward = 1,
        Backward = 2,
    }
}
