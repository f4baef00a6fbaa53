/*
 * Shows the mailbox's four tabs and hands out what waits in them. The first opening runs Init,
 * which wires the lists and clicks a starting tab; ShowTab records the tab and UpdatePopup draws
 * it. Coupons and history are read from DataManager, while posts and notices are asked of
 * BackendManager and kept here by the two SetData methods for later redraws. Operators' posts and
 * typed codes are claimed through the service; purchases, notice rewards, listed coupons and the
 * daily advert gift go through DataManager.
 */
using Everwick.Backend;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

/// <summary>
/// The mailbox: posts and purchases that wait, the operators' notices, coupons, and what they all gave.
/// </summary>
public sealed partial class PopupMailbox : Popup
{
    public const int MailTab = 1;
    public const int NoticeTab = 2;
    public const int CouponTab = 3;
    public const int HistoryTab = 4;

    /// <summary>
    /// Zero until ShowTab has run, which is how Open knows that there is nothing to draw yet.
    /// </summary>
    int currentTab;
    bool initDefault;
    List<MailList.Data> currentMailDatas = [];
    /// <summary>
    /// Kept so that CloseNotice and ClickRewardNotice can redraw the rows without asking the
    /// service again.
    /// </summary>
    BackendCustom.NoticeListData? currentNoticeListData;
    /// <summary>
    /// Set by ViewNotice and cleared by CloseNotice, so a claim with no notice open does nothing.
    /// </summary>
    BackendCustom.NoticeData? currentNoticeData;

    static DataManager Hub => DataManager.Instance;

    public override void Open()
    {
        if (!initDefault)
            Init();
        base.Open();
        if (currentTab > 0)
            UpdatePopup();
    }

    public override void Init()
    {
        base.Init();
        initDefault = true;
        mailList.SetEvent(ClickMail);
        noticeList.SetEvent(ViewNotice);
        couponList.SetEvent(ClickCoupon);
        adButton.SetCost(new() { type = CostItem.Type.ADVERTISE });
        // The subtraction holds only while the enum's mail values lie 22 above the tab constants
        // and in the same order: 24 gives 2, the notice tab. No default, or one outside the
        // mailbox's range, falls back to the mail tab.
        var first = Hub.GetDefaultContent(Chart.ContentsCategory.Mail) is { } sub and >= Sub.Mailbox and <= Sub.History
            ? (int)sub - 22
            : MailTab;
        tab.Click(first);
    }

    /// <summary>Opens a tab: <see cref="MailTab"/>, <see cref="NoticeTab"/>, <see cref="CouponTab"/> or the history.</summary>
    public void ClickTab(int id) => tab.Click(id);

    public override void UpdatePopup()
    {
        base.UpdatePopup();
        (mailObj.Active, noticeObj.Active, couponObj.Active, historyObj.Active) =
            (currentTab == MailTab, currentTab == NoticeTab, currentTab == CouponTab, currentTab == HistoryTab);
        switch (currentTab)
        {
            // Draws the posts already held before asking for new ones, so the rows don't have to
            // wait for the answer.
            case MailTab:
                UpdateMailList();
                BackendManager.Instance.GetMailList();
                break;
            case NoticeTab:
                BackendManager.Instance.GetNoticeList();
                break;
            case CouponTab:
                var coupons = Hub.GetCouponDatas();
                couponList.UpdateList(coupons);
                noCouponObj.Active = coupons.Count == 0;
                break;
            case HistoryTab:
                historyList.UpdateList(Hub.GetRewardHistory());
                break;
        }

        UpdateAlert();
    }

    /// <summary>The operators' posts, as they arrive.</summary>
    public void SetData(List<MailList.Data> posts)
    {
        // The list is kept as it is, and the loop below swaps the items inside its posts, so the
        // caller's objects change too.
        currentMailDatas = posts;
        foreach (var post in posts)
        {
            // A post that sells a product shows what the product holds; one of a product we don't know stays.
            var attached = Array.Find(post.items, item => item.item.ShopTable_Id > 0);
            if (attached is not null && Hub.GetShopInfo(attached.item.ShopTable_Id) is { } product)
                post.items = new MailList.Data(product, ACManager.Instance.dateTime.ToAll(), 0).items;
        }

        UpdateMailList();
    }

