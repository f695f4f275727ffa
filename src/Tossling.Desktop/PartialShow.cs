using System.Runtime.InteropServices;

namespace Tossling.Desktop;

/// <summary>
/// Shows rectangles of the back buffer on the window without swapping (GLX_MESA_copy_sub_buffer), where the GL is
/// a software one. There the GPU is the processor: a swap after a whole-window copy of the kept frame cost more than
/// drawing a busy frame, while this keeps the frame in the back buffer itself (the copy leaves it as it is), so a
/// frame draws only what changed and shows only that. A hardware GL keeps its swaps (cheap there, and timed to the
/// screen's refresh).
///
/// The X server refuses (BadValue) a rectangle outside the window's buffer as the driver last sized it, and an X
/// error ends the program under Xlib's own handler: rectangles are clipped to the window, and a handler put in front
/// of the one before it takes that one refusal (the frame is then shown whole) and hands every other error on.
/// </summary>
internal sealed unsafe class PartialShow
{
    private const int GlRenderer = 0x1F01;
    private const byte BadValue = 2, ShmPutImage = 3;

    private readonly delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void> _copySubBuffer;
    private readonly delegate* unmanaged[Cdecl]<IntPtr> _currentDisplay, _currentDrawable;

    private static delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> _previousHandler;
    private static int _shmOpcode = -1;
    private static volatile bool _refused;

    private PartialShow(IntPtr copy, IntPtr display, IntPtr drawable)
    {
        _copySubBuffer = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int, int, int, int, void>)copy;
        _currentDisplay = (delegate* unmanaged[Cdecl]<IntPtr>)display;
        _currentDrawable = (delegate* unmanaged[Cdecl]<IntPtr>)drawable;
    }

    /// <summary>Whether the software renderers' names hold this one (Mesa's llvmpipe, softpipe, swrast).</summary>
    internal static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) ||
            renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) ||
            renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    /// <summary>The partial show for the GLX context current on this thread (the window's), or null: not X, no
    /// GLX context, a hardware GL, or a driver without the extension.</summary>
    public static PartialShow? TryFind()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        try
        {
            if (ScreenDriver.Loaded("libGL.so.1") is not { } gl || ScreenDriver.Loaded("libX11.so.6") is not { } x11) return null;
            IntPtr display = Export(gl, "glXGetCurrentDisplay"), drawable = Export(gl, "glXGetCurrentDrawable"),
                getString = Export(gl, "glGetString"), getProc = Export(gl, "glXGetProcAddressARB"),
                queryExtension = Export(x11, "XQueryExtension"), setHandler = Export(x11, "XSetErrorHandler");
            if (display == 0 || drawable == 0 || getString == 0 || getProc == 0 || queryExtension == 0 || setHandler == 0) return null;
            var list = ScreenDriver.GlxExtensions(gl, out var dpy);
            if (list is null) return null;
            var renderer = Marshal.PtrToStringAnsi(((delegate* unmanaged[Cdecl]<int, IntPtr>)getString)(GlRenderer));
            if (!IsSoftware(renderer) || !ScreenDriver.Names(list, "GLX_MESA_copy_sub_buffer")) return null;
            var name = "glXCopySubBufferMESA\0"u8;
            IntPtr copy;
            fixed (byte* p = name) copy = ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)getProc)(p);
            if (copy == 0) return null;
            InstallHandler(dpy, queryExtension, setHandler);
            return new PartialShow(copy, display, drawable);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or BadImageFormatException)
        {
            return null;
        }
    }

    private static IntPtr Export(IntPtr lib, string name) => ScreenDriver.Export(lib, name);

    private static void InstallHandler(IntPtr dpy, IntPtr queryExtension, IntPtr setHandler)
    {
        if (_shmOpcode >= 0) return;
        int major, firstEvent, firstError;
        var name = "MIT-SHM\0"u8;
        fixed (byte* p = name)
            _shmOpcode = ((delegate* unmanaged[Cdecl]<IntPtr, byte*, int*, int*, int*, int>)queryExtension)(dpy, p, &major, &firstEvent, &firstError) != 0 ? major : 0;
        delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int> mine = &OnXError;
        _previousHandler = ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>, delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>>)setHandler)(mine);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static int OnXError(IntPtr display, XErrorEvent* e)
    {
        if (_shmOpcode > 0 && e->RequestCode == _shmOpcode && e->MinorCode == ShmPutImage && e->ErrorCode == BadValue)
        {
            _refused = true;
            return 0;
        }
        return _previousHandler != null ? _previousHandler(display, e) : 0;
    }

    /// <summary>Whether the X server refused a rectangle since the last call (the window then needs showing whole).</summary>
    public static bool TakeRefused()
    {
        if (!_refused) return false;
        _refused = false;
        return true;
    }

    /// <summary>Shows one rectangle (window pixels from the top left) of a window <paramref name="width"/> ×
    /// <paramref name="height"/> pixels, clipped to it.</summary>
    public void Show(PixelRect r, int width, int height)
    {
        int left = Math.Max(0, r.Left), top = Math.Max(0, r.Top), right = Math.Min(width, r.Right), bottom = Math.Min(height, r.Bottom);
        if (right <= left || bottom <= top) return;
        var dpy = _currentDisplay();
        var drawable = _currentDrawable();
        if (dpy == IntPtr.Zero || drawable == IntPtr.Zero) return;
        // GL counts rows from the bottom.
        _copySubBuffer(dpy, drawable, left, height - bottom, right - left, bottom - top);
    }
}
