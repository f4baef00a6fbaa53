namespace Everwick.Game.Tests;

public class GuideBarTests
{
    const int AfterTheGuide = 61;

    static Widget? PointedAt => GuideTooltipManager.Instance.tooltip.PointedAt;

    static double Gems => DataManager.Instance.GetCurrentCost(Chart.CostType.Gem);

    [Fact]
    public void A_new_player_is_told_the_story_and_can_then_press_nothing_but_the_skill()
    {
        using var player = Player.InMainScene(guided: true);
        var firstLine = TextManager.Get("Guide/Talk/1/1");

        // The player taps the words' box, where they read: a first tap beside it would only point it out.
        player.Tap("button_speech");
        Assert.Contains(firstLine, player.Texts("PopupDialogue"));
        player.Tap("button_next");
        Assert.DoesNotContain(firstLine, player.Texts("PopupDialogue"));
        Assert.Null(PointedAt);

        // Taps beyond the last line must not close whatever comes next.
        player.Tap("button_next").Tap("button_next").Tap(Vector2.Zero).Wait(1);
        Assert.False(player.Popups.isOpen);
        Assert.Same(player.Get<Widget>("skill_bar/0"), PointedAt);
        Assert.False(player.CanTap("button_option"));

        // A tap elsewhere does nothing, but the ring and its hand swell to show what the guide wants first, and a word
        // says so, once however often the player taps.
        var hand = HandWidth();
        player.Tap(player.Get<Widget>("button_option").WorldPosition).Wait(0.15);
        Assert.False(player.Popups.isOpen);
        Assert.InRange(HandWidth(), hand * 1.05f, hand * 1.2f);
        player.Tap(player.Get<Widget>("button_option").WorldPosition).Wait(0.15);
        Assert.Equal([TextManager.Get("Guide/Focus/Beside")], player.Popups.Toasts);
        player.Wait(0.3);
        Assert.Equal(hand, HandWidth(), hand * 0.01f);

        // Whatever covers the skill takes the frame away with it.
        player.Popups.Open<PopupOption>();
        player.Wait(1).Tap("PopupOption/close").Wait(0.2);
        Assert.False(player.CanTap("button_option"));

        float HandWidth()
        {
            var (min, max) = GuideTooltipManager.Instance.tooltip.HandCorners;
            return Vector2.Distance(min, max);
        }
    }

    [Fact]
    public void The_pointer_waits_its_time_and_a_tap_on_the_bar_leads_the_way_or_claims_once()
    {
        using var player = Player.InMainScene(gold: 1e9, guide: 27, guided: true);

        player.Wait(1.5);
        Assert.Null(PointedAt);
        player.WaitUntil(() => PointedAt is not null, 2).Tap("guide_mission").Wait(0.5);
        Assert.Same(player.Get<Widget>("training/0/button_enable"), PointedAt);

        player.Data.GrowthLevelLevelup(player.Data.GetGrowthLevelupDatas()[0].info.Passive_Skill, 85);
        player.Step();
        Assert.Contains("85 / 80", player.Texts("guide_mission"));
        var bar = UIManager.Instance.guideMissionItem;
        bar.ClickMission();
        bar.ClickMission();
        Assert.Equal((28, 1), (player.Data.GetGuideIdx(), player.Events.Count("log_guide")));
    }

    [Fact]
    public void The_bars_reward_names_itself_while_held_and_a_tap_on_it_still_claims()
    {
        // Guide 3 pays a stat, whose picture alone doesn't say which.
        using var player = Player.InMainScene(guide: 3).WithoutFighting().WithoutPopups();
        player.Data.UpdateMissionCount(Chart.MissionType.Enemy_Kill_Count, 10, 0, sum: true);
        var reward = player.Step().Get<CostItem>("guide_mission/reward");
        Assert.Equal(CostItem.Type.STAT, reward.data.type);

        player.Down(reward.WorldPosition).Wait(0.8);
        Assert.Contains("Targets per Swing", player.Texts(nameof(CostTooltip)));
        player.Up(reward.WorldPosition).Wait(0.3);
        Assert.False(player.Sees(nameof(CostTooltip)));
        Assert.Equal(3, player.Data.GetGuideIdx());

        player.Tap("guide_mission/reward");
        Assert.Equal(4, player.Data.GetGuideIdx());
    }

