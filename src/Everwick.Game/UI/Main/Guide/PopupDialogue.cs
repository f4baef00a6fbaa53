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

    /// <summary>How far the mentor may step out past the box's side to leave the knight in sight.</summary>
    const float MentorMostSlide = 160;

    /// <summary>How far the mentor moves in a step as it keeps out of the knight's way.</summary>
    const float MentorStride = 40;

    static readonly Vector2 initPos = new(0, -900);

    Data[] currentData = [];
    int currentIdx;
    bool isTextAni;
    FrameTask? textAniCoroutine;
    bool isMentorRight;
    bool isMentorPlaced;

    public void SetData(Data[] datas)
    {
        (currentData, currentIdx, isTextAni, text1.Text) = (datas, -1, false, "");
        isMentorPlaced = false;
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

    protected override void OnLateStep()
    {
        base.OnLateStep();
        PlaceMentor();
    }

    /// <summary>
    /// Stands the mentor on the side of the box away from the knight, out past the box's side or down behind it as far
    /// as it must, so that the knight and the bars under it stay in sight while the mentor speaks over the fight. The
    /// name plate takes the other side.
    /// </summary>
    void PlaceMentor()
    {
        var (right, slide, sink) = (isMentorRight, 0f, 0f);
        if (UIManager.KnightCover() is { } knight)
        {
            var (min, max) = rt.WorldCorners;
            var centre = (min + max) / 2 - rt.Position;
            var box = new Bounds(centre - rt.Size / 2, centre + rt.Size / 2);
            var need = MentorNeeds(box, knight, right);
            if (need.Slide > MentorMostSlide && MentorNeeds(box, knight, !right) is var other &&
                other.Slide < need.Slide)
                (right, need) = (!right, other);

            slide = Math.Min(need.Slide, MentorMostSlide);
            sink = need.Slide > MentorMostSlide ? need.Sink : 0;
        }

        var target = new Vector2(right ? BoxWidth - 2 * MentorInset - MentorSize + slide : -slide, -sink);
        if (!isMentorPlaced || right != isMentorRight)
        {
            // It steps across at once rather than walk through the knight, and comes up as it does at the start.
            if (isMentorPlaced)
            {
                mentor.KillTweens();
                mentor.Scale = new(childInitSize);
                mentor.ScaleTo(1, childShowDuration, Ease.OutBack);
            }

            (isMentorRight, isMentorPlaced, mentor.Position) = (right, true, target);
            character1.Scale = new(right ? -1 : 1, 1);
        }
        else if (mentor.Position != target)
        {
            var (way, length) = (target - mentor.Position, Vector2.Distance(target, mentor.Position));
            mentor.Position = length <= MentorStride ? target : mentor.Position + way / length * MentorStride;
        }

        namePlate.Position = new(right ? 2 * PlateInset + namePlate.Size.X - BoxWidth : 0, 0);
    }

    /// <summary>
    /// How far the mentor on this side of the box at rest would have to step out, or else sink, to leave the knight
    /// with a gap around it; nothing where the knight stands above or below it.
    /// </summary>
    static (float Slide, float Sink) MentorNeeds(Bounds box, Bounds knight, bool right)
    {
        var left = right ? box.Max.X - MentorInset - MentorSize : box.Min.X + MentorInset;
        var top = box.Max.Y + MentorRise;
        if (knight.Min.Y >= top + Theme.Gap || knight.Max.Y <= top - MentorSize - Theme.Gap)
            return (0, 0);

        var slide = right ? knight.Max.X + Theme.Gap - left : left + MentorSize - (knight.Min.X - Theme.Gap);
        return (Math.Max(0, slide), Math.Max(0, top - (knight.Min.Y - Theme.Gap)));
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
