/*
 * Shows one currency group as a title over up to four grid lines. The lines are created once, and
 * SetData deals the group's products out among them on each call, so a card can be refilled with
 * another group. Layout only stacks the title and those lines.
 */
namespace Everwick.Game;

/// <summary>A currency group: its title over its products, four to a line.</summary>
public sealed class ShopCostListItem : ListItem<ShopCostList.Data>
{
    const int PerLine = 4;
    /// <summary>
    /// With PerLine this gives room for 16 products.
    /// </summary>
    const int Lines = 4;

    readonly ShopList[] list = [.. Enumerable.Range(0, Lines).Select(_ => Line())];
    Label titleText = null!;

    public override void SetData(ShopCostList.Data data)
    {
        base.SetData(data);
        titleText.Text = TitleOf(data.subCategory) is { } key ? TextManager.Get(key) : "";
        foreach (var (i, line) in list.Index())
        {
            // Six products give blocks of 4, 2, 0 and 0; the two empty lines are cleared and
            // switched off.
            var block = data.datas.Skip(i * PerLine).Take(PerLine).ToList();
            line.UpdateList(block);
            line.Active = block.Count > 0;
        }
    }

    /// <summary>
    /// Null means no title key, and SetData then shows an empty title.
    /// </summary>
    static string? TitleOf(Chart.ShopSubCategory subCategory) => subCategory switch
    {
        Chart.ShopSubCategory.Gem => "Shop/Cost/Category/Name/Gem",
        Chart.ShopSubCategory.Mileage => "Shop/Cost/Category/Name/Mileage",
        Chart.ShopSubCategory.Basic => "Shop/Cost/Category/Name/Default",
        Chart.ShopSubCategory.Friend => "Shop/Cost/Category/Name/Friend_Point",
        Chart.ShopSubCategory.KnightPartsMTL => "Raid/Shop/Tab/SingleItem",
        _ => null,
    };

    // A short last line starts at the left, under the first product of the line above.
    static ShopList Line()
    {
        var line = new ShopList(PerLine);
        line.listParent.Gathered(Engine.Anchor.Left);
        return line;
    }

    protected override Widget Layout() =>
        Kit.Column([Kit.Heading(out titleText).Colored(Theme.Gold).Left(), .. list]).Spaced(12);
}
