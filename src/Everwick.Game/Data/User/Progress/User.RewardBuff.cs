namespace Everwick.Game;

public static partial class User
{
    /// <summary>A buff that an advert starts and that levels up with kills.</summary>
    public sealed class RewardBuff
    {
        public int id;
        public Chart.Stat stat;
        public string endTime = "";
        public int exp;
        public int level = 1;

        ParsedDate end;

        /// <summary>When the buff ends, read without parsing the text anew.</summary>
        public DateTime End => end.Of(endTime);

        public static RewardBuff Read(TypedRow buff) => new()
        {
            id = buff["id"].Int,
            stat = (Chart.Stat)buff["stat"].Int,
            endTime = buff["endTime"].Text,
            exp = buff["exp"].Int,
            level = buff["level"].Int,
        };

        public RewardBuff Copy() => (RewardBuff)MemberwiseClone();
    }
}
