/*
 * Describes one part from its table row. SetData raises the part to its highest level, then writes
 * the heading, the stat rows and, for a part with a set, the set's lines. Layout builds the labels
 * through StatRow, which hands them back as out parameters, and Show fills the rows that hold a
 * single value.
 */
namespace Everwick.Game;

/// <summary>A knight part at its highest level: its three stats and its set.</summary>
public sealed class PopupKnightPartsInfo : Popup
{
    /// <summary>
    /// Built without a name or a press, since the popup writes the name beside it.
    /// </summary>
    readonly KnightPartsListItem item = new(176, inList: false);
    Label nameText = null!, gradeText = null!;
    Label equipStatTypeText = null!, equipStatValText = null!;
    Label bonusStatTypeText = null!, bonusStatValText = null!;
    Label specialStatTypeText = null!, specialStatValText = null!;
    Widget setEffectObj = null!;
    StatAbilityList setEffectItems = null!;

    public void SetData(KnightPartsList.Data data)
    {
        var row = data.Row;
        // Changes the caller's object, not a copy. It comes before item.SetData, which prints the
        // level.
        data.level = row.Max_Level;
        item.SetData(data);
        nameText.Text = TextManager.Get(row.KnightParts_Desc);
        gradeText.Text = GameManager.GetGradeInfo(row.Parts_Grade)?.ColoredText ?? "";
        Show(equipStatTypeText, equipStatValText, data.equipStat);
        Show(specialStatTypeText, specialStatValText, data.specialStat);
        // The bonus has a list of possible values, so it shows the lowest and the highest: values
        // 3, 5 and 4 read as 3 to 5, each in the stat's own format. An empty list leaves the text
        // empty, as Min and Max would throw on it.
        bonusStatTypeText.Text = TextManager.Get(row.Bonus_Skill.ToString());
        bonusStatValText.Text = row.Bonus_Skill_Value.Length == 0 ? "" :
            ((double)row.Bonus_Skill_Value.Min()).ToStatString(row.Bonus_Skill) + "~"
            + ((double)row.Bonus_Skill_Value.Max()).ToStatString(row.Bonus_Skill);

        setEffectObj.Active = row.Set_Group_Id > 0;
        // Without a set the section is hidden, so lines left from an earlier part don't show.
        if (!setEffectObj.Active)
            return;

        DataManager.Instance.KnightPartsRecord.SetEffect(data);
        // Lines are numbered from 1 in the order of Set_Skill. A stat that has no matching entry
        // in Set_Skill_Value gets 0.
        setEffectItems.UpdateList(
        [
            .. row.Set_Skill.Select((stat, i) => new StatAbilityList.Data
            {
                setNum = i + 1, type = stat, value = row.Set_Skill_Value.ElementAtOrDefault(i),
            }),
        ]);
    }

    protected override Widget Layout() =>
        Kit.Dialog("KnightEquip/Info/Title", Close,
            Kit.Row(item, Kit.Column(Kit.Heading(out nameText).Left(), Kit.Text(out gradeText).Left()).Spaced(8)),
            Kit.Section("KnightEquip/Info/Stats",
                StatRow(out equipStatTypeText, out equipStatValText),
                StatRow(out bonusStatTypeText, out bonusStatValText),
                StatRow(out specialStatTypeText, out specialStatValText)),
            setEffectObj = Kit.Section("KnightEquip/Info/Set", Kit.StatLines(out setEffectItems)));

    static Widget StatRow(out Label type, out Label value) =>
        Kit.Row(Kit.Text(out type).Left(), Kit.Text(out value).Colored(Theme.Gold)).High(48);

    static void Show(Label type, Label value, StatData stat)
    {
        type.Text = TextManager.Get(stat.type.ToString());
        value.Text = stat.value.ToStatString(stat.type);
    }
}
