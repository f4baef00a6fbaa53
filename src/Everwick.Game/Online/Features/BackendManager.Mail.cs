/*
 * Lists the mailbox's posts and notices, checks for new ones and receives what the posts carry.
 * Listing goes through LoadPosts and LoadNotices, whose callers pass the result to the screens and
 * alerts. ReceiveMail takes one post and ReceiveAll a whole kind, and both give Deliver the post
 * ids along with the callback that grants the items. Operators' posts are sorted by Unpack into
 * shop purchases and rewards, while rank posts go straight to Grant.
 */
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    const int MailListLimit = 10;
    const int FromAllMail = 4;
    const int FromOneMail = 5;

    /// <summary>
    /// LoadPosts sets this for either kind, so a rank list under way also holds back GetMailList.
    /// GetRankMailList itself doesn't check it.
    /// </summary>
    bool isWaitMailList;

    public void HasMail(Action<bool>? hasCallback) => HasPost(Api.PostKind.Admin, hasCallback);

    public void HasRankReward(Action<bool>? hasCallback) => HasPost(Api.PostKind.Rank, hasCallback);

    /// <summary>Whether a notice is unread. Without an answer the callback is not called.</summary>
    public void HasNoticeReward(Action<bool>? hasCallback) =>
        LoadNotices(notices => hasCallback?.Invoke(HasUnread(notices)));

    /// <summary>Loads the operators' posts, unless a list of posts is on its way already.</summary>
    public void GetMailList(Action<MailList.Data[]>? loaded = null)
    {
        Dialogs.Busy();
        if (isWaitMailList)
            return;

        LoadPosts(Api.PostKind.Admin, posts =>
        {
            // The mailbox may have been closed before the answer came; the callback and the alert
            // still get the result.
            PopupManager.Instance.GetCurrentPopup<PopupMailbox>()?.SetData([.. posts]);
            loaded?.Invoke(posts);
            Dialogs.Done();
            AlertManager.Existing?.SetHasMail(posts.Length > 0);
        });
    }

    public void GetRankMailList() => LoadPosts(Api.PostKind.Rank, posts =>
    {
        IdleRankScreens.ShowMails([.. posts]);
        AlertManager.Existing?.SetHasRankingReward(posts.Length > 0);
    });

    public void GetNoticeList()
    {
        Dialogs.Busy();
        LoadNotices(notices =>
        {
            Dialogs.Done();
            AlertManager.Existing?.SetHasNotice(HasUnread(notices));
            PopupManager.Instance.GetCurrentPopup<PopupMailbox>()?.SetData(notices);
        });
    }

    public void ReceiveMail(string inDate, string title)
    {
        Dialogs.Busy();
        // The caller gives no kind, so it is told from the title, with case mattering: a title
        // containing "IdleRank" asks for a rank post, and any other, a coupon's included, for an
        // operators' post. Changing the titles of rank posts means changing this test.
        var kind = title.Contains("IdleRank") ? Api.PostKind.Rank : Api.PostKind.Admin;
        Client.Enqueue(new Api.ReceivePost(kind, inDate), result =>
        {
            if (Succeeded(result, "ReceivePostItem"))
                Deliver(new([inDate], []), () => GrantPost(title, result.Read<BackendCustom.PostItemData>().postItems));
            else
                PopupManager.Instance.SimpleMessage(result.Message);

            // Runs after a failure too, so the list is asked for again whatever came of the post.
            GetMailList();
        });
    }

    /// <summary>
    /// Receives the operators' posts along with the mailbox's own. The titles are only for the event log.
    /// </summary>
    public void ReceiveMailAll(params string[] titles) => ReceiveAll(
        Api.PostKind.Admin,
        items => DataManager.Instance.ReceiveAllShopMailData(string.Join(',', titles), Unpack(items)),
        () => GetMailList());

    public void ReceiveRankRewardAll() => ReceiveAll(Api.PostKind.Rank, GrantRankRewards, () =>
    {
        Dialogs.Done();
        IdleRankScreens.ShowMails(null);
    });

    /// <summary>
    /// One notice without a mark in PeriodRecord is enough, and an empty list gives false.
    /// </summary>
    static bool HasUnread(BackendCustom.NoticeListData notices) =>
        notices.rows.Any(notice => !DataManager.Instance.PeriodRecord.IsRewardedNotice(notice.inDate.S ?? ""));

    /// <summary>
    /// Applies the shop products among the items as purchases, and returns the rest as rewards to grant.
    /// </summary>
    static List<CostItem.Data> Unpack(IEnumerable<MailList.ItemData> items)
    {
        // Purchases are applied while the list is being built, so this must run once for each
        // delivery and not merely to look at the items.
        var rewards = new List<CostItem.Data>();
        foreach (var attached in items)
        {
            var item = attached.item;
            // Any coin type or table id above zero makes the item a reward, and its shop id is
            // then not looked at: with WeaponTable_Id 12 and ShopTable_Id 3 it is granted as a
            // weapon. Only an item with none of these is looked up as a product.
            if (item.CoinTable_Title != Chart.CostType.None || item.WeaponTable_Id > 0 || item.CoreTable_Id > 0
                || item.SkillTable_Id > 0 || item.RingTable_Id > 0 || item.CostumeTable_Id > 0)
                rewards.Add(new(attached));
            else if (DataManager.Instance.GetShopInfo(item.ShopTable_Id) is { } product)
                DataManager.Instance.ShopRecord.AddPurchase(product);
        }

        return rewards;
    }

    static void GrantPost(string title, MailList.ItemData[] items) =>
        Grant(Unpack(items), FromOneMail, "log_mail", ("type", ""), ("message", title));

    static void GrantRankRewards(IEnumerable<MailList.ItemData> items)
    {
        AlertManager.Existing?.ResetRankingReward();
        var dungeon = DataManager.Instance.GetDungeonTableId(BattleManager.Type.IdleRankStage);
        // Rank items skip Unpack, so each one becomes a reward and none a purchase.
        Grant([.. items.Select(item => new CostItem.Data(item))], FromAllMail, "log_dg_bonus", ("idx", dungeon));
    }

    static void Grant(List<CostItem.Data> rewards, int from, string eventName, params AnalyticsManager.LogParam[] about)
    {
        // A post that held only shop products ends here: its purchases are already applied, and
        // there is nothing to show or log.
        if (rewards.Count == 0)
            return;

        AnalyticsManager.Instance.CheckFirstGetEquipment(rewards, from);
        DataManager.ShowRewards(rewards);
        AnalyticsManager.Instance.Log(eventName, [.. about, .. Util.GetFBRewardLog(rewards).ToParams()]);
    }

    void ReceiveAll(Api.PostKind kind, Action<IEnumerable<MailList.ItemData>> grant, Action done)
    {
        Dialogs.Busy();
        Client.Enqueue(new Api.ReceiveAllPosts(kind), result =>
        {
            // The reply is read only after a success; the var pattern just names it. Items come
            // grouped by post and are flattened, so posts with 2 and 3 items are granted as 5 at
            // once.
            if (Succeeded(result, "ReceivePostItemAll") && result.Read<BackendCustom.PostItemsData>() is var posts)
                Deliver(new(posts.postIds, []), () => grant(posts.postItems.SelectMany(items => items)));
            // Runs after success and failure alike, so it can't be taken as a sign that anything
            // was granted.
            done();
        });
    }

    /// <summary>
    /// Asks for a single post, since one is enough to answer. A failed call reports false, while
    /// HasNoticeReward stays silent.
    /// </summary>
    void HasPost(Api.PostKind kind, Action<bool>? hasCallback) => Client.Enqueue(new Api.ListPosts(kind, 1), result =>
    {
        var hasPost = Succeeded(result, "GetPostList") && result.Read<BackendCustom.PostData>().postList.Length > 0;
        hasCallback?.Invoke(hasPost);
    });

    void LoadPosts(Api.PostKind kind, Action<MailList.Data[]> loaded)
    {
        isWaitMailList = true;
        Client.Enqueue(new Api.ListPosts(kind, MailListLimit), result =>
        {
            // Cleared before the result is looked at, so a failed call doesn't block later lists
            // and the callback may ask for a new one.
            isWaitMailList = false;
            if (Succeeded(result, "GetPostList"))
                loaded(result.Read<BackendCustom.PostData>().postList);
        });
    }

    void LoadNotices(Action<BackendCustom.NoticeListData> loaded) =>
        Client.Enqueue(new Api.ListNotices(MailListLimit), result =>
        {
            if (Succeeded(result, "NoticeList"))
                loaded(result.Read<BackendCustom.NoticeListData>());
        });
}
