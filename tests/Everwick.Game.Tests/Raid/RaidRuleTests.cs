/*
 * Checks raid rules and the raid screen's layout by playing real raids through RaidRun, or by
 * drawing AI fighters from a Sandbox. A raid test starts a run, waits for a step or state, and
 * then reads the raid, HUD and popup singletons, which must exist by then. Layout tests turn
 * widgets, fighters and damage numbers into canvas rectangles and require that they do not
 * overlap. Bounds supplies the widget rectangles for the tests of the step notice and of the
 * party's places.
 */
using SkiaSharp;
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game.Tests;

/// <summary>The host's AI fighters, the boss's resistance, what the result pays, and where the notices show.</summary>
public sealed class RaidRuleTests
{
    /// <summary>
    /// The expected bounds equal 0.2 and 0.8 of the host's level, rounded and never below 1. Level
    /// 57 gives 11.4 and 45.6, hence 11 to 46; level 2 gives 0.4 and 1.6, hence 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(5, 1, 4)]
    [InlineData(10, 2, 8)]
    [InlineData(57, 11, 46)]
    public void An_AI_fighter_is_drawn_round_the_host_s_level_with_two_skills_and_a_name_of_its_own(
        int level, int low, int high)
    {
        using var sandbox = new Sandbox();
        sandbox.Hub.PlayerRecord.Level = level;
        // One set is shared by all 200 draws, and each draw must add the name it chose. It starts
        // with USER1 so that a name already held by someone is also seen to be avoided.
        var taken = new HashSet<string> { "USER1" };
        var fighters = Enumerable.Range(0, 200).Select(_ => sandbox.Hub.GetRaidAIData(taken)).ToList();

        Assert.All(fighters, ai => Assert.InRange(ai.level, low, high));
        // The name put in at the start and 200 new ones make 201. A set ignores duplicates, so a
        // single repeated name would leave the count short.
        Assert.Equal(201, taken.Count);
        // The first two skill slots must differ from each other, and the rest stay 0, which stands
        // for an empty slot.
        Assert.All(fighters, ai => Assert.True(ai.skillIds[0] != ai.skillIds[1] && ai.skillIds[2..].All(id => id == 0)));
        Assert.All(fighters, ai => Assert.InRange(ai.hp.totalHP / sandbox.Status.Hp, 0.8, 0.99));
    }

    [Fact]
    public void The_boss_shrugs_off_a_resisted_skill_by_its_rate_and_weakens_the_rest()
    {
        using var run = new RaidRun(1, seed: 1, steps: 1);
        var player = run.Start().Players[0];
        // Existing may still be null while the raid loads. The comparison is then false and the
        // wait goes on, so Instance is read only once the first step's stage data is in place.
        player.WaitUntil(() => RaidBattleManager.Existing?.raidStageInfo.Step == 1);
        var raid = RaidBattleManager.Instance;
        var resisted = raid.raidStageInfo.Skill_Resistance[0];
        var free = Enum.GetValues<Chart.SkillAttribute>().First(a => !raid.raidStageInfo.Skill_Resistance.Contains(a));

        Assert.Equal(100, raid.GetSkillRealDamage(100, free));
        // Rates of 0 and 100 take chance out of the result. At 0 the resisted skill always lands,
        // weakened: a blow of 100 is expected to come out as the Resistance_Damage figure itself.
        // At 100 it is always shrugged off and deals 0. An attribute outside the resistance list
        // keeps its full 100.
        raid.raidStageInfo.Resistance_Rate = 0;
        Assert.Equal(raid.raidStageInfo.Resistance_Damage, raid.GetSkillRealDamage(100, resisted), 1e-9);
        raid.raidStageInfo.Resistance_Rate = 100;
        Assert.Equal(0, raid.GetSkillRealDamage(100, resisted));
    }

    [Fact]
    public void A_member_without_a_ticket_leaves_before_the_raid_and_pays_nothing()
    {
        using var run = new RaidRun(2, seed: 6, steps: 1, bossHp: 800, prepare: data =>
        {
            // The nickname check limits the change to the second player, whose whole ticket
            // balance is used up before the raid. The first player keeps its tickets and goes on
            // to the clear alone, so only one reward is expected.
            if (BackendManager.Instance.nickName == "Knight2")
                data.CoinRecord.Use(Chart.CostType.RaidKnightStageTicket, data.GetCurrentCost(Chart.CostType.RaidKnightStageTicket));
        });
        var outcome = run.Play();

        Assert.Equal(("Clear", 1), (outcome.outcome, outcome.rewarded));
        Assert.Equal(0, run.TicketsSpent(run.Players[1]));
        Assert.True(RaidRun.Bound(run.Players[1], () => CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main));
    }

