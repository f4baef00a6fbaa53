/*
 * Checks the price, the contents and the reveal order of draws made through Backend.Summon. Card
 * picks the one entry for a type, and the rewards come back through a callback once the service
 * has answered, so the tests step or wait before they look.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

public sealed class SummonDrawTests
{
    /// <summary>
    /// Indexed by grade less one: grade 1 takes 0.1 seconds and grade 3 takes 0.5.
    /// </summary>
    static readonly float[] Delays = [0.1f, 0.2f, 0.5f, 1, 1, 1];

    [Theory]
    [InlineData(Chart.GachaType.Weapon)]
    [InlineData(Chart.GachaType.Core)]
    [InlineData(Chart.GachaType.Ring)]
    [InlineData(Chart.GachaType.Skill)]
    [InlineData(Chart.GachaType.Costume)]
    [InlineData(Chart.GachaType.Artifact)]
    public void The_largest_draw_is_paid_merged_and_revealed_by_grade(Chart.GachaType type)
    {
        using var player = Player.InMainScene();
        var card = Card(player, type);
        var count = card.count[^1];
        // Adds the full price first, so that the draw can be paid whatever the new player owns.
        player.Data.ChargeCost(card.PriceType, card.price * count);
        var before = player.Data.GetCurrentCost(card.PriceType);
        List<GachaRewardList.Data> rewards = [];

        player.Backend.Summon(card, count, Delays, ads: false, drawn => rewards = drawn);
        player.WaitUntil(() => rewards.Count > 0);

        Assert.Equal(before - card.price * count, player.Data.GetCurrentCost(card.PriceType));
        Assert.Equal(count, rewards.Sum(reward => reward.rewardData.amount));
        Assert.Distinct(rewards.Select(reward => (reward.rewardData.typeId, reward.rewardData.costType)));
        // The last reward appears after the delays of those before it. With grades 1 and 3 ahead
        // of it, that is 0.1 + 0.5 = 0.6 seconds.
        Assert.Equal(rewards.SkipLast(1).Sum(reward => Delays[reward.grade - 1]), rewards[^1].delay, 3);
        if (type == Chart.GachaType.Skill)
            Assert.Equal(player.Data.GetConstValue("First_GachaSkill_Fix_Skill_Idx"), rewards[0].rewardData.typeId);
    }

    [Fact]
    public void Taps_during_a_slow_answer_start_no_second_draw_and_a_failed_one_costs_nothing()
    {
        using var player = Player.InMainScene(gems: 10_000);
        var card = Card(player, Chart.GachaType.Weapon);
        var gems = player.Data.GetCurrentCost(Chart.CostType.Gem);
        player.Network.LoseAnswers(nameof(Api.Draw));

        for (var taps = 0; taps < 3; taps++)
            player.Backend.Summon(card, 1, Delays, ads: false, _ => Assert.Fail("Nothing was drawn."));
        player.Step(3);

        // Three taps must lead to one request. As its answer is lost, the callback must not run,
        // and the gems stay as they were although the service may have drawn.
        Assert.Equal(1, player.Network.Count<Api.Draw>());
        Assert.NotNull(player.Message);
        Assert.Equal(gems, player.Data.GetCurrentCost(Chart.CostType.Gem));
    }

    static SummonList.Data Card(Player player, Chart.GachaType type) =>
        player.Data.GetGachaDatas().Single(card => card.type == type);
}
