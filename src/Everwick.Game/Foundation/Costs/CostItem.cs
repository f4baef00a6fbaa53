namespace Everwick.Game;

/// <summary>
/// Shows a price, a reward or a live balance. Except as a price, it explains itself while it is pressed.
/// </summary>
public sealed partial class CostItem(CostItem.Form form = CostItem.Form.Cell, float size = Theme.CellSize)
    : ListItem<CostItem.Data>
{
    ItemCell? cell;
    Image iconImage = null!;
    Label priceText = null!;
    IDisposable? disposable;
    bool isPressed;

    public enum Form
    {
        /// <summary>A framed square of the given size: a reward.</summary>
        Cell,

        /// <summary>A small icon and a number, for buttons and lines of text.</summary>
        Price,

        /// <summary>An icon on a dark pill: what the player has.</summary>
        Balance,
    }

    /// <summary>
    /// What a tap on it does, for a reward that stands on a button of its own: held, it explains itself as every
    /// other does, and a release after the explanation has shown does nothing more.
    /// </summary>
    public Action? TapAction { get; init; }

    /// <summary>Puts an "x" before a fixed amount of a currency.</summary>
    public bool addPriceValueX { get; init; }

    /// <summary>Replaces the amount, count or label line that the value gave.</summary>
    public string AmountText
    {
        set => priceText.Text = value;
    }

    /// <summary>Shows the amount as more than the player can pay.</summary>
    public bool IsShort
    {
        set => priceText.Color = value ? Theme.Short : Theme.Text;
    }

    /// <summary>Marks a reward cell as already taken.</summary>
    public bool Claimed
    {
        set => cell?.Claimed = value;
    }

    public override void SetData(Data data)
    {
        base.SetData(data);
        disposable?.Dispose();

        var look = CostLook.Of(data);
        iconImage.Show(look.Icon);
        iconImage.Active = iconImage.Sprite is not null;
        priceText.Text = addPriceValueX && data.type == Type.COST ? $"x{look.Amount}" : look.Amount;
        if (cell is null)
            return;

        // A stat's name is too long for a corner, where it would shrink to nothing over the icon: its picture tells
        // it apart, and a press names it.
        var note = size >= Theme.CellSize && data.type != Type.STAT ? look.Note : "";
        (cell.Grade, cell.TopLeft.Text) = (look.Grade, note);
        cell.ShowTier(look.Tier);
    }

    /// <summary>Shows a fixed amount of a currency.</summary>
    public void Set(Chart.CostType costType, double amount) => SetData(Data.Cost(costType, amount));

    /// <summary>Shows the player's balance of a currency, and keeps it current.</summary>
    public void Set(Chart.CostType costType)
    {
        Set(costType, 0);
        disposable = this.Watch(
            () => DataManager.Instance.GetCurrentCost(costType), owned => priceText.Text = owned.ToCurrencyString());
    }

    /// <summary>Shows a picture with the caller's own words, such as "3 / 1".</summary>
    public void Show(string iconPath, string text)
    {
        disposable?.Dispose();
        iconImage.Show(iconPath);
        (iconImage.Active, priceText.Text) = (true, text);
    }

    public void Press()
    {
        isPressed = data is not null;
        if (data is not null)
            PopupManager.Instance.OpenCostTooltip(WorldPosition, data, this);
    }

    /// <summary>Ends a press. True when it was held long enough to explain itself, so a release does nothing more.</summary>
    public bool PressExit()
    {
        var explained = isPressed && PopupManager.Existing?.costTooltip is { IsShown: true, Alpha: > 0 };
        if (isPressed)
            PopupManager.Existing?.CloseCostTooltip(null);

        isPressed = false;
        return explained;
    }

    protected override void OnPointerDown(Vector2 point) => Press();

    protected override void OnPointerUp(Vector2 point)
    {
        var wasPressed = isPressed;
        if (!PressExit() && wasPressed)
            TapAction?.Invoke();
    }

    protected override void OnPointerExit() => PressExit();

    protected override void OnHidden() => PressExit();

    protected override Widget Layout()
    {
        TakesPointer = form != Form.Price;
        switch (form)
        {
            case Form.Price:
                return Kit.Row(Kit.Icon(out iconImage, 44), Kit.Text(out priceText).Outlined()).Spaced(8).Snug();
            case Form.Balance:
                return Kit.Pill(Kit.Icon(out iconImage, 64), Kit.Text(out priceText).Right())
                    .Tinted(Theme.Ink.Faded(0.85f)).Padded(new Edges(4, 0, 24, 0)).Sized(272, 72);
            default:
                cell = new ItemCell(size);
                (iconImage, priceText) = (cell.Icon, cell.Bottom);
                return cell;
        }
    }
}
