/*
 * Builds the title's canvas, with the status line, gauge, login buttons, server choice and start
 * area all hidden at first. The other half of the class switches them on as the boot proceeds:
 * progress shows the gauge, OnStart the servers if none is chosen, and CheckCompleteTerms the
 * start area. The prologue lies in the same canvas and shows and hides itself.
 */
namespace Everwick.Game;

partial class TitleManager
{
    readonly FigureView titleSkeleton = new("Title/title") { Skeleton = { LayersOnWholePixels = true } };
    readonly Intro introObj = new();
    Label stateText = null!;
    Label versionText = null!;
    Label percentText = null!;
    Bar gaugeBar = null!;
    Widget gaugeObj = null!;
    Widget loginObj = null!;
    Widget serverChoiceObj = null!;
    /// <summary>
    /// Its Active flag also tells OnStep that the boot is over and the player may be asked for a
    /// nickname.
    /// </summary>
    ClickArea goMainObj = null!;

    /// <summary>
    /// Called from the constructor, which works because field initializers have already created
    /// titleSkeleton and introObj by then.
    /// </summary>
    Canvas Layout() =>
        new Canvas(Layers.Scene).With(
            titleSkeleton.Fill(),
            Kit.Column(
                Kit.Text(out stateText).Outlined().Named("state").Hidden(),
                Gauge().Out(out gaugeObj).Hidden(),
                Logins().Out(out loginObj).Hidden(),
                Servers().Out(out serverChoiceObj).Hidden()).Wide(800).Spaced(24).At(Anchor.Bottom, y: 152),
            Kit.Caption(out versionText).Named("version").At(Anchor.Bottom, y: 48),
            StartArea().Out(out goMainObj).Hidden(),
            introObj);

    Widget Gauge() =>
        Kit.Column(Kit.Bar(out gaugeBar, Theme.Gold, 44), Kit.Caption(out percentText).Colored(Theme.Gold))
            .Named("gauge");

    Widget Logins() =>
        Kit.Column(
            LoginButton("lantern", "MainTitle/Login/Btn/Guest", ClickGeustLogin, Theme.Accent).Named("login_guest"),
            LoginButton("account", "MainTitle/Login/Btn/Identity", ClickGoogleLogin, Theme.Edge).Named("login_id"))
            .Spaced(24);

    static ButtonUtil LoginButton(string symbol, string key, Action onClick, Color color)
    {
        // The left padding of 128 keeps the label clear of the symbol, which is inset by 32 and 80
        // wide and so ends at 112.
        var button = Kit.Button(key, onClick, color).Sized(720, 128).Padded(new Edges(128, 4, 128, 12));
        button.text!.FontSize = Theme.HeadingSize;
        return button.With(Kit.Symbol(symbol, 80).Pinned(Anchor.Left).Inset(left: 32, bottom: 8));
    }

    /// <summary>
    /// Each button stores its server in GameManager and hides the whole choice, so it can be made
    /// once per title.
    /// </summary>
    Widget Servers() =>
        Kit.Column(
            Kit.Heading("MainTitle/Server/Choose").Outlined(),
            Kit.Row(
                Kit.Button("MainTitle/Server/Dev", ClickDev, Theme.Magic).FillX().Named("server_dev"),
                Kit.Button("MainTitle/Server/Test", ClickTest, Theme.Sky).FillX().Named("server_test"),
                Kit.Button("MainTitle/Server/Live", ClickLive).FillX().Named("server_live"))).Spaced(32);

    /// <summary>
    /// The whole screen starts the game; the line only says so. It stands above the band of the toasts, so that the
    /// word on a new name never hides it.
    /// </summary>
    ClickArea StartArea() =>
        new ClickArea(ClickStart).Fill().Named("go_main").With(
            Kit.Row(Spark(), Kit.Title("MainTitle/Btn/Start"), Spark()).Snug().Spaced(32).At(Anchor.Bottom, y: 400)
                .With(ObjectTweener.Pulse(1.06f, 1.6f)));

    static Image Spark() => new Image(Sprite.Load("Graphic/UI/sparkle")) { Color = Theme.Gold }.Sized(48);

    /// <summary>
    /// GoMain checks the terms again, so a click changes the scene only while they are accepted.
    /// </summary>
    void ClickStart()
    {
        SoundManager.Instance.PlayClick();
        GoMain();
    }
}
