/*
 * Plays the game through a simulated player and checks what the main screen shows: the bars, side
 * columns, enemy pointers, damage numbers, offer clocks and passing notices. A test builds a
 * Player in the main scene, quiets popups or fighting when they would disturb it, acts by taps or
 * direct calls to the game's singletons, lets game time run, and then reads texts, corners or
 * state. Game state advances when the player steps or waits, so an assertion placed before that
 * would see the screen as it was. The singletons belong to the running game, so they are used
 * after the Player is made.
 */
using SkiaSharp;
using Category = Everwick.Game.Chart.ContentsCategory;
using Kind = Everwick.Game.BattleManager.Type;

namespace Everwick.Game.Tests;

/// <summary>
/// World coordinates point up, so a widget's Min corner is its lower left and Max its upper right.
/// The overlap checks here mostly compare with strict signs: two rectangles that merely share an
/// edge do not count as touching. A box from 0 to 100 and one from 100 to 150 pass as apart.
/// </summary>
public sealed class HudTests
{
    /// <summary>
    /// A property and not a field, so that each use asks for the instance of the game running at
    /// that moment instead of keeping one from an earlier Player.
    /// </summary>
    static BattleManager Battle => BattleManager.Instance;

    /// <summary>
    /// The ways an aim can end while the finger is down. Release is the one that must also cast the
    /// skill; the other two give time back its speed and leave the skill unused.
    /// </summary>
    public enum AimEnd { Release, FocusLost, Hidden }

    /// <summary>
    /// Holds a skill's aim, ends it in one of three ways, and expects normal time in each case but
    /// a running cooldown after a release alone.
    /// </summary>
    [Theory]
    [InlineData(AimEnd.Release)]
    [InlineData(AimEnd.FocusLost)]
    [InlineData(AimEnd.Hidden)]
    public void Aiming_slows_time_until_it_ends_in_any_way(AimEnd end)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        // The skill objects are looked up from the running battle, and the lookup below is not
        // checked for null, so the fight has to be on first.
        player.WaitUntil(() => Battle.isBattle);
        var skill = Battle.GetPlayerSkill(player.Data.GetCurrentSkillDatas(player.Data.GetSkillSetNum())[0].id)!;
        // The skill must be ready and the knight free of any other skill. Were it already cooling
        // down, the last assertion would find a cooldown that this aim did not start.
        player.WaitUntil(() => skill.state == CharacterSkill.State.Ready && !Battle.playerCharacter!.isSkill, 30);

        // The finger stays down after the drag, so the aim is still open; the single step lets the
        // game take in the drag before the time scale is read.
        player.Drag("skill_bar/0", new(120, 60), release: false).Step();
        Assert.Equal(0.1f, Time.Scale);

        if (end == AimEnd.Release)
            player.Up();
        else if (end == AimEnd.FocusLost)
            player.World.SetFocused(false);
        else
            player.Get<Widget>("skill_bar").Active = false;
        player.Wait(1);

