using Everwick.Backend;

namespace Everwick.Game;

public sealed partial class BackendManager
{
    /// <summary>The seconds for which a withdrawn account can still be brought back by logging in.</summary>
    public const int DrawAccountTick = 604800;

    /// <summary>The login was by stored token or as a guest. Any other is repeated once, with its new token.</summary>
    bool isLogin;

    /// <summary>The service lets this account in during maintenance.</summary>
    bool isExempt;

    /// <summary>The account's id, for support; empty until it has been read.</summary>
    public string gamerId { get; private set; } = "";

    /// <summary>The account is linked to an identity, and so can be reached from another computer.</summary>
    public bool IsAuthenticated { get; private set; }

    /// <summary>Asks first while a withdrawal is pending, since logging in calls it off. True when it asked.</summary>
    public bool CheckDrawHistory(Action continuation)
    {
        if (!Preferences.Current.HasKey(PrefsKey.DRAW_ACCOUNT_TIME))
            return false;

        var requested = Preferences.Current.GetString(PrefsKey.DRAW_ACCOUNT_TIME).ToDateTime();
        var remaining = requested.ToTick() + DrawAccountTick - ACManager.Instance.dateTime.ToTick();
        if (remaining <= 0)
            return false;

        var text = TextManager.Format("MainTitle/LoginFail/Account/Leave", Util.GetTimeDaySecString((int)remaining));
        Dialogs.AskText("", text, continuation);
        return true;
    }

    public void GuestLogin() => PassWithdrawalGate(DoGuestLogin);

    /// <summary>
    /// Signs in with the identity provider: a login on the title, and in play a link to this account.
    /// </summary>
    public void GoogleLogin() => PassWithdrawalGate(DoGoogleLogin);

    /// <summary>Saves, then ends the session and returns to the title.</summary>
    public void LogOut()
    {
        if (!HoldWritesOnceSaved())
            return;

        Dialogs.Busy();
        Client.Enqueue(new Api.Logout(), _ => GoTitle());
    }

    /// <summary>Saves, then has the account deleted when the grace period is over.</summary>
    public void DrawAccount()
    {
        if (!HoldWritesOnceSaved())
            return;

        Client.Enqueue(new Api.Withdraw(DrawAccountTick / 3600), result =>
        {
            if (!Succeeded(result, "WithdrawAccount"))
            {
                isHoldingWrites = false;
                Dialogs.NetworkError();
                return;
            }

            CloseSaving();
            Preferences.Current.SetString(PrefsKey.DRAW_ACCOUNT_TIME, ACManager.Instance.dateTime.ToAll());
            Dialogs.Tell("", TextManager.Get("Popup/Leave/Check/Desc"), GoTitle);
        });
    }

    /// <summary>Forgets the account, and goes to the title, where the login buttons wait.</summary>
    public void GoTitle()
    {
        AnalyticsManager.Instance.SignOut();
        Client.ForgetLogin();
        CloseSaving();
        isLogin = IsAuthenticated = isExempt = false;
        gamerId = "";
        SetUserId();
        Preferences.Current.SetInt(PrefsKey.IS_SIGN_OUT, 1);
        state = STATE.NONE;
        GameManager.Instance.isConnectReady = false;
        Dialogs.Done();
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Title);
    }

    void PassWithdrawalGate(Action login)
    {
        if (!CheckDrawHistory(login))
            login();
    }

    /// <summary>
    /// Readies the session to end: everything is written, and no write follows that would be refused.
    /// </summary>
    bool HoldWritesOnceSaved() => !isHoldingWrites && (isHoldingWrites = WriteEverything());

    BackendResult ReadAccount()
    {
        var result = Client.Call(new Api.GetAccount());
        if (result.IsSuccess)
        {
            var row = result.ReadJson().GetProperty("row");
            gamerId = row.GetProperty("gamerId").GetString() ?? "";
            IsAuthenticated = row.GetProperty("federationId").GetString() is { Length: > 0 };
            isExempt = row.GetProperty("isExempt").GetBoolean();
        }

        return result;
    }

    void DoGuestLogin() => Dialogs.Ask("MainTitle/LoginCheck/Name", "MainTitle/LoginCheck/Desc", () =>
    {
        var result = Client.LoginAsGuest(Device.Description);
        isLogin = result.IsSuccess;
        FinishLogin(result);
    });

    void DoGoogleLogin()
    {
        TitleManager.Existing?.UpdateStateText(TextManager.Get("MainTitle/SeverAccess/Desc/Login_Ing"));
        AnalyticsManager.Instance.GoogleLoginProcessing(idToken =>
        {
            AnalyticsManager.Instance.LogEvent(idToken == "" ? "log_login_fail" : "log_login_suc");
            // The sign-in shows its own errors, so an empty answer means that the player closed it: no failure.
            if (idToken == "")
            {
                if (state == STATE.LOGIN)
                    OfferLogins();
            }
            else if (state == STATE.LOGIN)
                FinishLogin(Client.Login(new Api.FederatedLogin(idToken, Device.Description)));
            else
                LinkAccount(idToken);
        });
    }

    void LinkAccount(string idToken) => Client.Enqueue(new Api.FindFederatedAccount(idToken), found =>
    {
        if (!Succeeded(found, "FindFederatedAccount"))
            Dialogs.NetworkError();
        else if (found.StatusCode == "200")
            SwitchAccount(idToken);
        else
            Client.Enqueue(new Api.ConvertGuest(idToken), FinishLink);
    });

    void FinishLink(BackendResult result)
    {
        if (!Succeeded(result, "ConvertGuest"))
        {
            Dialogs.NetworkError();
            return;
        }

        IsAuthenticated = true;
        PopupManager.Instance.UpdatePopup<PopupOption>();
        DataManager.Instance.SaveUserData(true);
    }

    /// <summary>The identity has an account already. The next start plays that one.</summary>
    void SwitchAccount(string idToken)
    {
        if (!WriteEverything())
            return;

        if (!Succeeded(Client.Login(new Api.FederatedLogin(idToken, Device.Description)), "FederatedLogin"))
        {
            Dialogs.NetworkError();
            return;
        }

        CloseSaving();
        Dialogs.Tell("", TextManager.Get("MainTitle/Desc/Unlogin/Overwrite_Data/Confirm/ReStart"), World.Current.Quit);
    }
}
