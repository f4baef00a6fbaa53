using Everwick.Backend;

namespace Everwick.Game;

public static partial class User
{
    /// <summary>The state of the four timed challenges of each normal stage. They are numbered from 1.</summary>
    public sealed class StageMissionData : UserData
    {
        public const int MissionLength = 4;

        /// <summary>By chapter, then by stage, in the order they were first met.</summary>
        public readonly Dictionary<int, Dictionary<int, MissionProgressType[]>> progress = [];

        /// <summary>Chapters whose every stage was forgotten, which the service still holds until they are written.</summary>
        readonly HashSet<int> emptied = [];

        public StageMissionData()
        {
        }

        public StageMissionData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            if (row.Has("Chapter1") || row.FindMap("progress") is not { } allChapters)
            {
                foreach (var chapter in Stages.rows.Select(stage => stage.Chapter_Info).Distinct().Order())
                {
                    // A chapter written empty holds no stage: it has no entry, as one never written hasn't.
                    if (row.Find($"Chapter{chapter}")?.Map(ReadStates) is { Count: > 0 } stages)
                        progress[chapter] = stages;
                }

                RegistData();
                return;
            }

            // Older rows keep every stage in one column. With nothing registered, the next save moves them over.
            foreach (var (stage, states) in allChapters.Map(ReadStates))
            {
                if (Stages.GetStageInfo(stage) is { } info)
                    Chapter(info.Chapter_Info)[stage] = states;
            }
        }

        static Chart.StageTable Stages => Hub.GetChart<Chart.StageTable>(Chart.TableName.Stage)!;

        public override WriteParams GetParam()
        {
            var param = base.GetParam();
            param.Add("progress", "");
            return param;
        }

        public void CreateProgress(int chapter, int stage)
        {
            GetProgress(chapter, stage);
            SaveData();
        }

        /// <summary>
        /// Whether the stage has an entry yet. Unlike <see cref="GetProgress(int, int)"/>, asking makes none.
        /// </summary>
        public bool HasProgress(int chapter, int stage) => Find(chapter, stage) != null;

        /// <summary>The stage's own states. A stage without an entry gets one.</summary>
        public MissionProgressType[] GetProgress(int chapter, int stage) =>
            Find(chapter, stage) ?? (Chapter(chapter)[stage] = new MissionProgressType[MissionLength]);

        /// <summary>
        /// A challenge's state; None on a stage that has never been entered, which asking leaves without an entry,
        /// so that a glance at the stage list doesn't make the auto move think the player has been there.
        /// </summary>
        public MissionProgressType GetProgress(int chapter, int stage, int idx) =>
            Find(chapter, stage)?[idx - 1] ?? MissionProgressType.None;

        public void UpdateProgress(int chapter, int stage, int idx, MissionProgressType type)
        {
            GetProgress(chapter, stage)[idx - 1] = type;
            SaveData();
        }

        /// <summary>
        /// Forgets every stage on which no challenge has been met and that <paramref name="isVouchedFor"/> doesn't keep,
        /// and has the next save write the whole record, a chapter left with no stage as an empty one. Nothing that a
        /// player could claim or has claimed goes. Tells whether any stage went.
        /// </summary>
        public bool ForgetUntouched(Func<int, bool> isVouchedFor)
        {
            var forgotten = false;
            foreach (var (chapter, stages) in progress)
            {
                foreach (var (stage, states) in stages)
                {
                    if (Array.TrueForAll(states, static state => state == MissionProgressType.None)
                        && !isVouchedFor(stage))
                        forgotten |= stages.Remove(stage);
                }

                if (stages.Count == 0 && progress.Remove(chapter))
                    emptied.Add(chapter);
            }

            if (forgotten)
                Hub.ForgetUserData(tableName);
            return forgotten;
        }

        public bool IsAllReceived(int chapter, int stage) =>
            Find(chapter, stage) is { } states && IsAllReceived(states);

        public bool HasRewardable(int chapter, int stage) =>
            Find(chapter, stage) is { } states && Array.IndexOf(states, MissionProgressType.Complete) >= 0;

        /// <summary>Whether any stage has a challenge that waits to be claimed.</summary>
        public bool HasRewardable()
        {
            foreach (var (_, stages) in progress)
            {
                foreach (var (_, states) in stages)
                {
                    if (states.Contains(MissionProgressType.Complete))
                        return true;
                }
            }

            return false;
        }

        /// <summary>On how many stages the challenge with this number has been claimed.</summary>
        public int GetAllClearMissionCount(int step)
        {
            var count = 0;
            foreach (var (_, stages) in progress)
            {
                foreach (var (_, states) in stages)
                {
                    if (step >= 1 && step <= states.Length && states[step - 1] == MissionProgressType.Received)
                        count++;
                }
            }

            return count;
        }

        /// <summary>Whether every chapter up to this one is clear.</summary>
        public bool IsChapterClearAll(int chapter) => Enumerable.Range(1, Math.Max(0, chapter)).All(IsChapterClear);

        /// <summary>Whether all is claimed on the chapter's recorded stages. Its boss does not count.</summary>
        public bool IsChapterClear(int chapter) => progress.TryGetValue(chapter, out var stages) && stages.All(stage =>
            IsAllReceived(stage.Value) || Stages.GetStageInfo(stage.Key)?.Stage_Type != Chart.StageType.Normal);

        /// <summary>The highest fully claimed stage of the last chapter that has one; 0 when none has.</summary>
        public int GetMaxClearStage() => progress.Values
            .Select(stages => stages.Where(stage => IsAllReceived(stage.Value)).Max(stage => (int?)stage.Key))
            .LastOrDefault(highest => highest != null) ?? 0;

        protected override IEnumerable<(string, object?)> Columns() => progress
            .Select(chapter => ($"Chapter{chapter.Key}", (object?)chapter.Value.ToPlainCopy()))
            .Concat(emptied.Where(chapter => !progress.ContainsKey(chapter))
                .Select(chapter => ($"Chapter{chapter}", (object?)new Dictionary<int, MissionProgressType[]>())));

        static MissionProgressType[] ReadStates(TypedCell states) =>
            states.List(state => (MissionProgressType)state.Int);

        static bool IsAllReceived(MissionProgressType[] states) =>
            Array.TrueForAll(states, static state => state == MissionProgressType.Received);

        MissionProgressType[]? Find(int chapter, int stage) =>
            progress.GetValueOrDefault(chapter)?.GetValueOrDefault(stage);

        Dictionary<int, MissionProgressType[]> Chapter(int chapter) =>
            progress.GetValueOrDefault(chapter) ?? (progress[chapter] = []);
    }
}
