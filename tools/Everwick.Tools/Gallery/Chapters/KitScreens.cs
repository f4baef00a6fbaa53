/*
 * Pictures the widget kit on one sample board, then the shared dialogs and overlays on top of it.
 * Shoot shows the board in a Sandbox and keeps that one driver throughout, so whatever a popup
 * leaves open would show in the next picture; dialogs are therefore closed before the next one
 * opens. Sampler composes the board, with StatCard and Cell supplying the repeated parts, and its
 * buttons are wired to Nothing because only their looks matter here.
 */
namespace Everwick.Tools;

/// <summary>The pieces of the kit, and the dialogs and overlays that every screen shares.</summary>
sealed class KitScreens : IGalleryChapter
{
    public void Shoot(Album album)
    {
        using var driver = new Sandbox();
        var popups = PopupManager.Instance;
        var sampler = driver.Show(Sampler());
        album.Take(driver, "pieces");

        popups.Message("Break down?",
            "Three <color=#B373FF>Heroic</color> skills will turn into dust. This can't be undone.", true, null);
        album.Take(driver, "question");
        driver.Tap("Button_no");

        popups.Open<PopupTip>(
            tip => tip.SetData("Hold a button to keep buying.\nThe longer you hold it, the faster it goes."));
        album.Take(driver, "tip");
        driver.Tap("close");

        popups.SimpleMessage("Not enough gold.");
        popups.SimpleMessage("Clear Duskwood 2-10 to open this, and the dungeons beyond it too, brave knight.");
        popups.SimpleMessage("Saved.");
        popups.SystemMessage("#574b8a|#ffc247|2|1", "The lanterns go out for maintenance in ten minutes.");
        // The focus needs a real widget to point at, so it takes the first button found on the
        // board; the board always holds some. It must be lifted again before the loading overlay
        // is shot.
        popups.BlockRaycast(sampler.Find<ButtonUtil>()!);
        album.Take(driver, "toasts-banner-focus", 1.4);

        popups.HideBlockRaycast();
        driver.Wait(2);
        popups.Loading2("Looking for a party", showCancel: true, waitTime: 15, null);
        album.Take(driver, "loading", 3);
    }

    static Widget Sampler()
    {
        var sampler = Kit.Panel(
            Kit.Tabs(out var tabs, null, Kit.Tab(0, "Training"), Kit.Tab(1, "Points").With(Kit.Badge(out var badge)),
                Kit.Tab(2, "Runes")),
            Kit.Well(StatCard("Attack", "sword", 24_600, affordable: true),
                StatCard("Health", "heart", 2_150_000, affordable: false)),
            Kit.Well(Kit.Grid(5, [.. Enumerable.Range(0, 10).Select(Cell)])),
            Kit.Row(Kit.Caption("Summon Lv 3").Colored(Theme.Gold), Kit.Bar(out var bar, Theme.Magic)),
            Kit.Row(
                Kit.Button("Summon", Nothing, Theme.Sky).FillX(),
                Kit.Button("Claim", Nothing, Theme.Gold).FillX(),
                Kit.IconButton("question", Nothing)),
            Kit.Row(
                Kit.Toggle(out var on, null), Kit.Toggle(out _, null), Kit.CheckBox(out var ticked, null),
                Kit.CheckBox(out _, null),
                Kit.Slider(out var slider, _ => { })),
            Kit.Row(Kit.TextInput(out var name, "Your name"), Kit.TextInput(out _, "Your name")),
            Kit.Row(
                new ContinuePressButton("minus", Nothing), Kit.Title("120"), new ContinuePressButton("plus", Nothing)),
            Kit.Paragraph(
                "Text wraps, may be <color=#ffc247>coloured</color> or <size=50>large</size>, and never spills."));

        // The out variables are filled while the panel expression is evaluated, so states can be
        // set only from here on. The toggles, check box and text input that were discarded with
        // out _ stay as built, which puts both looks side by side.
        tabs.ClickSkip(0);
        bar.Show(180, 400);
        on.SetOn(true);
        ticked.SetOn(true);
        (badge.Active, slider.Value, name.Text) = (true, 0.6f, "Marlow");
        return sampler.High(Length.Fit);
    }

    /// <summary>
    /// Whether the price can be paid is the caller's word: it only switches the button, and nothing
    /// is compared with a purse. Two cards with different prices and flags thus show both states of
    /// the button.
    /// </summary>
    static Box StatCard(string name, string symbol, double price, bool affordable)
    {
        var card = Kit.Card(
            Kit.Tile(Kit.Symbol(symbol, 96)),
            Kit.Column(Kit.Row(Kit.Heading(name).Left(), Kit.Caption("Lv.128").Colored(Theme.Gold)),
                Kit.Change(out var before, out var after))
                .Gathered(Anchor.Left).Spaced(8),
            Kit.PriceButton(out var button, "Level up", Nothing));
        (before.Text, after.Text) = ("1,280", "1,290");
        button.SetCost(CostItem.Data.Cost(Chart.CostType.Gold, price));
        button.SetEnable(affordable);
        return card;
    }

    /// <summary>
    /// Derives a different look from each index, so that ten cells in rows of five cover many
    /// states. Index 2 is selected, 8 and 9 are dimmed, and only the first row (0 to 4) has corner
    /// labels. Index 7, for example, is shown with 7 % 6 + 1 = 2 and tier 7 % 5 + 1 = 3, and alone
    /// carries a shade of 0.6.
    /// </summary>
    static ItemCell Cell(int index)
    {
        var cell = new ItemCell(Theme.CellSize) { Dimmed = index > 7, Selected = index == 2 };
        cell.Show("Graphic/UI/sword", index % 6 + 1);
        cell.ShowTier(index % 5 + 1);
        (cell.TopLeft.Text, cell.TopRight.Text) = index < 5 ? ("Lv.40", "+2") : ("", "");
        cell.Add(new RadialShade { Amount = index == 7 ? 0.6f : 0 });
        return cell;
    }

    static void Nothing()
    {
    }
}
