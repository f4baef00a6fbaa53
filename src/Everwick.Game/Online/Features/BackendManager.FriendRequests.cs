/*
 * Carries out what the player does towards other accounts: asking, answering and ending
 * friendships, and sending and claiming gifts. Friendship calls go through Answer, which runs the
 * local change only once the service has confirmed it, and the change puts the account in its new
 * category in the friend cache. Gifts are sent one message at a time and claimed through
 * ClaimMessage, a read followed by a delete, with one payment for a whole batch. FriendsRecord
 * keeps the counts that the limits are checked against, so it must be updated along with each
 * success.
 */
using Everwick.Backend;
using Category = Everwick.Game.FriendList.Category;

namespace Everwick.Game;

// Requests, friendships and gifts. The service holds the same limits, so these checks only spare a call.
public sealed partial class BackendManager
{
    const string NetworkToast = "Popup/SystemMsg/Network_Error/Desc";
    const string DailyMaxToast = "Friend/Gift/Daily_Max_Count";
    const string NotRequestToast = "Popup/Notice/Decs/Friend_Recommended/Not_Request";

    /// <summary>Gift messages not yet claimed.</summary>
    public int currentFriendMessageCount { get; private set; }

    /// <summary>
    /// Looked up anew on each use, so a callback that runs after the service's answer asks
    /// DataManager again instead of holding a record from before the call.
    /// </summary>
    static User.FriendsData FriendsRecord => DataManager.Instance.Record<User.FriendsData>(User.TableName.FriendsData);

    /// <param name="from">"1" from the chat, "2" from a search, "3" from another list.</param>
    public void RequestFriend(string gamerIndate, string from)
    {
        // A received request counts as waiting too, so a player whom this account has already
        // asked is turned down here. An account missing from the friend cache passes both checks,
        // and the service decides.
        if (IsFriend(gamerIndate) || IsWaitingFriend(gamerIndate))
        {
            PopupManager.Instance.Toast(NotRequestToast);
            return;
        }

        // With 29 requests counted, one more goes out and makes it 30; the next stops here.
        if (FriendsRecord.GetRequestCount() >= MaxFriendCount)
        {
            PopupManager.Instance.Toast(DailyMaxToast);
            return;
        }

        // The count rises only inside the success callback, so a refused request uses up none of
        // the allowance.
        Answer(new Api.RequestFriend(gamerIndate), NotRequestToast, () =>
        {
            FriendsRecord.CountRequest(1);
            Moved(gamerIndate, Category.Sent, "Popup/Notice/Decs/Friend_Recommended/Request");
            AnalyticsManager.Instance.Log("log_fr_req", ("place", from), ("idx", gamerIndate));
        });
    }

    /// <summary>
    /// The entry goes back to Recommend, a category that AddFriendData may overwrite when the cache
    /// is full and that RemoveRecommendFriend clears.
    /// </summary>
    public void RevokeSendRequest(string gamerIndate) => Answer(new Api.RevokeRequest(gamerIndate), NetworkToast,
        () => Moved(gamerIndate, Category.Recommend, "Popup/Notice/Decs/Friend_Sent/Cancel"));

    /// <summary>
    /// Moving an entry to FriendList also asks whether that player is online, through
    /// UpdateCurrentFriendCategory.
    /// </summary>
    public void AcceptFriend(string gamerIndate) => Answer(new Api.AcceptFriend(gamerIndate), NetworkToast, () =>
    {
        Moved(gamerIndate, Category.FriendList, "Popup/Notice/Desc/Friend_Received/Comfirm");
        AnalyticsManager.Instance.Log("log_fr_rsp", ("result", "1"), ("idx", gamerIndate));
    });

    /// <summary>
    /// Shares its event with AcceptFriend; only the result tells them apart, "1" for accepted and
    /// "2" for rejected.
    /// </summary>
    public void RejectFriend(string gamerIndate) => Answer(new Api.RejectFriend(gamerIndate), NetworkToast, () =>
    {
        Moved(gamerIndate, Category.Recommend, "Popup/Notice/Decs/Friend_Received/Cancel");
        AnalyticsManager.Instance.Log("log_fr_rsp", ("result", "2"), ("idx", gamerIndate));
    });

