namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// The raid gear: unopened boxes, and the owned parts as parallel lists with a view record for each.
    /// </summary>
    public sealed partial class KnightPartsData : UserData
    {
        const int IdBlock = 10_000_000;

        public static readonly IReadOnlyList<Chart.KnightPartsType> Types =
            [Chart.KnightPartsType.Helmet, Chart.KnightPartsType.Armor, Chart.KnightPartsType.Guntlet];

        public int[] Ids = [];

        /// <summary>How many parts of each row were ever obtained.</summary>
        public int[] Count = [];

        /// <summary>The unopened boxes.</summary>
        public int HasCountHelmet, HasCountArmor, HasCountGuntlet;

        /// <summary>The unique id of each owned part.</summary>
        public List<int> HasIds = [];

        /// <summary>The game-table row of each owned part.</summary>
        public List<int> HasSourceIds = [];
        public List<int> HasLevels = [];
        public List<bool> HasLocks = [];
        public List<double> HasBonusSkillValue = [];
        public readonly Dictionary<int, OptionData[]> HasPotential = [];

        List<KnightPartsList.Data>? datas;

        public List<KnightPartsList.Data> GetDatas() =>
            datas ??= [.. Enumerable.Range(0, HasIds.Count).Select(BuildView)];

        public int GetBoxCount(Chart.KnightPartsType type) => Boxes(type);

        /// <summary>The id of the next part of a type. No two parts ever share one.</summary>
        public int GetUniqueId(Chart.KnightPartsType type)
        {
            // Only a row that left the game table, and took its count along, can make an id come up again.
            var id = LastUniqueId(type) + 1;
            while (HasIds.Contains(id))
                id++;
            return id;
        }

        /// <summary>The number under which analytics know the newest box of a type.</summary>
        public int GetBoxUniqueId(Chart.KnightPartsType type) => LastUniqueId(type) + Boxes(type);

        /// <summary>Adds unopened boxes.</summary>
        public void Charge(Chart.KnightPartsType type, int amount)
        {
            for (var i = 0; i < amount; i++)
            {
                Boxes(type)++;
                AnalyticsManager.Instance.Log("log_parts_get", ("idx", GetBoxUniqueId(type)));
            }

            SaveData();
        }

        public void Levelup(KnightPartsList.Data data)
        {
            data.level = ++HasLevels[HasIds.IndexOf(data.id)];
            SaveData();
        }

        public void LockData(KnightPartsList.Data data)
        {
            HasLocks[HasIds.IndexOf(data.id)] = data.isLock = !data.isLock;
            SaveData();
        }

        /// <summary>Stores the potential slots that a view record now has.</summary>
        public void UpdatePotential(KnightPartsList.Data data)
        {
            HasPotential[data.id] = Array.ConvertAll(data.potenDatas, slot => slot.ToOption());
            SaveData();
        }

        /// <summary>Puts the best grade and the highest level first.</summary>
        public void Sort()
        {
            var parts = GetDatas();
            var order = Enumerable.Range(0, parts.Count)
                .OrderBy(i => (-parts[i].info?.Parts_Grade ?? 0, -HasLevels[i], HasSourceIds[i], HasIds[i])).ToList();
            Reorder(parts, order);
            Reorder(HasIds, order);
            Reorder(HasSourceIds, order);
            Reorder(HasLevels, order);
            Reorder(HasBonusSkillValue, order);
            Reorder(HasLocks, order);
            SaveData();
        }

        /// <summary>
        /// Takes a part apart and returns its reward; null when it is locked or in a preset. The caller saves.
        /// </summary>
        public CostItem.Data? Break(KnightPartsList.Data data)
        {
            var position = HasIds.IndexOf(data.id);
            if (position < 0 || data.isLock || data.presetEquip.Contains(true))
                return null;

            GetDatas().RemoveAt(position);
            HasIds.RemoveAt(position);
            HasSourceIds.RemoveAt(position);
            HasLevels.RemoveAt(position);
            HasBonusSkillValue.RemoveAt(position);
            HasLocks.RemoveAt(position);
            HasPotential.Remove(data.id);
            return data.GetBreakReward();
        }

        /// <summary>Takes apart every part of a type that may go, and merges the rewards; null when none may.</summary>
        public List<CostItem.Data>? BreakAll(Chart.KnightPartsType type)
        {
            var rewards = GetDatas().FindAll(part => part.info?.Parts_Type == type).Select(Break)
                .OfType<CostItem.Data>().Summary();
            return rewards.Count > 0 ? rewards : null;
        }

        static Chart.KnightPartsInfo[] RowsOf(Chart.KnightPartsType type) =>
            Array.FindAll(Hub.Rows<Chart.KnightPartsInfo>(Chart.TableName.KnightParts), row => row.Parts_Type == type);

        static void Reorder<T>(List<T> list, List<int> order)
        {
            var sorted = order.ConvertAll(i => list[i]);
            list.Clear();
            list.AddRange(sorted);
        }

        internal ref int Boxes(Chart.KnightPartsType type)
        {
            if (type == Chart.KnightPartsType.Helmet)
                return ref HasCountHelmet;
            return ref type == Chart.KnightPartsType.Armor ? ref HasCountArmor : ref HasCountGuntlet;
        }

        // Each type counts its parts in a block of its own, named by the first digit of its first row's id.
        int LastUniqueId(Chart.KnightPartsType type)
        {
            var rows = RowsOf(type);
            var digit = rows[0].KnightPartsTable_Id.ToInvariant()[0] - '0';
            return digit * IdBlock + rows.Sum(row => Count[PositionOf(Ids, row.KnightPartsTable_Id)]);
        }

        KnightPartsList.Data BuildView(int position)
        {
            var id = HasIds[position];
            var info = KnightPartsList.Data.FindInfo(HasSourceIds[position]);
            return new()
            {
                id = id,
                level = HasLevels[position],
                isLock = HasLocks[position],
                bonusValue = HasBonusSkillValue[position],
                info = info,
                potenDatas = Array.ConvertAll(HasPotential.GetValueOrDefault(id, []),
                    option => new KnightPartsPotenList.Data(option, info?.Parts_Type ?? default)),
                presetEquip = Array.ConvertAll(Preset, slots => slots.Contains(id)),
            };
        }
    }
}
