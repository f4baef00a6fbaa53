namespace Everwick.Game;

// Copies of columns for change tracking. It compares small records by identity, so a column whose records are made
// anew here is written at every save, and one that shares them only when a record has been replaced.
public static partial class ExtensionMethods
{
    public static T[] ToPlainCopy<T>(this T[] values) where T : struct => [.. values];

    public static List<T> ToPlainCopy<T>(this List<T> values) where T : IConvertible => [.. values];

    public static int[][] ToPlainCopy(this int[][] rows) => Array.ConvertAll(rows, ToPlainCopy);

    public static Dictionary<TKey, int> ToPlainCopy<TKey>(this Dictionary<TKey, int> map) where TKey : notnull =>
        new(map);

    public static Dictionary<int, User.MissionProgressType[]> ToPlainCopy(
        this Dictionary<int, User.MissionProgressType[]> stages) =>
        stages.ToDictionary(stage => stage.Key, stage => Array.ConvertAll(stage.Value, Storable));

    public static Dictionary<int, List<int>> ToPlainCopy(this Dictionary<int, List<int>> map) =>
        CopyFilledLists(map, value => value);

    public static Dictionary<int, List<string>> ToPlainCopy(this Dictionary<int, List<string>> map) =>
        CopyFilledLists(map, text => text);

    public static Dictionary<int, List<User.OptionData>> ToPlainCopy(this Dictionary<int, List<User.OptionData>> map) =>
        CopyFilledLists(map, option => option.Copy());

    public static Dictionary<int, List<User.SkillPotentialData>> ToPlainCopy(
        this Dictionary<int, List<User.SkillPotentialData>> map) =>
        map.ToDictionary(skill => skill.Key, skill => skill.Value.ConvertAll(slot => slot.Copy()));

    public static User.RewardBuff[] ToPlainCopy(this User.RewardBuff[] buffs) =>
        Array.ConvertAll(buffs, buff => buff.Copy());

    public static User.SkillBonus[] ToPlainCopy(this User.SkillBonus[] bonuses) =>
        Array.ConvertAll(bonuses, bonus => bonus.Copy());

    /// <summary>A new array that holds the same records.</summary>
    public static T[] CheckData<T>(this T[] records) where T : class => [.. records];

    // A failed challenge may be tried again on the next visit.
    static User.MissionProgressType Storable(User.MissionProgressType state) =>
        state is User.MissionProgressType.Complete or User.MissionProgressType.Received
            ? state
            : User.MissionProgressType.None;

    static Dictionary<int, List<T>> CopyFilledLists<T>(Dictionary<int, List<T>> map, Converter<T, T> copy) =>
        map.Where(entry => entry.Value.Count > 0)
            .ToDictionary(entry => entry.Key, entry => entry.Value.ConvertAll(copy));
}
