/*
 * Loads, creates and saves the record of time-based progress. The row constructor fills the fields
 * from a stored row, then has Reconcile add the buffs and skill bonuses that the game tables list
 * but the row lacks. Columns names the values to store, under the same names that the constructor
 * reads.
 */
namespace Everwick.Game;

public static partial class User
{
    public sealed partial class PeriodData
    {
        public PeriodData()
        {
        }

        public PeriodData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            AccessTime = row["AccessTime"].Long;
            AccessTimeDay = row["AccessTimeDay"].Long;
            MonsterPassCount = row["MonsterPassCount"].Long;
            MonsterPassCountDay = row["MonsterPassCountDay"].Long;
            OfflineLevel = row["OfflineLevel"].Int;
            OfflineDuration = row["OfflineDuration"].Int;
            // Parsing the stamp here makes malformed text stop the load with a RowFormatException,
            // before BankOfflineTime has to parse it.
            RecentAccess = row["RecentAccess"].Date.ToAll();
            // Columns read through Find may be absent and then take a default, while the indexer
            // throws. Without PlayTime, 600 seconds since RecentAccess bank as 600 offline.
            PlayTime = row.Find("PlayTime")?.Int ?? 0;
            RewardBuff = row.Find("RewardBuff")?.Records(User.RewardBuff.Read) ?? [];
            SkillBonus = row.Find("SkillBonus")?.Records(User.SkillBonus.Read) ?? [];
            IsRemoveAdvertise = row["IsRemoveAdvertise"].Flag;
            rewardedNotice = row["rewardedNotice"].Text;
            IsAutoSurpriseBox = row.Find("IsAutoSurpriseBox")?.Flag ?? false;
            IsAutoStageMove = row.Find("IsAutoStageMove")?.Flag ?? false;
            StageMoveAdsCount = row.Find("StageMoveAdsCount")?.Int ?? 0;
            StageMoveRewardTime = row.Find("StageMoveRewardTime")?.Text ?? "";
            FreeAdvertiseFinishTime = row.Find("FreeAdvertiseFinishTime")?.Text ?? "";
            RegistData(row);
            Reconcile();
        }

        public override UserData Create(string name)
        {
            AccessTime = ACManager.Instance.playTime;
            // BankOfflineTime parses this stamp, so a new record can't keep the empty initial
            // text.
            RecentAccess = Now.ToAll();
            return base.Create(name);
        }

        /// <summary>Adds a fresh entry for each buff and mastery of the game tables that the record lacks.</summary>
        public override bool Reconcile()
        {
            // The Create calls below replace both fields, so the present arrays are held first.
            var (buffs, bonuses) = (RewardBuff, SkillBonus);
            CreateRewardBuff();
            CreateSkillBonus();
            // UnionBy keeps the first entry of an id, so stored progress wins: stored 1, 2 and
            // table 2, 3 give stored 1, 2 and fresh 3.
            RewardBuff = [.. buffs.UnionBy(RewardBuff, buff => buff.id)];
            SkillBonus = [.. bonuses.UnionBy(SkillBonus, bonus => bonus.id)];
            return RewardBuff.Length != buffs.Length || SkillBonus.Length != bonuses.Length;
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("AccessTime", AccessTime), ("AccessTimeDay", AccessTimeDay), ("MonsterPassCount", MonsterPassCount),
            ("MonsterPassCountDay", MonsterPassCountDay), ("OfflineLevel", OfflineLevel),
            ("OfflineDuration", OfflineDuration), ("RecentAccess", RecentAccess), ("PlayTime", PlayTime),
            ("RewardBuff", RewardBuff.ToPlainCopy()), ("SkillBonus", SkillBonus.ToPlainCopy()),
            ("IsRemoveAdvertise", IsRemoveAdvertise), ("rewardedNotice", rewardedNotice),
            ("IsAutoSurpriseBox", IsAutoSurpriseBox), ("IsAutoStageMove", IsAutoStageMove),
            ("StageMoveAdsCount", StageMoveAdsCount), ("StageMoveRewardTime", StageMoveRewardTime),
            ("FreeAdvertiseFinishTime", FreeAdvertiseFinishTime),
        ];
    }
}
