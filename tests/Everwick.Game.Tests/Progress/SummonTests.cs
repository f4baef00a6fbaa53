/*
 * Draws weapons, skills and costumes on fresh accounts and checks what a summon charges, counts,
 * grants and reports. Each test builds an Account, acts through its Hub, and then reads the Hub,
 * its records or the captured events. Advert draws depend on the clock, so that test moves it
 * between draws. The local Card functions fetch the card anew at each call, so a check sees the
 * state after the latest draw or claim.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class SummonTests
{
    [Fact]
    public void A_summon_is_paid_counted_granted_and_reported_five_rewards_at_a_time()
    {
        using var account = new Account().WithMissions();
        var (hub, events) = (account.Hub, new EventList());
        account.World.Set(new EventSinks(events, new EventList()));
        // Seven different weapons, with the first appended again below, make the eight rows paid
        // for, so that weapon must end with a count of 2.
        var ids = hub.GetWeaponIds()[1..8];
        var rows = ids.Append(ids[0])
            .Select(id => hub.GetGachaItem(GachaType.Weapon, new() { Weapon_Id = new() { S = $"{id}" } })).ToList();
        var price = 8 * hub.GetGachaDatas()[0].price;

        account[CostType.Gem] = price - 1;
        Assert.False(hub.SummonResult(GachaType.Weapon, rows, 1, 8, ads: false));
        Assert.Equal((0, 0.0), (events.Count, hub.GachaRecord.weapon!.count));

        account[CostType.Gem] = price;
        Assert.True(hub.SummonResult(GachaType.Weapon, rows, 1, 8, ads: false));
        Assert.Equal((0.0, 8.0), (account[CostType.Gem], hub.GachaRecord.weapon.count));
        Assert.Equal(2, hub.GetEquipmentData(EquipmentList.Type.Weapon, ids[0])!.count);
        // Eight rewards sent in fives make two events, one for five rewards and a shorter one for
        // the last three.
        Assert.Equal([18, 13], events.Where(sent => sent.Name == "log_gacha").Select(sent => sent.ParameterCount));
    }

    [Fact]
    public void Advert_draws_cost_nothing_cool_down_and_come_back_the_next_day()
    {
        using var account = new Account("2026-03-11 09:00:00");
        var gems = account[CostType.Gem];
        for (var i = 0; i < Card().adsCountPerDay; i++)
        {
            Assert.True(Card().IsFreeEnable());
            account.Hub.SummonResult(GachaType.Skill, [account.Hub.GachaFirstSkill()], 1, 1, ads: true);
            Assert.False(Card().IsFreeEnable());
            // The extra minute puts the clock past the cooldown even where dividing the seconds by
            // 60 drops a remainder.
            ACManager.Instance.CheatDateTime(Card().adsTime / 60 + 1);
        }

        // The last cooldown has already passed here, so the refusal comes from the day's draws
        // being used up.
        Assert.Equal((false, gems), (Card().IsFreeEnable(), account[CostType.Gem]));
        account.At("2026-03-12 00:00:00");
        Assert.True(Card().IsFreeEnable());

        SummonList.Data Card() => account.Hub.GetGachaDatas().First(card => card.type == GachaType.Skill);
    }

    [Fact]
    public void Summon_levels_are_claimed_one_by_one_and_repeat_at_the_top()
    {
        var mission = new MissionInfo { Mission_Type = MissionType.Gacha_Step_Equipment, Mission_Id = 1 };
        using var account = new Account().WithChart(TableName.Mission, mission).WithMissions();
        var hub = account.Hub;
        var (exp, top) = (Card().rateInfos.Select(level => level.exp).ToArray(), Card().MaxLevel);

        // The first two costs lead from level 1 to level 3 with 7 left over, and the levels
        // reached, 2 and 3, wait to be claimed.
        hub.GachaRecord.Gacha(GachaType.Weapon, exp[0] + exp[1] + 7);
        Assert.Equal([2, 3], Card().rewardable);
        Card().Receive();
        Assert.Equal([3], Card().rewardable);
        Assert.Equal((3, 7.0), (Card().currentLevel, Card().currentExp));

        // The slice already holds the top level's own cost once, and it is added once more, so two
        // rounds are filled at the top. Each round waits as top + 1, while the mission's count
        // stops at top.
        hub.GachaRecord.Gacha(GachaType.Weapon, exp[2..].Sum() + exp[^1]);
        Assert.Equal([top, top + 1, top + 1], Card().rewardable[^3..]);
        Assert.Equal(top, hub.MissionRecord.Count[0]);
        while (Card().HasReceiveReward())
            Card().Receive();
        Assert.Equal((top, 7.0), (hub.GachaRecord.weapon!.level, hub.GachaRecord.weapon.currentCount));

        SummonList.Data Card() => hub.GetGachaDatas()[0];
    }

    [Fact]
    public void A_costume_summon_keeps_the_drawn_grade_and_part_and_spares_the_event_sets()
    {
        using var account = new Account();
        var costumes = Sandbox.Real<CostumeInfo>(TableName.Costume).DistinctBy(row => row.CostumeTable_Id)
            .ToDictionary(row => row.CostumeTable_Id);
        var eventSets =
            Sandbox.Real<CostumeSetEffectInfo>(TableName.CostumeSetEffect).Select(set => set.Set_Id).ToList();
        foreach (var drawn in costumes.Values.Where(costume => !eventSets.Contains(costume.Set_Id)))
        {
            var row = account.Hub.GetGachaItem(
                GachaType.Costume, new() { Costume_Id = new() { S = $"{drawn.CostumeTable_Id}" } });
            var given = costumes[row.rewardData.typeId];

            // The costume given may differ from the one drawn, but not in grade or part.
            Assert.Equal((drawn.Grade, drawn.Costume_Type), (row.grade, given.Costume_Type));
            Assert.DoesNotContain(given.Set_Id, eventSets);
        }
    }

    /// <summary>
    /// Keeps the number of parameters instead of the parameters, since a span cannot be stored in a
    /// list.
    /// </summary>
    sealed class EventList : List<(string Name, int ParameterCount)>, IEventSink
    {
        public string UserId { get; set; } = "";

        public void Write(string eventName, ReadOnlySpan<AnalyticsManager.LogParam> parameters) =>
            Add((eventName, parameters.Length));
    }
}
