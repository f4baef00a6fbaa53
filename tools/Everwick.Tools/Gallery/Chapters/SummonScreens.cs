/*
 * Takes pictures of the summon menu for two accounts, a newcomer with 300 gems and a far richer
 * one, and then of the reward popup. Each account is one running game that is tapped from screen
 * to screen, so a picture starts from what the step before it left open, and the taps can't be
 * reordered freely. ShootRewards goes on with the second account and comes last, because it leaves
 * its popup open.
 */
using static Everwick.Game.Chart;

namespace Everwick.Tools;

/// <summary>The summon cards, their results and odds, and the reward popup with its tooltip.</summary>
sealed class SummonScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using (var newcomer = Player.InMainScene(gems: 300, guide: 7))
        {
            album.Take(newcomer.Tap("menu/summon"), "new-cards");
            album.Take(newcomer.Tap("Weapon/button_summon_1"), "new-revealing", 0.2);
            album.Take(newcomer, "new-result", 1.6);
            album.Take(newcomer.Tap("PopupSummonResult/close").Tap("Weapon/button_rate"), "new-odds", 2);
        }

        using var player = Player.InMainScene(gems: 2_500_000, guide: 61, prepare: data =>
        {
            data.ChargeCost(CostType.CostumeMTL, 90_000);
            data.GachaRecord.Gacha(GachaType.Weapon, 60_000);
            data.GachaRecord.GachaAds(GachaType.Core, 5);
        });
        // Set before the first picture, so that it is in place for all that this player shows.
        player.Data.currentGachaRateUp[GachaType.Weapon] = 5400;
        album.Take(player.Tap("menu/summon").Tap("Core/button_ad_tip"), "late-cards");
        album.Take(player.Tap("Weapon/button_rate"), "late-odds");
        album.Take(player.Tap("PopupSummonRate/close").Tap("Weapon/button_summon_2").Tap("skip"), "late-flash", 0.2);
        // Summons again from inside the result popup, which is why nothing closes it first. The
        // next result is closed, because the card's own button is tapped after it.
        album.Take(player.Wait(1).Tap("PopupSummonResult/button_summon_3"), "late-result", 9);
        album.Take(player.Tap("PopupSummonResult/close").Tap("Weapon/button_summon_1").Wait(1.5)
            .Tap("PopupSummonResult/button_summon_2"), "thirty-after-ten", 1);
        // The same popup as in the picture before, with no input between them, only later in its
        // reveal.
        album.Take(player, "thirty-after-ten-revealed", 6);
        album.Take(player.Tap("PopupSummonResult/close").Tap("Skill/button_rate"), "skill-odds", 5);
        album.Take(player.Tap("PopupSummonRate/close").Tap("Costume/button_rate").Tap("button_right"), "costume-odds");
        album.Take(player.Tap("PopupSummonRate/close").Tap("Artifact/button_rate"), "artifact-odds");
        album.Take(player.Tap("Artifact/button_summon_1"), "artifact-result", 5);
        player.Tap("PopupSummonResult/close");
        ShootRewards(album, player);
    }

    static void ShootRewards(Album album, Player player)
    {
        // Granted first, as the game grants what the window shows, so the tooltips count what was just won.
        List<CostItem.Data> rewards =
        [
            CostItem.Data.Cost(CostType.Gem, 1500), CostItem.Data.Cost(CostType.CoinStageTicket, 2),
            CostItem.Data.Item(CostItem.Type.SKILL, 16000, 3), CostItem.Data.Item(CostItem.Type.EQUIPMENT, 1502),
            CostItem.Data.Cost(CostType.Gold, 3.5e12), CostItem.Data.Item(CostItem.Type.RANDOM_BOX, 1, 2),
        ];
        player.Data.ChargeCost(rewards);
        player.Popups.Open<PopupReward>(popup => popup.SetData(rewards));
        album.Take(player, "rewards", 3);
        // The number is the reward's place in the list above: 0 is the gems, 1 the ticket and 2
        // the skill. Reordering the list would put the wrong names on the pictures.
        foreach (var (i, name) in ((string[])["gems", "ticket", "skill"]).Index())
        {
            // The press is held while the picture is taken, and let go before the next one starts.
            album.Take(player.Down(player.Get<Widget>($"PopupReward/{i}").WorldPosition), $"tooltip-{name}");
            player.Up();
        }

        // A boss's three rewards: a box as wide as they are, with no empty places beside them.
        player.Press(Key.Back).Press(Key.Back).Wait(1);
        // These three are only shown, not granted to the account.
        player.Popups.Open<PopupReward>(popup => popup.SetData(
            [CostItem.Data.Cost(CostType.Gold, 3355), CostItem.Data.Cost(CostType.Exp, 254),
                CostItem.Data.Cost(CostType.EquipMTL, 192)]));
        album.Take(player, "rewards-boss", 0.4);
        album.Take(player, "rewards-boss-revealed", 2);
    }
}
