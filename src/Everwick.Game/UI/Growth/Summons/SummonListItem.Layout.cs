/*
 * Lays out the card of one summon: a banner with the name, level and reward, a row of draw buttons
 * below, and a lock cover over the card. Widgets that exclude each other are built together here
 * and switched by SetData and the click handlers, so Layout must have run before either touches
 * the fields.
 */
namespace Everwick.Game;

partial class SummonListItem
{
    Image bgImage = null!;
    Label titleText = null!;
    Label descText = null!;
    /// <summary>
    /// Holds the level, gauge and reward; shown for summons with levels, while descText takes its
    /// place for the others.
    /// </summary>
    Widget rewardObj = null!;
    Label levelText = null!;
    Bar expGaugeBar = null!;
    CostItem rewardItem = null!;
    ButtonUtil rewardButton = null!;
    Box rateUpObj = null!;
    Label rateUpRemainTimeText = null!;
    /// <summary>
    /// The odds bubble inside the card, used by the summon that does not open the odds popup.
    /// </summary>
    ButtonUtil simpleRate = null!;
    GachaRateList simpleRateList = null!;
    /// <summary>
    /// Opens the ad tip, and gives way to adTipOnObj while the tip is open.
    /// </summary>
    ButtonUtil adTipOffObj = null!;
    ButtonUtil adTipOnObj = null!;
    Label adTipText = null!;
    SummonButton freeButton = null!;
    /// <summary>
    /// Offers the smallest draw where no advert draw exists; it shares the first place with
    /// freeButton, and one of the two is active.
    /// </summary>
    SummonButton summonButtonCostume1 = null!;
    SummonButton summonButton1 = null!;
    SummonButton summonButton2 = null!;
    ChartContentsLock chartLock = null!;

    protected override Widget Layout() =>
        Kit.Card(
            Banner(),
            Kit.Row(
                freeButton = new SummonButton(ClickFree, Theme.Confirm, isFree: true).Named("button_free"),
                summonButtonCostume1 = new(ClickSummonCostume1, Theme.Sky),
                summonButton1 = new(ClickSummon1, Theme.Sky),
                summonButton2 = new(ClickSummon2, Theme.Gold)),
            Kit.LockCover(out chartLock, Chart.ContentsCategory.Gacha)).Flowing(Flow.Column);

    /// <summary>
    /// The heights depend on each other: the top buttons end at 8 + 72 = 80, the ad tip starts at
    /// 88 and ends at 88 + 144 = 232, within the banner's 240.
    /// </summary>
    Widget Banner() =>
        Kit.Stack(
            bgImage = new Image().Fill(),
            new Sparkles(Theme.Text.Faded(0.7f), 4).Inset(left: 520, top: 32, bottom: 16),
            Kit.Column(Kit.Title(out titleText).Left(), Kit.Paragraph(out descText).Outlined().Left(), Level())
                .Spaced(12).Wide(440).At(Engine.Anchor.Left, 32),
            Kit.Row(
                Kit.IconButton("ad", ClickOpenAdTip, size: 72).Named("button_ad_tip").Out(out adTipOffObj),
                Kit.IconButton("question", ClickRate, size: 72).Named("button_rate"))
                .Spaced(8).Snug().At(Engine.Anchor.TopRight, 8, 8),
            rateUpObj = Kit.Pill(
                    Kit.Caption("Gacha/RateUp/Desc").Colored(Theme.Text).Outlined(),
                    Kit.Caption(out rateUpRemainTimeText).Colored(Theme.Text).Outlined())
                .Tinted(Theme.Danger).Edged(Theme.Ink, 4).At(Engine.Anchor.BottomRight, 16, 16),
            // The ad tip hangs under the buttons at the top, clear of the name and the level.
            adTipOnObj = Bubble(ClickCloseAdTip, Kit.Paragraph(out adTipText).InSize(Theme.CaptionSize)).Sized(464, 144)
                .At(Engine.Anchor.TopRight, 8, 88),
            simpleRate = Bubble(ClickCloseSimpleRate, simpleRateList = new()).Sized(640, 224)
                .At(Engine.Anchor.Left, 8))
        .Sized(Length.Fill, 240);

    /// <summary>
    /// The claim button covers the reward icon, so a tap on the icon claims; ShowLevel activates it
    /// only while a reward is waiting.
    /// </summary>
    Widget Level() =>
        rewardObj = Kit.Row(
            Kit.Column(
                Kit.Text(out levelText).Colored(Theme.Gold).Outlined().Left(),
                Kit.Bar(out expGaugeBar, Theme.Magic)).Spaced(8),
            Kit.Stack(
                Kit.Reward(out rewardItem, 120),
                rewardButton = Kit.Pressable(ClickReward,
                    new Box(Color.Clear, Theme.Corner).Edged(Theme.Gold).With(
                        new Sparkles(Theme.Gold, 4),
                        Kit.Pill(Kit.Caption("Gacha/Level_Reward/Btn/Receive").Colored(Theme.Text).Outlined())
                            .Tinted(Theme.Confirm).Edged(Theme.Ink, 4).Padded(16, 4).Pinned(Engine.Anchor.Top, y: -28)
                            .With(ObjectTweener.Pulse())))
                    .Covering().Named("button_reward")));

    /// <summary>
    /// Starts hidden, and a press on the bubble itself calls onClose.
    /// </summary>
    static ButtonUtil Bubble(Action onClose, Widget content) =>
        Kit.Pressable(onClose, Kit.Well(content).Edged(Theme.Edge, 4).Padded(32, 8)).Hidden();
}
