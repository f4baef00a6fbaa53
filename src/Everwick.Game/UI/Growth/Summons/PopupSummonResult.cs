namespace Everwick.Game;

/// <summary>Reveals what a summon gave, and offers the next one, by hand or again and again.</summary>
public sealed partial class PopupSummonResult : Popup
{
    const float resultShowDelay = 1;
    const int MaxLines = 6;
    const double hintSettleSeconds = 1.6;

    SummonList.Data summonData = null!;
    int currentIdx;
    bool isSkip;
    FrameTask? buttonWait;

    /// <param name="idx">The size that was drawn; -1 for an advert's draw, which is never repeated.</param>
    /// <param name="checkOn">Leaves the repeat switch as it is.</param>
    public void SetData(SummonList.Data data, int idx, List<GachaRewardList.Data> rewardDatas, bool checkOn)
    {
        if (!checkOn)
            check.SetOn(false);

        (summonData, currentIdx, isSkip) = (data, idx, false);
        titleText.Text =
            TextManager.Format("Popup/Gacha/Result/Title", TextManager.Get($"Gacha/Category/Name/{data.type}"));
        rewardList.MakeRoom(rewardDatas.Count, MaxLines);
        rewardList.UpdateList(rewardDatas);
        ShowButtons(false);
        buttonWait?.Stop();
        buttonWait = StartTask(ButtonDelay(rewardDatas[^1].delay));

        summonButton1.SetData(data, 0);
        summonButton2.SetData(data, 1);
        summonButton3.SetData(data, 2);
        freeButton.SetData(data, 0);
        costItem.Set(data.PriceType);
        SoundManager.Instance.PlayEffect("SFX_Gacha_Rewards");
    }

    /// <summary>
    /// The bottom menu stands at the screen's foot, and over it the summon level's gauge after each draw: a result of
    /// many lines keeps its rewards and buttons above both.
    /// </summary>
    protected override float Foot => Math.Max(UIManager.Existing?.MenuHeight ?? 0, SummonResult.Reach);

    public void ClickSummon1() => Summoning.Buy(summonData, 0);

    public void ClickSummon2() => Summoning.Buy(summonData, 1);

    public void ClickSummon3() => Summoning.Buy(summonData, 2);

    public void ClickFree() => Summoning.WatchAdvert(summonData);

    public void ClickSkip()
    {
        isSkip = true;
        rewardList.SkipDelay();
    }

    public override void Close()
    {
        ClickSkip();
        base.Close();
        PopupManager.Instance.HideSummonResult();
    }

    // The whole window lights up in the colour of the best thing revealed so far.
    protected override void OnStep()
    {
        var best = rewardList.BestRevealedGrade();
        (legendaryHalo.Active, mythicHalo.Active) = (best == 5, best > 5);
    }

    void ShowButtons(bool ready) =>
        (touchObj.Active, buttonobj.Active, freeButton.Active) = (!ready, ready, ready && summonData.HasAdvertDraw);

    IEnumerator<Wait> ButtonDelay(float delay)
    {
        for (var left = delay; left > 0 && !isSkip; left -= Time.Delta)
        {
            rewardList.SetScroll(left / delay);
            yield return Yielders.EndOfFrame;
        }

        yield return Yielders.Get(resultShowDelay);
        ShowButtons(true);

        // The buy row takes the place of the hint, and a tap aimed at the hint must not buy: one decided on while the
        // hint still stood can land well after a second.
        buttonobj.MarkMoved(hintSettleSeconds);
        UIManager.Existing?.UpdateRemainingGuide();
        if (check.isOn && currentIdx >= 0)
            Summoning.Buy(summonData, currentIdx);
    }
}
