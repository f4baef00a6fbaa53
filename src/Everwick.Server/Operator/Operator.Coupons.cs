namespace Everwick.Server;

partial class Operator
{
    /// <summary>
    /// Issues a coupon code, or changes the terms of one, and returns a line that says how it stands. Each account
    /// redeems it once, and with <paramref name="uses"/> only that many accounts in all. Its items arrive as a post
    /// titled <paramref name="title"/>.
    /// </summary>
    public string IssueCoupon(string code, string title, IEnumerable<string> items, int? uses = null, int days = 30)
    {
        Require(CouponCode.IsValid(code), $"A code has 1 to {CouponCode.MaxLength} letters, digits and dashes.");
        Require(uses is null or >= 1, "A coupon is for one account at least.");
        Require(days is >= 1 and <= 3650, "A coupon lasts 1 to 3650 days.");
        Require(!title.Contains("IdleRank"), "The game takes a title with \"IdleRank\" for a ranking reward.");
        var listed = items.ToList();
        var attached = listed.Select(ParseItem).ToArray();
        Require(attached.Length > 0, "A coupon gives something.");
        return Store.Transact(store =>
        {
            var isNew = store.Coupons.Find(code) is null;
            store.Coupons.Issue(code, title, attached, uses, TimeSpan.FromDays(days));
            var who = uses is { } accounts
                ? $"{accounts} account{(accounts == 1 ? "" : "s")}"
                : "any number of accounts";
            return $"{(isNew ? "Issued" : "Changed")} the coupon {code}: the post \"{title}\" brings "
                + $"{string.Join(' ', listed)}, for {who} until {Stamp(store.Coupons.Now + TimeSpan.FromDays(days))}.";
        });
    }

    public string WithdrawCoupon(string code)
    {
        Require(Store.Transact(store => store.Coupons.Withdraw(code)), $"There is no coupon {code}.");
        return $"Withdrew the coupon {code}.";
    }
}
