/*
 * Tracks mission progress and clears it as days and weeks end. Id, Count, IsReceive and
 * IsReceiveAds are parallel arrays in which one position belongs to one mission; Reconcile fills
 * and reorders them after the current mission ids. CheckDate is the roll-over: UpdateCount runs it
 * before adding progress, and it also drives the new-player event's next day.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// Progress in the daily, weekly, repeat and guide missions, and today's surprise boxes and advert mails.
    /// </summary>
    public sealed partial class MissionData : UserData
    {
        public int[] Id = [];
        public double[] Count = [];
        public bool[] IsReceive = [];
        public bool[] IsReceiveAds = [];

        /// <summary>The current guide mission, counted from 1.</summary>
        public int GuideIdx;
        public double[] GuideCount = [];

        /// <summary>The day of the last roll-over.</summary>
        public string PlayDate = "";
        public Dictionary<int, int> SurpriseBoxCount = [];
        public int MailBoxAdsCount;

        public override UserData Create(string name)
        {
            PlayDate = Today;
            GuideIdx = 1;
            // Holds one zero for each guide mission; the arrays of the other missions are filled
            // by Reconcile, not here.
            GuideCount = new double[Hub.GetGuideMisionLength()];
            CreateNewMission();
            return base.Create(name);
        }

        public override bool Reconcile()
        {
            var (ids, stored) = (Hub.GetMissionIds(), Id);
            Id = ids;
            Count = Util.Realign(ids, stored, Count);
            IsReceive = Util.Realign(ids, stored, IsReceive);
            IsReceiveAds = Util.Realign(ids, stored, IsReceiveAds);
            // ReconcileNewMission has to run for its effect on the arrays, whether or not the
            // other ids changed. Putting the comparison first and using || would skip it whenever
            // they had.
            return ReconcileNewMission() | !ids.SequenceEqual(stored);
        }

        /// <summary>Starts a new day, and a new week, when one has begun.</summary>
        public void CheckDate()
        {
            if (PlayDate == "")
                PlayDate = Today;
            // A PlayDate that was empty has just become today, so such a row ends here without a
            // reset.
            if (PlayDate.IsStampOf(Now))
                return;

            // The old day is kept for the week test, because PlayDate changes first; a CheckDate
            // called during the steps below then returns at once. From Tuesday to Wednesday only
            // the daily missions reset, and after eight days the weekly ones do too.
            var previous = PlayDate.ToDateTime();
            PlayDate = Today;
            Reset(Chart.MissionCategory.Daily);
            if (!previous.IsSameWeek(Now))
                Reset(Chart.MissionCategory.Weekly);

            SurpriseBoxCount.Clear();
            MailBoxAdsCount = 0;
            Revision++;
            MissionManager.Existing?.StartNewDay();
            OpenNextNewMissionDay();
        }

        /// <summary>
        /// Adds to a mission's progress when <paramref name="sum"/> is set, and replaces it otherwise.
        /// </summary>
        public void UpdateCount(int id, double count, bool sum)
        {
            // Rolls over before adding, since a later reset would wipe progress made on the new
            // day.
            CheckDate();
            Advance(ref Count[PositionOf(Id, id)], count, sum);
        }

        public void Receive(int id) => Claim(IsReceive, PositionOf(Id, id));

        public void ReceiveAds(int id) => Claim(IsReceiveAds, PositionOf(Id, id));

        /// <summary>Takes off what a claim used up; the surplus counts towards the next.</summary>
        public void ReceiveRepeat(int id, double count) => Advance(ref Count[PositionOf(Id, id)], -count, sum: true);

        public void UpdateGuideCount(int idx, double count, bool sum) => Advance(ref GuideCount[idx - 1], count, sum);

        public int GetSurpriseBoxCount(int id) => SurpriseBoxCount.GetValueOrDefault(id);

        public void AddSurpriseBox(int id, int count)
        {
            // An id with no entry counts from 0, so adding 2 and then 1 gives 2 and 3; the check
            // below receives that total, not the amount added.
            SurpriseBoxCount[id] = GetSurpriseBoxCount(id) + count;
            MissionManager.Instance.CheckSurpriseBoxCount(id, SurpriseBoxCount[id]);
            SaveData();
            UIManager.Existing?.CheckAutoSurprise();
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("Id", Id.ToPlainCopy()), ("Count", Count.ToPlainCopy()), ("IsReceive", IsReceive.ToPlainCopy()),
            ("IsReceiveAds", IsReceiveAds.ToPlainCopy()), ("GuideIdx", GuideIdx),
            ("GuideCount", GuideCount.ToPlainCopy()),
            ("PlayDate", PlayDate), ("SurpriseBoxCount", SurpriseBoxCount.ToPlainCopy()),
            ("MailBoxAdsCount", MailBoxAdsCount), .. NewMissionColumns(),
        ];

        void Reset(Chart.MissionCategory category)
        {
            // The category is in the game table, not in the row, so the loop goes over the table
            // and skips a mission that Id does not hold.
            foreach (var mission in Hub.Rows<Chart.MissionInfo>(Chart.TableName.Mission))
            {
                if (mission.Category == category && Array.IndexOf(Id, mission.MissionTable_Id) is >= 0 and var position)
                    (Count[position], IsReceive[position], IsReceiveAds[position]) = (0, false, false);
            }
        }
    }
}
