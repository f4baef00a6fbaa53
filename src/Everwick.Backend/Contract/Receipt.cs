using System.Text.Json;
using System.Text.Json.Serialization;

namespace Everwick.Backend;

/// <summary>
/// The proof of a store order: its purchase data as the JSON text that was signed, and the signature.
/// </summary>
public sealed record Receipt(string Json, string Signature)
{
    public Purchase ReadPurchase() => Read<Purchase>(Json);

    /// <exception cref="JsonException">The text is no receipt.</exception>
    public static Receipt Parse(string text) => Read<Receipt>(Read<Envelope>(text).Payload);

    /// <summary>The form in which a receipt travels: this record, as JSON text, in the member "Payload".</summary>
    public string ToText() => JsonSerializer.Serialize(new Envelope(JsonSerializer.Serialize(this, Wire.Json)));

    /// <summary>Says nothing, to keep the token and the signature out of logs.</summary>
    public override string ToString() => nameof(Receipt);

    static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Wire.Json) ?? throw new JsonException();

    /// <summary>What was bought. The time is in milliseconds since 1970, UTC.</summary>
    public sealed record Purchase(
        string OrderId, string PackageName, string ProductId, long PurchaseTime, string PurchaseToken);

    sealed record Envelope([property: JsonPropertyName("Payload")] string Payload);
}
