/*
 * Holds the leaderboard scores and sends the battle and idle-rank ones on. An update saves the row
 * first and only then reports to the leaderboard. The idle-rank score also belongs to a period:
 * both of its getters call CheckResetIdleRankScore first, which moves an ended period's score to
 * IdleRankPre.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The player's scores on the leaderboards.</summary>
    public sealed class RankData : UserData
    {
        public double BattleScore;
        public double DefenseRank;
        public double FactoryRank;
        public double IdleRank;

        /// <summary>The idle-rank score of the period before this one.</summary>
        public double IdleRankPre;
        public double PartsRank;
        public double PvPRank;

        /// <summary>In UTC: when the idle-rank score was last stored, or its period last ended.</summary>
        public string IdleRankPlayTime = "";

        public void UpdateScore(double battleScore)
        {
            BattleScore = battleScore;
            SaveData(force: true, async: false);
            BackendManager.Instance.UpdateRank(BackendCustom.RankUUID.Type.BattleScore, battleScore);
        }

        public void UpdateScoreIdleRank(double score)
        {
            // Replaces the old score even when the new one is lower, whereas the profile's
            // UpdateIdleRankScore ignores a score that is not higher.
            IdleRank = score;
            IdleRankPlayTime = Now.ToUtc().ToAll();
            Hub.StageRecord.UpdateIdleRankScore(score);
            Hub.PlayerRecord.UpdateIdleRankScore(score);
            SaveData(force: true, async: false);
            BackendManager.Instance.UpdateRank(BackendCustom.RankUUID.Type.IdleRank, score);
        }

        public double GetCurrentIdleRankScore()
        {
            CheckResetIdleRankScore();
            return IdleRank;
        }

        public double GetPreIdleRankScore()
        {
            CheckResetIdleRankScore();
            return IdleRankPre;
        }

        /// <summary>Starts a new period: weekly on the live server and daily elsewhere, both in UTC+9.</summary>
        public void CheckResetIdleRankScore()
        {
            if (IdleRankPlayTime == "")
                return;

            var now = Now.ToKST();
            // The stamp is in UTC, so 9 hours bring it to the same clock as now. Under the daily
            // rule, the period of a score from 14:00 UTC (23:00) has ended by 16:00 UTC (01:00 the
            // next day).
            var stored = IdleRankPlayTime.ToDateTime().AddHours(9);
            if (ExtensionMethods.IsLiveServer ? now.IsSameWeek(stored) : now.Date == stored.Date)
                return;

            // The fresh stamp keeps a second check in the same period from shifting again: a score
            // of 500 moves to IdleRankPre once, and a further period without a score turns that
            // into 0.
            IdleRankPlayTime = Now.ToUtc().ToAll();
            (IdleRankPre, IdleRank) = (IdleRank, 0);
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("BattleScore", BattleScore), ("DefenseRank", DefenseRank), ("FactoryRank", FactoryRank),
            ("IdleRank", IdleRank), ("IdleRankPre", IdleRankPre), ("PartsRank", PartsRank), ("PvPRank", PvPRank),
            ("IdleRankPlayTime", IdleRankPlayTime),
        ];
    }
}
