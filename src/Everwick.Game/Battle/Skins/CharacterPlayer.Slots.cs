namespace Everwick.Game;

public partial class CharacterPlayer
{
    /// <summary>The families of the hero's skins, spelt as they are in the skins' names.</summary>
    public enum SkeletonSlot
    {
        weapon,
        body,
        body_cos,
        head,
        head_cos,
        horn,
        weapon_cos,
        Max,
    }
}
