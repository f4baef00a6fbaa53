/*
 * Provides the widgets and button wiring shared by the growth rows. Layout builds them once;
 * derived rows fill them in, choose between the level-up button and the max tile, and call
 * ShowLock with a reason or null. Both the max tile and the lock cover start hidden.
 */
namespace Everwick.Game;

/// <summary>
/// A row of the growth panel: a stat, its level and the button that raises it. The panel does the paying.
/// </summary>
public abstract class GrowthListItem<T> : ListItem<T> where T : class
{
    protected Image iconImage = null!;
    protected Label nameText = null!;
    protected Label levelText = null!;
    protected Label maxLevelText = null!;
    protected Label rateText = null!;
    protected Label statNameText = null!;
    protected StatAbilityListItem statItem = null!;
    protected ButtonUtil buttonObj = null!;
    protected ButtonUtil buttonMaxObj = null!;

    /// <summary>
    /// Covers the whole row and blocks it, so a locked stat cannot be pressed.
    /// </summary>
    Box lockObj = null!;
    Label unlockText = null!;
    LevelupBurst burst = null!;

    protected static DataManager Hub => DataManager.Instance;

    /// <summary>
    /// Runs when a press on the level-up button ends; an override should call the base, or the
    /// level-up is not completed in DataManager.
    /// </summary>
    public virtual void PressComplete() => Hub.CompleteLevelup();

    /// <summary>
    /// Does nothing unless a row has something to say about its cap.
    /// </summary>
    public virtual void ClickMax()
    {
    }

    /// <summary>
    /// Calls that come too soon after the last burst are dropped by the burst itself.
    /// </summary>
    public void LevelupEffect() => burst.Play();

    /// <summary>Covers the row with what opens it; no reason takes the cover off.</summary>
    protected void ShowLock(string? reason) => (lockObj.Active, unlockText.Text) = (reason is not null, reason ?? "");

    protected override Widget Layout()
    {
        // The burst is given the icon because it scales it while playing, besides drawing around
        // it.
        var card = Kit.Card(
            Kit.Tile(Kit.Icon(out iconImage, 96)).With(burst = new(iconImage)),
            Kit.Column(
                Kit.Heading(out nameText).Left(),
                Kit.Row(
                    Kit.Caption(out levelText).Colored(Theme.Gold),
                    Kit.Caption(out maxLevelText).Left(),
                    Kit.Caption(out rateText).Colored(Theme.Sky)),
                Kit.Caption(out statNameText).Colored(Theme.Text).Left().Hidden(),
                Kit.StatValues(out statItem, showAll: true).High(44)).Spaced(2),
            Kit.PriceButton(out buttonObj, "Growth/Btn/Levelup", ClickItem).Wide(256).Named("button_enable"),
            Kit.Pressable(ClickMax, Kit.Tile(Kit.Title("Growth/Btn/Max").Colored(Theme.Gold)).Sized(256, 120))
                .Named("button_max").Hidden().Out(out buttonMaxObj),
            lockObj = Kit.Well(Kit.Symbol("lock"), Kit.Text(out unlockText).Outlined())
                .Tinted(Theme.LockCover).Spaced(4).Covering().Blocking().Hidden());
        // The method is virtual, so the button calls the derived row's version.
        buttonObj.completeCallback = PressComplete;
        return card.Padded(Theme.Gap, 12);
    }
}
