namespace Everwick.Backend;

/// <summary>
/// The answer to a login. <see cref="InDate"/> is both the account's public id and its creation time.
/// </summary>
public sealed record Session(string AccessToken, string RefreshToken, string InDate, string Nickname)
{
    public override string ToString() => InDate;
}
