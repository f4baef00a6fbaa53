namespace Everwick.Game;

/// <summary>The camera's zoom steps in a line, from near to far.</summary>
public sealed class OptionCameraZoomList()
    : CustomList<OptionCameraZoomList.Data>(() => new OptionCameraZoomListItem(), columns: 0)
{
    /// <summary>A step, counted from 1.</summary>
    public sealed record Data(int zoom);
}
