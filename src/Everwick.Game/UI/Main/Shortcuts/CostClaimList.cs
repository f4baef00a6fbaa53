namespace Everwick.Game;

/// <summary>The places where a currency is earned.</summary>
public sealed class CostClaimList() : CustomList<CostClaimList.Data>(() => new CostClaimListItem())
{
    public sealed record Data(Chart.CostType costType, Chart.ClaimContents claimType);
}
