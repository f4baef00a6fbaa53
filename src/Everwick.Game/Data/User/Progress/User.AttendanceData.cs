namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// The daily calendar and the new player's seven days. Each moves on only from a day that was claimed.
    /// </summary>
    public sealed class AttendanceData : UserData
    {
        public string lastDate = "";

        /// <summary>Today's day of the daily calendar, from 1.</summary>
        public int count = 1;
        public bool rewardFree;
        public bool rewardAds;

        /// <summary>How often the daily calendar has been completed.</summary>
        public int repeat;

        /// <summary>Today's day of the seven; past 7 they are over.</summary>
        public int weekCount = 1;
        public string weekDate = "";
        public bool weekReceive;

        /// <summary>The length of the streak of days on which the streak bonus was taken, from 1.</summary>
        public int weekContinueCount = 1;
        public bool weekContinueReceive;

        protected override bool WritesEveryColumn => true;

        public override UserData Create(string name)
        {
            lastDate = Today;
            return base.Create(name);
        }

        public void CheckDate()
        {
            if (!ACManager.Instance.isOnlineTime)
                return;

            if (lastDate.IsFutureDate(Now))
                StartCalendarDay();

            if (weekDate == "")
                weekDate = Today;
            if (weekDate.IsFutureDate(Now))
                StartWeekDay();
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("lastDate", lastDate), ("count", count), ("rewardFree", rewardFree), ("rewardAds", rewardAds),
            ("weekCount", weekCount), ("weekDate", weekDate), ("weekReceive", weekReceive),
            ("weekContinueCount", weekContinueCount), ("weekContinueReceive", weekContinueReceive), ("repeat", repeat),
        ];

        void StartCalendarDay()
        {
            lastDate = Today;
            if (rewardFree)
            {
                if (++count > Hub.Rows<Chart.AttendanceInfo>(Chart.TableName.Attendance)[^1].date)
                    (count, repeat) = (1, repeat + 1);
                rewardFree = rewardAds = false;
            }

            BattleManager.Existing?.CheckOpenAttendance();
            UIManager.Existing?.UpdateAlertAttendance();
            UIManager.Existing?.UpdateAlertMenu();
        }

        void StartWeekDay()
        {
            var keptStreak = weekContinueReceive && (Now.Date - weekDate.ToDateTime()).TotalDays <= 1;
            weekDate = Today;
            if (weekReceive)
                weekCount++;
            weekContinueCount = keptStreak ? weekContinueCount + 1 : 1;
            weekReceive = weekContinueReceive = false;
            UIManager.Existing?.CheckEvent();
            UIManager.Existing?.UpdateAlertAttendance();
        }
    }
}
