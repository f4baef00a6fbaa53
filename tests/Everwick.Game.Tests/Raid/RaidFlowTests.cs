/*
 * Plays raids from start to result and checks who is paid, how damage is ranked and who carries on
 * when the host goes. Some tests let Play run the whole raid and judge the outcome it returns;
 * others call Start, advance the games with StepUntil to a chosen state and step in there. The
 * managers are reached through static Instance properties though several clients share the
 * process, so a client's state is read inside RaidRun.Bound, which returns a value, or changed
 * inside RaidRun.Do. Reading a manager outside them would not say whose it is.
 */
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game.Tests;

/// <summary>Whole raids of several games in one process, through the service or on a relay that keeps its order.</summary>
public sealed class RaidFlowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_raid_fought_to_its_last_step_pays_each_client_once_for_its_one_ticket(int clients)
    {
        using var run = new RaidRun(clients, seed: 4, steps: 1, bossHp: 800, throughService: true);
        var outcome = run.Play();

        // One step cleared, every client rewarded, and neither a lost ticket nor an error in any
        // game.
        Assert.Equal(("Clear", 1, clients, 0, 0), (outcome.outcome, outcome.steps, outcome.rewarded, outcome.ticketsLost, outcome.errors));

        // Every client hears the same result: of the humans in slot order, the first half won.
        var sessions = RaidRun.Bound(run.Players[0], () => BackendMatchManager.Instance.GetRaidPlayerDatas()
            .Select(slot => slot.record?.sessionId).OfType<string>().ToArray());
        // Rounds up, so an odd number gives the winners one more: 1 client makes 1 winner and no
        // loser, 3 clients make 2 and 1.
        var half = (clients + 1) / 2;
        Assert.Equal(clients, sessions.Length);
        // The lists are joined into text because arrays inside a tuple would be compared by
        // reference; the order of the sessions counts too.
        Assert.All(run.Players, player => Assert.Equal(
            (string.Join(",", sessions[..half]), string.Join(",", sessions[half..])),
            RaidRun.Bound(player, () => BackendMatchManager.Instance.matchResult) is var (won, lost)
                ? (string.Join(",", won), string.Join(",", lost))
                : default));
        for (var i = 0; i < clients; i++)
        {
            var result = run.Players[i].Events.Last("log_dg_result");
            var damages = RaidRun.Bound(run.Players[i], () => RaidBattleManager.Instance.damageDatas);
            // The client's part of all the damage in percent, so 30 out of 120 gives 25. Indexing
            // by i relies on the rows standing in the same order as the clients.
            var share = damages[i].damage / damages.Sum(row => row.damage) * 100;
            // A tie in the third decimal goes to the even digit, so a share of 12.125 is expected
            // as 12.12%.
            Assert.Equal(("1", "1", $"{Math.Round(share, 2, MidpointRounding.ToEven):0.00}%"),
                (result["stage"], result["result"], result["rec_now"]));
            Assert.Equal(1, run.Players[i].Events.Count("log_dg_enter"));
            Assert.Equal(1, run.TicketsSpent(run.Players[i]));
            // Six fighters stand in the raid with one client as well as with three, so the slots
            // that no client takes are filled too.
            Assert.Equal(6, RaidRun.Bound(run.Players[i], () => RaidBattleManager.Instance.raidPlayers.Count(f => f.IsShown)));
        }
    }

    [Fact]
    public void A_cleared_raid_counts_for_the_missions_of_raid_clears()
    {
        const int RaidMission = 9_001;
        // The mission is added while the run is being prepared, so it is in place before the raid
        // whose clear it has to count.
        using var run = new RaidRun(1, seed: 4, steps: 1, bossHp: 800, prepare: data =>
        {
            var rows = data.Rows<Chart.MissionInfo>(Chart.TableName.Mission);
            var raid = new Chart.MissionInfo
            {
                MissionTable_Id = RaidMission,
                Category = Chart.MissionCategory.Daily,
                Mission_Type = Chart.MissionType.Raid_Knight_Clear_Count,
                Mission_Value = 1,
                Mission_Desc = rows[0].Mission_Desc,
            };
            // The existing rows are kept and the new one goes last. Reconcile follows the
            // replacement, so that the mission record is brought in line with a chart that already
            // holds the new row.
            data.ReplaceChart(Chart.TableName.Mission, new Chart.MissionTable { rows = [.. rows, raid] });
            data.MissionRecord.Reconcile();
        });

        Assert.Equal("Clear", run.Play().outcome);
        Assert.Equal(1, RaidRun.Bound(run.Players[0], () =>
            DataManager.Instance.GetMissionListDatas().Single(mission => mission.id == RaidMission).current));
    }

    [Fact]
    public void A_partner_placed_before_its_profile_came_fights_and_ranks_under_that_profile_once_it_comes()
    {
        using var run = new RaidRun(3, seed: 4, steps: 1, bossHp: 800, throughService: true);
        run.Start();
        var player = run.Players[0];
        Assert.True(run.StepUntil(() => RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Battle)));

        // The partner's place is taken again, and its fighter and row are given the stand-in, as when the fight
        // begins before the profile has come.
        var (slot, standIn, fighter, row) = RaidRun.Bound(player, () =>
        {
            var slots = BackendMatchManager.Instance.GetRaidPlayerDatas();
            // Finds the first filled slot that is not the player's own, by comparing nicknames.
            var at = Array.FindIndex(slots, place => place.record is { } record && record.nickname != BackendManager.Instance.nickName);
            var (place, record) = (slots[at], slots[at].record!);
            place.record = null;
            BackendMatchManager.Instance.AddRaidPlayerData(record);
            Assert.True(place.isStandIn);
            var raid = RaidBattleManager.Instance;
            (raid.raidPlayers[at].playerData, raid.damageDatas[at].playerData) = (place.playerData, place.playerData);
            return (place, place.playerData, raid.raidPlayers[at], raid.damageDatas[at]);
        });

        Assert.True(run.StepUntil(() => !slot.isStandIn, 10));
        Assert.NotSame(standIn, slot.playerData);
        Assert.Same(slot.playerData, fighter.playerData);
        Assert.Same(slot.playerData, row.playerData);
    }

    [Fact]
    public void A_partner_fights_and_ranks_at_its_level_of_today_though_an_older_profile_of_it_was_seen()
    {
        using var run = new RaidRun(2, seed: 4, steps: 1, bossHp: 800, throughService: true);
        var (seer, partner) = (run.Players[0], run.Players[1]);
        User.PlayerData? seen = null;
        // The answer comes through a callback while the games are stepped, so the test waits for
        // it before changing the partner's level.
        RaidRun.Do(seer, () => BackendManager.Instance.GetUserDataByNickname("Knight2", profile => seen = profile));
        Assert.True(run.StepUntil(() => seen is not null, 10));

        // The level rises after the seer has read the profile and before the raid starts, so a
        // profile remembered from that read would show 1 in the ranking instead of 7.
        RaidRun.Do(partner, () => DataManager.Instance.PlayerRecord.PlayerLevelup(7));
        run.Start();
        Assert.True(run.StepUntil(() => RaidRun.Bound(seer, () => RaidBattleManager.Existing?.state == State.Battle)));

        var row = RaidRun.Bound(seer, () =>
            RaidBattleManager.Instance.damageDatas.Single(row => row.playerData?.nickname == "Knight2"));
        Assert.Equal((1, 7), (seen!.Level, row.playerData!.Level));
    }

    [Fact]
    public void A_boss_that_outlasts_the_clock_fails_the_raid_and_nobody_is_paid()
    {
        // No boss HP is passed, so the run's default applies, and with this seed the boss is still
        // standing when the time is up.
        using var run = new RaidRun(2, seed: 2, steps: 1, throughService: true);
        var outcome = run.Play();
        // A failed raid clears no step and rewards nobody, yet no client loses its ticket.
        Assert.Equal(("Fail", 0, 0, 0, 0), (outcome.outcome, outcome.steps, outcome.rewarded, outcome.ticketsLost, outcome.errors));
        Assert.All(run.Players, player => Assert.Equal(0, player.Events.Count("log_dg_result")));
        Assert.Contains(
            TextManager.Get("RaidKnight/Result/NoReward"),
            RaidRun.Bound(run.Players[1], () => run.Players[1].Texts("PopupRaidResult")));
    }

    /// <summary>
    /// Each case plays two separate runs with seed 7 and compares their texts, once on the relay
    /// and once through the service.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_same_seed_fights_the_same_fight(bool throughService) =>
        Assert.Equal(Fight(7, throughService), Fight(7, throughService));

    [Fact]
    public void Damage_numbers_shown_or_hidden_leave_the_fight_as_it_was() =>
        Assert.Equal(Fight(7, throughService: false), Fight(7, throughService: false, showsDamage: false));

    /// <summary>Every client's count of every fighter's damage, the step it reached and the moment the raid ended.</summary>
    static string Fight(int seed, bool throughService, bool showsDamage = true)
    {
        using var run = new RaidRun(3, seed, steps: 2, bossHp: 900, throughService: throughService);
        // The option is set for every client before the raid is played, so it holds for the whole
        // fight.
        foreach (var player in run.Players)
            RaidRun.Do(player, () => OptionManager.Instance.Set(OptionManager.Type.SHOW_DAMAGE, showsDamage));

        var outcome = run.Play();
        // Joins the outcome, the number of rounds and each client's own damage table, so two
        // fights are equal only if all clients counted the same in both. The invariant format
        // keeps the text independent of the machine's culture.
        return $"{outcome} after {run.Rounds}: " + string.Join(",", run.Players.Select(player => RaidRun.Bound(player, () =>
            string.Join("/", RaidBattleManager.Instance.damageDatas.Select(row => row.damage.ToInvariant())))));
    }

    [Fact]
    public void When_the_host_is_killed_in_mid_step_through_the_service_the_raid_goes_on_to_its_end()
    {
        using var run = new RaidRun(3, seed: 3, steps: 2, bossHp: 900, throughService: true);
        run.Start();
        var (host, rest) = (run.Players[0], run.Players.Skip(1).ToList());
        // Waiting for Battle makes sure that the host goes while a step is being fought.
        Assert.True(run.StepUntil(() => RaidRun.Bound(host, () => RaidBattleManager.Existing?.state == State.Battle)));
        run.Kill(host);

        // Both remaining clients must show the result. The message below gives the state and step
        // each one had reached if they do not.
        var ended = run.StepUntil(() => rest.TrueForAll(player =>
            RaidRun.Bound(player, () => PopupManager.Instance.GetCurrentPopup<PopupRaidResult>() is not null)), 300);
        Assert.True(ended, string.Join(" | ", rest.Select(player =>
            RaidRun.Bound(player, () => $"{RaidBattleManager.Existing?.state} {RaidBattleManager.Existing?.currentStep}"))));
        // Exactly one of the two has to be the new host; which one is left open here.
        Assert.Single(rest, player => RaidRun.Bound(player, () => BackendMatchManager.Instance.isSuperGamer));
        Assert.All(rest, player => Assert.True(RaidRun.Bound(player, () => RaidBattleManager.Instance.isRewarded)));
        Assert.Equal([1, 1], rest.Select(run.TicketsSpent));
    }

    [Fact]
    public void When_the_host_leaves_in_mid_step_the_next_member_takes_over_and_ends_the_raid()
    {
        using var run = new RaidRun(3, seed: 3, steps: 2, bossHp: 900);
        run.Start();
        var (host, rest) = (run.Players[0], run.Players.Skip(1).ToList());
        Assert.True(run.StepUntil(() => RaidRun.Bound(host, () => RaidBattleManager.Existing?.state == State.Battle)), "battle");
        // Drops the host by its nickname on the relay, which leaves its game running so that it
        // can be told of the loss further down.
        run.Relay.Drop("Knight1");

        var ended = run.StepUntil(() => rest.TrueForAll(player =>
            RaidRun.Bound(player, () => PopupManager.Instance.GetCurrentPopup<PopupRaidResult>() is not null)));
        Assert.True(ended, RaidRun.Bound(rest[0], () => $"{RaidBattleManager.Instance.state} {RaidBattleManager.Instance.currentStep} {BackendMatchManager.Instance.isSuperGamer} {BackendMatchManager.Instance.readyCount}/{BackendMatchManager.Instance.HumanCount()}"));
        // The first of the remaining members is the one to take over, and the second must have
        // seen both steps cleared.
        Assert.True(RaidRun.Bound(rest[0], () => BackendMatchManager.Instance.isSuperGamer));
        Assert.Equal(2, RaidRun.Bound(rest[1], () => RaidBattleManager.Instance.clearStep));

        // The one who was dropped is told so, and goes back to the road.
        Assert.Equal(TextManager.Get("RaidKnight/Disconnected"), RaidRun.Bound(host, () => host.Message));
        host.Tap("Button_ok");
        Assert.True(run.StepUntil(() => RaidRun.Bound(host, () =>
            CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main), 30), "main");
    }

    [Fact]
    public void A_host_who_goes_before_the_raid_start_is_replaced_by_one_who_sends_it()
    {
        using var run = new RaidRun(2, seed: 10, steps: 1, bossHp: 700);
        // Hera is joined ahead of the players and so holds the host's role when the raid is
        // entered.
        run.Start(before: ["Hera"]);
        var player = run.Players[0];
        // Init is the state before the fighting starts, so Hera goes without having sent the
        // start, and the raid can be finished only if a player sends it.
        Assert.True(run.StepUntil(() => RaidRun.Bound(player, () => RaidBattleManager.Existing?.state == State.Init)));
        run.Relay.Drop("Hera");

        Assert.True(run.StepUntil(() => run.Players.All(p =>
            RaidRun.Bound(p, () => PopupManager.Instance.GetCurrentPopup<PopupRaidResult>() is not null)), 120));
        Assert.All(run.Players, p => Assert.Equal(1, RaidRun.Bound(p, () => RaidBattleManager.Instance.clearStep)));
    }
}
