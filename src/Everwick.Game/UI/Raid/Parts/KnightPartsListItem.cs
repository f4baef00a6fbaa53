namespace Everwick.Game;

/// <summary>
/// One knight part in the frame of its grade, a pile of unopened boxes, or the empty silhouette of a slot.
/// </summary>
/// <param name="inList">Adds the name under the cell and makes it pressable.</param>
/// <param name="ofAnother">Worn by another player: the viewer's presets and locks don't mark it.</param>
public sealed class KnightPartsListItem(float size, bool inList = true, bool ofAnother = false)
    : ListItem<KnightPartsList.Data>
{
    ItemCell frameImage = null!;
    Widget itemObj = null!;
    ItemCell noneObj = null!;
    Image boxImage = null!;
    Image[] silhouettes = null!;
    Label nameText = null!;
    Widget lockObj = null!;
    Widget equipObj = null!;
    Box setEquipObj = null!;
    Label setEquipText = null!;

    Label levelText => frameImage.TopLeft;

    Label countText => frameImage.Bottom;

    public override void SetData(KnightPartsList.Data data)
    {
        base.SetData(data);
        ShowSilhouette(Chart.KnightPartsType.None);
        (lockObj.Active, equipObj.Active, setEquipObj.Active) = (false, false, false);
        if (data.boxType != Chart.KnightPartsType.None)
        {
            ShowEmpty();
            nameText.Text = TextManager.Get($"KnightParts/RandomBox/Name/{data.boxType}");
            (boxImage.Active, noneObj.Bottom.Text) = (true, $"x{data.count}");
            boxImage.Show(data.GetIconPath());
            return;
        }

        if (data.info is not { } row)
        {
            ShowEmpty();
            nameText.Text = "";
            return;
        }

        (noneObj.Active, itemObj.Active, boxImage.Active) = (false, true, false);
        frameImage.Show(data.GetIconPath(), row.Parts_Grade);
        nameText.Text = TextManager.Get(row.KnightParts_Desc);
        levelText.Text = data.level.ToLevelString();
        frameImage.Dimmed = false;
        if (data.id == 0)
        {
            countText.Text = TextManager.Format("Raid/Collection/GetCount", data.count);
            frameImage.Dimmed = data.count == 0;
            return;
        }

        countText.Text = "";
        if (ofAnother)
            return;

        lockObj.Active = data.isLock;
        equipObj.Active = DataManager.Instance.KnightPartsRecord.IsEquip(data);
        var others = Enumerable.Range(1, data.presetEquip.Length).Where(number => data.presetEquip[number - 1]).ToList();
        setEquipObj.Active = !equipObj.Active && others.Count > 0;
        setEquipText.Text = string.Join(", ", others);
    }

    /// <summary>An empty slot of a type, shown by its outline.</summary>
    public void SetNoneType(Chart.KnightPartsType type)
    {
        (noneObj.Active, itemObj.Active, boxImage.Active) = (true, false, false);
        ShowSilhouette(type);
        nameText.Text = "";
    }

    public override void Focus(bool focus) => frameImage.Selected = focus;

    protected override Widget Layout()
    {
        frameImage = new ItemCell(size).With(
            lockObj = Kit.Symbol("lock", size * 0.26f).Pinned(Engine.Anchor.TopRight, -4, -4).Hidden(),
            // On the corner, where the round art leaves the frame empty.
            equipObj = Kit.WornMark().Pinned(Engine.Anchor.BottomLeft, 8, 8),
            setEquipObj = Kit.Pill(Kit.Symbol("preset", 28), Kit.Caption(out setEquipText).Colored(Theme.Text))
                .Padded(12, 2).Spaced(4).Pinned(Engine.Anchor.Bottom, y: -10).Hidden());
        itemObj = frameImage;
        silhouettes = [.. User.KnightPartsData.Types.Select(Silhouette)];
        noneObj = new ItemCell(size).With([boxImage = Kit.Icon(out _, size * 0.72f).Hidden(), .. silhouettes]);
        var cells = Kit.Stack(itemObj, noneObj);
        if (!inList)
        {
            nameText = new Label();
            return cells;
        }

        // The name keeps to the width of its tile, which a grid may set wider apart than the cells are.
        var column = Kit.Column(cells, Kit.Caption(out nameText).Colored(Theme.Text).Wrapped().Wide(size)).Spaced(4)
            .Wide(size + 16);
        return new ButtonUtil(ClickItem).Sized(size + 16, Length.Fit).With(column);

        Image Silhouette(Chart.KnightPartsType type) =>
            new Image(Sprite.Load(SilhouettePath(type))) { Grey = true, Alpha = 0.2f }.Sized(size * 0.6f).Hidden();
    }

    static string SilhouettePath(Chart.KnightPartsType type) =>
        $"Graphic/KnightParts/KnightParts_{(int)type + 4}0001";

    void ShowEmpty()
    {
        (noneObj.Active, itemObj.Active, boxImage.Active) = (true, false, false);
        noneObj.Bottom.Text = "";
    }

    void ShowSilhouette(Chart.KnightPartsType type)
    {
        foreach (var (i, image) in silhouettes.Index())
            image.Active = User.KnightPartsData.Types[i] == type;
    }
}
