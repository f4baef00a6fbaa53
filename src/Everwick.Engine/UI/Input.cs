namespace Everwick.Engine;

/// <summary>What the player does in this step, for code that asks rather than listens.</summary>
public static class Input
{
    public static bool BackPressed => World.Current.Input.WasPressed(Key.Back);

    public static bool MenuPressed => World.Current.Input.WasPressed(Key.Menu);

    /// <summary>The pointer is down, or it, a key or the wheel was used in this step.</summary>
    public static bool AnyHeld => World.Current.Input.AnyHeld;

    /// <summary>1 while the mouse button is down, else 0.</summary>
    public static int PointerCount => World.Current.Input.Pointer.IsDown ? 1 : 0;

    /// <summary>A canvas point.</summary>
    public static Vector2 PointerPosition => World.Current.Input.Pointer.Position;
}