    [Fact]
    public void A_tap_on_the_bar_keeps_open_the_panel_that_it_leads_to()
    {
        using var player = Player.InMainScene(gold: 1e6, guide: 2).WithoutPopups();

        player.Tap("menu/growth").Wait(0.5).Tap("guide_mission").Wait(0.5);

        Assert.NotNull(UIManager.Instance.GetPopup<MainPopupGrowth>());
        Assert.True(player.CanTap("training/0/button_enable"));
    }

    [Fact]
    public void The_bar_stands_at_one_height_over_every_panel_of_the_bottom_menu()
    {
        using var player = Player.InMainScene(gold: 1e6, guide: AfterTheGuide).WithoutPopups();
        var bar = UIManager.Instance.guideMissionItem;

        var heights = new Dictionary<string, float>();
        foreach (var panel in (string[])["menu/growth", "menu/gear", "menu/skill", "menu/summon", "menu/dungeon",
                     "menu/shop"])
        {
            player.Tap(panel).Wait(1);
            Assert.True(bar.IsShown, $"no guide bar over {panel}");
            heights[panel] = MathF.Round(bar.WorldCorners.Min.Y);
        }

        Assert.Single(heights.Values.Distinct());
    }

    [Theory]
    [InlineData(4, "menu/growth")]
    [InlineData(19, "menu/gear")]
    public void The_hand_at_the_screen_s_edge_stands_whole_on_screen(int guide, string panel)
    {
        using var player = Player.InMainScene(gold: 1e6, guide: guide, guided: true).WithoutPopups();

        player.Tap(panel).Wait(0.5).Tap("guide_mission").WaitUntil(() => PointedAt is not null, 5);
        for (var moment = 0; moment < 10; moment++, player.Wait(0.1))
        {
            var (min, max) = GuideTooltipManager.Instance.tooltip.HandCorners;
            Assert.True(min.X > -Screen.Width / 2 && max.X < Screen.Width / 2 && min.Y > -Screen.Height / 2 &&
                max.Y < Screen.Height / 2, $"{PointedAt?.Name}: hand at {min} to {max}");
        }
    }

    [Theory]
    [InlineData(4, "menu/growth", null)]
    [InlineData(19, "menu/gear", "tab_core")]
    public void The_hand_on_a_menu_button_leaves_the_panel_above_it_in_sight(int guide, string panel, string? tab)
    {
        // Where the hand once stood: above Close, on the icon of the row that the list's edge cuts in half; above
        // Growth, on the core card cut so in Gear. The panel was still sliding up when the hand's place was chosen.
        using var player = Player.InMainScene(gold: 1e6, guide: guide, guided: true).WithoutPopups();
        player.Tap(panel).Wait(0.5);
        if (tab is not null)
            player.Tap(tab).Wait(0.5);
        player.Tap("guide_mission").WaitUntil(() => PointedAt is not null, 5).Wait(1);
        var target = PointedAt!;
        var shown = UIManager.Instance.currentPopup!.FindAll<Widget>()
            .Where(widget => widget is Label or Image or Badge or ButtonUtil && !Within(widget, target) &&
                widget.IsShown && widget.Alpha > 0.05f && InView(widget) is not null)
            .ToList();
        Assert.NotEmpty(shown);

        var faults = new List<string>();
        for (var moment = 0; moment < 10; moment++, player.Wait(0.1))
        {
            var (drawn, hand) = (GuideTooltipManager.Instance.tooltip.HandCorners,
                Shrunk(GuideTooltipManager.Instance.tooltip.HandCorners, 0.15f));
            Assert.True(Overlap(drawn, target.WorldCorners), $"{target.Name}: finger off it");
            faults.AddRange(shown.Where(widget => InView(widget) is { } seen && Overlap(hand, seen))
                .Select(widget => $"{widget.GetType().Name} {widget.FindInParents<ButtonUtil>()?.Name ?? widget.Name}"));
        }

        Assert.True(faults.Count == 0, $"{target.Name}: on " + string.Join("; ", faults.Distinct()));

        // The part of it that its lists leave in sight.
        static (Vector2 Min, Vector2 Max)? InView(Widget widget)
        {
            var (min, max) = widget.WorldCorners;
            for (var up = widget.Parent as Widget; up is not null; up = up.Parent as Widget)
            {
                if (up.ClipsChildren)
                    (min, max) = (Vector2.Max(min, up.WorldCorners.Min), Vector2.Min(max, up.WorldCorners.Max));
            }

            return min.X < max.X && min.Y < max.Y ? (min, max) : null;
        }
    }

