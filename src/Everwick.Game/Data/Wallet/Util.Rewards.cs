/*
 * Grants a list of rewards and describes the grant as comma-joined strings for the analytics log.
 * HoldingOf runs once before DataManager.ChargeCost and once after it, so the order of these steps
 * is what makes the two snapshots differ.
 */
namespace Everwick.Game;

public static partial class Util
{
    /// <summary>Grants rewards, and returns for analytics what the player held of each before and after.</summary>
    public static AnalyticsManager.RewardLog GetFBRewardLog(IReadOnlyList<CostItem.Data> rewards)
    {
        // Null entries are dropped rather than left as gaps: "5", null, "7" gives "5, 7".
        static string Join(IEnumerable<string?> entries) => string.Join(", ", entries.OfType<string>());

        // Join enumerates at once, which fixes the old holdings as text; a Select left lazy would
        // read them after the grant.
        var before = Join(rewards.Select(HoldingOf));
        DataManager.Instance.ChargeCost(rewards);
        return new(
            // A box has no id until it is granted, so boxes are named after everything else.
            types: Join(rewards.OrderBy(reward => reward.BoxKind is not null).Select(LogNameOf)),
            before,
            amount: Join(rewards.Select(reward => reward.amount.ToInvariant())),
            after: Join(rewards.Select(HoldingOf)));
    }

    /// <summary>
    /// Stats are logged by enum name, the other kinds by number. A reward that fits no arm yields
    /// null, which Join leaves out.
    /// </summary>
    static string? LogNameOf(CostItem.Data reward) => reward.type switch
    {
        CostItem.Type.COST => DataManager.Instance.GetCostIdx(reward.costType).ToInvariant(),
        CostItem.Type.EQUIPMENT or CostItem.Type.SKILL or CostItem.Type.COSTUME => reward.typeId.ToInvariant(),
        CostItem.Type.STAT => ((Chart.Stat)reward.typeId).ToString(),
        _ when reward.BoxKind is { } part => DataManager.Instance.KnightPartsRecord.GetBoxUniqueId(part).ToInvariant(),
        _ => null,
    };

    static string? HoldingOf(CostItem.Data reward)
    {
        var hub = DataManager.Instance;
        // Exp is read from the player record, so its arm has to stand before the general COST arm.
        // Equipment without data gives null, not zero.
        double? holding = reward.type switch
        {
            CostItem.Type.COST when reward.costType == Chart.CostType.Exp => hub.PlayerRecord.Exp,
            CostItem.Type.COST => hub.GetCurrentCost(reward.costType),
            CostItem.Type.EQUIPMENT => hub.GetEquipmentData(hub.GetEquipmentType(reward.typeId), reward.typeId)?.count,
            CostItem.Type.SKILL => hub.SkillRecord.GetCount(reward.typeId),
            CostItem.Type.COSTUME => hub.CostumeRecord.GetCount(reward.typeId),
            CostItem.Type.STAT => StatusManager.Instance.GetAllPassiveValue((Chart.Stat)reward.typeId),
            _ when reward.BoxKind is { } part => hub.KnightPartsRecord.Boxes(part),
            _ => null,
        };
        return holding?.ToInvariant();
    }
}
