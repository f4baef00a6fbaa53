/*
 * Layers one skill slot: a cell with the icon, a plus for the empty slot, and a SkillButton that
 * covers the cell and takes the pointer while it is active. SetData chooses which of them show,
 * and the lock around them swaps in the dimmed face.
 */
namespace Everwick.Game;

/// <summary>One slot of the HUD's skill bar: locked, empty, or a skill to cast.</summary>
public sealed class MainSkillItem(int slot) : ListItem<SkillList.Data>
{
    const float CellSize = 140;

    ItemCell cell = null!;
    Widget noneObj = null!;
    SkillButton skillButton = null!;
    ChartContentsLock contentsLock = null!;

    public override void SetData(SkillList.Data data)
    {
        base.SetData(data);
        contentsLock.CheckLock();
        // The grade is read for an empty slot too, so even empty data needs its limitInfo.
        cell.Show(data.IsEmpty ? null : $"Graphic/Skill/{data.limitInfo.Skill_Icon}", data.limitInfo.Grade);
        noneObj.Active = data.IsEmpty;

        // Null for an empty slot, without a battle, or when the player has no such skill in it;
        // the slot then keeps a plain cell.
        var currentSkill = data.IsEmpty ? null : BattleManager.Existing?.GetPlayerSkill(data.id);
        // Filled before it is activated, as its late step reads the skill, which is null until the
        // first call.
        if (currentSkill is not null)
            skillButton.SetData(currentSkill);

        skillButton.Active = currentSkill is not null;
    }

    protected override Widget Layout()
    {
        noneObj = new Image(Sprite.Load("Graphic/UI/plus")) { Alpha = 0.35f }.Sized(56);
        var button = Kit.Pressable(
            ClickItem, Kit.Cell(out cell, CellSize).With(noneObj, skillButton = new SkillButton().Hidden()));
        var locked = new ItemCell(CellSize) { Dimmed = true }.With(Kit.Symbol("lock").Inset(bottom: 28));
        locked.Bottom.Dim().Inset(bottom: 12);
        // Slots count from 0, so slot 2 is locked by the value two after Slot_1; those values must
        // stay consecutive.
        return contentsLock = new(Chart.ContentsCategory.Skill, Chart.ContentsSubCategory.Slot_1 + slot, button, locked)
        {
            text = locked.Bottom,
            isSimpleMessage = true,
            hasUnlockEffect = true,
            sprite = Sprite.Load("Graphic/UI/menu_skill"),
        };
    }
}
