using System.Globalization;

namespace Everwick.Game;

public static partial class BackendCustom
{
    public sealed class PostData
    {
        public MailList.Data[] postList = [];
    }

    /// <summary>The items of one received post.</summary>
    public sealed class PostItemData
    {
        public MailList.ItemData[] postItems = [];
    }

    /// <summary>The items of several received posts, and beside them the posts' ids.</summary>
    public sealed class PostItemsData
    {
        public MailList.ItemData[][] postItems = [];
        public string[] postIds = [];
    }

    public sealed class NoticeListData
    {
        public NoticeData[] rows = [];
    }

    /// <summary>An announcement. Its content is "text|text", then optionally "|reward kind|id|amount".</summary>
    public sealed class NoticeData
    {
        public Data content = new();
        public Data postingDate = new();
        public Data inDate = new();
        public Data title = new();

        public string GetContent1() => TextManager.Get(Fields()[0]);

        public string GetContent2() => TextManager.Get(Fields().ElementAtOrDefault(1));

        public CostItem.Data? GetRewardData()
        {
            if (Fields() is not [_, _, var kindText, var idText, var amountText, ..]
                || !int.TryParse(idText, CultureInfo.InvariantCulture, out var id)
                || !double.TryParse(amountText, CultureInfo.InvariantCulture, out var amount)
                || !double.IsFinite(amount))
                return null;

            var kind = Util.EnumParse<CostItem.Type>(kindText);
            return kind == CostItem.Type.COST
                ? CostItem.Data.Cost(DataManager.Instance.GetCostType(id), amount)
                : CostItem.Data.Item(kind, id, amount);
        }

        /// <summary>The texts keep their inner spaces; the reward's fields are read without any.</summary>
        string[] Fields()
        {
            var fields = (content.S ?? "").Split('|', StringSplitOptions.TrimEntries);
            for (var i = 2; i < fields.Length; i++)
                fields[i] = string.Concat(fields[i].Where(letter => !char.IsWhiteSpace(letter)));
            return fields;
        }
    }
}
