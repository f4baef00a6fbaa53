/*
 * Builds the coupon command, whose add and remove hand their parsed values to the operator through
 * Operate, which runs them on the chosen realm's store and prints the line that comes back.
 */
using System.CommandLine;

namespace Everwick.Server;

partial class CommandLine
{
    Command Coupon()
    {
        var code = new Argument<string>("code") { Description = "What players type, such as SPRING-2027." };
        var title = new Argument<string>("title") { Description = "The title of the post that brings the items." };
        var items = new Argument<string[]>("items") { Description = "Such as Gem=100 or Weapon:1101=1." };
        // Nullable, so that leaving it out reaches IssueCoupon as null, which means no cap; a 0 is
        // refused there.
        var uses = new Option<int?>("--uses") { Description = "How many accounts may redeem it. Left out, any." };
        var days = new Option<int>("--days") { Description = "Until it expires.", DefaultValueFactory = _ => 30 };
        return new("coupon", "Issues or withdraws a coupon code.")
        {
            Operate(new("add", "Issues a code, or changes its terms.") { code, title, items, uses, days },
                (op, line) => op.IssueCoupon(line.GetRequiredValue(code), line.GetRequiredValue(title),
                    line.GetValue(items) ?? [], line.GetValue(uses), line.GetValue(days))),
            Operate(new("remove") { code }, (op, line) => op.WithdrawCoupon(line.GetRequiredValue(code))),
        };
    }
}
