namespace Everwick.Game;

/// <summary>Another player's public profile, from a chat line, a friend row or a place on a board.</summary>
public sealed class PopupChatProfile : Popup
{
    readonly ProfileCard card = new(ofAnother: true);

    public User.PlayerData? profile { get; private set; }

    /// <param name="nickname">The service's word for the player's name, which outweighs what the profile says.</param>
    public void SetData(User.PlayerData player, string? nickname = null)
    {
        profile = player;
        var hub = DataManager.Instance;
        card.Figure.SetSkin(player);
        card.ShowHeader(nickname is { Length: > 0 } ? nickname : player.nickname, player.BattleScore, player.BattleScoreRank, player.Stage);
        card.ShowGear(
            hub.GetProfileEquipment(player, EquipmentList.Type.Weapon),
            hub.GetProfileEquipment(player, EquipmentList.Type.Core),
            hub.GetProfileEquipment(player, EquipmentList.Type.Ring),
            hub.GetProfileSpirit(player));
        card.ShowCostumes(
            hub.GetProfileCostume(player, Chart.CostumeParts.Weapon),
            hub.GetProfileCostume(player, Chart.CostumeParts.Head),
            hub.GetProfileCostume(player, Chart.CostumeParts.Body));
        card.ShowSkills(hub.GetProfileSkills(player));
        card.ShowOptions(hub.GetProfileOptions(player));
        card.ShowKnightParts(KnightPart(player, 0), KnightPart(player, 1), KnightPart(player, 2));
    }

    /// <summary>None for an empty slot, a profile with fewer slots, or a part that the tables don't know.</summary>
    static KnightPartsList.Data? KnightPart(User.PlayerData player, int slot)
    {
        if (player.KnightParts.Length < 3 || player.KnightParts[slot] is not { id: > 0 } part)
            return null;

        return new(part);
    }

    protected override Widget Layout() => Kit.Dialog("Profile/Title", Close, card);
}
