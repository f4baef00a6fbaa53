using Microsoft.Xna.Framework.Graphics;

namespace Everwick;

/// <summary>
/// Tells the framework that the window has no graphics device: the game draws in main memory, and a device would
/// only start a software rasteriser that costs memory and shows nothing.
/// </summary>
sealed class NoGraphicsDevice : IGraphicsDeviceService
{
    public GraphicsDevice GraphicsDevice => null!;

    public event EventHandler<EventArgs>? DeviceCreated { add { } remove { } }

    public event EventHandler<EventArgs>? DeviceDisposing { add { } remove { } }

    public event EventHandler<EventArgs>? DeviceReset { add { } remove { } }

    public event EventHandler<EventArgs>? DeviceResetting { add { } remove { } }
}
