namespace Everwick.Game;

/// <summary>
/// The banner of a new player level. It blocks nothing, gathers further levels, and fades by itself. It is the road's:
/// away from the road (in a raid, or while a scene loads) a rise is kept, and told when the road is back.
/// </summary>
public sealed class PopupLevelup : Popup
{
    const float hideDelay = 2;
    const float hideDuration = 1;

    /// <summary>How long the banner must have been in sight for a dialog over it to end it rather than hold it.</summary>
    const float seenEnough = 1;
    const float bannerWidth = 640;

    /// <summary>The banner's width with its rewards in its row, as it stands in the stage plate's place.</summary>
    const float compactWidth = 880;

    /// <summary>How far out from each side of the banner the motes twinkle.</summary>
    const float sparkleStrip = 32;

    readonly List<CostItem.Data> currentRewardDatas = [];
    CustomList<CostItem.Data> rewardList = null!;
    Label currentLevelText = null!;
    Label nextLevelText = null!;
    Widget levelRow = null!;
    ObjectTweener ani = null!;
    Widget plate = null!;
    FrameTask? hideTask;
    int currentLevel;
    int nextLevel;
    bool isUp;

    /// <summary>How long the banner has told its latest rise.</summary>
    float toldFor;

    public override bool isPassing => true;

    /// <summary>Feeds the banner that is up or on its way, or opens one.</summary>
    public static void Announce(int level, List<CostItem.Data> rewards) => Announce(level - 1, level, rewards);

    /// <summary>Tells the rise that was kept while the road was away, once it is back.</summary>
    public static void AnnounceHeld()
    {
        var popups = PopupManager.Instance;
        if (popups.heldLevelup is var (from, level, rewards))
        {
            popups.heldLevelup = null;
            Announce(from, level, rewards);
        }
    }

    static void Announce(int from, int level, List<CostItem.Data> rewards)
    {
        var popups = PopupManager.Instance;
        if (!CustomSceneManager.IsOnRoad)
            popups.HoldLevelup(from, level, rewards);
        else if (popups.GetCurrentPopup<PopupLevelup>() is { } banner)
            banner.Rise(from, level, rewards);
        else if (popups.IsOpenOrPending<PopupLevelup>())
            // The banner on its way, or waiting for the dialogs, takes it in as it comes up.
            popups.HoldLevelup(from, level, rewards);
        else
            // Over a dialog the banner would lie on its title, so it waits until the dialogs are gone.
            popups.Open<PopupLevelup>(popup => popup.Rise(from, level, rewards), isWait: popups.HasDialog());
    }

    void Rise(int from, int level, List<CostItem.Data> rewardDatas)
    {
        if (currentLevel == 0)
            currentLevel = from;
        SetData(level, rewardDatas);
    }

    public void SetData(int level, List<CostItem.Data> rewardDatas)
    {
        if (currentLevel == 0)
            currentLevel = level - 1;

        currentLevelText.Text = $"{currentLevel}  <size=40>(<color=#ffff00>+{level - currentLevel}</color>)</size>";
        nextLevelText.Text = $"{level}";
        nextLevel = level;
        currentRewardDatas.AddRange(rewardDatas);
        rewardList.UpdateList(currentRewardDatas.Summary());
        if (isUp)
            StartAni();
    }

    /// <summary>
    /// A banner that waited for the dialogs starts its show only once it is up, with the rises that came meanwhile.
    /// </summary>
    public override void Open(Action? closeCallback)
    {
        base.Open(closeCallback);
        if (PopupManager.Instance.heldLevelup is var (from, level, rewards))
        {
            PopupManager.Instance.heldLevelup = null;
            currentLevel = currentLevel == 0 ? from : Math.Min(currentLevel, from);
            SetData(Math.Max(level, nextLevel), rewards);
        }

        isUp = true;
        if (currentLevel != 0)
            StartAni();
    }

    /// <summary>Once the banner is gone, the attendance board may open by itself.</summary>
    public override void Close()
    {
        base.Close();
        currentLevel = 0;
        currentRewardDatas.Clear();
        BattleManager.Existing?.CheckOpenAttendance();
    }

    public void StartAni()
    {
        hideTask?.Stop();
        if (!CustomSceneManager.IsOnRoad)
        {
            LeaveRoad();
            return;
        }

        SoundManager.Instance.PlayEffect("SFX_Level_Up");
        ani.Play();
        toldFor = 0;
        FollowPlate();
        hideTask = StartTask(FadeAway());
    }

    /// <summary>
    /// Keeps what the banner tells for the road's return, unless it was told already and fading, and goes without the
    /// closing's follow-up: the attendance board belongs to the road as well.
    /// </summary>
    void LeaveRoad(bool isTold = false)
    {
        if (currentLevel != 0 && !isTold)
            PopupManager.Instance.HoldLevelup(currentLevel, nextLevel, currentRewardDatas);
        base.Close();
        currentLevel = 0;
        currentRewardDatas.Clear();
    }

