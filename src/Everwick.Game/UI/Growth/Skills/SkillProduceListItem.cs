/*
 * Shows a crafting recipe and carries out the craft. SetData fills the widgets that Layout has
 * made and enables the button if the material suffices. A press goes to ClickItem, which takes the
 * payment, and then to Craft, which draws the reward, credits it, shows it and logs it. All state
 * lives in the data manager, so the order of these steps decides what the log and the views read.
 */
namespace Everwick.Game;

/// <summary>One recipe, whose button crafts a copy of its skill, or of one drawn from its skills.</summary>
public sealed class SkillProduceListItem : ListItem<SkillProduceList.Data>
{
    const Chart.CostType Material = Chart.CostType.SkillProduceMTL;

    ItemCell cell = null!;
    Label nameText = null!;
    Label gradeText = null!;
    ButtonUtil produceButton = null!;

    static DataManager Hub => DataManager.Instance;

    double Price => data.info.SkillProduce_Value;

    public override void SetData(SkillProduceList.Data data)
    {
        base.SetData(data);
        // A recipe with exactly one skill shows that skill's icon; with several, the result is not
        // known beforehand, so a general picture stands in.
        cell.Show(
            data.info.SkillProduce_List is [var only]
                ? $"Graphic/Skill/{Hub.GetSkillData(only)!.limitInfo.Skill_Icon}"
                : "Graphic/Cost/RandomSkill",
            data.grade);
        nameText.Text = TextManager.Get(data.info.SkillProduce_Desc);
        gradeText.Text = GameManager.GetGradeInfo(data.grade)!.ColoredText;
        produceButton.SetCost(CostItem.Data.Cost(Material, Price));
        // This reflects the balance when the row was last filled; ClickItem still relies on the
        // result of UseCost.
        produceButton.SetEnable(Hub.HasCost(Material, Price));
    }

    public override void ClickItem()
    {
        base.ClickItem();
        Log.Debug($"ClickSkillProduceItem   {data.id}");
        // Read before UseCost, because the payment record needs the balance on both sides of the
        // spending.
        var beforeMaterial = Hub.GetCurrentCost(Material);
        if (Hub.UseCost(Material, Price))
            Craft(AnalyticsManager.Payment(Material, beforeMaterial, Price, Hub.GetCurrentCost(Material)));
        else
            PopupManager.Instance.Toast("Popup/Notice/Shop/Product/Purchase/Coin_Empty");
    }

    protected override Widget Layout() =>
        Kit.Card(
            Kit.Cell(out cell, 128),
            Kit.Column(Kit.Heading(out nameText).Left(), Kit.Caption(out gradeText).Left()).Spaced(4),
            Kit.PriceButton(out produceButton, "Skill/Produce/Btn/Produce", ClickItem).Wide(256).Named("button_craft"))
        .Spaced(24).Padded(Theme.Gap, 12);

    void Craft(AnalyticsManager.LogParam[] payment)
    {
        var reward = Hub.ProduceSkill(data);
        // The reward's typeId names the skill that was drawn, which for a recipe with several
        // skills is known from here on.
        var before = Hub.GetSkillData(reward.typeId)!;
        AnalyticsManager.Instance.CheckFirstGetSkill([reward], from: 1);
        // The mission counts by the grade of the drawn skill, while the log's grade is the
        // recipe's.
        Hub.UpdateMissionCount(Chart.MissionType.SkillProduct_Count, 1, before.limitInfo.Grade, sum: true);
        // The reward has to be credited before the panel is told of the change and before the log
        // looks up the quantity after the craft.
        Hub.ChargeCost(reward);
        PopupManager.Instance.Open<PopupReward>(popup => popup.SetData(reward));
        MainPopupSkill.ShowChange();
        AnalyticsManager.Instance.Log("log_skill_cre",
        [
            ("grade", data.grade), .. payment, ("reward_type", before.id), ("before_quan", before.count),
            ("reward_quan", reward.amount), ("after_quan", Hub.GetSkillData(before.id)!.count),
        ]);
        Hub.CompleteLevelup();
    }
}
