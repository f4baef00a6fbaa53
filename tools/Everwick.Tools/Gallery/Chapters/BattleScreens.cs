/*
 * Stages battles in Arena worlds and records them for the album. Each scene method sets up its own
 * arena and drives it to the moment to be shown; Film then takes evenly spaced small frames and
 * Keep crops them into one sheet, while full screens go through Album.Take. Waits, films and
 * pictures all move the same arena's time on, so each starts where the one before ended and their
 * order decides what is seen.
 */
using SkiaSharp;
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Tools;

/// <summary>
/// The battlefield by itself, as strips of frames: the fight, the bosses, the intros and every skill.
/// </summary>
public sealed class BattleScreens : IGalleryChapter
{
    const float FrameScale = 0.3f;
    /// <summary>
    /// Both the length of a film and the number of columns in Keep, so one film fills exactly one
    /// row.
    /// </summary>
    const int Frames = 6;

    /// <summary>The band of the screen in which the fight takes place, in design pixels from the top.</summary>
    const int BandTop = 480, BandHeight = 1000;

    static readonly Vector2[] Crowd =
        [new(2.4f, 0.2f), new(3.3f, 0.9f), new(3.1f, -0.8f), new(2, -1.4f), new(-2.3f, 1.2f)];

    public void Shoot(Album album)
    {
        using var painter = new Painter();
        Road(album, painter);
        Intros(album, painter);
        Aims(album);
        foreach (var skills in Arena.SkillIds(Chart.SkillType.Active).Chunk(3))
            Keep(album, $"skills-{skills[0]}", [.. skills.SelectMany(id => Cast(painter, id))]);
    }

    static void Road(Album album, Painter painter)
    {
        using var arena = new Arena(prepare: game =>
        {
            game.Hub.LevelupSpirit(1);
            game.Hub.EquipSpirit(1);
        });
        arena.Hero.attack.data.cri = 35;
        album.Take(arena, "walking", 0.5);
        arena.WaitUntil(() => arena.Battle.currentProgressKill.Value > 0 && arena.Hero.attack.isAttack, 30);
        album.Take(arena, "fight", 0.125);
        // Three films back to back at widening gaps: six frames each, over 0.45, 0.9 and 1.8
        // seconds, one row apiece.
        Keep(
            album,
            "fight-strip",
            [.. Film(painter, arena, 0.075), .. Film(painter, arena, 0.15), .. Film(painter, arena, 0.3)]);

        List<SKImage> bosses = [];
        foreach (var stage in (int[])[10, 90, 170])
        {
            arena.Enter(Kind.Normal, stage);
            // This has to follow Enter, because the figure is taken from the boss of the stage
            // just entered: six times its damage fits the hero's health to each boss in turn.
            arena.Hero.SetHP(arena.Battle.boss!.enemyData!.damage * 6, 0, 0);
            arena.WaitUntil(() => arena.Battle.boss.state == Character.State.ATTACK).Wait(0.15);
            bosses.AddRange(Film(painter, arena, 0.175));
            if (stage == 10)
                album.Take(arena, "boss", 0);
        }

        Keep(album, "boss-strip", bosses);
        arena.Enter(Kind.CoinStage, 1);
        album.Take(arena, "dungeon", 4);
    }

    static void Intros(Album album, Painter painter)
    {
        using var arena = new Arena();
        arena.Battle.GoStage(Kind.DefenseStage, 1);
        arena.Hero.IsInvincible = true;
        var frames = Film(painter, arena, 0.5);
        album.Take(arena, "defence", 6);
        arena.Battle.GoStage(Kind.IdleRankStage, 1);
        Keep(album, "intro-strip", [.. frames, .. Film(painter, arena, 0.8)]);
        album.Take(arena, "trial", 1);
    }

    static void Aims(Album album)
    {
        using var arena = new Arena();
        int[] skills = [21000, 11000, 31000];
        arena.Equip(skills);
        arena.Dummies(1e6, Crowd);
        arena.Battle.PauseBattle(true);
        foreach (var id in skills)
        {
            arena.Battle.DragSkillButton(arena.Hero.GetSkill(id)!, -20, 2.8f);
            album.Take(arena, $"aim-{id}", 1.5);
        }
    }

    static List<SKImage> Cast(Painter painter, int id)
    {
        using var arena = new Arena();
        arena.Equip(id);
        arena.Dummies(1e4, Crowd);
        arena.Battle.PauseBattle(true);
        arena.Wait(2);
        arena.Battle.PauseBattle(false);
        arena.Battle.Skill(id);
        var isQuick =
            arena.Hero.GetSkill(id) is { explosionPath: "", animationDatas: [{ duration: < 0.6f }] } && id != 22000;
        // Six frames at the quick gap span 0.6 seconds, the limit below which a single animation
        // can count as quick. The three listed skills get 1.35 seconds and the rest 0.9.
        return Film(painter, arena, isQuick ? 0.1 : id is 24000 or 26000 or 36000 ? 0.225 : 0.15);
    }

    internal static List<SKImage> Film(Painter painter, Driver driver, double gap) =>
        [.. Enumerable.Range(0, Frames).Select(_ => Snapshot.Take(painter, driver.Wait(gap).World, FrameScale))];

    /// <summary>
    /// Needs a list that isn't empty and whose length is a multiple of Frames. It disposes of every
    /// frame, so callers can't use them afterwards.
    /// </summary>
    internal static void Keep(Album album, string name, List<SKImage> frames)
    {
        var (width, height) = (frames[0].Width, (int)(BandHeight * FrameScale));
        using var sheet = SKSurface.Create(new SKImageInfo(width * Frames, height * frames.Count / Frames));
        foreach (var (i, frame) in frames.Index())
        {
            // Counting from 0, frame 8 lands in column 2 of row 1. Source and target have the same
            // size, so the band is cut out without rescaling, and the 2 pixels taken off leave a
            // gap between cells.
            var cell = SKRect.Create(i % Frames * width, i / Frames * height, width - 2, height - 2);
            sheet.Canvas.DrawImage(
                frame,
                SKRect.Create(0, BandTop * FrameScale, cell.Width, cell.Height),
                cell,
                SKSamplingOptions.Default);
            frame.Dispose();
        }

        using var picture = sheet.Snapshot();
        album.Add(name, picture);
    }
}
