/*
 * Plays the ranking board and the profile popups through simulated players and checks the texts
 * and elements they see. Tests about the board sign up named players with Traveller; a second
 * player is made from the first, so that both meet on one service. Scores go in through the rank
 * record and come back through the popup or a direct backend read, and since those answers arrive
 * later, steps and waits stand between the cause and the check. The profile tests feed the popups
 * handmade or grown data instead.
 */
using Slot = Everwick.Game.User.PlayerData.EquipmentData;

namespace Everwick.Game.Tests;

public sealed class RankAndProfileTests
{
    const string Rank = nameof(PopupRank);
    const string Profile = nameof(PopupChatProfile);

    /// <summary>
    /// Signs up a new account under the given name and enters the game at a raised level with
    /// popups out of the way. Without a host the player starts on their own; with one they join the
    /// host's service, which two players need to see each other on the board.
    /// </summary>
    static Player Traveller(string name, Player? host = null)
    {
        var player = host?.OnAnotherComputer() ?? Player.AtTitle().SkipFormalities();
        player.LoadAccount().WaitUntil(() => player.Sees("create/bt_ok"));
        player.Type("InputField", name).Tap("bt_ok");
        return player.EnterGame(data => data.PlayerRecord.PlayerLevelup(20)).WithoutPopups();
    }

    /// <summary>
    /// Empty texts are dropped, so the expected lists hold only what a reader would see, in the
    /// order the popup gives them.
    /// </summary>
    static List<string> Shown(Player player, string path) =>
        [.. player.Texts(path).Where(text => text != "")];

    [Fact]
    public void Two_travellers_find_themselves_on_the_board_and_the_empty_place_has_no_record()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        var annScore = ann.Status.BattleScore.Value;
        // Bob's score has to beat Ann's, because the podium below expects Bob first and Ann
        // second.
        bob.Data.RankRecord.UpdateScore(900_000);
        bob.Data.UpdatePlayerData(saveData: true);
        bob.Step(2);

        ann.Tap("button_ranking").Step(3);
        Assert.Contains("Bob", Shown(ann, $"{Rank}/podium_1"));
        Assert.Contains("Ann", Shown(ann, $"{Rank}/podium_2"));
        // A place that nobody holds says so, rather than show the player there a second time.
        Assert.Equal(["3", "Nobody yet"], Shown(ann, $"{Rank}/podium_3"));
        Assert.Equal(["2", "Ann", annScore.ToCurrencyString()], Shown(ann, $"{Rank}/my_rank"));

        // Nobody has an idle-rank score yet, so the podium goes and the own row says so.
        ann.Tap($"{Rank}/tab_0").Tap($"{Rank}/tab_1").Step(3);
        Assert.False(ann.Sees($"{Rank}/podium_1"));
        Assert.Equal(["Rank 0", "Ann", "No record yet"], Shown(ann, $"{Rank}/my_rank"));

        // Battle-score answers that come after the player went back to the idle tab, whose own reads were lost,
        // stay out of it.
        var popup = ann.Popups.GetCurrentPopup<PopupRank>()!;
        popup.ClickTab(PopupRank.BattleScoreTab);
        // The order matters: the battle tab has already sent its reads, so they can still be
        // answered, while the reads of the idle tab opened next are lost. A late battle answer is
        // then the only thing that could fill the idle tab.
        ann.Network.LoseRequests(nameof(Backend.Api.GetRanks));
        ann.Network.LoseRequests(nameof(Backend.Api.GetMyRank));
        popup.ClickTab(PopupRank.IdleRankTab);
        ann.Step(3);
        Assert.False(ann.Sees($"{Rank}/podium_1"));
        Assert.Equal(["Rank 0", "Ann", "No record yet"], Shown(ann, $"{Rank}/my_rank"));
        ann.Network.Mend();

