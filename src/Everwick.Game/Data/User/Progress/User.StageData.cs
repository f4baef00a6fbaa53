namespace Everwick.Game;

public static partial class User
{
    /// <summary>How far the player has come in the normal stages and in each dungeon.</summary>
    public sealed class StageData : UserData
    {
        /// <summary>The furthest normal stage that is open.</summary>
        public int NormalStage;

        /// <summary>The normal stage being played.</summary>
        public int SelectedNormalStage;

        /// <summary>The next stage to beat in each dungeon.</summary>
        public Dictionary<BattleManager.Type, int> DungeonStage = [];
        public Dictionary<BattleManager.Type, int> DungeonClearCount = [];
        public List<int> ClearedBossStage = [];

        /// <summary>The next gate stage of this week; 0 reads as 1.</summary>
        public int CurrentClearGateStage;
        public string GateStagePlayTime = "";

        /// <summary>The best idle-rank damage of all time.</summary>
        public double IdleRankDamage;

        /// <summary>The last damage milestone whose reward was taken.</summary>
        public int IdleRankDamageRewardedIdx;

        public override UserData Create(string name)
        {
            NormalStage = SelectedNormalStage = 1;
            DungeonStage = new() { [BattleManager.Type.AvatarStage] = 1, [BattleManager.Type.CoinStage] = 1 };
            return base.Create(name);
        }

        public void UpdateNormalStage(int idx)
        {
            if (idx <= NormalStage)
                return;

            NormalStage = idx;
            SaveData();
        }

        public void SelectNormalStage(int idx)
        {
            SelectedNormalStage = idx;
            SaveData();
        }

        public bool IsClearedStage(int stage) => ClearedBossStage.Contains(stage);

        public void ClearNormalBossStage(int stage)
        {
            if (IsClearedStage(stage))
                return;

            ClearedBossStage.Add(stage);
            SaveData();
        }

        public int GetDungeonStage(BattleManager.Type type) => DungeonStage.GetValueOrDefault(type, 1);

        public void ClearDungeonStage(BattleManager.Type type, int stage, int count)
        {
            var next = stage + 1;
            DungeonStage[type] = DungeonStage.TryGetValue(type, out var reached) ? Math.Max(reached, next) : 2;
            DungeonClearCount[type] = DungeonClearCount.GetValueOrDefault(type) + count;
            if (type == BattleManager.Type.GateStage)
                (GateStagePlayTime, CurrentClearGateStage) = (Now.ToAll(), next);
            SaveData();
        }

        /// <summary>The gate stage to play. The gate starts over every Monday.</summary>
        public int GetGateStageIdx()
        {
            if (GateStagePlayTime != "" && !GateStagePlayTime.ToDateTime().IsSameWeek(Now))
            {
                PopupManager.Instance.Toast("Popup/Notice/GateStage/Dungeon/Reset");
                (GateStagePlayTime, CurrentClearGateStage) = (Now.ToAll(), 1);
            }

            return Math.Max(1, CurrentClearGateStage);
        }

        public void UpdateIdleRankScore(double score)
        {
            if (score <= IdleRankDamage)
                return;

            IdleRankDamage = score;
            SaveData();
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("NormalStage", NormalStage), ("SelectedNormalStage", SelectedNormalStage),
            ("DungeonStage", DungeonStage.ToPlainCopy()), ("DungeonClearCount", DungeonClearCount.ToPlainCopy()),
            ("ClearedBossStage", ClearedBossStage.ToPlainCopy()), ("CurrentClearGateStage", CurrentClearGateStage),
            ("GateStagePlayTime", GateStagePlayTime), ("IdleRankDamage", IdleRankDamage),
            ("IdleRankDamageRewardedIdx", IdleRankDamageRewardedIdx),
        ];
    }
}
