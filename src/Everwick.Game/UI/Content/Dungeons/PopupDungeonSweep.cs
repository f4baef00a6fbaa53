/*
 * Grants a cleared stage's rewards as many times as the player chooses, one ticket each. SetData
 * has to come first, for it stores the stage and sets the chooser; each change of the count then
 * runs UpdateRewards, which scales the rewards and the price shown.
 */
namespace Everwick.Game;

/// <summary>Takes a cleared dungeon stage's rewards again without a fight, once for each ticket.</summary>
public sealed class PopupDungeonSweep : Popup
{
    CustomList<CostItem.Data> rewardList = null!;
    CountChooser count = null!;
    Label levelText = null!;
    ButtonUtil sweepButton = null!;
    StageSelectList.Data data = null!;
    BattleManager.Type dungeonType;

    static DataManager Hub => DataManager.Instance;

    public void SetData(BattleManager.Type type, StageSelectList.Data stage)
    {
        (dungeonType, data) = (type, stage);
        levelText.Text = TextManager.Format("Dungeon/Skip/Desc/Current_Step", stage.stage);
        // UpdateRewards, the chooser's callback, reads the type and stage, so both are stored
        // before the count is reset to the tickets held.
        count.Reset(Hub.GetCurrentCost(Hub.GetDungeonEnterCostType(type)));
        UpdateRewards();
    }

    public void ClickSweep()
    {
        if (count.currentCount < 1)
            return;

        Close();
        // A null result shows no rewards, but the detail popup is still updated and the tables
        // still sent.
        if (Hub.ClearDungeon(dungeonType, data.stage, (int)count.currentCount) is { } rewards)
            DataManager.ShowRewards(rewards);

        PopupManager.Instance.UpdatePopup<PopupDungeonDetail>();
        BackendManager.Instance.TransactionTable(false);
    }

    protected override Widget Layout() =>
        Kit.Dialog("Dungeon/Btn/Sweep", Close,
            Kit.Paragraph(out levelText),
            Kit.Well(Kit.Rewards(out rewardList)).Padded(32),
            count = new CountChooser(UpdateRewards),
            Kit.PriceButton(out sweepButton, "Dungeon/Btn/Sweep", ClickSweep, Theme.Sky).Wide(400)
                .Named("button_sweep"));

    void UpdateRewards()
    {
        // With a count of 3, each reward of the stage is shown threefold.
        rewardList.UpdateList(data.rewardDatas.ConvertAll(reward => reward.Times(count.currentCount)));
        sweepButton.SetCost(CostItem.Data.Cost(Hub.GetDungeonEnterCostType(dungeonType), count.currentCount));
        sweepButton.SetEnable(count.currentCount > 0);
    }
}
