namespace Everwick.Game;

/// <summary>
/// The publisher's addresses. A button whose address is empty is hidden. Some pages have a twin for Korean players.
/// </summary>
public sealed record AppLinks(
    string Lounge = "",
    string ChatNotice = "",
    string ChatNoticeKorean = "",
    string ChatInvite = "",
    string Support = "",
    string SupportKorean = "",
    string SupportMail = "",
    string Terms = "",
    string TermsKorean = "",
    string Privacy = "",
    string PrivacyKorean = "",
    string Download = "")
{
    public string Community => InLanguage(ChatInvite, Lounge);

    public string NewsPage => InLanguage(ChatNotice, ChatNoticeKorean);

    public string SupportPage => InLanguage(Support, SupportKorean);

    public string TermsPage => InLanguage(Terms, TermsKorean);

    public string PrivacyPage => InLanguage(Privacy, PrivacyKorean);

    static string InLanguage(string usual, string korean) =>
        TextManager.Instance.locale == Locale.KOR && korean != "" ? korean : usual;
}
