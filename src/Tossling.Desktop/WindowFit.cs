using System.Runtime.InteropServices;

namespace Tossling.Desktop;

/// <summary>
/// The size a window takes on a display: the chosen size, made smaller (keeping its shape) where the display,
/// less the window manager's frame around it, has not that much room; and where to put it so that it is centred.
/// </summary>
public static class WindowFit
{
    /// <summary>The frame's thickness on each side of the client area, in pixels.</summary>
    public readonly record struct Frame(int Left, int Top, int Right, int Bottom);

    public static (int Width, int Height) Size(int width, int height, int displayWidth, int displayHeight, Frame frame)
    {
        var roomW = Math.Max(1, displayWidth - frame.Left - frame.Right);
        var roomH = Math.Max(1, displayHeight - frame.Top - frame.Bottom);
        if (width <= roomW && height <= roomH) return (Math.Max(1, width), Math.Max(1, height));
        var k = Math.Min(roomW / (double)width, roomH / (double)height);
        return (Math.Max(1, (int)(width * k)), Math.Max(1, (int)(height * k)));
    }

    /// <summary>The client area's top-left corner that centres the framed window on the display.</summary>
    public static (int X, int Y) Centred(int width, int height, int displayWidth, int displayHeight, Frame frame) =>
        (Math.Max(frame.Left, frame.Left + (displayWidth - frame.Left - frame.Right - width) / 2),
         Math.Max(frame.Top, frame.Top + (displayHeight - frame.Top - frame.Bottom - height) / 2));

    /// <summary>How the host shows a window mode.</summary>
    public enum Shown
    {
        /// <summary>A framed window of the chosen size.</summary>
        Window,
        /// <summary>The window manager's full-screen window.</summary>
        ManagedFullScreen,
        /// <summary>Full screen with a change of the display's mode.</summary>
        ModeSwitch,
        /// <summary>A borderless window over the whole display.</summary>
        BorderlessOverDisplay,
    }

    /// <summary>How <paramref name="mode"/> is shown, with or without a window manager. Without one neither kind of
    /// full screen is asked of the X server: a request for a full-screen window goes unanswered, and a mode switch
    /// leaves the window at its old place and size and the game's frames never reach the screen.</summary>
    public static Shown HowShown(Tossling.Engine.FullScreenMode mode, bool windowManager) => mode switch
    {
        Tossling.Engine.FullScreenMode.Windowed => Shown.Window,
        _ when !windowManager => Shown.BorderlessOverDisplay,
        Tossling.Engine.FullScreenMode.FullScreen => Shown.ModeSwitch,
        _ => Shown.ManagedFullScreen,
    };

    private static IntPtr _bordersSize = IntPtr.Zero;
    private static bool _looked;

    /// <summary>The window manager's frame around a window (SDL's window handle), or none when it has none or
    /// cannot say (no window manager).</summary>
    public static unsafe Frame FrameOf(IntPtr sdlWindow)
    {
        if (!_looked)
        {
            _looked = true;
            foreach (var name in SdlMouseEvents.LibraryNames())
                if (NativeLibrary.TryLoad(name, typeof(Microsoft.Xna.Framework.Game).Assembly, null, out var handle) &&
                    NativeLibrary.TryGetExport(handle, "SDL_GetWindowBordersSize", out _bordersSize))
                    break;
        }
        if (_bordersSize == IntPtr.Zero || sdlWindow == IntPtr.Zero) return default;
        int top = 0, left = 0, bottom = 0, right = 0;
        var ok = ((delegate* unmanaged[Cdecl]<IntPtr, int*, int*, int*, int*, int>)_bordersSize)(sdlWindow, &top, &left, &bottom, &right);
        return ok == 0 ? new Frame(Math.Max(0, left), Math.Max(0, top), Math.Max(0, right), Math.Max(0, bottom)) : default;
    }
}
