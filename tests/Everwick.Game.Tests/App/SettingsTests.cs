/*
 * Works the settings popup as a player does and checks both what it shows and what OptionManager,
 * the text manager and the sounds hold afterwards. InSettings opens the popup in the main scene,
 * and most tests start from there. The later ones take away the sound device or the notifier while
 * the popup is closed and then open it again, since they check the state it shows on opening.
 * Player.Step gives the popups time to open and close between actions.
 */
using Option = Everwick.Game.OptionManager.Type;

namespace Everwick.Game.Tests;

public class SettingsTests
{
    [Fact]
    public void Choices_take_hold_at_once_and_outlast_a_restart()
    {
        using var player = InSettings();
        // Taken before the zoom is changed, as the check below is only that the camera now shows
        // more.
        var near = Camera.Main!.Size;

        player.Tap("BGM/ToggleButton").Tap("button_zoom").Tap("OptionCameraZoomListItem_3").Tap("button_done");
        player.Tap("button_language").Tap("PT").Tap("languages/close");
        Assert.True(Camera.Main!.Size > near);
        Assert.Equal(0, player.Sounds.MusicVolume);
        Assert.Contains("Ajustes", player.Texts("PopupOption"));

        player.Restart().Popups.Open<PopupOption>();
        Assert.False(player.Step(2).Get<ToggleButton>("BGM/ToggleButton").isOn);
        // The item chosen was OptionCameraZoomListItem_3; the button counts from 1 and so reads 4.
        Assert.Equal(["4"], player.Texts("button_zoom"));
        Assert.Contains("Ajustes", player.Texts("PopupOption"));
    }

    [Fact]
    public void The_language_in_use_says_so_when_chosen_again_and_another_says_nothing()
    {
        using var player = InSettings();
        var inUse = TextManager.Instance.locale;

        // The entries of the language list are named after the locales, so the current one can be
        // tapped by its own name.
        player.Tap("button_language").Tap(inUse.ToString());
        Assert.Equal([TextManager.Get("Popup/Notice/Option/Language/Current")], player.Popups.Toasts);

        player.Tap("PT");
        // The count is still 1 from the first tap, which shows that switching to PT added no
        // toast.
        Assert.Equal((Locale.PT, 1), (TextManager.Instance.locale, player.Popups.Toasts.Count()));
    }

    [Fact]
    public void Without_a_nickname_the_chat_bar_goes_on_asking_for_one_in_a_new_language()
    {
        using var player = InSettings();

        player.Tap("button_language").Tap("PT").Tap("languages/close").Step(2);
        // The expected text is looked up after the switch, so it is the Portuguese one; a chat
        // line left in the old language would fail.
        Assert.Equal([TextManager.Get("Popup/Notice/Chat/NoNickname")], player.Texts("chat_line"));
    }

    [Fact]
    public void Night_reminders_need_the_daytime_ones()
    {
        using var player = InSettings();

        // Both reminders start off. Switching the night one on pulls the day one along, and
        // switching the day one off takes the night one with it.
        player.Tap("NIGHT_PUSH/ToggleButton");
        Assert.True(player.Get<ToggleButton>("DAY_PUSH/ToggleButton").isOn);

        player.Tap("DAY_PUSH/ToggleButton");
        Assert.False(OptionManager.Instance.Get(Option.NIGHT_PUSH));
    }

    [Fact]
    public void After_a_logout_the_settings_show_and_copy_the_new_account()
    {
        using var player = InSettings();
        // Kept now, because after the logout player.Backend gives the id of the other account.
        var first = player.Backend.gamerId;

        player.Tap("button_logout").Tap("Button_yes").WaitUntil(() => player.CanTap("login_id"));
        player.SignIn("another", create: true).WaitUntil(() => player.Backend.IsLoadComplete);
        player.EnterGame().Popups.Open<PopupOption>();
        player.Tap("button_copy");

        Assert.NotEqual(first, player.Backend.gamerId);
        Assert.Equal(player.Backend.gamerId, player.World.Get<IClipboard>().Text);
        Assert.Contains($"ID : {player.Backend.gamerId}", player.Texts("PopupOption"));
        Assert.True(player.Sees("linked"));
    }

