namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// The player's progress in one seasonal event: missions, points, calendar, dice board and purchases.
    /// </summary>
    public sealed partial class EventData : UserData
    {
        public int[] MissionIds = [];
        public double[] MissionCounts = [];
        public bool[] MissionReceives = [];
        public int[] RewardIds = [];
        public double Points;
        public int RewardIdx;

        /// <summary>How many repeat rewards were taken beyond the top of the point ladder.</summary>
        public int RewardReceiveRepeatCount;
        public bool[] RewardReceives = [];
        public bool[] RewardReceivesPurchase = [];
        public int AttendanceCount;
        public bool[] AttendanceReward = [];
        public string AttendanceDate = "";

        /// <summary>Purchases by id, of the event's shop and of its packages alike.</summary>
        public Dictionary<int, int> buyItemsNew = [];
        public int DicePosition;

        // Every kill stamps this, so it becomes a text only when the row is written.
        DateTime playDate;

        /// <summary>The last roll-over check or progress.</summary>
        public string PlayDate => playDate.ToAll();

        int EventId => Hub.GetEventId(tableName);

        /// <summary>
        /// Starts a new day, week or month when one has begun. Time stands still while the event is not running.
        /// </summary>
        public void CheckDate()
        {
            if (!Hub.IsSeasonEvent(EventId))
                return;

            if (AttendanceDate == "")
                (AttendanceDate, AttendanceCount) = (Today, 1);
            else if (AttendanceDate.IsFutureDate(Now))
                (AttendanceDate, AttendanceCount) = (Today, AttendanceCount + 1);

            if (playDate.Date != Now.Date)
            {
                if (playDate < Now.Date)
                    Reset(Chart.MissionCategory.Daily);
                ResetBuyCount(playDate);
                if (!playDate.IsSameWeek(Now))
                    Reset(Chart.MissionCategory.Weekly);
            }

            playDate = Now;
        }

        /// <summary>
        /// Adds to a mission's progress when <paramref name="sum"/> is set, and replaces it otherwise.
        /// </summary>
        public void UpdateCount(int id, double count, bool sum)
        {
            CheckDate();
            playDate = Now;
            Advance(ref MissionCounts[PositionOf(MissionIds, id)], count, sum);
        }

        public void ReceiveMission(int id) => Claim(MissionReceives, PositionOf(MissionIds, id));

        public void ReceiveRepeat(int id, double count) =>
            Advance(ref MissionCounts[PositionOf(MissionIds, id)], -count, sum: true);

        public void ChargePoint(double point) => Advance(ref Points, point, sum: true);

        public void ReceiveReward(int id) => Claim(RewardReceives, Array.IndexOf(RewardIds, id));

        public void ReceiveRewardPurchase(int id) => Claim(RewardReceivesPurchase, Array.IndexOf(RewardIds, id));

        /// <summary>Claims a day of the calendar, counted from 1.</summary>
        public void Attendance(int date) => Claim(AttendanceReward, date - 1);

        public bool IsAttendanceReward(int date) => AttendanceReward.ElementAtOrDefault(date - 1);

        public int GetBuyCount(Chart.EventShopInfo info) => buyItemsNew.GetValueOrDefault(info.EventShopTable_Id);

        public int GetPurchaseCount(Chart.ShopInfo info) => buyItemsNew.GetValueOrDefault(info.ShopTable_ID);

        public void AddBuyItem(int id)
        {
            buyItemsNew[id] = buyItemsNew.GetValueOrDefault(id) + 1;
            SaveData();
        }

        /// <summary>Forgets the purchases whose limit period has ended since <paramref name="lastTime"/>.</summary>
        public void ResetBuyCount(DateTime lastTime)
        {
            foreach (var item in Hub.Rows<Chart.EventShopInfo>(Chart.TableName.EventShop))
            {
                if (item.Event_Id == EventId && item.Purchase_Limit_Type.HasEnded(lastTime, Now))
                    buyItemsNew.Remove(item.EventShopTable_Id);
            }

            // The packages count their products here too, by the products' own periods.
            foreach (var package in Hub.Rows<Chart.EventPurchaseInfo>(Chart.TableName.EventPurchase))
            {
                if (package.Event_Id != EventId)
                    continue;
                foreach (var product in package.GetShopInfos())
                {
                    if (product.Purchase_Limit_Type.HasEnded(lastTime, Now))
                        buyItemsNew.Remove(product.ShopTable_ID);
                }
            }
        }

        IEnumerable<Chart.EventMissionInfo> Missions() =>
            Hub.Rows<Chart.EventMissionInfo>(Chart.TableName.EventMission).Where(row => row.Event_Id == EventId);

        void Reset(Chart.MissionCategory category)
        {
            foreach (var mission in Missions().Where(mission => mission.Category == category))
            {
                if (Array.IndexOf(MissionIds, mission.EventMissionTable_Id) is >= 0 and var position)
                    (MissionCounts[position], MissionReceives[position]) = (0, false);
            }
        }
    }
}