    [Theory]
    [InlineData("menu/gear")]
    [InlineData("menu/growth")]
    public void What_an_open_panel_hides_is_led_to_through_the_panel_s_close(string panel)
    {
        // Where the hand once was nowhere: guide 10 asks for the stage missions' row, which the HUD leaves out while a
        // panel is open.
        using var player = Player.InMainScene(guide: 10, guided: true);
        player.WaitUntil(() => player.Sees(nameof(PopupDialogue)), 5);
        for (var line = 0; line < 5 && player.Sees(nameof(PopupDialogue)); line++)
            player.Tap("button_next").Wait(0.5);
        var row = player.WaitUntil(() => PointedAt is not null, 5).Get<Widget>("stage_mission/button_open");
        Assert.Same(row, PointedAt);

        player.Tap(panel).Wait(1);
        Assert.False(row.IsShown);
        Assert.Same(player.Get<Widget>("menu/close"), PointedAt);
        Assert.True(GuideTooltip.CanBePressed(PointedAt!));
        Assert.Null(FingerOnEdge(PointedAt!));

        player.Tap("menu/close").Wait(1);
        Assert.Same(row, PointedAt);
    }

    [Fact]
    public void The_pointer_finds_its_item_again_after_a_tap_on_the_wrong_one()
    {
        using var player = Player.InMainScene(guide: 9, guided: true);

        player.Tap("menu/gear").Wait(0.5).Tap("gear_list/12").Wait(0.5);

        Assert.Same(player.Get<Widget>("gear_list/0"), PointedAt);
    }

    [Fact]
    public void A_daily_mission_pays_once_plainly_and_once_for_an_advert()
    {
        using var player = Paused(data => data.MissionRecord.UpdateCount(105, 30, true));
        var gems = Gems;

        player.Tap("guide_mission").Wait(1).Tap("PopupReward/button_ok");
        Assert.Equal(gems + 200, Gems);

        player.Tap("guide_mission").Tap("Button_no");
        Assert.Equal(gems + 200, Gems);

        player.Tap("guide_mission").Tap("Button_yes").WaitUntil(() => player.Sees("PopupReward"), 30);
        Assert.Equal(gems + 300, Gems);
        Assert.Equal("2", player.Events.Last("log_mission")["skip_flag"]);
        Assert.False(UIManager.Instance.guideMissionItem.IsDone);
    }

    [Fact]
    public void A_repeat_mission_pays_for_as_many_whole_rounds_as_were_done()
    {
        using var player = Paused(data =>
        {
            foreach (var mission in data.GetMissionListDatas()
                .Where(each => each.info.Category != Chart.MissionCategory.Repeat))
            {
                data.MissionRecord.Receive(mission.id);
                data.MissionRecord.ReceiveAds(mission.id);
            }

            data.MissionRecord.UpdateCount(301, 199_999_999, true);
        });
        var gems = Gems;

        player.Tap("guide_mission");

        Assert.Equal(gems + 50 * 399_999, Gems);
        Assert.Equal(499, player.Data.GetMissionListDatas().First(mission => mission.id == 301).current);
    }

