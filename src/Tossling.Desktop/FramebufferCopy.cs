using System.Runtime.InteropServices;

namespace Tossling.Desktop;

/// <summary>
/// Copies rectangles of the kept frame's texture to the window's back buffer with the GL's own framebuffer copy
/// (glBlitFramebuffer), row for row and unscaled, which a driver can do as a plain copy of memory; drawing the
/// texture as a quad runs a shader for every pixel (under a software GL that copy was most of a busy frame).
/// The functions come from the GL context current on the window's thread, through SDL; without them (or after a
/// GL error) the renderer draws the quad instead.
/// </summary>
internal sealed unsafe class FramebufferCopy
{
    private const int GlFramebufferBinding = 0x8CA6, GlReadFramebuffer = 0x8CA8, GlDrawFramebuffer = 0x8CA9;
    private const int GlScissorTest = 0x0C11, GlColorBufferBit = 0x4000, GlNearest = 0x2600;

    private readonly delegate* unmanaged[Cdecl]<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged[Cdecl]<int, int, void> _bindFramebuffer;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    private readonly delegate* unmanaged[Cdecl]<int, byte> _isEnabled;
    private readonly delegate* unmanaged[Cdecl]<int, void> _enable, _disable;
    private readonly delegate* unmanaged[Cdecl]<int> _getError;

    private FramebufferCopy(Func<string, IntPtr> proc)
    {
        _getIntegerv = (delegate* unmanaged[Cdecl]<int, int*, void>)proc("glGetIntegerv");
        _bindFramebuffer = (delegate* unmanaged[Cdecl]<int, int, void>)proc("glBindFramebuffer");
        _blitFramebuffer = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void>)proc("glBlitFramebuffer");
        _isEnabled = (delegate* unmanaged[Cdecl]<int, byte>)proc("glIsEnabled");
        _enable = (delegate* unmanaged[Cdecl]<int, void>)proc("glEnable");
        _disable = (delegate* unmanaged[Cdecl]<int, void>)proc("glDisable");
        _getError = (delegate* unmanaged[Cdecl]<int>)proc("glGetError");
    }

    private bool Complete => _getIntegerv != null && _bindFramebuffer != null && _blitFramebuffer != null &&
        _isEnabled != null && _enable != null && _disable != null && _getError != null;

    /// <summary>The copy through the SDL library the window runs on, or null where it is out of reach.</summary>
    public static FramebufferCopy? TryCreate()
    {
        try
        {
            var sdl = SdlMouseEvents.LoadSdl();
            if (sdl == IntPtr.Zero || !NativeLibrary.TryGetExport(sdl, "SDL_GL_GetProcAddress", out var get)) return null;
            var getProc = (delegate* unmanaged[Cdecl]<byte*, IntPtr>)get;
            IntPtr Proc(string name)
            {
                var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
                fixed (byte* p = bytes) return getProc(p);
            }
            var copy = new FramebufferCopy(Proc);
            return copy.Complete ? copy : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
    }

    /// <summary>The framebuffer bound now (the kept texture's, while it is the render target).</summary>
    public int BoundFramebuffer()
    {
        int fbo;
        _getIntegerv(GlFramebufferBinding, &fbo);
        return fbo;
    }

    /// <summary>Starts copying from a framebuffer to the window's back buffer (the default framebuffer, bound now).</summary>
    public void Begin(int source)
    {
        // Errors left from before are not this copy's.
        for (var i = 0; i < 8 && _getError() != 0; i++) { }
        _scissorWas = _isEnabled(GlScissorTest) != 0;
        // The scissor test would clip the copy.
        if (_scissorWas) _disable(GlScissorTest);
        _bindFramebuffer(GlReadFramebuffer, source);
        _bindFramebuffer(GlDrawFramebuffer, 0);
    }

    private bool _scissorWas;

    /// <summary>Copies one rectangle (window pixels from the top left) to the same place.</summary>
    public void Copy(PixelRect r, int windowHeight)
    {
        if (r.IsEmpty) return;
        int y0 = windowHeight - r.Bottom, y1 = windowHeight - r.Top;
        _blitFramebuffer(r.Left, y0, r.Right, y1, r.Left, y0, r.Right, y1, GlColorBufferBit, GlNearest);
    }

    /// <summary>Ends the copies, the default framebuffer bound again as the graphics library left it; false when
    /// the GL refused them.</summary>
    public bool End()
    {
        _bindFramebuffer(GlReadFramebuffer, 0);
        if (_scissorWas) _enable(GlScissorTest);
        return _getError() == 0;
    }
}
