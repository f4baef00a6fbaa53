/*
 * Follows the title screen from the first start to the main scene: intro, terms, nickname, loading
 * gauge, updates and maintenance. Most tests take a Player at the title, set preferences or the
 * operator's state, and then load the account or relaunch; that order matters, because the boot
 * reads what was set before it. Two tests paint the waiting screen into a bitmap of 540 by 960 to
 * keep its drawing cheap.
 */
namespace Everwick.Game.Tests;

public class TitleTests
{
    [Fact]
    public void The_nickname_field_stops_at_the_longest_name_that_the_check_takes()
    {
        using var player = Player.AtTitle().SkipFormalities().LoadAccount();
        player.WaitUntil(() => player.Sees(nameof(PopupNickname)));
        // Thirteen letters are typed and the field keeps the first ten, which the backend's own
        // check must then accept.
        player.Type("user_name/InputField", "Thirteenchars").Wait(1);

        var typed = player.Get<TextField>("user_name/InputField").Text;
        Assert.Equal("Thirteench", typed);
        Assert.True(player.Backend.CheckNickname(typed).success);
    }

    [Fact]
    public void The_nickname_popup_shows_the_knight_in_the_costume_it_wears()
    {
        const int Pitchfork = 40011;
        using var player = Player
            .InMainScene(guide: 61, prepare: data => data.Give(CostItem.Type.COSTUME, 1, Pitchfork))
            .WithoutFighting().WithoutPopups();
        DataManager.Instance.EquipCostume(Pitchfork, Chart.CostumeParts.Weapon);
        player.Popups.Open<PopupNickname>();
        player.Step(2);

        var figure = player.Get<Widget>(nameof(PopupNickname)).FindAll<FigureView>().Single();
        // Makes sure that the costume is really worn; otherwise the comparison below could pass
        // with the default outfit on both sides.
        Assert.Equal(1, Outfit.OfLocalPlayer().WeaponSet);
        var worn = Outfit.OfLocalPlayer().Compose(figure.Skeleton.Data, "ui");
        Assert.Equal(worn.Pictures, figure.Skeleton.Skin?.Pictures);
    }

    [Fact]
    public void Click_to_begin_copies_its_scenery_instead_of_sampling_it_in_every_frame()
    {
        using var player = Player.AtTitle().SkipFormalities().LoadAccount();
        player.Step();
        // The nickname popup can stand in the way of go_main, so it is skipped if it is open or
        // about to open.
        if (player.Popups.IsOpenOrPending<PopupNickname>())
            player.Tap("create/bt_skip");

        player.WaitUntil(() => player.CanTap("go_main"));
        using var painter = new Painter { Backdrop = Theme.Ink };
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(540, 960));

        // The first frames make the rasters at the size drawn; from then on only what moves is sampled.
        for (var frame = 0; frame < 120; frame++)
        {
            player.Step();
            painter.Paint(player.World, surface.Canvas, 540, 960);
        }