    [Fact]
    public void Between_steps_the_boss_bar_keeps_to_the_cleared_boss_until_the_next_one_is_placed()
    {
        using var run = new RaidRun(2, seed: 3, steps: 2, bossHp: 900);
        run.Start();
        var guest = run.Players[1];
        // Looks the label up again at each call, bound to the guest, so the text is what that
        // player's screen shows at that moment.
        string Shown() => RaidRun.Bound(guest, () => RaidUIManager.Instance.FindAll<Label>(includeHidden: true)
            .Single(label => label.Name == "boss_hp").Text);
        double Hp(int step) => RaidRun.Bound(guest, () => DataManager.Instance.Rows<Chart.RaidStageInfo>(Chart.TableName.RaidStage)
            .Single(row => row.Chapter_Info == GameManager.Instance.CurrentSelectRaidChapter && row.Step == step).Enemy_Hp);

        // The guest hears the clear, and then the host's count of the hit that made it.
        Assert.True(run.StepUntil(() => RaidRun.Bound(guest, () => RaidBattleManager.Instance.state == State.Clear)));
        // A condition that is never true makes this run for the full 0.2, which lets the host's
        // late damage count arrive. The false result is expected and so ignored.
        run.StepUntil(() => false, 0.2);
        // If both bosses had the same vitality, the text could not tell which of them the bar is
        // showing, and the checks around this line would prove less.
        Assert.NotEqual(Hp(1), Hp(2));
        Assert.Equal($"0/{Hp(1).ToCurrencyString()}", Shown());

        // Ready marks the point where the next boss is in place: the bar must have moved from zero
        // over the first boss's vitality to full over the second's.
        Assert.True(run.StepUntil(() => RaidRun.Bound(guest, () => RaidBattleManager.Instance.state == State.Ready)));
        Assert.Equal($"{Hp(2).ToCurrencyString()}/{Hp(2).ToCurrencyString()}", Shown());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_step_notice_keeps_off_the_party_s_names_the_ranking_and_the_top_plate(bool isRankingOut)
    {
        using var run = new RaidRun(1, seed: 1, steps: 2);
        var player = run.Start().Players[0];
        player.WaitUntil(() => RaidBattleManager.Existing?.state == RaidBattleManager.GameState.Ready, 20);
        var hud = RaidUIManager.Instance;
        hud.ShowDamage(isRankingOut);
        hud.UpdateState(TextManager.Format("RaidKnight/Battle/StepNoti", 3), 5);
        player.Wait(0.5);

        // Hidden widgets are included so that Single finds each name whatever is folded away.
        // Whether a name label is really on screen is therefore tested separately with IsShown.
        var widgets = hud.FindAll<Widget>(includeHidden: true);
        Widget Named(string name) => widgets.Single(widget => widget.Name == name);
        var names = Named("nicknames").Children.ToArray().OfType<Label>().Where(name => name.IsShown).ToList();
        // Makes sure that every slot has a visible name; with fewer, the overlap check would pass
        // without having covered the whole party.
        Assert.Equal(BackendMatchManager.RaidSlots, names.Count);
        // The ranking counts as an obstacle only when it is out. When it is folded in, the notice
        // may use its place.
        List<Widget> kept = [.. names, Named("top_plate"), .. isRankingOut ? [Named("ranking")] : (Widget[])[]];
        var notice = Bounds(Named("notice_state"));
        Assert.DoesNotContain(kept, widget => Bounds(widget).IntersectsWith(notice));

    }

    [Fact]
    public void The_party_stands_apart_clear_of_the_ranking_and_the_chat_each_name_over_its_own_fighter_alone()
    {
        using var run = new RaidRun(1, seed: 1, steps: 1);
        var player = run.Start().Players[0];
        player.WaitUntil(() => RaidBattleManager.Existing?.state == RaidBattleManager.GameState.Ready, 20);
        var (hud, raid) = (RaidUIManager.Instance, RaidBattleManager.Instance);
        hud.ShowDamage(true);
        hud.ShowChat(true);
        // The panels are opened first and given half a second, so positions are read after the
        // screen has had time to respond to them.
        player.Wait(0.5);

        var widgets = hud.FindAll<Widget>(includeHidden: true);
        Widget Named(string name) => widgets.Single(widget => widget.Name == name);
        var names = Named("nicknames").Children.ToArray().OfType<Label>().ToList();
        Assert.All(names, name => Assert.True(name.IsShown));

        // A fighter, from the bars under its feet to the top of its plume, without the weapon that it holds out.
        var figures = raid.raidPlayers.Select(fighter => Area(
            raid.cam.WorldToCanvas(fighter.Position + new Vector2(-0.55f, -0.35f)),
            raid.cam.WorldToCanvas(fighter.Position + new Vector2(0.55f, 1.3f)))).ToList();
        var tags = names.Select(Bounds).ToList();
        List<SKRect> panels = [Bounds(Named("ranking")), Bounds(Named("chat")), Bounds(Named("button_chat_hide"))];
        // Index i must mean the same fighter in tags and in figures, so the name labels have to
        // stand in the order of raidPlayers. Each tag and figure is held against the three panels,
        // and each tag against the tags and figures of the others. A tag may touch its own figure,
        // which is why j equal to i is passed over.
        for (var i = 0; i < tags.Count; i++)
        {
            Assert.DoesNotContain(panels, panel => panel.IntersectsWith(tags[i]) || panel.IntersectsWith(figures[i]));
            for (var j = 0; j < tags.Count; j++)
            {
                if (j != i)
                    Assert.False(tags[i].IntersectsWith(tags[j]) || tags[i].IntersectsWith(figures[j]), $"{i} over {j}");
            }
        }

        // Sorts the two corners on each axis, because a conversion from world to canvas may turn
        // an axis round. A rectangle with its top and bottom swapped would miss overlaps in
        // IntersectsWith.
        static SKRect Area(Vector2 a, Vector2 b) =>
            new(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
    }

    [Fact]
    public void The_damage_numbers_keep_a_clear_gap_beside_the_fighters_names()
    {
        using var run = new RaidRun(1, seed: 1, steps: 2);
        var player = run.Start().Players[0];
        player.WaitUntil(() => RaidBattleManager.Existing?.state == RaidBattleManager.GameState.Battle, 30);
        var names = RaidUIManager.Instance.FindAll<Widget>(includeHidden: true).Single(widget => widget.Name == "nicknames")
            .Children.ToArray().OfType<Label>().Where(name => name.IsShown).ToList();
        var camera = RaidBattleManager.Instance.cam;

        // A long critical number over each name, and a short one beside it, as blows on the party would put them.
        foreach (var name in names)
        {
            var (low, high) = name.WorldCorners;
            // One number aims at the middle of the name, the other 20 units past its right edge at
            // mid height. Both start where they would be too close, so the placing code has to
            // move them.
            foreach (var spot in (Vector2[])[(low + high) / 2, new(high.X + 20, (low.Y + high.Y) / 2)])
            {
                // The spots are worked out on the canvas, but SetDamage is given a world position,
                // hence the conversion through the raid's own camera.
                EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num")
                    .SetDamage(CharacterAttack.CRITICAL.Critical_Upgrade3, 12_930e6, camera.CanvasToWorld(spot));
            }
        }

        var shown = 0;
        // Eight looks, 0.1 apart, follow the numbers as they move instead of judging only where
        // they first appear.
        for (var i = 0; i < 8; i++)
        {
            player.Wait(0.1);
            foreach (var (min, max) in DamageNumberRoom.Current.Footprints)
            {
                shown++;
                foreach (var name in names)
                {
                    var (low, high) = name.WorldCorners;
                    // The gap applies to the left and right sides only, with one unit of tolerance
                    // below SideGap. Above and below, it is enough that number and name do not
                    // overlap.
                    var gap = DamageNumberRoom.SideGap - 1;
                    Assert.False(min.X < high.X + gap && max.X > low.X - gap && min.Y < high.Y && max.Y > low.Y,
                        $"a number at {min}-{max} runs into \"{name.Text}\" at {low}-{high}");
                }
            }
        }

        // They stepped aside rather than all going.
        Assert.True(shown >= 8, $"{shown} numbers shown");
    }

    /// <summary>
    /// Criticals on the boss and on each fighter: none may lie on a fighter as drawn, and in the raid's wide view they
    /// shrink with the fighters, as a critical on the road stands to the knight there.
    /// </summary>
    [Fact]
    public void The_damage_numbers_keep_off_the_fighters_and_stand_to_them_as_on_the_road()
    {
        // The huge vitality and the zero boss damage keep the fight from being decided while the
        // 120 frames are sampled.
        using var run = new RaidRun(1, seed: 1, steps: 2, bossHp: 1e18, bossDamage: 0);
        var player = run.Start().Players[0];
        player.WaitUntil(() => RaidBattleManager.Existing?.state == RaidBattleManager.GameState.Battle, 30);
        var raid = RaidBattleManager.Instance;
        var (covers, shown) = (new List<Bounds>(), 0);
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 2 == 0)
            {
                // A number starts on every second frame, by turns on the boss and on a fighter:
                // frame 0 hits the boss, 2 the first fighter, 4 the boss, 6 the second fighter.
                // Taking the frame modulo 5 gives the critical kinds 0, 2, 4, 1, 3 and then
                // repeats, so all five appear.
                var hit = frame % 4 == 0 ? (Character)raid.boss : raid.raidPlayers[frame / 4 % raid.raidPlayers.Length];
                EffectManager.Instance.GetEffect<EffectDamageNum>("damage_num").SetDamage(
                    (CharacterAttack.CRITICAL)(frame % 5), 47_410e6, hit.WorldPosition + new Vector2(0, 1));
            }

            player.Step();
            // AddCovers appends to the list, and fighters may move at each step. Without clearing,
            // numbers would be compared with places that the fighters have already left.
            covers.Clear();
            foreach (var fighter in raid.raidPlayers)
                fighter.AddCovers(raid.cam, covers);
            // The tallest cover serves as the fighter's height, and a number must stay under 0.4
            // of it. Max throws on an empty list, so a frame in which no fighter reports a cover
            // fails the test.
            var fighterHeight = covers.Max(cover => cover.Max.Y - cover.Min.Y);
            foreach (var (min, max) in DamageNumberRoom.Current.Footprints)
            {
                shown++;
                Assert.DoesNotContain(covers, cover =>
                    min.X < cover.Max.X && max.X > cover.Min.X && min.Y < cover.Max.Y && max.Y > cover.Min.Y);
                Assert.True(max.Y - min.Y < 0.4f * fighterHeight, $"a number {max.Y - min.Y} high by a fighter {fighterHeight}");
            }
        }

        // Counts numbers per frame, not separate numbers: one that stays for five frames adds
        // five. The 60 started must give at least 60 sightings, so hiding most of them would fail.
        Assert.True(shown >= 60, $"{shown} numbers shown");
    }

