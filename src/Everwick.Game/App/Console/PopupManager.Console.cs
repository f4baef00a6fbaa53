namespace Everwick.Game;

partial class PopupManager
{
    readonly Label currentServerText = Kit.Caption(out _).Colored(Theme.Gold).Outlined().Named("server");

    /// <summary>Whether locked content is locked. Only the developer console can lift that.</summary>
    public bool isContentsLock => GameManager.Instance switch
    {
        { IsCurrentServerUnlock: true } => false,
        { serverType: GameManager.ServerType.Live } when !BackendManager.Instance.isLiveSelect => true,
        _ => cheatManager?.isContentsLock ?? true,
    };

    /// <summary>What the first die must show; 0 lets it roll.</summary>
    public int dice1 => cheatManager?.Dice1 ?? 0;

    public int dice2 => cheatManager?.Dice2 ?? 0;

    public bool isInvincilbe => cheatManager is { isInvinciblePlayer: true };

    public bool isMaxAttack => cheatManager is { isMaxAttackPlayer: true };

    /// <summary>The developer console. On a server that doesn't allow it, it is never built.</summary>
    public CheatManager? cheatManager { get; private set; }

    public void InitCheat()
    {
        if (GameManager.Instance.IsCurrentServerCheat)
            (cheatManager ??= Overlays.Add(new CheatManager())).InitCheat();
    }

    public void SetCurrentServer() => currentServerText.Text =
        GameManager.Existing?.serverType is { } server and not GameManager.ServerType.None ? server.ToString() : "";

    protected override void OnCreate()
    {
        base.OnCreate();
        currentServerText.Active = AppSettings.Current.ServerType != GameManager.ServerType.Live;
        Overlays.Add(currentServerText.At(Anchor.Top));
        SetCurrentServer();
    }
}
