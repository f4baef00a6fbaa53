/*
 * Loads, creates and writes the row of a seasonal event, and fits it to the current game tables.
 * Missions and rewards are parallel arrays: an id and its count or flags share one position.
 * Reconcile rebuilds the id lists from the tables and moves the values along, so that they keep
 * matching. The row constructor also carries purchases over from their older form.
 */
namespace Everwick.Game;

public static partial class User
{
    public sealed partial class EventData
    {
        /// <summary>
        /// The older form of <see cref="buyItemsNew"/>, with an entry for each purchase. Empty once loaded.
        /// </summary>
        readonly Dictionary<int, List<string>> buyItems = [];

        public EventData()
        {
        }

        public EventData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            MissionIds = row.Find("MissionIds")?.Ints ?? [];
            MissionCounts = row.Find("MissionCounts")?.Reals ?? [];
            MissionReceives = row.Find("MissionReceives")?.Flags ?? [];
            playDate = row["PlayDate"].Date;
            RewardIds = row.Find("RewardIds")?.Ints ?? [];
            Points = row["Points"].Real;
            RewardIdx = row["RewardIdx"].Int;
            RewardReceiveRepeatCount = row["RewardReceiveRepeatCount"].Int;
            RewardReceives = row.Find("RewardReceives")?.Flags ?? [];
            RewardReceivesPurchase = row.Find("RewardReceivesPurchase")?.Flags ?? [];
            AttendanceCount = row["AttendanceCount"].Int;
            AttendanceReward = row.Find("AttendanceReward")?.Flags ?? [];
            AttendanceDate = row.Find("AttendanceDate")?.Text ?? "";
            DicePosition = row.Find("DicePosition")?.Int ?? 0;

            // Registered in the older form, so that the next write stores both columns in the newer.
            buyItems = ShopData.ReadOlderBuyItems(row);
            // Without older entries, the counts registered here equal those read again below, so
            // loading alone changes nothing in this column.
            buyItemsNew = buyItems.Count > 0 ? [] : ShopData.ReadBuyCounts(row);
            RegistData(row);
            buyItemsNew = ShopData.ReadBuyCounts(row);
            buyItems.Clear();
        }

        public override UserData Create(string name)
        {
            base.Create(name);
            // Stamped before CheckDate, which then sees the same day and resets nothing. Outside
            // the event's run CheckDate returns at once, and the calendar starts with a later
            // call.
            playDate = Now;
            CheckDate();
            return this;
        }

        public override bool Reconcile()
        {
            // Both id lists are about to be replaced, and Realign needs the old order to find each
            // value. If ids 11 and 12 were stored with counts 3 and 5 and 12 now comes first, the
            // 5 moves to position 0.
            var (storedMissions, storedRewards) = (MissionIds, RewardIds);
            MissionIds = [.. Missions().OrderBy(row => row.Sort_Index).Select(row => row.EventMissionTable_Id)];
            MissionCounts = Util.Realign(MissionIds, storedMissions, MissionCounts);
            MissionReceives = Util.Realign(MissionIds, storedMissions, MissionReceives);

            RewardIds =
            [
                .. Hub.Rows<Chart.EventRewardInfo>(Chart.TableName.EventReward).Where(row => row.Event_Id == EventId)
                    .OrderBy(row => row.Sort_Index).Select(row => row.EventRewardTable_Id),
            ];
            RewardReceives = Util.Realign(RewardIds, storedRewards, RewardReceives);
            RewardReceivesPurchase = Util.Realign(RewardIds, storedRewards, RewardReceivesPurchase);

            var days = Hub.Rows<Chart.EventAttendanceInfo>(Chart.TableName.EventAttendance).Select(row => row.Date);
            // Grows to the highest day in the whole attendance table, whichever event it belongs
            // to, and never shrinks: 7 flags become 14 for a 14-day table, and 14 stay 14 for a
            // 7-day one. Appending the present length also gives Max a value when the table is
            // empty.
            Array.Resize(ref AttendanceReward, days.Append(AttendanceReward.Length).Max());
            return !MissionIds.SequenceEqual(storedMissions) || !RewardIds.SequenceEqual(storedRewards);
        }

        /// <summary>
        /// The arrays and dictionaries are edited in place, so copies are handed out; otherwise a
        /// registered value would change together with the live one.
        /// </summary>
        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("MissionIds", MissionIds.ToPlainCopy()), ("MissionCounts", MissionCounts.ToPlainCopy()),
            ("MissionReceives", MissionReceives.ToPlainCopy()), ("PlayDate", PlayDate),
            ("RewardIds", RewardIds.ToPlainCopy()), ("Points", Points), ("RewardIdx", RewardIdx),
            ("RewardReceiveRepeatCount", RewardReceiveRepeatCount), ("RewardReceives", RewardReceives.ToPlainCopy()),
            ("RewardReceivesPurchase", RewardReceivesPurchase.ToPlainCopy()), ("AttendanceCount", AttendanceCount),
            ("AttendanceReward", AttendanceReward.ToPlainCopy()), ("AttendanceDate", AttendanceDate),
            ("buyItems", buyItems.ToPlainCopy()), ("buyItemsNew", buyItemsNew.ToPlainCopy()),
            ("DicePosition", DicePosition),
        ];
    }
}
