/*
 * Adds the new-player event to the mission data: its own missions, bonuses and day counter.
 * NewMissionIds doubles as the switch, since null keeps the event out of reconciling, day opening
 * and the written columns. CreateNewMission enters the event, ReconcileNewMission fits the arrays
 * to the game tables, and the roll-over in CheckDate opens the days one by one.
 */
namespace Everwick.Game;

public static partial class User
{
    public sealed partial class MissionData
    {
        /// <summary>Null for a player who never entered the new-player event.</summary>
        public int[]? NewMissionIds;
        public double[] NewMissionCounts = [];
        public bool[] NewMissionReceives = [];
        public int[] NewMissionBonusIds = [];
        public bool[] NewMissionBonusReceives = [];
        public string NewMissionStartDate = "";

        /// <summary>
        /// How many of the event's days are open. It rises with each day played, not with the calendar.
        /// </summary>
        public int NewMissionDateCount;

        /// <summary>Enters the new-player event.</summary>
        public void CreateNewMission()
        {
            (NewMissionIds, NewMissionBonusIds) = ([], []);
            // The empty, non-null id list set above lets this call pass its null check and fill
            // the arrays from the tables.
            ReconcileNewMission();
            NewMissionStartDate = Today;
            NewMissionDateCount = 1;
        }

        public void UpdateCountNewMission(int id, double count, bool sum)
        {
            // An id that is not in the list, or a player outside the event, gives -1 and the call
            // does nothing.
            if (Array.IndexOf(NewMissionIds ?? [], id) is >= 0 and var position)
                Advance(ref NewMissionCounts[position], count, sum);
        }

        public void ReceiveNewMission(int id) => Claim(NewMissionReceives, PositionOf(NewMissionIds ?? [], id));

        public void ReceiveNewMissionBonus(int id) =>
            Claim(NewMissionBonusReceives, PositionOf(NewMissionBonusIds, id));

        /// <summary>
        /// Returns whether a list of ids changed, in content or order. Null stays null, so
        /// reconciling never enters a player into the event.
        /// </summary>
        bool ReconcileNewMission()
        {
            if (NewMissionIds is not { } stored)
                return false;

            var storedBonuses = NewMissionBonusIds;
            NewMissionIds = Hub.Ids<Chart.NewMissionInfo>(Chart.TableName.NewMission, row => row.NewMissionTable_Id);
            NewMissionCounts = Util.Realign(NewMissionIds, stored, NewMissionCounts);
            NewMissionReceives = Util.Realign(NewMissionIds, stored, NewMissionReceives);
            NewMissionBonusIds =
                Hub.Ids<Chart.NewMissionBonusInfo>(Chart.TableName.NewMissionBonus, row => row.NewMissionBonusTable_Id);
            NewMissionBonusReceives = Util.Realign(NewMissionBonusIds, storedBonuses, NewMissionBonusReceives);
            return !NewMissionIds.SequenceEqual(stored) || !NewMissionBonusIds.SequenceEqual(storedBonuses);
        }

        void OpenNextNewMissionDay()
        {
            if (NewMissionIds is not { Length: > 0 })
                return;

            var lastDay = Hub.Rows<Chart.NewMissionInfo>(Chart.TableName.NewMission).Max(mission => mission.Date);
            // CheckDate comes here once per roll-over, so at most one day opens: entering on
            // Monday and returning on Thursday opens day 2, not day 4. On the day of entry the
            // date test fails, and the table's last day is the ceiling.
            if (NewMissionDateCount < lastDay && NewMissionStartDate.IsFutureDate(Now))
                NewMissionDateCount++;
            Hub.UpdateMissionCount(Chart.MissionType.NewMission_Date_Open, 1, NewMissionDateCount, sum: true);
        }

        IEnumerable<(string, object?)> NewMissionColumns() => NewMissionIds is null ? [] :
        [
            ("NewMissionIds", NewMissionIds.ToPlainCopy()), ("NewMissionCounts", NewMissionCounts.ToPlainCopy()),
            ("NewMissionReceives", NewMissionReceives.ToPlainCopy()),
            ("NewMissionBonusIds", NewMissionBonusIds.ToPlainCopy()),
            ("NewMissionBonusReceives", NewMissionBonusReceives.ToPlainCopy()),
            ("NewMissionStartDate", NewMissionStartDate), ("NewMissionDateCount", NewMissionDateCount),
        ];
    }
}
