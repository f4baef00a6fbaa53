namespace Everwick.Game;

// The raid shop tab: the raid's packages, and goods for knight steel.
partial class PopupRaid
{
    // TODO: list the raid packages and the knight steel goods, once the game has its shop rows.
    void InitShop() => tab.buttons.Find(button => button.Name == $"tab_{ShopTab}")!.Active = false;

    void UpdateShop()
    {
    }
}
