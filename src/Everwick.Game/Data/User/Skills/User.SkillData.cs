/*
 * Adds potentials and equipped presets to the item arrays of the base class. Loading fills the
 * fields from a row, notes them as stored and then reconciles them with the game table's ids;
 * Create reconciles a blank record and equips the default skill. Operations here edit memory and
 * end in SaveData, except SetLimitLevel, and Columns lists what a write can carry.
 */
namespace Everwick.Game;

public static partial class User
{
    /// <summary>The player's skills, with three presets of equipped ones and each skill's potentials.</summary>
    public sealed partial class SkillData : ItemRecord
    {
        public Dictionary<int, List<SkillPotentialData>> Potential = [];

        public SkillData()
        {
        }

        public SkillData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            (Id, Count, Level, Limit) = (row["Id"].Ints, row["Count"].Reals, row["Level"].Ints, row["Limit"].Ints);
            Preset = row.Find("Preset")?.Map(slots => slots.Ints.ToList()) ?? [];
            PresetNumber = row["PresetNumber"].Int;
            DungeonPreset = row["DungeonPreset"].Map<BattleManager.Type, int>(number => OrFirst(number.Int));
            Potential = row.Find("Potential")?.Map(slots => slots.Records(ReadPotential).ToList()) ?? [];
            // Noting comes before Reconcile so that a column altered there differs from the noted
            // value and joins the next write; the other way round, the change would pass as
            // already stored.
            RegistData(row);
            Reconcile();
        }

        protected override int[] ChartIds => Hub.GetSkillIds();

        public override UserData Create(string name)
        {
            base.Create(name);
            var first = (int)Hub.GetConstValue("Default_Skill");
            if (Id.Contains(first))
            {
                SetLevel(first, 1);
                // Preset[1] can be indexed only because Reconcile, run by the base call, has
                // filled presets 1 to 3.
                Preset[1][0] = first;
            }

            return this;
        }

        public override bool Reconcile()
        {
            var changed = base.Reconcile();
            // A skill without potentials gets a single slot of grade 0, so it has a stat but is
            // not open yet.
            foreach (var id in Id.Where(id => !Potential.ContainsKey(id)))
                Potential[id] = [new() { type = Hub.GetPotentialStat(id) }];
            // Rebuilds presets 1 to 3: a missing one becomes six slots of -1, and an id that the
            // record no longer has becomes -1 in place, so [7, 9, -1] without skill 9 turns into
            // [7, -1, -1] and 7 keeps its slot.
            for (var number = 1; number <= PresetCount; number++)
                Preset[number] = GetCurrentSkillSet(number).ConvertAll(id => Id.Contains(id) ? id : EmptySlot);
            return changed;
        }

        /// <summary>The caller has checked that enough copies are held.</summary>
        public void LimitUp(int id, double useCount)
        {
            // Edit gives access to the stored element itself, and Break saves this change together
            // with its own.
            Edit(Limit, id)++;
            Break(id, useCount);
        }

        /// <summary>Takes copies apart. The caller has checked that enough are held.</summary>
        public void Break(int id, double useCount)
        {
            Edit(Count, id) -= useCount;
            SaveData();
        }

        /// <summary>Leaves saving to the caller.</summary>
        public void SetLimitLevel(int id, int limit, int level)
        {
            SetLimit(id, limit);
            SetLevel(id, level);
        }

        /// <summary>A potential slot; an empty one that is not stored when the skill has fewer.</summary>
        public SkillPotentialData GetPotential(int id, int idx) =>
            Potential.GetValueOrDefault(id)?.ElementAtOrDefault(idx) ?? new();

        /// <summary>Whether the slot before this one is open.</summary>
        public bool IsPreUnlock(int id, int idx) => GetPotential(id, idx - 1).grade > 0;

        /// <summary>Replaces a slot, or adds it as the last when the skill has fewer.</summary>
        public void SetPotential(int id, int idx, SkillPotentialData slot)
        {
            if (!Potential.TryGetValue(id, out var slots))
                Potential[id] = slots = [];

            // With one slot stored, an idx of 3 lands at position 1, so slots have to be added in
            // order.
            if (idx < slots.Count)
                slots[idx] = slot;
            else
                slots.Add(slot);
            SaveData();
        }

        /// <summary>
        /// Counts the slots of every skill, equipped or not, without looking at the grade; a slot
        /// fresh from Reconcile adds 0.
        /// </summary>
        public double GetPotentialStat(Chart.Stat stat)
        {
            var sum = 0.0;
            foreach (var (_, slots) in Potential)
            {
                foreach (var slot in slots)
                {
                    if (slot.type == stat)
                        sum += slot.value;
                }
            }

            return sum;
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            .. base.Columns(), ("Preset", Preset.ToPlainCopy()), ("PresetNumber", PresetNumber),
            ("DungeonPreset", DungeonPreset.ToPlainCopy()), ("Potential", Potential.ToPlainCopy()),
        ];

        static SkillPotentialData ReadPotential(TypedRow slot) => new()
        {
            type = (Chart.Stat)slot["type"].Int,
            value = slot["value"].Real,
            grade = slot.Find("grade")?.Int ?? 0,
        };
    }
}