        // The pair is compared as one value: (1, true) after a release, (1, false) when focus is
        // lost or the bar is hidden. A cooldown above zero is the sign that the skill was cast.
        Assert.Equal((1, end == AimEnd.Release), (Time.Scale, skill.currentCool.Value > 0));
    }

    /// <summary>
    /// Goes into a dungeon, opens its exit dialog and closes it again, then leaves for good. The
    /// side menu and the fight bars swap places just on entering and leaving, not on a cancelled
    /// exit.
    /// </summary>
    [Fact]
    public void A_dungeon_keeps_the_side_menu_away_and_takes_its_bars_with_it()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.OpenDungeon(Kind.EquipmentStage).Tap("button_enter").Step().WaitUntil(() => Battle.isBattle, 20);

        player.Tap("button_exit").Tap("PopupDungeonExit/close").Wait(1);
        Assert.Equal((false, true), (player.Sees("button_option"), UIManager.Instance.IsShowingFightBars));
        // A boss's bar is its health, which no word needs to explain.
        Assert.False(player.Sees("fight_bars/left"));

        // The step stands before the wait so that the leaving can begin; a wait on isBattle alone
        // would be met at once if the dungeon's own fight still counted.
        player.Tap("button_exit").Tap("button_leave").Step().WaitUntil(() => Battle.isBattle, 20);
        Assert.Equal((true, false), (player.Sees("button_option"), UIManager.Instance.IsShowingFightBars));
    }

    /// <summary>
    /// Reads the number of enemies at the start, then sets the kill counter by hand. With 50
    /// enemies the bar must say "50 / 50" first and "47 / 50" after three kills: it counts down,
    /// though the counter behind it counts up.
    /// </summary>
    [Fact]
    public void A_dungeons_bar_says_that_it_counts_the_enemies_still_to_beat()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.OpenDungeon(Kind.CoinStage).Tap("button_enter").Step().WaitUntil(() => Battle.isBattle, 20);
        var (count, caption) = (Battle.needEnemyCount, TextManager.Get("Battle/Dungeon/Enemies_Left"));
        // The second set has to lie within the first, so the bar may show further texts beside the
        // caption and the count.
        Assert.Subset(Shown(), new HashSet<string> { caption, $"{count} / {count}" });

        Battle.currentProgressKill.Value = 3;
        player.Step();
        Assert.Subset(Shown(), new HashSet<string> { caption, $"{count - 3} / {count}" });

        HashSet<string> Shown() => [.. player.Texts("fight_bars")];
    }

    [Fact]
    public void A_late_players_left_column_keeps_above_the_skill_bar_and_the_drops_land_clear_of_it()
    {
        // GrowUntilStage runs before the scene opens, so the column is laid out for a player who
        // has come that far. The purchases and the rate-up below are made in the running game and
        // add to what the column has to hold.
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.Data.PurchaseRemoveAdvertise();
        player.Data.PurchaseAutoSurpriseBox();
        player.WithoutPopups().Wait(2);
        UIManager.Instance.UpdateGachaRateUp(Chart.GachaType.Weapon);
        var column = player.Get<Widget>("side_column");
        var buttons = column.Children.ToArray().OfType<Widget>().Where(child => child.Active).ToList();
        // A column with few buttons would pass the height check without trouble; six or more make
        // it a real test.
        Assert.True(buttons.Count >= 6);
        // Bounds builds its rectangle in world coordinates, so Bottom is the upper edge of the
        // auto button and Top, below, the lower edge of a column button. The column must begin at
        // or above the auto button.
        var skillBarTop = Bounds(player.Get<Widget>("button_auto")).Bottom;
        Assert.All(buttons, button => Assert.True(Bounds(button).Top >= skillBarTop));

        // The empty name stands for the bare main screen; the other two open a panel first. The
        // buttons were gathered once, but their bounds are read anew on each check, so they are
        // judged where they stand over that panel.
        foreach (var panel in (string[])["", "menu/growth", "menu/summon"])
        {
            if (panel != "")
                player.Tap(panel);
            // Two drops in sight at once, so that the place of a second one in the stack is
            // checked as well as the first.
            player.WaitUntil(() => Toasts().Count() >= 2, 20);
            Assert.All(Toasts(), toast => Assert.DoesNotContain(buttons.Append(player.Get<Widget>("stage_plate")),
                button => Bounds(button).IntersectsWith(Bounds(toast))));
        }

        IEnumerable<MainRewardItem> Toasts() =>
            UIManager.Instance.mainRewardObj.Children.ToArray().OfType<MainRewardItem>().Where(toast => toast.Active);
    }

    /// <summary>
    /// Compares the two side columns before, during and after an open panel: fewer buttons may show
    /// over it, those that do must be whole and clear of it, and closing it has to bring back the
    /// same counts and the same geometry.
    /// </summary>
    [Theory]
    [InlineData("menu/growth", false)]
    [InlineData("menu/gear", false)]
    [InlineData("menu/skill", false)]
    [InlineData("menu/summon", false)]
    [InlineData("menu/shop", false)]
    [InlineData("menu/gear", true)]
    [InlineData("menu/dungeon", true)]
    public void Over_an_open_panel_the_side_columns_show_whole_buttons_above_it_and_the_guide(string panel, bool isLate)
    {
        using var player = isLate
            ? Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups()
            : Player.InMainScene(guide: 24).WithoutPopups();
        player.Wait(1);
        string[] sides = ["side_column", "top_menu"];
        var before = Array.ConvertAll(sides, Shown);
        // Taken before the panel opens, as text with corners, scale and position, so that the
        // comparison at the end notices even a small leftover of the shrinking.
        var looks = Looks();
        // The buttons that are always on the left, the buffs last among them, stay there over every panel.
        Category[] kept = [Category.HotTime, Category.Mail, Category.Event, Category.RewardBuff];
        Assert.Subset(Left(), new HashSet<Category>(kept));
        player.Tap(panel).Wait(1);

        Assert.Subset(Left(), new HashSet<Category>(kept));
        var floors = new[] { player.Get<Widget>("guide_mission"), UIManager.Instance.currentPopup! };
        foreach (var (i, side) in sides.Index())
        {
            var shown = Shown(side);
            // Both columns must keep at least one button. The left one, at index 0, may keep them
            // all; the top menu has to give up one or more, so with 8 before, 1 to 7 are accepted.
            Assert.InRange(shown.Count, 1, before[i].Count - (i == 0 ? 0 : 1));
            // The button's rectangle is made one unit shorter at its top and at its foot before
            // the test, so one that rests on the panel or guide bar, or dips into it by less than
            // that, still passes.
            Assert.All(shown, button => Assert.DoesNotContain(floors, floor => Bounds(floor).IntersectsWith(
                SKRect.Inflate(Bounds(button), 0, -1))));
        }

        UIManager.Instance.ClosePopup();
        player.Wait(1);
        Assert.Equal(before.Select(buttons => buttons.Count), sides.Select(side => Shown(side).Count));
        // The plates that shrank over the panel are as they were, each button where it stood.
        Assert.Equal(looks, Looks());

        // Returns what the search under the column finds, with no test of IsShown; Looks and Left
        // add that test themselves.
        List<ChartContentsLock> Shown(string side) => player.Get<Widget>(side).FindAll<ChartContentsLock>();
        // The "and" binds before the "or": a part counts when it is a shown plate, or when it is
        // the button itself, whose own visibility was tested one step earlier.
        List<string> Looks() => Shown("side_column").Where(button => button.IsShown).SelectMany(button =>
            button.FindAll<Widget>().Where(part => part.IsShown && part.Name == "plate" ||
                part == button).Select(part => $"{part.WorldCorners} {part.Scale} {part.Position}")).ToList();
        HashSet<Category> Left() => [.. Shown("side_column").Where(button => button.IsShown).Select(button => button.category)];
    }

    [Fact]
    public void Over_a_panel_the_left_columns_words_and_marks_stay_apart_on_the_smaller_plates()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        // Back after the first days' offers have run out, with the auto move on: the strip over a panel holds the
        // column's first plates, shrunk, the rest waiting for the panel to close.
        // The day's attendance waits until what greets the player is put away, and then rises by itself.
        player.Restart(TimeSpan.FromDays(3)).WithoutPopups().Wait(2);
        player.WithoutPopups();
        // The auto move's button is part of what crowds the column; without it the layout under
        // test would not be the one described above.
        Assert.True(player.Sees("button_auto_move"));
        player.Tap("menu/growth").Wait(1);

        // Labels that are hidden or empty have boxes too, which could lie over others without any
        // reader noticing, so they are left out.
        var words = player.Get<Widget>("side_column").FindAll<Label>()
            .Where(label => label.IsShown && label.Text.Length > 0).ToList();
        // Their boxes hold the outline's margin: the letters themselves lie further in.
        Assert.All(words, word => Assert.DoesNotContain(words, other => other != word && Overlap(word, other) > 8));

        // Gives the depth of the overlap along the axis where it is smaller, and a negative number
        // when the boxes are apart. Boxes that share 10 across and 5 up give 5, which stays within
        // the 8 allowed; 10 across and 9 up give 9 and fail.
        static float Overlap(Widget a, Widget b)
        {
            var ((aMin, aMax), (bMin, bMax)) = (a.WorldCorners, b.WorldCorners);
            return Math.Min(Math.Min(aMax.X, bMax.X) - Math.Max(aMin.X, bMin.X),
                Math.Min(aMax.Y, bMax.Y) - Math.Max(aMin.Y, bMin.Y));
        }
    }

    /// <summary>
    /// Opens the drawer and then closes it, running the lock check after each. The check lays the
    /// column out again and must keep whichever state the player chose, in both directions.
    /// </summary>
    [Fact]
    public void The_side_drawer_stays_open_through_a_level_or_a_stage_won_until_the_player_closes_it()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Tap("button_expand").Wait(0.5);

        // Every bit of progress checks the locks again, and lays the column out with them.
        ContentLockManager.Instance.UpdateContents();
        player.Wait(0.5);
        // The three values go together: open means the inner button and the closing button show
        // and the opening one does not. The closed state below is the exact reverse.
        Assert.Equal((true, true, false), Drawer());

        player.Tap("button_collapse").Wait(0.5);
        ContentLockManager.Instance.UpdateContents();
        player.Wait(0.5);
        Assert.Equal((false, false, true), Drawer());

        (bool Out, bool Closer, bool Opener) Drawer() =>
            (player.Sees("button_sleep"), player.Sees("button_collapse"), player.Sees("button_expand"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Pointers_to_enemies_out_of_sight_keep_off_the_side_columns_and_the_guide(bool isLate)
    {
        using var player = isLate
            ? Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups()
            : Player.InMainScene(guide: 61).WithoutPopups();
        if (isLate)
        {
            player.Data.PurchaseAutoSurpriseBox();
            UIManager.Instance.UpdateGachaRateUp(Chart.GachaType.Weapon);
            player.WithoutPopups().Tap("button_expand").Wait(1);
        }

        // With the battle paused, the one enemy placed in each round is the one that has a
        // pointer, which the single match further down depends on.
        Battle.PauseBattle(true);
        var camera = Battle.mainCam;
        var covers = new List<Bounds>();
        UIManager.Instance.AddFieldCovers(covers);
        // Makes sure that the covers include something that ends below 60, down beside the field,
        // since covers near the top alone would hardly stand in a pointer's way.
        Assert.Contains(covers, cover => cover.Max.Y < 60);
        var guide = player.Get<Widget>("guide_mission");
        Assert.True(guide.IsShown);
        // The guide bar joins the covers, so one check serves for the buttons and the guide
        // together.
        covers.Add(new(guide.WorldCorners.Min, guide.WorldCorners.Max));
        var (pointers, stepped) = (Assert.Single(Battle.FindAll<IndicatorManager>()), 0);
        // Multiples of the camera's extents, from its centre: the points run from below the view
        // to above it. The sum of tenths is not exact, so y is compared with a limit and not for
        // equality, while x comes from a fixed list and can be tested against 0.
        for (var y = -1.2f; y <= 1.2f; y += 0.1f)
        {
            foreach (var x in (float[])[-1.5f, 0, 1.5f])
            {
                // Straight above or below the centre, an enemy nearer than 1.1 extents is in view
                // or hardly out of it, so a pointer is not looked for.
                if (x == 0 && Math.Abs(y) < 1.1f)
                    continue;

                // The previous round's enemy must go first, or there would be two pointers and the
                // single match would fail.
                pointers.RemoveAll();
                pointers.AddEnemy(new Node { Position = camera.WorldPosition + camera.Extents * new Vector2(x, y) });
                player.Step(2);
                var pointer = Assert.Single(Battle.FindAll<EnemyIndicator>());
                var footprint = pointer.Footprint;
                Assert.DoesNotContain(covers, cover => footprint.Min.X < cover.Max.X && footprint.Max.X > cover.Min.X &&
                    footprint.Min.Y < cover.Max.Y && footprint.Max.Y > cover.Min.Y);
                // Counts pointers that stand neither at the middle nor far out at the side. A late
                // player's crowded screen must produce at least one, which the last assertion asks
                // for.
                stepped += Math.Abs(pointer.Position.X) is > 10 and < 470 ? 1 : 0;

                // Beside the open row of the side menu a pointer goes round it, not across the field to the far side;
                // only the knight, standing in its way on that side with no room over or under it, sends it on past.
                var knightInTheWay = UIManager.Instance.HeroCovers.Exists(part =>
                    Math.Sign(part.Min.X + part.Max.X) == Math.Sign(x) &&
                    part.Min.Y < footprint.Max.Y && part.Max.Y > footprint.Min.Y);
                // An enemy at x = -1.5 must have its pointer left of the centre, one at 1.5 right
                // of it. Enemies straight above or below have no side to keep, and their sign of 0
                // would demand a pointer at exactly 0.
                if (x != 0 && !knightInTheWay)
                    Assert.Equal(Math.Sign(x), Math.Sign(pointer.Position.X));
            }
        }

        // The late player's column and the open row reach down beside the field: some pointers stood on them.
        Assert.True(!isLate || stepped > 0);
    }

    [Fact]
    public void Numbers_along_the_edges_of_the_field_keep_off_the_side_buttons_that_reach_into_it()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.Data.PurchaseAutoSurpriseBox();
        UIManager.Instance.UpdateGachaRateUp(Chart.GachaType.Weapon);
        player.WithoutPopups().Wait(1);
        var camera = Battle.mainCam;
        var covers = new List<Bounds>();
        UIManager.Instance.AddFieldCovers(covers);

        // The auto move's chest sticks out of the left column, over the edge of the field.
        var left = Bounds(player.Get<Widget>("side_column")).Right;
        // Asks for a cover left of the centre that reaches past the column's right edge. Without
        // such a button the numbers would have nothing to keep off.
        Assert.Contains(covers, cover => cover.Max.X > left && cover.Min.X < 0);
        for (var frame = 0; frame < 400; frame++)
        {
            // Two frames on the left, then two on the right. Since 37 shares no factor with 200,
            // the heights pass through all 200 steps from -1 to 0.99 before they repeat: frame 1
            // gives -0.63, frame 2 gives -0.26, frame 3 gives 0.11.
            var (side, height) = (frame % 4 < 2 ? -1 : 1, (frame * 37 % 200 - 100) / 100f);
            // The amounts grow from 5,835 to about 2.27 million and the kinds of hit change in
            // turn, so that numbers of different widths meet at the same edges. With cycles of 4
            // and 5, a pairing comes back after 20 frames.
            EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num").SetDamage(
                (CharacterAttack.CRITICAL)(frame % 5), 5_835 * Math.Pow(7.3, frame % 4),
                camera.WorldPosition + camera.Extents * new Vector2(side, height));
            player.Step();
            // AddFieldCovers adds to the list it is given. The list is emptied first so that the
            // numbers are judged by where the buttons are in this frame.
            covers.Clear();
            UIManager.Instance.AddFieldCovers(covers);
            Assert.DoesNotContain(DamageNumberRoom.Current.Footprints, number => covers.Exists(cover =>
                number.Min.X < cover.Max.X && number.Max.X > cover.Min.X && number.Min.Y < cover.Max.Y &&
                number.Max.Y > cover.Min.Y));
        }
    }

    [Theory]
    [InlineData("menu/gear")]
    [InlineData("menu/summon")]
    public void Over_a_tall_panel_the_knight_at_an_end_of_the_map_stands_between_the_side_columns(string panel)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap(panel).Wait(1);

        // The view drawn back over the panel goes as near the map's ends as the usual one.
        var hero = Battle.playerCharacter!.WorldPosition;
        // The knight has to be still near the left end of the map, as it is there that a camera
        // held back by the map's edge could put him under a column.
        Assert.True(hero.X < -10, "the knight has only just set out from the left end");
        // The knight's place is in the field's coordinates and the columns are on the canvas, so
        // it is converted before the two are compared. The margin of 64 on each side allows for
        // his width around that point.
        var feet = Battle.mainCam.WorldToCanvas(hero);
        Assert.InRange(feet.X, Bounds(player.Get<Widget>("side_column")).Right + 64,
            Bounds(player.Get<Widget>("top_menu")).Left - 64);
    }

    [Theory]
    [InlineData("menu/growth", 0.5f)]
    [InlineData("menu/growth", 3f)]
    [InlineData("menu/summon", 3f)]
    public void Over_a_panel_the_knight_shows_whole_plume_and_all_under_the_stage_plate(string panel, float walked)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Wait(walked).Tap(panel).Wait(1);

        // The whole figure, plume included, from the view that has drawn back over the panel.
        var figure = Battle.playerCharacter!.skeletonAnimation;
        // The plume's tip is taken as a point at the figure's full height in its own space,
        // carried into the field and from there to the canvas, where the plate's corners are.
        var plume = Battle.mainCam.WorldToCanvas(figure.ToWorld(new(0, figure.Height)));
        var plate = player.Get<Widget>("stage_plate");
        Assert.True(plume.Y <= plate.WorldCorners.Min.Y, $"plume {plume.Y} under the plate from {plate.WorldCorners.Min.Y}");
    }

    /// <summary>
    /// Checks the countdown under each timed offer in three languages and then over a panel,
    /// because the words and the plate's size both change how much room the clock needs.
    /// </summary>
    [Fact]
    public void A_timed_offers_clock_of_days_keeps_a_margin_to_the_windows_edge_and_reads_on_one_line()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        player.Wait(1);
        // A space in the text shows that a clock with days beside its hours is on the screen: that
        // is the long form that the width has to hold.
        Assert.Contains(Clocks(), clock => clock.Text.Contains(' '));
        AssertInside();
        // English comes last, so the check over the panel that follows runs with English words.
        foreach (var locale in (Locale[])[Locale.KOR, Locale.JP, Locale.EN])
        {
            TextManager.Instance.ChangeLocale(locale);
            player.Wait(1.2);
            AssertInside();
        }

        // Over a panel, where the plates that stay shrink.
        player.Tap("menu/growth").Wait(1);
        AssertInside();

        List<Label> Clocks() => player.World.Root.FindAll<TimeEventListItem>()
            .FindAll(offer => offer.Active && offer.IsShown).ConvertAll(offer => (Label)offer.Find("time")!);

        void AssertInside()
        {
            // The canvas is centred on the world's origin; the side buttons stand 52 in from its left edge.
            var (edge, column) = (-Engine.Screen.Width / 2, Bounds(player.Get<Widget>("side_column")));
            Assert.All(Clocks(), clock =>
            {
                Assert.False(clock.Spills);
                // Its days stand beside its hours, not on a line of their own.
                Assert.True(clock.Size.Y < 1.6f * clock.FontSize, $"\"{clock.Text}\" is {clock.Size.Y} high");
                // The text must lie between 32 in from the window's edge and the column's right
                // side. On a canvas 1080 wide the edge is at -540, so a clock may start at -508 at
                // the earliest.
                Assert.InRange(Bounds(clock).Left, edge + 32, column.Right);
                Assert.InRange(Bounds(clock).Right, edge + 32, column.Right);
            });
        }
    }

    [Fact]
    public void Every_side_button_bears_a_name_in_words_and_not_only_a_countdown()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.Wait(1);

        var buttons = new[] { "side_column", "top_menu" }.SelectMany(side => player.Get<Widget>(side)
            .FindAll<ChartContentsLock>()).Where(button => button.IsShown).ToList();
        // The button with a countdown has to be among those checked, as it is the one whose name a
        // clock could crowd out.
        Assert.Contains(buttons, button => button.category == Category.HotTime);
        Assert.All(buttons, button => Assert.True(
            button.FindAll<Label>().Exists(label => label.IsShown && label.Text.Any(char.IsLetter)),
            $"{button.category} has no name"));
        Assert.Contains(player.Texts("button_hot_time"), text => text.Contains(TextManager.Get("HotTime/Title")));
    }

    /// <summary>Where a widget lies in the world, which points up: the rectangle's top is its lower edge.</summary>
    static SKRect Bounds(Widget widget) => SKRect.Create(
        widget.WorldPosition.X - widget.Size.X / 2, widget.WorldPosition.Y - widget.Size.Y / 2, widget.Size.X,
        widget.Size.Y);

    /// <summary>
    /// Asks for the target of each tutorial step and sees the step turn to Focus, while the table's
    /// rows keep their actions and positions. The steps a mission hands out must therefore be
    /// separate objects from the rows.
    /// </summary>
    [Fact]
    public void Turning_the_guides_hand_leaves_the_tutorial_table_as_it_is()
    {
        using var player = Player.InMainScene(guide: 12);
        var table = player.Data.Rows<Chart.TutorialInfo>(Chart.TableName.Tutorial);
        // The values are copied out into tuples here. Keeping the rows themselves would compare
        // the table with itself at the end.
        var before = Array.ConvertAll(table, row => (row.Action, row.Msg_Position));

        foreach (var step in player.Data.GetGuideMission()!.tutorials)
        {
            // The returned text is not used; what counts is the effect that the call leaves on the
            // step.
            GuideTooltipManager.GetTargetString(Chart.MissionType.Skill_Equip, 0, step);
            Assert.Equal(Chart.TutorialAction.Focus, step.Action);
            Assert.DoesNotContain(step, table);
        }

        Assert.Equal(before, table.Select(row => (row.Action, row.Msg_Position)));
    }

    /// <summary>
    /// Two changes are made with no step between them, up by 900 and then to the net amount. A net
    /// of 0 must show nothing and 250 must show "+250"; the passing 900 must not appear in either
    /// case.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(250, true)]
    public void Only_the_net_change_of_the_score_is_announced(double net, bool isShown)
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        var (display, score) = (player.Popups.battleScoreChange, StatusManager.Instance.BattleScore.Value);

        display.ChangeScore(score + 900);
        display.ChangeScore(score + net);
        player.Wait(1.3);

        Assert.Equal(isShown, player.Texts().Exists(text => text.Contains("+250")));
        Assert.DoesNotContain(player.Texts(), text => text.Contains("+900"));
    }

    /// <summary>
    /// A stat held in training for four seconds while something else settles the score on its way: a guide mission
    /// done a second into the hold, or the knight going up a level, and with it the banner, halfway through the hold,
    /// as it is let go, or before the score settles; or a banner alone that comes as the pill counts, which it waits
    /// out to count again.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("guide", 1)]
    [InlineData("level", 2)]
    [InlineData("level", 4)]
    [InlineData("level", 4.9)]
    [InlineData("banner", 5.7)]
    public void After_a_held_level_up_the_pill_says_the_whole_change_once(string meanwhile, double at)
    {
        // Plenty of gold, so that the hold can go on buying for its four seconds.
        using var player = Player.InMainScene(gold: 1e7, guide: 12).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        player.Tap("menu/growth").Wait(1);
        var start = StatusManager.Instance.BattleScore.Value;
        var button = player.Get<Widget>("training/0/button_enable").WorldPosition;

        var shown = new List<string>();
        player.Down(button);
        // Twelve seconds at 40 steps each, which leaves time after the release at step 160 for the
        // score to settle and the pill to count to its end.
        for (var step = 0; step < 40 * 12; step++)
        {
            if (step == 40 * 4)
                player.Up(button);
            // The moment in seconds becomes a step number: 4.9 gives 196 and 5.7 gives 228. At 4
            // it falls on step 160 together with the release, which comes first in the loop. The
            // empty name matches no branch, so that case is a plain hold.
            if (step == (int)(40 * at) && meanwhile == "guide")
                player.Data.CompleteLevelup();
            if (step == (int)(40 * at) && meanwhile == "banner")
                PopupLevelup.Announce(player.Data.GetPlayerLevel() + 1, []);
            if (step == (int)(40 * at) && meanwhile == "level")
            {
                player.Data.PlayerRecord.Exp += 1e6;
                player.Data.UpdatePlayerLevel();
            }

            player.Step();
            foreach (var text in player.Texts(nameof(BattleScoreChange)))
            {
                // A text is kept when it differs from the last one kept, so the list tells the
                // sequence of what was shown and not how long each text stayed.
                if (shown.Count == 0 || shown[^1] != text)
                    shown.Add(text);
            }
        }

        var end = StatusManager.Instance.BattleScore.Value;
        Assert.True(end > start + 1_000);
        // Both scores are rounded before they are subtracted, so the change matches the whole
        // numbers that a player can compare on the screen.
        var whole = $"( +{(Math.Round(end) - Math.Round(start)).ToCurrencyString()} )";
        Assert.NotEmpty(shown);
        // From its first figure on, the pill has to carry the final change; a part of it shown
        // early, and the rest later, would fail here.
        Assert.All(shown, text => Assert.EndsWith(whole, text));
        Assert.Equal($"{end.ToCurrencyString()}  {whole}", shown[^1]);
        // The final figure may come up once in the sequence. A pill that counted through again
        // after reaching it would bring it in a second time. The space after the number keeps a
        // longer number with the same beginning from matching.
        Assert.Single(shown, text => text.StartsWith(end.ToCurrencyString() + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_score_pill_keeps_its_width_while_its_figure_counts()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        var display = player.Popups.battleScoreChange;
        // Every digit from the narrowest to the widest passes by on the way.
        display.InitScore(11_111);
        display.ChangeScore(88_888);

        var (texts, widths) = (new HashSet<string>(), new HashSet<float>());
        for (var step = 0; step < 40 * 2; step++)
        {
            player.Step();
            // Steps in which the pill is not in sight have no width to compare and are passed
            // over.
            if (!player.Sees($"{nameof(BattleScoreChange)}/pill"))
                continue;

            texts.UnionWith(player.Texts(nameof(BattleScoreChange)));
            widths.Add(player.Get<Widget>($"{nameof(BattleScoreChange)}/pill").Size.X);
        }

        // Proves that the figure really counted. A pill that jumped straight to its end would keep
        // its width too, and would show nothing about the digits between.
        Assert.True(texts.Count > 5, string.Join(", ", texts));
        Assert.Single(widths);
    }

    /// <summary>
    /// The change is the difference of the rounded scores. 9,876.6 and 10,314.2 are written 9,877
    /// and 10,314, so +437, although the exact difference of 437.6 would round to 438. Likewise 100
    /// to 51 gives -49, and not the -50 that -49.8 would give.
    /// </summary>
    [Theory]
    [InlineData(9_876.6, 10_314.2, "10,314  ( +437 )")]
    [InlineData(100.4, 50.6, "51  ( -49 )")]
    public void The_announced_change_adds_up_to_the_score_as_written(double from, double to, string shown)
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        var display = player.Popups.battleScoreChange;

        display.InitScore(from);
        display.ChangeScore(to);
        player.Wait(1.3);

        Assert.Contains(shown, player.Texts(nameof(BattleScoreChange)));
    }

    /// <summary>
    /// Compares what the running game has worked out after a long fight with what a fresh start
    /// works out from the saved state. A difference would mean that a gain was missed or counted
    /// twice along the way.
    /// </summary>
    [Fact]
    public void The_score_and_the_better_gear_on_offer_after_a_while_of_drops_are_those_of_the_next_start()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var start = StatusManager.Instance.BattleScore.Value;
        player.Wait(600);
        // Both are read before the restart, which replaces the game that they come from.
        var (score, offer) = (StatusManager.Instance.BattleScore.Value, Offer());

        player.Restart().Wait(1);

        Assert.True(score > start);
        // An empty offer on both sides would be equal too; the arrow makes sure that better gear
        // was really on offer.
        Assert.StartsWith("▲", offer);
        Assert.Equal((StatusManager.Instance.BattleScore.Value, Offer()), (score, offer));

        string Offer() => player.Sees("button_wear")
            ? player.Get<Widget>("button_wear").FindAll<Label>()[1].Text
            : "";
    }

    /// <summary>
    /// Sends a score change and a level banner while a dialog is open. Neither may show; once the
    /// dialog closes the banner comes first, and the pill follows when the banner has gone.
    /// </summary>
    [Fact]
    public void Passing_notices_wait_until_no_dialog_title_can_be_covered()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        var score = StatusManager.Instance.BattleScore.Value;
        player.Popups.Open<PopupOption>();
        player.Step(2);

        player.Popups.battleScoreChange.ChangeScore(score + 100);
        player.Popups.battleScoreChange.ChangeScore(score + 250);
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        player.Wait(1.3);
        Assert.DoesNotContain(player.Texts(), text => text.Contains("+250"));
        Assert.False(player.Sees(nameof(PopupLevelup)));

        player.Press(Key.Back).Wait(0.5);
        Assert.True(player.Sees(nameof(PopupLevelup)));
        Assert.DoesNotContain(player.Texts(), text => text.Contains("+250"));
        player.Wait(4);
        Assert.False(player.Sees(nameof(PopupLevelup)));
        Assert.Contains(player.Texts(), text => text.Contains("+250"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("stage_mission/button_open")]
    [InlineData("button_event")]
    [InlineData("button_expand")]
    [InlineData("menu/growth")]
    [InlineData("menu/gear")]
    [InlineData("menu/shop")]
    public void Passing_notices_lie_under_the_stage_plate_above_the_guide_and_off_every_button_around_them(
        string opened)
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        if (opened != "")
            player.Tap(opened).Wait(0.5);
        // Measured after the tap, since what was opened can move the plate and the guide bar.
        var (plate, guide) = (Corners(player.Get<Widget>("stage_plate")), Corners(player.Get<Widget>("guide_mission")));
        var hud = new List<Bounds>();
        UIManager.Instance.AddFieldCovers(hud);
        // Over a panel its tabs are the title to keep off; where the strip above it holds only the knight, the
        // notices stand in the stage plate's place, which gives way to them.
        if (UIManager.Instance.currentPopup is { } panel)
            hud.AddRange(panel.FindAll<TabButtonParent>().Where(tabs => tabs.IsShown).Select(Corners));
        else
            hud.Add(plate);

        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.5);
        AssertClear(player.Popups.GetCurrentPopup<PopupLevelup>()!);
        // With the half second before, four seconds in all, after which the banner is gone and the
        // pill can be looked at alone.
        player.Wait(3.5);

        player.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 250);
        player.Wait(1.3);
        AssertClear(player.Popups.battleScoreChange);

        // A band too short for the notice between the plate and the guide bar shrinks it, to a size still read.
        void AssertClear(View notice)
        {
            // The notice itself is a view around its content, so the corners come from its one
            // shown child. No shown child, or two, would make Single throw.
            var shown = Corners(notice.Children.ToArray().OfType<Widget>().Single(child => child.IsShown));
            Assert.InRange(notice.Scale.X, UIManager.NoticeLeastScale, 1);
            Assert.DoesNotContain([.. hud, guide], widget => Meet(shown, widget));
            // Nor do the motes that twinkle beside the banner's ends.
            foreach (var motes in notice.FindAll<Sparkles>())
                Assert.DoesNotContain(hud, widget => Meet(Corners(motes), widget));
            // The notice may lie on the plate just when the plate's glass has faded to almost
            // nothing; otherwise two texts would lie on top of each other.
            Assert.True(!Meet(shown, plate) || player.Get<Box>("stage_glass").Color.A < 13,
                "the notice lies on the stage plate, which stays");
        }

        static bool Meet(Bounds a, Bounds b) =>
            a.Min.X < b.Max.X && a.Max.X > b.Min.X && a.Min.Y < b.Max.Y && a.Max.Y > b.Min.Y;

        static Bounds Corners(Widget widget) => new(widget.WorldCorners.Min, widget.WorldCorners.Max);
    }

    /// <summary>
    /// With the guide's hand on the plate's map button too, as when the guide sends the player to the next stage: the
    /// notices stand beside the button, which stays, and off the hand.
    /// </summary>
    [Theory]
    [InlineData("menu/growth", false, false)]
    [InlineData("menu/growth", true, false)]
    [InlineData("menu/gear", false, false)]
    [InlineData("menu/skill", true, false)]
    [InlineData("menu/growth", false, true)]
    [InlineData("menu/shop", false, true)]
    [InlineData("menu/summon", true, true)]
    public void Over_a_panel_that_leaves_no_room_above_it_the_banner_and_the_pill_lie_on_nothing_that_takes_a_tap(
        string opened, bool isPointerLow, bool isHandOnPlate)
    {
        using var player = isHandOnPlate
            ? Player.InMainScene(guide: 15, guided: true, prepare: data => data.GrowUntilStage(5)).WithoutPopups()
            : Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        player.Tap(opened).Wait(1);
        var hand = GuideTooltipManager.Instance.tooltip;
        // The hand needs some time to reach the plate's button. Until it does, a notice could
        // stand where the hand is about to be, and the check would say little.
        if (isHandOnPlate)
            player.WaitUntil(() => hand.PointedAt?.Name == "button_stage", 10);
        var panel = UIManager.Instance.currentPopup!;
        // The list with the greatest height is taken as the panel's main one; its lower corner
        // gives the height for the low pointer.
        var (low, _) = panel.FindAll<ScrollView>().MaxBy(list => list.Size.Y)!.WorldCorners;
        // Rests the pointer in the panel, 40 above the foot of the list or 200 below the panel's
        // top. The notices have to keep their place above the panel in both cases.
        player.World.Input.PointerMove(new(0, isPointerLow ? low.Y + 40 : panel.WorldCorners.Max.Y - 200));

        var level = DataManager.Instance.GetPlayerLevel() + 1;
        PopupLevelup.Announce(level, [CostItem.Data.Cost(Chart.CostType.Gem, 1234)]);
        player.Wait(0.5);
        var banner = player.Popups.GetCurrentPopup<PopupLevelup>()!;
        AssertOffEverything(banner);
        Assert.Contains($"{level}", player.Texts(nameof(PopupLevelup)));

        // It tells what the levels brought as well, in the same row or after them.
        player.WaitUntil(() => player.Texts(nameof(PopupLevelup)).Contains("1,234"), 2);
        AssertOffEverything(banner);
        player.Wait(3);

        player.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 250);
        player.Wait(1.3);
        AssertOffEverything(player.Popups.battleScoreChange);

        // Nor on the panel's rows, tabs or titles, the portrait, the side buttons, the player's name, level and score
        // that it tells of, or the balances. It stands in the stage plate's place: the plate's glass and name give way
        // to it while it shows, and its map button stays beside it.
        void AssertOffEverything(View notice)
        {
            var (min, max) = notice.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners;
            Assert.True(min.Y > panel.WorldCorners.Max.Y, $"the notice reaches down to {min.Y} into the panel");
            // Gathers the buttons in sight anywhere in the game and five lines of text that must
            // stay readable. A button inside the notice is left out, as it naturally lies within
            // the notice's own corners.
            var covered = player.World.Root.FindAll<ButtonUtil>()
                .Concat(((string[])["player_name", "player_level", "player_score", "balance_gold", "balance_gems"])
                    .Select(player.Get<Widget>))
                .Where(button => button.IsShown && IsSeen(button) && button.FindInParents<View>() != notice)
                .Where(button =>
                    button.WorldCorners.Min.X < max.X && button.WorldCorners.Max.X > min.X &&
                    button.WorldCorners.Min.Y < max.Y && button.WorldCorners.Max.Y > min.Y);
            // Compares names and not a count, so that a failure says which widgets were covered.
            Assert.Empty(covered.Select(button => button.Name));
            var glass = player.Get<Box>("stage_glass");
            Assert.True(glass.Color.A < 13 || glass.WorldCorners.Min.Y > max.Y || glass.WorldCorners.Max.Y < min.Y,
                "the notice lies on the stage plate's name, which stays");
            if (isHandOnPlate)
            {
                var (from, to) = hand.HandCorners;
                Assert.False(from.X < max.X && to.X > min.X && from.Y < max.Y && to.Y > min.Y,
                    $"the notice at {min}..{max} lies on the guide's hand at {from}..{to}");
            }

            var knight = UIManager.Instance.HeroBody!.Value;
            Assert.False(knight.Min.X < max.X && knight.Max.X > min.X && knight.Min.Y < max.Y && knight.Max.Y > min.Y,
                $"the notice at {min}..{max} lies on the knight at {knight.Min}..{knight.Max}");
        }

        // Opacity multiplies down the tree, so a widget that is opaque itself can still be
        // invisible. Three levels at 0.5, 0.5 and 0.1 give 0.025, which is under the limit, and
        // such a button does not count as covered.
        static bool IsSeen(Widget widget)
        {
            var alpha = 1f;
            for (Node? node = widget; node is not null; node = node.Parent)
                alpha *= node.Alpha;
            return alpha > 0.05f;
        }
    }

    /// <summary>
    /// A knight in a tall helm, fighting over a panel, reaches up into the stage plate's place: the banner and the pill
    /// stand there all the same, one after the other, and never over the balances, the player's lines or the panel.
    /// </summary>
    [Theory]
    [InlineData("menu/growth", true)]
    [InlineData("menu/gear", false)]
    [InlineData("menu/summon", true)]
    [InlineData("menu/shop", false)]
    public void Over_a_panel_the_notices_keep_the_plate_s_place_however_tall_the_knight(string opened, bool isBannerFirst)
    {
        const int DragonHelm = 40082;
        // The helm goes on while the player is being prepared, so that the knight is already tall
        // when the screen is laid out.
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(97);
            data.EquipCostume(DragonHelm, Chart.CostumeParts.Head);
        }).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle);
        player.Tap(opened).Wait(1);
        var panel = UIManager.Instance.currentPopup!.WorldCorners;
        // The widgets are kept, not their corners: the lines are measured anew at each step,
        // whereas the panel's corners above are taken once.
        var lines = ((string[])["player_name", "player_level", "player_score", "balance_gold", "balance_gems"])
            .Select(player.Get<Widget>).ToList();
        void Banner() => PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1,
            [CostItem.Data.Cost(Chart.CostType.Gem, 30), CostItem.Data.Cost(Chart.CostType.Gold, 12_345)]);
        void Pill() => player.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 250);

        var seen = 0;
        (isBannerFirst ? (Action)Banner : Pill)();
        for (var step = 0; step < 7 * World.StepsPerSecond; step++)
        {
            // The second notice is sent 1.2 seconds after the first, while the first may still be
            // up, so the two have to settle their order between themselves.
            if (step == World.StepsPerSecond * 6 / 5)
                (isBannerFirst ? (Action)Pill : Banner)();
            player.Step();
            AssertOffTheBarAndThePanel(player.Popups.GetCurrentPopup<PopupLevelup>());
            AssertOffTheBarAndThePanel(player.Popups.battleScoreChange);
        }

        // The check below returns early when a notice is not in sight, so a run in which nothing
        // appeared would pass. The count rules that out; a step that shows both notices adds two.
        Assert.True(seen > 4 * World.StepsPerSecond, $"the notices showed for {seen} steps");

        void AssertOffTheBarAndThePanel(View? notice)
        {
            // Passes over a notice that does not exist, has no shown child, is nearly transparent
            // or is still narrower than 1, as none of these covers anything a player could read.
            if (notice?.Children.ToArray().OfType<Widget>().SingleOrDefault(child => child.IsShown) is not { } shown ||
                shown.Alpha * notice.Alpha < 0.05f || shown.Size.X < 1)
                return;

            seen++;
            var (min, max) = shown.WorldCorners;
            Assert.True(min.Y > panel.Max.Y, $"{notice.GetType().Name} reaches down to {min.Y} into the panel");
            // Any name in the list matches the condition, so this asks for an empty list and
            // prints the covered lines when it is not.
            Assert.DoesNotContain(lines.Where(line => line.WorldCorners.Min.X < max.X && line.WorldCorners.Max.X > min.X &&
                line.WorldCorners.Min.Y < max.Y && line.WorldCorners.Max.Y > min.Y).Select(line => line.Name), _ => true);
        }
    }

    /// <summary>
    /// Over a panel whose strip leaves the toasts the guide bar alone, a toast that comes while the word after a beaten
    /// boss stands there waits for it to go, instead of putting it away unread; an exact repeat still shows once.
    /// </summary>
    [Theory]
    [InlineData("menu/growth")]
    [InlineData("menu/skill")]
    public void Over_a_panel_a_toast_waits_for_the_one_on_the_guide_bar(string opened)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle);
        player.Tap(opened).Wait(1);
        var word = TextManager.Format("Battle/Notice/Score_Needed", "Duskwood 2-1", "31,700", "Duskwood 1-9");
        player.Popups.SimpleMessage(word);
        player.Wait(0.5);
        // The test is about a screen with room for a single toast. If two fitted, the second would
        // have no reason to wait.
        Assert.True(UIManager.Instance.HoldsOneToast, "the toast found room above the panel");

        // The same words are sent twice while the first toast stands. Three seconds later the
        // first must still be alone, and after it has gone the repeated one must be there once.
        player.Popups.SimpleMessage("Guide mission complete!");
        player.Popups.SimpleMessage("Guide mission complete!");
        player.Wait(3);
        Assert.Equal([word], player.Popups.Toasts);
        player.WaitUntil(() => !player.Popups.Toasts.Contains(word), 10);
        Assert.Equal(["Guide mission complete!"], player.Popups.Toasts);
        player.WaitUntil(() => !player.Popups.Toasts.Any(), 5);
    }

    [Theory]
    [InlineData(61)]
    [InlineData(12)]
    public void A_long_toast_stands_between_the_side_buttons_as_it_rises(int guide)
    {
        using var player = Player.InMainScene(guide: guide).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        var buttons = new List<Bounds>();
        UIManager.Instance.AddFieldCovers(buttons);

        // As a beaten boss tells the player what the next chapter asks for.
        player.Popups.SimpleMessage(TextManager.Format("Battle/Notice/Score_Needed", "Duskwood 2-1", "31,700",
            "Duskwood 1-10"));
        // Still early in the toast's rise, so its place on the way up is what gets measured.
        player.Wait(0.3);
        AssertBetween(1);
        player.Popups.SimpleMessage("Guide mission complete!");
        player.Wait(0.4);
        AssertBetween(2);

        void AssertBetween(int count)
        {
            var toasts = player.Popups.FindAll<SimpleMessage>().ConvertAll(toast => toast.Find<Box>()!.WorldCorners);
            // The exact count makes sure that the long toast is still there when the second
            // arrives, so that the pair is checked together.
            Assert.Equal(count, toasts.Count);
            foreach (var (min, max) in toasts)
            {
                Assert.DoesNotContain(buttons, button => min.X < button.Max.X && max.X > button.Min.X &&
                    min.Y < button.Max.Y && max.Y > button.Min.Y);
            }
        }
    }

    /// <summary>
    /// Sends two toasts over the bare screen, a panel and a dialog, and checks them again just
    /// after everything is closed, when they have to find their new place.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("menu/growth")]
    [InlineData("button_option")]
    public void Toasts_stand_above_the_bars_and_under_a_dialog_and_follow_when_it_closes(string opened)
    {
        using var player = QuietWith(opened, settle: 1);
        player.Popups.SimpleMessage("One");
        player.Popups.SimpleMessage("Two");
        player.Wait(0.5);
        AssertClear();
        player.Popups.CloseAll();
        player.Wait(0.2);
        AssertClear();

        void AssertClear()
        {
            var toasts = player.Popups.FindAll<SimpleMessage>().ConvertAll(toast => toast.Find<Box>()!.WorldCorners);
            // Closing the popups must not take the toasts away, so at least one is needed. One is
            // enough, because a screen with little room shows them in turn.
            Assert.InRange(toasts.Count, 1, 2);
            // The first found is the older toast, and its lower edge must be at or above the upper
            // edge of the newer one. With a single toast there is nothing to compare.
            Assert.True(toasts is [_] || toasts[0].Min.Y >= toasts[1].Max.Y, "the older toast rose clear of the newer");
            if (player.Popups.Find<DialogFrame>() is { } frame)
            {
                var edge = frame.WorldCorners.Min.Y;
                // No toast may cross the dialog's lower edge, nor come within 1 of it from either
                // side.
                Assert.DoesNotContain(toasts, toast => toast.Min.Y < edge + 1 && toast.Max.Y > edge - 1);
                // Under the dialog, off the buttons in its foot; the bars down there are dimmed and can't be pressed.
                Assert.All(toasts, toast => Assert.True(toast.Max.Y <= edge, "toasts stay under the dialog"));
            }
            else if (UIManager.Instance.currentPopup is { } panel)
            {
                // Above the guide bar, or on it where the knight fills the strip: never in the panel.
                var (low, high) = UIManager.Instance.Find<GuideMissionItem>()!.WorldCorners;
                // Two places are allowed over a panel: at or above the field's floor, or inside
                // the guide bar, with 1 unit of tolerance, and above the panel's top.
                Assert.All(toasts, toast => Assert.True(toast.Min.Y >= UIManager.Instance.FieldFloor() ||
                    (toast.Min.Y >= low.Y - 1 && toast.Max.Y <= high.Y + 1 && toast.Min.Y > panel.WorldCorners.Max.Y)));
            }
            else
            {
                Assert.All(toasts, toast => Assert.True(toast.Min.Y >= UIManager.Instance.FieldFloor()));
            }
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("menu/growth")]
    [InlineData("menu/gear")]
    public void Toasts_keep_clear_of_the_level_up_banner_and_the_score_pill(string opened)
    {
        using var player = QuietWith(opened, settle: 3);
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.5);
        player.Popups.SimpleMessage("Guide mission complete!");
        player.Wait(0.3);
        AssertClear(player.Popups.GetCurrentPopup<PopupLevelup>()!);
        player.Wait(3.5);

        player.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 250);
        player.Wait(1);
        player.Popups.SimpleMessage("Your first buff is on the house!");
        player.Wait(0.3);
        AssertClear(player.Popups.battleScoreChange);

        void AssertClear(View notice)
        {
            var (min, max) = notice.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners;
            var toasts = player.Popups.FindAll<SimpleMessage>().ConvertAll(toast => toast.Find<Box>()!.WorldCorners);
            // A toast held back until the notice had gone would leave nothing to compare, so at
            // least one has to be showing beside it.
            Assert.NotEmpty(toasts);
            Assert.DoesNotContain(toasts, toast =>
                toast.Min.X < max.X && toast.Max.X > min.X && toast.Min.Y < max.Y && toast.Max.Y > min.Y);
        }
    }

    /// <summary>A player on the main screen with no fight and no popup, and the panel or dialog opened, if any.</summary>
    static Player QuietWith(string opened, double settle)
    {
        // Not disposed here: the player goes to the caller, which owns it and puts it away with
        // its own using.
        var player = Player.InMainScene(guide: 61).WithoutFighting();
        // Popups that open by themselves after the start get this long to appear, so that the next
        // line can close them.
        player.Wait(settle);
        player.Popups.CloseAll();
        if (opened != "")
            player.Tap(opened).Wait(0.5);
        return player;
    }

    [Fact]
    public void The_bell_that_plays_a_notice_again_waits_clear_of_everything_on_the_main_screen()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(1);
        player.Popups.CloseAll();
        player.Popups.SystemMessage("#000000|#ffffff|1|1", "Maintenance soon.");
        player.Wait(3);

        // The match must be single: the banner has one button left, and its corners are what the
        // rest of the test compares.
        var bell = Assert.Single(player.Popups.Find<NoticeBanner>()!.FindAll<ButtonUtil>());
        var (min, max) = bell.WorldCorners;
        // Buttons and labels count when they have some width and are not fully transparent;
        // containers are left out, as they span the places between their contents.
        var hud = player.Get<Widget>("hud").FindAll<Widget>()
            .Where(widget => widget is ButtonUtil or Label && widget.Size.X > 1 && widget.Alpha > 0).ToList();
        Assert.DoesNotContain(hud, widget => widget.WorldCorners.Min.X < max.X && widget.WorldCorners.Max.X > min.X &&
            widget.WorldCorners.Min.Y < max.Y && widget.WorldCorners.Max.Y > min.Y);
    }

    [Fact]
    public void A_dialog_that_opens_over_passing_notices_sends_them_away_until_it_closes()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        var score = StatusManager.Instance.BattleScore.Value;
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        player.Wait(0.5);
        var banner = player.Popups.GetCurrentPopup<PopupLevelup>()!;
        // The banner object is kept and its opacity read directly, because under the dialog it has
        // to stay alive with opacity 0 and then return to 1, not be closed and made anew.
        Assert.Equal(1, banner.Alpha);

        player.Popups.Open<PopupOption>();
        player.Step(2);
        Assert.Equal(0, banner.Alpha);

        player.Press(Key.Back).Step(2);
        Assert.Equal(1, banner.Alpha);
        player.Wait(4);
        Assert.False(player.Sees(nameof(PopupLevelup)));

        // The pill that is counting when the dialog opens goes back to waiting, and then shows in full.
        player.Popups.battleScoreChange.ChangeScore(score + 250);
        // Long enough for the pill to be up and counting, which the next line confirms, and short
        // enough that it is not yet done when the dialog opens.
        player.Wait(0.8);
        Assert.Contains(player.Texts(), text => text.Contains("+250"));
        player.Popups.Open<PopupOption>();
        player.Step(2);
        Assert.DoesNotContain(player.Texts(), text => text.Contains("+250"));
        player.Press(Key.Back).Wait(0.8);
        Assert.Contains(player.Texts(), text => text.Contains("+250"));
    }

    [Fact]
    public void A_level_up_banner_already_read_goes_with_a_dialog_over_it_and_does_not_come_back()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
        // After a second and a half the banner counts as read. In the test before this one the
        // dialog comes after half a second, and there the banner does return.
        player.Wait(1.5);
        Assert.True(player.Sees(nameof(PopupLevelup)));

        player.Popups.Open<PopupOption>();
        player.Wait(20);
        player.Press(Key.Back).Step(2);
        Assert.False(player.Sees(nameof(PopupLevelup)));
        // Beyond being out of sight, the banner must be gone from the popups, or it could still
        // rise later.
        Assert.Null(player.Popups.GetCurrentPopup<PopupLevelup>());
    }

    [Theory]
    [InlineData("button_event", 0.2f)]
    [InlineData("button_event", 0.6f)]
    [InlineData("button_expand", 0.6f)]
    [InlineData("", 0.6f)]
    public void A_level_up_banner_stands_off_the_knight_and_the_drops_with_a_row_of_buttons_open(
        string opened, float y)
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        if (opened != "")
            player.Tap(opened).Wait(0.5);
        // With fighting off, the knight is put by hand at a chosen height, so that his figure
        // stands where the banner might want to be.
        BattleManager.Instance.GetPlayerCharacter()!.Position = new(0, y);
        player.Wait(1.5);
        var drops = UIManager.Instance.mainRewardObj;
        for (var i = 0; i < 3; i++)
            drops.CompleteRewardFly(CostItem.Data.Cost(Chart.CostType.Gold, 55));

        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.5);
        var banner = player.Popups.GetCurrentPopup<PopupLevelup>()!;
        var covers = new List<Bounds> { UIManager.Instance.HeroBody!.Value };
        drops.AddShown(covers);
        // One body and three drops. Fewer would mean that a drop is not yet showing, and the
        // banner would be tested against less than intended.
        Assert.Equal(4, covers.Count);
        var shown = banner.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners;
        Assert.DoesNotContain(covers, cover => shown.Min.X < cover.Max.X && shown.Max.X > cover.Min.X
            && shown.Min.Y < cover.Max.Y && shown.Max.Y > cover.Min.Y);
    }
}
