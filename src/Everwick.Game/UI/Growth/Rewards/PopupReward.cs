namespace Everwick.Game;

/// <summary>
/// Shows what the player has just received. A first close reveals the rest at once; the next one closes.
/// </summary>
public class PopupReward : Popup
{
    const float delayPerOne = 0.25f;
    const int MaxLines = 4;

    Label title = null!;
    GachaRewardList rewardList = null!;
    bool revealDue;
    float totalDelay;
    bool isSkip;
    FrameTask? reveal;

    /// <summary>The pause before the first reward appears.</summary>
    protected virtual float OpeningSeconds => 0.25f;

    public void SetData(CostItem.Data data) => SetData([data]);

    public void SetData(CostItem.Data rewardData, string message) => SetData([rewardData], message);

    public void SetData(List<CostItem.Data> rewardDatas) =>
        SetData(rewardDatas, TextManager.Get("OfflineReward/Btn/Reward_Obtain"));

    public void SetData(List<CostItem.Data> rewardDatas, string message)
    {
        title.Text = message;
        SetRewardData(rewardDatas);
    }

    public void SetRewardData(List<CostItem.Data> rewardDatas)
    {
        // Every socket stands in its place from the first frame, so the box opens as it will stay; each reward comes
        // into its own after the opening pause and those before it.
        List<GachaRewardList.Data> rows =
        [
            .. rewardDatas.Summary().Select((reward, i) => new GachaRewardList.Data
            {
                id = i, delay = OpeningSeconds + delayPerOne * i, grade = GradeOf(reward), rewardData = reward,
            }),
        ];
        (totalDelay, isSkip, revealDue) = (delayPerOne * Math.Max(0, rows.Count - 1), false, true);
        rewardList.MakeRoom(rows.Count, MaxLines);
        rewardList.UpdateList(rows);
        if (IsShown)
            OnShown();
    }

    public override void Close()
    {
        if (isSkip)
        {
            base.Close();
            return;
        }

        isSkip = true;
        rewardList.SkipDelay();
    }

    public override int PopupCount() => 0;

    protected override void OnShown()
    {
        if (!revealDue)
            return;

        revealDue = false;
        reveal?.Stop();
        reveal = StartTask(Reveal());
    }

    protected override Widget Layout() =>
        Kit.Dialog(out title, Close,
            Kit.Well(rewardList = new()).Padded(0),
            Kit.Button("MainTitle/LoginFail/Btn/Confirm", Close).Wide(400).Named("button_ok"))
        .Backlit(Kit.Halo(Theme.Gold, 1200));

    static int GradeOf(CostItem.Data reward) =>
        reward.type is CostItem.Type.COSTUME or CostItem.Type.SKILL or CostItem.Type.EQUIPMENT
            ? CostLook.Of(reward).Grade
            : 0;

    IEnumerator<Wait> Reveal()
    {
        SoundManager.Instance.PlayEffect("SFX_Reward");
        yield return Wait.RealSeconds(OpeningSeconds);
        for (var time = totalDelay; time > 0 && !isSkip; time -= Time.Delta)
        {
            rewardList.SetScroll(time / totalDelay);
            yield return Yielders.EndOfFrame;
        }

        rewardList.SetScroll(0);
        isSkip = true;
    }
}
