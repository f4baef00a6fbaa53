namespace Everwick.Game.Tests;

public class DamageNumberTests
{
    static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Fact]
    public void Numbers_on_one_spot_and_past_the_edges_stand_apart_and_whole_on_the_screen()
    {
        using var arena = new Arena();
        var camera = arena.Battle.mainCam;
        var edge = camera.WorldPosition + camera.Extents;
        Vector2[] spots = [new(1, 1), new(1, 1), new(1, 1), new(1.1f, 1), edge, edge * new Vector2(-1, 1), -edge];
        foreach (var (i, spot) in spots.Index())
            EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num")
                .SetDamage((CharacterAttack.CRITICAL)(i % 3), 5_835 + i, spot);
        arena.Wait(0.2);

        var room = DamageNumberRoom.Current;
        var numbers = room.Footprints.ToList();
        Assert.InRange(numbers.Count, spots.Length - 2, spots.Length);
        foreach (var (i, number) in numbers.Index())
        {
            Assert.True(Vector2.Min(number.Min, -Screen.Size / 2) == -Screen.Size / 2, $"{number} below or left");
            Assert.True(Vector2.Max(number.Max, Screen.Size / 2) == Screen.Size / 2, $"{number} above or right");
            Assert.DoesNotContain(numbers.Take(i), older => Meet(older, number));
        }
    }

    /// <summary>
    /// The numbers of one blow come on one spot, those of the next blows close by: each keeps a clear line of a good
    /// share of its height to the others above and below, or a wide gap beside them, step after step.
    /// </summary>
    [Theory]
    [InlineData(0f, 3)]
    [InlineData(0f, 6)]
    [InlineData(40f, 5)]
    public void Numbers_of_blows_close_together_keep_a_clear_line_between_them(float drift, int count)
    {
        var room = new DamageNumberRoom { Area = () => (new(-540, -960), new(540, 960)) };
        var half = new Vector2(110, 30);
        var numbers = new List<(DamageNumberRoom.Place Place, Vector2 Wanted)>();
        for (var i = 0; i < count; i++)
        {
            numbers.Add((room.Enter(), new(i * drift, i * drift / 2)));
            foreach (var (place, wanted) in numbers)
                room.Arrange(place, wanted, half);
        }

        var shown = room.Footprints.ToList();
        Assert.Equal(count, shown.Count);
        foreach (var (i, number) in shown.Index())
        {
            foreach (var other in shown.Take(i))
            {
                var above = Math.Max(number.Min.Y - other.Max.Y, other.Min.Y - number.Max.Y);
                var beside = Math.Max(number.Min.X - other.Max.X, other.Min.X - number.Max.X);
                Assert.True(above >= 0.4f * 2 * half.Y - 0.01f || beside >= DamageNumberRoom.SideGap - 0.01f,
                    $"{number} and {other} stand {above} apart over each other and {beside} beside");
            }
        }
    }

    [Fact]
    public void A_room_too_small_for_two_lets_the_newest_in_and_sends_the_older_away()
    {
        var room = new DamageNumberRoom { Area = () => (new(0, 0), new(300, 120)) };
        var (older, newer) = (room.Enter(), room.Enter());
        var half = new Vector2(100, 30);

        var first = room.Arrange(older, new(-50, 500), half);
        Assert.Equal(new Vector2(DamageNumberRoom.SideGap + 100, 80), first);
        room.Arrange(newer, first, half);

        Assert.True(older.IsCrowdedOut);
        Assert.Single(room.Footprints);
    }

    /// <summary>
    /// The room's top leaves a number over the notice or the button, or stands it short of its gap there, as close over
    /// the knight's bars as to touch them: it goes.
    /// </summary>
    [Theory]
    [InlineData(200, 500, false, false)]
    [InlineData(60, 110, true, false)]
    [InlineData(200, 500, false, true)]
    [InlineData(60, 110, true, true)]
    [InlineData(105, 110, true, false)]
    [InlineData(105, 110, true, true)]
    public void A_number_rises_off_a_passing_notice_or_a_button_or_goes_when_the_room_has_no_other_place(
        float roomTop, float roomHalfWidth, bool goes, bool isButton)
    {
        using var arena = new Arena();
        var notice = new Box(Theme.Ink).Sized(200, 100);
        arena.World.Scene.Add(new Canvas(Layers.Popups).With(notice));
        var room = new DamageNumberRoom { Area = () => (new(-roomHalfWidth, -60), new(roomHalfWidth, roomTop)) };
        if (isButton)
            room.Covers.Add(new(notice.WorldCorners.Min, notice.WorldCorners.Max));
        else
            room.KeepClearOf(notice);
        var place = room.Enter();

        var centre = room.Arrange(place, Vector2.Zero, new(60, 20));

        // A notice is kept further off than a button: a number close over the banner reads as a part of it.
        Assert.Equal(goes, place.IsCrowdedOut);
        if (!goes)
            Assert.Equal(notice.WorldCorners.Max.Y + (isButton ? DamageNumberRoom.Gap : DamageNumberRoom.NoticeGap),
                centre.Y - 20, 0.01);
        room.StopKeepingClearOf(notice);
        room.Covers.Clear();
        Assert.Equal(Vector2.Zero, room.Arrange(room.Enter(), Vector2.Zero, new(60, 20)));
    }
}
