/*
 * Turns a player, a set of ids or the local player's data into an Outfit, and the overload that
 * takes an Outfit does the dressing.
 */
namespace Everwick.Game;

public static partial class ExtensionMethods
{
    /// <summary>Dresses a knight, on the field or in a screen, as the local player.</summary>
    public static void SetSkin(this IShowsSkeleton knight) => knight.SetSkin(Outfit.OfLocalPlayer());

    public static void SetSkin(this IShowsSkeleton knight, User.PlayerData player) => knight.SetSkin(Outfit.Of(player));

    /// <summary>
    /// The costume arguments are set ids, as Outfit holds them, not the costume table ids that
    /// Outfit.Of looks up.
    /// </summary>
    public static void SetSkin(this IShowsSkeleton knight, int weaponId, int avatarId, int avatarLimit,
        int costumeWeaponId, int costumeHeadId, int costumeBodyId) =>
        knight.SetSkin(new Outfit(weaponId, avatarId, avatarLimit, costumeWeaponId, costumeHeadId, costumeBodyId));

    public static void SetSkin(this IShowsSkeleton knight, Outfit outfit)
    {
        var skeleton = knight.Skeleton;
        // Only a widget falls back to the default skin when all ids are 0; on the field even that
        // outfit is composed.
        if (knight is Widget && outfit == default)
            skeleton.SetSkin("default");
        else
            skeleton.SetSkin(outfit.Compose(skeleton.Data, knight is Widget ? "ui" : "battle"));
    }

    /// <summary>
    /// The enum member's own spelling becomes the path, so head with 12 and 3 gives
    /// "head/head_12_3"; renaming a member changes which skin is looked up.
    /// </summary>
    public static string ToSkeletonSlotName(this CharacterPlayer.SkeletonSlot slot, int id, int limit) =>
        $"{slot}/{slot}_{id}_{limit}";
}
