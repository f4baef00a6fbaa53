/*
 * Follows player data from stored rows into records and back out as the columns a save would
 * write. Sandbox.StoredRows gives the rows as JSON and Load puts them in, optionally with the time
 * of their last write. DataManager remembers the stored values, and a record's GetParam returns
 * only the columns that differ from them. Around this lie the rules applied while loading: refused
 * rows, changed charts, dated resets and the saved time zone.
 */
using static Everwick.Game.Chart;

namespace Everwick.Game.Tests;

public sealed class LoadingTests
{
    [Fact]
    public void Only_what_differs_from_the_stored_row_is_written_until_a_write_fails()
    {
        using var game = new Sandbox();
        game.Load(game.StoredRows());
        var training = game.Hub.TrainingRecord;
        Assert.Empty(training.GetParam().Columns);

        game.Hub.GrowthLevelLevelup(Stat.Attack_Up_Val, 1);
        // GetParam also takes what it returns as the new stored state, so the same call on the
        // next line comes back empty. Calling it without writing the result would lose the change.
        Assert.Equal(["Level"], training.GetParam().Columns);
        Assert.Empty(training.GetParam().Columns);

        // Forgetting the remembered values is what makes a failed write harmless: the next
        // GetParam has nothing to compare with and returns the whole row.
        game.Hub.ForgetUserData(training.tableName);
        Assert.Equal(["Id", "Level"], training.GetParam().Columns);
    }

    [Fact]
    public void A_new_account_writes_whole_rows_even_where_they_equal_those_of_the_last()
    {
        using var game = new Sandbox();
        var whole = game.StoredRows();

        // Loading no rows means a new account. Values remembered from the account before must not
        // count, or columns that happen to be equal would never be written for the new one.
        game.Load([]);

        Assert.All(whole, row => Assert.Equal(row.Value, game.Hub.Record<UserData>(row.Key).GetParam().ToJson()));
    }

    [Fact]
    public void Collections_are_compared_by_value_and_what_they_nest_by_identity()
    {
        using var world = new World();
        // Registers one value as stored and asks whether the other differs from it. Each call
        // overwrites the last, as table and column stay the same.
        bool Changes(object? saved, object? now)
        {
            DataManager.Instance.RegistUserData("Table", "Column", saved);
            return DataManager.Instance.IsChangeUserData("Table", "Column", now);
        }

        Dictionary<int, User.MissionProgressType[]> Chapter(int stages, User.MissionProgressType status = default) =>
            Enumerable.Range(1, stages).ToDictionary(stage => stage, _ => new[] { status });

        Assert.False(Changes(new[] { 1.5, 2 }, new[] { 1.5, 2 }));
        Assert.False(Changes(null, null));
        // A key that has gone is no change, but an added one is. Both chapters have arrays of
        // their own, so arrays inside a dictionary are compared by content.
        Assert.False(Changes(Chapter(2), Chapter(1)));
        Assert.True(Changes(Chapter(1), Chapter(2)));
        Assert.True(Changes(Chapter(1), Chapter(1, User.MissionProgressType.Complete)));
        Assert.True(Changes(new Dictionary<int, int> { [1] = 5 }, new Dictionary<int, int> { [2] = 5 }));
        // Lists inside a dictionary are compared by reference, so two lists that both hold 5 still
        // count as a change.
        Assert.True(
            Changes(new Dictionary<int, List<int>> { [1] = [5] }, new Dictionary<int, List<int>> { [1] = [5] }));
    }

    [Fact]
    public void An_unreadable_row_leaves_no_record_that_a_save_could_write_over_it()
    {
        using var game = new Sandbox();

        var error = Assert.Throws<RowFormatException>(
            () => game.Hub.LoadedUserData("WeaponData", """{"Level":{"L":[{"N":"x"}]}}""", 0));

        // The error names both table and column. As no record exists afterwards, a save has
        // nothing to write over the stored row with.
        Assert.Matches("WeaponData.*Level", error.Message);
        Assert.Null(game.Hub.GetTable<UserData>("WeaponData"));
    }

