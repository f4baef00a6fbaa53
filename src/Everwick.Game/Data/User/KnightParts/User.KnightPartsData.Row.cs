/*
 * Loads the knight parts record from a stored row and writes it back. The constructor reads HasIds
 * first, because the parallel lists take their length from it and the presets are checked against
 * it, then Reconcile fits the counts to the game table. Saving splits in two: Columns lists the
 * plain fields, while GetParam adds the potentials, grouped by part type, in the layout that
 * ReadPotentials expects.
 */
namespace Everwick.Game;

public static partial class User
{
    public sealed partial class KnightPartsData
    {
        public KnightPartsData()
        {
        }

        public KnightPartsData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            Ids = row.Find("Ids")?.Ints ?? [];
            Count = row.Find("Count")?.Ints ?? [];
            // Boxes returns a reference to the type's own field, so this assignment fills
            // HasCountHelmet, HasCountArmor and HasCountGuntlet.
            foreach (var type in Types)
                Boxes(type) = row.Find($"HasCount{type}")?.Int ?? 0;
            HasIds = [.. row.Find("HasIds")?.Ints ?? []];
            HasSourceIds = ReadParallel(row, "HasSourceIds", part => part.Int);
            HasLevels = ReadParallel(row, "HasLevels", part => part.Int);
            HasBonusSkillValue = ReadParallel(row, "HasBonusSkillValue", part => part.Real);
            HasLocks = ReadParallel(row, "HasLocks", part => part.Flag);
            // The helmet column stands for the whole group: when it is present, the potential
            // columns of the other types are read too.
            if (row.Has("PotentialIdsHelmet"))
            {
                foreach (var type in Types)
                    ReadPotentials(row, type);
            }

            // A worn id that is no longer owned becomes 0, the empty slot. Without the column, the
            // empty presets from the field initializer stay.
            if (row.Find("Preset") is { } presets)
                Preset = presets.List(slots => slots.List(slot => HasIds.Contains(slot.Int) ? slot.Int : 0));
            PresetNumber = row.Find("PresetNumber")?.Int ?? 1;
            RegistData(row);
            Reconcile();
        }

        /// <summary>
        /// Returns true when the stored ids differ from the game table's in content or order.
        /// </summary>
        public override bool Reconcile()
        {
            // The old order is needed twice: to move the counts to their new positions and to
            // detect a change.
            var stored = Ids;
            Ids = Hub.Ids<Chart.KnightPartsInfo>(Chart.TableName.KnightParts, row => row.KnightPartsTable_Id);
            Count = Util.Realign(Ids, stored, Count);
            return !Ids.SequenceEqual(stored);
        }

        public override Backend.WriteParams GetParam()
        {
            var param = base.GetParam();
            foreach (var type in Types)
            {
                // A part whose row has left the game table keeps its potentials among the helmets'.
                var parts = GetDatas().FindAll(part => (part.info?.Parts_Type ?? Chart.KnightPartsType.Helmet) == type);
                // The five columns walk the same parts list, so position i means the same part in
                // each. The slots come from the view records, not from HasPotential; potenId is
                // left out because the view's constructor looks it up again from type and stat.
                param.Add($"PotentialIds{type}", parts.Select(part => part.id));
                param.Add($"PotentialStats{type}", parts.Select(part => part.potenDatas.Select(slot => slot.stat)));
                param.Add($"PotentialGrades{type}", parts.Select(part => part.potenDatas.Select(slot => slot.grade)));
                param.Add($"PotentialValues{type}", parts.Select(part => part.potenDatas.Select(slot => slot.value)));
                param.Add($"PotentialLocks{type}", parts.Select(part => part.potenDatas.Select(slot => slot.isLock)));
            }

            return param;
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("Ids", Ids.ToPlainCopy()), ("Count", Count.ToPlainCopy()), ("HasCountHelmet", HasCountHelmet),
            ("HasCountArmor", HasCountArmor), ("HasCountGuntlet", HasCountGuntlet), ("HasIds", HasIds.ToPlainCopy()),
            ("HasSourceIds", HasSourceIds.ToPlainCopy()), ("HasLevels", HasLevels.ToPlainCopy()),
            ("HasLocks", HasLocks.ToPlainCopy()), ("HasBonusSkillValue", HasBonusSkillValue.ToPlainCopy()),
            ("Preset", Preset.ToPlainCopy()), ("PresetNumber", PresetNumber),
        ];

        /// <summary>
        /// With no owned parts the column is not even looked up, so it may be missing from the row.
        /// </summary>
        List<T> ReadParallel<T>(TypedRow row, string column, Func<TypedCell, T> read) =>
            HasIds.Count == 0 ? [] : [.. row[column].List(read, HasIds.Count)];

        /// <summary>
        /// The outer position picks the part and the inner one the slot. If ids[1] is 7 and
        /// stats[1] holds two entries, HasPotential[7] gets two options, and the other columns are
        /// read to that length.
        /// </summary>
        void ReadPotentials(TypedRow row, Chart.KnightPartsType type)
        {
            var ids = row[$"PotentialIds{type}"].Ints;
            TypedCell[] Parts(string column) => row[$"{column}{type}"].List(part => part, ids.Length);
            var (stats, grades) = (Parts("PotentialStats"), Parts("PotentialGrades"));
            var (values, locks) = (Parts("PotentialValues"), Parts("PotentialLocks"));

            for (var i = 0; i < ids.Length; i++)
            {
                var stat = stats[i].Ints;
                var grade = grades[i].List(slot => slot.Int, stat.Length);
                var value = values[i].List(slot => slot.Real, stat.Length);
                var isLock = locks[i].List(slot => slot.Flag, stat.Length);
                HasPotential[ids[i]] =
                    [.. stat.Select((id, j) => new OptionData((Chart.Stat)id, grade[j], value[j], isLock[j]))];
            }
        }
    }
}
