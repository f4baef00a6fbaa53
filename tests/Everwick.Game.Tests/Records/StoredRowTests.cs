/*
 * Guards the way of the player's records into stored rows and back. A randomised test applies
 * RecordChanges, restarts the account under another culture and compares JSON dumps of every
 * table. The others pin down which columns a save sends, how damaged and older rows are read, and
 * how records follow a chart whose rows move, appear or vanish. Account plays the part of device
 * and service in all of them: Save returns the names of the columns sent, Restart loads the
 * records anew, and WithChart swaps a table.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using CsCheck;

namespace Everwick.Game.Tests;

public sealed class StoredRowTests
{
    // Amounts this large multiply up to an infinite battle score, which has to be read back too.
    static readonly JsonSerializerOptions WithFields =
        new() { IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>
    /// German writes a decimal comma, and the Arabic and Thai cultures use calendars other than the
    /// Gregorian by default, so a number or date formatted by the current culture would come back
    /// changed.
    /// </summary>
    static readonly string[] Cultures = ["en-US", "de-DE", "ar-SA", "th-TH"];

    [Fact]
    public void Whatever_happens_to_a_record_is_read_back_on_a_device_of_any_language()
    {
        // Everyday amounts with fractions, or ones so large that sums and products lose precision
        // or overflow.
        var amount = Gen.OneOf(Gen.Double[0, 1000], Gen.Double[1e100, 1e200]);
        // The last number decides about a save in between: it is 0 in one of twenty draws.
        var change = Gen.Select(Gen.OneOf(RecordChanges.All), Gen.Int[0, 9999], amount, Gen.Int[0, 19]);
        // A run may hold no changes at all, which checks a fresh account, and the two cultures may
        // also be the same.
        Gen.Select(change.Array[0, 120], Gen.OneOf(Cultures), Gen.OneOf(Cultures)).Sample(
            (changes, writer, reader) =>
            {
                using var writing = new CultureScope(writer);
                using var account = new Account();
                foreach (var (apply, n, x, save) in changes)
                {
                    apply(account.Hub, n, x);
                    // With writes in between, a column that change tracking overlooks is lost.
                    if (save == 0)
                        account.SaveAll();
                }

                // Taken before the restart and put into the stored form, since the records read
                // back have already been through it.
                var before = Array.ConvertAll(Dump(account.Hub), AsStored);
                // Has to be in force before Restart, so that the loading runs under the reader's
                // culture. Leaving the block ends the scopes in reverse order, the reader's first.
                using var reading = new CultureScope(reader);
                Assert.Equal(before, Dump(account.Restart().Hub));
            },
            iter: 30);
    }

    [Fact]
    public void After_its_first_whole_write_a_record_sends_only_what_changed()
    {
        using var account = new Account();
        // The account is new, so the first save has to send the row whole, unchanged columns
        // included.
        Assert.Equal(["Id", "Count", "Level", "Limit", "EquipmentId"], account.Save(User.TableName.Weapon));

        account.Restart();
        account.Hub.Record<User.EquipmentData>(User.TableName.Weapon).Levelup(account.Hub.GetWeaponIds()[0]);
        account.Hub.PlayerRecord.SetWeapon(1, 2, 3);

        Assert.Equal(["Level"], account.Save(User.TableName.Weapon));
        // A save must also move the point of comparison, or Level would be sent again.
        Assert.Empty(account.Save(User.TableName.Weapon));
        Assert.Equal(["Equipments"], account.Save(User.TableName.Player));
        // No step of this test touches the skills by name, yet these two columns are expected
        // after the restart, while GachaData sends none.
        Assert.Equal(["Preset", "Potential"], account.Save(User.TableName.Skill));
        Assert.Empty(account.Save(User.TableName.GachaData));
    }

    [Fact]
    public void Reading_another_players_row_hides_no_change_of_ones_own()
    {
        using var account = new Account().Restart();
        // Read between the own load and the own change. If the last row read served all records as
        // the point of comparison, a rise to the same value 1 would look like no change and would
        // not be sent.
        _ = new User.PlayerData(TypedRow.Parse(User.TableName.Player, """{"StageBonus":{"N":"1"}}"""));
        account.Hub.PlayerRecord.LevelupStageBonus();

        Assert.Equal(["StageBonus"], account.Save(User.TableName.Player));
    }

    /// <summary>
    /// The culprit is often more exact than the column: a fraction in a list is named by its index,
    /// as Level[0], and a map lacking a member by that member, as ring.adsCount. A filled HasIds is
    /// even reported under its partner column HasSourceIds.
    /// </summary>
    [Theory]
    [InlineData(User.TableName.Growth, "Level", """{"L":[{"N":"2.5"}]}""", "Level[0]")]
    [InlineData(User.TableName.Stage, "NormalStage", """{"S":"1"}""", "NormalStage")]
    [InlineData(User.TableName.Stage, "DungeonStage", """{"M":{"Normal":{"N":"1"},"?":{"N":"2"}}}""", "DungeonStage")]
    [InlineData(User.TableName.Coin, "Gold", "7", "Gold")]
    [InlineData(User.TableName.GachaData, "ring", """{"M":{"adsPlayTime":{"S":""}}}""", "ring.adsCount")]
    [InlineData(User.TableName.PeriodData, "RecentAccess", """{"S":"soon"}""", "RecentAccess")]
    [InlineData(User.TableName.KnightParts, "HasIds", """{"L":[{"N":"1"}]}""", "HasSourceIds")]
    public void A_damaged_row_stops_the_load_and_is_named(string table, string column, string value, string culprit)
    {
        // Saving everything first yields a complete row, so the one column replaced below is all
        // that is wrong with it.
        using var account = new Account().SaveAll();
        var row = account.Rows[table];
        (row["inDate"], row[column]) = (JsonNode.Parse("""{"S":"r1"}"""), JsonNode.Parse(value));

        var error = Assert.Throws<RowFormatException>(() => account.Hub.LoadedUserData(table, row.ToJsonString(), 0));

        // The blank after the culprit keeps a longer column name with the same beginning from
        // passing.
        Assert.StartsWith($"Table {table}, row r1, column {culprit} ", error.Message);
        // A failed load must leave no record behind, neither a half-read one nor the one from
        // before.
        Assert.Null(account.Hub.GetTable<UserData>(table));
    }

    [Fact]
    public void Older_forms_of_rows_are_read_and_move_into_the_newer_columns()
    {
        using var account = new Account();
        var hub = account.Hub;
        hub.LoadedUserData(User.TableName.StageMissionData,
            """{"progress":{"M":{"2":{"L":[{"N":"2"},{"N":"1"},{"N":"0"},{"N":"0"}]}}}}""", 0);
        hub.LoadedUserData(User.TableName.Pass,
            """{"rewardDatas":{"M":{"Level":{"M":{"free":{"L":[{"BOOL":true}]},"ads":{"L":[{"BOOL":false}]}}}}}}""", 0);
        hub.LoadedUserData(User.TableName.Shop,
            """{"purchasedDatas":{"L":[]},"buyItems":{"M":{"3201":{"L":[{"S":"a"},{"S":"b"}]}}}}""", 0);

        // Only after a restart do the values come from rows the game wrote itself, which shows
        // that they reached the newer columns. The hub is fetched again for the same reason.
        hub = account.Restart().Hub;

        Assert.Equal(User.MissionProgressType.Complete, hub.GetStageMissionProgress(2, 2));
        // The row held a single entry, so the false in second place also shows that the list was
        // filled up.
        Assert.Equal([true, false], hub.PassRecord.rewardDatas[Chart.PassType.Level].free[..2]);
        // Two listed purchases become the count 2.
        Assert.Equal(2, hub.ShopRecord.buyItemsNew[3201]);
    }

    [Fact]
    public void A_table_that_is_reordered_and_gains_and_loses_rows_keeps_what_survives()
    {
        var skills = Sandbox.Real<Chart.SkillInfo>(Chart.TableName.Skill);
        // The last and the first row are taken so that dropping and reversing give the kept skill
        // another position.
        var (kept, dropped, added) = (skills[^1].Skill_Id, skills[0].Skill_Id, 99_000);
        using var account = new Account();
        account.Hub.SkillRecord.Charge(kept, 7);
        account.Hub.SkillRecord.Levelup(kept, 4);
        account.Hub.SkillRecord.Equip(dropped, 1);

        var record = account.WithChart(Chart.TableName.Skill,
            skills.Where(skill => skill.Skill_Id != dropped).Append(new() { Skill_Id = added })
                .Reverse()).Hub.SkillRecord;
        record.Charge(added, 1);

        // Level 5 is the starting level 1 and the four added; the new skill shows 1 once it is
        // charged.
        Assert.Equal((5, 7.0, 1), (record.GetLevel(kept), record.GetCount(kept), record.GetLevel(added)));
        // It was equipped before its row vanished, so the slot must not go on naming it.
        Assert.False(record.IsEquip(dropped));
    }

    [Fact]
    public void Every_record_with_ids_follows_a_table_that_was_turned_around()
    {
        using var account = new Account();
        // None of the picks is the first row, because TurnAround drops that one.
        var weapon = account.Hub.GetWeaponIds()[3];
        var artifact = account.Hub.GetArtifactIds()[1];
        var reward = account.Hub.Record<User.EventData>(User.TableName.EventData).RewardIds[1];
        account.Hub.Record<User.EquipmentData>(User.TableName.Weapon).Charge(weapon, 9);
        account.Hub.Record<User.ArtifactData>(User.TableName.Artifact).Levelup(artifact);
        account.Hub.Record<User.EventData>(User.TableName.EventData).ReceiveReward(reward);

        TurnAround<Chart.WeaponInfo>(Chart.TableName.Weapon);
        TurnAround<Chart.ArtifactInfo>(Chart.TableName.Artifact);
        TurnAround<Chart.EventRewardInfo>(Chart.TableName.EventReward);

        var season = account.Hub.Record<User.EventData>(User.TableName.EventData);
        Assert.Equal(9, account.Hub.Record<User.EquipmentData>(User.TableName.Weapon).GetCount(weapon));
        Assert.Equal(1, account.Hub.Record<User.ArtifactData>(User.TableName.Artifact).GetLevel(artifact));
        // Pairs ids and flags by position. Had the flags stayed in place while the ids moved,
        // another reward would show as received.
        Assert.Equal([reward], season.RewardIds.Where((_, i) => season.RewardReceives[i]));

        // Rows a, b, c, d become d, c, b, so b moves from index 1 to 2 and the length changes as
        // well.
        void TurnAround<TRow>(string chart) => account.WithChart(chart, Sandbox.Real<TRow>(chart).Skip(1).Reverse());
    }

    /// <summary>
    /// A dump as the service keeps it: finite numbers only, an overflow as the largest number and no number as 0.
    /// </summary>
    static string AsStored(string dump) => dump
        .Replace("\"-Infinity\"", double.MinValue.ToString("R", CultureInfo.InvariantCulture))
        .Replace("\"Infinity\"", double.MaxValue.ToString("R", CultureInfo.InvariantCulture))
        .Replace("\"NaN\"", "0");

    /// <summary>
    /// One string for each table in a fixed order, so a failed comparison points at the table that
    /// differs.
    /// </summary>
    static string[] Dump(DataManager hub) => [.. User.TableName.All.Select(table => Dump(hub.Record<UserData>(table)))];

    static string Dump(UserData record)
    {
        // The runtime type is passed because the serializer would otherwise write only the members
        // that UserData declares.
        var state = JsonSerializer.SerializeToNode(record, record.GetType(), WithFields)!.AsObject();
        // The revision is left out of the comparison, so it may differ between the two dumps.
        state.Remove(nameof(UserData.Revision));

        // Maps that are keyed by chapter or by part come back in another order, which carries no meaning.
        foreach (var name in new[] { "progress", "HasPotential" }.Where(state.ContainsKey))
            state[name] =
                string.Join(',', state[name]!.AsObject().Select(entry => $"{entry.Key}:{entry.Value}").Order());
        return state.ToJsonString();
    }
}
