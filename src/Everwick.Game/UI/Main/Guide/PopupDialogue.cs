namespace Everwick.Game;

/// <summary>
/// The mentor's words at the start of a guide mission. A tap finishes the line being typed, or goes on.
/// </summary>
public sealed partial class PopupDialogue : Popup
{
    const int costumeSet = 7;
    const float textShowSpeed = 0.025f;
    const float showDuration = 0.25f;
    const float childShowDuration = 0.3f;
    const float childInitSize = 0.85f;

    static readonly Vector2 initPos = new(0, -900);

    Data[] currentData = [];
    int currentIdx;
    bool isTextAni;
    FrameTask? textAniCoroutine;

    public void SetData(Data[] datas)
    {
        (currentData, currentIdx, isTextAni, text1.Text) = (datas, -1, false, "");
        character1.SetSkin(0, 0, 0, costumeSet, costumeSet, costumeSet);
        StartLine(0);
        Show();
    }

    public void ClickNext()
    {
        Log.Debug($"ClickNext   {isTextAni} | {currentIdx}");
        if (isTextAni)
        {
            textAniCoroutine?.Stop();
            SetCurrentText();
        }
        else if (currentIdx + 1 < currentData.Length)
        {
            StartLine(currentIdx + 1);
        }
        else if (currentIdx <= currentData.Length)
        {
            // Past the end, so that taps during the slide do nothing.
            currentIdx = currentData.Length + 1;
            Hide();
        }
    }

    void Show()
    {
        rt.KillTweens();
        (rt.Position, rt.Scale) = (initPos, new(childInitSize));
        rt.MoveTo(Vector2.Zero, showDuration);
        rt.ScaleTo(1, childShowDuration, Ease.OutBack);
    }

    void Hide()
    {
        rt.KillTweens();
        rt.MoveTo(initPos, childShowDuration, Ease.InQuad);
        rt.ScaleTo(childInitSize, showDuration).OnComplete(Close);
    }

    void StartLine(int idx)
    {
        currentIdx = idx;
        textAniCoroutine?.Stop();
        if (idx < currentData.Length)
            textAniCoroutine = StartTask(TypeLine(currentData[idx].message));
    }

    IEnumerator<Wait> TypeLine(string message)
    {
        (isTextAni, nextObj.Active) = (true, false);
        for (var i = 1; i < message.Length; i++)
        {
            text1.Text = message[..i];
            yield return Wait.Seconds(textShowSpeed);
        }

        SetCurrentText();
    }

    void SetCurrentText() => (isTextAni, nextObj.Active, text1.Text) = (false, true, currentData[currentIdx].message);

    /// <summary>One line.</summary>
    public sealed record Data(string costumeSet, GuideTooltip.Direction direction, string message);
}