    /// <summary>Asks first. A friendship that the service did not end stays, and the player is told.</summary>
    public void BreakFriend(string gamerIndate) =>
        Dialogs.Ask("Popup/Friend_List/Title/Delete", "Popup/Friend_List/Desc/Delete", () =>
            Answer(new Api.BreakFriend(gamerIndate), NetworkToast, () =>
            {
                // Does the work of Moved without its toast. The category changes first, because
                // the popup is refreshed right after.
                UpdateCurrentFriendCategory(gamerIndate, Category.Recommend);
                PopupManager.Instance.UpdatePopup<PopupFriend>();
                AnalyticsManager.Instance.Log("log_fr_del", ("idx", gamerIndate));
            }));

    /// <summary>Sends one friend a gift, at most once a day each, and pays the sender for it.</summary>
    public void SendPointFriend(string gamerIndate)
    {
        if (FriendsRecord.GetSendGiftCount() >= MaxFriendCount)
        {
            PopupManager.Instance.Toast(DailyMaxToast);
            return;
        }

        // Unlike the limit above, a gift already sent to this friend ends the call without a
        // toast.
        if (FriendsRecord.IsSent(gamerIndate))
            return;

        Dialogs.Busy();
        Client.Enqueue(new Api.SendFriendMessage(gamerIndate, Api.FriendGift), result =>
        {
            Log.Debug($"SendPointFriend {gamerIndate} | {result}");
            Dialogs.Done();
            if (!result.IsSuccess)
                return;

            // The total and the mark on this friend are written only after a success, so a failed
            // gift can be tried again.
            FriendsRecord.CountSendGift(1);
            FriendsRecord.Send(gamerIndate);
            PaySender(1);
        });
    }

    /// <summary>Sends each a gift; the sender is paid once for all that arrived.</summary>
    public void SendPointAllFriends(string[] inDates)
    {
        Dialogs.Busy();
        // Both counters are shared by the callbacks below. sent counts answers, failures included,
        // and success counts only gifts that arrived. Of five gifts with two failures, sent
        // reaches 5 and success 3, so the last answer adds 3 to the count and pays for 3.
        var (sent, success) = (0, 0);
        foreach (var inDate in inDates)
            Client.Enqueue(new Api.SendFriendMessage(inDate, Api.FriendGift), result =>
            {
                sent++;
                if (result.IsSuccess)
                {
                    success++;
                    // Each friend is marked as soon as their gift arrives, while the total waits
                    // for the last answer.
                    FriendsRecord.Send(inDate);
                }

                if (sent < inDates.Length)
                    return;

                FriendsRecord.CountSendGift(success);
                Dialogs.Done();
                PaySender(success);
            });
    }

    public void GetFriendMessageList(Action<List<FriendMessageList.Data>>? callback = null) =>
        Client.Enqueue(new Api.ListFriendMessages(), result =>
        {
            // On a failure the old count stays and the callback is not called.
            if (!result.IsSuccess)
            {
                PopupManager.Instance.Toast(NetworkToast);
                return;
            }

            var messages = result.Read<FriendMessageList.Table>().rows.ToList();
            // Set before the callback and the alert, so that both see the new number.
            currentFriendMessageCount = messages.Count;
            callback?.Invoke(messages);
            UIManager.Existing?.UpdateAlertFriend();
        });

    /// <summary>Claims one gift: reads it, takes it out of the list, and pays for it.</summary>
    public void DeleteFriendMessage(string inDate)
    {
        Dialogs.Busy();
        ClaimMessage(inDate, claimed =>
        {
            Dialogs.Done();
            if (claimed is null)
                PopupManager.Instance.Toast(NetworkToast);
            else
                PayReceiver(claimed.Value ? 1 : 0, "1");
        });
    }

