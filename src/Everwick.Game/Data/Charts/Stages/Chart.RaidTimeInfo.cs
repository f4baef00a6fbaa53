namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>The weekly opening hours of one raid chapter.</summary>
    public sealed partial class RaidTimeInfo
    {
        public int RaidKnightInfo_Id;
        public int Chapter_Info;

        /// <summary>Times of the week, such as "Monday 20:00:00".</summary>
        public string[] Raid_Start_Date = [];
        public string[] Raid_End_Date = [];
    }

    public sealed partial class RaidTimeTable : Table<RaidTimeInfo>;
}
