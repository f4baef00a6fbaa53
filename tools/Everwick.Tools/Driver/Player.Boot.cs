namespace Everwick.Tools;

public sealed partial class Player
{
    const double BootSeconds = 20;

    public bool IsInMainScene => Bound(() => CustomSceneManager.Instance.CurrentScene == CustomSceneManager.Scene.Main);

    /// <summary>Keeps the guide's dialogue and pointer, which otherwise stay out of a script's way.</summary>
    public bool IsGuided { get; private set; }

    /// <summary>Lets the timed offers present themselves when first met, which otherwise count as seen on entry.</summary>
    public bool OpensOffers { get; private set; }

    /// <summary>What the message box says; null while it is closed.</summary>
    public string? Message => Popups.IsMessageOpen ? Get<PopupMessage>(nameof(PopupMessage)).Text : null;

    /// <summary>Marks the intro as seen and the terms as accepted.</summary>
    public Player SkipFormalities()
    {
        foreach (var key in (string[])[PrefsKey.INTRO_VIEW, PrefsKey.ACCEPT_TERMS, PrefsKey.ACCEPT_PRIVACY])
            World.Preferences.SetInt(key, 1);
        return this;
    }

    /// <summary>Goes from the title into the main scene, as a guest unless somebody is logged in already.</summary>
    public Player EnterGame(Action<DataManager>? prepare = null)
    {
        SkipFormalities().LoadAccount().Step();
        if (Popups.IsOpenOrPending<PopupNickname>())
            Tap("create/bt_skip");

        prepare?.Invoke(Data);
        if (!OpensOffers)
        {
            foreach (var product in Data.GetShopDatas().Where(product => product.Event_Time > 0))
                Data.AddOpenItem(product);
        }

        Tap("go_main");
        WaitUntil(() => IsInMainScene);
        return this;
    }

    /// <summary>Holds the fight, so that nothing is earned while coins are being counted.</summary>
    public Player WithoutFighting()
    {
        WaitUntil(() => BattleManager.Instance.isBattle);
        BattleManager.Instance.PauseBattle(true);
        return this;
    }

    /// <summary>Signs in with an Everwick ID: on the title a login, in the game a link to the account.</summary>
    public Player SignIn(string name, bool create = false)
    {
        WaitUntil(() => Backend.state >= BackendManager.STATE.LOGIN);
        if (IsInMainScene)
            Backend.GoogleLogin();
        else
            Tap("login_id");

        Step();
        Type("PopupSignIn/name", name).Type("PopupSignIn/password", $"the password of {name}");
        Tap(create ? "button_create" : "button_sign_in");
        return this;
    }

    /// <summary>Logs out, and waits at the title's login buttons.</summary>
    public Player LogOut()
    {
        Backend.LogOut();
        WaitUntil(() => Backend.state == BackendManager.STATE.LOGIN);
        return this;
    }

    /// <summary>Sees the boot through on the title, agreeing to the guest login and to the download.</summary>
    public Player LoadAccount()
    {
        WaitUntil(() => Backend.state >= BackendManager.STATE.LOGIN || Message is not null);
        if (Backend.state == BackendManager.STATE.LOGIN && Message is null)
            Tap("login_guest").Tap("Button_yes");

        while (!Backend.IsLoadComplete)
        {
            WaitUntil(() => Backend.IsLoadComplete || Message is not null, BootSeconds);
            if (Message is not { } message)
                continue;
            if (!message.StartsWith(TextManager.Get("MainTitle/AdditionDownload/Desc"), StringComparison.Ordinal))
                throw new InvalidOperationException($"The boot stopped at {Backend.state}: {message}");

            Tap("Button_ok");
        }

        return this;
    }
}