    public void DeleteAllFriendMessageList(string[] inDates)
    {
        Dialogs.Busy();
        // tries counts each finished claim, whatever came of it, and the last one pays for all.
        var (tries, success) = (0, 0);
        foreach (var inDate in inDates)
            ClaimMessage(inDate, claimed =>
            {
                tries++;
                // Both false and null add nothing: claims that end true, true, false and null give
                // 4 tries and 2 paid gifts.
                success += claimed == true ? 1 : 0;
                if (tries == inDates.Length)
                    DeleteFriendMessageComplete(success);
            });
    }

    public void DeleteFriendMessageComplete(int successCount)
    {
        PayReceiver(successCount, successCount.ToInvariant());
        Dialogs.Done();
    }

    /// <summary>
    /// Builds a reward from the constants Friend/{kind}_Type and Friend/{kind}_Value, so a new kind
    /// needs both. The value is for one gift: a value of 5 and a count of 3 give 15.
    /// </summary>
    static CostItem.Data FriendReward(string kind, int count)
    {
        var hub = DataManager.Instance;
        var costType = hub.GetCostType((int)hub.GetConstValue($"Friend/{kind}_Type"));
        return CostItem.Data.Cost(costType, hub.GetConstValue($"Friend/{kind}_Value") * count);
    }

    static void PaySender(int count)
    {
        // The sender is paid by the "Receive" constants and the claimer by the "Gift" ones;
        // exchanging the two names would exchange the amounts.
        var reward = FriendReward("Receive", count);
        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(reward));
        DataManager.Instance.ChargeCost(reward);
        PopupManager.Instance.UpdatePopup<PopupFriend>();
        AnalyticsManager.Instance.Log("log_fr_gift", ("count", count.ToInvariant()));
    }

    static void PayReceiver(int count, string logCount)
    {
        List<CostItem.Data> rewards = [FriendReward("Gift", count)];
        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(rewards));
        var log = Util.GetFBRewardLog(rewards);
        // The event is shared with the mailbox, where GrantPost logs an empty type; "3" marks
        // friend gifts.
        AnalyticsManager.Instance.Log("log_mail", [("type", "3"), ("count", logCount), .. log.ToParams()]);
        PopupManager.Instance.UpdatePopup<PopupFriend>();
    }

    /// <summary>
    /// True for a claimed gift, false for a claimed message that was no gift, which pays nothing, and null for a
    /// failure.
    /// </summary>
    void ClaimMessage(string inDate, Action<bool?> done) => Client.Enqueue(new Api.GetFriendMessage(inDate), read =>
    {
        if (!read.IsSuccess)
        {
            done(null);
            return;
        }

        // The content is read before the message is deleted and kept for the inner callback, since
        // the delete's answer is only checked for success.
        var isGift = read.ReadJson().GetProperty("row").GetProperty("content").GetProperty("S").GetString()
            == Api.FriendGift;
        // Payment waits for the delete to succeed. Paying after the read alone would let a message
        // that stayed in the list be claimed and paid again.
        Client.Enqueue(new Api.DeleteFriendMessage(inDate), deleted =>
        {
            // The count is of messages, so it falls for a deleted message that was no gift as
            // well.
            if (deleted.IsSuccess)
                currentFriendMessageCount--;
            done(deleted.IsSuccess ? isGift : null);
        });
    });

    /// <summary>
    /// The category must change before the popup is refreshed, or the popup would be drawn from the
    /// old one.
    /// </summary>
    void Moved(string gamerIndate, Category category, string toast)
    {
        UpdateCurrentFriendCategory(gamerIndate, category);
        PopupManager.Instance.Toast(toast);
        PopupManager.Instance.UpdatePopup<PopupFriend>();
    }

    /// <summary>
    /// Sends one request under the busy dialog. That dialog is closed before either outcome is
    /// handled, so a failure can't leave it open. After a failure the cache and the counts are as
    /// they were.
    /// </summary>
    void Answer(Request request, string failureToast, Action succeeded)
    {
        Dialogs.Busy();
        Client.Enqueue(request, result =>
        {
            Dialogs.Done();
            if (result.IsSuccess)
                succeeded();
            else
                PopupManager.Instance.Toast(failureToast);
        });
    }
}
