namespace Everwick.Game;

/// <summary>The stack of small toasts at which the drops of the fight land.</summary>
public sealed class MainRewardObj : Widget
{
    const int rewardShowMaxCount = 4;

    /// <summary>
    /// Over an open panel the stack would stand among the side column's buttons, so the drops land unannounced.
    /// </summary>
    const int rewardShowMaxCountOverPanel = 0;
    const float rewardObjHeight = 60;

    readonly List<MainRewardItem> currentRewards = [];
    readonly Stack<MainRewardItem> rewardItemPool = [];

    public MainRewardObj() => this.Sized(240, rewardObjHeight);

    /// <summary>How many toasts fit under what stands above the stack; never fewer than one.</summary>
    public int Room { get; private set; } = rewardShowMaxCount;

    /// <summary>Sets the room from the height that is free above the stack.</summary>
    public void FitUnder(float freeHeight)
    {
        Room = Math.Clamp(1 + (int)(freeHeight / rewardObjHeight), 1, rewardShowMaxCount);
        while (currentRewards.Count > Room)
            CompleteRewardItem(currentRewards[0]);
    }

    /// <summary>
    /// The canvas height that the stack reaches when it is full, or none while the drops land unannounced (over a
    /// panel): what a passing notice stays above, as the toasts come and go every moment of a fight.
    /// </summary>
    public float? ReachTop() => UIManager.Existing?.currentPopup is null && IsShown
        ? ToWorld(new(0, Size.Y / 2)).Y + (Room - 1) * rewardObjHeight
        : null;

    /// <summary>The point of the field that lies behind the stack.</summary>
    public Vector2 GetRewardTargetPostion() =>
        BattleManager.Instance.mainCam.CanvasToWorld(ToWorld(new(-Size.X / 3, 0)));

    /// <summary>A drop has landed. The toast keeps nothing of <paramref name="data"/>, which may be reused.</summary>
    public void CompleteRewardFly(CostItem.Data data)
    {
        if (CustomSceneManager.Existing is { isLoadingScene: true })
            return;

        var most = UIManager.Existing?.currentPopup is null ? Room : rewardShowMaxCountOverPanel;
        while (currentRewards.Count > 0 && currentRewards.Count >= most)
            CompleteRewardItem(currentRewards[0]);
        if (most == 0)
            return;

        var toast = rewardItemPool.TryPop(out var free) ? free : Add(new MainRewardItem());
        toast.SetData(data);
        currentRewards.Add(toast);
    }

    protected override void OnStep()
    {
        for (var i = currentRewards.Count - 1; i >= 0; i--)
        {
            if (!currentRewards[i].Advance(height: (currentRewards.Count - 1 - i) * rewardObjHeight))
                CompleteRewardItem(currentRewards[i]);
        }
    }

    /// <summary>Adds the toasts that show, as canvas rectangles.</summary>
    public void AddShown(List<Bounds> covers)
    {
        foreach (var toast in currentRewards)
        {
            if (toast.IsShown && toast.Alpha > 0)
                covers.Add(new(toast.WorldCorners.Min, toast.WorldCorners.Max));
        }
    }

    void CompleteRewardItem(MainRewardItem item)
    {
        currentRewards.Remove(item);
        rewardItemPool.Push(item.Hidden());
    }
}
