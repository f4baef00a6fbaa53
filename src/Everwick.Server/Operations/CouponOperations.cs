namespace Everwick.Server;

/// <summary>Coupon codes: each account redeems a code once, and wrong codes are heard ever more slowly.</summary>
static class CouponOperations
{
    /// <summary>Kept as long as a post from an operator is at most.</summary>
    const int PostDays = 30;

    const int FreeGuesses = 5;

    static readonly TimeSpan GuessWindow = TimeSpan.FromMinutes(10);

    public static void Map(Router router) => router.ForPlayers<Api.RedeemCoupon>(Redeem);

    // A refusal is an answer rather than an error, so that the wrong guess it notes is kept.
    static object Redeem(Call call, Account account, Api.RedeemCoupon request)
    {
        var coupons = call.Store.Coupons;
        if (coupons.Guesses(account, GuessWindow) >= FreeGuesses)
            return Refused(Api.CouponRefusal.Wait);

        var code = request.Code.Trim();
        var coupon = code.Length is > 0 and <= CouponCode.MaxLength ? coupons.Find(code) : null;
        var refusal = coupon switch
        {
            null => Api.CouponRefusal.Wrong,
            _ when coupon.Expires <= coupons.Now => Api.CouponRefusal.Expired,
            _ when coupons.HasRedeemed(account, coupon) => Api.CouponRefusal.Used,
            { UsesLeft: <= 0 } => Api.CouponRefusal.Spent,
            _ => Api.CouponRefusal.None,
        };
        if (refusal != Api.CouponRefusal.None || coupon is null)
        {
            coupons.NoteGuess(account, GuessWindow);
            return Refused(refusal);
        }

        coupons.Redeem(account, coupon);
        var post = call.Store.Mail.Send(
            Api.PostKind.Admin, account.Id, coupon.Title, "", coupon.Items, TimeSpan.FromDays(PostDays));
        return new { refusal = Api.CouponRefusal.None, postId = post.ToString(), title = coupon.Title };
    }

    static object Refused(Api.CouponRefusal refusal) => new { refusal, postId = "", title = "" };
}

/// <summary>What a coupon code may look like.</summary>
static class CouponCode
{
    public const int MaxLength = 32;

    public static bool IsValid(string code) =>
        code.Length is > 0 and <= MaxLength && code.All(letter => char.IsAsciiLetterOrDigit(letter) || letter == '-');
}
