namespace Everwick.Game;

public sealed partial class AvatarList
{
    /// <summary>One avatar. Each limit step opens another of the stat slots that its last row lists.</summary>
    public sealed class Data
    {
        /// <summary>
        /// The step at which it is worn; 0 when it is not, and -1 in the record that stands for none.
        /// </summary>
        public int equipmentLimit;
        public int id;

        /// <summary>0 while the avatar is locked.</summary>
        public int level;

        /// <summary>How many steps are reached: 0 while locked, then from 1.</summary>
        public int limit;
        public int idx;

        /// <summary>A row for each step.</summary>
        public Chart.AvatarInfo[] infos = [];

        /// <summary>The row of the highest step reached; the first while the avatar is locked.</summary>
        public Chart.AvatarInfo CurrentInfo => infos[Math.Clamp(limit, 1, infos.Length) - 1];

        public bool IsAtCap => level >= CurrentInfo.Limit_Upgrade_Level;

        public bool HasNextStep => Math.Max(limit, 1) < infos.Length;

        Chart.AvatarInfo Slots => infos[^1];

        public double GetStat(Chart.Stat stat)
        {
            limit = Math.Min(limit, infos.Length);
            double total = 0;
            for (var slot = 0; slot < limit && slot < Slots.Avatar_Skill.Length; slot++)
            {
                if (Slots.Avatar_Skill[slot] != stat)
                    continue;

                total += level <= 1
                    ? Slots.Avatar_Skill_Value[slot]
                    : ValueAfter(slot, Math.Min(level, infos[limit - 1].Limit_Upgrade_Level) - 1);
            }

            return total;
        }

        /// <summary>A line for each slot; a locked one shows a preview.</summary>
        public List<StatAbilityList.Data> GetStatDatas() => Lines((slot, line) =>
        {
            var steps = level < OpeningLevel(slot)
                ? OpeningLevel(slot)
                : Math.Max(0, Math.Min(StepsTaken(slot), MaxSteps(slot)));
            line.value = ValueAfter(slot, steps);
        });

        /// <summary>
        /// A line for each slot with its next value; the slot that the next step opens is marked new.
        /// </summary>
        public List<StatAbilityList.Data> GetCurrentStatData() => Lines((slot, line) =>
        {
            var steps = level < OpeningLevel(slot) && OpeningLevel(slot) > MinLevel(slot)
                ? OpeningLevel(slot)
                : Math.Min(Math.Max(0, StepsTaken(slot)), MaxSteps(slot));
            line.value = line.isPreview ? 0 : ValueAfter(slot, steps);
            line.nextValue = ValueAfter(slot, !line.isPreview && steps < MaxSteps(slot) ? steps + 1 : steps);
            line.isNew = slot == limit;
        });

        /// <summary>0 while the avatar is locked or at the cap of its step.</summary>
        public double GetNeedLevelupCost() =>
            limit > 0 && infos[limit - 1] is var row && level < row.Limit_Upgrade_Level
                ? Math.Round(row.Upgrade_Price * Math.Pow(level, row.Upgrade_Price_Rate))
                : 0;

        public bool isAvaliableLimit() =>
            limit > 0 && limit < infos.Length && level == infos[limit - 1].Limit_Upgrade_Level && IsMissionDone(limit);

        /// <summary>What opens the row at this position, and how far the player has come.</summary>
        public string GetCondition(int step)
        {
            var (row, goal) = (infos[step], infos[step].Avatar_Unlock_MIssion_Value);
            var done =
                DataManager.Instance.GetMissionCount(row.Avatar_Unlock_Mission, row.Avatar_Unlock_Mission_Id, goal, 0);
            return TextManager.Format(row.Avatar_Mission_Desc, done.ToCurrencyString(), goal.ToCurrencyString());
        }

        /// <summary>Whether the mission that opens the row at this position is done.</summary>
        internal bool IsMissionDone(int step) => DataManager.Instance.IsClearMission(
            infos[step].Avatar_Unlock_Mission,
            infos[step].Avatar_Unlock_Mission_Id,
            infos[step].Avatar_Unlock_MIssion_Value);

        List<StatAbilityList.Data> Lines(Action<int, StatAbilityList.Data> fill) =>
        [
            .. Slots.Avatar_Skill.Select((stat, slot) =>
            {
                var line = new StatAbilityList.Data { idx = slot + 1, type = stat, isPreview = slot >= limit };
                fill(slot, line);
                return line;
            }),
        ];

        int MinLevel(int slot) => Slots.Avatar_Skill_Min_Level.ElementAtOrDefault(slot);

        int MaxSteps(int slot) => Slots.Avatar_Skill_Max_Level[slot] - MinLevel(slot);

        int StepsTaken(int slot) => level - MinLevel(slot) - (slot < limit ? 0 : 1);

        int OpeningLevel(int slot) => slot == 0 ? 0 : infos[slot - 1].Limit_Upgrade_Level;

        double ValueAfter(int slot, int steps) => Slots.Avatar_Skill_Rate_Type switch
        {
            Chart.CalculateType.Plus => Slots.Avatar_Skill_Value[slot] + Slots.Avatar_Skill_Rate_Value[slot] * steps,
            Chart.CalculateType.Multiply =>
                Slots.Avatar_Skill_Value[slot] * MathF.Pow((float)Slots.Avatar_Skill_Rate_Value[slot], steps),
            _ => 0,
        };
    }
}