    public void SetData(BackendCustom.NoticeListData notices)
    {
        currentNoticeListData = notices;
        noticeList.UpdateList(notices.rows);
        UpdateAlert();
    }

    /// <summary>
    /// Redraws from the held posts and the purchase record without asking the service, so it is
    /// cheap to call after a claim. Posts come first, purchases after them.
    /// </summary>
    public void UpdateMailList()
    {
        adRewardObj.Active = Hub.CanReceiveAdvertiseMail();
        adCountText.Text = TextManager.Format("Shop/Purchase/Limit_Count/Desc/Daily",
            Hub.GetAdvertiseMailCount(), Hub.GetConstValue("Mail_Reward_Ads_Daily_Count"));
        adRewardItem.Set(Chart.CostType.Gem, Hub.GetConstValue("Mail_Reward_Ads_Reward_Count"));
        List<MailList.Data> rows = [.. currentMailDatas, .. Hub.ShopRecord.GetMailList()];
        mailList.UpdateList(rows);
        // The box is empty only when the daily gift is gone too; Take All takes that gift only for a player who
        // has bought the adverts away, so without them it waits for a post.
        receiveAllButton.SetEnable(rows.Count > 0 || adRewardObj.Active && Hub.IsRemoveAdvertise());
        noMailObj.Active = rows.Count == 0 && !adRewardObj.Active;

        // Under the daily gift alone the box isn't empty, but its list is: it says what would come there.
        noPostObj.Active = rows.Count == 0 && adRewardObj.Active;
    }

    public MailList GetCurrentMailList() => mailList;

    /// <summary>
    /// A post with an inDate belongs to the service, which is asked to hand it over; one without is
    /// a purchase and is settled here at once.
    /// </summary>
    public void ClickMail(MailList.Data mail)
    {
        if (mail.inDate != "")
        {
            // Forgets the last answer about waiting mail, so the next badge check asks the service
            // again instead of staying lit for a post that is gone.
            AlertManager.Instance.ResetMailAlert();
            BackendManager.Instance.ReceiveMail(mail.inDate, mail.title);
            return;
        }

        // Null means that nothing was given, so there is nothing to show or send; the list and
        // badges are redrawn either way.
        if (Hub.ReceivePurchaseMail(mail) is { } rewards)
        {
            DataManager.ShowRewards(rewards);
            BackendManager.Instance.TransactionTable(false);
        }

        UpdateMailList();
        UpdateAlert();
    }

    public void ClickReceiveAll()
    {
        // The method is public, so it repeats the button's own state, which UpdateMailList last
        // set.
        if (!receiveAllButton.enable)
            return;

        AlertManager.Instance.ResetMailAlert();
        // One operators' post is enough to send the whole claim to the service, with the titles of
        // the rows on show, purchases included. Only when purchases or the daily gift are all that
        // wait is it settled here.
        if (currentMailDatas.Exists(mail => mail.inDate != ""))
        {
            BackendManager.Instance.ReceiveMailAll([.. mailList.GetDatas().Select(mail => mail.title)]);
            return;
        }

        Hub.ReceiveAllShopMailData("", []);
        BackendManager.Instance.TransactionTable(false);
        UpdatePopup();
    }

    public void ClickAdvertiseMailList()
    {
        // Checked before the video starts, so that nobody watches an advert for a gift already
        // used up today.
        if (!Hub.CanReceiveAdvertiseMail())
            return;

        ADManager.Instance.ShowRewardVideo(result =>
        {
            // The gift is asked for only after a full success, and may still come back null; in
            // both cases the popup stays as it was.
            if (result != ADManager.Result.SUCCESS || Hub.ReceiveAdvertiseMail() is not { } reward)
                return;

            DataManager.ShowRewards([reward]);
            UpdatePopup();
            UIManager.Existing?.UpdateAlertMail();
        });
    }

    public void ClickRefresh() => UpdatePopup();