    [Fact]
    public void The_hand_touches_what_it_points_at_and_keeps_off_the_words_beside_it()
    {
        // Where the hand once stood: on the label of the button beside the target, and on the value over it; and so
        // close beside a weapon's figures or a chapter's title, with its edge a few letters' width off, that they
        // read as hidden, so those it keeps a finger's width off.
        (int Guide, string Target, Func<string, bool> Words, float Apart)[] cases =
        [
            (6, "stage_1", text => text.StartsWith("Chapter"), 40),
            (8, "button_equipment", text => text.EndsWith('%'), 40),
            (11, "button_summon_1", text => text == TextManager.Format("Gacha/Gem/Btn/Multiple_Count", 5), 0),
            (12, "button_equip", text => text.EndsWith('%'), 0),
            (15, "stage_4", text => text.StartsWith("Chapter"), 40),
        ];
        using var newcomer = Player.InMainScene(guided: true);
        var follower = new GuideFollower(newcomer);
        var deadline = newcomer.Clock.GetUtcNow().AddMinutes(30);
        var looked = new List<string>();
        while (cases.Any(each => !looked.Contains(each.Target) && newcomer.Data.GetGuideIdx() <= each.Guide)
            && newcomer.Clock.GetUtcNow() < deadline)
        {
            follower.Act();
            var guide = newcomer.Data.GetGuideIdx();
            if (PointedAt is not { } target || looked.Contains(target.Name))
                continue;

            var at = Array.FindIndex(cases, each => each.Guide == guide && each.Target == target.Name);
            if (at < 0)
                continue;

            var (name, shown) = (target.Name, cases[at]);
            looked.Add(name);
            // On the panel or the dialog that holds the target.
            var holder = (Node?)target.FindInParents<Popup>() ?? UIManager.Instance.currentPopup!;
            var words = holder.FindAll<Label>()
                .Where(label => label.IsShown && shown.Words(RichText.Plain(label.Text))).ToList();
            Assert.NotEmpty(words);

            // All the way of its bob, which takes the fingertip off the edge, less the margin round the drawn hand.
            for (var moment = 0; moment < 10; moment++, newcomer.Wait(0.1))
            {
                var hand = Shrunk(GuideTooltipManager.Instance.tooltip.HandCorners, 0.15f);
                Assert.True(Overlap(hand, Grown(target.WorldCorners, 52)), $"{name} out of reach");
                Assert.DoesNotContain(words, label => Overlap(Grown(hand, shown.Apart), label.WorldCorners));
            }
        }

        Assert.Empty(Taught(follower, cases, each => each.Guide).Select(each => each.Target).Except(looked));
    }

    [Fact]
    public void The_hand_keeps_off_the_buttons_and_titles_beside_what_it_points_at()
    {
        // Where the hand once stood: on the chapter's page button and title beside a stage, on the HUD beside a
        // summon's close button, on the ribbon beside it, on the menu button beside the one that it points at, on the
        // gold and gem icons over the map button, on the tab over a core or the core's own words, and on the edge of
        // the next item's frame in the packed grid of gear.
        (int Guide, string Target)[] cases =
        [
            (6, "stage_1"), (7, "close"), (8, "gear"), (11, "summon"), (15, "button_stage"), (15, "stage_4"),
            (17, "EquipmentListItem_*"), (23, "EquipmentListItem_*"), (24, "CoinStage"), (28, "SkillStage"),
        ];
        LookAtTheHandOnEach(cases, (_, target) => hand => Beside(target)
            .Where(other => Overlap(other is ButtonUtil ? Grown(hand, Apart(target)) : hand, other.WorldCorners))
            .Select(Describe));

        // A hand that stops just short of another button stands beside it too: over the last stage of a row, beside
        // the next chapter's arrow, it seemed to point at the arrow. A stage's cell is roomy enough to keep clear.
        static float Apart(Widget target) => target.Name.StartsWith("stage_") ? 24 : 0;

        // Every other button and icon in sight, every title with the ribbon that a dialog's title is drawn on, and the
        // target's own words.
        static IEnumerable<Widget> Beside(Widget target) =>
            World.Current.Root.FindAll<ButtonUtil>().Where(button => InSight(button) && !Within(button, target) &&
                    !Within(target, button) && InputQueue.HitTest(button.WorldPosition) is { } hit &&
                    (Within(hit, button) || hit.FindInParents<FocusFrame>() is not null))
                .Concat<Widget>(World.Current.Root.FindAll<Label>()
                    .Where(label => InSight(label) && !Within(label, target) && IsTitle(label)))
                .Concat(World.Current.Root.FindAll<Ribbon>().Where(ribbon => ribbon.IsShown))
                .Concat(World.Current.Root.FindAll<Image>().Where(icon => InSight(icon) && !Within(icon, target) &&
                    icon.FindInParents<ButtonUtil>() is null && Uncovered(icon)))
                .Concat(target.FindAll<Label>().Where(label => InSight(label) && RichText.Plain(label.Text) != ""));

        static bool IsTitle(Label label) =>
            label.FontSize >= Theme.HeadingSize || (label.Parent?.FindAll<Label>()
                .Any(other => other.Parent == label.Parent && other.FontSize >= Theme.HeadingSize) ?? false);

        // Shown, smaller than a panel, and not scrolled out of its list's view.
        static bool InSight(Widget widget)
        {
            if (!widget.IsShown || widget.Alpha <= 0.05f || Within(widget, GuideTooltipManager.Instance.tooltip) ||
                widget.Size.X * widget.Size.Y >= Screen.Width * Screen.Height / 4)
                return false;

            for (var up = widget.Parent as Widget; up is not null; up = up.Parent as Widget)
            {
                if (up.ClipsChildren && !Overlap(up.WorldCorners, (widget.WorldPosition, widget.WorldPosition)))
                    return false;
            }

            return true;
        }

        // Not under a dialog or a panel that lies over it.
        static bool Uncovered(Widget icon) => InputQueue.HitTest(icon.WorldPosition) is not { } hit ||
            (hit.FindInParents<Popup>() == icon.FindInParents<Popup>() &&
                hit.FindInParents<MainPopup>() == icon.FindInParents<MainPopup>());

        static string Describe(Widget widget) =>
            widget is Label label ? $"\"{RichText.Plain(label.Text)}\"" : $"{widget.GetType().Name} {widget.Name}";
    }

