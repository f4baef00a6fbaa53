/*
 * Checks the idle rank reward screens, partly through static helpers for scroll position, rank
 * range and remaining time, and partly by tapping through a started game. The scroll and range
 * checks work on plain values; the others create a player first, because the managers they read
 * are reached through static instances. Their asserts then look at shown texts, the stored record
 * or the logged events.
 */
using Microsoft.Extensions.Time.Testing;
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class IdleRankScreenTests
{
    static DataManager Hub => DataManager.Instance;

    [Theory]
    [InlineData(12, 6, 0.4f)]
    [InlineData(2, 1, 1f)]
    [InlineData(1, 0, 1f)]
    public void The_milestones_open_by_the_first_one_still_to_claim(int count, int firstOpen, float position)
    {
        // With 12 rows and 6 received, the first open row has index 6 and the expected position is
        // 0.4. With 2 rows and 1 received the answer is 1, the same as for a single unclaimed row,
        // so a short list does not move.
        var milestones = Enumerable.Range(0, count).Select(i => new IdleRankDamageRewardList.Data
        {
            idx = i + 1,
            rewardData = CostItem.Data.Cost(CostType.Gem, 1),
            isReceive = i < firstOpen,
        }).ToList();

        Assert.Equal(position, PopupDungeonIdleRankReward.ScrollPosition(milestones)!.Value, 3);
    }

    /// <summary>
    /// Brackets around the range are optional, and a range whose two ends are equal collapses to
    /// one number.
    /// </summary>
    [Theory]
    [InlineData("IdleRank (11-20)", "11 ~ 20")]
    [InlineData("IdleRank (3-3)", "3")]
    [InlineData("IdleRank 7-7", "7")]
    public void A_rank_mail_names_its_ranks(string title, string shown) =>
        Assert.Equal(shown, IdleRankPeriod.RangeOf(title));

    /// <summary>
    /// A negative value means the reset window is running, and its size is the seconds left: from
    /// 15:10 to 21:00 UTC is 5 h 50 min, or 21,000 seconds. The 1 in the second case only marks the
    /// sign to expect.
    /// </summary>
    [Theory]
    [InlineData(15, -21_000)]
    [InlineData(21, 1)]
    public void The_period_counts_down_to_the_settlement_and_then_to_the_next_opening(int utcHour, int remain)
    {
        // A Sunday in UTC, ten minutes past a boundary of the rankings' zone.
        var clock = new FakeTimeProvider(new DateTimeOffset(2027, 1, 3, utcHour, 10, 0, TimeSpan.Zero));
        using var player = Player.InMainScene(clock: clock).WithoutPopups();

        var seconds = IdleRankPeriod.RemainSeconds();

        // Starting the game takes the clock on by a few seconds.
        if (remain < 0)
            Assert.InRange(seconds, remain, remain + 30);
        else
            Assert.True(seconds > 0);
        Assert.Equal(remain < 0, ACManager.Instance.dateTime.IsRankingResetTime());
    }

    [Fact]
    public void A_player_without_a_record_this_period_is_told_so_once_the_board_answers()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data => data.GrowUntilStage(97));
        player.WithoutPopups().OpenDungeon(BattleManager.Type.IdleRankStage).Tap("button_rewards").Tap("tab_0").Wait(1);

        Assert.Equal([TextManager.Get("Dungeon/IdleRankStage/Ranking/Desc/My_Rank/None_Record")],
            player.Texts("PopupDungeonIdleRankReward/my_rank").Where(text => text != ""));
    }

    [Fact]
    public void Milestones_are_claimed_in_order_and_each_once()
    {
        using var player = Player.InMainScene(guide: 61, prepare: data =>
        {
            data.GrowUntilStage(97);
            data.StageRecord.IdleRankDamage = 40_000_000;
            data.StageRecord.IdleRankDamageRewardedIdx = 1;
        });
        player.WithoutPopups().OpenDungeon(BattleManager.Type.IdleRankStage).Tap("button_rewards").Tap("tab_1");

        // Row names count from 0 and row 0 starts as claimed, so row 1 is next. Rows 2 and 4 are
        // tapped too early and must give nothing.
        player.Tap("damage_list/IdleRankDamageRewardListItem_2/button_claim").Tap("damage_list/IdleRankDamageRewardListItem_4/button_claim");
        player.Tap("damage_list/IdleRankDamageRewardListItem_1/button_claim").Wait(1).Tap("PopupReward/button_ok");
        player.Tap("damage_list/IdleRankDamageRewardListItem_1/button_claim");
        player.WithoutPopups().Restart().WithoutPopups();

        // Read after the restart, so the claim must have been stored. Row 2 being rewardable now
        // shows that its earlier tap was refused for its order, not for lack of damage.
        var rows = Hub.GetIdleRankDamageRewardDatas();
        Assert.Equal($"{rows[1].rewardData.amount}", player.Events.Last("log_dg_bonus")["reward_quan"]);
        Assert.Equal((2, true), (Hub.StageRecord.IdleRankDamageRewardedIdx, rows[2].isRewardable));
        Assert.Equal(1, player.Events.Count("log_dg_bonus"));
    }

    [Fact]
    public void Prizes_without_the_mail_for_everyone_still_show_and_can_be_taken()
    {
        using var player = Player.InMainScene(guide: 61);
        player.WithoutPopups();
        player.Popups.Open<PopupDungeonMailReward>(popup => popup.SetRewardMail(
        [
            new() { title = "IdleRank 1-1", expirationDate = "soon", items = [] },
        ]));
        player.Step(2);

        Assert.Contains("1", player.Texts(nameof(PopupDungeonMailReward)));
        Assert.True(player.Get<ButtonUtil>("PopupDungeonMailReward/button_receive_all").enable);
    }
}
