using System.Text;
using Everwick.Backend;

namespace Everwick.Game;

/// <summary>
/// One chat line: the system's, a player's own on the right, another's on the left with their figure and rank, or an
/// operator's. Whatever a player wrote is drawn as it stands.
/// </summary>
public sealed partial class ChatListItem : ListItem<ChatList.Data>
{
    /// <summary>Characters on one line of a message.</summary>
    public const int messageLengthOneLine = 20;

    public override void SetData(ChatList.Data data)
    {
        base.SetData(data);
        logText.Active = data.isLog;
        var isGM = !data.isLog && BackendChatManager.Instance.IsGM(data.nickName);
        myUIData.Show(!data.isLog && !isGM && data.mine);
        otherUIData.Show(!data.isLog && !isGM && !data.mine);
        gmMyUIData.Show(isGM && data.mine);
        gmOtherUIData.Show(isGM && !data.mine);
        if (data.isLog)
        {
            (logText.Text, logText.IsPeerText) = (RichText.Literal(data.msg), true);
            layoutGroup.Gathered(otherUIData.anchor);
        }
        else if (isGM)
        {
            FillGM(data.mine ? gmMyUIData : gmOtherUIData, data);
        }
        else
        {
            FillPlayer(data.mine ? myUIData : otherUIData, data);
        }
    }

    /// <summary>The system's line and the player's own open nothing; another's opens its sender.</summary>
    public override void ClickItem()
    {
        base.ClickItem();
        if (data.isLog || data.mine || BackendChatManager.Instance.IsGM(data.nickName))
            return;

        PopupManager.Instance.Open<PopupChatUser>(popup =>
        {
            if (data.playerData is { } profile)
                popup.SetData(profile);
            else
                popup.SetData(data.nickName);
        });
    }

    /// <summary>
    /// Cuts a message into lines of <see cref="messageLengthOneLine"/> characters, each drawn literally. A
    /// character outside the first plane counts as one and is never cut in half. Spaces that fall where a line
    /// ends give way to the break, so that no line starts with one.
    /// </summary>
    public static string Wrap(string text)
    {
        var lines = new StringBuilder();
        var line = new StringBuilder();
        var count = 0;
        foreach (var letter in text.EnumerateRunes())
        {
            if (count == messageLengthOneLine)
            {
                if (Rune.IsWhiteSpace(letter))
                    continue;

                lines.Append(RichText.Literal(line.ToString())).Append('\n');
                (line, count) = (line.Clear(), 0);
            }

            line.Append(letter.ToString());
            count++;
        }

        return lines.Append(RichText.Literal(line.ToString())).ToString();
    }

    static void FillGM(UIData group, ChatList.Data data)
    {
        group.messageText.IsPeerText = group.rankText.IsPeerText = true;
        group.rankText.Text = RichText.Literal(data.nickName);
        group.messageText.Text = Wrap(data.msg);
    }

    static void FillPlayer(UIData group, ChatList.Data data)
    {
        group.messageText.IsPeerText = group.rankText.IsPeerText = true;
        var chat = BackendChatManager.Instance;
        // The player's own lines show the knight as it is dressed now, not as the service last heard of it.
        if ((data.mine ? DataManager.Instance.PlayerRecord : data.playerData) is { } profile)
        {
            if (data.mine)
                group.skeleton.SetSkin();
            else
                group.skeleton.SetSkin(profile);
            var rank = profile.BattleScoreRank;
            group.rankText.Text = rank != 0
                ? TextManager.Format("Chat/Chatting_Output/Info/User_Rank_Name",
                    rank, RichText.Literal(data.nickName), chat.GetRankColor(rank))
                : TextManager.Format("Chat/Chatting_Output/Info/User_UnRank_Name",
                    RichText.Literal(data.nickName), chat.GetRankColor(0));
        }
        else
        {
            group.skeleton.SetSkin(0, 0, 0, 0, 0, 0);
            group.rankText.Text = RichText.Literal(data.nickName);
        }

        group.messageText.Text = Wrap(data.msg);
    }
}
