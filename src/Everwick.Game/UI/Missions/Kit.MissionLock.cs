namespace Everwick.Game;

partial class Kit
{
    /// <summary>Takes the place of a mission's way there while what it asks for is still closed: a padlock and why.</summary>
    public static Widget MissionLock(out Label unlockText) =>
        Well(Symbol("lock", 36), Caption(out unlockText).Colored(Theme.Text).Wrapped())
            .Flowing(Flow.Row).Padded(12, 0).Spaced(8).Sized(280, 88).Named("mission_lock").Hidden();
}
