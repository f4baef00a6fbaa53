namespace Everwick.Backend;

/// <summary>
/// One chat line as the hub delivers it: the sender's nickname and id, stamped from the sender's session, and
/// the wire text, "line|sender id". <see cref="InDate"/> is when the service took it.
/// </summary>
public sealed record ChatLine(long Id, string Sender, string Nickname, string Message, string InDate);

/// <summary>Success is category 0. Banned is 12/12.</summary>
public sealed record ChatError(int Category, int Detail, string Reason)
{
    public const int Banned = 12;
    public const int Refused = 4;

    public static ChatError Success { get; } = new(0, 0, "");

    public bool IsSuccess => Category == 0;
}

/// <summary>A channel of a group, as the list offers it. The keys are those the game reads.</summary>
public sealed record ChatChannel(int JoinedUserCount, string ServerAddress, int ServerPort, string InDate, string Alias);

/// <summary>Who joined or left a channel, and whether that was the one who hears of it.</summary>
public sealed record ChatPresence(bool IsOther, string Nickname, ChatError Error);
