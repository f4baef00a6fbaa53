namespace Everwick.Game;

/// <summary>An empty socket in which a reward appears with a flash. A rare one goes on glowing.</summary>
public sealed class GachaRewardListItem : ListItem<GachaRewardList.Data>
{
    CostItem rewardItem = null!;
    RevealFlash effectAni = null!;
    FrameTask? reveal;
    bool isSkip;

    public bool IsRevealed => rewardItem.Active;

    public override void SetData(GachaRewardList.Data data)
    {
        base.SetData(data);
        (isSkip, rewardItem.Active, effectAni.Active) = (false, false, false);
        rewardItem.SetData(data.rewardData);

        // A skill's count is written out in full here, where elsewhere big counts take unit letters.
        if (data.rewardData is { type: CostItem.Type.SKILL, amount: var amount })
            rewardItem.AmountText = amount > 1 ? $"X{amount.ToInvariant()}" : "";
        reveal?.Stop();
        reveal = StartTask(Reveal());
    }

    public void SkipDelay() => isSkip = true;

    protected override Widget Layout() =>
        new Box(Theme.Ink.Faded(0.5f), Theme.Corner).Sized(Theme.CellSize)
            .With(Kit.Reward(out rewardItem), effectAni = new RevealFlash(rewardItem));

    IEnumerator<Wait> Reveal()
    {
        for (var time = data.delay; time > 0 && !isSkip; time -= Time.Delta)
            yield return Yielders.EndOfFrame;

        rewardItem.Active = true;
        effectAni.Play(data.grade);
    }
}
