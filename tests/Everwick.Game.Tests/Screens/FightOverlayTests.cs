namespace Everwick.Game.Tests;

/// <summary>What the HUD lays over the fight keeps the knight in view.</summary>
public class FightOverlayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("menu/growth")]
    public void A_side_plate_fades_while_a_monster_stands_under_it_and_comes_back_after(string? opened)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(20)).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle && BattleManager.Instance.GetEnemies().Count > 1, 20);
        if (opened is not null)
            player.WithoutPopups().Tap(opened).Wait(1);
        player.WithoutFighting();
        var (monster, other) = (BattleManager.Instance.GetEnemies()[0], BattleManager.Instance.GetEnemies()[1]);
        var slots = player.Get<Widget>("side_column").Children.ToArray().OfType<Widget>().Where(slot => slot.IsShown).ToList();
        var (mail, below) = (slots[1], slots[^1]);
        Stand(other, far: true);

        Stand(monster, mail);
        Assert.Equal(UIManager.GivenWayAlpha, mail.Alpha, 0.01f);
        Assert.Equal(1, below.Alpha);

        // Once it has gone from under the plate, the plate comes back.
        Stand(monster, far: true);
        Assert.All(slots, slot => Assert.Equal(1, slot.Alpha));
        Stand(monster, below);
        Assert.Equal(1, mail.Alpha);
        Assert.Equal(UIManager.GivenWayAlpha, below.Alpha, 0.01f);

        void Stand(Character enemy, Widget? plate = null, bool far = false)
        {
            for (var i = 0; i < 10; i++)
            {
                var camera = Camera.Main!;
                var spot = plate is null ? new Vector2(Screen.Width, 0) : (plate.WorldCorners.Min + plate.WorldCorners.Max) / 2;
                // The figure's feet stand under the plate's middle, its body rising over it.
                enemy.Position = camera.CanvasToWorld(spot - new Vector2(0, 20)) - enemy.skeletonAnimation.Position;
                player.Wait(0.05);
            }
        }
    }

    [Fact]
    public void The_side_drawer_opens_beside_the_knight_wherever_it_walks_with_its_captions_apart()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.WithoutFighting().Tap("button_expand").Wait(0.5);
        var hero = BattleManager.Instance.GetPlayerCharacter()!;

        // Facing back it stands right of the middle, behind the point that the view leads it to; at the map's right
        // end the view stops and the knight walks on towards the side buttons; high or low on the field.
        foreach (var (x, y, facing) in (ReadOnlySpan<(float, float, Character.Direction)>)
                 [(0, 0.2f, Character.Direction.Left), (11.9f, 0.5f, Character.Direction.Right),
                     (11.9f, 2.1f, Character.Direction.Left), (-4, -2.6f, Character.Direction.Left)])
        {
            (hero.Position, hero.direction) = (new(x, y), facing);
            player.Wait(1.5);
            var knight = Knight(hero);
            foreach (var name in (string[])["button_sleep", "button_attendance", "button_mission", "button_pass"])
            {
                var (min, max) = player.Get<Widget>(name).WorldCorners;
                Assert.False(min.X < knight.Max.X && max.X > knight.Min.X && min.Y < knight.Max.Y &&
                    max.Y > knight.Min.Y, $"{name} lies over the knight at {x}, {y}");
            }

            // Nor does it leave the knight behind the buttons on the left.
            Assert.True(knight.Min.X >= player.Get<Widget>("side_column").WorldCorners.Max.X, $"at {x}, {y}");
        }

        var (left, right) = (Caption("button_attendance"), Caption("button_sleep"));
        Assert.True(right.WorldCorners.Min.X - left.WorldCorners.Max.X >= 24);

        // Shut, the view goes back to leading the knight.
        var drawer = player.Get<Widget>("button_sleep").WorldCorners.Min.X;
        (hero.Position, hero.direction) = (new(0, 0.2f), Character.Direction.Left);
        player.Tap("button_collapse").Wait(1.5);
        Assert.True(Knight(hero).Max.X > drawer);

        Label Caption(string button) => player.Get<Widget>(button).FindAll<Label>()[0];
    }

    /// <summary>
    /// In a crowded fight the knight swings its sword well out ahead of its box: the open drawer's buttons keep off
    /// every part of it as it is drawn, the sword's tip too, through twenty seconds of it.
    /// </summary>
    [Fact]
    public void The_open_side_drawer_keeps_off_the_sword_as_the_knight_swings_it()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.Tap("button_expand").Wait(0.5);
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        var drawer = (string[])["button_sleep", "button_attendance", "button_mission", "button_pass"];
        var swings = 0;
        for (var step = 0; step < 40 * 20; step++)
        {
            player.Step();
            var figure = hero.skeletonAnimation;
            figure.Skeleton.MeasureParts(parts);
            var feet = camera.WorldToCanvas(figure.WorldPosition).X;
            foreach (var (part, box) in parts)
            {
                if (part is "shadow" or "snore")
                    continue;

                var field = figure.OnField(box);
                var drawn = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                swings += part == "weapon" && Math.Abs(drawn.Item2.X - feet) > Math.Abs(drawn.Item1.X - feet) ? 1 : 0;
                foreach (var name in drawer)
                {
                    var (min, max) = player.Get<Widget>(name).WorldCorners;
                    Assert.False(Meet((min, max), drawn), $"{name} lies on the knight's {part} at step {step}");
                }
            }
        }

        Assert.True(swings > 100, $"the sword was ahead in {swings} steps");
    }

    [Fact]
    public void The_event_row_opens_over_the_knight_standing_high_on_the_field_with_the_view_drawn_up()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.WithoutFighting().Tap("button_event").Wait(0.5);
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        var row = player.Get<Widget>("event_column").FindAll<ButtonUtil>()
            .Where(button => button.IsShown && button.Name != "button_event_close").ToList();
        Assert.NotEmpty(row);

        foreach (var (x, facing) in (ReadOnlySpan<(float, Character.Direction)>)
                 [(-8, Character.Direction.Right), (0, Character.Direction.Left)])
        {
            (hero.Position, hero.direction) = (new(x, 2.1f), facing);
            player.Wait(1.5);
            var knight = Knight(hero);
            Assert.DoesNotContain(row, button => button.WorldCorners.Min.X < knight.Max.X &&
                button.WorldCorners.Max.X > knight.Min.X && button.WorldCorners.Min.Y < knight.Max.Y &&
                button.WorldCorners.Max.Y > knight.Min.Y);
        }
    }

    [Fact]
    public void An_enemys_bar_is_not_drawn_over_a_side_button_or_its_label()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        var battle = BattleManager.Instance;
        var enemy = battle.GetEnemies().First();
        var bar = enemy.hpGaugeObj!;
        bar.Set(0.5f);

        // Its bar on the middle of the field, then on the left column's buff button, then on the caption under it.
        var button = player.Get<Widget>("side_column").FindAll<ButtonUtil>().First(button => button.IsShown);
        var caption = button.FindAll<Label>().First(label => label.IsShown);
        foreach (var (spot, isDrawn) in ((Vector2, bool)[])
                 [(Vector2.Zero, true), (button.WorldPosition, false), (caption.WorldPosition, false)])
        {
            enemy.Position += battle.mainCam.CanvasToWorld(spot) - bar.WorldPosition;
            player.Step(2);
            Assert.Equal(isDrawn, bar.IsDrawn);
        }
    }

    [Fact]
    public void The_open_stage_missions_leave_the_knight_in_sight_under_them_with_its_bars_above_the_guide()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        OfferBetterGear(player);
        player.Tap("stage_mission/button_open").Wait(0.5);
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        var box = player.Get<Widget>("stage_plate");
        // The better-gear prompt, which would leave the knight no room between, waits until they close.
        Assert.False(player.Sees("button_wear"));

        // High on the field, in the middle, and low, where the missions never reached it.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 2.1f), (1.5f, 0.6f), (-1, -2.6f)])
        {
            hero.Position = new(x, y);
            player.Wait(1.5);
            var knight = Knight(hero);
            Assert.True(knight.Max.Y <= box.WorldCorners.Min.Y, $"the missions lie over the knight at {x}, {y}");
            Assert.True(knight.Min.Y >= UIManager.Instance.FieldFloor(), $"the bars are under the guide at {x}, {y}");
        }

        player.Tap("stage_mission/button_open").Wait(0.5);
        Assert.True(player.Sees("button_wear"));
    }

    /// <summary>
    /// The open stage missions leave the field a short band over the knight, where the level-up banner and the score
    /// pill stood on its helmet: they keep off every part of it as it is drawn, wherever it walks under the box.
    /// </summary>
    [Fact]
    public void Under_the_open_stage_missions_the_banner_and_the_pill_keep_off_the_knight()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        player.Tap("stage_mission/button_open").Wait(0.5);
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        var seen = 0;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0, 2.1f), (1.5f, 0.6f), (-1, -2.6f)])
        {
            hero.Position = new(x, y);
            player.Wait(1.5);
            PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, []);
            var score = StatusManager.Instance.BattleScore.Value;
            player.Popups.battleScoreChange.ChangeScore(score + 500);
            for (var step = 0; step < 40 * 6; step++)
            {
                player.Step();
                var notices = new List<Bounds>();
                player.Popups.battleScoreChange.AddShown(notices);
                if (player.Popups.GetCurrentPopup<PopupLevelup>() is { IsShown: true, Alpha: > 0 } banner)
                {
                    var (min, max) = banner.Children.ToArray().OfType<Widget>().Single(child => child.IsShown)
                        .WorldCorners;
                    notices.Add(new(min, max));
                }

                seen += notices.Count;
                var figure = hero.skeletonAnimation;
                figure.Skeleton.MeasureParts(parts);
                foreach (var (part, box) in parts)
                {
                    if (part is "shadow" or "snore" or "weapon")
                        continue;

                    var field = figure.OnField(box);
                    var drawn = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                    Assert.False(notices.Exists(notice => Meet((notice.Min, notice.Max), drawn)),
                        $"a notice lies on the knight's {part} at step {step}, standing at {x}, {y}");
                }
            }

            player.Popups.battleScoreChange.InitScore(StatusManager.Instance.BattleScore.Value);
        }

        // The box stayed open throughout, and both notices were seen at each place.
        Assert.True(player.Get<StageMissionObj>("stage_mission").IsOpen);
        Assert.True(seen > 3 * 40, $"notices seen in {seen} steps");
    }

    static void OfferBetterGear(Player player)
    {
        var data = player.Data;
        data.ChargeCost([CostItem.Data.Item(
            CostItem.Type.EQUIPMENT, data.GetEquipmentListDatas(EquipmentList.Type.Weapon)[^1].id)]);
        StatusManager.Instance.UpdateBattleScore();
        data.CheckOverEquipment();
    }

    [Fact]
    public void The_better_gear_prompt_keeps_off_the_knights_bars_wherever_it_walks_low()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        OfferBetterGear(player);
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        var (prompt, seen) = (player.Get<Widget>("button_wear"), 0);

        // Walking towards the prompt low on the field, as far as the right end of the map.
        foreach (var (x, facing) in (ReadOnlySpan<(float, Character.Direction)>)
                 [(0, Character.Direction.Left), (2, Character.Direction.Left), (11.9f, Character.Direction.Right)])
        {
            foreach (var y in (ReadOnlySpan<float>)[-2.95f, -2.2f, -1.4f])
            {
                (hero.Position, hero.direction) = (new(x, y), facing);
                player.Wait(1.5);
                Assert.True(player.Sees("button_wear"));
                var knight = Knight(hero);
                var bar = hero.hpGaugeObj!;
                var (left, right) = (camera.WorldToCanvas(bar.ToWorld(new(-bar.HalfWidth, 0))),
                    camera.WorldToCanvas(bar.ToWorld(new(bar.HalfWidth, 0))));
                var (min, max) = prompt.WorldCorners;
                var reaches = Math.Max(left.X, right.X) > min.X;
                seen += reaches ? 1 : 0;
                Assert.False(reaches && knight.Min.Y < max.Y && knight.Max.Y > min.Y,
                    $"the prompt lies over the knight or its bars at {x}, {y}");
            }
        }

        Assert.True(seen > 0, "the knight never walked in under the prompt");
    }

    [Theory]
    [InlineData("")]
    [InlineData("button_expand")]
    public void At_the_fields_near_edge_the_view_looks_down_far_enough_for_the_knights_bars(string opened)
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.WithoutFighting();
        if (opened != "")
            player.Tap(opened);
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        foreach (var x in (ReadOnlySpan<float>)[-11.9f, 0, 11.9f])
        {
            hero.Position = new(x, -2.95f);
            player.Wait(1.5);
            Assert.True(Knight(hero).Min.Y >= UIManager.Instance.FieldFloor(), $"the bars are under the guide at {x}");
        }
    }

    /// <summary>
    /// A pointer to enemies out of sight steps in off the side buttons, and so into the field, where it met the
    /// knight's sword hand, blade and cape: it keeps off every part of the knight as it is drawn, sword too, with the
    /// side drawer or the event row out or not, wherever the knight stands and whichever way it faces.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("button_expand")]
    [InlineData("button_event")]
    public void Pointers_to_enemies_out_of_sight_keep_off_the_knight_as_it_is_drawn(string opened)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97)).WithoutPopups();
        player.WithoutFighting();
        if (opened != "")
            player.Tap(opened).Wait(0.5);
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        var pointers = Assert.Single(BattleManager.Instance.FindAll<IndicatorManager>());
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        var (checkedCount, stepped) = (0, 0);
        foreach (var (x, y, facing) in (ReadOnlySpan<(float, float, Character.Direction)>)
                 [(-11.9f, 0.2f, Character.Direction.Left), (-11.9f, -1.5f, Character.Direction.Right),
                     (0, 0.2f, Character.Direction.Left), (0, 1.8f, Character.Direction.Right),
                     (11.9f, 0.2f, Character.Direction.Right), (11.9f, -1.5f, Character.Direction.Left)])
        {
            (hero.Position, hero.direction) = (new(x, y), facing);
            player.Wait(1.5);
            for (var height = -1.2f; height <= 1.2f; height += 0.15f)
            {
                foreach (var side in (ReadOnlySpan<float>)[-1.5f, 1.5f])
                {
                    pointers.RemoveAll();
                    var enemy = new Node { Position = camera.WorldPosition + camera.Extents * new Vector2(side, height) };
                    pointers.AddEnemy(enemy);
                    player.Step(2);
                    var pointer = Assert.Single(BattleManager.Instance.FindAll<EnemyIndicator>());
                    var footprint = (pointer.Footprint.Min, pointer.Footprint.Max);
                    var figure = hero.skeletonAnimation;
                    figure.Skeleton.MeasureParts(parts);
                    foreach (var (part, box) in parts)
                    {
                        if (part is "shadow" or "snore")
                            continue;

                        var field = figure.OnField(box);
                        var drawn = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                        Assert.False(Meet(footprint, drawn),
                            $"the pointer at {pointer.Position} lies on the knight's {part} at {drawn} ({x}, {y})");
                    }

                    checkedCount++;
                    stepped += Math.Abs(pointer.Position.X) < 400 ? 1 : 0;
                }
            }
        }

        // Some pointers had to step in past the buttons and the knight, and each was checked.
        Assert.True(checkedCount > 100 && stepped > 0, $"{checkedCount} checked, {stepped} stepped in");
    }

    /// <summary>
    /// The knight on the canvas, cape and bars with it: from its health bar to the top of its helmet, and as wide on
    /// each side of its feet as a third of its height.
    /// </summary>
    static (Vector2 Min, Vector2 Max) Knight(Character hero)
    {
        var camera = BattleManager.Instance.mainCam;
        var figure = hero.skeletonAnimation;
        var head = camera.WorldToCanvas(figure.ToWorld(new(0, figure.Height)));
        var feet = camera.WorldToCanvas(figure.ToWorld(Vector2.Zero));
        var bar = camera.WorldToCanvas(hero.hpGaugeObj!.WorldPosition);
        var half = (head.Y - feet.Y) * 0.34f;
        return (new(feet.X - half, Math.Min(bar.Y, feet.Y)), new(feet.X + half, head.Y));
    }

    /// <summary>
    /// The knight as drawn, helmet, plume or a costume's horns, cape and shield, and the bars under it: the notices keep
    /// off all of it, whatever its pose, and off the box of its frame too, with a panel open as well.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("menu/growth", 0)]
    [InlineData("", DragonHelm)]
    [InlineData("menu/growth", DragonHelm)]
    [InlineData("menu/gear", DragonHelm)]
    public void The_level_up_banner_and_a_toast_keep_off_the_knight_with_a_panel_open_or_not(
        string opened, int helm)
    {
        using var player = Player.InMainScene(guide: 12, prepare: data =>
        {
            if (helm != 0)
                data.EquipCostume(helm, Chart.CostumeParts.Head);
        }).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle).Wait(2);
        if (opened != "")
            player.Tap(opened).Wait(1);

        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.5);
        player.Popups.Toast("Popup/Notice/GuideMission/Desc/Complete");
        player.Wait(0.4);

        var camera = BattleManager.Instance.mainCam;
        var hero = BattleManager.Instance.GetPlayerCharacter()!;
        var figure = hero.skeletonAnimation;
        var head = camera.WorldToCanvas(figure.ToWorld(new(0, figure.Height)));
        var feet = camera.WorldToCanvas(figure.ToWorld(Vector2.Zero));
        var bar = camera.WorldToCanvas(hero.hpGaugeObj!.WorldPosition);
        var half = (head.Y - feet.Y) * 0.3f;
        var knight = (Min: new Vector2(feet.X - half, Math.Min(bar.Y, feet.Y)), Max: new Vector2(feet.X + half, head.Y));

        var banner = player.Popups.GetCurrentPopup<PopupLevelup>()!;
        var notices = Toasts();
        Assert.Single(player.Popups.Toasts);
        notices.Add(banner.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners);
        Assert.DoesNotContain(notices, notice => notice.Min.X < knight.Max.X && notice.Max.X > knight.Min.X &&
            notice.Min.Y < knight.Max.Y && notice.Max.Y > knight.Min.Y);

        // Watched as the knight fights on under them, until the banner fades.
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        for (var step = 0; step < 40 && banner.IsShown; step++)
        {
            player.Step();
            notices = Toasts();
            if (banner.IsShown && banner.Alpha > 0)
                notices.Add(banner.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners);
            figure.Skeleton.MeasureParts(parts);
            foreach (var (part, box) in parts)
            {
                if (part is "shadow" or "snore" or "weapon")
                    continue;

                var field = figure.OnField(box);
                var (low, high) = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                Assert.False(notices.Exists(notice => notice.Min.X < high.X && notice.Max.X > low.X &&
                    notice.Min.Y < high.Y && notice.Max.Y > low.Y), $"a notice lies on the knight's {part} at step {step}");
            }
        }

        List<(Vector2 Min, Vector2 Max)> Toasts() =>
            player.Popups.FindAll<SimpleMessage>().ConvertAll(toast => toast.Find<Box>()!.WorldCorners);
    }

    /// <summary>
    /// A crowded late fight, watched as it is drawn: the numbers' letters as the painter lays them down (and the mark
    /// in front of a grand one), against the box of each part of the knight in its pose, every button of the HUD and
    /// the other numbers; and the drops flying in front of the fight, against the knight.
    /// </summary>
    [Theory]
    [InlineData("", 0f, false, 0)]
    [InlineData("menu/growth", 0f, false, 0)]
    [InlineData("menu/gear", 0f, false, 0)]
    [InlineData("menu/skill", 0f, false, 0)]
    [InlineData("", -11.9f, false, 0)]
    [InlineData("menu/growth", -11.9f, false, 0)]
    [InlineData("", 0f, true, 0)]
    [InlineData("", 0f, false, DragonHelm)]
    [InlineData("menu/growth", 0f, false, DragonHelm)]
    [InlineData("", 0f, false, 0, true)]
    [InlineData("menu/growth", 0f, false, 0, true)]
    public void Damage_numbers_and_drops_are_drawn_off_the_knight_the_buttons_the_toasts_and_each_other(
        string opened, float edge, bool isDialogueUp, int helm, bool isToasting = false)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(97);
            if (helm != 0)
                data.EquipCostume(helm, Chart.CostumeParts.Head);
        }).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle);
        if (opened != "")
            player.Tap(opened);
        if (isDialogueUp)
            player.Popups.Open<PopupDialogue>(popup =>
                popup.SetData([new("7", GuideTooltip.Direction.None, "Train your knight, then look at the map.")]));
        player.Wait(1);
        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        using var painter = new Painter { DrawnTexts = [] };
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        var (numbers, coins, tallest, height) = (0, 0, 0f, 0f);
        for (var step = 0; step < 40 * 10; step++)
        {
            // Held at the edge, where the fight goes on round it.
            if (edge != 0 && step % 40 == 0)
                hero.Position = hero.Position with { X = edge };
            // The long notice of a stage that needs a higher score, as after a boss, up for half of each stretch.
            if (isToasting && step % 100 == 0)
                player.Popups.SimpleMessage(TextManager.Format("Battle/Notice/Score_Needed", $"Duskwood 2-{step / 100 + 1}",
                    "31,700", "Duskwood 1-9"));
            else if (isToasting && step % 100 == 50)
                player.Popups.CompleteSimpleMessages();
            player.Step();
            painter.DrawnTexts!.Clear();
            Snapshot.Take(painter, player.World).Dispose();

            var figure = hero.skeletonAnimation;
            figure.Skeleton.MeasureParts(parts);
            var knight = parts.Where(part => part.Part is not ("shadow" or "snore"))
                .Select(part => (part.Part, Box: OnCanvas(figure.OnField(part.Box)))).ToList();
            var top = knight.Max(part => part.Box.Max.Y);
            var feet = camera.WorldToCanvas(figure.WorldPosition).Y;
            var buttons = UIManager.Instance.FindAll<ButtonUtil>().Where(button => button.IsShown).ToList();
            var toasts = player.Popups.FindAll<SimpleMessage>().Where(toast => toast.IsShown && toast.Alpha > 0.05f)
                .Select(toast => toast.Find<Box>()!.WorldCorners).ToList();
            var drawn = painter.DrawnTexts.Where(text => text.Owner is Node { Parent: EffectDamageNum }).ToList();
            var inks = drawn.ConvertAll(text => Ink(text));
            foreach (var (i, (text, ink)) in drawn.Zip(inks).Index())
            {
                numbers++;
                (tallest, height) = (Math.Max(tallest, ink.Max.Y - ink.Min.Y), top - feet);
                Assert.True(text.Size >= Label.SmallestReadable, $"{text.Text} drawn at {text.Size}");
                foreach (var (part, box) in knight)
                    Assert.False(Meet(ink, box), $"{text.Text} at {ink} lies on the knight's {part} at {box}");
                foreach (var button in buttons)
                    Assert.False(Meet(ink, button.WorldCorners), $"{text.Text} at {ink} lies on {button.Name}");
                Assert.DoesNotContain(toasts, toast => Meet(ink, toast));
                Assert.DoesNotContain(inks.Skip(i + 1), other => Meet(ink, other));
            }

            foreach (var coin in EffectManager.Instance.FindAll<EffectCoinDrop>().Where(coin => coin.Alpha > 0))
            {
                var picture = coin.FindAll<SpriteVisual>()[0];
                if (picture.SortOrder < FieldOrder.Coins)
                    continue;

                coins++;
                // The view may move on by a pixel after the drop looked at the knight.
                var half = picture.Sprite!.Size * picture.Scale / Visual.PixelsPerUnit / 2;
                var (low, high) = OnCanvas(new(picture.WorldPosition - half, picture.WorldPosition + half));
                foreach (var (part, box) in knight)
                    Assert.False(Meet((low + new Vector2(2), high - new Vector2(2)), box),
                        $"a drop at {low}..{high} lies on the knight's {part} at {box}");
            }
        }

        // The numbers keep coming over a panel, where the knight is drawn small; and they are drawn small with it, or
        // where it is smaller still, not much larger than the least size that can be read.
        Assert.True(numbers > 100 && coins > 100, $"{numbers} numbers and {coins} drops seen");
        if (opened != "")
            Assert.True(tallest < Math.Max(0.6f * height, 2 * Label.SmallestReadable),
                $"numbers {tallest} high beside a knight {height} high");

        (Vector2 Min, Vector2 Max) OnCanvas(Bounds field) =>
            (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
    }

    /// <summary>
    /// A mid-game knight's numbers run to eight letters ("147.950A"), and over a panel its foes stand near the right
    /// column: as drawn, every number keeps a clear gap beside the side buttons and their labels.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("menu/dungeon")]
    public void A_mid_game_knights_long_numbers_keep_a_clear_gap_to_the_side_buttons(string opened)
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => ReturningPlayer.Grow(data, 80)).WithoutPopups();
        player.WaitUntil(() => BattleManager.Instance.isBattle);
        if (opened != "")
            player.Tap(opened);
        player.Wait(1);
        using var painter = new Painter { DrawnTexts = [] };
        var (buttons, longest) = (new List<Bounds>(), 0);
        for (var step = 0; step < 40 * 8; step++)
        {
            player.Step();
            painter.DrawnTexts!.Clear();
            Snapshot.Take(painter, player.World).Dispose();
            buttons.Clear();
            UIManager.Instance.AddFieldCovers(buttons);
            foreach (var text in painter.DrawnTexts.Where(text => text.Owner is Node { Parent: EffectDamageNum }))
            {
                var ink = Ink(text);
                longest = Math.Max(longest, text.Text.Length);
                foreach (var button in buttons)
                    Assert.False(Meet(ink, (button.Min - new Vector2(32, 0), button.Max + new Vector2(32, 0))),
                        $"{text.Text} at {ink} stands against the side button at {button.Min}..{button.Max}");
            }
        }

        Assert.True(longest >= 8, $"the longest number seen had {longest} letters");
    }

    /// <summary>The dragon's head, whose horns stand taller than the knight's plume.</summary>
    const int DragonHelm = 40082;

    /// <summary>
    /// Where the painter drew a number, on the canvas, with the mark that a grand one has in front: as wide as its
    /// letters are high, a little way off them.
    /// </summary>
    /// <summary>
    /// The guide's hand on the stage plate's map button hangs down into the field, and is drawn over it: numbers that
    /// burst all round it, as drawn, never lie on it, over a panel or not, and some still show beside it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("menu/growth")]
    public void Damage_numbers_keep_off_the_guides_hand_where_it_hangs_into_the_field(string opened)
    {
        // Strong enough for the stage that the mission asks to travel to, so that the hand comes.
        using var player = Player.InMainScene(guide: 15, guided: true, prepare: data => data.GrowUntilStage(5))
            .WithoutPopups();
        if (opened != "")
            player.Tap(opened);
        var (tooltip, camera) = (GuideTooltipManager.Instance.tooltip, BattleManager.Instance.mainCam);
        player.WaitUntil(() => tooltip.PointedAt?.Name == "button_stage" && BattleManager.Instance.isBattle, 10);
        using var painter = new Painter { DrawnTexts = [] };
        var seen = 0;
        for (var step = 0; step < 40 * 4; step++)
        {
            // Each on a spot of the hand or just beside it, as a foe struck under the plate throws them there.
            if (step % 3 == 0)
            {
                var (low, high) = tooltip.HandCorners;
                var spot = Vector2.Lerp(low - new Vector2(60), high + new Vector2(60), new Vector2(step % 4 / 3f, step % 5 / 4f));
                var number = EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num");
                number.SetDamage((CharacterAttack.CRITICAL)(step % 3), 3_905, camera.CanvasToWorld(spot) - number.offset);
            }

            player.Step();
            painter.DrawnTexts!.Clear();
            Snapshot.Take(painter, player.World).Dispose();
            var hand = tooltip.HandCorners;
            foreach (var text in painter.DrawnTexts.Where(text => text.Owner is Node { Parent: EffectDamageNum }))
            {
                seen++;
                Assert.False(Meet(Ink(text), hand), $"{text.Text} at {Ink(text)} lies on the hand at {hand}");
            }
        }

        Assert.True(seen > 40, $"{seen} numbers drawn");
    }

    static (Vector2 Min, Vector2 Max) Ink(DrawnText text)
    {
        const float shot = 0.5f;
        var (min, max) = (new Vector2(text.Ink.Left / shot - Screen.Width / 2, Screen.Height / 2 - text.Ink.Bottom / shot),
            new Vector2(text.Ink.Right / shot - Screen.Width / 2, Screen.Height / 2 - text.Ink.Top / shot));
        var number = (EffectDamageNum)((Node)text.Owner).Parent!;
        return (number.HasMark ? min - new Vector2(text.Size * 56 / 60, 0) : min, max);
    }

    static bool Meet((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    [Theory]
    [InlineData("menu/growth", Locale.EN)]
    [InlineData("menu/summon", Locale.KOR)]
    [InlineData("menu/gear", Locale.PT)]
    public void A_toast_on_the_guide_bar_is_read_over_its_words_which_come_back_after(string opened, Locale locale)
    {
        using var player = Player.InMainScene(guide: 12).WithoutPopups();
        TextManager.Instance.ChangeLocale(locale);
        player.WaitUntil(() => BattleManager.Instance.isBattle).Wait(2).Tap(opened).Wait(1);
        var bar = UIManager.Instance.guideMissionItem;

        player.Popups.Toast("Popup/Notice/GuideMission/Desc/Complete");
        player.Wait(0.4);
        var toast = player.Popups.FindAll<SimpleMessage>().Single(each => each.IsShown).Find<Box>()!.WorldCorners;
        var under = bar.FindAll<Label>().Where(label => label.IsShown && label.Text != "" &&
            Meet(label.WorldCorners, toast)).ToList();
        Assert.NotEmpty(under);
        Assert.All(under, label => Assert.True(Shown(label) < 0.2f, $"\"{label.Text}\" reads under the toast"));

        player.WaitUntil(() => !player.Popups.Toasts.Any(), 10).Wait(0.1);
        Assert.All(under, label => Assert.Equal(1, Shown(label)));

        static float Shown(Widget widget)
        {
            var alpha = 1f;
            for (var up = widget; up is not null; up = up.Parent as Widget)
                alpha *= up.Alpha;
            return alpha;
        }
    }

    [Theory]
    [InlineData("menu/growth", true)]
    [InlineData("menu/growth", false)]
    [InlineData("menu/summon", true)]
    [InlineData("menu/gear", false)]
    public void Over_a_panel_the_passing_notices_keep_off_its_rows_and_tabs_the_knight_and_each_other(
        string opened, bool isLowest)
    {
        using var player = Player.InMainScene(gold: 1e9, gems: 1e6, guide: 61).WithoutFighting();
        player.Wait(3);
        player.Popups.CloseAll();
        player.Tap(opened).Wait(1);

        // The player goes to a button on the lowest row in sight, or on the highest, as when training a stat.
        var panel = UIManager.Instance.currentPopup!;
        var list = panel.FindAll<ScrollView>().MaxBy(list => list.Size.Y)!.WorldCorners;
        var buttons = panel.FindAll<ButtonUtil>().Where(button => button.IsShown &&
            button.WorldPosition.Y - button.Size.Y / 2 > list.Min.Y &&
            button.WorldPosition.Y + button.Size.Y / 2 < list.Max.Y).ToList();
        var pressed = isLowest ? buttons.MinBy(b => b.WorldPosition.Y)! : buttons.MaxBy(b => b.WorldPosition.Y)!;
        player.World.Input.PointerMove(pressed.WorldPosition);
        player.Wait(0.3);
        var (low, high) = pressed.WorldCorners;
        var row = (Min: new Vector2(panel.WorldCorners.Min.X, low.Y), Max: new Vector2(panel.WorldCorners.Max.X, high.Y));
        var tabs = panel.FindAll<TabButtonParent>().Where(tabs => tabs.IsShown).ToList();
        var rows = buttons.Select(button => button.WorldCorners).DistinctBy(corners => MathF.Round(corners.Min.Y))
            .ToList();

        PopupLevelup.Announce(DataManager.Instance.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.5);
        player.Popups.SimpleMessage("Guide mission complete!");
        player.Popups.SimpleMessage("Your first buff is on the house!");
        player.Wait(0.4);
        AssertApart(player.Popups.GetCurrentPopup<PopupLevelup>()!, "Guide mission complete!");
        player.Wait(3.5);

        player.Popups.battleScoreChange.ChangeScore(StatusManager.Instance.BattleScore.Value + 250);
        player.Wait(1);
        player.Popups.SimpleMessage("Dungeons open at guide mission 30.");
        player.Wait(0.3);
        AssertApart(player.Popups.battleScoreChange, "Dungeons open at guide mission 30.");

        // Where the strip above the panel is short, a newer toast waits for the one there rather than rise onto the
        // stage's plate or put it away unread.
        void AssertApart(View notice, string standing)
        {
            var shown = notice.Children.ToArray().OfType<Widget>().Single(child => child.IsShown).WorldCorners;
            var notices = player.Popups.FindAll<SimpleMessage>().ConvertAll(toast => toast.Find<Box>()!.WorldCorners);
            Assert.Equal([standing], player.Popups.Toasts);
            notices.Add(shown);
            var knight = Knight(BattleManager.Instance.GetPlayerCharacter()!);
            foreach (var (i, (min, max)) in notices.Index())
            {
                Assert.False(Meets(knight), $"notice {i} lies over the knight");
                Assert.False(Meets(row), $"notice {i} lies over the row being pressed");
                Assert.DoesNotContain(rows, Meets);
                Assert.True(min.Y > panel.WorldCorners.Max.Y, $"notice {i} reaches down to {min.Y} into the panel");
                Assert.DoesNotContain(tabs, tab => Meets(tab.WorldCorners));
                Assert.DoesNotContain(notices[(i + 1)..], Meets);

                bool Meets((Vector2 Min, Vector2 Max) other) =>
                    min.X < other.Max.X && max.X > other.Min.X && min.Y < other.Max.Y && max.Y > other.Min.Y;
            }
        }
    }

    /// <summary>
    /// The drawer left out through a rest, a dungeon and the event row opening beside it keeps off the knight as it is
    /// drawn, sword and all, on a new player's road where its Missions and Passes may still be locked.
    /// </summary>
    [Theory]
    [InlineData("rest")]
    [InlineData("dungeon")]
    [InlineData("row")]
    public void The_open_side_drawer_keeps_off_the_knight_after_a_rest_a_dungeon_or_with_the_event_row(string way)
    {
        using var player = Player.InMainScene(guide: 29, prepare: data => data.GrowUntilStage(11)).WithoutPopups();
        player.Tap("button_expand").Wait(0.5);
        if (way == "rest")
            player.Tap("button_sleep").Wait(1).Drag("PopupSleepmode/cover", new(0, 320)).Wait(0.5);
        else if (way == "dungeon")
        {
            DataManager.Instance.ChargeCost(DataManager.Instance.GetDungeonEnterCostType(BattleManager.Type.CoinStage), 1);
            player.OpenDungeon(BattleManager.Type.CoinStage).Tap("button_enter").Step()
                .WaitUntil(() => BattleManager.Instance is { isBattle: true, type: BattleManager.Type.CoinStage }, 20)
                .Tap("button_exit").Tap("button_leave").Step()
                .WaitUntil(() => BattleManager.Instance is { isBattle: true, type: BattleManager.Type.Normal }, 20);
        }
        else
            player.Tap("button_event").Wait(0.5);

        var (hero, camera) = (BattleManager.Instance.GetPlayerCharacter()!, BattleManager.Instance.mainCam);
        // Locked or not, each button of the drawer is the lock that holds it, out beside the column.
        var column = player.Get<Widget>("button_collapse").WorldCorners.Min.X;
        var drawer = player.Get<Widget>("top_menu").FindAll<ChartContentsLock>()
            .Where(button => button.IsShown && button.WorldCorners.Max.X < column).ToList();
        Assert.Equal(4, drawer.Count);
        var parts = new List<(string Part, SkiaSharp.SKRect Box)>();
        for (var step = 0; step < 40 * 10; step++)
        {
            player.Step();
            var figure = hero.skeletonAnimation;
            figure.Skeleton.MeasureParts(parts);
            foreach (var (part, box) in parts.Where(part => part.Part is not ("shadow" or "snore")))
            {
                var field = figure.OnField(box);
                var drawn = (camera.WorldToCanvas(field.Min), camera.WorldToCanvas(field.Max));
                Assert.DoesNotContain(drawer, button => Meet(button.WorldCorners, drawn));
            }
        }
    }
}
