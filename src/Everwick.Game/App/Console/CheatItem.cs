/*
 * Writes an amount into the player's record for one kind of thing, fixed by the type given at
 * construction. Layout builds the row and ties its button to ClickApply, which does nothing unless
 * both inputs parse and the id passes the lookup of that kind. For skills, costumes and equipment
 * the record is written first, then the hub's update for the same id is called.
 */
namespace Everwick.Game;

/// <summary>A line of the console that sets how much the player holds of one thing, by its id.</summary>
public sealed class CheatItem(CheatItem.Type type) : View
{
    internal const float ButtonWidth = 144;

    readonly CheatField idInput = new("id");
    readonly CheatField amountInput = new("amount");

    public enum Type
    {
        None = 0,
        Cost = 1,
        Skill = 2,
        Costume = 3,
        Equipment_Weapon = 4,
        Equipment_Core = 5,
        Equipment_Ring = 6,
    }

    /// <summary>An id that the game's tables don't know changes nothing.</summary>
    public void ClickApply()
    {
        if (idInput.Whole is not { } id || amountInput.Number is not { } amount)
            return;

        var hub = DataManager.Instance;
        // Equipment types map onto EquipmentList.Type by offset: Equipment_Weapon (4) gives 1 and
        // Equipment_Ring (6) gives 3, so both enums must keep the same order. Cost would give -2,
        // but only the equipment case reads the result.
        var gear = (EquipmentList.Type)(type - Type.Equipment_Weapon + 1);
        switch (type)
        {
            case Type.Cost when hub.GetCostType(id) is not Chart.CostType.None and var currency:
                hub.SetCostData(CostItem.Data.Cost(currency, amount));
                break;
            case Type.Skill when hub.GetSkillListDatas().Exists(skill => skill.id == id):
                hub.SkillRecord.SetAmount(id, amount);
                hub.UpdateSkillData(id);
                break;
            case Type.Costume when hub.GetCostumeData(id) is not null:
                hub.CostumeRecord.SetAmount(id, amount);
                hub.UpdateCostumeData(id);
                break;
            case >= Type.Equipment_Weapon when hub.GetEquipmentType(id) == gear:
                hub.GetEquipmentTable(gear).SetAmount(id, amount);
                hub.UpdateEquipmentData(gear, id);
                break;
        }
    }

    protected override Widget Layout() =>
        CheatManager.Line(
            type.ToString().Split('_')[^1], idInput, amountInput, CheatManager.Do("Set", ClickApply).Wide(ButtonWidth));
}
