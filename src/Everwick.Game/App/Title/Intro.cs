/*
 * Plays four cuts in order, each with its caption, and then returns to the title. StartIntro fades
 * to the first cut, and from there clicks drive it: isIntroPlaying decides whether a click skips
 * the running cut or raises currentIntroIdx. The skeleton's Completed event ends a cut and shows
 * the prompt for the next. Past the last cut, Finish records the prologue as seen and calls
 * TitleManager.CompleteIntro after the fades.
 */
namespace Everwick.Game;

/// <summary>The prologue of a first start. A click ends the cut that is playing, or moves on to the next.</summary>
public sealed class Intro : View
{
    const float timeScale = 0.5f;

    static readonly string[] introAnimationKeys = ["cut1", "cut2", "cut3", "cut4"];

    readonly FigureView introSkeleton = new("Title/intro");

    /// <summary>The cuts that were cut short, counted from 1.</summary>
    readonly List<int> skipList = [];

    ClickArea introObj = null!;
    Widget completeObj = null!;
    Label captionText = null!;
    int currentIntroIdx;
    bool isIntroPlaying;
    bool isClosing;

    /// <summary>
    /// Clips other than the four cuts are ignored, so they can't show the prompt.
    /// </summary>
    public Intro() => introSkeleton.Track.Completed += clip =>
    {
        if (introAnimationKeys.Contains(clip.Name))
            (isIntroPlaying, completeObj.Active) = (false, true);
    };

    /// <summary>Whether the prologue covers the title.</summary>
    public bool CoversTitle => introObj.Active;

    public void StartIntro()
    {
        isClosing = false;
        PopupManager.Instance.FadeOut(() =>
        {
            (introObj.Active, currentIntroIdx) = (true, 0);
            PopupManager.Instance.FadeIn(PlayIntro);
        });
    }

    public void ClickIntro()
    {
        if (isIntroPlaying)
        {
            introSkeleton.Track.SkipToEnd();
            // The index stays where it is; the next click, after Completed has cleared
            // isIntroPlaying, moves on.
            skipList.Add(currentIntroIdx + 1);
            return;
        }

        currentIntroIdx++;
        PlayIntro();
    }

    /// <summary>
    /// Index 3 plays the last cut and 4 finishes. The area stays clickable while the screen fades
    /// out, so isClosing keeps further clicks from finishing again.
    /// </summary>
    public void PlayIntro()
    {
        if (currentIntroIdx < introAnimationKeys.Length)
            PlayCut();
        else if (!isClosing)
            Finish();
    }

    protected override Widget Layout() =>
        new ClickArea(ClickIntro).Fill().Named("intro").Out(out introObj).Hidden().With(
            introSkeleton.Fill(),
            Kit.Title(out captionText).Wrapped().Sized(880, 240).At(Engine.Anchor.Bottom, y: 176),
            Kit.Row(Kit.Text("MainTitle/Intro/Btn/Next").Dim(), Kit.Symbol("caret_right", 32))
                .Snug().At(Engine.Anchor.Bottom, y: 96).With(ObjectTweener.Blink()).Named("next")
                .Out(out completeObj).Hidden());

    void PlayCut()
    {
        (isIntroPlaying, completeObj.Active) = (true, false);
        introSkeleton.Track.TimeScale = timeScale;
        introSkeleton.Track.Set(introAnimationKeys[currentIntroIdx]);

        // A caption still fading in from the previous cut would otherwise go on changing the alpha
        // that is reset here.
        captionText.KillTweens();
        (captionText.Text, captionText.Alpha) = (TextManager.Get($"MainTitle/Intro/Cut/{currentIntroIdx + 1}"), 0);
        captionText.FadeTo(1, 0.5f);
    }

    void Finish()
    {
        isClosing = true;
        // TitleManager.StartIntro reads this 1 on later starts and passes over the prologue.
        Preferences.Current.SetInt(PrefsKey.INTRO_VIEW, 1);
        PopupManager.Instance.FadeOut(() =>
        {
            introObj.Active = false;
            PopupManager.Instance.FadeIn(TitleManager.Instance.CompleteIntro);
        });

        // With cuts 2 and 4 skipped, the log gets type "1" and slot "2,4"; with none skipped, type
        // "2" and an empty slot.
        var skipped = string.Join(',', skipList);
        Log.Debug($"Intro closing   {skipList.Count} | {skipped}");
        AnalyticsManager.Instance.Log("log_prologue", ("type", skipList.Count > 0 ? "1" : "2"), ("slot", skipped));
    }
}
