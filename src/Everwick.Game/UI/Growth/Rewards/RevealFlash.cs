/*
 * Draws a flash over a reward and scales the reward with it, both depending on the grade. Play
 * stores the grade and starts one of three clips; the running clip hands its share to Pose, which
 * sets the reward's scale and the progress that Draw paints from. Below grade 4 there is only an
 * outline and a white flash, grade 4 adds glow and rays, and higher grades add sparkles, a sound
 * and a pulsing aura.
 */
using SkiaSharp;

namespace Everwick.Game;

/// <summary>
/// The burst of light in which a reward appears: the higher its grade, the grander, and the best stay lit.
/// </summary>
public sealed class RevealFlash : Widget
{
    const int RayGrade = 4;

    readonly Sprite? glow = Sprite.Load("Graphic/UI/glow");
    readonly Sprite? rays = Sprite.Load("Graphic/UI/rays");
    readonly Widget reward;
    readonly ClipPlayer clips;
    readonly Sparkles sparkles;
    int grade;
    float progress;

    public RevealFlash(Widget reward)
    {
        this.reward = reward;
        sparkles = this.Covering().Add(new Sparkles(Theme.Text, 3));
        clips = Add(new ClipPlayer())
            .Clip("SummonRewardEffect1", 0.25f, Pose)
            .Clip("SummonRewardEffect2", 0.45f, Pose)
            .Clip("SummonRewardEffect3", 0.8f, Pose);
    }

    public string? Playing => clips.Playing;

    public void Play(int rewardGrade)
    {
        (grade, Active, sparkles.Active) = (rewardGrade, true, rewardGrade > RayGrade);
        if (grade > RayGrade)
            SoundManager.Instance.PlayEffect("SFX_Gacha_Rare");

        clips.Play(grade switch
        {
            < RayGrade => "SummonRewardEffect1",
            RayGrade => "SummonRewardEffect2",
            _ => "SummonRewardEffect3",
        });
    }

    protected override void Draw(Painter painter)
    {
        var (color, fade) = (Theme.Grade(grade), 1 - progress);
        // Drawn before the fade check, so the aura goes on after the burst itself has faded out.
        if (grade > RayGrade)
            DrawAura(painter, color);
        if (fade <= 0)
            return;

        // At full progress the light reaches 0.12 of the width below grade 4, 0.3 at grade 4 and
        // 0.6 at grade 5.
        var reach = Area.Width * Ease.OutQuad.Apply(progress) * (grade < RayGrade ? 0.12f : 0.3f * (grade - 3));
        if (glow is not null && grade >= RayGrade)
            painter.Sprite(glow, SKRect.Inflate(Area, reach + 40, reach + 40), color.Faded(fade));
        if (rays is not null && grade >= RayGrade)
            painter.Sprite(rays, SKRect.Inflate(Area, reach + 24, reach + 24), Theme.Text.Faded(fade));

        painter.Outline(SKRect.Inflate(Area, reach / 2, reach / 2), color.Faded(fade), 8, Theme.Corner + reach / 2);
        // Squaring the fade clears the white sooner than the outline: halfway through it is at
        // 0.25 while the outline is at 0.5.
        painter.Rect(Area, Color.White.Faded(fade * fade), Theme.Corner);
    }

    void DrawAura(Painter painter, Color color)
    {
        // Swings between 0.6 and 1 on the real clock, independently of the clip's progress.
        var breath = 0.8f + 0.2f * (float)Math.Sin(Time.RealNow * 4);
        for (var ring = 1; ring <= 6; ring++)
        {
            // Spreads of 4 to 24 with strokes of 7 to 27 make the rings overlap, so their faint
            // colours add up towards the reward.
            var spread = 4 * ring;
            painter.Outline(
                SKRect.Inflate(Area, spread, spread), color.Faded(0.2f * breath), spread + 3, Theme.Corner + spread);
        }
    }

    void Pose(float share)
    {
        progress = share;
        // Low grades grow from 0.6 and the others shrink from 1.5. OutBack overshoots, so the
        // scale passes 1 briefly before it settles there.
        reward.Scale = new(float.Lerp(grade < RayGrade ? 0.6f : 1.5f, 1, Ease.OutBack.Apply(progress)));
    }
}
