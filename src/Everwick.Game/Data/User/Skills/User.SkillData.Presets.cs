namespace Everwick.Game;

public static partial class User
{
    public sealed partial class SkillData
    {
        public const int PresetCount = 3;
        public const int SlotCount = 6;
        public const int EmptySlot = -1;

        /// <summary>The skill in each slot of each preset.</summary>
        public Dictionary<int, List<int>> Preset = [];
        public int PresetNumber = 1;
        public Dictionary<BattleManager.Type, int> DungeonPreset = [];

        public bool IsEquip(int id)
        {
            if (!Preset.ContainsKey(PresetNumber))
                PresetNumber = 1;
            return Preset[PresetNumber].Contains(id);
        }

        /// <summary>Puts a skill into a slot of the current preset, unless it is in one already.</summary>
        public void Equip(int id, int idx)
        {
            if (IsEquip(id))
                return;

            Preset[PresetNumber][idx] = id;
            SaveData();
        }

        public void UnEquip(int id)
        {
            if (!IsEquip(id))
                return;

            var slots = Preset[PresetNumber];
            slots[slots.IndexOf(id)] = EmptySlot;
            SaveData();
        }

        /// <summary>
        /// Makes a preset the current one. Only from a normal stage is it also kept for the battle type.
        /// </summary>
        public void SetSkillSetNum(BattleManager.Type type, int num)
        {
            if (DataManager.RunningBattle is null or BattleManager.Type.Normal)
                DungeonPreset[type] = num;
            PresetNumber = Preset.ContainsKey(num) ? num : 1;
            SaveData();
        }

        public int GetPresetNum(BattleManager.Type dungeon) =>
            OrFirst(DungeonPreset.GetValueOrDefault(dungeon, PresetNumber));

        /// <summary>A copy of a preset's slots.</summary>
        public List<int> GetCurrentSkillSet(int idx) =>
            [.. Preset.GetValueOrDefault(idx) ?? Enumerable.Repeat(EmptySlot, SlotCount)];

        public PlayerData.EquipmentData[] GetEquipmentDatas() => Slots(PresetNumber);

        public PlayerData.EquipmentData[] GetRaidEquipmentDatas() => Slots(GetPresetNum(BattleManager.Type.RaidStage));

        static int OrFirst(int preset) => preset == 0 ? 1 : preset;

        PlayerData.EquipmentData[] Slots(int preset) =>
            [.. GetCurrentSkillSet(preset).Select(id => new PlayerData.EquipmentData(id, GetLevel(id), GetLimit(id)))];
    }
}