    [Fact]
    public void The_hand_leaves_its_target_the_pictures_beside_it_and_the_knight_in_sight()
    {
        // Where the hand once stood: on a summon result's close button, on a gear item's picture in its packed grid,
        // on the menu button and the map button that it points at, on the chat line's words over the Growth button,
        // and over the knight above the guide bar.
        (int Guide, string Target)[] cases =
        [
            (2, "growth"), (5, "growth"), (7, "close"), (8, "EquipmentListItem_6"), (9, "EquipmentListItem_6"), (8, "gear"), (6, "button_stage"),
            (6, "guide_mission"), (7, "guide_mission"), (8, "guide_mission"),
        ];
        LookAtTheHandOnEach(cases, (_, target) =>
        {
            var pictures = World.Current.Root.FindAll<Image>()
                .Where(picture => picture.IsShown && picture.Alpha > 0.05f &&
                    picture.FindInParents<ButtonUtil>() is { } button && !Within(button, target) &&
                    InputQueue.HitTest(button.WorldPosition) is { } hit && Within(hit, button))
                .ToList();
            var words = World.Current.Root.FindAll<Label>()
                .Where(label => label.IsShown && label.Alpha > 0.05f && RichText.Plain(label.Text) != "" &&
                    label.FindInParents<ButtonUtil>() is { } button && !Within(button, target) &&
                    InputQueue.HitTest(button.WorldPosition) is { } hit && Within(hit, button))
                .ToList();
            return hand =>
            {
                var faults = new List<string>();
                if (Share(hand, target.WorldCorners) > 0.2f)
                    faults.Add("the target");
                // A fingertip at a picture's corner hides none of it that matters.
                faults.AddRange(pictures.Where(picture => Share(hand, picture.WorldCorners) > 0.1f)
                    .Select(picture => $"{picture.FindInParents<ButtonUtil>()!.Name}'s picture"));
                faults.AddRange(words.Where(label => Overlap(hand, label.WorldCorners))
                    .Select(label => $"\"{RichText.Plain(label.Text)}\""));
                // The knight in sight, whatever else is up: a dialog that is closing, or a panel beside the field.
                if (UIManager.KnightCover() is { } knight &&
                    InputQueue.HitTest((knight.Min + knight.Max) / 2)?.FindInParents<Popup>() is null &&
                    Overlap(hand, (knight.Min, knight.Max)))
                    faults.Add("the knight");
                return faults;
            };
        });
    }

