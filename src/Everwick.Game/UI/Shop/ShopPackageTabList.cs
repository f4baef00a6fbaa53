namespace Everwick.Game;

/// <summary>The tabs of a package, one for each of its rows.</summary>
public sealed class ShopPackageTabList() : CustomList<Chart.ShopInfo>(() => new ShopPackageTabItem(), columns: 0);

/// <summary>A package tab, numbered by its row's place in the package.</summary>
public sealed class ShopPackageTabItem : ListItem<Chart.ShopInfo>
{
    Label nameText = null!;
    Box face = null!;

    public override void SetData(Chart.ShopInfo data)
    {
        base.SetData(data);
        Name = $"tab_{data.Category_Sort_Index}";
        nameText.Text = data.Category_Sort_Index.ToInvariant();
    }

    public override void Focus(bool focus) => face.Color = focus ? Theme.Accent : Theme.Well;

    protected override Widget Layout() =>
        Kit.Pressable(ClickItem, face = new Box(Theme.Well, Theme.Corner).Sized(88).With(Kit.Heading(out nameText)));
}
