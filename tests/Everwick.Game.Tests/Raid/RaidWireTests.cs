/*
 * Pins down the JSON form of raid messages in both directions. Writing is strict, with fixed field
 * order and explicit nulls, and is compared as exact text; reading is lenient about case, order,
 * extra and missing fields, but throws on anything that is not a message. Text turns the written
 * bytes into a string for these comparisons.
 */
using System.Text;
using Message = Everwick.Game.BackendMatchManager.ProtocolData;

namespace Everwick.Game.Tests;

public sealed class RaidWireTests
{
    [Fact]
    public void Each_message_is_written_whole_in_order_with_every_empty_record_as_null()
    {
        // Each constructor fills one field and leaves the others at null or 0. Enums go out as
        // numbers, and a whole double keeps its decimal part, as in 1500.0.
        Assert.Equal(
            """{"attackData":null,"bossAttackType":0,"gameState":2,"hpData":null,"damage":null,"initData":null}""",
            Text(new(RaidBattleManager.GameState.Ready)));
        Assert.Equal(
            """{"attackData":null,"bossAttackType":0,"gameState":0,"hpData":null,"damage":{"idx":2,"damage":1500.0},"initData":null}""",
            Text(new(2, 1500)));
        Assert.Equal(
            """{"attackData":null,"bossAttackType":2,"gameState":0,"hpData":null,"damage":null,"initData":null}""",
            Text(new(Chart.RaidBossAttackType.Skill1)));
        Assert.Contains("\"aiDatas\":null", Text(new(new BackendMatchManager.InitializeData
        {
            orderData = [new() { idx = 0, nickname = "아린" }],
        })));
    }

    [Fact]
    public void What_is_written_reads_back_the_same_and_reading_forgives_case_order_and_absence()
    {
        // The sample joins quotes, Korean letters, a very large number and a fraction, which must
        // all survive the round trip; the letters are also written unescaped.
        var hp = new BackendMatchManager.HPInfo { nickname = "Wren \"the\" 아린", totalHP = 1e20, recoverTimeHP = 0.1 };
        var text = Text(new(hp));
        Assert.Contains("1E+20", text);
        Assert.Contains("아린", text);

        var back = RaidWire.Read(RaidWire.Write(new(hp))).hpData!;
        Assert.Equal((hp.nickname, hp.totalHP, hp.recoverTimeHP), (back.nickname, back.totalHP, back.recoverTimeHP));

        var loose = RaidWire.Read("""{"extra":[1],"DAMAGE":{"damage":3.5,"Idx":4},"gamestate":0}"""u8);
        // The unknown field is skipped, the oddly cased names still match, and the missing attack
        // type falls back to None.
        Assert.Equal((4, 3.5, Chart.RaidBossAttackType.None), (loose.damage!.idx, loose.damage.damage, loose.bossAttackType));
        Assert.True(loose.IsSound);
    }

    /// <summary>
    /// The bare null is valid JSON, yet it must throw too and not come back as a null message.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("null")]
    [InlineData("""{"damage":[1,2]}""")]
    [InlineData("""{"initData":{"orderData":7}}""")]
    public void What_is_not_a_message_does_not_read(string text) =>
        Assert.ThrowsAny<Exception>(() => RaidWire.Read(Encoding.UTF8.GetBytes(text)));

    static string Text(Message message) => Encoding.UTF8.GetString(RaidWire.Write(message));
}