    /// <summary>
    /// Fills the detail view and settles whether the notice still has something to claim. It also
    /// runs again after a claim, to show the reward as taken.
    /// </summary>
    public void ViewNotice(BackendCustom.NoticeData notice)
    {
        currentNoticeData = notice;
        noticeDetaileObj.Active = true;
        noticeTitle.Text = TextManager.Get(notice.title.S ?? "");
        // A date that can't be parsed leaves the label blank.
        noticeDate.Text = DateTime.TryParse(notice.postingDate.S, out var posted) ? $"{posted}" : "";
        (noticeContent1.Text, noticeContent2.Text) = (notice.GetContent1(), notice.GetContent2());
        var reward = notice.GetRewardData();
        var isTaken = Hub.IsRewardedNotice(notice.inDate.S ?? "");
        noticeReward.Active = reward is not null;
        noticeRewardItem.Claimed = isTaken;
        noticeClaimButton.Active = reward is not null && !isTaken;
        if (reward is not null)
        {
            noticeRewardItem.SetData(reward);
            return;
        }

        // A notice without a reward has been read once it has been seen.
        Hub.AddRewardNotice(notice.inDate.S ?? "");
        // Clears the asked flag, so UpdateAlert below puts the question about notices to the
        // service again.
        AlertManager.Instance.ResetMailAlert();
        UpdateAlert();
    }

    public void CloseNotice()
    {
        noticeDetaileObj.Active = false;
        currentNoticeData = null;
        // Reading or claiming may have changed a notice's state, so the rows are drawn afresh.
        if (currentNoticeListData is { } notices)
            noticeList.UpdateList(notices.rows);
    }

    public void ClickRewardNotice()
    {
        if (currentNoticeData is not { } notice || Hub.ReceiveNoticeReward(notice) is not { } reward)
            return;

        DataManager.ShowRewards([reward]);
        // ViewNotice leaves early for a notice with a reward, before it touches the badges, so
        // they are refreshed here.
        ViewNotice(notice);
        if (currentNoticeListData is { } notices)
            noticeList.UpdateList(notices.rows);
        AlertManager.Instance.ResetMailAlert();
        UpdateAlert();
        BackendManager.Instance.TransactionTable(false);
    }

    public void ClickCoupon(Chart.CouponInfo coupon)
    {
        // Null means that the coupon gave nothing, and the rows stay as they are.
        if (Hub.ReceiveCoupon(coupon) is not { } rewards)
            return;

        DataManager.ShowRewards(rewards);
        UpdatePopup();
        UIManager.Existing?.UpdateAlertMail();
    }

    /// <summary>Redeems the code that the player typed.</summary>
    public void ClickRedeem()
    {
        var code = codeInput.Text.Trim();
        if (code == "")
            return;

        // A refused code stays in the field for the player to correct, and the refusal's name
        // completes the key of the message; only an accepted code is cleared.
        BackendManager.Instance.RedeemCoupon(code, refusal =>
        {
            if (refusal != Api.CouponRefusal.None)
            {
                PopupManager.Instance.Toast($"Popup/Notice/Coupon/{refusal}");
                return;
            }

            codeInput.Text = "";
            PopupManager.Instance.Toast("Popup/Notice/Coupon/Complete");
        });
    }

    /// <summary>
    /// The mail badge is set first because the advert badge shows only while that one is dark. The
    /// checks may send questions to the service, whose answers refresh the badges later.
    /// </summary>
    public void UpdateAlert()
    {
        var alerts = AlertManager.Instance;
        mailAlert.Active = alerts.IsMailAlert();
        mailAdvertiseAlert.Active = !mailAlert.Active && alerts.IsMainMailAdvertiseAlert();
        noticeAlert.Active = alerts.IsNoticeAlert();
        couponAlert.Active = alerts.IsCouponAlert();
    }

    void ShowTab(int id)
    {
        // Set before UpdatePopup, which reads it to choose what to show; closing the notice first
        // keeps its detail from staying open over another tab.
        currentTab = id;
        CloseNotice();
        UpdatePopup();
    }
}
