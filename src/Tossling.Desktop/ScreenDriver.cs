using System.Runtime.InteropServices;

namespace Tossling.Desktop;

/// <summary>
/// The back buffer's age as the GL driver under the window tells it (EGL_EXT_buffer_age, GLX_EXT_buffer_age): how
/// many swaps ago it held the picture it holds now, 1 for the frame shown last, 0 when its contents are undefined.
/// The driver is asked only where its extension list names it (asking a driver that does not know the question is
/// an X error, which ends the program). Found on the context current on the calling thread (the window's); null on
/// other platforms or without the extension (Mesa's software driver under Xvfb has none).
/// </summary>
internal sealed unsafe class ScreenDriver
{
    private const int EglBufferAgeExt = 0x313D, EglDraw = 0x3059, EglExtensions = 0x3055;
    private const int GlxBackBufferAgeExt = 0x20F4;

    private delegate* unmanaged[Cdecl]<IntPtr> _currentDisplay;
    private delegate* unmanaged[Cdecl]<IntPtr> _glxCurrentDrawable;
    private delegate* unmanaged[Cdecl]<int, IntPtr> _eglCurrentSurface;
    private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int> _eglQuerySurface;
    private delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, uint*, void> _glxQueryDrawable;

    private ScreenDriver() { }

    /// <summary>The extensions found, for the log.</summary>
    public string Extensions { get; private set; } = "";


    public static ScreenDriver? TryFind()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            var found = Loaded("libEGL.so.1") is { } egl ? Egl(egl) : null;
            found ??= Loaded("libGL.so.1") is { } gl ? Glx(gl) : null;
            return found;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    // Only a library the process already uses can hold the window's context.
    internal static IntPtr? Loaded(string name) => NativeLibrary.TryLoad(name, out var handle) ? handle : null;

    internal static IntPtr Export(IntPtr lib, string name) => NativeLibrary.TryGetExport(lib, name, out var f) ? f : IntPtr.Zero;

    private static ScreenDriver? Egl(IntPtr egl)
    {
        IntPtr current = Export(egl, "eglGetCurrentContext"), display = Export(egl, "eglGetCurrentDisplay"),
            surface = Export(egl, "eglGetCurrentSurface"), query = Export(egl, "eglQuerySurface"), strings = Export(egl, "eglQueryString");
        if (current == 0 || display == 0 || surface == 0 || query == 0 || strings == 0) return null;
        if (((delegate* unmanaged[Cdecl]<IntPtr>)current)() == IntPtr.Zero) return null;
        var dpy = ((delegate* unmanaged[Cdecl]<IntPtr>)display)();
        var list = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)strings)(dpy, EglExtensions));
        if (!Names(list, "EGL_EXT_buffer_age")) return null;
        return new ScreenDriver
        {
            Extensions = "EGL_EXT_buffer_age",
            _currentDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)display,
            _eglCurrentSurface = (delegate* unmanaged[Cdecl]<int, IntPtr>)surface,
            _eglQuerySurface = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int*, int>)query,
        };
    }

    private static ScreenDriver? Glx(IntPtr gl)
    {
        IntPtr drawable = Export(gl, "glXGetCurrentDrawable"), q = Export(gl, "glXQueryDrawable");
        if (drawable == 0 || q == 0 || !Names(GlxExtensions(gl, out _), "GLX_EXT_buffer_age")) return null;
        return new ScreenDriver
        {
            Extensions = "GLX_EXT_buffer_age",
            _currentDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)Export(gl, "glXGetCurrentDisplay"),
            _glxCurrentDrawable = (delegate* unmanaged[Cdecl]<IntPtr>)drawable,
            _glxQueryDrawable = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, uint*, void>)q,
        };
    }

    /// <summary>The GLX extensions of the default screen, with the display of the GLX context current on this
    /// thread; null where none is current.</summary>
    internal static string? GlxExtensions(IntPtr gl, out IntPtr dpy)
    {
        dpy = IntPtr.Zero;
        IntPtr current = Export(gl, "glXGetCurrentContext"), display = Export(gl, "glXGetCurrentDisplay"),
            strings = Export(gl, "glXQueryExtensionsString");
        if (current == 0 || display == 0 || strings == 0) return null;
        if (((delegate* unmanaged[Cdecl]<IntPtr>)current)() == IntPtr.Zero) return null;
        dpy = ((delegate* unmanaged[Cdecl]<IntPtr>)display)();
        if (dpy == IntPtr.Zero) return null;
        var screen = Loaded("libX11.so.6") is { } x11 && Export(x11, "XDefaultScreen") is var ds && ds != 0
            ? ((delegate* unmanaged[Cdecl]<IntPtr, int>)ds)(dpy) : 0;
        return Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr>)strings)(dpy, screen));
    }

    /// <summary>Whether a space-separated extension list holds a name, whole.</summary>
    internal static bool Names(string? list, string name)
    {
        if (string.IsNullOrEmpty(list)) return false;
        foreach (var part in list.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            if (part == name) return true;
        return false;
    }

    /// <summary>The current back buffer's age (0: undefined contents, or the driver does not tell).</summary>
    public int Age()
    {
        var dpy = _currentDisplay();
        if (dpy == IntPtr.Zero) return 0;
        if (_eglQuerySurface != null)
        {
            var surface = _eglCurrentSurface(EglDraw);
            int age;
            return surface != IntPtr.Zero && _eglQuerySurface(dpy, surface, EglBufferAgeExt, &age) != 0 ? Math.Max(0, age) : 0;
        }
        if (_glxQueryDrawable != null)
        {
            var drawable = _glxCurrentDrawable();
            if (drawable == IntPtr.Zero) return 0;
            uint age = 0;
            _glxQueryDrawable(dpy, drawable, GlxBackBufferAgeExt, &age);
            return (int)Math.Min(age, 1000u);
        }
        return 0;
    }
}