    /// <summary>
    /// A level above the cap isn't cut to the cap but falls well below it, as 150 against a cap of
    /// 100 becomes 60. A level equal to the cap stays.
    /// </summary>
    [Theory]
    [InlineData(1000, 1050, 150)]
    [InlineData(100, 150, 60)]
    [InlineData(100, 100, 100)]
    public void Training_follows_its_ids_through_a_changed_table_and_drops_below_a_lowered_cap(
        int max, int stored, int level)
    {
        // The chart lists id 3 before id 1 and has no id 2, while the stored row has 1, 2, 3.
        // Levels must follow their ids into the chart's order, which gives [level, 7] and drops
        // the 8.
        using var game = new Sandbox(1, Sandbox.Sheet(
            "StatGrow", "StatGrow_Id|Passive_Skill|Max_Stat_Level_Count", $"3|Hp_Up_Val|{max}", "1|Attack_Up_Val|99"));
        var row = new Backend.WriteParams();
        row.Add("Id", new[] { 1, 2, 3 });
        row.Add("Level", new[] { 7, 8, stored });

        game.Hub.LoadedUserData(User.TableName.Growth, row.ToJson(), 0);

        Assert.Equal([level, 7], game.Hub.TrainingRecord.Level);
    }

    /// <summary>
    /// The reset date is 2000. A row written at 1999 is reset, one written at exactly 2000 is not,
    /// and 0 doesn't count as an early date.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1999, true)]
    [InlineData(2000, false)]
    public void Dated_repairs_and_new_editions_apply_only_to_rows_written_before_them(long lastUpdate, bool applies)
    {
        var start = 2000L.LongToDateTime().ToAll();
        using var game = new Sandbox(1,
            Sandbox.Constants(("CostumeMTL_Reset_Date", 2000), ("GuideMission_Update_Tick", 2000)),
            Sandbox.Sheet("EventInfo", "Event_Id|Type|Event_Start_Date|Event_End_Date",
                $"1|Mission|{start}|{start}", $"7|Mission|{start}|{start}"));
        var hub = game.Hub;
        hub.CoinRecord.SetValue(CostType.CostumeStageTicket, 77);
        hub.MissionRecord.GuideIdx = 91;
        // Event 8 has no row in the EventInfo chart and so no new edition, which is why it keeps
        // its 5 points even when events 1 and 7 lose theirs.
        int[] events = [1, 7, 8];
        Array.ForEach(events, id => hub.ChargeEventPoint(id, 5));

        game.Load(game.StoredRows(), lastUpdate);

        Assert.Equal(applies, hub.GetCurrentCost(CostType.CostumeStageTicket) != 77);
        Assert.Equal(applies, hub.GetGuideIdx() != 91);
        Assert.Equal(
            applies ? [0, 0, 5] : [5, 5, 5],
            events.Select(id => hub.Record<User.EventData>(hub.GetEventTableName(id)).Points));
    }

    [Fact]
    public void The_saved_zone_holds_on_a_device_that_does_not_know_it()
    {
        // The chart gives the zone as 32400 seconds, which is nine hours. The first load matches
        // it to the device's own offset. After the device moves to UTC, only the chart can still
        // supply the offset, and the hour must stay at 18.
        using var game = new Sandbox(1, Sandbox.Sheet("TimeZone", "TimeZoneId|Time", "Everwick/East|32400"));
        game.Clock.SetLocalTimeZone(System.TimeZoneInfo.CreateCustomTimeZone("Device", TimeSpan.FromHours(9), "", ""));
        game.Load([]);
        var rows = game.StoredRows();

        game.Clock.SetLocalTimeZone(System.TimeZoneInfo.Utc);
        game.Load(rows);

        Assert.Equal("Everwick/East", game.Hub.GetTimeZoneId());
        Assert.Equal(18, ACManager.Instance.dateTime.Hour);
    }
}
