using System.Globalization;
using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class ChatList
{
    /// <summary>One chat line, shown by every chat screen as the same object.</summary>
    public sealed class Data
    {
        public Data()
        {
        }

        public Data(User.PlayerData? playerData, string nickName, string msg, string inDate)
        {
            (this.playerData, this.nickName, this.msg, this.inDate) = (playerData, nickName, msg, inDate);
            mine = nickName == BackendManager.Existing?.nickName;
        }

        /// <summary>A line as a JSON record: "inDate" (when it was said), "message" and "nickname".</summary>
        public Data(JsonElement record)
        {
            var said = DateTimeOffset.Parse(
                record.GetProperty("inDate").GetString() ?? "", CultureInfo.InvariantCulture).ToLocalTime();
            inDateTick = said.DateTime.ToTick();
            time = said.ToString("H:mm", CultureInfo.InvariantCulture);
            msg = record.GetProperty("message").GetString() ?? "";
            nickName = record.GetProperty("nickname").GetString() ?? "";
        }

        /// <summary>The sender's id; empty for the system line and for lines that carried none.</summary>
        public string inDate = "";

        public string nickName = "";

        public string msg = "";

        public string time = "";

        public long inDateTick;

        public bool mine;

        /// <summary>The system's own line.</summary>
        public bool isLog;

        public User.PlayerData? playerData;

        /// <summary>The service's number of the line, which tells a line seen twice; 0 for the system line.</summary>
        public long id;

        public void SetPlayerData(User.PlayerData? profile) => playerData = profile;

        public override string ToString() =>
            $"nickName : {nickName}\ntime : {time}\nmsg : {msg}\npower : {playerData?.BattleScore}\n" +
            $"{playerData?.AvatarIdx} | {playerData?.AvatarLimit} |  | {playerData?.BattleScoreRank} | {mine}";
    }
}
