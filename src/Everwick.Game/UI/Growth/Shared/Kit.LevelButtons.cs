namespace Everwick.Game;

partial class Kit
{
    /// <summary>The button that buys a level; <see cref="OfferLevel(ButtonUtil, CostItem.Data?)"/> fills it.</summary>
    public static ButtonUtil LevelButton(out ButtonUtil button, Action onClick)
    {
        Button(out button, onClick).Sized(400, 120).Spaced(0).Named("button_levelup");
        button.cost = button.Add(new CostItem(CostItem.Form.Price));
        return button;
    }

    /// <summary>The player's balance beside the button that spends it.</summary>
    public static Widget Till(out CostItem balance, ButtonUtil button) => Row(Balance(out balance), button).Spaced(40);

    /// <param name="price">None at the highest level.</param>
    public static void OfferLevel(this ButtonUtil button, CostItem.Data? price)
    {
        button.SetText(
            TextManager.Get(price is null ? "Bag/Avatar/Levelup/Btn/Max_Level" : "Skill/Upgrade/Btn/Level_Up"));
        (button.Face, button.cost!.Active) = (Theme.Confirm, price is not null);
        if (price is not null)
            button.cost.SetData(price);
        button.SetEnable(price is not null && DataManager.Instance.HasCost(price));
    }

    /// <summary>Offers what is next for a costume piece: a level, a limit break, or nothing.</summary>
    public static void OfferLevel(this ButtonUtil button, CostumeList.Data piece)
    {
        button.OfferLevel(piece.IsAtCap ? null : CostItem.Data.Cost(Chart.CostType.EquipMTL, piece.GetLevelupPrice()));
        if (piece.IsAtCap && piece.limit < piece.maxLimit)
            button.OfferLimitBreak();
    }

    /// <summary>Turns a level button into the way to the limit break that has to come first.</summary>
    public static void OfferLimitBreak(this ButtonUtil button)
    {
        button.SetText(TextManager.Get("Skill/Limit/Btn/Limit"));
        (button.Face, button.cost!.Active) = (Theme.Magic, false);
        button.Enable();
    }
}
