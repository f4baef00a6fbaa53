namespace Everwick.Game;

/// <summary>
/// The screen over the raid: the step, the boss's health and the time, the ranking and the chat that slide in and
/// out, the player's skills and the way out. It holds no rules; it shows what the raid tells it.
/// </summary>
public sealed partial class RaidUIManager : Singleton<RaidUIManager>
{
    const float stateTextShowDuration = 0.25f;
    const float canvasFadeDuration = 0.5f;
    const float fadeDuration = 0.5f;
    const float damageListShowDuration = 0.3f;
    const float chatListShowDuration = 0.3f;
    const int ChatLength = 40;

    static readonly Vector2 damageListShowPosition = Vector2.Zero;
    static readonly Vector2 damageListHidePostion = new(-520, 0);
    static readonly Vector2 chatListShowPosition = Vector2.Zero;
    static readonly Vector2 chatListHidePostion = new(0, -520);

    /// <summary>Where a fighter's name floats, from its feet on the field.</summary>
    static readonly Vector2 nicknameTextOffset = new(0, 1.45f);

    Tween? stateTween;
    Tween? damageTween;
    Tween? chatTween;

    public RaidUIManager() => Add(Layout());

    public bool isInit { get; private set; }

    public bool isFadeIn { get; private set; }

    public bool isShowDamageList { get; private set; }

    public bool isShowChatList { get; private set; }

    static DataManager Hub => DataManager.Instance;

    /// <summary>Pops a word up in the middle of the field for a while.</summary>
    public void UpdateState(string state, float showTime)
    {
        stateText.Text = state;
        stateText.Scale = Vector2.Zero;
        stateCanvasGroup.Alpha = 1;
        stateTween?.Kill();
        stateTween = stateText.ScaleTo(1, stateTextShowDuration, Ease.OutBack).OnComplete(() =>
            stateTween = stateCanvasGroup.FadeTo(0, stateTextShowDuration)
                .Delay(Math.Max(0, showTime - 2 * stateTextShowDuration)));
    }

    /// <summary>The step's title. The first one brings the whole HUD in.</summary>
    public void SetStageText(string text)
    {
        if (!isFadeIn)
            uiCanvasGroup.FadeTo(1, canvasFadeDuration).OnComplete(() => warningObj.Active = false);

        isFadeIn = true;
        stageText.Text = text;
    }

    public void ResetDamage(double enemyMaxHP) =>
        (enemyDamageBar.Amount, enemyDamageText.Text) = (1, $"{enemyMaxHP.ToCurrencyString()}/{enemyMaxHP.ToCurrencyString()}");

    /// <summary>The ranking, best first, and what is left of the boss.</summary>
    public void UpdateDamageList(IReadOnlyList<RaidDamageList.Data> datas, double enemyMaxHP)
    {
        raidDamageList.UpdateList(datas);
        var total = 0.0;
        foreach (var data in datas)
            total += data.damage;

        var left = total >= enemyMaxHP ? 0 : enemyMaxHP - total;
        enemyDamageText.Text = $"{(left == 0 ? "0" : left.ToCurrencyString())}/{enemyMaxHP.ToCurrencyString()}";
        enemyDamageBar.Amount = enemyMaxHP > 0 ? (float)(left / enemyMaxHP) : 0;
    }

    public void ShowDamage(bool isShow)
    {
        isShowDamageList = isShow;
        damageTween?.Kill();
        damageTween = damageListRT.MoveTo(isShow ? damageListShowPosition : damageListHidePostion, damageListShowDuration);
        (damageListShowButton.Active, damageListHideButton.Active) = (!isShow, isShow);
    }

    public void ShowChat(bool isShow)
    {
        isShowChatList = isShow;
        chatTween?.Kill();
        chatTween = chatListRT.MoveTo(isShow ? chatListShowPosition : chatListHidePostion, chatListShowDuration);
        (chatListShowButton.Active, chatListHideButton.Active) = (!isShow, isShow);
    }

    public void UpdateRemainTime(int remainTime, int total) =>
        (timeBar.Amount, raidRemainTime.Text) = (total > 0 ? (float)remainTime / total : 0, Util.GetTimeString(remainTime));

