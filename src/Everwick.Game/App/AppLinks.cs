namespace Everwick.Game;

/// <summary>The publisher's addresses. A button whose address is empty is hidden.</summary>
public sealed record AppLinks(
    string Lounge = "",
    string ChatNotice = "",
    string ChatInvite = "",
    string Support = "",
    string SupportMail = "",
    string Terms = "",
    string Privacy = "",
    string Download = "");
