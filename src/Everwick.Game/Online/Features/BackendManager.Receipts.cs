using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>What the service makes of a receipt.</summary>
    public enum Verdict
    {
        /// <summary>The service could not say. The receipt may well be good.</summary>
        Unknown,
        Refused,
        Valid,

        /// <summary>Good, but its goods have been saved before.</summary>
        Delivered,
    }

    public Verdict ValidatePurchase(string receipt, string productId)
    {
        var result = Client.Call(new Api.ValidateReceipt(receipt, productId));
        if (!Succeeded(result, "ValidatePurchase"))
            return result.IsRefusal ? Verdict.Refused : Verdict.Unknown;

        return result.ReadJson().GetProperty("isDelivered").GetBoolean() ? Verdict.Delivered : Verdict.Valid;
    }
}
