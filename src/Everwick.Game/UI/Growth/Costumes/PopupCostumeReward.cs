namespace Everwick.Game;

/// <summary>Shows what composing has made, over the dialog in which it was made.</summary>
public sealed class PopupCostumeReward : PopupReward
{
    protected override float OpeningSeconds => 0;

    public override int PopupCount() => 1;
}
