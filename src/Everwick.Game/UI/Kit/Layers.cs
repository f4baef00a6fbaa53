namespace Everwick.Game;

/// <summary>The order of the canvases, from back to front.</summary>
public static class Layers
{
    public const int Scene = 0;
    public const int Hud = 10;
    public const int Popups = 100;
    public const int Guide = 110;

    /// <summary>The name of what the finger holds, which the guide's ring and hand must not hide.</summary>
    public const int Tooltip = 120;
}
