using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendChatManager
{
    /// <summary>The colour of a name with no rank, and of any rank that no band holds.</summary>
    public const string DefaultRankColor = "#fff6e5";

    const int MaxReportLog = 2000;

    public RankColor[] rankColors =
    [
        new(0, 0, "#b4a9d6"),
        new(1, 3, "#ffc247"),
        new(4, 10, "#b373ff"),
        new(11, 50, "#4fb4ff"),
        new(51, 100, "#58c96b"),
        new(101, int.MaxValue, DefaultRankColor),
    ];

    bool hasReportedSelf;

    public string GetRankColor(int rank) =>
        Array.Find(rankColors, band => band.minRank <= rank && rank <= band.maxRank)?.colorCode ?? DefaultRankColor;

    public void Report(string nickname, string reason, string log) =>
        Live.ReportUser(nickname, reason, Cut(log), done => PopupManager.Instance.Toast(done
            ? "Popup/Notice/Chat/User_Info/Report/Success"
            : "Popup/Notice/Chat/User_Info/Report/Fail"));

    /// <summary>Uploads an error log as a report on the player's own name, once a run.</summary>
    public void ReportSelf(string reason, string log)
    {
        if (hasReportedSelf && reason == "Error")
            return;

        hasReportedSelf |= reason == "Error";
        Live.ReportUser(BackendManager.Instance.nickName, reason, Cut(log));
    }

    /// <summary>
    /// A notice of the service's operators. They arrive only from the service itself, never as a player's line, and
    /// "SkillReset" comes only to the accounts it names.
    /// </summary>
    void OnNotice(string subject, string message)
    {
        switch (subject)
        {
            case "Update":
                BackendManager.Instance.CheckServerStatus();
                GameManager.Instance.DelayKillGame();
                break;
            case "SkillReset":
                if (message.Split(BlockSplitChar).Contains(BackendManager.Instance.gamerId))
                {
                    DataManager.Instance.FixSkillLevelRollback();
                    DataManager.Instance.CheckRefundSkill();
                }

                break;
            default:
                PopupManager.Instance.SystemMessage(subject, message);
                break;
        }
    }

    static string Cut(string log) => log.Length <= MaxReportLog ? log : log[..MaxReportLog];

    /// <summary>The colour of a band of battle-score ranks, both ends included.</summary>
    public sealed record RankColor(int minRank, int maxRank, string colorCode);
}
