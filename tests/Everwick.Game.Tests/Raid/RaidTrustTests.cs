/*
 * Puts one real client into a raid battle whose host and third member are spoken for by the test
 * through the relay. The constructor plays the whole opening: seats, vitality, ready and battle,
 * each waited for before the next. Tests then send a payload under a chosen name and compare
 * Snapshot before and after; refused messages must leave it equal. Other tests check that
 * permitted messages do act and that peer chat is tamed. xUnit builds a new instance for each
 * case, so every case begins in a fresh battle.
 */
using System.Text;
using State = Everwick.Game.RaidBattleManager.GameState;

namespace Everwick.Game.Tests;

/// <summary>
/// A client in mid-fight, between a host and a member who are both played by the test: the relay stamps who sent
/// what, and the client believes nothing more than the stamp allows.
/// </summary>
public sealed class RaidTrustTests : IDisposable
{
    const string Host = "Hera";
    const string Cheat = "Mallory";
    const string Me = "Knight1";

    /// <summary>
    /// All of these are sent by Mallory, who holds place 2. Some belong to the host alone, such as
    /// game states and counted damage, even for Mallory's own place. Others speak for someone else:
    /// Swing(0) is the host's attack and Swing(4) an AI's. The keys double as the names of the test
    /// cases.
    /// </summary>
    static readonly Dictionary<string, string> Forgeries = new()
    {
        ["raid start"] = """{"initData":{"orderData":[{"idx":0,"nickname":"Mallory"}]}}""",
        ["counted damage"] = """{"damage":{"idx":2,"damage":1E+30}}""",
        ["boss attack"] = """{"bossAttackType":3}""",
        ["clear"] = """{"gameState":4}""",
        ["fail"] = """{"gameState":5}""",
        ["battle"] = """{"gameState":3}""",
        ["init"] = """{"gameState":1}""",
        ["result"] = """{"gameState":6}""",
        ["unknown state"] = """{"gameState":77}""",
        ["ready in the fight"] = """{"gameState":2}""",
        ["another's attack"] = Swing(0),
        ["an AI's attack"] = Swing(4),
        ["another's vitality"] = """{"hpData":{"nickname":"Knight1","totalHP":1,"totalMP":1}}""",
        ["own vitality again"] = """{"hpData":{"nickname":"Mallory","totalHP":1,"totalMP":1}}""",
        ["no JSON"] = "{\"gameState\":4",
        ["a list"] = "[4]",
    };

    /// <summary>
    /// Sent under the host's name. Places run from 0 to 5, so index 6 is one too many. The filler
    /// of the last entry alone fills MaxPayload, and the JSON around it takes the message past the
    /// limit.
    /// </summary>
    static readonly Dictionary<string, string> BadNumbers = new()
    {
        ["negative damage"] = """{"damage":{"idx":2,"damage":-5.0}}""",
        ["seventh place"] = """{"damage":{"idx":6,"damage":5.0}}""",
        ["wrong kind"] = """{"damage":{"idx":"2","damage":5.0}}""",
        ["a standstill"] = Swing(2).Replace("\"attackSpeed\":2.0", "\"attackSpeed\":0.0"),
        ["endless hits"] = Swing(2).Replace("\"damageCount\":1", "\"damageCount\":100000"),
        ["a foreign clip"] = Swing(2).Replace("\"aniKey\":\"attack\"", "\"aniKey\":\"../../etc\""),
        ["an unknown boss attack"] = """{"bossAttackType":9}""",
        ["too long"] = $$"""{"gameState":4,"x":"{{new string('x', RaidWire.MaxPayload)}}"}""",
    };

    readonly RaidRun run = new(1, seed: 5, steps: 2);
    readonly Player me;

    public RaidTrustTests()
    {
        me = run.Players[0];
        // The client is seated between the two, which matches the places sent below: Hera 0,
        // Knight1 1, Mallory 2, and AI fighters in 3 to 5.
        run.Start(before: [Host], after: [Cheat]);
        me.WaitUntil(() => RaidBattleManager.Existing?.state == State.Init);
        Send(Host, RaidWire.Write(new(new BackendMatchManager.InitializeData
        {
            orderData = [new() { idx = 0, nickname = Host }, new() { idx = 1, nickname = Me }, new() { idx = 2, nickname = Cheat }],
            aiDatas = [.. Enumerable.Range(3, 3).Select(idx => AI(idx))],
        })));
        foreach (var member in (string[])[Host, Cheat])
        {
            Send(member, RaidWire.Write(new(Vitality(member))));
            Send(member, RaidWire.Write(new(State.Ready)));
        }

        // Three are ready: both played members and the client itself. Only then does the host call
        // the battle.
        me.WaitUntil(() => BackendMatchManager.Instance.readyCount == 3);
        Send(Host, RaidWire.Write(new(State.Battle)));
        me.WaitUntil(() => Raid.state == State.Battle);
    }