    [Fact]
    public void The_back_key_closes_a_popup_first_and_then_asks_before_leaving_the_raid_for_the_road()
    {
        using var run = new RaidRun(1, seed: 1, steps: 1);
        var player = run.Start().Players[0];
        player.WaitUntil(() => RaidBattleManager.Existing?.state == RaidBattleManager.GameState.Ready, 20);
        var fade = RaidUIManager.Instance.FindAll<Box>(includeHidden: true).Single(box => box.Name == "fade");
        Assert.False(fade.IsShown);

        PopupManager.Instance.Open<PopupRaidRewards>(popup => popup.SetData(1));
        player.Wait(1);
        GameManager.Instance.OnEscapeKey();
        player.Wait(1);
        // The first press must do one thing only: close the popup, with no question raised by the
        // same key. The second press, with no popup left, brings up the question.
        Assert.False(PopupManager.Instance.IsOpenOrPending<PopupRaidRewards>());
        Assert.Null(player.Message);

        GameManager.Instance.OnEscapeKey();
        Assert.Equal(TextManager.Get("RaidKnight/Exit/Desc"), player.Message);
        player.Tap("Button_yes").WaitUntil(() => CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main);
        Assert.Equal("4", player.Events.Last("log_dg_result")["result"]);
    }

    /// <summary>
    /// WorldPosition is taken as the widget's centre, so half the size is subtracted to reach the
    /// corner. A widget of 10 by 4 centred on (20, 8) covers 15 to 25 across and 6 to 10 down.
    /// </summary>
    static SKRect Bounds(Widget widget) => SKRect.Create(
        widget.WorldPosition.X - widget.Size.X / 2, widget.WorldPosition.Y - widget.Size.Y / 2, widget.Size.X,
        widget.Size.Y);
}
