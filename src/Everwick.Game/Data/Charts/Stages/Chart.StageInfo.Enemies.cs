/*
 * Turns a stage's flat columns into spawn groups of enemies ready to fight, and looks up its
 * offline rewards. GetEnemyGroups cuts the per-enemy lists into groups, EnemyAt builds each enemy,
 * and DropsOf picks its drops out of the reward matrix. Enemy kinds and the event coin come from
 * DataManager, so the game tables must be loaded first.
 */
namespace Everwick.Game;

public static partial class Chart
{
    public partial class StageInfo
    {
        /// <summary>What one enemy of this stage is worth while the player is away.</summary>
        public double GetOfflineRewardValue(CostType costType)
        {
            var position = Array.IndexOf(Offline_Reward_Type, costType);
            // Covers a type that isn't listed, where the position is -1, and a value column
            // shorter than the type column; both are logged and worth 0.
            if (position >= 0 && position < Offline_Reward_Value.Length)
                return Offline_Reward_Value[position];

            Log.Debug($"GetRewardValue  {Idx} | {position}");
            return 0;
        }

        /// <summary>Builds the spawn groups afresh. Their event drops are those of the event running now.</summary>
        /// <exception cref="ChartFormatException">A placed enemy is unknown, or has no drop values.</exception>
        public List<EnemyGroup> GetEnemyGroups() =>
        [
            .. Enemy_Group.Select((end, group) =>
            {
                // Ends of 3 and 5 give the first group positions 0 to 2 and the second 3 and 4.
                // The ends must never fall, since a negative count throws. Each group needs both
                // locations, but a missing time reads as 0.
                var start = group == 0 ? 0 : Enemy_Group[group - 1];
                return new EnemyGroup
                {
                    enemyDatas = [.. Enumerable.Range(start, end - start).Select(EnemyAt)],
                    locationX = Enemy_Group_Location_X[group],
                    locationY = Enemy_Group_Location_Y[group],
                    respawnTime = Enemy_Respawn_Time.ElementAtOrDefault(group),
                    startSpawnTime = Enemy_Spawn_Time.ElementAtOrDefault(group),
                };
            }),
        ];

        EnemyData EnemyAt(int position)
        {
            var id = Enemy_Id[position];
            var enemy = new EnemyData
            {
                enemyId = id,
                info = DataManager.Instance.GetEnemyInfo(id) ?? throw Unlisted(id, "the enemy table"),
                hp = Enemy_Hp.ElementAtOrDefault(position),
                damage = Enemy_Damage.ElementAtOrDefault(position),
            };
            // Equipment is set only here, so a stage without currency drops has none either. The
            // equipment arrays are the stage's own, shared by its enemies, and must not be changed
            // in place.
            if (Reward_Type.Length > 0 && Reward_Enemy_Id.Length > 0)
            {
                enemy.rewardDatas = DropsOf(id);
                enemy.equipmentDropPercents = Equipment_Drop_Percent;
                enemy.equipmentIds = Equipment_Id;
                enemy.equipmentDropRates = Equipment_Drop_Rate;
            }

            if (EventReward_Type.Length > 0 && EventReward_Percent > 0)
            {
                // Read once per enemy built, so groups made before an event changes keep the
                // earlier coin.
                var coin = DataManager.Instance.GetDropEventCostType();
                enemy.eventDropPercents = EventReward_Percent;
                enemy.eventRewardDatas =
                    [.. EventReward_Type.Select((_, i) => new EnemyRewardData(coin, EventReward_Percent_Rate[i], 1))];
            }

            return enemy;
        }

        EnemyRewardData[] DropsOf(int enemyId)
        {
            var column = Array.IndexOf(Reward_Enemy_Id, enemyId);
            // Once a stage has drops, each enemy it places must have a column, even one meant to
            // drop nothing.
            if (column < 0)
                throw Unlisted(enemyId, nameof(Reward_Enemy_Id));

            // The matrix is stored row by row: with 3 dropping enemies, kind 1 and column 2 read
            // index 1 * 3 + 2 = 5. The chance depends on the kind alone, the amount on both.
            return
            [
                .. Reward_Type.Select((type, kind) =>
                    new EnemyRewardData(
                        type, Reward_Percent[kind], Reward_Value[kind * Reward_Enemy_Id.Length + column])),
            ];
        }

        /// <summary>
        /// Returns the exception instead of throwing it, so that callers can use it in a throw
        /// expression.
        /// </summary>
        ChartFormatException Unlisted(int enemyId, string place) =>
            new($"Stage {Idx} places the enemy {enemyId}, which is missing from {place}.");
    }

    /// <summary>Enemies that spawn together.</summary>
    public sealed class EnemyGroup
    {
        public List<EnemyData> enemyDatas = [];
        public float locationX;
        public float locationY;

        /// <summary>Seconds until a wiped-out group returns; 0 for never.</summary>
        public float respawnTime;
        public float startSpawnTime;
    }

    /// <summary>One possible drop, with its chance in percent and its amount.</summary>
    public readonly record struct EnemyRewardData(CostType type, float percent, double value);
}
