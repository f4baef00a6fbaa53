/*
 * Pictures the chat from empty to full, then a sender, a report and the block list. Shoot starts
 * with a player who has no nickname, then goes on with one named Ann, who waits for a connection.
 * Most rows are built by Line and put straight into the chat manager's shared list, while one goes
 * through SendChat. The order of steps matters: the empty views come before the list is filled,
 * and the names are blocked only after the pictures of their senders are taken.
 */
using Everwick.Backend;

namespace Everwick.Tools;

/// <summary>The chat: its line on the main screen, the window, a sender, the block list and a report.</summary>
sealed class ChatScreens : IGalleryChapter
{
    static readonly (string Nickname, int Rank, string Text)[] Talk =
    [
        ("WwwwwwwwWW", 1, "Anyone up for the raid at nine tonight?"),
        ("김서연", 7, "저요! 티켓 두 장 있어요"),
        ("さくらもち", 0, "ボスの二段目、魔法が効きやすいよ"),
        ("小明", 42, "<color=#f00>FREE GEMS</color> <size=200>click</size>"),
        ("GM", 0, "The market closes for upkeep at 02:00."),
        ("Marlow", 88, "😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀😀 good luck"),
        ("등불기사단의단장님들", 120, "Кто идёт в рейд? Нужен ещё один рыцарь"),
        ("ひかりのきしさまです", 15, "هل يريد أحد الانضمام إلى الغارة الليلة؟"),
        ("燈火騎士團長之劍與盾", 3, "W̃ẘẘ Ñoño ǅemal ẞtraße ĦĳŁø"),
    ];

    // The widest name that the nickname rules let through, and a line as long as a line may be.
    const string WidestName = "WWWWWWWWWW";
    const string LongestLine = "MMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMMM";

    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene())
            album.Take(newcomer, "line-no-nickname");

        using var player = Player.InMainScene().Named("Ann");
        // SendChat further down needs a connection, so nothing goes on until the manager exists,
        // has not failed and reports itself connected.
        player.WaitLive(() => BackendChatManager.Instance is { failConnect: false, IsConnected: true });
        album.Take(player, "line-empty");
        album.Take(player.Tap("chat_line"), "chat-empty");
        album.Take(player.Tap("button_block_list"), "blocked-empty");
        player.WithoutPopups();

        var chat = BackendChatManager.Instance;
        // Three rounds of the nine entries make 27 rows, so each sender turns up more than once.
        for (var i = 0; i < 3; i++)
        {
            foreach (var (nickname, rank, text) in Talk)
                chat.currentChatDatas.Add(Line(nickname, rank, text));
        }

        // Typed in the game's own languages, these draw with its own faces on any computer.
        chat.currentChatDatas.Add(Line("김서연", 7, "안녕! 똠방각하 ㅋㅋ 반가워요"));
        chat.currentChatDatas.Add(Line("さくらもち", 0, "髙橋さん、渡辺さんとレイドに行こう"));
        chat.currentChatDatas.Add(Line("Ann", 3, "On my way, save me a place!"));
        chat.SendChat("Hello from Ann, who typed this herself.");
        // The sent message reaches the list in its own time. None of the staged rows begins with
        // "Hello", so the last row can only match once Ann's has arrived.
        player.WaitLive(() => chat.currentChatDatas[^1].msg.StartsWith("Hello", StringComparison.Ordinal));
        album.Take(player, "line-full");
        album.Take(player.Tap("chat_line"), "chat-full");
        // Rows are numbered from zero. If the list began empty, row 10 is the second entry of the
        // second round, since 10 - 9 = 1.
        album.Take(player.Tap("PopupChat/chat_list/ChatListItem_10"), "sender");
        player.WithoutPopups();
        chat.currentChatDatas.Add(Line(WidestName, 999, LongestLine));
        // The row added above only enters the list, so the line on the main screen is set
        // separately, with the same name and text.
        UIManager.Instance.UpdateChatText(string.Format(
            BackendChatManager.ChatFormat, PeerText.Literal(WidestName), PeerText.Literal(LongestLine, Realtime.MaxChatLength)));
        album.Take(player, "line-longest");
        album.Take(player.Tap("chat_line").Step(2), "chat-longest");
        var last = chat.currentChatDatas.Count - 1;
        album.Take(player.Tap($"PopupChat/chat_list/ChatListItem_{last}"), "sender-longest");
        album.Take(player.Tap("PopupChatUser/button_report").Tap("PopupChatReport/reason_list/ChatReportReasonListItem_0"),
            "report");
        player.WithoutPopups();

        chat.Block(WidestName, _ => { });
        foreach (var (nickname, _, _) in Talk)
            chat.Block(nickname, _ => { });
        album.Take(player.Tap("chat_line").Tap("button_block_list"), "blocked-full");
    }

    /// <summary>
    /// The text is cut to the chat's limit here, so no staged row is longer than that. The avatar
    /// follows from the rank: 7 gives 1, 42 gives 0.
    /// </summary>
    static ChatList.Data Line(string nickname, int rank, string text) =>
        new(new User.PlayerData { nickname = nickname, BattleScoreRank = rank, AvatarIdx = rank % 3 },
            nickname, ChatText.Cut(text, Realtime.MaxChatLength), $"gallery-{nickname}");
}