        // Back on the battle tab, which needs its reads again and so comes after the mend, tapping
        // first place must open the profile of its holder.
        ann.Tap($"{Rank}/tab_0").Step(3).Tap($"{Rank}/podium_1").Step(2);
        Assert.Equal(["Bob"], Shown(ann, $"{Profile}/nickname"));
    }

    [Fact]
    public void A_score_that_finds_no_service_reaches_the_board_once_it_is_back_and_the_newest_wins()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        ann.Network.LoseRequests(nameof(Backend.Api.UpdateScore));
        ann.Data.RankRecord.UpdateScore(500);
        // Three retry intervals go by, so the score of 500 has met repeated failures before 800
        // takes its place.
        ann.Wait(BackendManager.ScoreRetrySeconds * 3);
        ann.Data.RankRecord.UpdateScore(800);
        ann.Step(2);
        // Rank 0 means that no rank has been received yet.
        Assert.Equal(0, ann.Data.PlayerRecord.BattleScoreRank);

        ann.Network.Mend();
        ann.Wait(BackendManager.ScoreRetrySeconds + 1);
        Assert.Equal(1, ann.Data.PlayerRecord.BattleScoreRank);

        BackendCustom.RankListData? board = null;
        bob.Backend.GetRank(BackendCustom.RankUUID.Type.BattleScore, loaded => board = loaded);
        bob.WaitUntil(() => board is not null);
        // The board holds one row with 800: the earlier 500 neither stayed nor overwrote the newer
        // score.
        Assert.Equal(["800"], board!.rows.Select(row => row.score.N));
    }

    [Fact]
    public void The_board_opens_on_the_score_of_now_though_the_last_one_sent_was_lower()
    {
        using var ann = Traveller("Ann");
        ann.Data.RankRecord.UpdateScore(500);
        ann.Step(2);

        // The ranking is opened while the header's new score is still being counted up, before it was sent.
        ann.Data.GrowUntilStage(20);
        var now = ann.Status.BattleScore.Value;
        ann.Tap("button_ranking").Step(3);

        Assert.Equal(["1", "Ann", now.ToCurrencyString()], Shown(ann, $"{Rank}/my_rank"));
        // The first text of a podium is its place number, which is skipped here to compare only
        // name and score.
        Assert.Equal(["Ann", now.ToCurrencyString()], Shown(ann, $"{Rank}/podium_1").Skip(1));
        Assert.Equal(now, ann.Data.RankRecord.BattleScore);
    }

    [Fact]
    public void What_a_player_builds_reaches_their_public_profile_by_the_next_periodic_save()
    {
        using var ann = Traveller("Ann");
        using var bob = Traveller("Bob", ann);
        var bobId = bob.Backend.gamerInDate;

        // The managers called next are static and take no player. Bob's world is bound first so
        // that they work on his data, with Ann's game existing beside it.
        bob.World.Bind();
        CheatManager.ClickMaxLevelAll();
        var built = StatusManager.Instance.UpdateBattleScore();
        // Two seconds more than the autosave interval let one periodic save fall due without the
        // test asking for it.
        bob.Wait(bob.Data.GetConstValue("AutoSave_Time") + 2);

        User.PlayerData? seen = null;
        ann.Backend.GetUserData(bobId, profile => seen = profile, force: true);
        ann.WaitUntil(() => seen is not null);
        Assert.Equal(built, seen!.BattleScore);
        Assert.Equal(bob.Data.PlayerRecord.Skills.Select(slot => slot.level), seen.Skills.Select(slot => slot.level));
    }

    [Fact]
    public void A_profile_shows_only_the_gear_that_the_tables_know()
    {
        using var player = Player.InMainScene();
        User.PlayerData known = new()
        {
            nickname = "Knight",
            Equipments = [new(1101, 3, 0), new(0), new(1, 5, 0), new(0)],
            CostumeEquipments = [new(40011, 1, 0), new(0), new(0)],
        };
        User.PlayerData odd = new()
        {
            nickname = "Stranger",
            Equipments = [new(999_999, 1, 0)],
            CostumeEquipments = [new(40011, 1, 99)],
            Skills = [new(0), new(999_999, 1, 0)],
            KnightParts = [new(1, 1, 0)],
            BattleScoreRank = 1234,
            Stage = 999_999,
        };

        player.Popups.Open<PopupChatProfile>(popup => popup.SetData(known));
        player.Step();
        Assert.Equal([true, false, false, true, true], Visible(player));

        // The same open popup is filled a second time, so gear left over from the first profile
        // would show up here. Costume 40011 was drawn with a last value of 0 and must not be drawn
        // with 99.
        player.Get<PopupChatProfile>(Profile).SetData(odd);
        player.Step();
        Assert.Equal([false, false, false, false, false], Visible(player));
        Assert.Contains(TextManager.Format("Ranking/Desc/User_Rank", "1,234"), player.Texts(Profile));

        // A new player's skill slots are mostly locked; the stranger's set is drawn under none of those locks.
        odd.Skills = [.. Enumerable.Range(0, 6).Select(_ => new Slot(11000, 3, 0))];
        player.Get<PopupChatProfile>(Profile).SetData(odd);
        player.Step();
        // Makes sure that the viewer's own sixth slot is locked; otherwise the missing lock on the
        // stranger's profile would prove nothing.
        Assert.False(player.Data.CheckUnlock(Chart.ContentsCategory.Skill, Chart.ContentsSubCategory.Slot_6));
        Assert.False(player.Sees($"{Profile}/lock"));
        Assert.Equal(6, player.Texts(Profile).Count(text => text == 3.ToLevelString()));

        // Answers in the fixed order of these names, so the expected lists are read by position.
        static List<bool> Visible(Player player) =>
        [
            .. ((string[])["weapon", "core", "ring", "spirit", "weapon_costume"])
                .Select(slot => player.Sees($"{Profile}/{slot}")),
        ];
    }

    [Fact]
    public void The_stat_tab_says_that_its_figures_are_what_the_build_adds_and_writes_them_as_amounts()
    {
        using var player = Player.InMainScene(guide: 61).WithoutPopups();
        var attack = player.Data.GetGrowthLevelupDatas()[0].info.Passive_Skill;
        player.Data.GrowthLevelLevelup(attack, 2_000);
        player.Popups.Open<PopupProfile>();
        player.Tap($"{nameof(PopupProfile)}/tab_{PopupProfile.StatTab}").Wait(0.5);

        var texts = player.Texts(nameof(PopupProfile));
        Assert.Contains(TextManager.Get("Profile/Stat/Desc"), texts);
        Assert.Contains(StatusManager.Instance.GetAllPassiveValue(attack).ToCurrencyString(), texts);
        // No text may begin with four or more digits in a row: "1234" would fail, while "999" and
        // "1,234" pass.
        Assert.DoesNotContain(texts, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\d{4,}"));
    }
}
