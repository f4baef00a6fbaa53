/*
 * Registers a native event watch that turns SDL's mouse, key, text and window events into calls on
 * the world's input. SDL calls the static Watch, which finds its instance through a GCHandle and
 * passes the event to Queue. Queue also raises HadInput or WasUncovered, which stay set until the
 * reader clears them. Update is to be called regularly, to keep SDL's text input in step with the
 * focus, and Dispose must run before the instance is given up.
 */
using System.Numerics;
using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>
/// Hands the window's events to the world as they come. Polling the mouse instead would lose short clicks.
/// </summary>
sealed unsafe class SdlInput : IDisposable
{
    const int LeftButton = 1;
    /// <summary>
    /// SDL sets this bit in the code of a key that has no character and puts the scancode below it:
    /// the right arrow, 79, arrives as 0x4000004F.
    /// </summary>
    const int Scancode = 1 << 30;
    const int ControlOrCommand = 0x0CC0;

    readonly World world;
    readonly nint window;
    /// <summary>
    /// Keeps this object alive while SDL knows of it. Not readonly, since Free would then work on a
    /// copy of the struct.
    /// </summary>
    GCHandle self;
    /// <summary>
    /// Null until the first Update, which equals neither true nor false, so that call sets SDL's
    /// state whatever it was.
    /// </summary>
    bool? isTyping;

    public SdlInput(World world, nint window)
    {
        (this.world, this.window, self) = (world, window, GCHandle.Alloc(this));
        Sdl.SDL_AddEventWatch(&Watch, GCHandle.ToIntPtr(self));
    }

    /// <summary>Whether the player did anything in the window since this was last cleared.</summary>
    public bool HadInput { get; set; }

    /// <summary>
    /// Whether the display may have lost what the window showed since this was last cleared: it was shown, uncovered
    /// or resized.
    /// </summary>
    public bool WasUncovered { get; set; }

    /// <summary>Lets an input method take the keyboard only while a text field has it.</summary>
    public void Update()
    {
        if (isTyping == world.Input.Focus is not null)
            return;

        isTyping = world.Input.Focus is not null;
        if (isTyping.Value)
            Sdl.SDL_StartTextInput();
        else
            Sdl.SDL_StopTextInput();
    }

    public void Dispose()
    {
        // The watch goes first: an event that came after the handle was freed could no longer find
        // its object.
        Sdl.SDL_DelEventWatch(&Watch, GCHandle.ToIntPtr(self));
        self.Free();
    }

    /// <summary>
    /// Native code calls this, so it has to be static, and no exception may leave it. SDL ignores
    /// what a watch returns.
    /// </summary>
    [UnmanagedCallersOnly]
    static int Watch(nint self, Sdl.Event* received)
    {
        ((SdlInput)GCHandle.FromIntPtr(self).Target!).Queue(received);
        return 0;
    }

    /// <summary>
    /// Escape counts only on its first press, so holding it goes back once; its repeats become
    /// Key.Other. A plain v is Key.Other too, and its letter comes separately as TextInput.
    /// </summary>
    static Key KeyOf(Sdl.Event* key) => key->KeyCode switch
    {
        '\e' when key->IsRepeat == 0 => Key.Back,
        '\r' or (Scancode | 88) => Key.Enter,
        '\b' => Key.Backspace,
        127 => Key.Delete,
        'v' when (key->Modifiers & ControlOrCommand) != 0 => Key.Paste,
        Scancode | 74 => Key.Home,
        Scancode | 77 => Key.End,
        Scancode | 79 => Key.Right,
        Scancode | 80 => Key.Left,
        Scancode | 101 => Key.Menu,
        _ => Key.Other,
    };

    /// <summary>
    /// Cases that break count as the player's input; those that return don't, such as another mouse
    /// button or a window being uncovered.
    /// </summary>
    void Queue(Sdl.Event* received)
    {
        var input = world.Input;
        switch (received->Type)
        {
            case Sdl.EventType.MouseMotion:
                input.PointerMove(PointOf(received));
                break;
            case Sdl.EventType.MouseDown when received->Button == LeftButton:
                input.PointerDown(PointOf(received));
                break;
            case Sdl.EventType.MouseUp when received->Button == LeftButton:
                input.PointerUp(PointOf(received));
                break;
            case Sdl.EventType.MouseWheel:
                input.Wheel(received->WheelY);
                break;
            case Sdl.EventType.KeyDown:
                input.Press(KeyOf(received));
                break;
            case Sdl.EventType.TextInput:
                // The text lies within the event, so it is copied into a string before SDL reuses
                // the memory. The pointer is never null, hence the "!".
                input.Type(Marshal.PtrToStringUTF8((nint)(&received->Text))!);
                break;
            case Sdl.EventType.TextEditing:
                input.Compose(Marshal.PtrToStringUTF8((nint)(&received->Text))!);
                break;
            case Sdl.EventType.Window when received->WindowEvent == Sdl.WindowEvent.FocusGained:
                world.Post(() => world.SetFocused(true));
                break;
            case Sdl.EventType.Window when received->WindowEvent == Sdl.WindowEvent.FocusLost:
                world.Post(() => world.SetFocused(false));
                break;
            case Sdl.EventType.Window when received->WindowEvent is Sdl.WindowEvent.Shown or Sdl.WindowEvent.Exposed
                or Sdl.WindowEvent.Resized or Sdl.WindowEvent.SizeChanged or Sdl.WindowEvent.Maximized
                or Sdl.WindowEvent.Restored:
                WasUncovered = true;
                return;
            default:
                return;
        }

        HadInput = true;
    }

    /// <summary>
    /// Asks for the size at each event, so that a point after a resize is scaled by the new size.
    /// SDL gives the mouse in the same units.
    /// </summary>
    Vector2 PointOf(Sdl.Event* mouse)
    {
        Sdl.SDL_GetWindowSize(window, out var width, out var height);
        return new Viewport(width, height).ToCanvas(new(mouse->X, mouse->Y));
    }
}
