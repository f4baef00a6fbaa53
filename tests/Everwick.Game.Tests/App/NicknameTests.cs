/*
 * Covers changing the nickname, from the popup to the price paid and the name stored by the
 * backend, and the word filter behind refused names. Most tests go through Rename, which opens the
 * popup and confirms a name. A refusal leaves the popup open with its text, and later steps rely
 * on that by tapping or typing again without reopening it.
 */
using Everwick.Backend;

namespace Everwick.Game.Tests;

public class NicknameTests
{
    const Chart.CostType Mileage = Chart.CostType.Mileage;

    [Fact]
    public void The_first_chosen_name_is_free_and_the_next_is_paid_for_and_saved_at_once()
    {
        using var player = Player.InMainScene();
        var price = player.Data.GetConstValue("Nickname_Change_Price");

        Rename(player, "Marlow");
        // There is no mileage to pay with yet, so this one is refused and Marlow stays; the popup
        // keeps Wren for the tap on bt_ok below.
        Rename(player, "Wren");
        Assert.Equal("Marlow", player.Backend.nickName);

        // Seven more than the price, so the paid rename must leave exactly 7, in the log and after
        // the restart.
        player.Data.ChargeCost(Mileage, price + 7);
        player.Tap("bt_ok");
        var logged = player.Events.Last("log_nick");
        Assert.Equal(("Marlow", "7"), (logged["nick_before"], logged["keep_quan"]));

        // A crash instead of an orderly shutdown: only what was saved at the moment of the rename
        // can survive it.
        player.CrashAndRestart();
        Assert.Equal(("Wren", 7), (player.Backend.nickName, player.Data.GetCurrentCost(Mileage)));
    }

    [Fact]
    public void A_refused_name_says_why_and_costs_nothing()
    {
        using var player = Player.InMainScene(prepare: data => data.ChargeCost(Mileage, 5000));
        // Uses up the free change, so that the refused names after it would cost mileage if they
        // were charged.
        Rename(player, "Marlow");

        Rename(player, "Sirshit");
        Assert.Equal([TextManager.Get("MainTitle/NickName/Unavailable/Desc/ForbiddenWord")], player.Texts("error"));

        player.Network.LoseRequests(nameof(Backend.Api.SetNickname));
        player.Type("InputField", "Wren").Tap("bt_ok");
        Assert.Equal([TextManager.Get("MainTitle/NickName/Unavailable/Desc/Refused")], player.Texts("error"));
        Assert.Equal(5000, player.Data.GetCurrentCost(Mileage));
    }

    [Fact]
    public void The_next_account_names_itself_free_of_the_price_that_the_last_one_saw()
    {
        using var player = Player.InMainScene();
        Rename(player, "Marlow");
        Rename(player, "Wren");

        player.LogOut().SignIn("another", create: true).WaitUntil(() => player.Sees("create/bt_ok"));
        player.Type("InputField", "Wren").Tap("bt_ok");

        Assert.Equal("Wren", player.Backend.nickName);
    }

    /// <summary>
    /// With AAA and BB, AAABBB loses three letters and then two, and the single B left over is no
    /// word. With xy and yz, xyz loses xy and the search goes on at z, so yz is not found. The
    /// words "abc " split into abc and an empty word, which must mask nothing, and ABC stays
    /// because case counts.
    /// </summary>
    [Theory]
    [InlineData("AAA BB", "AAB", "AAB")]
    [InlineData("AAA BB", "AAABBB", "*****B")]
    [InlineData("a aaa", "aaaa", "****")]
    [InlineData("xy yz", "xyz", "**z")]
    [InlineData("abc ", "ABC", "ABC")]
    public void The_filter_masks_the_longest_word_and_goes_on_behind_it(string words, string text, string masked)
    {
        var filter = new SlangFilter();
        Array.ForEach(words.Split(' '), filter.AddSlang);

        Assert.Equal(masked, filter.Filter(text));
    }

    static void Rename(Player player, string name)
    {
        PopupOption.ClickChangeNickname();
        player.Type("InputField", name).Tap("change/bt_ok");
    }
}
