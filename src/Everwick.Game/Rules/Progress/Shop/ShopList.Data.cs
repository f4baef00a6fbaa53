namespace Everwick.Game;

public sealed partial class ShopList
{
    /// <summary>A product, with how often it was bought in its current limit period.</summary>
    public sealed class Data
    {
        public int buyCount;
        public required Chart.ShopInfo info;
    }
}