    /// <summary>Adds the banner, while it shows, as a canvas rectangle.</summary>
    public void AddShown(List<Bounds> covers)
    {
        if (IsShown && Alpha > 0)
            covers.Add(new(plate.WorldCorners.Min, plate.WorldCorners.Max));
    }

    protected override void OnShown()
    {
        base.OnShown();
        DamageNumberRoom.Current.KeepClearOf(plate);
    }

    protected override void OnHidden()
    {
        World.Current.TryGet<DamageNumberRoom>()?.StopKeepingClearOf(plate);
        isUp = false;
        currentLevel = 0;
        currentRewardDatas.Clear();
    }

    protected override Widget Layout()
    {
        rewardList = new(() => new CostItem(CostItem.Form.Price), columns: 0);
        // The motes twinkle on the banner's two ends, clear of its rows, whose words they would hide.
        plate = Kit.Glass(
            new Sparkles(Theme.Gold, 4).Pinned(Engine.Anchor.Left, -sparkleStrip).Sized(sparkleStrip, Length.Fill),
            new Sparkles(Theme.Gold, 4).Pinned(Engine.Anchor.Right, -sparkleStrip).Sized(sparkleStrip, Length.Fill),
            // The title and the levels share a row, which keeps the banner low enough for the band over a panel.
            levelRow = Kit.Row(
                Kit.Title("Popup/Levelup/Title").Colored(Theme.Gold).Inset(right: Theme.Gap),
                Kit.Heading(out currentLevelText).Dim(), Kit.Symbol("caret_right", 40), Kit.Title(out nextLevelText)),
            rewardList).Tinted(Theme.Ink).Edged(Theme.Gold, 4).Wide(bannerWidth).With(ani = ObjectTweener.Pop());
        return Kit.Stack(plate).At(Engine.Anchor.Top, y: Theme.NoticeTop);
    }

    /// <summary>
    /// Keeps the banner under the stage plate, which grows when its missions or a boss's bars show. Over an open panel,
    /// where it stands in the plate's own place, which is one row high, its rewards join its row where the place beside
    /// the plate's buttons is wide enough for them; where not, the row tells the levels for the first half of the
    /// banner's stay and what they brought after it.
    /// </summary>
    void FollowPlate()
    {
        var isOverPanel = UIManager.Existing is { currentPopup.IsShown: true };
        var withRewards = !isOverPanel || UIManager.Instance.PlateRoom >= compactWidth;
        var rewardsInTurn = !withRewards && currentRewardDatas.Count > 0 && toldFor >= hideDelay / 2;
        Length width = isOverPanel ? withRewards ? compactWidth : Length.Fit : bannerWidth;
        if (isOverPanel != (plate.Flow == Flow.Row) || width != plate.Width)
        {
            plate.Flowing(isOverPanel ? Flow.Row : Flow.Column).Wide(width);
            rewardList.Wide(isOverPanel ? Length.Fit : Length.Fill);
            // Between the side columns there is no room beside its ends for the motes: they would twinkle on the
            // buttons.
            foreach (var motes in plate.FindAll<Sparkles>(includeHidden: true))
                motes.Active = !isOverPanel;
        }

        levelRow.Active = withRewards || !rewardsInTurn;
        rewardList.Active = withRewards || rewardsInTurn;
        UIManager.PlaceNotice(this, plate);
    }

    /// <summary>
    /// A dialog that opens over the banner would have the banner on its title: a banner just come hides until that
    /// closes, and one already read goes with it.
    /// </summary>
    IEnumerator<Wait> FadeAway()
    {
        var popups = PopupManager.Instance;
        Alpha = 1;
        for (var left = hideDelay; left > 0; left -= Time.Delta)
        {
            yield return Wait.NextFrame;
            if (!CustomSceneManager.IsOnRoad)
            {
                LeaveRoad();
                yield break;
            }

            toldFor += Time.Delta;
            FollowPlate();
            if (!popups.HasDialog())
                continue;

            // A banner that the player has had time to read is done: it doesn't come back once the dialog closes.
            if (hideDelay - left >= seenEnough)
                break;

            while (popups.HasDialog())
            {
                Alpha = 0;
                yield return Wait.NextFrame;
            }

            Alpha = 1;
        }

        for (; Alpha > 0 && !popups.HasDialog(); Alpha -= Time.Delta / hideDuration)
        {
            yield return Wait.NextFrame;
            if (!CustomSceneManager.IsOnRoad)
            {
                LeaveRoad(isTold: true);
                yield break;
            }

            toldFor += Time.Delta;
            FollowPlate();
        }

        Close();
    }
}
