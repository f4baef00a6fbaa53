namespace Everwick.Game;

/// <summary>A running passive on the HUD: its icon, the time that it has left, and its stacks.</summary>
public sealed class MainPassiveSkillItem : ListItem<SkillList.Data>
{
    ItemCell cell = null!;
    RadialShade progressImage = null!;
    int shownStacks;

    public override void SetData(SkillList.Data data)
    {
        // The row is refilled on every trigger, mostly with what it shows already.
        if (data != this.data)
            cell.Show($"Graphic/Skill/{data.limitInfo.Skill_Icon}", data.limitInfo.Grade);

        base.SetData(data);
    }

    protected override void OnLateStep()
    {
        var passives = PassiveSkillManager.Instance;
        progressImage.Amount = 1 - passives.GetRemainingShare(data.id);
        if (passives.GetStackCount(data.id) is var stacks && stacks != shownStacks)
            (shownStacks, cell.Bottom.Text) = (stacks, stacks > 0 ? $"{stacks}" : "");
    }

    protected override void OnPointerDown(Vector2 point) =>
        PopupManager.Instance.OpenCostTooltip(WorldPosition, CostItem.Data.Item(CostItem.Type.SKILL, data.id));

    protected override void OnPointerUp(Vector2 point) => PopupManager.Instance.CloseCostTooltip(null);

    protected override void OnPointerExit() => PopupManager.Instance.CloseCostTooltip(null);

    protected override Widget Layout()
    {
        TakesPointer = true;
        Kit.Cell(out cell, 80).Add(progressImage = new RadialShade(Theme.Corner - 9).Inset(9, 9, 9, 9));
        cell.Bottom.BringToFront();
        return cell;
    }
}
