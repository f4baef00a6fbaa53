namespace Everwick.Game;

/// <summary>The gauge that shows for a moment how much nearer a draw has brought the next summon level.</summary>
public sealed class SummonResult : View
{
    const float aniDuration = 1;
    const float showDuration = 2;
    const float BandHeight = 120;
    const float Lift = 16;

    /// <summary>How high over the screen's foot the gauge reaches, with a gap above it.</summary>
    public const float Reach = Lift + BandHeight + Theme.Gap;

    Label titleText = null!;
    Label countText = null!;
    Label levelText = null!;
    Bar gaugeImage = null!;
    FrameTask? sequence;

    /// <summary>
    /// The card already includes the <paramref name="count"/> gained. However many levels that was, one is shown.
    /// </summary>
    public void ShowResult(SummonList.Data data, int count)
    {
        Active = true;
        (titleText.Text, countText.Text) =
            (TextManager.Get($"Popup/Gacha/Result/Increase_Exp/{data.type}"), $"+{count}");
        sequence?.Stop();
        sequence = StartTask(Play(Legs(data, count)));
    }

    public void Hide()
    {
        sequence?.Stop();
        Active = false;
    }

    // Over the bottom menu, which the summon popup dims meanwhile, and under the popup, which keeps above both: the
    // top bar shows who is playing and what they hold, and toasts keep the band above the menu.
    protected override Widget Layout() =>
        Kit.Well(
            Kit.Row(Kit.Text(out titleText).Left(), Kit.Text(out countText).Colored(Theme.Confirm)),
            Kit.Row(Kit.Text(out levelText).Colored(Theme.Gold), Kit.Bar(out gaugeImage, Theme.Magic)))
        .Edged(Theme.Edge, 4).Padded(32, 16).Spaced(8).Sized(720, BandHeight).At(Engine.Anchor.Bottom, y: Lift);

    static Leg[] Legs(SummonList.Data data, int count)
    {
        var (level, exp, need) = (data.currentLevel, data.currentExp, data.currentNeedExp);
        if (exp >= count)
            return [new(level, exp - count, exp, need)];

        var previous = data.GetInfo(level - 1).exp;
        return [new(level - 1, Math.Max(0, exp - count + previous), previous, previous), new(level, 0, exp, need)];
    }

    IEnumerator<Wait> Play(Leg[] legs)
    {
        foreach (var leg in legs)
        {
            levelText.Text = leg.Level.ToLevelString();
            for (var share = 0f; share < 1; share += Time.Delta * legs.Length / aniDuration)
            {
                Show(double.Lerp(leg.From, leg.To, Ease.OutQuad.Apply(share)), leg.Need);
                yield return Wait.NextFrame;
            }

            Show(leg.To, leg.Need);
        }

        yield return Yielders.Get(showDuration);
        Active = false;
    }

    void Show(double exp, double need) =>
        (gaugeImage.Amount, gaugeImage.Text) = ((float)(exp / need), $"{Math.Floor(exp)} / {need}");

    /// <summary>One run of the gauge, within one level.</summary>
    readonly record struct Leg(int Level, double From, double To, double Need);
}
