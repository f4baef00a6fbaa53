/*
 * Compares the six public ids with the outfit last applied on each step, and dresses the figure
 * again only when one differs. Several ids changed between two steps therefore cost one change of
 * skin.
 */
namespace Everwick.Game;

/// <summary>Keeps a figure on the field dressed in whatever its six ids say.</summary>
public sealed class CostumeSetter(Figure skeleton) : Node
{
    public int weaponId;
    public int AvatarId;
    public int avatarLimit;
    public int costumeIdWeapon;
    public int costumeIdHead;
    public int costumeIdBody;

    /// <summary>
    /// Starts with all ids at 0, so the figure is first dressed when some id is something else.
    /// </summary>
    Outfit current;

    protected override void OnStep()
    {
        var wanted = new Outfit(weaponId, AvatarId, avatarLimit, costumeIdWeapon, costumeIdHead, costumeIdBody);
        if (wanted == current)
            return;

        current = wanted;
        Log.Debug(
            $"UpdateSkin {weaponId} | {AvatarId} | {avatarLimit} | " +
            $"{costumeIdWeapon} | {costumeIdHead} | {costumeIdBody}");
        skeleton.SetSkin(wanted);
    }
}
