/*
 * Describes one kind of enemy by its ranges, speeds and traits, apart from the health and damage
 * that each stage sets for itself.
 */
namespace Everwick.Game;

public static partial class Chart
{
    /// <summary>One kind of enemy.</summary>
    public sealed class EnemyInfo
    {
        public int EnemyTable_Id;
        public float Chase_Range;
        public float Patrol_Range;
        public float Attack_Speed;
        public float Attack_Range;
        public float Move_Speed;
        public EnemyType Enemy_Type;
        public bool Priority_Type;
        public float Enemy_Scale;
        public bool CrowdControl_Type;
        public bool Undead_Type;
        public string Enemy_Name = "";
        public string Res_Name = "";
    }

    public sealed class EnemyTable : Table<EnemyInfo>
    {
        /// <summary>
        /// Scans the rows and returns the first match, or null for an unknown id, which EnemyAt
        /// turns into a ChartFormatException.
        /// </summary>
        public EnemyInfo? GetEnemyInfo(int id) => Array.Find(rows, row => row.EnemyTable_Id == id);
    }
}
