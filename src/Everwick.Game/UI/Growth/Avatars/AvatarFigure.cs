namespace Everwick.Game;

/// <summary>The hero as one step of an avatar, with its own weapon and without costumes.</summary>
public sealed class AvatarFigure() : FigureView("Figures/hero")
{
    Outfit outfit;

    /// <param name="step">From 1.</param>
    public void Wear(AvatarList.Data avatar, int step)
    {
        var weapon = DataManager.Instance.GetEquipData(EquipmentList.Type.Weapon)?.id ?? 0;
        var wanted = new Outfit(weapon, avatar.id, step, 0, 0, 0);
        if (wanted != outfit)
            this.SetSkin(outfit = wanted);
    }

    public void Pose(string clip)
    {
        if (Track.Current?.Name != clip)
            Track.Set(clip, loop: true);
    }
}
