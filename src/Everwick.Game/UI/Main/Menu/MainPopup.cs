namespace Everwick.Game;

/// <summary>
/// A panel of the bottom menu: its layout is a <see cref="Kit.Panel"/>. It is made once and keeps its state between
/// openings.
/// </summary>
public abstract class MainPopup : View
{
    const float showDuration = 0.25f;

    static readonly Vector2 showInitPos = new(0, -100);

    protected MainPopup() => IsLayer = true;

    /// <summary>Dims the fight while this panel is open.</summary>
    public virtual bool isShowFadeBg => false;

    /// <summary>Runs after the opener's set-up callback.</summary>
    public virtual void Open()
    {
        this.KillTweens();
        Position = showInitPos;
        this.MoveTo(Vector2.Zero, showDuration).OnComplete(() => UIManager.Existing?.UpdateRemainingGuide());
    }

    /// <summary>Checks every lock in the panel again. Panels redraw themselves around it.</summary>
    public virtual void Refresh()
    {
        foreach (var lockButton in FindAll<ChartContentsLock>(includeHidden: true))
            lockButton.CheckLock();
    }

    public void Close()
    {
        Active = false;
        UIManager.Instance.ClosePopup(this);
    }

    public virtual int PopupCount() => 1;
}
