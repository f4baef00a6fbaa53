namespace Everwick.Game;

public static partial class User
{
    /// <summary>The player's history with one kind of summon. Change tracking compares it by value.</summary>
    public sealed record GachaInfo()
    {
        /// <summary>When an advert last paid for a summon; empty before the first.</summary>
        public string adsPlayTime = "";

        /// <summary>Advert summons today.</summary>
        public int adsCount;
        public int adsTotalCount;
        public double count;
        public int level = 1;

        /// <summary>How many level rewards were claimed.</summary>
        public int receiveLevel;

        /// <summary>Summon experience not yet spent on level rewards.</summary>
        public double currentCount;

        public GachaInfo(TypedRow info) : this()
        {
            adsPlayTime = info["adsPlayTime"].Text;
            adsCount = info["adsCount"].Int;
            adsTotalCount = info.Find("adsTotalCount")?.Int ?? 0;
            count = info["count"].Real;
            level = info["level"].Int;
            receiveLevel = info["receiveLevel"].Int;
            currentCount = info.Find("currentCount")?.Real ?? 0;
        }
    }
}