        // The upper limit is a quarter of the surface, 129,600 of 518,400 pixels. The lower limit
        // of 1 fails a painter that sampled nothing at all.
        Assert.InRange(painter.SampledPixels, 1, 540 * 960 / 4);
    }

    [Fact]
    public void Click_to_begin_sends_the_display_fewer_rows_a_second_than_drawing_every_step_would()
    {
        using var player = Player.AtTitle().SkipFormalities().LoadAccount();
        player.Step();
        if (player.Popups.IsOpenOrPending<PopupNickname>())
            player.Tap("create/bt_skip");

        player.WaitUntil(() => player.CanTap("go_main"));
        var info = new SkiaSharp.SKImageInfo(540, 960, SkiaSharp.SKColorType.Bgra8888, SkiaSharp.SKAlphaType.Premul);
        using var bitmap = new SkiaSharp.SKBitmap(info);
        // The surface draws straight into the bitmap's memory, which lets Compare read the pixels
        // without a copy. The bitmap is declared first and so disposed of after the surface.
        using var surface = SkiaSharp.SKSurface.Create(info, bitmap.GetPixels(), bitmap.RowBytes);
        using var painter = new Painter { Backdrop = Theme.Ink };
        var changes = new ChangedRows();

        // As the window does: a frame every so many steps, and of it only the rows that changed go to the display.
        // Drawn every step, the breathing knight, the flames and the motes change 620 of 960 rows forty times a second.
        var rowsSent = 0;
        for (var step = 1; step <= 4 * World.StepsPerSecond; step++)
        {
            player.Step();
            if (step % player.World.StepsPerFrame != 0)
                continue;

            painter.Paint(player.World, surface.Canvas, 540, 960);
            // Drawing may still be queued, and Compare reads the raw memory, so it has to be
            // flushed first.
            surface.Flush();
            var bands = changes.Compare(bitmap.GetPixelSpan(), bitmap.RowBytes);
            // The first second is compared but not counted, as the first frames change everything.
            // That leaves three of the four seconds, hence the division by 3 below.
            if (step > World.StepsPerSecond)
                rowsSent += bands.Sum(band => band.Bottom - band.Top);
        }

        // The limit is 15,360 rows a second, as much as 16 full frames. Drawing every step would
        // send 620 rows forty times, or 24,800.
        Assert.InRange(rowsSent / 3, 1, 960 * 16);

        // The fight behind it is drawn at every step again.
        player.Tap("go_main").WaitUntil(() => player.IsInMainScene);
        Assert.Equal(1, player.World.StepsPerFrame);
    }

    [Fact]
    public void A_first_start_leads_through_the_intro_the_terms_and_the_nickname_and_a_second_start_does_not()
    {
        using var player = Player.AtTitle().LoadAccount();
        // Some taps wait for intro/next and others come at once. After four of them the intro must
        // still be running, with no popup and no way into the game.
        player.WaitUntil(() => player.Sees("intro/next")).Tap("intro");
        player.Tap("intro").Tap("intro");
        player.WaitUntil(() => player.Sees("intro/next")).Tap("intro");
        Assert.False(player.Popups.isOpen || player.Sees("go_main"));

        player.Tap("intro").Tap("intro").Tap("push_day/ToggleButton").Tap("accept");
        var prologue = player.Events.Last("log_prologue");
        Assert.Equal(("1", "2,4"), (prologue["type"], prologue["slot"]));
        Assert.Equal("1,1,1,0", player.Events.Last("log_agree")["result"]);

        player.Type("InputField", "Marlow").Press(Key.Enter);
        player.Tap("go_main").WaitUntil(() => player.IsInMainScene);

        // An orderly end, after which the relaunch must reach go_main with no tap on intro, terms
        // or nickname.
        player.World.Shutdown();
        player.Relaunch().LoadAccount().Wait(1);
        Assert.Equal("Marlow", player.Backend.nickName);
        Assert.True(player.CanTap("go_main"));
    }

    [Fact]
    public void The_terms_stay_until_both_are_accepted()
    {
        using var player = Player.AtTitle();
        // Set before the account loads, so that the boot passes over the intro. ACCEPT_TERMS at 1
        // is not enough to pass over the terms as well.
        player.World.Preferences.SetInt(PrefsKey.INTRO_VIEW, 1);
        player.World.Preferences.SetInt(PrefsKey.ACCEPT_TERMS, 1);

        // Accepting too little brings up a message, closed with Button_ok, and Back must not get
        // rid of the terms either.
        player.LoadAccount().Tap("privacy/ToggleButton").Tap("accept").Tap("Button_ok").Press(Key.Back);
        Assert.True(player.Sees("PopupTerms"));
        Assert.False(PopupTerms.IsAccepted || player.Sees("go_main"));

        player.Tap("accept_all");
        Assert.True(player.Sees("go_main"));
        Assert.True(OptionManager.Instance.Get(OptionManager.Type.DAY_PUSH));
        Assert.False(player.Events.Last("log_agree").ContainsKey("result"));
    }

    [Fact]
    public void Reminders_accepted_where_none_can_show_are_not_accepted_in_silence()
    {
        using var player = Player.AtTitle();
        player.World.Preferences.SetInt(PrefsKey.INTRO_VIEW, 1);
        player.World.Set<INotifier>(new ToollessDesktop());

        player.LoadAccount().Tap("accept_all");

        // The choice is stored although nothing can be shown here; the toast is what tells the
        // player.
        Assert.True(OptionManager.Instance.Get(OptionManager.Type.DAY_PUSH));
        Assert.Contains("Reminders are off: notify-send isn't installed on this computer.", PopupManager.Instance.Toasts);
    }

    /// <summary>
    /// 3 of 7 is 42.857 and becomes 42.9, and 1 of 3 is 33.33 and becomes 33.4, where plain
    /// rounding would give 33.3. Below ten a zero is put in front, and a total of 0 gives 00.0
    /// instead of a failed division.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "42.9%")]
    [InlineData(1, 3, "33.4%")]
    [InlineData(1, 19, "05.3%")]
    [InlineData(0, 0, "00.0%")]
    public void The_gauge_rounds_up_to_a_tenth(int done, int total, string percent)
    {
        using var driver = Driver.WithTexts();
        var title = driver.World.Scene.Add(new TitleManager());

        title.AddStep(2);
        title.ResetProgress(total);
        title.StepProgress(done);

        var status = TextManager.Format("MainTitle/SeverAccess/Desc/UserData_Loading", done, total);
        Assert.Equal([status, percent], driver.Texts());
    }

    /// <summary>
    /// Back passes only when the update is neither forced nor joined by a maintenance.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_back_key_gets_past_a_recommended_update_only(bool maintenance, bool forced, bool passes)
    {
        using var player = Player.InMainScene();
        player.Operator.SetVersion("9.0.0", forced);
        if (maintenance)
            player.Operator.StartMaintenance("18:00|20:30");

        player.Relaunch().WaitUntil(() => player.Sees("PopupAppUpdate")).Press(Key.Back);

        // Gives up after 10 and returns false, so the blocked cases can be checked without a
        // failed wait.
        Assert.Equal(passes, player.TryWaitUntil(() => player.Backend.IsLoadComplete, 10));
        if (!passes)
            Assert.True(player.Tap("confirm").World.QuitRequested);
    }

    [Fact]
    public void A_maintenance_whose_notice_names_no_hours_opens_no_box_and_the_boot_waits_at_the_gate()
    {
        using var player = Player.InMainScene();
        // No hours are given, unlike the maintenance above that opens the box, so the boot has to
        // stay in SERVER_STATE without one.
        player.Operator.StartMaintenance();

        player.Relaunch().Wait(5);

        Assert.False(player.Sees(nameof(PopupAppUpdate)));
        Assert.Equal(BackendManager.STATE.SERVER_STATE, player.Backend.state);
    }
}
