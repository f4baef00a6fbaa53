using Category = Everwick.Game.Chart.ContentsCategory;
using Sub = Everwick.Game.Chart.ContentsSubCategory;

namespace Everwick.Tools;

/// <summary>What a player does unprompted to get stronger, each through the screen that is there for it.</summary>
public sealed partial class Chores(Player player)
{
    const double Moment = 0.5;
    const int MostPurchases = 400;

    DataManager Data => player.Data;

    /// <summary>One round of everything that is open, from a clear screen to a clear screen.</summary>
    /// <param name="keepsGems">Summons nothing, since the gems are wanted for something else.</param>
    public void DoAll(bool keepsGems)
    {
        Action[] round =
        [
            ClaimStageMissions, ClaimRewards, SummonByAdvert, keepsGems ? () => { } : Summon, ImproveGear,
            ImproveCompanions, FillSkillSlots, LevelSkills, Train, Travel, TryBoss, TryDungeon, SweepDungeons,
        ];
        foreach (var chore in round)
        {
            ClearScreen();
            if (IsInChallenge)
                return;

            chore();
        }

        ClearScreen();
    }

    /// <summary>Gets rid of the frontmost popup as a player would: by reading on, or by closing it.</summary>
    public void DismissOne()
    {
        // The guide's words and an unlock card are tapped on their box, where a reader looks.
        var top = player.Popups.IsMessageOpen ? null : player.Popups.GetCurrentPopup();
        if (top is PopupDialogue)
            player.Tap("PopupDialogue/button_speech");
        else if (top is PopupContentsUnlock { Core: { } icon })
            player.Tap(icon.WorldPosition);
        else if (player.Popups.HasPopup() || player.Popups.IsMessageOpen)
            player.Press(Key.Back);
        else
            player.Step();
    }

    void ClearScreen()
    {
        DismissPopups();
        if (UIManager.Instance.currentPopup is not null)
            Press("menu/close");
    }

    void DismissPopups()
    {
        var deadline = player.Clock.GetUtcNow().AddMinutes(1);
        while (player.Popups.isOpen || player.Popups.IsMessageOpen)
        {
            if (player.Clock.GetUtcNow() > deadline)
                throw new TimeoutException(
                    $"Locked in by {player.Popups.GetCurrentPopup()?.Name ?? "a popup that never came"}.");

            DismissOne();
        }
    }

    /// <summary>
    /// Taps what is at a path, if it can be reached. An announcement that has come in between is read first.
    /// </summary>
    bool Press(string path)
    {
        if (!player.CanTap(path) && player.Sees(path))
            DismissPopups();
        if (!player.CanTap(path))
            return false;

        player.Tap(path).Wait(Moment);
        return true;
    }

    bool Open(params ReadOnlySpan<string> way)
    {
        foreach (var path in way)
        {
            // The menu button of the open panel has made way for the one that closes it.
            var isOpenAlready = path.StartsWith("menu/", StringComparison.Ordinal) && player.Sees($"panel_{path[5..]}");
            if (!isOpenAlready && !Press(path))
                return false;
        }

        return true;
    }

    bool IsEnabled(string path) => player.World.Root.Find(path) is ButtonUtil { enable: true };

    /// <summary>Presses the cheapest of the buttons at a path for as long as one can be afforded.</summary>
    void BuyAll(string path)
    {
        for (var i = 0; i < MostPurchases; i++)
        {
            var affordable = player.World.Root.FindAll(path).OfType<ButtonUtil>()
                .Where(button => button is { enable: true, cost.Active: not false })
                .OrderBy(button => button.cost?.data?.amount);
            if (affordable.Select(player.Reach).FirstOrDefault(point => point is not null) is not { } point)
                return;

            player.Tap(point);
        }
    }

    bool IsOpen(Category menu, Sub content = Sub.Main) =>
        Data.CheckUnlock(menu, Sub.Main) && Data.CheckUnlock(menu, content);
}
