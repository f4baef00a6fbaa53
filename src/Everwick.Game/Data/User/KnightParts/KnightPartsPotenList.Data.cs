namespace Everwick.Game;

public sealed partial class KnightPartsPotenList
{
    /// <summary>One potential slot of a knight part.</summary>
    public sealed class Data
    {
        /// <summary>The row of the potentials table that was rolled.</summary>
        public int potenId;
        public int grade;
        public Chart.Stat stat;
        public double value;

        /// <summary>A locked slot is kept when the others are rolled again.</summary>
        public bool isLock;

        public Data()
        {
        }

        public Data(User.OptionData option, Chart.KnightPartsType type)
        {
            (grade, stat, value, isLock) = (option.grade, option.id, option.value, option.isLock);
            var rows = DataManager.Instance.Rows<Chart.KnightPartsPotenInfo>(Chart.TableName.KnightPartsPoten);
            var rolled = Array.Find(rows, row => row.Parts_Type == type && row.PossesionList == stat);
            potenId = rolled?.KnightPartsPotenTable_Id ?? 0;
        }

        public User.OptionData ToOption() => new(stat, grade, value, isLock);
    }
}
