namespace Everwick.Game;

/// <summary>
/// A reward that flies across the screens. It is granted once: on arrival, or when it is hidden before that.
/// </summary>
public sealed class EffectCoinDropUI : Effect
{
    const float flyDuration = 1;

    readonly Image icon = new Image().Sized(96).Pinned();
    CostItem.Data costData = new();

    public EffectCoinDropUI()
    {
        duration = flyDuration;
        Add(new Canvas(Layers.Popups + 1).With(icon));
    }

    /// <summary>Flies between two canvas points.</summary>
    public void SetDataPlay(CostItem.Data reward, Vector2 start, Vector2 finish)
    {
        icon.KillTweens();
        (costData, icon.Sprite, icon.Position) = (reward, EffectCoinDrop.IconOf(reward), start);
        icon.MoveTo(finish, flyDuration, Ease.InSine);
        Play();
    }

    protected override void OnComplete() => DataManager.Existing?.ChargeCost(costData);
}
