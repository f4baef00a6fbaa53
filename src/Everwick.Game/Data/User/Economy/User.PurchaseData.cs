namespace Everwick.Game;

public static partial class User
{
    /// <summary>One purchase for real money.</summary>
    public sealed class PurchaseData()
    {
        /// <summary>The product's id in the shop table, as text.</summary>
        public string storeId = "";

        /// <summary>Also what tells purchases apart: no two of a player's share it.</summary>
        public string purchaseTime = "";

        /// <summary>Empty while the goods wait in the mailbox, or a monthly package still runs.</summary>
        public string receiveTime = "";
        public int count;

        ParsedDate purchased;

        public PurchaseData(TypedRow purchase) : this()
        {
            storeId = purchase["storeId"].Text;
            purchaseTime = purchase["purchaseTime"].Text;
            receiveTime = purchase["receiveTime"].Text;
            count = purchase.Find("count")?.Int ?? 0;
        }

        public DateTime Purchased => purchased.Of(purchaseTime);

        public bool IsWaiting => receiveTime == "";

        public bool IsOf(int productId) => int.TryParse(storeId, out var id) && id == productId;
    }
}
