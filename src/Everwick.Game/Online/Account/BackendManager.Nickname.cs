using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>The name of a player who chose none.</summary>
    public string FreeNick => "USER" + string.Concat(gamerId.Split('-')[^1].Take(6));

    /// <summary>Whether the player has chosen a nickname.</summary>
    public bool isNickName => ServerNickname != "" && ServerNickname != FreeNick;

    /// <summary>The chosen nickname, else the one in the profile; empty when there is neither.</summary>
    public string nickName => ServerNickname != ""
        ? ServerNickname
        : DataManager.Existing?.GetTable<User.PlayerData>(User.TableName.Player)?.nickname ?? "";

    static string ServerNickname => World.Current.TryGet<BackendClient>()?.Session?.Nickname ?? "";

    public ResultCheckNickname CheckNickname(string nickname)
    {
        if (!NameRules.HasNicknameLength(nickname))
            return Unavailable("MainTitle/NickName/Unavailable/Desc/Text_Limit");
        if (!NameRules.HasNicknameLetters(nickname))
            return Unavailable("MainTitle/NickName/Unavailable/Desc/Null");
        if (ChatFilterManager.Instance.Filter(nickname) != nickname)
            return Unavailable("MainTitle/NickName/Unavailable/Desc/ForbiddenWord");
        if (HasServerNickname(nickname))
            return Unavailable("MainTitle/NickName/Unavailable/Desc/Already_Exists");

        return new(true, "nickname_ok");

        static ResultCheckNickname Unavailable(string key) => new(false, TextManager.Get(key));
    }

    /// <summary>Whether the nickname is taken. One that could not be checked counts as taken.</summary>
    public bool HasServerNickname(string nickname) => !Client.Call(new Api.CheckNickname(nickname)).IsSuccess;

    public ResultCheckNickname UpdateNickName(string nickName)
    {
        var wasNamed = isNickName;
        var result = Client.SetNickname(nickName);
        if (result.IsSuccess && !wasNamed && BackendChatManager.HasInstance)
            BackendChatManager.Instance.Join();
        if (result.IsSuccess && !wasNamed)
            BackendMatchManager.Existing?.JoinMatchServer();
        return new(result.IsSuccess, result.Message);
    }

    /// <summary>Plays on under <see cref="FreeNick"/>, which only the profile holds.</summary>
    public void SkipNickname()
    {
        var profile = DataManager.Instance.PlayerRecord;
        profile.nickname = FreeNick;
        profile.SaveData();
    }

    /// <summary>Registers this computer for push messages, or takes that back. The service sends none so far.</summary>
    public void SetServerPush(bool on) => Client.Enqueue(
        new Api.SetPushToken(on ? Device.Description : null),
        result => Log.Debug($"SetServerPush {on} : {result}"));

    /// <summary>A verdict on a nickname, with the text to show for it.</summary>
    public readonly record struct ResultCheckNickname(bool success, string message);
}
