namespace Everwick.Game;

public static partial class ExtensionMethods
{
    public static T[] ToEnumArray<T>(this string data) where T : struct, Enum =>
        Array.ConvertAll(data.Split(','), Util.EnumParse<T>);

    /// <summary>A comma-separated list without its repeats.</summary>
    public static string Summary(this string source) =>
        string.Concat(source.Where(letter => !char.IsWhiteSpace(letter))).Split(',').Distinct().Aggregate("", AddParam);

    /// <summary>Appends an entry to a comma-separated list.</summary>
    public static string AddParam(this string? str, string param) =>
        string.IsNullOrEmpty(str) ? param : $"{str}, {param}";
}
