namespace Everwick.Game;

public static partial class User
{
    public sealed partial class KnightPartsData
    {
        public const int PresetCount = 3;

        /// <summary>For each preset, the unique id worn of each type; 0 for an empty slot.</summary>
        public int[][] Preset = [.. Enumerable.Range(0, PresetCount).Select(_ => new int[Types.Count])];
        public int PresetNumber = 1;

        int[] Worn => Preset[PresetNumber - 1];

        public void ChangePresetNumber(int num)
        {
            PresetNumber = num;
            SaveData();
        }

        public bool IsEquip(KnightPartsList.Data data) => data.id != 0 && Array.IndexOf(Worn, data.id) >= 0;

        /// <summary>Puts a part on in the current preset, or takes it off when it is the one worn.</summary>
        public void Equip(KnightPartsList.Data data)
        {
            var type = data.Row.Parts_Type;
            var worn = Worn[(int)type - 1] = IsEquip(data) ? 0 : data.id;
            foreach (var part in GetDatas())
                part.presetEquip[PresetNumber - 1] = IsEquip(part);

            Hub.PlayerRecord.EquipKnightParts(worn == 0 ? 0 : data.Row.KnightPartsTable_Id, data.level, type);
            SaveData();
        }

        public KnightPartsList.Data? GetEquipParts(Chart.KnightPartsType type) =>
            GetDatas().Find(part => part.info?.Parts_Type == type && IsEquip(part));

        /// <summary>How many worn parts belong to the same set as this one.</summary>
        public int SetEffect(KnightPartsList.Data data)
        {
            var count = 0;
            foreach (var part in GetDatas())
            {
                if (IsEquip(part) && part.info?.Set_Group_Id == data.Row.Set_Group_Id)
                    count++;
            }

            return count;
        }

        /// <summary>What the worn parts add to a stat, with their sets and potentials.</summary>
        public double GetStat(Chart.Stat stat)
        {
            double equip = 0, bonus = 0, special = 0, sets = 0, potentials = 0;
            Span<int> countedSets = stackalloc int[Types.Count];
            var setCount = 0;
            foreach (var part in GetDatas())
            {
                if (!IsEquip(part) || part.info is not { } row)
                    continue;

                equip += row.Equip_Skill == stat ? part.EquipValue : 0;
                bonus += row.Bonus_Skill == stat ? part.bonusValue : 0;
                special += row.Special_Skill == stat ? row.Special_Skill_Value : 0;
                foreach (var slot in part.potenDatas)
                    potentials += slot.stat == stat ? slot.value : 0;

                if (row.Set_Group_Id <= 0 || countedSets.Contains(row.Set_Group_Id))
                    continue;

                // A set grants as many of its listed stats as there are parts of it worn.
                countedSets[setCount++] = row.Set_Group_Id;
                var position = Array.IndexOf(row.Set_Skill, stat);
                sets += position >= 0 && position < SetEffect(part) ? row.Set_Skill_Value[position] : 0;
            }

            return equip + bonus + special + sets + potentials;
        }
    }
}
