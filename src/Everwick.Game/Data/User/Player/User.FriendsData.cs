/*
 * Keeps the day's friend gifts and requests and starts them afresh when the day changes. The query
 * and count methods go through OfToday, which runs CheckDate before handing back the same object,
 * so an ended day's numbers are neither returned nor added to. Each change then ends in SaveData.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>Today's gifts and requests to friends. Every operation first rolls over to the current day.</summary>
    public sealed class FriendsData : UserData
    {
        public string lastDate = "";

        /// <summary>The accounts that got a gift today.</summary>
        public List<string> sent = [];

        /// <summary>
        /// Both counters live in memory only: Columns leaves them out and the row constructor does
        /// not read them, so they start from 0 after each load.
        /// </summary>
        int requestCount;
        int sendGiftCount;

        public FriendsData()
        {
        }

        public FriendsData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            lastDate = row["lastDate"].Text;
            sent = [.. row.Find("sent")?.Texts ?? []];
        }

        protected override bool WritesEveryColumn => true;

        public override UserData Create(string name)
        {
            lastDate = Today;
            return base.Create(name);
        }

        public void CheckDate()
        {
            // An empty date, as in a fresh object, is treated like an ended day and rolled over as
            // well.
            if (lastDate != "" && !lastDate.IsFutureDate(Now))
                return;

            lastDate = Today;
            sent.Clear();
            requestCount = sendGiftCount = 0;
            SaveData();
        }

        public bool IsSent(string inDate) => OfToday().sent.Contains(inDate);

        public int GetRequestCount() => OfToday().requestCount;

        public int GetSendGiftCount() => OfToday().sendGiftCount;

        public void Send(string inDate)
        {
            OfToday().sent.Add(inDate);
            SaveData();
        }

        public void CountRequest(int count)
        {
            OfToday().requestCount += count;
            SaveData();
        }

        public void CountSendGift(int count)
        {
            OfToday().sendGiftCount += count;
            SaveData();
        }

        protected override IEnumerable<(string, object?)> Columns() => [("lastDate", lastDate), ("sent", sent)];

        FriendsData OfToday()
        {
            CheckDate();
            return this;
        }
    }
}