    [Fact]
    public void An_advert_is_answered_once_and_skipped_when_adverts_are_removed()
    {
        using var game = new Sandbox();
        List<ADManager.Result> answers = [];

        // Three requests, three answers in order: No gives FAIL, Yes and a completed video give
        // SUCCESS, and with adverts removed SUCCESS comes without a box to answer.
        ADManager.Instance.ShowRewardVideo(answers.Add);
        game.Tap("Button_no");
        ADManager.Instance.ShowRewardVideo(answers.Add);
        game.Tap("Button_yes");
        ADManager.Instance.CompleteVideo();
        game.Hub.PeriodRecord.IsRemoveAdvertise = true;
        ADManager.Instance.ShowRewardVideo(answers.Add);

        Assert.Equal([ADManager.Result.FAIL, ADManager.Result.SUCCESS, ADManager.Result.SUCCESS], answers);
        Assert.False(PopupManager.Instance.IsMessageOpen);
    }

    [Fact]
    public void The_back_key_closes_one_layer_and_a_closed_sign_in_is_no_failure()
    {
        using var player = InSettings();
        // The language list lies over the settings, so the first Back may close only the list. The
        // zoom list is tried the same way next.
        player.Tap("button_language").Step(2).Press(Key.Back).Step(2);
        Assert.False(player.Sees("languages"));
        Assert.True(player.Sees(nameof(PopupOption)));

        player.Tap("button_zoom").Step(2).Press(Key.Back).Step(2);
        Assert.True(player.Sees(nameof(PopupOption)));

        player.Backend.GoogleLogin();
        player.Step(2).Press(Key.Back).Step(2);
        Assert.False(player.Sees(nameof(PopupSignIn)));
        // Closing the sign-in with Back counts as a choice of the player, so no error message may
        // appear.
        Assert.Null(player.Message);

        player.Press(Key.Back).Step(2);
        Assert.False(player.Sees(nameof(PopupOption)));
    }

    [Fact]
    public void The_settings_say_why_nothing_sounds_or_reminds_and_a_reminder_switched_on_says_it_too()
    {
        using var player = InSettings();
        // The starting point: with sound and reminders working, no line says that something is
        // off.
        Assert.False(player.Step(2).Sees("off"));
        var options = OptionManager.Instance;
        // Set through the manager while reminders can still show, so that there is a stored choice
        // to be kept later.
        options.SetDayPush(true);
        options.SetNightPush(true);

        player.Press(Key.Back).Step(2);
        // Both are changed while the popup is closed, and the popup opened below has to pick them
        // up.
        player.Sounds.Silence = Silence.NoDevice;
        player.World.Set<INotifier>(new ToollessDesktop());
        player.Popups.Open<PopupOption>();
        player.Step(2);
        var reminders = "Reminders are off: notify-send isn't installed on this computer.";
        Assert.Equal(["Sound is off: this computer has no sound device.", reminders], player.Texts("off"));

        // The reminder switches read off, as no reminder can show, and stay so; what the player chose is kept.
        Assert.All((string[])["DAY_PUSH", "NIGHT_PUSH"],
            name => Assert.False(player.Get<ToggleButton>($"{name}/ToggleButton").isOn, name));
        // The switch reads off although the option is on, so a plain toggle would flip the stored
        // value. The tap must give the reason and change neither.
        player.Tap("NIGHT_PUSH/ToggleButton");
        Assert.Contains(reminders, PopupManager.Instance.Toasts);
        Assert.False(player.Get<ToggleButton>("NIGHT_PUSH/ToggleButton").isOn);
        Assert.True(options.Get(OptionManager.Type.NIGHT_PUSH) && options.Get(OptionManager.Type.DAY_PUSH));

        // The popup stays open during the switch, so the lines already shown have to be rewritten
        // in the new language.
        player.Tap("button_language").Tap("KOR").Tap("languages/close").Step(2);
        Assert.Equal(
            ["소리가 꺼져 있습니다. 이 컴퓨터에 사운드 장치가 없습니다.", "알림이 꺼져 있습니다. 이 컴퓨터에 notify-send가 설치되어 있지 않습니다."],
            player.Texts("off"));
    }