    [Fact]
    public void The_hand_keeps_off_the_counts_tabs_and_red_dots_beside_it_and_its_target_s_own_arrow()
    {
        // Where the hand once stood: on the count under the core above the one that it points at, or on the core's
        // own picture; on the stages' tabs and the red dot of Missions under a stage of the lower row, or of the upper;
        // beside the arrow over a slot to choose, which is the slot's own. Which core or stage it is depends on the
        // summons' luck, and a stage that the knight reached on its own is finished in passing, with no hand.
        (int Guide, string Target)[] cases =
        [
            (12, "SkillListItem_1"), (15, "stage_4"), (17, "EquipmentListItem_*"), (21, "stage_*"),
            (23, "EquipmentListItem_*"),
        ];
        LookAtTheHandOnEach(cases, (_, target) =>
        {
            var (low, high) = target.WorldCorners;
            var marks = World.Current.Root.FindAll<Widget>()
                .Where(mark => mark.IsShown && mark.Alpha > 0.05f && !Within(mark, GuideTooltipManager.Instance.tooltip))
                .Where(mark => mark switch
                {
                    Badge => Uncovered(mark),
                    Bar or TabButton => !Within(mark, target) && Uncovered(mark),
                    Image => Within(mark, target) && (mark.WorldCorners.Min.Y > high.Y || mark.WorldCorners.Max.Y < low.Y),
                    _ => false,
                })
                .ToList();
            return hand =>
            {
                var faults = marks.Where(mark => mark is TabButton ? Share(hand, mark.WorldCorners) > 0.1f
                        : Overlap(hand, mark.WorldCorners))
                    .Select(mark => $"{mark.GetType().Name} {mark.FindInParents<ButtonUtil>()?.Name ?? mark.Name}")
                    .ToList();
                if (Share(hand, target.WorldCorners) > 0.2f)
                    faults.Add("the target");
                return faults;
            };
        });

        // Not under a dialog or a panel that lies over it.
        static bool Uncovered(Widget mark) => InputQueue.HitTest(mark.WorldPosition) is not { } hit ||
            (hit.FindInParents<Popup>() == mark.FindInParents<Popup>() &&
                hit.FindInParents<MainPopup>() == mark.FindInParents<MainPopup>());
    }

    [Theory]
    [InlineData(Locale.EN)]
    [InlineData(Locale.KOR)]
    public void The_hand_s_finger_lies_on_what_it_points_at_and_in_no_slot_beside_it(Locale locale)
    {
        // Where the hand once stood: so small between a stage and the chapter's title, its fingertip stopping at the
        // stage's edge, that it read as tucked under the stage; in the corner of the locked slot beside the one to
        // choose, which it seemed to point at; and with its fingertip on the very edge of Go, of the 1-5 card and of
        // AUTO at the far end of its bob.
        (int Guide, string Target)[] cases =
        [
            (4, "button_auto"), (6, "stage_1"), (6, "button_go"), (15, "stage_4"), (15, "button_go"), (21, "stage_*"),
            (12, "SkillListItem_1"), (7, "close"), (8, "gear"),
        ];
        LookAtTheHandOnEach(cases, (_, target) =>
        {
            var slots = target.Parent?.FindInParents<SkillList>() is { } list
                ? list.FindAll<SkillListItem>().Where(slot => slot != target && slot.IsShown).ToList()
                : [];
            return hand =>
            {
                var faults = slots.Where(slot => Overlap(hand, slot.WorldCorners)).Select(slot => slot.Name).ToList();
                // The fingertip reaches to the edge of the drawing's square, which the hand it is given leaves out.
                if (!Overlap(GuideTooltipManager.Instance.tooltip.HandCorners, target.WorldCorners))
                    faults.Add("nothing: its finger is off the target");
                return faults;
            };
        }, locale);
    }

