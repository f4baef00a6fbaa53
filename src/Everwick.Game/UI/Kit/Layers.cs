namespace Everwick.Game;

/// <summary>The order of the canvases, from back to front.</summary>
public static class Layers
{
    public const int Scene = 0;
    public const int Hud = 10;
    public const int Popups = 100;
    public const int Guide = 110;
}
