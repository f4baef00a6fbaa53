/*
 * Gives the rules typed, non-null access to the player records. A property asks Record, which
 * looks the name up through GetTable at every read and throws while the record is missing, so
 * callers need no null check. The type argument must match what is stored under that name, because
 * GetTable casts. Code that may run before loading has to call GetTable and handle null.
 */
namespace Everwick.Game;

public sealed partial class DataManager
{
    public User.PlayerData PlayerRecord => Record<User.PlayerData>(User.TableName.Player);

    public User.CoinData CoinRecord => Record<User.CoinData>(User.TableName.Coin);

    /// <summary>
    /// ForgetStagesOnlyShown takes the furthest open stage and the selected one from here, and
    /// compares them with the stages in StageMissionRecord.
    /// </summary>
    public User.StageData StageRecord => Record<User.StageData>(User.TableName.Stage);

    /// <summary>
    /// IsUnlock reads this for ChapterClear rules, so checking such a lock throws until this record
    /// is loaded.
    /// </summary>
    public User.StageMissionData StageMissionRecord => Record<User.StageMissionData>(User.TableName.StageMissionData);

    public User.SkillData SkillRecord => Record<User.SkillData>(User.TableName.Skill);

    public User.PeriodData PeriodRecord => Record<User.PeriodData>(User.TableName.PeriodData);

    public User.MissionData MissionRecord => Record<User.MissionData>(User.TableName.Mission);

    public User.GachaData GachaRecord => Record<User.GachaData>(User.TableName.GachaData);

    public User.PassData PassRecord => Record<User.PassData>(User.TableName.Pass);

    public User.ShopData ShopRecord => Record<User.ShopData>(User.TableName.Shop);

    public User.AttendanceData AttendanceRecord => Record<User.AttendanceData>(User.TableName.Attendance);

    public User.RankData RankRecord => Record<User.RankData>(User.TableName.Rank);

    public User.KnightPartsData KnightPartsRecord => Record<User.KnightPartsData>(User.TableName.KnightParts);

    /// <summary>
    /// Stored under the name Growth; HighTrainingRecord and UpgradeRecord are separate tables.
    /// </summary>
    public User.GrowthLevelData TrainingRecord => Record<User.GrowthLevelData>(User.TableName.Growth);

    public User.GrowthHighData HighTrainingRecord => Record<User.GrowthHighData>(User.TableName.GrowthHigh);

    public User.GrowthUpgradeData UpgradeRecord => Record<User.GrowthUpgradeData>(User.TableName.GrowthUpgrade);

    public User.GrowthRuneData RuneRecord => Record<User.GrowthRuneData>(User.TableName.GrowthRune);

    public User.GrowthOptionData OptionRecord => Record<User.GrowthOptionData>(User.TableName.GrowthOption);

    public User.ArtifactData ArtifactRecord => Record<User.ArtifactData>(User.TableName.Artifact);

    /// <summary>
    /// Spirits are the pets of the tables: GetPetIds likewise returns Spirit_Id values.
    /// </summary>
    public User.PetData SpiritRecord => Record<User.PetData>(User.TableName.Pet);

    public User.AvatarData AvatarRecord => Record<User.AvatarData>(User.TableName.Avatar);

    public User.EquipmentData CostumeRecord => Record<User.EquipmentData>(User.TableName.Costume);

    /// <summary>A player record, for the rules, which only run once all tables are loaded.</summary>
    public T Record<T>(string tableName) where T : UserData => GetTable<T>(tableName) ?? throw NotLoaded(tableName);
}