    public static TheoryData<string> Kinds => [.. Forgeries.Keys];

    public static TheoryData<string> Numbers => [.. BadNumbers.Keys];

    static RaidBattleManager Raid => RaidBattleManager.Instance;

    public void Dispose() => run.Dispose();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_member_can_not_do_what_only_the_host_or_another_may(string kind)
    {
        var before = Snapshot();
        Send(Cheat, Encoding.UTF8.GetBytes(Forgeries[kind]));

        Assert.Equal(before, Snapshot());
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Not_even_the_host_is_believed_numbers_that_make_no_sense(string fault)
    {
        var before = Snapshot();
        Send(Host, Encoding.UTF8.GetBytes(BadNumbers[fault]));

        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void What_each_may_do_it_does_and_a_step_is_decided_once()
    {
        Send(Host, RaidWire.Write(new(2, 1500)));
        Send(Cheat, Encoding.UTF8.GetBytes(Swing(2)));
        // The host's count sets the damage of place 2, while Mallory's own swing sets that fighter
        // attacking. This shows that the same kinds of message work when the right sender uses
        // them.
        Assert.Equal((1500.0, Character.State.ATTACK), (Raid.damageDatas[2].damage, Raid.raidPlayers[2].state));

        Send(Host, RaidWire.Write(new(State.Clear)));
        // The repeated clear must change nothing: one step is cleared and the second is current.
        // Counting it twice would skip a step.
        Send(Host, RaidWire.Write(new(State.Clear)));
        Assert.Equal((1, 2), (Raid.clearStep, Raid.currentStep));
    }

    [Fact]
    public void Peer_text_is_drawn_as_it_stands_and_the_log_keeps_only_its_latest_lines()
    {
        var match = BackendMatchManager.Instance;
        match.OnMatchChat("<color=#00ff00>System</color>", "<size=400>hi\nthere</size>" + new string('!', 60));
        var line = RichText.Plain(match.ChatLog.Split('\n')[^1]);
        // The markup stays visible as plain letters and the newline is dropped. The message is cut
        // at 40 characters: 24 for the tags and words, then 16 of the 60 exclamation marks.
        Assert.Equal("<color=#00ff00>System</color> : <size=400>hithere</size>!!!!!!!!!!!!!!!!", line);

        for (var i = 0; i < 100; i++)
            match.OnMatchChat(Cheat, $"line {i}");
        Assert.Equal(30, match.ChatLog.Count(letter => letter == '\n'));
        Assert.EndsWith("line 99</color>", match.ChatLog);
    }

    /// <summary>
    /// BadNumbers edits this text by exact match, and Replace returns it unchanged when nothing
    /// matches. Keep the spelling of fields and numbers, such as 2.0, in step with those entries.
    /// </summary>
    static string Swing(int idx) =>
        "{\"attackData\":{\"idx\":" + idx + ",\"critical\":0,\"type\":1,\"realDamage\":10.0,\"damageCount\":1," +
        "\"aniKey\":\"attack\",\"attackSpeed\":2.0,\"delayHit\":0.2,\"soundPath\":\"SFX_Attack\"," +
        "\"attackDuration\":0.7,\"skillId\":0}}";

    static BackendMatchManager.HPInfo Vitality(string nickname) =>
        new() { nickname = nickname, totalHP = 500, totalMP = 100, recoverTimeHP = 1 };

    static BackendMatchManager.AIData AI(int idx) => new()
    {
        idx = idx,
        level = 1,
        nickname = $"USER{idx}",
        skillIds = [11000, 12000, 0, 0, 0, 0],
        hp = Vitality($"USER{idx}"),
    };

    /// <summary>
    /// The client is stepped after the send so that it has handled the message before the caller
    /// looks at the result.
    /// </summary>
    void Send(string who, byte[] payload)
    {
        run.Relay.SendAs(who, payload);
        me.Step(2);
    }

    /// <summary>
    /// Flattens the state that messages can alter into one string, so that a single comparison
    /// covers it. State not listed here goes unnoticed by the refusal tests, so a new effect of a
    /// message needs its value added. A fighter without player data adds an empty name.
    /// </summary>
    string Snapshot() => string.Join(" ",
    [
        Raid.state, Raid.currentStep, Raid.clearStep, Raid.boss.state,
        .. Raid.damageDatas.Select(row => row.damage),
        .. Raid.raidPlayers.Select(fighter => $"{fighter.playerData?.nickname}:{fighter.hp.maxHP}:{fighter.state}"),
    ]);
}
