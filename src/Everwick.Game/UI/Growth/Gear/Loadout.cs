/*
 * Shows the hero's outfit and the pieces in its slots, which are refreshed separately: Dress
 * changes the figure, UpdateSlots the items. Each item lies on a tile over a faint grey picture,
 * so making the item inactive is what uncovers the picture of an empty slot.
 */
namespace Everwick.Game;

/// <summary>
/// The hero beside all that it has on: gear, spirit and costume pieces. An empty slot shows what goes there.
/// </summary>
public sealed class Loadout : View
{
    const float SlotSize = 112;

    /// <summary>
    /// The index is an offset from EquipmentList.Type.Weapon, and Layout gives 0, 1 and 2 the
    /// pictures of a weapon, a core and a ring, so the three orders must agree.
    /// </summary>
    readonly EquipmentListItem[] gearItems =
        [.. Enumerable.Range(0, 3).Select(_ => new EquipmentListItem(SlotSize, false))];
    readonly CostumeListItem[] costumeItems =
        [.. Enumerable.Range(0, 3).Select(_ => new CostumeListItem(SlotSize, false))];
    readonly ItemCell petItem = new(SlotSize);
    readonly FigureView character = new("Figures/hero");
    /// <summary>
    /// The outfit last drawn, kept so that Dress can skip SetSkin when nothing has changed.
    /// </summary>
    Outfit outfit;

    /// <summary>The slots show what is worn; the lists below are where a piece is tapped.</summary>
    public Loadout()
    {
        foreach (var cell in gearItems.Select(item => item.cell).Concat(costumeItems.Select(item => item.cell)))
            cell.Frame.Flat = true;
        petItem.Flat = true;
    }

    /// <summary>False when the hero wore that already.</summary>
    public bool Dress(Outfit newOutfit)
    {
        if (newOutfit == outfit)
            return false;

        character.SetSkin(outfit = newOutfit);
        return true;
    }

    public void UpdateSlots()
    {
        var hub = DataManager.Instance;
        // One index serves both rows, which have the same length: 0 reads the weapon of each kind,
        // and 1 the value after Weapon in each enum.
        for (var i = 0; i < gearItems.Length; i++)
        {
            Put(gearItems[i], hub.GetEquipData(EquipmentList.Type.Weapon + i));
            Put(costumeItems[i], hub.GetEquippedCostume(Chart.CostumeParts.Weapon + i));
        }

        var spirit = hub.GetEquipSpirit();
        petItem.Active = spirit is not null;
        petItem.Show(spirit?.GetIconResourcePath(), grade: 0);
    }

    protected override Widget Layout() =>
        Kit.Card(
            character.Fill(),
            Slot(gearItems[0], "Graphic/Weapon/Weapon_1101"),
            Slot(gearItems[1], "Graphic/Core/Core_2101"),
            Slot(gearItems[2], "Graphic/Ring/Ring_3101"),
            Slot(petItem, "Graphic/Pet/Spirit_Flick"),
            Slot(costumeItems[0], "Graphic/Costume/Weapon/Costume_Weapon_0001"),
            Slot(costumeItems[1], "Graphic/Costume/Head/Costume_Head_0001"),
            Slot(costumeItems[2], "Graphic/Costume/Body/Costume_Body_0001"))
        .Spaced(8).Padded(new Edges(8, 4, 16, 4)).High(144).Named("loadout");

    static Box Slot(Widget item, string ghost) =>
        Kit.Tile(new Image(Sprite.Load(ghost)) { Grey = true, Alpha = 0.18f }.Sized(72), SlotSize).With(item);

    /// <summary>
    /// SetData is only called with a piece, so an emptied slot is hidden but keeps its former data
    /// until another piece is put on.
    /// </summary>
    static void Put<T>(ListItem<T> slot, T? worn) where T : class
    {
        slot.Active = worn is not null;
        if (worn is not null)
            slot.SetData(worn);
    }
}
