namespace Everwick.Game;

public sealed partial class MailList
{
    /// <summary>One post of the mailbox: from the service, or, without an <see cref="inDate"/>, a purchase.</summary>
    public sealed partial class Data : IListKey
    {
        public string content = "";
        public string expirationDate = "";
        public string reservationDate = "";
        public string nickname = "";
        public string inDate = "";
        public string title = "";
        public string author = "";
        public string sentDate = "";
        public ItemData[] items = [];

        /// <summary>The day number of a package that pays daily.</summary>
        public int idx;

        /// <summary>A purchase has no post on the service: its product, time and day tell it apart.</summary>
        public long ListKey => HashCode.Combine(inDate, author, sentDate, idx);
    }

    /// <summary>One item attached to a post.</summary>
    public sealed partial class ItemData
    {
        public ItemInfo item = new();
        public long itemCount;
        public string chartName = "";
    }

    /// <summary>What an attached item is. An id of 0 is not set.</summary>
    public sealed partial class ItemInfo
    {
        public CostItem.Type RewardType;
        public Chart.CostType CoinTable_Title;
        public int WeaponTable_Id;
        public int CoreTable_Id;
        public int ShopTable_Id;
        public int SkillTable_Id;
        public int RingTable_Id;
        public int CostumeTable_Id;
        public int ProductId;
    }
}
