/*
 * Shows one zoom step's number on a button, accented while focused; Layout has to make the button
 * before SetData can write to it.
 */
namespace Everwick.Game;

/// <summary>The button of one zoom step.</summary>
public sealed class OptionCameraZoomListItem : ListItem<OptionCameraZoomList.Data>
{
    ButtonUtil button = null!;

    public override void SetData(OptionCameraZoomList.Data data)
    {
        base.SetData(data);
        button.SetText(data.zoom.ToInvariant());
    }

    public override void Focus(bool focus) => button.Face = focus ? Theme.Accent : Theme.Card;

    protected override Widget Layout() => Kit.Button(out button, ClickItem, Theme.Card).FillX();
}
