namespace Everwick.Game;

public sealed partial class BackendChatManager
{
    public const char BlockSplitChar = '|';
    const string BlockKey = "CHAT_BLOCKED";

    /// <summary>How long <see cref="CheckBlocked"/> waits for a nickname to be blocked.</summary>
    public float blockCheckDuration = 1;

    /// <summary>The blocked nicknames in the order blocked, or null when nobody is.</summary>
    public List<string>? GetBlockList() =>
        Preferences.Current.GetString(BlockKey) is { Length: > 0 } stored ? [.. stored.Split(BlockSplitChar)] : null;

    public bool isBlock(string nickname) => GetBlockList()?.Contains(nickname) ?? false;

    public void Block(string nickname, Action<bool> callback)
    {
        if (isBlock(nickname))
        {
            callback(false);
            return;
        }

        var stored = Preferences.Current.GetString(BlockKey);
        Preferences.Current.SetString(BlockKey, stored == "" ? nickname : stored + BlockSplitChar + nickname);
        HideLinesOf(nickname);
        callback(true);
    }

    public void UnBlock(string nickname, Action<bool> callback)
    {
        if (GetBlockList() is not { } list || !list.Contains(nickname))
        {
            callback(false);
            return;
        }

        list.RemoveAll(blocked => blocked == nickname);
        Preferences.Current.SetString(BlockKey, string.Join(BlockSplitChar, list));
        callback(true);
    }

    /// <summary>Takes a newly blocked player's lines out of the history now, not at the next start.</summary>
    void HideLinesOf(string nickname)
    {
        if (currentChatDatas.RemoveAll(line => !line.isLog && line.nickName == nickname) == 0)
            return;

        if (currentChatDatas is [.., var last])
            ShowOnBar(last.nickName, last.msg);
        else
            UIManager.Existing?.UpdateChatText(TextManager.Get("Chat/Main/None_Chatting"));
        PopupManager.Instance.UpdatePopup<PopupChat>();
    }

    /// <summary>Reports true as soon as the nickname is blocked, or false once the wait is over.</summary>
    public IEnumerator<Wait> CheckBlocked(string nickname, Action<bool> callback)
    {
        for (var left = blockCheckDuration; left > 0; left -= Time.Delta)
        {
            yield return Wait.NextFrame;
            if (isBlock(nickname))
            {
                callback(true);
                yield break;
            }
        }

        callback(false);
    }
}
