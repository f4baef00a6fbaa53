namespace Everwick.Game;

// The shop tab: what the event's coin buys, and the bonuses of the event's costume set.
partial class PopupEvent
{
    string ShowShop()
    {
        productList.UpdateList(Hub.GetEventShopDatas(eventId));
        costumeSetAbilityList.UpdateList(Hub.GetEventCostumeSetLines(eventId));
        return "/Title/Event_Shop";
    }
}