    [Fact]
    public void The_finger_lies_well_inside_everything_that_the_guide_points_at_all_through_its_bob()
    {
        using var newcomer = Player.InMainScene(guided: true);
        var follower = new GuideFollower(newcomer);
        var deadline = newcomer.Clock.GetUtcNow().AddMinutes(60);
        var looked = new HashSet<(int, string)>();
        var faults = new List<string>();
        while (newcomer.Data.GetGuideIdx() <= 30 && newcomer.Clock.GetUtcNow() < deadline)
        {
            follower.Act();
            var guide = newcomer.Data.GetGuideIdx();
            if (PointedAt is not { } target || !looked.Add((guide, target.Name)))
                continue;

            for (var moment = 0; moment < 10 && PointedAt == target; moment++, newcomer.Wait(0.1))
            {
                if (FingerOnEdge(target) is { } edge)
                    faults.Add($"guide {guide}, {target.Name}: {edge}");
            }
        }

        Assert.True(newcomer.Data.GetGuideIdx() > 30, $"stuck at guide {newcomer.Data.GetGuideIdx()}");
        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Follows the guide as a newcomer until its hand has pointed at each case (a name ending in * stands for any name
    /// that starts so), and watches the hand for a second at each: it must stay within reach of its target, its
    /// fingertip well inside it, and hide nothing that <paramref name="hidden"/> names. That is asked once a case, for what to look at, and then at each
    /// moment with the hand as it covers then.
    /// </summary>
    static void LookAtTheHandOnEach(
        (int Guide, string Target)[] cases,
        Func<Player, Widget, Func<(Vector2 Min, Vector2 Max), IEnumerable<string>>> hidden,
        Locale locale = Locale.EN)
    {
        Driver.SystemLocale = locale;
        using var newcomer = Player.InMainScene(guided: true);
        var follower = new GuideFollower(newcomer);
        var deadline = newcomer.Clock.GetUtcNow().AddMinutes(60);
        var looked = new List<(int, string)>();
        var faults = new List<string>();
        while (cases.Any(each => !looked.Contains(each) && newcomer.Data.GetGuideIdx() <= each.Guide)
            && newcomer.Clock.GetUtcNow() < deadline)
        {
            follower.Act();
            var guide = newcomer.Data.GetGuideIdx();
            var at = Array.FindIndex(cases, each => each.Guide == guide && PointedAt is { } pointed &&
                (each.Target.EndsWith('*') ? pointed.Name.StartsWith(each.Target[..^1]) : pointed.Name == each.Target));
            if (PointedAt is not { } target || at < 0 || looked.Contains(cases[at]))
                continue;

            var shown = cases[at];
            looked.Add(shown);
            var hiddenAt = hidden(newcomer, target);
            for (var moment = 0; moment < 10; moment++, newcomer.Wait(0.1))
            {
                var hand = Shrunk(GuideTooltipManager.Instance.tooltip.HandCorners, 0.15f);
                Assert.True(Overlap(hand, Grown(target.WorldCorners, 52)), $"{target.Name} out of reach");
                faults.AddRange(hiddenAt(hand).Select(what => $"guide {shown.Item1}, {target.Name}: on {what}"));
                if (FingerOnEdge(target) is { } edge)
                    faults.Add($"guide {shown.Item1}, {target.Name}: finger {edge}");
            }
        }

        Assert.Empty(Taught(follower, cases, each => each.Guide).Except(looked));
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct()));
    }

    /// <summary>
    /// Where the fingertip lies too near its target's edge or off it: it must be a quarter of the target's width and
    /// height in from each edge, or 24 pixels of the frame on a larger target. The window only scales the frame, so
    /// what holds here holds at every size of the window.
    /// </summary>
    static string? FingerOnEdge(Widget target)
    {
        var tip = GuideTooltipManager.Instance.tooltip.Fingertip;
        var (low, high) = target.WorldCorners;
        var depth = Vector2.Min(new(24), (high - low) / 4);
        var (inFrom, inTo) = (tip - low, high - tip);
        var least = MathF.Min(MathF.Min(inFrom.X, inTo.X), MathF.Min(inFrom.Y, inTo.Y));
        return inFrom.X < depth.X || inTo.X < depth.X || inFrom.Y < depth.Y || inTo.Y < depth.Y
            ? $"{least:0} in at {tip - (low + high) / 2:0} from the middle of {high - low:0}"
            : null;
    }

