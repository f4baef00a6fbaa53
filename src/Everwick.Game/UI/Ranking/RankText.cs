namespace Everwick.Game;

/// <summary>How a place on the battle-score board reads, wherever a player's place is shown.</summary>
public static class RankText
{
    /// <summary>"Rank 1,234"; a player without a place (rank 0) is said to have none, as no board counts from 0.</summary>
    /// <param name="color">Paints the figure, or the whole text of no place.</param>
    public static string Of(int rank, string? color = null) => rank > 0
        ? TextManager.Format("Ranking/Desc/User_Rank", Painted($"{rank:n0}", color))
        : Painted(TextManager.Get("Ranking/Desc/User_Rank/None"), color);

    static string Painted(string text, string? color) => color is null ? text : $"<color={color}>{text}</color>";
}
