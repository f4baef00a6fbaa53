namespace Everwick.Game;

/// <summary>
/// Counts the battle score up or down once it has stopped changing. That is also when progress is written and the
/// score goes to the ranking.
/// </summary>
public sealed class BattleScoreChange : View
{
    const float showDelay = 0.5f;
    const float upDuration = 0.5f;
    const float showDuration = 1;
    const float hideDuration = 0.5f;
    const string FormatUp = "{0}  ( <color=#1CFE13>+{1}</color> )";
    const string FormatDown = "{0}  ( <color=#ff0000>{1}</color> )";

    Widget plate = null!;
    Image arrow = null!;
    Label scoreText = null!;
    FrameTask? delayCoroutine;
    FrameTask? countCoroutine;
    BattleManager.Type preBattleType;
    double currentScore;
    double targetScore;

    /// <summary>Where the count under way began, until it has shown its final figure; none after that.</summary>
    double? unreadFrom;

    public void InitScore(double score) => currentScore = targetScore = score;

    public void ChangeScore(double score)
    {
        if (score == targetScore)
            return;

        targetScore = score;

        // Another kind of battle brings another build, which is no progress to announce.
        var type = DataManager.RunningBattle ?? preBattleType;
        if (type != preBattleType)
        {
            preBattleType = type;
            return;
        }

        delayCoroutine?.Stop();
        delayCoroutine = StartTask(WaitForQuiet());
    }

    protected override Widget Layout() =>
        Kit.Stack(
            plate = Kit.Pill(
                    Kit.Symbol("score", 64), Kit.Heading(out scoreText).Outlined().Counting(), Kit.Icon(out arrow, 48))
                .Tinted(Theme.Ink).Edged(Theme.Accent, 4).Padded(32, 12).Spaced(16).Hidden().Named("pill")
                .With(ObjectTweener.Pop()))
        .At(Engine.Anchor.Top, y: Theme.NoticeTop);

    protected override void OnShown()
    {
        base.OnShown();
        DamageNumberRoom.Current.KeepClearOf(plate);
    }

    protected override void OnHidden()
    {
        World.Current.TryGet<DamageNumberRoom>()?.StopKeepingClearOf(plate);
        base.OnHidden();
    }

    /// <summary>Keeps the pill under the stage plate while it shows, as panels open and close under it.</summary>
    protected override void OnLateStep()
    {
        if (plate.Active)
            UIManager.PlaceNotice(this, plate);
    }

    /// <summary>Adds the pill, while it shows, as a canvas rectangle.</summary>
    public void AddShown(List<Bounds> covers)
    {
        if (plate.IsShown && plate.Alpha > 0)
            covers.Add(new(plate.WorldCorners.Min, plate.WorldCorners.Max));
    }

    IEnumerator<Wait> WaitForQuiet()
    {
        yield return Wait.Seconds(showDelay);
        while (BattleManager.HasInstance && IsStillChanging())
            yield return Wait.NextFrame;

        // A count that the player hasn't yet read to its end is taken into this one, which says the whole change.
        var from = unreadFrom ?? currentScore;
        currentScore = targetScore;
        if (!BattleManager.HasInstance)
            yield break;

        BackendManager.Instance.TransactionTable(false);
        if (Math.Abs((float)(currentScore - from)) <= 1)
        {
            // What the unread count would have said has come undone.
            if (unreadFrom is not null)
            {
                StopCount();
                plate.Active = false;
            }

            yield break;
        }

        UIManager.Existing?.UpdateAlertBoss();
        DataManager.Instance.RankRecord.UpdateScore(currentScore);
        StopCount();
        unreadFrom = from;
        countCoroutine = StartTask(Count(from, currentScore - from));
    }

    /// <summary>
    /// The summon result is on screen, or a held level-up is going on: each repeat raises the score, and the last of
    /// it comes a moment after the release, with the refresh that the release sets off.
    /// </summary>
    static bool IsStillChanging() =>
        PopupManager.Instance.IsShowSummonResult() || Input.PointerCount > 0 || DataManager.Instance.IsLevelupPending;

    void StopCount()
    {
        countCoroutine?.Stop();
        unreadFrom = null;
    }

    IEnumerator<Wait> Count(double from, double gap)
    {
        // The pill keeps the band of the banners and of dialog titles, so it waits until they are all gone, and a
        // dialog that opens while it shows sends it back to waiting; so does the road's going, as into a raid.
        var popups = PopupManager.Instance;
        bool IsBusy() => popups.HasPopup() || popups.HasDialog() || popups.IsOpenOrPending<PopupLevelup>()
            || !CustomSceneManager.IsOnRoad;
        for (var shown = false; !shown;)
        {
            while (IsBusy())
                yield return Wait.NextFrame;

            (plate.Active, plate.Alpha) = (true, 1);
            OnLateStep();
            arrow.Show(gap > 0 ? "Graphic/UI/arrow_up" : "Graphic/UI/arrow_down");
            var time = 0f;
            for (; time < upDuration && !IsBusy(); time += Time.Delta)
            {
                Write(from + gap * time / upDuration);
                yield return Yielders.EndOfFrame;
            }

            Write(from + gap);
            if (time >= upDuration)
                unreadFrom = null;
            for (time = 0; time < showDuration && !IsBusy(); time += Time.Delta)
                yield return Wait.NextFrame;
            for (; plate.Alpha > 0 && !IsBusy(); plate.Alpha -= Time.Delta / hideDuration)
                yield return Wait.NextFrame;

            shown = plate.Alpha <= 0;
            plate.Active = false;
        }

        if (gap < 0 && PopupBuffFinish.IsDue(DataManager.Instance))
            PopupManager.Instance.Open<PopupBuffFinish>(isWait: true);

        // The difference is that of the two scores as the HUD wrote them, so that it adds up to what the HUD shows.
        void Write(double score)
        {
            var written = Whole(from + gap) - Whole(from);
            scoreText.Text = string.Format(
                gap > 0 ? FormatUp : FormatDown, score.ToCurrencyString(), written.ToCurrencyString());
        }

        static double Whole(double score) => Math.Round(score, MidpointRounding.AwayFromZero);
    }
}
