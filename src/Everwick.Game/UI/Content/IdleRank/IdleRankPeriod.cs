namespace Everwick.Game;

/// <summary>The idle-rank period, which turns over in UTC+9 for every player: weekly on the live service.</summary>
static class IdleRankPeriod
{
    /// <summary>
    /// Seconds until the period's settlement begins; below zero while it lasts, by the seconds until the next
    /// period opens.
    /// </summary>
    public static int RemainSeconds()
    {
        var now = ACManager.Instance.dateTime;
        if (now.IsRankingResetTime())
            return -Math.Max(1, now.GetRemainTimeNextRankingBattle());

        var toNext = ExtensionMethods.IsLiveServer ? now.GetRemainTimeNextWeekKST() : now.GetRemainTimeNextDayKST();
        return toNext - ExtensionMethods.rankingResetPrepareDuration;
    }

    /// <summary>The gems of a rank, from the band that holds it; none for a rank that no band holds.</summary>
    public static CostItem.Data? RewardOf(BackendCustom.RankRewardListData? table, int rank) =>
        rank > 0 && table?.rows.FirstOrDefault(band => band.startRank <= rank && rank <= band.endRank) is { } band
            ? CostItem.Data.Cost(Chart.CostType.Gem, band.rewardItemCount)
            : null;

    /// <summary>The ranks of a rank mail, read from the range in its title's parentheses: "3" or "11 ~ 20".</summary>
    public static string RangeOf(string title)
    {
        var open = title.IndexOf('(');
        var pieces = (open < 0 ? title : title[(open + 1)..]).Split('-');
        var first = Digits(pieces[0]);
        var last = pieces.Length > 1 ? Digits(pieces[1]) : first;
        return first == last || last.Length == 0 ? first : $"{first} ~ {last}";

        static string Digits(string piece) => string.Concat(piece.Where(char.IsAsciiDigit));
    }

    /// <summary>A rank mail names a range of ranks; the mail for everyone on the board names none.</summary>
    public static bool IsRankMail(MailList.Data mail) => mail.title.Contains('-');
}
