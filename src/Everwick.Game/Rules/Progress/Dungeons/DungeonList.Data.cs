namespace Everwick.Game;

public sealed partial class DungeonList
{
    /// <summary>One card of the dungeon menu.</summary>
    public sealed class Data
    {
        public int id;
        public required Chart.DungeonInfo info;

        public bool IsUnlock() => DataManager.Instance.CheckUnlock(
            Chart.ContentsCategory.Dungeon, MissionManager.GetDungeonSubCategory((int)info.Reference_Data));

        /// <summary>Whether the dungeon takes tickets and the player holds some.</summary>
        public bool HasCost()
        {
            var ticket = DataManager.Instance.GetDungeonEnterCostType(info.Reference_Data);
            return ticket != Chart.CostType.None && DataManager.Instance.GetCurrentCost(ticket) > 0;
        }
    }
}
