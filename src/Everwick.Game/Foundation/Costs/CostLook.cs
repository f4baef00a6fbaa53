/*
 * Turns a price or reward into the icon path, grade, stars and two short texts that a widget
 * draws. Of starts from a look that holds just the path from GetIconPath, and the arm for the
 * value's type either copies it with more filled in or builds another with an icon of its own.
 * CostItem and CostTooltip draw the result, while CostStory borrows the note and the box lookup.
 * Rows and texts are read during the call, so a finished look does not follow later changes.
 */
namespace Everwick.Game;

/// <summary>
/// What is shown of a price or reward. It depends on the value alone, so a reused icon keeps nothing of the last.
/// </summary>
public sealed record CostLook(string Icon)
{
    /// <summary>
    /// Stays 0 when the type sets no grade or the item's data is not found. CostTooltip also takes
    /// the grade's name and colour from it.
    /// </summary>
    public int Grade { get; init; }

    /// <summary>0 for what has no stars.</summary>
    public int Tier { get; init; }

    /// <summary>The amount, count or label.</summary>
    public string Amount { get; init; } = "";

    /// <summary>A second line: the stat, the grades or the summon that the value is about.</summary>
    public string Note { get; init; } = "";

    /// <summary>
    /// Builds a new look at each call and changes neither the value nor the tables.
    /// </summary>
    public static CostLook Of(CostItem.Data value)
    {
        var hub = DataManager.Instance;
        // The arms below that use "with" keep this icon; those that use "new" drop it and start
        // again from empty defaults.
        var look = new CostLook(value.GetIconPath());
        var amount = value.amount.ToCurrencyString();
        // A single copy shows no number: an amount of 1 gives an empty text, and 3 gives "X"
        // before the formatted 3.
        var count = value.amount > 1 ? $"X{amount}" : "";
        // An arm whose guard fails, such as equipment or a box without a row, falls through to the
        // last one and shows the bare icon path with no grade or text. For knight-part boxes a
        // drop chance wins over the amount: 5 percent reads "05.0%", even when there is also a
        // count.
        return value.type switch
        {
            CostItem.Type.COST => look with { Amount = amount, Grade = hub.GetCostGrade(value.costType) },
            CostItem.Type.EQUIPMENT
                when hub.GetEquipmentData(hub.GetEquipmentType(value.typeId), value.typeId) is { } item =>
                look with { Amount = count, Grade = item.limitInfo.Grade, Tier = item.limitInfo.Tier },
            CostItem.Type.SKILL =>
                look with { Amount = count, Grade = hub.GetSkillData(value.typeId)?.limitInfo.Grade ?? 0 },
            CostItem.Type.COSTUME =>
                look with { Amount = count, Grade = hub.GetCostumeData(value.typeId)?.info.Grade ?? 0 },
            CostItem.Type.STAT =>
                look with { Amount = value.amount.ToStatString((Chart.Stat)value.typeId), Note = StatLine(value) },
            CostItem.Type.TREASURE or CostItem.Type.CASH => look with { Amount = amount },
            CostItem.Type.ADVERTISE => look with { Amount = TextManager.Get("Shop/Cost/Product/Btn/Watch_Ads") },
            CostItem.Type.REMOVE_ADVERTISE => new("Graphic/Cost/AdvertiseRemove")
            {
                Amount = WithTime(TextManager.Get("Shop/Cost/Product/Btn/Remove_Ads"), (int)value.amount),
            },
            CostItem.Type.FREE => look with { Amount = TextManager.Get("Pass/Reward_Type/Free_Reward") },
            CostItem.Type.RANDOM_EQUIPMENT or CostItem.Type.RANDOM_SKILL => new("Graphic/Cost/RandomEquipment")
            {
                Grade = value.typeId,
                Amount = $"{value.amount}",
                Note = $"{GradeName(1)}~{GradeName(value.typeId)}",
            },
            CostItem.Type.RANDOM_BOX when BoxOf(value) is { } box =>
                new($"Graphic/Cost/{box.RandomBox_Resource}") { Grade = box.Grade, Amount = count },
            CostItem.Type.AUTO_SURPRISEBOX => new("Graphic/Cost/AutoSurpriseBox")
            {
                Amount = TextManager.Get("Shop/Cost/Product/Btn/Auto_SurpriseBox"),
            },
            CostItem.Type.AUTO_STAGEMOVE =>
                new("Graphic/Cost/AutoStageMove") { Amount = TextManager.Get("Shop/Cost/Product/Btn/Auto_StageMove") },
            CostItem.Type.GACHA_RATE_UP => look with
            {
                Grade = 6,
                Amount = TextManager.Format("Shop/Cost/Product/Btn/GachaRateUp", Util.GetTimeString((int)value.amount)),
                Note = Chart.SummonOf(value.costType) is > Chart.GachaType.None and var summon
                    ? TextManager.Get($"Gacha/Category/Name/{summon}")
                    : "",
            },
            CostItem.Type.KNIGHTPARTS => look with
            {
                Grade = 6,
                Amount = value.percent > 0 ? $"{value.percent:00.0}%" : value.amount > 0 ? $"X{amount}" : "",
            },
            CostItem.Type.KNIGHTPARTS_EQUIP =>
                look with { Grade = value.KnightPart?.Parts_Grade ?? 0, Amount = value.amount > 1 ? amount : "" },
            CostItem.Type.SKILL_RANDOM_SS => RandomSkill(5),
            CostItem.Type.SKILL_RANDOM_SSS => RandomSkill(6),
            _ => look,
        };

        // Keeps the icon that GetIconPath chose, and names the grade in the note because both
        // kinds share that picture.
        CostLook RandomSkill(int grade) =>
            look with { Grade = grade, Note = GradeName(grade), Amount = value.amount > 1 ? $"x{amount}" : "" };
    }

    /// <summary>
    /// Null when no box has this id. CostStory calls it too, so the picture and the words come from
    /// the same row.
    /// </summary>
    public static Chart.RandomBoxInfo? BoxOf(CostItem.Data value) => Array.Find(
        DataManager.Instance.Rows<Chart.RandomBoxInfo>(Chart.TableName.RandomBox),
        box => box.RandomBoxTable_Id == value.typeId);

    /// <summary>
    /// An unknown grade gives an empty text, so a range such as the random equipment's may lack one
    /// side.
    /// </summary>
    static string GradeName(int grade) => GameManager.GetGradeInfo(grade)?.text ?? "";

    /// <summary>
    /// The stat's enum name is the text key, so renaming a member of that enum changes which text
    /// is found.
    /// </summary>
    static string StatLine(CostItem.Data value) =>
        WithTime(TextManager.Get($"{(Chart.Stat)value.typeId}"), value.duration);

    /// <summary>
    /// With 0 seconds or fewer the text stands alone, which is how a lasting stat differs from a
    /// timed one.
    /// </summary>
    static string WithTime(string text, int seconds) => seconds > 0 ? $"{text} {Util.GetTimeString(seconds)}" : text;
}
