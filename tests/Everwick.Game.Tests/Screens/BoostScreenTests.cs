namespace Everwick.Game.Tests;

/// <summary>Reward buffs, auto stage move, surprise boxes and the advert's double reward.</summary>
public sealed class BoostScreenTests
{
    static DataManager Hub => DataManager.Instance;

    [Fact]
    public void A_buff_is_free_the_first_time_then_costs_an_advert_up_to_its_stack_and_stays_after_a_restart()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        var limit = (int)Hub.GetConstValue("RewardBuff_Limit_Count");
        player.Tap("button_buff").Tap("buff_3");
        Assert.Null(player.Message);
        Assert.True(Hub.GetRewardBuffRemainTime(Chart.Stat.Gold_Up_Val) > 0);

        Hub.ChargeRewardBuffExp();
        for (var watched = 0; watched < limit; watched++)
        {
            player.Tap("buff_3");
            if (player.Message is not null)
                player.Tap("Button_yes");
        }

        // At the stack limit a press shows no advert.
        player.Tap("buff_3");
        Assert.Null(player.Message);
        Assert.Equal(limit, Hub.GetRewardBuffUseCount(Chart.Stat.Gold_Up_Val));
        player.Restart().WithoutPopups();
        Assert.True(player.Get<Widget>("hud").Find("buff_3") is { Active: true });
        Assert.Equal(limit, Hub.GetRewardBuffUseCount(Chart.Stat.Gold_Up_Val));
    }

    [Fact]
    public void Auto_stage_move_starts_free_once_then_its_switch_turns_it_off_and_on_across_a_restart()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(40)).WithoutPopups();
        player.Tap("button_auto_move").Tap("button_ads");
        Assert.True(GameManager.Instance.isAutoStageMove);
        Assert.Null(player.Message);

        player.WithoutPopups().Tap("button_auto_move");
        Assert.False(GameManager.Instance.isAutoStageMove);
        player.Restart().WithoutPopups();
        player.Tap("button_auto_move");

        Assert.True(GameManager.Instance.isAutoStageMove);
    }

    [Fact]
    public void A_tapped_surprise_box_pays_once_for_an_advert_and_an_untapped_one_pays_by_itself_when_automatic()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        var gem = Array.Find(Hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox),
            box => box.Product_Type == Chart.CostType.Gem)!;
        var gems = Hub.GetCurrentCost(Chart.CostType.Gem);

        UIManager.Instance.StartFly([gem]);
        player.Step(2).Tap("button_fly").Tap("button_reward").Tap("Button_yes");
        player.WithoutPopups();
        Assert.Equal((gems + gem.Product_Value, 1), (Hub.GetCurrentCost(Chart.CostType.Gem), Count()));

        Hub.PurchaseAutoSurpriseBox();
        UIManager.Instance.StartFly([gem]);
        player.Wait(gem.Condition_Time + 4);
        Assert.False(player.Sees(nameof(PopupFly)));
        Assert.Equal((gems + (2 * gem.Product_Value), 2), (Hub.GetCurrentCost(Chart.CostType.Gem), Count()));

        int Count() => Hub.MissionRecord.GetSurpriseBoxCount(gem.SurpriseBoxTable_Id);
    }

    /// <summary>
    /// Watched every step of two minutes' flight, in its glides as at rest: the box never lies on the knight, standing
    /// or fighting its way along the road or in the short strip over a panel, nor on the guide's hand where it hangs
    /// into the field from the map button.
    /// </summary>
    [Theory]
    [InlineData(false, null)]
    [InlineData(true, null)]
    public void A_surprise_box_keeps_off_the_knight_and_the_guides_hand_in_flight_and_at_rest(
        bool isFighting, string? menu)
    {
        const float Touch = 12;
        // Strong enough for the stage that the mission asks to travel to, so that the hand comes.
        using var player = menu is null
            ? Player.InMainScene(guide: 15, guided: true, prepare: data => data.GrowUntilStage(5)).WithoutPopups()
            : Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(5)).WithoutPopups();
        var tooltip = GuideTooltipManager.Instance.tooltip;
        if (menu is null)
            player.WaitUntil(() => tooltip.PointedAt?.Name == "button_stage" && BattleManager.Instance.isBattle, 10);
        else
            player.Tap($"menu/{menu}").Wait(1);
        if (!isFighting)
            player.WithoutFighting();

        UIManager.Instance.StartFly([Wandering()]);
        var (onHand, moved) = (0, 0f);
        for (var step = 0; step < 40 * 110; step++)
        {
            var was = UIManager.Instance.Fly.Middle;
            player.Step();
            moved += Vector2.Distance(was, UIManager.Instance.Fly.Middle);
            var (low, high) = player.Get<Widget>("button_fly/box_image").WorldCorners;
            var knight = UIManager.Instance.HeroBody!.Value;
            // A knight that walks into a corner where the box rests may touch its edge before it has flown.
            Assert.True(Depth(low, high, knight.Min, knight.Max) <= Touch,
                $"at {step / 40f:0.00} s the box at {low}-{high} lies on the knight at {knight.Min}-{knight.Max}");
            var hand = tooltip.HandCorners;
            if (tooltip.PointedAt is not null && Depth(low, high, hand.Min, hand.Max) > 0)
                onHand++;
        }

        Assert.Equal(0, onHand);
        // It went on wandering all the while, round the knight where the field leaves it room.
        Assert.True(moved > 1_000, $"the box flew {moved} px");

        // How far one rectangle reaches into the other, at its shallowest side.
        static float Depth(Vector2 low, Vector2 high, Vector2 min, Vector2 max) =>
            Math.Min(Math.Min(high.X - min.X, max.X - low.X), Math.Min(high.Y - min.Y, max.Y - low.Y));
    }

    /// <summary>
    /// A player sees the box, moves the pointer there and clicks: wherever it was drawn a moment before the click, in
    /// a glide or as it rests, and over a panel too, the click catches it. And it rests, still, long enough to aim at.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("growth")]
    public void A_click_where_the_box_was_seen_a_moment_ago_catches_it(string? menu)
    {
        const double Aiming = 0.35;
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(5)).WithoutPopups();
        if (menu is not null)
            player.Tap($"menu/{menu}").Wait(1);
        UIManager.Instance.StartFly([Wandering()]);
        player.Wait(1);
        var fly = UIManager.Instance.Fly;
        var (missed, looks, stillest, still) = (new List<string>(), 0, 0.0, 0.0);
        var seen = new Queue<Vector2>();
        for (var step = 0; step < 40 * 60; step++)
        {
            var was = fly.Middle;
            player.Step();
            var speed = Vector2.Distance(was, fly.Middle) * World.StepsPerSecond;
            still = speed < 1 ? still + 1.0 / World.StepsPerSecond : 0;
            stillest = Math.Max(stillest, still);
            seen.Enqueue(fly.Middle);
            if (seen.Count <= Aiming * World.StepsPerSecond)
                continue;

            // Where the player saw it as they began to move the pointer.
            var aimed = seen.Dequeue();
            if (step % 5 != 0)
                continue;

            looks++;
            if (!Takes(aimed))
                missed.Add($"{step / 40f:0.00} s: {aimed}, drawn at {fly.Middle}");
        }

        Assert.True(missed.Count == 0, $"{missed.Count} of {looks} clicks missed: {string.Join("; ", missed.Take(5))}");
        Assert.InRange(stillest, 1.2, 10);

        // And a real click there opens it.
        var point = fly.Middle;
        player.Wait(Aiming).Tap(point);
        Assert.True(player.Sees(nameof(PopupFly)));

        static bool Takes(Vector2 point)
        {
            for (Node? hit = InputQueue.HitTest(point); hit is not null; hit = hit.Parent)
            {
                if (hit is Fly)
                    return true;
            }

            return false;
        }
    }

    [Fact]
    public void A_flying_box_is_drawn_where_a_tap_takes_it_over_the_fight_and_every_panel()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        player.Tap("button_auto");
        using var painter = new Painter { Backdrop = Theme.Ink };

        UIManager.Instance.StartFly([Wandering()]);
        player.Wait(2);
        string[] menus = ["button_expand", "button_collapse", .. ((string[])
            ["growth", "gear", "skill", "summon", "dungeon", "shop", "close"]).Select(menu => $"menu/{menu}")];
        foreach (var menu in (string[])["", .. menus])
        {
            // The drawer slides out and each panel opens under the box in flight, which glides into what is left of
            // the field.
            if (menu != "")
                player.Tap(menu);
            for (var look = 0; look < 4; look++)
            {
                player.Wait(0.9);
                var middle = UIManager.Instance.Fly.Middle;
                Assert.True(Takes(middle), $"{menu}: a tap on the box at {middle} meets {InputQueue.HitTest(middle)}");
                var drawn = PixelAt(middle);
                player.Get<Widget>("fly_box").Alpha = 0;
                var bare = PixelAt(middle);
                player.Get<Widget>("fly_box").Alpha = 1;
                Assert.True(drawn != bare, $"{menu}: the box at {middle} is not drawn");
            }
        }

        player.Tap(UIManager.Instance.Fly.Middle);
        Assert.True(player.Sees(nameof(PopupFly)));

        static bool Takes(Vector2 point)
        {
            for (Node? hit = InputQueue.HitTest(point); hit is not null; hit = hit.Parent)
            {
                if (hit.Name == "button_fly")
                    return true;
            }

            return false;
        }

        // Painted twice, as the window paints one frame after another: what lies under an opaque widget of the frame
        // before is left out.
        SkiaSharp.SKColor PixelAt(Vector2 point)
        {
            var (width, height) = ((int)Screen.Width / 2, (int)Screen.Height / 2);
            using var bitmap = new SkiaSharp.SKBitmap(width, height);
            using var target = new SkiaSharp.SKCanvas(bitmap);
            painter.Paint(player.World, target, width, height);
            painter.Paint(player.World, target, width, height);
            return bitmap.GetPixel((int)((point.X + (Screen.Width / 2)) / 2), (int)(((Screen.Height / 2) - point.Y) / 2));
        }
    }

    [Fact]
    public void A_box_left_alone_blinks_through_its_last_leg_then_fades_as_it_flies_off_and_opens_no_more()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        var box = Hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox)[0];
        var gems = Hub.GetCurrentCost(Chart.CostType.Gem);

        UIManager.Instance.StartFly([box]);
        Assert.Equal(1, Faintest(box.Condition_Time - 4));
        Assert.InRange(Faintest(3), 0, 0.6f);

        // Flying off, the box can't be caught any more.
        player.Wait(2.5);
        Assert.InRange(player.Get<Widget>("fly_box").Alpha, 0.01f, 0.99f);
        player.Tap(UIManager.Instance.Fly.Middle).Wait(2);
        Assert.False(player.Sees(nameof(PopupFly)));
        Assert.False(player.Sees("button_fly"));
        Assert.Equal(gems, Hub.GetCurrentCost(Chart.CostType.Gem));

        // The faintest that the box's picture was drawn through so many seconds.
        float Faintest(double seconds)
        {
            var faintest = 1f;
            for (var step = 0; step < seconds * World.StepsPerSecond; step++)
                faintest = Math.Min(faintest, player.Step().Get<Widget>("box_image").Alpha);
            return faintest;
        }
    }

    /// <summary>A box that stays up for two minutes, far longer than any of ours.</summary>
    static Chart.SurpriseBoxInfo Wandering()
    {
        var box = Hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox)[0];
        return new()
        {
            SurpriseBoxTable_Id = box.SurpriseBoxTable_Id,
            Condition_Rarity = 100,
            Condition_Time = 120,
            Res_Name = box.Res_Name,
        };
    }

    [Fact]
    public void A_draw_that_falls_between_the_chances_sends_no_box_and_never_the_last_one_again()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        var boxes = Hub.Rows<Chart.SurpriseBoxInfo>(Chart.TableName.SurpriseBox);
        var faint = boxes.Take(2).Select(box => new Chart.SurpriseBoxInfo
        {
            SurpriseBoxTable_Id = box.SurpriseBoxTable_Id,
            Condition_Rarity = 0.0005f,
            Condition_Time = 5,
            Res_Name = box.Res_Name,
        }).ToArray();

        UIManager.Instance.StartFly(faint);
        player.Step(2);
        Assert.False(player.Sees("button_fly"));

        UIManager.Instance.StartFly([boxes[0]]);
        player.Wait(boxes[0].Condition_Time + 5);
        UIManager.Instance.StartFly(faint);
        player.Step(2);
        Assert.False(player.Sees("button_fly"));
        Assert.Equal(boxes[1], Fly.Pick([boxes[1]]));
    }

    [Fact]
    public void The_double_reward_writes_the_amount_and_its_double_with_the_arrow_of_every_other_box()
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        player.Popups.Open<PopupAdvertiseReward>(popup => popup.SetData(CostItem.Data.Cost(Chart.CostType.Gem, 1500)));

        var texts = player.Step(2).Texts(nameof(PopupAdvertiseReward));
        Assert.Equal(["1,500", "3,000"], [player.Get<Label>("PopupAdvertiseReward/amount").Text,
            player.Get<Label>("PopupAdvertiseReward/doubled").Text]);
        Assert.DoesNotContain(texts, text => text.Contains('>'));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_double_reward_by_the_back_key_counts_as_no_and_pays_once(bool withCallback)
    {
        using var player = Player.InMainScene(guide: 61).WithoutFighting().WithoutPopups();
        var answers = new List<bool>();
        var reward = CostItem.Data.Cost(Chart.CostType.Gem, 10);
        var gems = Hub.GetCurrentCost(Chart.CostType.Gem);
        player.Popups.Open<PopupAdvertiseReward>(popup =>
        {
            if (withCallback)
                popup.SetData(reward, answers.Add);
            else
                popup.SetData(reward);
        });

        player.Step(2).Press(Key.Back).Step(2);
        player.WithoutPopups();

        Assert.Equal(withCallback ? [false] : [], answers);
        Assert.Equal(gems + (withCallback ? 0 : 10), Hub.GetCurrentCost(Chart.CostType.Gem));
    }
}
