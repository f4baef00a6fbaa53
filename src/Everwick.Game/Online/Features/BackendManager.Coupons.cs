using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>
    /// Redeems a coupon code. The service sends its rewards as a post, which is received at once; should that be cut
    /// off, the post waits in the mailbox. The callback hears why a code was turned down, or nothing on a network error.
    /// </summary>
    public void RedeemCoupon(string code, Action<Api.CouponRefusal> answered)
    {
        Dialogs.Busy();
        Client.Enqueue(new Api.RedeemCoupon(code), result =>
        {
            Dialogs.Done();
            if (!Succeeded(result, "RedeemCoupon"))
            {
                Dialogs.NetworkError();
                return;
            }

            var reply = result.Read<CouponReply>();
            if (reply.refusal == Api.CouponRefusal.None)
                ReceiveMail(reply.postId, reply.title);
            answered(reply.refusal);
        });
    }

    sealed record CouponReply(Api.CouponRefusal refusal, string postId, string title);
}
