namespace Everwick.Game;

public sealed partial class EventShopList
{
    /// <summary>A product of an event's shop, with what has been bought of it in its period.</summary>
    public sealed class Data : IListKey
    {
        public int id;
        public int count;
        public required Chart.EventShopInfo info;

        public long ListKey => id;

        /// <summary>A product with no limit (0, or below) never sells out.</summary>
        public bool IsSoldOut => info.Purchase_Limit_Count > 0 && count >= info.Purchase_Limit_Count;
    }
}
