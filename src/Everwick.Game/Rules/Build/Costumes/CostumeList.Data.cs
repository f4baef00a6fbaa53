namespace Everwick.Game;

public sealed partial class CostumeList
{
    /// <summary>One costume piece. The hub changes it in place, so a screen that holds it stays up to date.</summary>
    public sealed class Data
    {
        public int id;
        public Chart.CostumeParts parts;

        /// <summary>The piece's row at its current limit break.</summary>
        public required Chart.CostumeInfo info;

        /// <summary>0 for a piece never obtained.</summary>
        public int level;
        public int count;
        public int limit;
        public bool isEquip;
        public int maxLimit;
        public int needLimitCount;

        /// <summary>The stat lines at the current level.</summary>
        public List<StatAbilityList.Data> stat = [];

        /// <summary>It takes a limit break, if one is left, to level it further.</summary>
        public bool IsAtCap => level >= info.Max_Level;

        /// <summary>
        /// The stat lines at a level, with their values after the next level or, at the cap, limit break.
        /// </summary>
        public List<StatAbilityList.Data> GetStat(int level)
        {
            var nextRow = limit < maxLimit ? DataManager.Instance.GetCostumeInfo(id, limit + 1) : null;
            var next = level < info.Max_Level ? info.PossessionStatsAt(level + 1) : nextRow?.PossessionStatsAt(level);
            return
            [
                .. info.PossessionStatsAt(level).Select((line, i) =>
                    new StatAbilityList.Data(line) { nextValue = next?.ElementAtOrDefault(i)?.value ?? 0 }),
            ];
        }

        public double GetLevelupPrice() => info.Level_Up_Price * Math.Pow(level, info.Level_Up_Price_Rate);

        public string GetIconResourcePath() => parts is >= Chart.CostumeParts.Weapon and <= Chart.CostumeParts.Body
            ? $"Graphic/Costume/{parts}/Costume_{parts}_{info.Set_Id:0000}"
            : "";

        public bool isAvaliableLimit() =>
            level > 0 && limit < maxLimit && IsAtCap && count >= needLimitCount;

        /// <summary>Follows a grant of copies; the first one makes the piece owned.</summary>
        public void Charge(double amount)
        {
            if (level == 0)
                Levelup();
            count += (int)amount;
        }

        /// <summary>Changes only this view, not the player's record.</summary>
        public void SetAmount(double amount) => count = (int)amount;

        /// <inheritdoc cref="SetAmount"/>
        public void Levelup()
        {
            stat = GetStat(++level);
            DataManager.Instance.CostumesChanged();
        }

        /// <inheritdoc cref="SetAmount"/>
        public void Limitup() => limit++;

        public override string ToString() =>
            $"id : {id}\nparts : {parts}\nlevel : {level}\ncount : {count}\nlimit : {limit}\nisEquip : {isEquip}\n"
            + $"needLimitCount : {needLimitCount}\nmaxLimit : {maxLimit}";
    }
}
