/*
 * Draws one ranked player in one of three shapes, picked by the constructor's flags when Layout
 * runs. SetData fills any shape, SetNoRank serves the own row without a place, and SetEmpty a
 * podium place without a holder. A podium place also asks the backend for the player's profile,
 * which arrives later and is dropped if the item shows another row by then. The inherited data
 * field tells whether someone is shown, and clicks and late replies both check it.
 */
using System.Globalization;

namespace Everwick.Game;

/// <summary>
/// A place on a board: a row of the list, the player's own row, or a place on the podium with the player's figure.
/// </summary>
public sealed class RankingListItem(bool isPodium = false, bool isOwn = false) : ListItem<BackendCustom.RankData>
{
    /// <summary>
    /// Both arrays are indexed by rank minus one, so each needs an entry for every podium place.
    /// </summary>
    static readonly string[] frameSprites = ["Graphic/UI/crown", "Graphic/UI/crown", "Graphic/UI/crown"];
    static readonly Color[] medalColors = [Theme.Gold, Color.Hex(0xd6dbe8), Color.Hex(0xe08a4f)];

    Image rankingFrame = null!;
    Label rankingText = null!;
    Label nicknameText = null!;
    Label scoreText = null!;
    FigureView? skeleton;

    public User.PlayerData? playerData { get; private set; }

    /// <summary>
    /// An item is filled again and again, so this also undoes what SetEmpty leaves behind: the
    /// crown's faded alpha and the dim colour of the score text.
    /// </summary>
    public override void SetData(BackendCustom.RankData row)
    {
        base.SetData(row);
        Active = true;
        playerData = row.playerData;
        var rank = row.rank.N ?? "";
        // Ranks arrive as text: "2" gives medal 1, while "17" or a missing rank gives -1, which
        // hides the crown and writes the rank as a phrase instead of a bare figure.
        var medal = rank switch { "1" => 0, "2" => 1, "3" => 2, _ => -1 };
        rankingFrame.Active = medal >= 0;
        if (medal >= 0)
            (rankingFrame.Sprite, rankingFrame.Color) = (Sprite.Load(frameSprites[medal]), medalColors[medal]);
        rankingText.Text = medal >= 0 ? rank : TextManager.Format("Ranking/Desc/User_Rank", rank);
        (rankingFrame.Alpha, scoreText.Color) = (1, Theme.Gold);
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(row.nickname?.S ?? row.GuestNickname.S ?? "Guest");
        // The ?? chain above replaces only null, so a name that ends up as empty text gets its
        // fallback here.
        if (nicknameText.Text == "")
            nicknameText.Text = "Guest";
        // The invariant culture keeps the decimal point readable under any device language. A
        // missing score counts as 0, but text that is no number throws.
        scoreText.Text = double.Parse(row.score.N ?? "0", CultureInfo.InvariantCulture).ToCurrencyString();
        // Only Layout's podium branch makes a figure, so list rows and the own row stop here and
        // send no profile request.
        if (skeleton is null)
            return;

        // The service never sends players their own profile, which the game holds anyway.
        skeleton.Active = row.gamerIndate.S == BackendManager.Instance.gamerInDate;
        if (skeleton.Active)
            skeleton.SetSkin();
        BackendManager.Instance.GetUserData(row.gamerIndate.S ?? "", profile =>
        {
            // The reply may come after the item was given another row or emptied. Comparing
            // references drops it then, so one player's figure never appears under another's name.
            if (!ReferenceEquals(data, row) || profile is null)
                return;

            // Kept on the row too, so that PopupRank.ClickListItem can open the profile without
            // asking for it again.
            row.playerData = playerData = profile;
            skeleton.Active = true;
            skeleton.SetSkin(profile);
        });
    }

    /// <summary>The own row of a player who has no place on this board.</summary>
    public void SetNoRank()
    {
        data = null!;
        Active = true;
        rankingFrame.Active = false;
        rankingText.Text = TextManager.Format("Ranking/Desc/User_Rank", 0);
        scoreText.Color = Theme.Gold;
        nicknameText.IsPeerText = true;
        nicknameText.Text = PeerText.Literal(BackendManager.Instance.nickName);
        scoreText.Text = TextManager.Get("Dungeon/IdleRankStage/Ranking/Desc/My_Rank/None_Record");
    }

    /// <summary>A podium place that nobody holds: its medal, faded, over the word that it is free, with no figure.</summary>
    public void SetEmpty(int rank)
    {
        // A null data makes ClickItem ignore the place, lets PopupRank hide the podium when all
        // three are free, and turns away a profile still on its way.
        data = null!;
        playerData = null;
        Active = true;
        // The rank must be 1 to 3, as it picks the sprite and colour: rank 3 reads index 2.
        var medal = rank - 1;
        (rankingFrame.Active, rankingFrame.Sprite, rankingFrame.Color, rankingFrame.Alpha) =
            (true, Sprite.Load(frameSprites[medal]), medalColors[medal], 0.4f);
        rankingText.Text = rank.ToInvariant();
        nicknameText.Text = "";
        (scoreText.Text, scoreText.Color) = (TextManager.Get("Ranking/Desc/Empty_Place"), Theme.DimText);
        skeleton?.Active = false;
    }

    public override void ClickItem()
    {
        if (data is not null)
            base.ClickItem();
    }

    protected override Widget Layout()
    {
        var medal = Kit.Stack(
            rankingFrame = Kit.Symbol("crown", isPodium ? 72 : 64),
            Kit.Heading(out rankingText).Outlined()).Sized(isPodium ? 120 : 180, 80);
        if (isPodium)
            return Kit.Pressable(ClickItem, Kit.Column(
                Kit.Stack(skeleton = new FigureView("Figures/hero").Sized(200)).Sized(220),
                medal,
                Kit.Text(out nicknameText),
                Kit.Caption(out scoreText).Colored(Theme.Gold)).Spaced(4).Padded(8)).Wide(280);

        var row = Kit.Card(
            medal,
            Kit.Text(out nicknameText).Left().FillX(),
            Kit.Text(out scoreText).Colored(Theme.Gold).Right().Wide(260)).Padded(16).Spaced(16);
        // The own row isn't pressable, so a click on it opens nothing.
        return isOwn ? row.Tinted(Theme.Edge) : Kit.Pressable(ClickItem, row);
    }
}
