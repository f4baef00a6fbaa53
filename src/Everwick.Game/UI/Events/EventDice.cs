namespace Everwick.Game;

/// <summary>A die that tumbles through its faces ever more slowly before it lands.</summary>
public sealed class EventDice : View
{
    const float PipSize = 26;

    // Where each face puts its pips, on a grid of three by three.
    static readonly (int Column, int Row)[][] Pips =
    [
        [(1, 1)],
        [(0, 0), (2, 2)],
        [(0, 0), (1, 1), (2, 2)],
        [(0, 0), (2, 0), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (1, 1), (0, 2), (2, 2)],
        [(0, 0), (2, 0), (0, 1), (2, 1), (0, 2), (2, 2)],
    ];

    public float rollDuration = 1.2f;
    public int rollCount = 8;
    Widget[] eyeObjs = null!;
    Action<int>? callback;
    FrameTask? rolling;
    int current;

    /// <summary>The face shown, from 1.</summary>
    public int Face => current + 1;

    public void Roll(Action<int> onLanded) => Roll(onLanded, 0);

    /// <summary>A throw that lands on <paramref name="num"/> when that is a face, and at random otherwise.</summary>
    public void Roll(Action<int> onLanded, int num)
    {
        callback = onLanded;
        rolling?.Stop();
        rolling = StartTask(Tumble(num));
    }

    /// <summary>A face index at random, other than those excepted.</summary>
    public int RandomRangeExcept(List<int>? except)
    {
        int face;
        do
            face = Rand.Range(0, eyeObjs.Length);
        while (except is not null && except.Contains(face) && except.Count < eyeObjs.Length);
        return face;
    }

    IEnumerator<Wait> Tumble(int forced)
    {
        var step = rollDuration / (rollCount * rollCount);
        current = RandomRangeExcept(null);
        for (var i = 0; i < rollCount; i++)
        {
            if (i > 0)
                yield return Wait.Seconds(i * i * step);
            current = i == rollCount - 1 && forced >= 1 && forced <= eyeObjs.Length
                ? forced - 1
                : RandomRangeExcept([current]);
            ShowFace(current);
        }

        callback?.Invoke(current + 1);
    }

    void ShowFace(int index)
    {
        for (var k = 0; k < eyeObjs.Length; k++)
            eyeObjs[k].Active = k == index;
    }

    protected override Widget Layout()
    {
        eyeObjs = [.. Pips.Select(FaceOf)];
        var die = new Box(Theme.Text, Theme.Corner).Edged(Theme.Ink).Sized(144).With(eyeObjs);
        for (var k = 1; k < eyeObjs.Length; k++)
            eyeObjs[k].Active = false;
        return die;
    }

    static Widget FaceOf((int Column, int Row)[] pips)
    {
        var face = new Widget().Fill();
        foreach (var (column, row) in pips)
            face.Add(new Box(Theme.Ink, 999).Sized(PipSize).Pinned(Engine.Anchor.TopLeft, 22 + column * 37, 22 + row * 37));
        return face;
    }
}
