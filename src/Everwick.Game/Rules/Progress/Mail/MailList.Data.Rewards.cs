/*
 * Builds the mail that delivers a shop purchase and turns a mail's attachments into cost items to
 * grant. The purchase constructor fills the texts and dates, then attaches one day's goods for the
 * monthly table id or the product's goods otherwise. ReceivePurchaseMail builds such a mail and
 * reads its rewards before it marks the purchase as taken.
 */
namespace Everwick.Game;

public sealed partial class MailList
{
    public sealed partial class Data
    {
        public Data()
        {
        }

        /// <summary>
        /// The mail that delivers a purchase, or with a <paramref name="count"/>, one day of a monthly package.
        /// </summary>
        public Data(Chart.ShopInfo product, string purchaseTime, int count)
        {
            author = product.ShopTable_ID.ToInvariant();
            title = TextManager.Get(product.Product_Name);
            content = count > 0 ? $"{title} ({count}/{product.Daily_Product_Number})" : title;
            idx = count;
            // Set before the items, because Goods reads sentDate while the spread below runs it.
            reservationDate = sentDate = purchaseTime;
            items =
                [.. product.ShopTable_ID == User.ShopData.MonthlyItemTableId ? DailyItems(product) : Goods(product)];
        }

        public CostItem.Data? GetRewardData() => items is [var first, ..] ? new(first) : null;

        public List<CostItem.Data> GetRewardDatas() => [.. items.Select(item => new CostItem.Data(item))];

        /// <summary>
        /// The cast drops any fraction, so 2.9 becomes 2.
        /// </summary>
        static ItemData Item(CostItem.Type type, Chart.CostType coin, int productId, double amount) => new()
        {
            item = new() { RewardType = type, CoinTable_Title = coin, ProductId = productId },
            itemCount = (long)amount,
        };

        static IEnumerable<ItemData> DailyItems(Chart.ShopInfo product) =>
            product.Daily_Product_Type.Zip(
                product.Daily_Product_Value, (coin, amount) => Item(CostItem.Type.COST, coin, 0, amount));

        IEnumerable<ItemData> Goods(Chart.ShopInfo product)
        {
            if (product.IsAutoStageMove)
                yield return Item(CostItem.Type.AUTO_STAGEMOVE, Chart.CostType.None, 0, 1);

            // The bonus amounts replace the normal ones; they aren't added to them.
            var amounts = DataManager.Instance.ShopRecord.IsFirstBonus(product, sentDate)
                ? product.Product_First_Bonus_Value
                : product.Product_Value;
            foreach (var (i, coin) in product.Product_Type.Index())
            {
                // A missing id becomes 0, but a missing reward type or amount throws.
                var productId = product.Product_Id.ElementAtOrDefault(i);
                yield return Item(product.Product_Reward_Type[i], coin, productId, amounts[i]);
            }
        }
    }
}
