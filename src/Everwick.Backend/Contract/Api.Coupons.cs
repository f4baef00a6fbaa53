namespace Everwick.Backend;

public static partial class Api
{
    /// <summary>Why a coupon code was turned down; <see cref="None"/> when it was taken.</summary>
    public enum CouponRefusal
    {
        None,

        /// <summary>No coupon has that code.</summary>
        Wrong,

        /// <summary>This account has taken it already.</summary>
        Used,

        /// <summary>Its time is over.</summary>
        Expired,

        /// <summary>As many accounts as it allows have taken it.</summary>
        Spent,

        /// <summary>Too many wrong codes in a short time: the next is heard later.</summary>
        Wait,
    }

    /// <summary>
    /// Redeems a coupon code. Its rewards arrive as a post to the caller, whose id and title the answer holds.
    /// </summary>
    public sealed record RedeemCoupon(string Code) : Request;
}