    /// <summary>Names the fighters in slot order; an empty name hides its label.</summary>
    public void SetNicknames(string[] nicknames)
    {
        for (var i = 0; i < nicknameTexts.Length; i++)
        {
            var name = i < nicknames.Length ? nicknames[i] : "";
            nicknameTexts[i].IsPeerText = true;
            nicknameTexts[i].Text = PeerText.Literal(name, 20);
            nicknameTexts[i].Active = name.Length > 0;
        }
    }

    /// <summary>The labels follow their fighters by themselves.</summary>
    public void ShowNickname(int idx, Vector3 pos, string nickname)
    {
    }

    /// <summary>A place on the field, as a point of the HUD's canvas.</summary>
    public static Vector2 GetPositionFromMainCam(Vector2 pos) =>
        RaidBattleManager.Existing?.cam.WorldToCanvas(pos) ?? Vector2.Zero;

    /// <summary>The skills of the raid's preset, cast by themselves.</summary>
    public void UpdateSkillList() =>
        skillList.UpdateList(Hub.GetCurrentSkillDatas(BattleManager.Type.RaidStage));

    public void UpdatePassiveSkill(List<SkillList.Data> datas) => passiveSkillList.UpdateList(datas);

    public void UpdateChat(string message) => chatText.Text = message;

    /// <summary>Hides the cover once it has faded, so that nothing invisible lies over the HUD.</summary>
    public void FadeIn(Action? callback)
    {
        fadeImage.KillTweens();
        fadeImage.FadeTo(0, fadeDuration).OnComplete(() =>
        {
            fadeImage.Active = false;
            callback?.Invoke();
        });
    }

    public void FadeOut(Action? callback)
    {
        fadeImage.KillTweens();
        fadeImage.Active = true;
        fadeImage.FadeTo(1, fadeDuration).OnComplete(callback);
    }

    public void ClickDamageShowButton() => ShowDamage(!isShowDamageList);

    public void ClickChatShowButton() => ShowChat(!isShowChatList);

    public void ClickAuto() => PopupManager.Instance.Toast("Warning/SkillPreset/CanNotChangeAuto");

    /// <summary>Sends a line to the room, unless it is too long or the filter refuses it.</summary>
    public void ClickSendChat()
    {
        var text = chatInput.Text;
        if (text.Length == 0)
            return;

        if (text.Length > ChatLength || ChatFilterManager.Instance.Filter(text) != text)
            PopupManager.Instance.Toast("Chat/Ban_Process");
        else
            BackendMatchManager.Instance.SendChat(text);

        chatInput.Text = "";
    }

    /// <summary>Leaves the raid, after asking: nothing is paid, and the ticket stays spent.</summary>
    public void ClckExit() => PopupManager.Instance.Message(TextManager.Get("RaidKnight/Exit/Desc"), true, isYes =>
    {
        if (!isYes)
            return;

        var raid = RaidBattleManager.Existing;
        AnalyticsManager.Instance.Log("log_dg_result",
            ("idx", "RaidKnightStage"),
            ("type", GameManager.Instance.CurrentSelectRaidChapter),
            ("stage", raid?.currentStep ?? 0),
            ("result", "4"),
            ("count", raid?.currentSceneTime ?? 0));
        CustomSceneManager.Instance.GoScene(CustomSceneManager.Scene.Main);
        BackendMatchManager.Instance.LeaveGameServer();
        BackendMatchManager.Instance.LeaveMatchRoom();
    });

    protected override void OnLateStep()
    {
        PlaceNotices();
        if (RaidBattleManager.Existing is not { } raid)
            return;

        for (var i = 0; i < nicknameTexts.Length; i++)
        {
            var fighter = raid.raidPlayers[i];
            if (nicknameTexts[i].Active)
                nicknameTexts[i].Position = GetPositionFromMainCam(fighter.Position + nicknameTextOffset);
        }

        KeepNumbersOffNames();
    }

    protected override void OnStart()
    {
        isInit = true;
        damageListRT.Position = damageListHidePostion;
        (damageListShowButton.Active, damageListHideButton.Active) = (true, false);
        skillTab.Active = false;
        FadeIn(null);
        warningObj.Active = true;
        ShowChat(false);
    }
}
