/*
 * Builds the mailbox window: a row of tabs above four panels that lie in one stack, of which only
 * the mail panel starts out visible. Layout calls one method per panel, and each stores its root
 * in a field so that a tab change can show one panel and hide the others. The remaining fields are
 * handles to pieces that are filled or switched after the tree is built. Lists and texts that
 * depend on data are therefore empty here, and the notes for empty lists start hidden.
 */
namespace Everwick.Game;

partial class PopupMailbox
{
    // Short enough that the title stays below the band of passing notices.
    const float ListHeight = 720;

    /// <summary>
    /// The lists are created by field initialisers because the panels place them in the tree while
    /// Layout runs, so they must exist before it.
    /// </summary>
    readonly MailList mailList = new();
    readonly NoticeList noticeList = new();
    readonly CouponList couponList = new();
    readonly RewardHistoryList historyList = new();
    /// <summary>
    /// This and the fields below are null until Layout assigns them, so nothing may use them
    /// earlier.
    /// </summary>
    TabButtonParent tab = null!;
    Widget mailObj = null!;
    Widget noticeObj = null!;
    Widget couponObj = null!;
    Widget historyObj = null!;
    ButtonUtil receiveAllButton = null!;
    Widget noMailObj = null!;
    Widget noPostObj = null!;
    Widget noCouponObj = null!;
    Badge mailAlert = null!;
    /// <summary>
    /// A second badge on the mail tab, green instead of the default red, to tell it from mailAlert.
    /// </summary>
    Badge mailAdvertiseAlert = null!;
    Badge noticeAlert = null!;
    Badge couponAlert = null!;
    Widget adRewardObj = null!;
    CostItem adRewardItem = null!;
    ButtonUtil adButton = null!;
    Label adCountText = null!;
    Widget noticeDetaileObj = null!;
    Label noticeTitle = null!;
    Label noticeDate = null!;
    Label noticeContent1 = null!;
    Label noticeContent2 = null!;
    Widget noticeReward = null!;
    CostItem noticeRewardItem = null!;
    /// <summary>
    /// The button lies inside noticeReward, so hiding that row hides it too; its own field lets it
    /// be switched while the reward stays in view.
    /// </summary>
    Widget noticeClaimButton = null!;
    TextField codeInput = null!;

    /// <summary>
    /// The stack has one fixed height for all panels, so changing tabs doesn't resize the window.
    /// </summary>
    protected override Widget Layout() =>
        Kit.Dialog("Mail/Title", Close,
            Kit.Tabs(out tab, ShowTab,
                Kit.Tab(MailTab, "Mail/Tab/Mail").With(Kit.Badge(out mailAlert),
                    Kit.Badge(out mailAdvertiseAlert, Theme.Confirm)),
                Kit.Tab(NoticeTab, "Mail/Tab/Notice").With(Kit.Badge(out noticeAlert)),
                Kit.Tab(CouponTab, "Mail/Tab/Coupon").With(Kit.Badge(out couponAlert)),
                Kit.Tab(HistoryTab, "Mail/Tab/History")),
            Kit.Stack(MailPanel(), NoticePanel(), CouponPanel(), HistoryPanel()).Sized(Length.Fill, ListHeight));

    /// <summary>
    /// The list area takes the height left between the advertisement card and the receive-all
    /// button. Two notes share its space, one for no mail and one for no posts, so at most one
    /// should be shown at a time.
    /// </summary>
    Widget MailPanel() => mailObj = Kit.Column(
        adRewardObj = Kit.Card(
            Kit.Reward(out adRewardItem, 112),
            Kit.Column(Kit.Heading("Mail/Advertise/Title").Left(), Kit.Caption("Mail/Advertise/Desc").Wrapped().Left(),
                Kit.Caption(out adCountText).Colored(Theme.Gold).Left().Named("ad_mail_count")).Spaced(4),
            Kit.PriceButton(out adButton, "Shop/Btn/Free", ClickAdvertiseMailList, Theme.Sky).Wide(220)
                .Named("button_ad_mail")).Gathered(Engine.Anchor.Center),
        Kit.Stack(Kit.Well(mailList).Padded(0).Fill(),
            noMailObj = Kit.Paragraph("Mail/Mail/Empty").Dim().Hidden(),
            noPostObj = Kit.Paragraph("Mail/Mail/NoPosts").Dim().Padded(40).Hidden()).FillX().FillY(),
        Kit.Button("Mail/Btn/ReceiveAll", ClickReceiveAll).Wide(400).Named("button_receive_all")
            .Out(out receiveAllButton))
        .Fill();

    /// <summary>
    /// The detail sheet comes after the list in the stack, so it opens over it and fills the same
    /// space. Its two content texts scroll between the header and the reward row, so a long notice
    /// can't push the claim button out of reach.
    /// </summary>
    Widget NoticePanel() => noticeObj = Kit.Stack(
        Kit.Well(noticeList).Padded(0).Fill(),
        noticeDetaileObj = Kit.Well(
                Kit.Row(Kit.Heading(out noticeTitle).Left(),
                    Kit.IconButton("close", CloseNotice, Theme.Danger, 72).Named("button_close_notice")),
                Kit.Caption(out noticeDate).Left(),
                Kit.Divider(),
                Kit.Scroll(Kit.Paragraph(out noticeContent1).Left(), Kit.Paragraph(out noticeContent2).Left())
                    .FillY(),
                noticeReward = Kit.Row(
                    Kit.Reward(out noticeRewardItem, 128),
                    noticeClaimButton = Kit.Button("Mail/Btn/Receive", ClickRewardNotice).Named("button_claim_notice"))
                    .Gathered(Engine.Anchor.Center))
            .Tinted(Theme.Card).Fill().Blocking().Hidden()).Fill().Hidden();

    /// <summary>
    /// The code field takes at most 32 characters, in place of the default 64 of TextInput.
    /// </summary>
    Widget CouponPanel() => couponObj = Kit.Column(
        Kit.Row(Kit.TextInput(out codeInput, "Mail/Coupon/Input", 32),
            Kit.Button("Mail/Coupon/Btn/Redeem", ClickRedeem).Wide(240).Named("button_redeem")),
        Kit.Stack(Kit.Well(couponList).Padded(0).Fill(),
            noCouponObj = Kit.Paragraph("Mail/Coupon/Empty").Dim().Hidden()).FillX().FillY())
        .Fill().Hidden();

    /// <summary>
    /// No separate note for an empty list is needed here, as RewardHistoryList brings its own
    /// through emptyKey; NoticeList does the same.
    /// </summary>
    Widget HistoryPanel() => historyObj = Kit.Well(historyList).Padded(0).Fill().Hidden();
}
