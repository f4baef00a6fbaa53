namespace Everwick.Game;

/// <summary>What the two dialogs that grow a costume piece have in common.</summary>
public abstract class CostumePopup : GrowthPopup<CostumeList.Data>
{
    readonly CostumeListItem costumeItem = new(208, inList: false);
    StatAbilityList statList = null!;

    /// <summary>The kind of item, as analytics numbers it.</summary>
    protected static AnalyticsManager.LogParam LogType => ("type", 5);

    protected override CostumeList.Data Latest() => Hub.GetCostumeData(data.id)!;

    protected override (List<CostumeList.Data>, int) Browse() =>
        Among(Hub.GetCostumeListDatas(data.parts).FindAll(piece => piece.level > 0 && CanGrow(piece)));

    /// <summary>Whether this dialog's kind of growth is the next for an owned piece.</summary>
    protected abstract bool CanGrow(CostumeList.Data piece);

    protected override void Redraw()
    {
        costumeItem.SetData(data);
        nameText.Text = TextManager.Get(data.info.Costume_Name);
        statList.UpdateList(data.stat);
    }

    protected Widget Frame(string titleKey, Widget footer) =>
        Frame(titleKey, costumeItem, Kit.Section("Bag/Btn/Possession_Effect", Kit.StatLines(out statList)), footer);

    /// <summary>The one of three missions that is about the shown piece's part.</summary>
    protected Chart.MissionType ByPart(Chart.MissionType weapon, Chart.MissionType head, Chart.MissionType body) =>
        data.parts switch
        {
            Chart.CostumeParts.Weapon => weapon,
            Chart.CostumeParts.Head => head,
            _ => body,
        };
}
