/*
 * Turns the player profile into a stored row and back. Both row constructors share one reader; the
 * one for the player's own row adds the table name, the registration and a time zone. Columns
 * lists the same names for writing, so a column renamed or added on one side needs the same on the
 * other.
 */
namespace Everwick.Game;

public static partial class User
{
    public sealed partial class PlayerData
    {
        public PlayerData()
        {
        }

        /// <summary>Reads the player's own row.</summary>
        public PlayerData(string tableName, TypedRow row) : this(row)
        {
            this.tableName = tableName;
            RegistData(row);
            // Runs after RegistData, so a zone filled in here differs from the registered state
            // and can go out with the next write.
            if (TimeZoneId == "")
                TimeZoneId = Hub.GetSystemTimeZoneId();
        }

        /// <summary>Reads another player's row, for display. Change tracking hears nothing of it.</summary>
        public PlayerData(TypedRow row)
        {
            nickname = row.Find("nickname")?.TextOrEmpty ?? "";
            Level = row.Find("Level")?.Int ?? 0;
            BattleScore = row.Find("BattleScore")?.Real ?? 0;
            Exp = row.Find("Exp")?.Real ?? 0;
            Stage = row.Find("Stage")?.Int ?? 0;
            StageBonus = row.Find("StageBonus")?.Int ?? 0;
            AvatarIdx = row.Find("AvatarIdx")?.Int ?? 0;
            AvatarLimit = row.Find("AvatarLimit")?.Int ?? 0;
            BattleScoreRank = row.Find("BattleScoreRank")?.Int ?? 0;
            Server = row.Find("Server")?.Int ?? ServerOfLanguage();
            IdleRank = row.Find("IdleRank")?.Int ?? 0;
            IdleRankDamage = row.Find("IdleRankDamage")?.Real ?? 0;
            TimeZoneId = row.Find("TimeZoneId")?.TextOrEmpty ?? "";
            FillSlots(Equipments, row.Find("Equipments"));
            // Unlike the FillSlots columns, stored skills replace the whole array and bring their
            // own length; the six empty slots stay only when the column is missing.
            Skills = row.Find("Skills")?.Records(ReadSlot) ?? Skills;
            OptionDatas = row.Find("OptionDatas")?.Records(option => new OptionData(option)) ?? [];
            FillSlots(CostumeEquipments, row.Find("CostumeEquipments"));
            FillSlots(KnightParts, row.Find("KnightParts"));
        }

        public override UserData Create(string name)
        {
            Log.Debug("PlayerData.Create");
            nickname = BackendManager.Instance.FreeNick;
            Level = 1;
            Server = ServerOfLanguage();
            TimeZoneId = Hub.GetSystemTimeZoneId();
            return base.Create(name);
        }

        protected override IEnumerable<(string, object?)> Columns() =>
        [
            ("nickname", nickname), ("Exp", Exp), ("Level", Level), ("StageBonus", StageBonus),
            ("BattleScore", BattleScore), ("AvatarIdx", AvatarIdx), ("AvatarLimit", AvatarLimit),
            ("BattleScoreRank", BattleScoreRank), ("IdleRank", IdleRank), ("IdleRankDamage", IdleRankDamage),
            ("Equipments", Equipments.CheckData()), ("Skills", Skills.CheckData()),
            ("OptionDatas", OptionDatas.CheckData()), ("Stage", Stage), ("Server", Server),
            ("CostumeEquipments", CostumeEquipments.CheckData()), ("TimeZoneId", TimeZoneId),
            ("KnightParts", KnightParts.CheckData()),
        ];

        static int ServerOfLanguage() => BackendManager.Instance.GetServerIdx(TextManager.Instance.locale);

        static EquipmentData ReadSlot(TypedRow slot) => new(slot["id"].Int, slot["level"].Int, slot["limit"].Int);

        /// <summary>
        /// Copies into the existing array, so its length stays fixed whatever the row holds. With 4
        /// slots, a stored list of 3 leaves the last slot as it was, one of 5 loses its fifth
        /// entry, and a missing column changes nothing.
        /// </summary>
        static void FillSlots(EquipmentData[] slots, TypedCell? column)
        {
            var stored = column?.Records(ReadSlot) ?? [];
            Array.Copy(stored, slots, Math.Min(stored.Length, slots.Length));
        }
    }
}
