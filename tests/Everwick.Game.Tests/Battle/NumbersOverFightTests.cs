namespace Everwick.Game.Tests;

public sealed class NumbersOverFightTests
{
    static bool Meet((Vector2 Min, Vector2 Max) a, Bounds b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// A late player's criticals run to long numbers, and over the gear panel the band above it is short: none may lie
    /// on the knight as drawn, nor on the surprise box flying over the field.
    /// </summary>
    [Fact]
    public void A_late_players_numbers_over_a_panel_keep_off_the_knight_and_the_flying_box()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(90);
            data.CastStrongestSkills();
        }).WithoutPopups();
        player.Tap("menu/gear").Wait(1);
        var hud = UIManager.Instance;
        hud.StartFly([DataManager.Instance.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox)[0]]);
        player.Step();
        var (covers, shown, box) = (new List<Bounds>(), 0, player.Get<Widget>("button_fly"));
        for (var frame = 0; frame < 400; frame++)
        {
            // A burst of criticals on and around the knight, as a late player's skills make.
            if (frame % 3 == 0 && BattleManager.Instance.playerCharacter is { } hero)
            {
                EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num").SetDamage(
                    (CharacterAttack.CRITICAL)(frame % 5), 13.6e12 * (1 + frame % 7),
                    hero.WorldPosition + new Vector2(frame % 4 * 0.4f - 0.6f, frame % 5 * 0.3f - 0.6f));
            }

            player.Step();
            player.WithoutPopups();
            covers.Clear();
            hud.AddHeroCovers(covers);
            if (box.IsShown)
                covers.Add(new(box.WorldCorners.Min, box.WorldCorners.Max));
            var numbers = DamageNumberRoom.Current.Footprints.ToList();
            shown += numbers.Count;
            foreach (var number in numbers)
                Assert.False(covers.Exists(cover => Meet(number, cover)),
                    $"frame {frame}: {number} on {string.Join(", ", covers.FindAll(cover => Meet(number, cover)))} of {string.Join(", ", covers)}");
        }

        // The box rests in the same short band a part of the time, and numbers that find no room beside it and the
        // knight go: the band must still have been busy.
        Assert.True(shown > 200, $"only {shown} numbers were seen in the band");
    }

    /// <summary>
    /// Over each panel the strip above it is short and the knight often stands just under the stage plate: numbers
    /// thrown at the top of the view, over the knight and along the plate, stand well clear under the plate's glass,
    /// its name and its buttons, where one against its edge reads as a part of it (a boss's bar above all).
    /// </summary>
    [Theory]
    [InlineData("growth")]
    [InlineData("gear")]
    [InlineData("skill")]
    [InlineData("shop")]
    public void Numbers_over_a_panel_keep_a_clear_gap_under_the_stage_plate(string menu)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap($"menu/{menu}").Wait(1);
        var (plate, shown) = (player.Get<Widget>("stage_plate"), 0);
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 4 == 0 && BattleManager.Instance.playerCharacter is { } hero)
            {
                var camera = BattleManager.Instance.mainCam;
                var top = camera.WorldPosition.Y + camera.Extents.Y;
                Vector2[] spots = [new(hero.WorldPosition.X, top), hero.WorldPosition + new Vector2(0.3f, 1.5f),
                    new(camera.WorldPosition.X + (frame % 3 - 1) * camera.Extents.X / 2, top - 0.2f)];
                foreach (var (i, spot) in spots.Index())
                    EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num").SetDamage(
                        (CharacterAttack.CRITICAL)((frame + i) % 5), 310_947 * (1 + i), spot);
            }

            player.Step();
            player.WithoutPopups();
            var (min, max) = plate.WorldCorners;
            foreach (var number in DamageNumberRoom.Current.Footprints)
            {
                shown++;
                var under = min.Y - number.Max.Y;
                var beside = number.Max.X < min.X || number.Min.X > max.X;
                Assert.True(beside || under >= DamageNumberRoom.NoticeGap - 1,
                    $"{menu}, frame {frame}: a number at {number} stands {under} px under the plate at {min}-{max}");
            }
        }

        Assert.True(shown > 100, $"only {shown} numbers were seen in the strip");
    }
}
