/*
 * Turns the text of chart cells into field values through one frozen table, keyed by the exact
 * type of the field. The small factory methods each pair a type with its parser, and the static
 * initializer joins those pairs into the table once. ReadJson unwraps a cell and passes its text,
 * or null, to the parser for the type. ChartReader calls it for each column that has a field, and
 * adds the place in the chart to a FormatException or OverflowException.
 */
using System.Collections.Frozen;
using System.Globalization;
using System.Text.Json;
using Parser = System.Collections.Generic.KeyValuePair<System.Type, System.Func<string?, object?>>;

namespace Everwick.Game;

/// <summary>
/// Parses chart cells, which all arrive as <c>{"S": text}</c>, by the type of the field that they fill.
/// </summary>
public static class BackendValueConverter
{
    /// <summary>
    /// A list type needs its own entry: Numbers and Members register arrays, while long, bool and
    /// the enums of the last group have only the single value. A row field of a new type must be
    /// added here before a chart can fill it.
    /// </summary>
    static readonly FrozenDictionary<Type, Func<string?, object?>> _types = new[]
    {
        [new(typeof(string), text => text), ListOf(text => text)],
        [One(bool.Parse), Number<long>()],
        [Number<int>(), Numbers<int>(), Number<float>(), Numbers<float>(), Number<double>(), Numbers<double>()],
        Members<Chart.CostType>(), Members<Chart.Stat>(), Members<Chart.EnemyType>(), Members<Chart.CalculateType>(),
        Members<Chart.SkillAttribute>(), Members<Chart.SkillType>(), Members<Chart.SkillCoefficient>(),
        Members<Chart.SkillTarget>(), Members<Chart.SkillPassiveType>(), Members<Chart.MissionType>(),
        Members<Chart.ClaimContents>(), Members<Chart.RaidBossAttackType>(), Members<CostItem.Type>(),
        [
            Member<Chart.StageType>(), Member<Chart.SkillPassiveConditionType1>(), Member<Chart.GachaType>(),
            Member<Chart.SkillPassiveConditionType2>(), Member<Chart.DungeonCategory>(), Member<BattleManager.Type>(),
            Member<Chart.PassType>(), Member<Chart.PassPopupType>(), Member<Chart.ShopCategory>(),
            Member<Chart.ShopSubCategory>(), Member<Chart.ShopPeriod>(), Member<Chart.ShopPriceType>(),
            Member<Chart.MissionCategory>(), Member<Chart.TutorialAction>(), Member<GuideTooltip.Direction>(),
            Member<Chart.GuideMissionCompletionType>(), Member<Chart.ShopLabelType>(), Member<Chart.CostumeParts>(),
            Member<Chart.ContentsCategory>(), Member<Chart.ContentsSubCategory>(), Member<Chart.ContentsLockType>(),
            Member<Chart.NewAttendanceRewardType>(), Member<Chart.EventMissionType>(), Member<Chart.EventType>(),
            Member<Chart.ArtifactCategory>(), Member<Chart.ArtifactType>(), Member<Chart.EventMinigameSlotType>(),
            Member<Chart.EventMinigameDirection>(), Member<Chart.KnightPartsType>(),
        ],
    }.SelectMany(parsers => parsers).ToFrozenDictionary();

    /// <summary>
    /// Looks for exactly this type, so int[] is found by its own entry and not through int.
    /// </summary>
    public static bool CanConvert(Type type) => _types.ContainsKey(type);

    /// <summary>The value of a cell; null for a text cell that holds nothing.</summary>
    /// <exception cref="FormatException">The cell is not a value of that type.</exception>
    /// <exception cref="OverflowException">The number does not fit that type.</exception>
    public static object? ReadJson(JsonElement cell, Type type)
    {
        if (cell.ValueKind != JsonValueKind.Object)
            throw new FormatException($"{cell.GetRawText()} is not a cell.");

        // A missing "S" and an explicit null both become null text. A bare number or boolean under
        // "S" is accepted too, since ToString gives its text.
        var hasText = cell.TryGetProperty("S", out var text) && text.ValueKind != JsonValueKind.Null;
        // The type must be in the table, or the indexer throws KeyNotFoundException, which is not
        // among the exceptions that ChartReader wraps.
        return _types[type](hasText ? text.ToString() : null);
    }

    /// <summary>
    /// Refuses null text, so only the parsers built without this method, for string and for single
    /// enums, accept a cell with no value.
    /// </summary>
    static Parser One<T>(Func<string, T> parse) =>
        new(typeof(T), text => parse(text ?? throw new FormatException("The cell has no value.")));

    /// <summary>
    /// The key is T[], taken from what ConvertAll returns. "1,2,3" gives three entries; one bad
    /// piece fails the whole cell.
    /// </summary>
    static Parser ListOf<T>(Converter<string, T> parse) => One(text => Array.ConvertAll(text.Split(','), parse));

    static Parser Number<T>() where T : IParsable<T> => One(ParseNumber<T>);

    static Parser Numbers<T>() where T : IParsable<T> => ListOf(ParseNumber<T>);

    /// <summary>
    /// Null text goes to Util.EnumParse as empty text instead of failing here.
    /// </summary>
    static Parser Member<T>() where T : struct, Enum => new(typeof(T), text => Util.EnumParse<T>(text ?? ""));

    /// <summary>
    /// The array parser goes through One, so it rejects null text where the single value does not.
    /// </summary>
    static Parser[] Members<T>() where T : struct, Enum => [Member<T>(), One(text => text.ToEnumArray<T>())];

    /// <summary>
    /// The invariant culture keeps "1.5" the same number on a device whose locale writes a decimal
    /// comma. For an int, 3000000000 overflows.
    /// </summary>
    static T ParseNumber<T>(string text) where T : IParsable<T> => T.Parse(text, CultureInfo.InvariantCulture);
}
