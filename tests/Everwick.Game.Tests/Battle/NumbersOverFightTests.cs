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
}