    /// <summary>
    /// The cases whose guide mission the hand led the way through, each of which it must have been seen on. One that
    /// the newcomer's growing finished in passing (a gear's level that the growing before it reached) never had the
    /// hand on screen: which those are follows the fight's takings, so the walk asks the hand only of what it showed.
    /// Most are taught whatever the pace.
    /// </summary>
    static T[] Taught<T>(GuideFollower follower, T[] cases, Func<T, int> guide)
    {
        var taught = cases.Where(each => follower.TaughtMissions.Contains(guide(each))).ToArray();
        Assert.True(taught.Length * 2 > cases.Length, $"Only {taught.Length} of {cases.Length} cases were taught.");
        return taught;
    }

    /// <summary>How much of a box the hand hides.</summary>
    static float Share((Vector2 Min, Vector2 Max) hand, (Vector2 Min, Vector2 Max) box)
    {
        var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(hand.Max, box.Max) - Vector2.Max(hand.Min, box.Min));
        var size = box.Max - box.Min;
        return overlap.X * overlap.Y / (size.X * size.Y);
    }

    [Fact]
    public void The_hand_makes_way_for_the_drops_that_rise_under_it()
    {
        using var player = Player.InMainScene(guided: true);
        player.Tap("button_speech").Tap("button_next").Tap("button_next").Tap("button_next").Wait(1);
        player.Tap("skill_bar/0").WaitUntil(() => PointedAt?.Name == "guide_mission", 10);
        var gold = CostItem.Data.Cost(Chart.CostType.Gold, 11);

        var drops = new List<Bounds>();
        for (var moment = 0; moment < 20; moment++, player.Wait(0.1))
        {
            if (moment % 4 == 0)
                UIManager.Instance.mainRewardObj.CompleteRewardFly(gold);
            if (moment % 4 != 3)
                continue;

            drops.Clear();
            UIManager.Instance.mainRewardObj.AddShown(drops);
            var hand = Shrunk(GuideTooltipManager.Instance.tooltip.HandCorners, 0.15f);
            Assert.DoesNotContain(drops, drop => Overlap(hand, (drop.Min, drop.Max)));
        }
    }

    static bool Within(Node node, Node ancestor)
    {
        for (Node? up = node; up is not null; up = up.Parent)
        {
            if (up == ancestor)
                return true;
        }

        return false;
    }

    static (Vector2 Min, Vector2 Max) Shrunk((Vector2 Min, Vector2 Max) box, float share)
    {
        var inset = (box.Max - box.Min) * share;
        return (box.Min + inset, box.Max - inset);
    }

    static (Vector2 Min, Vector2 Max) Grown((Vector2 Min, Vector2 Max) box, float by) =>
        (box.Min - new Vector2(by), box.Max + new Vector2(by));

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    static Player Paused(Action<DataManager> prepare) =>
        Player.InMainScene(guide: AfterTheGuide, prepare: prepare).WithoutFighting();

    /// <summary>
    /// Over a panel the level-up banner stands in the stage plate's place, whose name gives way; the plate's stage
    /// button stays for the player's tap, whether or not the guide's hand points at it.
    /// </summary>
    [Theory]
    [InlineData("menu/growth", true)]
    [InlineData("menu/gear", false)]
    [InlineData("menu/shop", false)]
    public void A_level_up_over_a_panel_leaves_the_stage_button_to_the_tap(string opened, bool isHandOnIt)
    {
        // Strong enough for the stage, so that the hand comes.
        using var player = (isHandOnIt
            ? Player.InMainScene(guide: 15, guided: true, prepare: data => data.GrowUntilStage(5))
            : Player.InMainScene(guide: AfterTheGuide)).WithoutPopups();
        player.Tap(opened);
        var button = player.Get<Widget>("button_stage");
        if (isHandOnIt)
            player.WaitUntil(() => PointedAt == button, 10);

        PopupLevelup.Announce(player.Data.GetPlayerLevel() + 1, [CostItem.Data.Cost(Chart.CostType.Gem, 30)]);
        player.Wait(0.6).Tap(button.WorldPosition).Wait(0.5);

        Assert.True(player.Sees(nameof(PopupStageSelect)));
    }
}
