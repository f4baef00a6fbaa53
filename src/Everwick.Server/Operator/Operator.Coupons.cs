namespace Everwick.Server;

partial class Operator
{
    /// <summary>
    /// Issues a coupon code, or changes the terms of one. Each account redeems it once, and with
    /// <paramref name="uses"/> only that many accounts in all. Its items arrive as a post titled <paramref name="title"/>.
    /// </summary>
    public void IssueCoupon(string code, string title, IEnumerable<string> items, int? uses = null, int days = 30)
    {
        Require(CouponCode.IsValid(code), $"A code has 1 to {CouponCode.MaxLength} letters, digits and dashes.");
        Require(uses is null or >= 1, "A coupon is for one account at least.");
        Require(days is >= 1 and <= 3650, "A coupon lasts 1 to 3650 days.");
        Require(!title.Contains("IdleRank"), "The game takes a title with \"IdleRank\" for a ranking reward.");
        var attached = items.Select(ParseItem).ToArray();
        Require(attached.Length > 0, "A coupon gives something.");
        Store.Transact(store => store.Coupons.Issue(code, title, attached, uses, TimeSpan.FromDays(days)));
    }

    public void WithdrawCoupon(string code) =>
        Require(Store.Transact(store => store.Coupons.Withdraw(code)), $"There is no coupon {code}.");
}
