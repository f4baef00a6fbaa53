using System.Text.Json;

namespace Everwick.Server;

/// <summary>
/// Reads a save out of the one document that its body was parsed into, as strictly as the contract's serializer: each
/// member present, only an insert's row date null, members of other names passed over. The columns stay parts of that
/// document instead of a copy of their own each, so the document must outlive the save.
/// </summary>
static class SaveReader
{
    /// <summary>The document's own checks: no member twice, as the contract allows.</summary>
    public static JsonDocumentOptions Options { get; } = new() { AllowDuplicateProperties = false };

    public static Api.SaveRows Read(JsonElement root)
    {
        var writes = Member(root, "writes", "$");
        if (writes.ValueKind != JsonValueKind.Array)
            throw Malformed("$.writes");

        var read = new Api.RowWrite?[writes.GetArrayLength()];
        var index = 0;
        foreach (var write in writes.EnumerateArray())
        {
            var path = $"$.writes[{index}]";
            read[index++] = write.ValueKind == JsonValueKind.Null
                ? null
                : new Api.RowWrite(
                    Text(write, "table", path) ?? throw Malformed($"{path}.table"),
                    Text(write, "inDate", path),
                    Member(write, "columns", path));
        }

        Api.Delivery? delivered = null;
        if (root.TryGetProperty("delivered", out var delivery) && delivery.ValueKind != JsonValueKind.Null)
        {
            try
            {
                delivered = delivery.Deserialize<Api.Delivery>(Wire.Json);
            }
            catch (JsonException error)
            {
                throw Malformed($"$.delivered{error.Path?.TrimStart('$')}");
            }
        }

        return new(read!, delivered);
    }

    static JsonElement Member(JsonElement owner, string name, string path) =>
        owner.ValueKind == JsonValueKind.Object && owner.TryGetProperty(name, out var member)
            ? member
            : throw Malformed(path);

    /// <summary>A text member, which must be there; null only if it is null.</summary>
    static string? Text(JsonElement owner, string name, string path) => Member(owner, name, path) switch
    {
        { ValueKind: JsonValueKind.String } text => text.GetString(),
        { ValueKind: JsonValueKind.Null } => null,
        _ => throw Malformed($"{path}.{name}"),
    };

    static Refusal Malformed(string path) => Refusal.BadRequest($"The request is malformed at {path}.");
}
