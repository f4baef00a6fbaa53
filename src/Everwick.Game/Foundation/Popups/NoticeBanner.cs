using System.Globalization;

namespace Everwick.Game;

/// <summary>A strip across which a notice from the operators scrolls, and the button that plays it again.</summary>
public sealed class NoticeBanner : View
{
    const float FadeSeconds = 0.5f;
    const float UsualFlowDuration = 2;

    Box systemMessageBg = null!;
    Label systemMessageText = null!;
    ButtonUtil notiButtonOn = null!;
    Widget bellSpot = null!;
    Tween? systemMessageTweener;
    float systemMessageTextFlowDuration = UsualFlowDuration;
    int systemMessageRepeatCount = 1;
    string lastNotiTitle = "";
    string lastNotiMessage = "";

    /// <param name="title">
    /// "background colour|text colour|seconds of a pass|passes"; the last two may be left out.
    /// </param>
    /// <param name="message">A text key, and up to two arguments after "|".</param>
    public void Show(string title, string message)
    {
        systemMessageTweener?.Kill();
        (lastNotiTitle, lastNotiMessage) = (title, message);
        ReadStyle(string.Concat(title.Where(letter => !char.IsWhiteSpace(letter))).Split('|'));
        (systemMessageText.Text, systemMessageText.Position) = (Compose(message), new(Screen.Width, 0));
        (notiButtonOn.Active, systemMessageBg.Active, systemMessageBg.Alpha) = (false, true, 0);
        systemMessageTweener = systemMessageBg.FadeTo(1, FadeSeconds).OnComplete(() => Pass(1));
    }

    public void ClickSytemMessage() => Show(lastNotiTitle, lastNotiMessage);

    public void Close()
    {
        systemMessageTweener?.Kill();
        (systemMessageBg.Active, notiButtonOn.Active) = (false, true);
    }

    protected override Widget Layout() =>
        Kit.Stack(
            new Box(Theme.Panel).Sized(Length.Fill, 88).At(Engine.Anchor.Top, y: 400).Hidden().Out(out systemMessageBg)
                .With(Kit.Text(out systemMessageText).Pinned(Engine.Anchor.Left)),
            Kit.Stack(Kit.IconButton("bell", ClickSytemMessage).Hidden().Out(out notiButtonOn)).Pinned()
                .Out(out bellSpot)).Fill();

    /// <summary>
    /// The bell stays until it is pressed, so it waits where it covers no other button: in the gap of the main
    /// screen's top bar. Any other screen may have something of its own under any spot, so there the bell waits
    /// out of sight until the main screen is back.
    /// </summary>
    protected override void OnLateStep()
    {
        var hud = UIManager.Existing is { IsShown: true } shown ? shown : null;
        bellSpot.Active = hud is not null;
        if (hud is not null && notiButtonOn.Active)
            bellSpot.Position = hud.TopBarGap();
    }

    static string Compose(string message)
    {
        if (message.Split('|') is not [var key, .. { Length: 1 or 2 } arguments])
            return TextManager.Get(message);

        try
        {
            return TextManager.Format(key, arguments);
        }
        catch (FormatException exception)
        {
            Log.Warning($"The notice \"{key}\" doesn't fit its arguments", exception);
            return TextManager.Get(key);
        }
    }

    void ReadStyle(string[] fields)
    {
        if (fields.Length < 2)
            return;

        if (Color.TryParse(fields[0], out var background))
            systemMessageBg.Color = background with { A = 255 };
        if (Color.TryParse(fields[1], out var foreground))
            systemMessageText.Color = foreground;

        var invariant = CultureInfo.InvariantCulture;
        systemMessageTextFlowDuration =
            float.TryParse(fields.ElementAtOrDefault(2), NumberStyles.Float, invariant, out var seconds)
                && float.IsFinite(seconds)
                ? seconds
                : UsualFlowDuration;
        systemMessageRepeatCount = int.TryParse(fields.ElementAtOrDefault(3), invariant, out var passes) ? passes : 1;
    }

    void Pass(int number)
    {
        systemMessageText.Position = new(Screen.Width, 0);
        systemMessageTweener = systemMessageText
            .MoveXTo(-systemMessageText.Size.X, systemMessageTextFlowDuration, Ease.Linear)
            .OnComplete(() =>
            {
                if (number < systemMessageRepeatCount)
                    Pass(number + 1);
                else
                    systemMessageTweener = systemMessageBg.FadeTo(0, FadeSeconds).OnComplete(Close);
            });
    }
}
