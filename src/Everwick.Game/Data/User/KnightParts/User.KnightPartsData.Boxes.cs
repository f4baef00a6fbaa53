/*
 * Turns unopened boxes into owned parts and rolls their random stats. OpenBox draws a row, a bonus
 * and a slot count, adds the part to the view list and the parallel lists, then lets SetPotential
 * fill the slots. SetPotential can also roll an existing part again, and it stores and saves
 * through UpdatePotential.
 */
namespace Everwick.Game;

public static partial class User
{
    public sealed partial class KnightPartsData
    {
        /// <summary>
        /// Turns a box into a part. Null, with the box kept, when there is none or the odds choose nothing.
        /// </summary>
        public KnightPartsList.Data? OpenBox(Chart.KnightPartsType type)
        {
            if (Boxes(type) <= 0 || Draw(RowsOf(type), row => row.Parts_Percent) is not { } row)
                return null;

            // Both rolls come before any state changes, so a null return still leaves the box
            // unspent. Index 0 means one slot; a failed draw of -1 becomes 0 slots and ends here.
            var bonusValue = RollBonus(row);
            var slotCount = Rand.Weighted(row.KnightPartsPoten_Slot_Percent) + 1;
            if (slotCount == 0)
                return null;

            // GetUniqueId adds one to a number summed from Count, so it has to run before Count is
            // raised below.
            var part = new KnightPartsList.Data
            {
                id = GetUniqueId(type),
                level = 1,
                info = row,
                bonusValue = bonusValue,
                potenDatas = [.. Enumerable.Range(0, slotCount).Select(_ => new KnightPartsPotenList.Data())],
            };
            Boxes(type)--;
            Count[PositionOf(Ids, row.KnightPartsTable_Id)]++;
            // The view goes in before HasIds grows: a first GetDatas call builds its list from
            // HasIds and would otherwise include this part already.
            GetDatas().Add(part);
            HasIds.Add(part.id);
            HasSourceIds.Add(row.KnightPartsTable_Id);
            HasLevels.Add(part.level);
            HasBonusSkillValue.Add(bonusValue);
            HasLocks.Add(false);
            // This also makes the save that covers the box, the count and the lists changed above.
            SetPotential(part);

            StatData[] lines = [part.bonusStat, .. part.potenDatas.Select(slot => new StatData(slot.stat, slot.value))];
            AnalyticsManager.Instance.Log("log_parts_open",
                ("idx", part.id), ("grade", row.Parts_Grade), ("slot", slotCount),
                ("after_abil_idx", string.Join(", ", lines.Select(line => line.type))),
                ("after_abil_val", string.Join(", ", lines.Select(line => line.value.ToInvariant()))));
            return part;
        }

        /// <summary>Rolls every potential slot of a part that is not locked.</summary>
        public void SetPotential(KnightPartsList.Data data)
        {
            var rows = Array.FindAll(Hub.Rows<Chart.KnightPartsPotenInfo>(Chart.TableName.KnightPartsPoten),
                row => row.Parts_Type == data.Row.Parts_Type);
            // An unlocked slot whose roll yields nothing keeps its old contents.
            data.potenDatas = Array.ConvertAll(data.potenDatas, slot => slot.isLock ? slot : RollSlot(rows) ?? slot);
            UpdatePotential(data);
        }

        /// <summary>
        /// A negative index from Rand.Weighted falls outside the array, so ElementAtOrDefault turns
        /// it into null.
        /// </summary>
        static T? Draw<T>(T[] rows, Converter<T, float> percent) where T : class =>
            rows.ElementAtOrDefault(Rand.Weighted(Array.ConvertAll(rows, percent)));

        static double RollValue(double low, double high, int decimals) =>
            Math.Round(Rand.Range((float)low, (float)high), decimals);

        /// <summary>
        /// Bucket i spans values i to i + 1, so the value array needs one entry more than the
        /// percentages. Without a bucket the bonus is 0 and the part is still made.
        /// </summary>
        static double RollBonus(Chart.KnightPartsInfo row)
        {
            var bucket = Rand.Weighted(row.Bonus_Skill_Percent);
            var decimals = Hub.GetPossesionInfo(row.Bonus_Skill)?.Data_Round ?? 2;
            return bucket < 0
                ? 0
                : RollValue(row.Bonus_Skill_Value[bucket], row.Bonus_Skill_Value[bucket + 1], decimals);
        }

        /// <summary>
        /// Draws a stat first, then a bucket within its values. Bucket 0 gives grade 1 and a value
        /// between entries 0 and 1; null means that either draw chose nothing.
        /// </summary>
        static KnightPartsPotenList.Data? RollSlot(Chart.KnightPartsPotenInfo[] rows)
        {
            if (Draw(rows, row => row.Possesion_Percent) is not { } row)
                return null;

            var bucket = Rand.Weighted(row.Possesion_Value_Percent);
            return bucket < 0 ? null : new()
            {
                potenId = row.KnightPartsPotenTable_Id,
                stat = row.PossesionList,
                grade = bucket + 1,
                value = RollValue(row.Possesion_Value[bucket], row.Possesion_Value[bucket + 1], row.Data_Round),
            };
        }
    }
}
