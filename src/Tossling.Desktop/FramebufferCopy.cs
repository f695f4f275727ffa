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
    private const int GlFramebuffer = 0x8D40, GlColorAttachment0 = 0x8CE0, GlFramebufferComplete = 0x8CD5;
    private const int GlTexture2D = 0x0DE1, GlTextureBinding2D = 0x8069, GlRgba = 0x1908, GlBgra = 0x80E1, GlUnsignedByte = 0x1401;
    private const int GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800;

    private readonly delegate* unmanaged[Cdecl]<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged[Cdecl]<int, int, void> _bindFramebuffer;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void> _blitFramebuffer;
    private readonly delegate* unmanaged[Cdecl]<int, byte> _isEnabled;
    private readonly delegate* unmanaged[Cdecl]<int, void> _enable, _disable;
    private readonly delegate* unmanaged[Cdecl]<int> _getError;
    private readonly delegate* unmanaged[Cdecl]<int, int*, void> _genTextures, _genFramebuffers, _deleteTextures, _deleteFramebuffers;
    private readonly delegate* unmanaged[Cdecl]<int, int, void> _bindTexture;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, void> _texParameteri;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void> _texImage2D;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, int, void> _framebufferTexture2D;
    private readonly delegate* unmanaged[Cdecl]<int, int> _checkFramebufferStatus;
    private readonly delegate* unmanaged[Cdecl]<int, int, int, int, void> _viewport;

    private FramebufferCopy(Func<string, IntPtr> proc)
    {
        _getIntegerv = (delegate* unmanaged[Cdecl]<int, int*, void>)proc("glGetIntegerv");
        _bindFramebuffer = (delegate* unmanaged[Cdecl]<int, int, void>)proc("glBindFramebuffer");
        _blitFramebuffer = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, int, int, void>)proc("glBlitFramebuffer");
        _isEnabled = (delegate* unmanaged[Cdecl]<int, byte>)proc("glIsEnabled");
        _enable = (delegate* unmanaged[Cdecl]<int, void>)proc("glEnable");
        _disable = (delegate* unmanaged[Cdecl]<int, void>)proc("glDisable");
        _getError = (delegate* unmanaged[Cdecl]<int>)proc("glGetError");
        _genTextures = (delegate* unmanaged[Cdecl]<int, int*, void>)proc("glGenTextures");
        _genFramebuffers = (delegate* unmanaged[Cdecl]<int, int*, void>)proc("glGenFramebuffers");
        _deleteTextures = (delegate* unmanaged[Cdecl]<int, int*, void>)proc("glDeleteTextures");
        _deleteFramebuffers = (delegate* unmanaged[Cdecl]<int, int*, void>)proc("glDeleteFramebuffers");
        _bindTexture = (delegate* unmanaged[Cdecl]<int, int, void>)proc("glBindTexture");
        _texParameteri = (delegate* unmanaged[Cdecl]<int, int, int, void>)proc("glTexParameteri");
        _texImage2D = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, void*, void>)proc("glTexImage2D");
        _framebufferTexture2D = (delegate* unmanaged[Cdecl]<int, int, int, int, int, void>)proc("glFramebufferTexture2D");
        _checkFramebufferStatus = (delegate* unmanaged[Cdecl]<int, int>)proc("glCheckFramebufferStatus");
        _viewport = (delegate* unmanaged[Cdecl]<int, int, int, int, void>)proc("glViewport");
    }

    /// <summary>Whether pictures of the window's own layout can be made to copy from (see <see cref="MakeSource"/>).</summary>
    public bool MakesSources => _genTextures != null && _genFramebuffers != null && _deleteTextures != null &&
        _deleteFramebuffers != null && _bindTexture != null && _texParameteri != null && _texImage2D != null &&
        _framebufferTexture2D != null && _checkFramebufferStatus != null && _viewport != null;

    /// <summary>Makes a picture to draw into and copy from: a texture with a framebuffer of its own, its pixels laid
    /// out as a software GL keeps the window's (blue, green, red, alpha), so that copying from it onto the window
    /// can be a plain copy of memory rows. False when the GL refuses it. The GL's bindings are left as they were.</summary>
    public bool MakeSource(int width, int height, out CopySource source)
    {
        source = default;
        if (!MakesSources) return false;
        DrainErrors();
        int textureWas, framebufferWas, texture, framebuffer;
        _getIntegerv(GlTextureBinding2D, &textureWas);
        _getIntegerv(GlFramebufferBinding, &framebufferWas);
        _genTextures(1, &texture);
        _bindTexture(GlTexture2D, texture);
        _texParameteri(GlTexture2D, GlTextureMinFilter, GlNearest);
        _texParameteri(GlTexture2D, GlTextureMagFilter, GlNearest);
        // An unsized format with the data's own order: the GL picks the layout that matches the data.
        _texImage2D(GlTexture2D, 0, GlRgba, width, height, 0, GlBgra, GlUnsignedByte, null);
        _genFramebuffers(1, &framebuffer);
        _bindFramebuffer(GlFramebuffer, framebuffer);
        _framebufferTexture2D(GlFramebuffer, GlColorAttachment0, GlTexture2D, texture, 0);
        var complete = _checkFramebufferStatus(GlFramebuffer) == GlFramebufferComplete;
        _bindFramebuffer(GlFramebuffer, framebufferWas);
        _bindTexture(GlTexture2D, textureWas);
        source = new CopySource(texture, framebuffer, width, height);
        if (complete && _getError() == 0) return true;
        Delete(source);
        source = default;
        return false;
    }

    /// <summary>Frees a picture made by <see cref="MakeSource"/>.</summary>
    public void Delete(in CopySource source)
    {
        int texture = source.Texture, framebuffer = source.Framebuffer;
        if (framebuffer != 0) _deleteFramebuffers(1, &framebuffer);
        if (texture != 0) _deleteTextures(1, &texture);
    }

    /// <summary>Makes a picture of <see cref="MakeSource"/> the target of the draws that follow, over its whole size
    /// (its first row at the bottom of the GL's coordinates); <see cref="EndDrawingInto"/> makes the window's back
    /// buffer the target again.</summary>
    public void BeginDrawingInto(in CopySource source)
    {
        _bindFramebuffer(GlFramebuffer, source.Framebuffer);
        _viewport(0, 0, source.Width, source.Height);
    }

    public void EndDrawingInto() => _bindFramebuffer(GlFramebuffer, 0);

    /// <summary>Copies a rectangle of a picture of <see cref="MakeSource"/> (its rows counted from its first, which
    /// <see cref="BeginDrawingInto"/> draws at the bottom) onto the window's back buffer, its first row at the top
    /// of the place given (window pixels from the top left): the rows run the same way in memory, so nothing is
    /// turned over. Between <see cref="Begin"/> (with the picture's framebuffer) and <see cref="End"/>.</summary>
    public void CopyFrom(int sourceX, int sourceY, PixelRect to, int windowHeight)
    {
        if (to.IsEmpty) return;
        int w = to.Right - to.Left, h = to.Bottom - to.Top;
        _blitFramebuffer(sourceX, sourceY + h, sourceX + w, sourceY, to.Left, windowHeight - to.Bottom, to.Right, windowHeight - to.Top, GlColorBufferBit, GlNearest);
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
        DrainErrors();
        _scissorWas = _isEnabled(GlScissorTest) != 0;
        // The scissor test would clip the copy.
        if (_scissorWas) _disable(GlScissorTest);
        _bindFramebuffer(GlReadFramebuffer, source);
        _bindFramebuffer(GlDrawFramebuffer, 0);
    }

    private bool _scissorWas;

    // Errors left from before are not what follows.
    private void DrainErrors()
    {
        for (var i = 0; i < 8 && _getError() != 0; i++) { }
    }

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

/// <summary>A texture and the framebuffer that draws into it, of a size, made by <see cref="FramebufferCopy.MakeSource"/>.</summary>
internal readonly record struct CopySource(int Texture, int Framebuffer, int Width, int Height);
