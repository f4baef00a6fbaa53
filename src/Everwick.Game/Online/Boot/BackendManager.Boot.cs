/*
 * Drives the boot as a chain of states: Enter runs the method of one step, and that method, or a
 * callback it leaves behind, calls NextStep to enter the following one. OnStep sets the chain
 * going once the client, the texts and the game manager are ready. A step that fails leaves the
 * state where it is, and a dialog or a login button resumes it. CheckStep jumps to a given step
 * instead, as when maintenance cuts the login short.
 */
using System.Text.Json;
using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>The steps of the boot. Each ends by calling <see cref="NextStep"/>.</summary>
    public enum STATE
    {
        NONE = 0,
        INIT = 1,
        LOGIN = 2,
        LOGIN_COMPLETE = 3,
        SERVER_STATE = 4,
        CHART = 5,
        DATA = 6,
        COMPLETE = 7,
    }

    /// <summary>The step that is running.</summary>
    public STATE state { get; private set; }

    /// <summary>
    /// Counts as loaded in the Main scene whatever the state, and there NextStep does nothing. DATA
    /// itself is still loading; only COMPLETE lies beyond it.
    /// </summary>
    public bool IsLoadComplete =>
        state > STATE.DATA || CustomSceneManager.Existing?.CurrentScene == CustomSceneManager.Scene.Main;

    /// <summary>Starts the boot over, with nothing left of the account that played before.</summary>
    public void Initialize()
    {
        // The hub and the stats hold much that is derived from one account's records; new ones hold none of it.
        DataManager.Existing?.Destroy();
        StatusManager.Existing?.Destroy();
        state = STATE.NONE;
        NextStep();
    }

    public void NextStep()
    {
        if (IsLoadComplete)
            return;

        // Leaving LOGIN this way means that a login succeeded, which calls off a pending
        // withdrawal. The jump in LoginFail sets LOGIN_COMPLETE first, so a login refused for
        // maintenance keeps the withdrawal date.
        if (state == STATE.LOGIN)
        {
            Preferences.Current.DeleteKey(PrefsKey.DRAW_ACCOUNT_TIME);
            TitleManager.Existing?.ShowLoginButton(false);
        }

        Enter(state + 1);
    }

    /// <summary>Runs the given step, whichever was running.</summary>
    public void CheckStep(STATE step)
    {
        // NextStep adds the one back: for SERVER_STATE (4) the state becomes 3, then 4 is entered.
        state = step - 1;
        NextStep();
    }

    /// <summary>Whether there is a network at all. Without one, the retry box opens.</summary>
    public bool CheckNetwork()
    {
        if (!Client.IsReachable)
            OpenPopupNetworkError();
        return Client.IsReachable;
    }

    protected override void OnStep()
    {
        // Tried on each OnStep until NextStep leaves NONE. GoTitle clears isConnectReady, which
        // holds back the next boot until it is set again.
        if (state == STATE.NONE && World.Current.TryGet<BackendClient>() is not null
            && TextManager.Existing is { IsInit: true } && GameManager.Existing is { isConnectReady: true })
            NextStep();
    }

    void Enter(STATE step)
    {
        // Set before the step runs, because a step may call NextStep before it returns, and the
        // calls then nest.
        state = step;
        Action run = step switch
        {
            STATE.INIT => Init,
            STATE.LOGIN => CheckAutoLogin,
            STATE.LOGIN_COMPLETE => GetGamerID,
            STATE.SERVER_STATE => CheckServerStatus,
            STATE.CHART => GetChartList,
            STATE.DATA => GetMyDatas,
            _ => CompleteBoot,
        };
        run();
    }

    void Init()
    {
        gamerId = "";
        if (!Client.Initialize((Realm)GameManager.Instance.serverType).IsSuccess)
        {
            OpenPopupNetworkError();
            return;
        }

        NextStep();
        PopupManager.Instance.SetCurrentServer();
    }

    void OpenPopupNetworkError() => Dialogs.Retry(() =>
    {
        // The retry repeats Init only if that is the step that got stuck. If the network is still
        // missing, CheckNetwork has opened the box again by itself.
        if (CheckNetwork() && state == STATE.INIT)
            Init();
    });

    void CheckAutoLogin()
    {
        TitleManager.Existing?.UpdateStateText("Login..");
        CheckLogin();
    }

    void CheckLogin()
    {
        // GoTitle sets this to 1, so that the stored token is not tried after a logout;
        // LoginComplete puts it back to 0.
        if (Preferences.Current.GetInt(PrefsKey.IS_SIGN_OUT) == 1)
            OfferLogins();
        else
            PassWithdrawalGate(DoCheckLogin);
    }

    void DoCheckLogin()
    {
        var result = Client.LoginWithStoredToken();
        // The server gate reads this. A login with an id token leaves it false, and unless the
        // account is exempt, the gate then sends the boot back to LOGIN.
        isLogin = result.IsSuccess;
        FinishLogin(result);
    }

    void FinishLogin(BackendResult result)
    {
        if (result.IsSuccess)
            NextStep();
        else
            LoginFail(result);
    }

    void LoginFail(BackendResult result)
    {
        if (result.IsMaintenance)
        {
            CheckStep(STATE.SERVER_STATE);
            TitleManager.Existing?.StartTitleAni();
            return;
        }

        // Only these two cases tell the player something. The buttons come back after any failure
        // that isn't maintenance, so that another login can be tried.
        if (result.StatusCode == "403")
            Dialogs.Tell("", result.ErrorCode);
        else if (!result.IsAnswered)
            Dialogs.NetworkError();
        OfferLogins();
    }

    static void OfferLogins()
    {
        TitleManager.Existing?.ShowLoginButton(true);
        TitleManager.Existing?.StartTitleAni();
    }

    void GetGamerID()
    {
        // A failed call does not throw, and the boot goes on; if gamerId is still empty,
        // CheckWhiteList reads the account again. Only an answer of unexpected shape leads to the
        // retry.
        try
        {
            ReadAccount();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Warning($"GetGamerId Exception : {error.Message}", error);
            Dialogs.Retry(GetGamerID);
            return;
        }

        LoginComplete();
    }

    void LoginComplete()
    {
        NextStep();
        Preferences.Current.SetInt(PrefsKey.IS_SIGN_OUT, 0);
        TitleManager.Existing?.StartTitleAni();
    }

    static void CompleteBoot()
    {
        DataManager.Instance.CheckEventReset();
        IAPManager.Instance.InitializePurchasing();
    }
}
