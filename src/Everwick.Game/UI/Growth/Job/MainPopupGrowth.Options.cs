/*
 * Re-rolls the unlocked option slots of the chosen preset for a price that depends on the locks.
 * ClickOption either asks first or calls Gacha, which pays, rolls and calls UpdateOption to reread
 * the slots, the price and whether a roll is possible. The purse and gachaCount add up over a
 * series until CompleteGacha logs, resets and saves it.
 */
namespace Everwick.Game;

// The job tab. One press of its button, however long, is one series of re-rolls.
partial class MainPopupGrowth
{
    /// <summary>
    /// An unlocked slot above this grade, such as one of grade 5, makes ClickOption ask before it
    /// is rolled away.
    /// </summary>
    const int BestUnguardedGrade = 4;

    readonly HoldPurse gachaPurse = new(Chart.CostType.AvatarMTL);
    List<GrowthOptionList.Data> optionDatas = [];
    double optionPrice;
    bool canReroll;
    int gachaCount;

    public void UpdateOption()
    {
        optionTab.ClickSkip(Hub.CurrentOptionPreset());
        optionList.UpdateList(optionDatas = Hub.GetOptionDatas(Hub.CurrentOptionPreset()));
        // The number of locked slots picks the price: with two locked, the key ends in "_2".
        optionPrice = Hub.GetConstValue($"Job_Possesion_Gacha_Price_Value_{optionDatas.Count(slot => slot.isLock)}");
        canReroll = optionDatas.Exists(slot => !slot.isLock && !slot.isClose);
        optionButton.SetCost(CostItem.Data.Cost(Chart.CostType.AvatarMTL, optionPrice));
        // Comes last because the button's state follows from the price and canReroll set above.
        OnStep();
    }

    public void GrowthOptionClick(GrowthOptionList.Data data)
    {
        if (data.stat == Chart.Stat.None)
            return;

        Hub.LockOption(Hub.CurrentOptionPreset(), data.idx);
        // A lock changes both the price and what can be rolled, so everything is read again.
        UpdateOption();
    }

    public void ClickOption()
    {
        if (optionDatas.Exists(slot => slot.grade > BestUnguardedGrade && !slot.isLock))
        {
            // The answer comes after the press has ended, so this re-roll is a series of its own.
            var question = TextManager.Get("Popup/Job_Possesion/OptionChange/Desc/Grade_Check");
            PopupManager.Instance.Confirm("", question, () =>
            {
                Gacha();
                CompleteGacha();
            });
        }
        else if (canReroll)
        {
            // The series stays open here, as further rolls of the same press may follow;
            // CompleteGacha is what ends it.
            Gacha();
        }
        else
        {
            PopupManager.Instance.Toast("Popup/Notice/Growth/Job_Possesion/Slot_Lock");
        }
    }

    public void CompleteGacha()
    {
        var preset = Hub.CurrentOptionPreset();
        // A null payment skips the log only; the steps below run regardless.
        if (gachaPurse.Settle() is { } payment)
            AnalyticsManager.Instance.Log("log_awake_change", [("slot", preset), ("count", gachaCount), .. payment]);

        // Reset after the log, which reports it, so that the next series counts from 0.
        gachaCount = 0;
        Hub.CompleteLevelup();
        // Copies the finished preset to the player's record and saves once per series, not after
        // each roll.
        Hub.PlayerRecord.SetOptionData(Hub.OptionRecord.Preset[preset]);
        Hub.PlayerRecord.SaveData();
    }

    public void ClickLockOption() =>
        PopupManager.Instance.SimpleMessage(
            $"Clear Guide Quest {(int)Hub.GetConstValue("JobPossesion_Unlock_GuideMission")}");

    public void ClickOptionRate() => PopupManager.Instance.Open<PopupOptionRate>();

    // Disabling the button under the question is what ends a hold that has rolled something precious.
    protected override void OnStep() => optionButton.SetEnable(
        canReroll && !PopupManager.Instance.IsMessageOpen && Hub.HasCost(Chart.CostType.AvatarMTL, optionPrice));

    void SetUpOptions()
    {
        // Slowly enough to read each result.
        optionButton.countTimeDatas = [new(0, 0.3f)];
        optionList.SetEvent(GrowthOptionClick);
        optionCostItem.Set(Chart.CostType.AvatarMTL);
        optionTab.Click(Hub.CurrentOptionPreset());
    }

    void ClickOptionPreset(int preset)
    {
        Hub.ChangeOptionPreset(preset);
        UpdateOption();
    }

    void Gacha()
    {
        // Tested in this order so that nothing is paid when no slot can change; a payment that
        // fails ends the roll uncounted.
        if (!canReroll || !gachaPurse.Pay(optionPrice))
            return;

        gachaCount++;
        Hub.GachaOption();
        UpdateOption();
    }
}
