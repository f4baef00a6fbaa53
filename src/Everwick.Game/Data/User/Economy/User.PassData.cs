/*
 * Records which steps of each pass were claimed, and up to which season its two paid tracks were
 * bought. The constructor reads either column layout, then Reconcile gives every pass an entry and
 * fits the claim arrays to the game table. CheckDate and Reconcile only report a change and leave
 * saving to the caller, while a purchase saves at once. Columns turns the state back into one set
 * of columns per pass.
 */
using Everwick.Backend;

namespace Everwick.Game;

public static partial class User
{
    /// <summary>The claimed steps of every pass, and the paid tracks that were bought.</summary>
    public sealed class PassData : UserData
    {
        /// <summary>
        /// None and Max only bound the range, so a pass added between them is picked up by
        /// Reconcile and Columns without further changes.
        /// </summary>
        static readonly Chart.PassType[] Types =
            [.. Enum.GetValues<Chart.PassType>().Where(type => type is > Chart.PassType.None and < Chart.PassType.Max)];

        /// <summary>
        /// The claim methods and CheckDate index this directly, so each pass needs an entry;
        /// Reconcile adds the missing ones.
        /// </summary>
        public readonly Dictionary<Chart.PassType, PassReward> rewardDatas = [];

        /// <summary>The highest season whose first paid track was bought.</summary>
        public readonly Dictionary<Chart.PassType, int> purchased = [];
        /// <summary>
        /// The same for the second paid track; a pass without an entry has nothing bought.
        /// </summary>
        public readonly Dictionary<Chart.PassType, int> purchased2 = [];
        public string LastDate = "";

        public PassData()
        {
        }

        public PassData(string tableName, TypedRow row)
        {
            this.tableName = tableName;

            // Older rows keep every pass in one column, which the next save spreads over the newer ones.
            rewardDatas = !row.Has("Accessfree") && row.FindMap("rewardDatas") is { } allPasses
                ? allPasses.Map<Chart.PassType, PassReward>(pass => new(pass.Record, ""))
                : Types.ToDictionary(type => type, type => new PassReward(row, type.ToString()));
            purchased = row.FindMap("purchased")?.Map<Chart.PassType, int>(season => season.Int) ?? [];
            purchased2 = row.FindMap("purchased2")?.Map<Chart.PassType, int>(season => season.Int) ?? [];
            LastDate = row.Find("LastDate")?.Text ?? "";
            RegistData(row);
            // Must follow the filling of rewardDatas: the older layout may lack a pass, or hold
            // fewer steps than the game table has now.
            Reconcile();
        }

        public override UserData Create(string name)
        {
            // Gives CheckDate a day to measure from.
            LastDate = Today;
            return base.Create(name);
        }

        public override bool Reconcile()
        {
            var changed = false;
            foreach (var type in Types)
            {
                // Adds an entry only where there is none, so loaded claims stay and the next line
                // finds its key.
                rewardDatas.TryAdd(type, new(0));
                // The |= operator runs Extend for every pass, where || would skip the rest after
                // the first change.
                changed |= rewardDatas[type].Extend(Hub.GetPassTableLength(type));
            }

            return changed;
        }

        public override WriteParams GetParam()
        {
            var param = base.GetParam();
            // Overwrites the older shared column. The constructor ignores it once the row has
            // Accessfree, so claims then come from the columns of each pass.
            param.Add("rewardDatas", "");
            return param;
        }

        /// <summary>Starts the two daily passes over on a new day. Their second paid track pays only once.</summary>
        public bool CheckDate()
        {
            // Without online time nothing changes, LastDate included, so a later call can still do
            // the reset.
            if (!ACManager.Instance.isOnlineTime)
                return false;

            if (LastDate == "")
                LastDate = Today;
            if (!LastDate.IsFutureDate(Now))
                return false;

            // Clearing in place keeps the array lengths that Reconcile set. Other passes keep
            // their claims from day to day.
            foreach (var claims in new[] { rewardDatas[Chart.PassType.Access], rewardDatas[Chart.PassType.Monster] })
            {
                Array.Clear(claims.free);
                Array.Clear(claims.ads);
                Array.Clear(claims.purchase);
            }

            // Without the new date, the next call would wipe the claims made since this one.
            LastDate = Today;
            return true;
        }

        public void RewardFree(Chart.PassType type, int idx) => Claim(rewardDatas[type].free, idx);

        public void RewardAds(Chart.PassType type, int idx) => Claim(rewardDatas[type].ads, idx);

        public void RewardPurchase(Chart.PassType type, int idx) => Claim(rewardDatas[type].purchase, idx);

        public void RewardPurchase2(Chart.PassType type, int idx) => Claim(rewardDatas[type].purchase2, idx);

        /// <summary>Buying a season's track also opens it in the seasons before.</summary>
        public bool IsPurchased(Chart.PassType type, int category) => Covers(purchased, type, category);

        public bool IsPurchased2(Chart.PassType type, int category) => Covers(purchased2, type, category);

        public void Purchase(Chart.PassType type, int category) => Buy(purchased, type, category);

        public void Purchase2(Chart.PassType type, int category) => Buy(purchased2, type, category);

        /// <summary>
        /// Each pass writes under its own type name as a prefix, as in Accessfree. The purchase
        /// maps are copied, so that later purchases don't alter the values being tracked.
        /// </summary>
        protected override IEnumerable<(string, object?)> Columns() =>
        [
            .. Types.Where(rewardDatas.ContainsKey).SelectMany(type => rewardDatas[type].Columns(type.ToString())),
            ("purchased", purchased.ToPlainCopy()), ("purchased2", purchased2.ToPlainCopy()), ("LastDate", LastDate),
        ];

        /// <summary>
        /// With season 3 bought, seasons 1 to 3 are covered and 4 is not.
        /// </summary>
        static bool Covers(Dictionary<Chart.PassType, int> track, Chart.PassType type, int category) =>
            track.TryGetValue(type, out var bought) && bought >= category;

        void Buy(Dictionary<Chart.PassType, int> track, Chart.PassType type, int category)
        {
            // The stored season only rises: buying season 2 after 4 keeps 4, since a lower number
            // would close seasons 3 and 4 again.
            if (!Covers(track, type, category))
                track[type] = category;
            SaveData();
        }
    }
}
