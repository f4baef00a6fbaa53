namespace Everwick.Game;

/// <summary>
/// The title scene. It shows how the boot gets on, and offers the start once the intro is over, the player's data is
/// loaded and the terms are accepted.
/// </summary>
public sealed partial class TitleManager : Singleton<TitleManager>
{
    const string titleInitAni = "open";
    const string titleLoopAni = "loop";

    /// <summary>
    /// Once its opening is over, the title only breathes, flickers and drifts, which twenty frames a second show as
    /// smoothly as forty and for half the drawing; the opening, the prologue, a popup or a fade run at the full rate.
    /// </summary>
    const int StepsPerIdleFrame = 2;

    static readonly string[] LoadingTexts =
    [
        "MainTitle/SeverAccess/Desc/GameData_Check",
        "MainTitle/SeverAccess/Desc/GameData_Loading",
        "MainTitle/SeverAccess/Desc/UserData_Loading",
    ];

    int totalProgress;
    int currentProgress;
    int loadingStep;
    bool isCompleteIntro;
    bool isCompletePlayerData;
    bool isCompleteTerms;
    bool hasAskedName;

    public TitleManager() => Add(Layout());

    public void UpdateStateText(string text) =>
        (stateText.Active, stateText.Text, versionText.Active) = (true, text, false);

    /// <summary>The buttons take the place of the status line, which would claim that a login is under way.</summary>
    public void ShowLoginButton(bool show) => (loginObj.Active, stateText.Active) = (show, stateText.Active && !show);

    public void StartTitleAni() => titleSkeleton.Track.Set(titleInitAni);

    public void ResetProgress(int total)
    {
        (totalProgress, currentProgress) = (total, 0);
        UpdateProgress();
    }

    public void StepProgress(int count)
    {
        currentProgress += count;
        UpdateProgress();
    }

    /// <summary>Moves the status line on: from checking the tables to downloading them to loading the player.</summary>
    public void AddStep(int count) => loadingStep += count;

    public void StartIntro()
    {
        if (Preferences.Current.GetInt(PrefsKey.INTRO_VIEW) == 1)
            isCompleteIntro = true;
        else
            introObj.StartIntro();
    }

    public void CompleteIntro()
    {
        isCompleteIntro = true;
        CheckCompleteTerms();
    }

    public void CompleteLoadPlayerData()
    {
        isCompletePlayerData = true;
        (stateText.Active, gaugeObj.Active, versionText.Active) = (false, false, true);
        PopupManager.Instance.InitCheat();
        CheckCompleteTerms();
    }

    public void ClickGoogleLogin() => BackendManager.Instance.GoogleLogin();

    public void ClickGeustLogin() => BackendManager.Instance.GuestLogin();

    public void ClickDev() => ChooseServer(GameManager.ServerType.Dev);

    public void ClickTest() => ChooseServer(GameManager.ServerType.Test);

    public void ClickLive() => ChooseServer(GameManager.ServerType.Live);

    public void GoMain()
    {
        if (PopupTerms.IsAccepted)
            CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Main);
    }

    /// <summary>Asks a player without a nickname of their own for one, unless something else is going on.</summary>
    public void CheckNickname()
    {
        // A new profile is born with a generated name, which its player is offered to replace once.
        var backend = BackendManager.Instance;
        var isNameless = backend.nickName == ""
            || (backend is { IsNewPlayer: true, isNickName: false } && !hasAskedName);
        if (!isNameless || PopupManager.Instance is not { isOpen: false, isFade: false })
            return;

        hasAskedName = true;
        PopupManager.Instance.Open<PopupNickname>(static popup => popup.SetData(create: true));
    }

    protected override void OnStart()
    {
        versionText.Text = $"Version : {Project.version}";
        titleSkeleton.Track.Completed += _ => titleSkeleton.Track.Set(titleLoopAni, loop: true);
        SoundManager.Instance.PlayBGM("BGM_Title");
        serverChoiceObj.Active = GameManager.Instance.serverType == GameManager.ServerType.None;
    }

    protected override void OnStep()
    {
        if (goMainObj.Active && !CustomSceneManager.Instance.isLoadingScene)
            CheckNickname();

        var isIdle = titleSkeleton.Track.Current?.Name == titleLoopAni && !introObj.CoversTitle
            && PopupManager.Instance is { isOpen: false, isFade: false };
        World.Current.StepsPerFrame = isIdle ? StepsPerIdleFrame : 1;
    }

    void ChooseServer(GameManager.ServerType server)
    {
        GameManager.Instance.serverType = server;
        serverChoiceObj.Active = false;
    }

    void UpdateProgress()
    {
        var ratio = totalProgress == 0 ? 0 : (float)currentProgress / totalProgress;
        (gaugeObj.Active, gaugeBar.Amount) = (true, ratio);
        percentText.Text = $"{MathF.Ceiling(ratio * 1000) / 10:00.0}%";
        if (LoadingTexts.ElementAtOrDefault(loadingStep) is { } key)
            UpdateStateText(TextManager.Format(key, currentProgress, totalProgress));
        versionText.Active = !stateText.Active && ratio >= 1;
    }

    void CheckCompleteTerms()
    {
        if (!isCompleteIntro || !isCompletePlayerData)
            return;

        isCompleteTerms = PopupTerms.IsAccepted;
        if (isCompleteTerms)
        {
            goMainObj.Active = true;
            Log.Info($"Ready to begin {ProcessClock.SecondsSinceStart:0.00} s after the start");
        }
        else
            PopupManager.Instance.Open<PopupTerms>(popup => popup.SetCallback(CheckCompleteTerms));
    }
}
