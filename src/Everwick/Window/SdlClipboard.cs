/*
 * Reads and writes the clipboard through SDL, freeing the native copy only once its text is in a
 * managed string; no text reads as empty.
 */
using System.Runtime.InteropServices;

namespace Everwick;

/// <summary>The desktop's clipboard.</summary>
sealed class SdlClipboard : IClipboard
{
    public string Text
    {
        get
        {
            var copy = Sdl.SDL_GetClipboardText();
            var text = Marshal.PtrToStringUTF8(copy);
            Sdl.SDL_free(copy);
            return text ?? "";
        }
        set => _ = Sdl.SDL_SetClipboardText(value);
    }
}
