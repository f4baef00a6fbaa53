namespace Everwick.Game;

public static partial class User
{
    /// <summary>The three presets of job options, and which one each kind of battle uses.</summary>
    public sealed class GrowthOptionData : UserData
    {
        const int PresetCount = 3;

        public Dictionary<int, List<OptionData>> Preset = [];

        /// <summary>The preset of a battle type that has none of its own.</summary>
        public int PresetNumber = 1;
        public Dictionary<BattleManager.Type, int> DungeonPreset = [];

        public GrowthOptionData()
        {
        }

        public GrowthOptionData(string tableName, TypedRow row)
        {
            this.tableName = tableName;
            PresetNumber = row["PresetNumber"].Int;
            Preset =
                row.FindMap("Preset")?.Map(slots => slots.Records(option => new OptionData(option)).ToList()) ?? [];
            DungeonPreset = row.Find("DungeonPreset")?.Map<BattleManager.Type, int>(number => number.Int) ?? [];
            RegistData(row);
            Reconcile();
        }

        /// <summary>Gives every preset as many slots as the job stages can open.</summary>
        public override bool Reconcile()
        {
            var slotCount = Hub.Rows<Chart.JobStageInfo>(Chart.TableName.JobStage)
                .Select(stage => stage.Unlock_Stat_Slot).DefaultIfEmpty().Max();
            var changed = false;
            for (var number = 1; number <= PresetCount && slotCount > 0; number++)
            {
                var slots = Preset.GetValueOrDefault(number) ?? [];
                changed |= slots.Count != slotCount;
                Preset[number] = [.. Enumerable.Range(0, slotCount).Select(i => slots.ElementAtOrDefault(i) ?? new())];
            }

            return changed;
        }

        /// <summary>Overwrites the first slots of a preset.</summary>
        public void SetOption(int preset, IEnumerable<OptionData> datas)
        {
            var slots = Preset[preset];
            var options = datas.Select(option => option.Copy()).ToList();
            slots.RemoveRange(0, Math.Min(slots.Count, options.Count));
            slots.InsertRange(0, options);
            SaveData();
        }

        public void SetPresetNum(BattleManager.Type type, int num)
        {
            Log.Debug($"SetPresetNum   {type} | {num}");
            if (!Preset.ContainsKey(num))
            {
                Log.Error("Num Error");
                num = 1;
            }

            DungeonPreset[type] = num;
            SaveData();
        }

        /// <summary>The preset of a battle type. A number that names no preset is mended to the first.</summary>
        public int GetPresetNum(BattleManager.Type dungeon)
        {
            if (DungeonPreset.TryGetValue(dungeon, out var number))
                return Preset.ContainsKey(number) ? number : DungeonPreset[dungeon] = 1;
            return Preset.ContainsKey(PresetNumber) ? PresetNumber : PresetNumber = 1;
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("Preset", Preset.ToPlainCopy()), ("PresetNumber", PresetNumber),
            ("DungeonPreset", DungeonPreset.ToPlainCopy()),
        ];
    }
}
