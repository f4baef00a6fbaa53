/*
 * Decides where the player goes after a defeat. The buttons, the shortcuts and the countdown all
 * leave through Close, which reads isRetry to either restart the current stage or fall back. Open
 * starts the countdown, which takes the way back by itself when it runs out.
 */
using Category = Everwick.Game.Chart.ContentsCategory;

namespace Everwick.Game;

/// <summary>The knight has fallen on the road. Unless the player retries, any way out leads one stage back.</summary>
public sealed partial class PopupStageFail : Popup
{
    const int CountdownSeconds = 5;

    /// <summary>
    /// Must be set before Close reads it. Open clears it, so an earlier retry doesn't carry over.
    /// </summary>
    bool isRetry;

    public override bool noBlock => true;

    public override void Open()
    {
        base.Open();
        isRetry = false;
        StartTask(CountDown());
        UpdatePopup();
    }

    public override void Close()
    {
        base.Close();
        var battle = BattleManager.Instance;
        if (isRetry)
            battle.GoStage(BattleManager.Type.Normal, battle.currentStage);
        else
            battle.FallBack(battle.StageBefore());
    }

    public void GoRetry()
    {
        isRetry = true;
        Close();
    }

    public void GoPreStage() => Close();

    public void ClickButton1()
    {
        // A locked menu returns before Close, so the popup stays up and the countdown goes on.
        if (!DataManager.Instance.IsUnlockContents(Category.Growth, Chart.ContentsSubCategory.Main))
            return;

        UIManager.Instance.OpenPopup<MainPopupGrowth>();
        Close();
    }

    public void ClickButton2() => GoTo<MainPopupEquipment>(Category.Bag);

    public void ClickButton3() => GoTo<MainPopupSkill>(Category.Skill);

    public void ClickButton4() => GoTo<MainPopupSummon>(Category.Gacha);

    public void ClickButton5()
    {
        Close();
        PopupManager.Instance.Open<PopupBuff>();
    }

    void GoTo<TPanel>(Category category) where TPanel : MainPopup, new()
    {
        if (!DataManager.Instance.IsUnlockContents(category, Chart.ContentsSubCategory.Main))
            return;

        Close();
        UIManager.Instance.OpenPopup<TPanel>();
    }

    IEnumerator<Wait> CountDown()
    {
        // Stage 1 has no stage before it, so its text speaks of a retry. From stage 2 on, it names
        // the way back.
        var key = BattleManager.Instance.currentStage > 1
            ? "Stage_Fail/CountDown/Before_Stage"
            : "Stage_Fail/CountDown/Retry_Stage";
        // Waits for the label's own countdown to finish before going back.
        yield return StartTask(countText.CountDown(key, CountdownSeconds));
        GoPreStage();
    }
}
