namespace Everwick.Tools;

public static class EventShortcuts
{
    /// <summary>Opens the running season event on one of its tabs, as the event column does.</summary>
    public static Player OpenEvent(this Player player, int tab)
    {
        var id = player.Data.GetActivateEventId();
        player.Popups.Open<PopupEvent>(popup =>
        {
            popup.SetEventId(id);
            popup.ClickTab(tab);
        });
        player.Wait(0.5);
        return player;
    }
}
