namespace Everwick.Game;

/// <summary>Switches between the scenes behind a fade to black.</summary>
public sealed class CustomSceneManager : Singleton<CustomSceneManager>
{
    const float FadeInDelay = 0.2f;

    Action? loadCompleteCallback;

    public enum Scene
    {
        NONE = -1,
        Title = 0,
        Main = 1,
        Raid = 2,
    }

    public enum State
    {
        None = 0,
        FadeOut = 1,
        Loading = 2,
        FadeIn = 3,
    }

    /// <summary><see cref="Scene.NONE"/> from the start of a switch until the new scene has faded in.</summary>
    public Scene CurrentScene { get; private set; } = Scene.Title;

    public Scene TargetScene { get; private set; }

    public Scene preScene { get; private set; }

    public State state { get; private set; }

    public bool isLoadingScene => state != State.None;

    /// <summary>
    /// Whether the road is on screen, whose passing notices have their band under its stage plate: the raid has its
    /// title and the boss's bar there, and a scene that fades out takes the road away.
    /// </summary>
    public static bool IsOnRoad => Existing is not { } scenes
        || scenes is { isLoadingScene: false, CurrentScene: not Scene.Raid };

    protected override bool OutlivesScene => true;

    /// <summary>The root of a scene, with everything that lives and dies with it.</summary>
    public static Node Build(Scene scene) => scene switch
    {
        Scene.Title => new Node { Name = "Title" }.With(new TitleManager()),
        Scene.Main => new Node { Name = "Main" }.With(new BattleManager(), new UIManager()),
        Scene.Raid => new Node { Name = "Raid" }.With(new RaidBattleManager(), new RaidUIManager()),
        _ => new Node { Name = scene.ToString() },
    };

    /// <summary>Ignored, callback and all, while another switch is running.</summary>
    public void GoScene(Scene scene, Action? callback = null)
    {
        if (isLoadingScene)
            return;

        loadCompleteCallback = callback;
        Tween.KillAll();
        (preScene, TargetScene, CurrentScene) = (CurrentScene, scene, Scene.NONE);
        state = State.FadeOut;
        PopupManager.Instance.FadeOut(LoadCurrentScene);
        PopupManager.Instance.CompleteSimpleMessages();
    }

    void LoadCurrentScene() => StartTask(LoadScene(TargetScene));

    IEnumerator<Wait> LoadScene(Scene scene)
    {
        Log.Debug($"LoadScene   {scene} | {preScene} | {CurrentScene} | {TargetScene}");
        state = State.Loading;
        yield return Wait.EndOfFrame;

        if (scene == Scene.Title)
        {
            Tween.KillAll(complete: true);
            PopupManager.Instance.ClearWaiting();
            PopupManager.Instance.CloseAll();
            PopupManager.Instance.heldLevelup = null;
        }

        World.Current.LoadScene(() => Build(scene));
        yield return Wait.EndOfFrame;

        state = State.FadeIn;
        PopupManager.Instance.FadeIn(LoadSceneComplete, FadeInDelay);
    }

    void LoadSceneComplete()
    {
        Tween.KillAll(complete: true);
        CurrentScene = TargetScene;
        state = State.None;
        if (CurrentScene == Scene.Title)
            BackendManager.Instance.Initialize();
        else if (CurrentScene == Scene.Main)
        {
            BackendChatManager.Instance.InitChat();
            PopupLevelup.AnnounceHeld();
        }

        EffectManager.Existing?.Clear();
        var callback = loadCompleteCallback;
        loadCompleteCallback = null;
        callback?.Invoke();
    }
}
