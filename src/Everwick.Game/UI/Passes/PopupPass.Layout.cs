/*
 * Builds the pass window: five kind tabs, a description with the live count, and two pages stacked
 * in the same space. One page has season tabs and two paid tracks, the other an advert track and
 * one paid track, and UpdatePopup shows one of them through ShowSeasons or ShowAdvertLayout. Both
 * pages' buy buttons for the first paid track lead to the same ClickPurchase. The column captions
 * come from Header, whose widths have to agree with the rows of PassListItem.
 */
using Category = Everwick.Game.Chart.ContentsCategory;
using PassType = Everwick.Game.Chart.PassType;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Game;

partial class PopupPass
{
    /// <summary>
    /// Shared by both pages, so the window keeps its size when the kind changes.
    /// </summary>
    const float PageHeight = 900;

    readonly PassTabList tabList = new();
    readonly PassList noAdvertisePassList = new(hasAdvert: false);
    readonly PassList advertisePassList = new(hasAdvert: true);
    TabButtonParent tabs = null!;
    Label titleText = null!;
    Label descText = null!;
    /// <summary>
    /// This label and the next lie on top of each other. ShowCounter shows the second for the
    /// Access kind and this one for the rest.
    /// </summary>
    Label progressText = null!;
    Label progressTextTime = null!;
    /// <summary>
    /// Names the first column of the advert page. ShowCounter fills it for the Access and Monster
    /// kinds.
    /// </summary>
    Label adTabText1 = null!;
    Widget noAdvertiseObj = null!;
    Widget advertiseObj = null!;
    ButtonUtil noAdPurchaseButton = null!;
    ButtonUtil noAdPurchaseButton2 = null!;
    /// <summary>
    /// The buy button of the advert page, hidden once its track is owned.
    /// </summary>
    ButtonUtil noPurchaseObj = null!;
    ButtonUtil receiveAllButton = null!;
    /// <summary>
    /// Access and Monster have a second badge for advert rewards, which UpdatePopup lights only
    /// while the plain one is off.
    /// </summary>
    Badge accessAlert = null!;
    Badge accessAdvertiseAlert = null!;
    Badge monsterAlert = null!;
    Badge monsterAdvertiseAlert = null!;
    Badge levelAlert = null!;
    Badge stageAlert = null!;
    Badge stageMissionAlert = null!;

    protected override Widget Layout() =>
        Kit.Dialog(out titleText, Close,
            Kit.Tabs(out tabs, ClickKind,
                Kind(PassType.Access, Sub.Access, Kit.Badge(out accessAlert),
                    Kit.Badge(out accessAdvertiseAlert, Theme.Confirm)),
                Kind(PassType.Monster, Sub.Monster, Kit.Badge(out monsterAlert),
                    Kit.Badge(out monsterAdvertiseAlert, Theme.Confirm)),
                Kind(PassType.Level, Sub.Level, Kit.Badge(out levelAlert)),
                Kind(PassType.Stage, Sub.Stage, Kit.Badge(out stageAlert)),
                Kind(PassType.StageMission, Sub.StageMission, Kit.Badge(out stageMissionAlert))),
            Kit.Well(
                Kit.Caption(out descText).Colored(Theme.Text).Wrapped(),
                Kit.Stack(Kit.Heading(out progressText).Colored(Theme.Gold),
                    Kit.Heading(out progressTextTime).Colored(Theme.Gold))).Spaced(4),
            Kit.Stack(
                noAdvertiseObj = Kit.Column(
                    tabList.Named("season_tabs"),
                    Header(Kit.Caption("Pass/Target/Step"), "Pass/Reward_Type/Free_Reward",
                        "Pass/Reward_Type/Purchase_Reward", "Pass/Reward_Type/Purchase_Reward_2"),
                    Kit.Scroll(noAdvertisePassList.Named("season_steps")).FillY(),
                    Kit.Row(
                        Kit.Button("Pass/Btn/Purchase", ClickPurchase, Theme.Gold).Wide(360).Named("button_buy")
                            .Out(out noAdPurchaseButton),
                        Kit.Button("Pass/Btn/Purchase_2", ClickPurchase2, Theme.Gold).Wide(360)
                            .Named("button_buy_2").Out(out noAdPurchaseButton2)).Gathered(Engine.Anchor.Center))
                    .Spaced(12).Fill(),
                advertiseObj = Kit.Column(
                    Header(Kit.Caption(out adTabText1), "Pass/Reward_Type/Free_Reward",
                        "Pass/Reward_Type/Ads_Reward", "Pass/Reward_Type/Purchase_Reward"),
                    Kit.Scroll(advertisePassList.Named("advert_steps")).FillY(),
                    Kit.Button("Pass/Btn/Purchase", ClickPurchase, Theme.Gold).Wide(360).Named("button_buy_track")
                        .Out(out noPurchaseObj)).Spaced(12).Fill()).Sized(Length.Fill, PageHeight),
            Kit.Button("Pass/Btn/Receive_All", ClickReceiveAll).Wide(440).Named("button_receive_all")
                .Out(out receiveAllButton));

    /// <summary>
    /// The tab's number is the PassType value, which ClickKind casts back. Its name is part of the
    /// text key too, as in Pass/Tab/Level, so renaming a member changes the key that is looked up.
    /// </summary>
    static Widget Kind(PassType kind, Sub content, params ReadOnlySpan<Node> badges) =>
        Kit.Tab((int)kind, $"Pass/Tab/{kind}").With(badges).Gated(Category.Pass, content);

    static Widget Header(Label first, params ReadOnlySpan<string> tracks)
    {
        // The 220 equals the gauge's 40 plus the target text's 180 in PassListItem. Change them
        // together to keep the captions above their columns; the spacer pushes the tracks to the
        // right, as in the rows.
        var row = Kit.Row(first.Colored(Theme.DimText).Wide(220), Kit.Spacer()).Padded(Theme.Gap, 0);
        foreach (var key in tracks)
            row.Add(Kit.Caption(key).Colored(Theme.DimText).Wide(120));
        return row;
    }
}
