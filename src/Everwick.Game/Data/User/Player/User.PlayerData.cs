namespace Everwick.Game;

public static partial class User
{
    /// <summary>
    /// The player's level and experience, with a summary of the rest in one row for other players to read.
    /// </summary>
    public sealed partial class PlayerData : UserData
    {
        const int WeaponSlot = 0, CoreSlot = 1, SpiritSlot = 2, RingSlot = 3;

        public string nickname = "";

        /// <summary>All the experience ever gained; the level follows from it.</summary>
        public double Exp;
        public int Level;
        public int StageBonus;
        public int AvatarIdx;
        public int AvatarLimit;
        public int BattleScoreRank;
        public double BattleScore;

        /// <summary>Weapon, core, spirit and ring.</summary>
        public EquipmentData[] Equipments = EmptySlots(4);
        public EquipmentData[] Skills = EmptySlots(6);
        public OptionData[] OptionDatas = [];
        public int Stage;
        public int Server;
        public int IdleRank;
        public double IdleRankDamage;
        public string TimeZoneId = "";

        /// <summary>Helmet, armor and gauntlet, by their ids in the game table.</summary>
        public EquipmentData[] KnightParts = EmptySlots(3);

        /// <summary>Weapon, head and body.</summary>
        public EquipmentData[] CostumeEquipments = EmptySlots(3);

        /// <summary>The owner's account, when this is another player's row. Not a column.</summary>
        public string inDate = "";

        public void ChargeExp(double exp)
        {
            Exp += exp;
            SaveData();
        }

        public void PlayerLevelup(int level)
        {
            if (level <= Level)
                return;

            Level = level;
            Revision++;
            Hub.UpdateMissionCount(Chart.MissionType.Account_Level, level, 0, sum: false);
            ContentLockManager.Existing?.UpdateContents();
            if (level % 10 == 0)
                AnalyticsManager.Attribute($"af_player_level_{level:0000}");
            UIManager.Existing?.UpdateSkillSet();
            SaveData();
        }

        public void LevelupStageBonus()
        {
            StageBonus++;
            SaveData();
        }

        public void SetAvatar(int id, int limit)
        {
            (AvatarIdx, AvatarLimit) = (id, limit);
            SaveData();
        }

        public void UpdateIdleRankScore(double score)
        {
            if (score <= IdleRankDamage)
                return;

            IdleRankDamage = score;
            SaveData();
        }

        /// <summary>Puts a costume on, or takes it off when it is the one worn.</summary>
        public void EquipCostume(int id, Chart.CostumeParts parts)
        {
            if (GetEquipCostumeId(parts) == id)
            {
                CostumeEquipments[(int)parts - 1] = new();
            }
            else
            {
                var costumes = Hub.Record<User.EquipmentData>(TableName.Costume);
                CostumeEquipments[(int)parts - 1] = new(id, costumes.GetLevel(id), costumes.GetLimit(id));
                Hub.UpdateMissionCount(Chart.MissionType.Costume_Equip, 1, (int)parts, sum: true);
                Hub.UpdateMissionCount(Chart.MissionType.Costume_Weapon_Equip, 1, id, sum: true);
            }

            SaveData();
        }

        /// <summary>0 also for a slot that another player's stored profile lacks.</summary>
        public int GetEquipCostumeId(Chart.CostumeParts parts) =>
            CostumeEquipments.ElementAtOrDefault((int)parts - 1)?.id ?? 0;

        /// <summary>Shows a knight part in the slot of its type; the id 0 empties the slot.</summary>
        public void EquipKnightParts(int id, int level, Chart.KnightPartsType type)
        {
            KnightParts[(int)type - 1] = id == 0 ? new() : new(id, level, 0);
            SaveData();
        }

        public void SetWeapon(int id, int level, int limit) => Equipments[WeaponSlot] = new(id, level, limit);

        public void SetCore(int id, int level, int limit) => Equipments[CoreSlot] = new(id, level, limit);

        public void SetRing(int id, int level, int limit) => Equipments[RingSlot] = new(id, level, limit);

        public void SetSpirit(int id, int level) => Equipments[SpiritSlot] = new(id, level, 0);

        public void SetOptionData(IEnumerable<OptionData> options) =>
            OptionDatas = [.. options.Select(option => option.Copy())];

        static EquipmentData[] EmptySlots(int count) =>
            [.. Enumerable.Range(0, count).Select(_ => new EquipmentData())];

        /// <summary>
        /// What one slot shows. It never changes: change tracking notices a slot only when it is replaced.
        /// </summary>
        public sealed class EquipmentData(int id = 0, int level = 0, int limit = 0)
        {
            public readonly int id = id;
            public readonly int level = level;
            public readonly int limit = limit;
        }
    }
}
