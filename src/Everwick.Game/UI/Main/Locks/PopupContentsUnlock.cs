namespace Everwick.Game;

/// <summary>
/// Announces a content that has opened: its lock breaks, and its icon flies to where it will be found.
/// </summary>
public sealed partial class PopupContentsUnlock : Popup
{
    const float LockSeconds = 0.5f;
    const float ScaleUpSeconds = 0.35f;
    const float closeInitDuration = 0.15f;
    const float closeDuration = 0.35f;

    ChartContentsLock contents = null!;
    bool isAni;

    // The card is the whole screen; what it says stands in its middle column, title, icon, words and the call to tap
    // on, which a press beside it points out.
    public PopupContentsUnlock() => Core = card;

    public override bool noBlock => true;

    public void SetData(ChartContentsLock widget)
    {
        contents = widget;
        var key = $"{widget.info!.Category}_{widget.info.Sub_Category}";
        contentsNameText.Text = TextManager.Get($"contents_unlock_title_{key}");
        contentsDescText.Text = TextManager.Get($"contents_unlock_desc_{key}");
        (icon.Sprite, icon.Grey) = (widget.GetSprite() ?? Sprite.Load("Graphic/UI/unlock"), true);
        (icon.Position, icon.Scale, back.Alpha) = (Vector2.Zero, Vector2.One, 1);
        (titleObj.Scale, contentsObj.Scale, closeObj.Alpha) = (Vector2.Zero, Vector2.Zero, 0);
        (unlockAni.Active, particleObj.Active, isAni) = (true, false, true);
        widget.ShowButton(false);
        StartTask(Reveal());
    }

    public void OnClickContents()
    {
        if (isAni)
            return;

        isAni = true;
        StartTask(FlyHome());
    }

    public override void Close()
    {
        // Cleared before the base closes, since that asks for the next announcement.
        EndAnnouncement();
        UIManager.Existing?.UpdateBuffList();
        base.Close();
    }

    // Closing every popup at once skips Close, and must not leave the button hidden or the queue stuck.
    protected override void OnHidden() => EndAnnouncement();

    void EndAnnouncement()
    {
        ContentLockManager.Existing?.isOpenUnlockPopup = false;
        contents?.ShowButton(true);
    }

    IEnumerator<Wait> Reveal()
    {
        unlockAni.Shake(LockSeconds, 14, 16);
        yield return Wait.Seconds(LockSeconds);

        SoundManager.Instance.PlayEffect("SFX_Unlock");
        (unlockAni.Active, particleObj.Active, icon.Grey, icon.Scale) = (false, true, false, new(0.5f));
        icon.ScaleTo(1, ScaleUpSeconds, Ease.OutBack);
        titleObj.ScaleTo(1, ScaleUpSeconds, Ease.OutBack);
        contentsObj.ScaleTo(1, ScaleUpSeconds, Ease.OutBack).Delay(0.1f);
        yield return Wait.Seconds(ScaleUpSeconds + 0.1f);

        (isAni, closeObj.Alpha) = (false, 1);
    }

    IEnumerator<Wait> FlyHome()
    {
        (titleObj.Scale, contentsObj.Scale, closeObj.Alpha, particleObj.Active) =
            (Vector2.Zero, Vector2.Zero, 0, false);
        var target = contents.WorldPosition;
        icon.MoveBy((icon.WorldPosition - target) * 0.1f, closeInitDuration);
        yield return Wait.Seconds(closeInitDuration);

        back.FadeTo(0, closeDuration);
        icon.MoveToWorld(target, closeDuration, Ease.InQuad);
        icon.ScaleTo(0.33f, closeDuration);
        yield return Wait.Seconds(closeDuration + Time.RealDelta);

        Close();
    }
}
