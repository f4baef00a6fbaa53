/*
 * Turns a raid message into UTF-8 JSON bytes and back, so that BackendMatchManager can send it
 * through the game room and apply what the relay returns. Write puts out all six fields whether or
 * not they are filled; Read looks each one up by name, so order matters only to the text, not to
 * reading. The member names are repeated as literals on both sides and must match: a name that
 * Read can't find gives a default instead of an error. Malformed input surfaces as
 * FormatException, JsonException or InvalidOperationException, the three that OnMatchRelay catches
 * to drop a message. The class keeps no state between calls.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Message = Everwick.Game.BackendMatchManager.ProtocolData;

namespace Everwick.Game;

/// <summary>
/// The raid message as it travels: one JSON object, every member present and in order, null for an empty record.
/// </summary>
public static class RaidWire
{
    /// <summary>Above any honest message, the raid start with five AI fighters included.</summary>
    public const int MaxPayload = Backend.Realtime.MaxRelayBytes;

    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    /// <summary>
    /// The deepest message that Write produces is the raid start with five levels: root, initData,
    /// the aiDatas list, one fighter, then its hp or skillIds. Nesting beyond eight makes the
    /// parser throw JsonException.
    /// </summary>
    static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = 8 };

    public static byte[] Write(Message message)
    {
        var buffer = new ArrayBufferWriter<byte>(128);
        // The writer holds bytes back until it is flushed, and disposing it does that. The block
        // must therefore end before the buffer's span is read, or the tail of the message would be
        // missing.
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WritePropertyName("attackData");
            WriteAttack(json, message.attackData);
            // Enums travel as their numbers, so renumbering a member of either enum changes what
            // the other clients understand.
            json.WriteNumber("bossAttackType", (int)message.bossAttackType);
            json.WriteNumber("gameState", (int)message.gameState);
            json.WritePropertyName("hpData");
            WriteHP(json, message.hpData);
            json.WritePropertyName("damage");
            if (message.damage is { } damage)
            {
                json.WriteStartObject();
                json.WriteNumber("idx", damage.idx);
                WriteReal(json, "damage", damage.damage);
                json.WriteEndObject();
            }
            else
            {
                json.WriteNullValue();
            }

            json.WritePropertyName("initData");
            WriteInit(json, message.initData);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Reads any JSON object; throws on what is not one, or on a member of the wrong kind.</summary>
    public static Message Read(ReadOnlySpan<byte> payload)
    {
        // Checked first, so that an overlong payload is neither copied nor parsed.
        if (payload.Length > MaxPayload)
            throw new FormatException($"A message of {payload.Length} bytes is too long.");

        // The document is disposed when Read returns, and its elements can't be used after that.
        // Everything below therefore copies values out at once, into numbers, strings and filled
        // arrays; a lazy sequence kept in the message would fail later.
        using var document = JsonDocument.Parse(payload.ToArray(), ReaderOptions);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("A message is an object.");

        // The initializer runs after the constructor and replaces its None with the number on the
        // wire, or with 0 if that member is absent. The enum casts accept any int; OnMatchRelay
        // tests IsSound before it applies the result.
        return new Message
        {
            attackData = Record(root, "attackData", ReadAttack),
            bossAttackType = (Chart.RaidBossAttackType)Int(root, "bossAttackType"),
            gameState = (RaidBattleManager.GameState)Int(root, "gameState"),
            hpData = Record(root, "hpData", ReadHP),
            damage = Record(root, "damage", element => new BackendMatchManager.DamageData
            {
                idx = Int(element, "idx"),
                damage = Real(element, "damage"),
            }),
            initData = Record(root, "initData", ReadInit),
        };
    }

    /// <summary>
    /// The caller has already written the property name, so exactly one value must follow. That is
    /// why an empty record still writes null: the writer refuses to close an object after a name
    /// without a value.
    /// </summary>
    static void WriteAttack(Utf8JsonWriter json, CharacterAttack.RaidData? attack)
    {
        if (attack is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteNumber("idx", attack.idx);
        json.WriteNumber("critical", (int)attack.critical);
        json.WriteNumber("type", (int)attack.type);
        WriteReal(json, "realDamage", attack.realDamage);
        json.WriteNumber("damageCount", attack.damageCount);
        json.WriteString("aniKey", attack.aniKey);
        WriteReal(json, "attackSpeed", attack.attackSpeed);
        WriteReal(json, "delayHit", attack.delayHit);
        json.WriteString("soundPath", attack.soundPath);
        WriteReal(json, "attackDuration", attack.attackDuration);
        json.WriteNumber("skillId", attack.skillId);
        json.WriteEndObject();
    }

    static void WriteHP(Utf8JsonWriter json, BackendMatchManager.HPInfo? hp)
    {
        if (hp is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WriteString("nickname", hp.nickname);
        WriteReal(json, "totalHP", hp.totalHP);
        WriteReal(json, "recoverTimeHP", hp.recoverTimeHP);
        WriteReal(json, "recoverKillHP", hp.recoverKillHP);
        WriteReal(json, "totalMP", hp.totalMP);
        WriteReal(json, "recoverTimeMP", hp.recoverTimeMP);
        WriteReal(json, "recoverKillMP", hp.recoverKillMP);
        json.WriteEndObject();
    }

    static void WriteInit(Utf8JsonWriter json, BackendMatchManager.InitializeData? init)
    {
        if (init is null)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartObject();
        json.WritePropertyName("orderData");
        WriteArray(json, init.orderData, order =>
        {
            json.WriteStartObject();
            json.WriteNumber("idx", order.idx);
            json.WriteString("nickname", order.nickname);
            json.WriteEndObject();
        });
        json.WritePropertyName("aiDatas");
        WriteArray(json, init.aiDatas, ai =>
        {
            json.WriteStartObject();
            json.WriteNumber("idx", ai.idx);
            json.WriteNumber("level", ai.level);
            json.WriteString("nickname", ai.nickname);
            json.WriteNumber("costumeIdWeapon", ai.costumeIdWeapon);
            json.WriteNumber("costumeIdHead", ai.costumeIdHead);
            json.WriteNumber("costumeIdBody", ai.costumeIdBody);
            json.WritePropertyName("skillIds");
            // The method group resolves to the int overload, so the ids are written as bare
            // numbers, such as [3,7].
            WriteArray(json, ai.skillIds, json.WriteNumberValue);
            json.WritePropertyName("hp");
            WriteHP(json, ai.hp);
            json.WriteEndObject();
        });
        json.WriteEndObject();
    }

    /// <summary>
    /// An empty array is written as null, not as []; Array turns null back into an empty array, so
    /// the round trip keeps it empty.
    /// </summary>
    static void WriteArray<T>(Utf8JsonWriter json, T[] items, Action<T> write)
    {
        if (items.Length == 0)
        {
            json.WriteNullValue();
            return;
        }

        json.WriteStartArray();
        foreach (var item in items)
            write(item);
        json.WriteEndArray();
    }

    /// <summary>The shortest digits that read back the same, and a whole number keeps one decimal place.</summary>
    static void WriteReal(Utf8JsonWriter json, string name, double value)
    {
        // NaN and the infinities have no JSON form. The check comes before the name is written,
        // and the exception leaves Write, so nothing is sent.
        if (!double.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "Only finite numbers travel.");

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        json.WritePropertyName(name);
        // 5 gives "5" and becomes 5.0, while 0.25 and 1E+20 already hold a point or an exponent
        // and stay as they are; "1E+20.0" would not be valid JSON.
        json.WriteRawValue(text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text);
    }

    /// <summary>
    /// A separate overload, because widening to double first would expose float's rounding: 0.1f
    /// would travel as 0.10000000149011612 instead of 0.1. ReadAttack parses a double and casts it,
    /// which gives 0.1f again.
    /// </summary>
    static void WriteReal(Utf8JsonWriter json, string name, float value)
    {
        if (!float.IsFinite(value))
            throw new ArgumentOutOfRangeException(name, value, "Only finite numbers travel.");

        var text = value.ToString("R", CultureInfo.InvariantCulture);
        json.WritePropertyName(name);
        json.WriteRawValue(text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text);
    }

    static CharacterAttack.RaidData ReadAttack(JsonElement element) => new()
    {
        idx = Int(element, "idx"),
        critical = (CharacterAttack.CRITICAL)Int(element, "critical"),
        type = (CharacterAttack.Type)Int(element, "type"),
        realDamage = Real(element, "realDamage"),
        damageCount = Int(element, "damageCount"),
        aniKey = Text(element, "aniKey"),
        attackSpeed = (float)Real(element, "attackSpeed"),
        delayHit = (float)Real(element, "delayHit"),
        soundPath = Text(element, "soundPath"),
        attackDuration = (float)Real(element, "attackDuration"),
        skillId = Int(element, "skillId"),
    };

    static BackendMatchManager.HPInfo ReadHP(JsonElement element) => new()
    {
        nickname = Text(element, "nickname"),
        totalHP = Real(element, "totalHP"),
        recoverTimeHP = Real(element, "recoverTimeHP"),
        recoverKillHP = Real(element, "recoverKillHP"),
        totalMP = Real(element, "totalMP"),
        recoverTimeMP = Real(element, "recoverTimeMP"),
        recoverKillMP = Real(element, "recoverKillMP"),
    };

    /// <summary>
    /// A fighter whose hp is absent or null gets an empty HPInfo, with zeros and no nickname, so
    /// the field is never null for ApplyInitializeData. A null entry inside orderData or aiDatas is
    /// not skipped: Member throws on it.
    /// </summary>
    static BackendMatchManager.InitializeData ReadInit(JsonElement element) => new()
    {
        orderData = Array(element, "orderData", order => new BackendMatchManager.OrderData
        {
            idx = Int(order, "idx"),
            nickname = Text(order, "nickname"),
        }),
        aiDatas = Array(element, "aiDatas", ai => new BackendMatchManager.AIData
        {
            idx = Int(ai, "idx"),
            level = Int(ai, "level"),
            nickname = Text(ai, "nickname"),
            costumeIdWeapon = Int(ai, "costumeIdWeapon"),
            costumeIdHead = Int(ai, "costumeIdHead"),
            costumeIdBody = Int(ai, "costumeIdBody"),
            skillIds = Array(ai, "skillIds", id => id.GetInt32()),
            hp = Record(ai, "hp", ReadHP) ?? new(),
        }),
    };

    /// <summary>A member by its exact name, or else by its name in any case.</summary>
    static JsonElement? Member(JsonElement element, string name)
    {
        // Also catches a record sent as the wrong kind: with "hpData": 5, ReadHP asks for nickname
        // on a number and ends here.
        if (element.ValueKind != JsonValueKind.Object)
            throw new FormatException($"\"{name}\" belongs to an object.");

        if (element.TryGetProperty(name, out var exact))
            return exact;

        // Reached only without an exact match, and the first hit in document order wins. For idx,
        // {"IDX":3} gives 3, but {"IDX":3,"idx":4} gives 4.
        foreach (var property in element.EnumerateObject())
        {
            if (string.Equals(property.Name, name, StringComparison.OrdinalIgnoreCase))
                return property.Value;
        }

        return null;
    }

    /// <summary>
    /// Absent and null both mean an empty record, and read is then not called.
    /// </summary>
    static T? Record<T>(JsonElement element, string name, Func<JsonElement, T> read) where T : class =>
        Member(element, name) is { ValueKind: not JsonValueKind.Null } value ? read(value) : null;

    /// <summary>
    /// Absent or null gives an empty array, and any other kind that is not a list throws. The
    /// spread runs read on each element immediately, while the document is still open.
    /// </summary>
    static T[] Array<T>(JsonElement element, string name, Func<JsonElement, T> read) =>
        Member(element, name) is { ValueKind: JsonValueKind.Array } value
            ? [.. value.EnumerateArray().Select(read)]
            : Member(element, name) is null or { ValueKind: JsonValueKind.Null }
                ? []
                : throw new FormatException($"\"{name}\" is a list.");

    /// <summary>
    /// Only an absent member gives 0. An explicit null or a string throws
    /// InvalidOperationException, and a fraction or a number outside int's range throws
    /// FormatException.
    /// </summary>
    static int Int(JsonElement element, string name) => Member(element, name)?.GetInt32() ?? 0;

    static double Real(JsonElement element, string name) => Member(element, name)?.GetDouble() ?? 0;

    /// <summary>
    /// Unlike Int and Real, this accepts null as well as absence, and gives "" for both; a number
    /// or an object throws.
    /// </summary>
    static string Text(JsonElement element, string name) =>
        Member(element, name) is { ValueKind: not JsonValueKind.Null } value ? value.GetString()! : "";
}