    [Fact]
    public void Without_sound_the_sound_switches_read_off_and_say_why_and_the_choice_is_kept_for_a_start_with_sound()
    {
        using var player = InSettings();
        player.Step(2).Press(Key.Back).Step(2);
        player.Sounds.Silence = Silence.NoDevice;
        player.Popups.Open<PopupOption>();
        player.Step(2);
        var options = OptionManager.Instance;
        string[] sounds = ["BGM", "EFFECT"];

        // Both options are stored as on; only the switches read off while there is no device.
        Assert.All(sounds, name => Assert.False(player.Get<ToggleButton>($"{name}/ToggleButton").isOn, name));
        player.Tap("EFFECT/ToggleButton");
        Assert.Contains("Sound is off: this computer has no sound device.", PopupManager.Instance.Toasts);
        Assert.False(player.Get<ToggleButton>("EFFECT/ToggleButton").isOn);
        Assert.True(options.Get(OptionManager.Type.BGM) && options.Get(OptionManager.Type.EFFECT));

        // With sound back, the switches show the stored choice again, and a tap changes it as
        // usual.
        player.Press(Key.Back).Step(2);
        player.Sounds.Silence = Silence.None;
        player.Popups.Open<PopupOption>();
        player.Step(2);
        Assert.All(sounds, name => Assert.True(player.Get<ToggleButton>($"{name}/ToggleButton").isOn, name));
        player.Tap("BGM/ToggleButton");
        Assert.False(options.Get(OptionManager.Type.BGM));
    }

    /// <summary>
    /// The notifier is missing in all cases, so None gives one line of explanation and NoDevice
    /// two. The languages differ in the length of their texts and so in the layout.
    /// </summary>
    [Theory]
    [InlineData(Silence.None, Locale.EN)]
    [InlineData(Silence.NoDevice, Locale.EN)]
    [InlineData(Silence.NoDevice, Locale.KOR)]
    [InlineData(Silence.NoDevice, Locale.PT)]
    [InlineData(Silence.NoDevice, Locale.JP)]
    public void The_word_that_progress_is_saved_lies_on_none_of_the_settings(Silence silence, Locale locale)
    {
        // Without a sound device or reminders the settings say why, which makes them taller.
        using var player = InSettings();
        // The popup is closed after the change of language and opened again below, so it is laid
        // out with the language, silence and notifier of this case.
        TextManager.Instance.ChangeLocale(locale);
        player.Step(2).Press(Key.Back).Step(2);
        player.Sounds.Silence = silence;
        player.World.Set<INotifier>(new ToollessDesktop());
        player.Popups.Open<PopupOption>();
        player.Step(2).Tap("button_save").Wait(0.6);

        var toast = player.Popups.FindAll<SimpleMessage>().Single(each => each.IsShown).Find<Box>()!.WorldCorners;
        var option = player.Get<PopupOption>(nameof(PopupOption));
        // Two boxes overlap when each begins before the other ends, on both axes. The comparison
        // is strict, so a label from 10 to 20 and a toast from 20 to 30 only touch and do not
        // count. Hidden and empty labels cover nothing and are left out.
        var under = option.FindAll<Label>().Where(label => label.IsShown && label.Text != ""
            && label.WorldCorners.Min.X < toast.Max.X && toast.Min.X < label.WorldCorners.Max.X
            && label.WorldCorners.Min.Y < toast.Max.Y && toast.Min.Y < label.WorldCorners.Max.Y);
        // Compares texts instead of labels, so a failure names the words that are covered.
        Assert.Empty(under.Select(label => label.Text));
    }

    /// <summary>
    /// The caller owns the player and disposes of it. The popup has only been asked to open here,
    /// so tests that read it at once step first.
    /// </summary>
    static Player InSettings()
    {
        var player = Player.InMainScene();
        player.Popups.Open<PopupOption>();
        return player;
    }
}
