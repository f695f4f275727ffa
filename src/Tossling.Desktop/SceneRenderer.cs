using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Tossling.Engine;
using EngineColor = Tossling.Engine.Color;
using Color = Microsoft.Xna.Framework.Color;
using Vector2 = Microsoft.Xna.Framework.Vector2;

namespace Tossling.Desktop;

/// <summary>
/// Draws a scene in its draw order onto the letterboxed canvas: images (sprite, tint, fill from the left,
/// preserved aspect, 9-slice), raw images (repeating texture rectangles), texts, sliders and dropdowns, then
/// the lists of open dropdowns above everything. Only objects active in hierarchy and enabled components are
/// drawn. Once warm a frame allocates nothing: text layouts are cached per label and redone only when their
/// content, font, size or rectangle changed.
///
/// Under a software GL the area filled decides the frame's cost, so nothing that cannot be seen is drawn:
/// everything below the topmost shown opaque image that covers the whole canvas (and the canvas's own
/// background when there is one), fully transparent, zero-sized and off-canvas images, and the parts of a
/// repeating texture (the board's background) that large opaque pictures drawn later hide. Large opaque pictures
/// are drawn without blending. <see cref="PixelsFilled"/> counts the area drawn in the last frame.
///
/// A frame is first recorded as a list of quads (<see cref="DrawList"/>), then drawn. With <see cref="Retained"/>
/// on, the last frame is kept in a texture and only the places where this frame's quads differ from the last
/// frame's are drawn again (<see cref="DirtyRegion.AddDifferences"/>) before the canvas is copied to the screen
/// (<see cref="PresentPlan"/>: nothing, when nothing changed).
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // The host's own look for widgets the scene gives no image of their own (used when the sprites exist).
    public const string SliderTrackSprite = "ui_slider_track";
    public const string SliderFillSprite = "ui_slider_fill";
    public const string SliderHandleSprite = "ui_slider_handle";
    public const string DropdownSprite = "ui_dropdown";
    public const string DropdownListSprite = "ui_dropdown_list";

    private const int BatchCapacity = 4096;
    private static readonly Color CanvasBackground = new(11, 29, 46);
    private static readonly EngineColor TrackColour = new(0f, 0f, 0f, 0.45f);
    private static readonly EngineColor FillColour = new(0.98f, 0.78f, 0.25f, 1f);
    private static readonly EngineColor HandleColour = new(0.96f, 0.96f, 0.96f, 1f);
    private static readonly EngineColor BoxColour = new(0.09f, 0.16f, 0.24f, 0.95f);
    private static readonly EngineColor RowColour = new(0.12f, 0.2f, 0.3f, 1f);
    private static readonly EngineColor RowHoverColour = new(0.2f, 0.33f, 0.47f, 1f);
    private static readonly EngineColor RowSelectedColour = new(0.16f, 0.27f, 0.4f, 1f);

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    // The frame being drawn, and (when frames are kept) the one drawn before it.
    private DrawList _list;
    private readonly SpriteAtlas _atlas;
    private readonly FontLibrary _fonts;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[4];
    private readonly Dictionary<Text, TextEntry> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<LabelKey, TextBlock> _labels = new();
    // Layouts by what decides them, shared by every label: pooled pop-ups showing the same text at the same size
    // lay it out once, and a label moved under another parent (its size off by a rounding) is not laid out again.
    private readonly Dictionary<LayoutKey, TextBlock> _layouts = new();
    private const int MaxLayouts = 2048;
    private readonly List<Text> _sweep = new();
    private readonly List<Dropdown> _open = new();
    private readonly Func<float, ITextMeasure> _defaultMeasure;
    private Scene? _scene;
    private int _sceneVersion = -1;
    private Letterbox _box;
    private System.Numerics.Vector2 _pointer;
    private bool _batchOpen;
    private BlendState _blend = BlendState.AlphaBlend;
    private Rectangle _canvas;
    private double _filled;
    private int _drawIndex;
    // The largest opaque rectangles drawn above everything else, with their place in the draw order.
    private const int MaxOccluders = 4;
    private readonly RectF[] _occluders = new RectF[MaxOccluders];
    private readonly int[] _occluderIndex = new int[MaxOccluders];
    private int _occluderCount;


    // Covers are matched with this much slack, in window pixels: the canvas area is rounded to whole pixels (the
    // scissor rectangle), so at a window size of another shape a full-canvas picture falls short of it by up to half
    // a pixel at each edge.
    private const float CoverSlack = 0.51f;

    public SceneRenderer(GraphicsDevice device, SpriteAtlas atlas, FontLibrary fonts)
    {
        _device = device;
        // Room for the quads of the busiest frame from the start, so that the batch never grows during play.
        _batch = new SpriteBatch(device, BatchCapacity);
        _list = new DrawList(device, BatchCapacity);
        _previous = new DrawList(device, BatchCapacity);
        _atlas = atlas;
        _fonts = fonts;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _defaultMeasure = size => new FontMeasure(_fonts.Default!, size);
        _age = () => Driver?.Age() ?? 0;
    }

    /// <summary>Dropdowns whose list was drawn in the last frame (the host's input reads them).</summary>
    public IReadOnlyList<Dropdown> OpenDropdowns => _open;

    /// <summary>Window pixels filled in the last frame (every quad's area inside the rectangles drawn, glyphs
    /// included, and the copy of a kept frame to the screen), the debug measure of what a frame costs a software GL.</summary>
    public long PixelsFilled { get; private set; }

    /// <summary>When on, the pixels filled are also summed per object of the draw order (see <see cref="FillByObject"/>),
    /// for the window benchmark's list of what fills the most.</summary>
    public bool ProfileFill { get; set; }

    /// <summary>Draws as a plain program would (the benchmark's yardstick): every shown picture whole, blended,
    /// the canvas background always.</summary>
    public bool Naive { get; set; }

    /// <summary>Pixels filled per draw-order index since profiling was switched on; index -1 (kept at 0 here) is the
    /// canvas's own background.</summary>
    public IEnumerable<KeyValuePair<int, double>> FillByObject
    {
        get
        {
            for (var k = 0; k < _fillByObject.Length; k++)
                if (_fillByObject[k] > 0) yield return new(k - 1, _fillByObject[k]);
        }
    }

    // Made before measuring with room for objects made meanwhile, so that profiling allocates nothing per frame.
    private double[] _fillByObject = Array.Empty<double>();

    public void ClearFillProfile(int objects) => _fillByObject = new double[2 * objects + 64];

    /// <summary>What the renderer keeps for texts: labels seen, layouts, captions and measures (for the benchmark's
    /// long run).</summary>
    public string CacheSizes => $"{_texts.Count} labels, {_layouts.Count} layouts, {_labels.Count} captions, {_measures.Count} measures";

    /// <summary>The canvas's area in window pixels in the last frame.</summary>
    public long CanvasPixels => (long)_canvas.Width * _canvas.Height;

    /// <summary>When on (the default), the frame is kept in a texture of the window's size and only the parts
    /// of it that changed since the last frame are drawn again, then the canvas is copied to the screen; when off
    /// (or in the naive mode), the frame is drawn whole onto the screen.</summary>
    public bool Retained { get; set; } = true;

    /// <summary>Why frames are drawn whole although <see cref="Retained"/> is on (no texture could be made), or null.</summary>
    public string? RetainedProblem { get; private set; }

    /// <summary>Whether the last frame was drawn from the kept texture.</summary>
    public bool LastFrameRetained { get; private set; }

    public void Draw(Scene? scene, Letterbox box, System.Numerics.Vector2 pointer)
    {
        _box = box;
        _pointer = pointer;
        _swapsNow = false;
        var (cx, cy, cw, ch) = box.CanvasPixels;
        _canvas = new Rectangle(cx, cy, cw, ch);
        _filled = 0;
        Record(scene);
        LastFrameRetained = Retained && !Naive && cw > 0 && ch > 0 && (ShowsPartially || EnsureTarget(box));
        if (LastFrameRetained) DrawRetained(scene);
        else
        {
            _device.Clear(Color.Black);
            Replay(CanvasRect);
            _present.DrawnOnBackBuffer();
            // Drawn over the frame kept in the back buffer: unless it is that very frame, the next is drawn whole.
            if (ShowsPartially && !IsKeptFrame(scene)) _redrawAll = true;
        }
        PixelsFilled = (long)Math.Round(_filled);
    }

    // ---- showing the frame ----

    private readonly PresentPlan _present = new();
    private readonly Func<int> _age;

    /// <summary>The GL's framebuffer copy for the kept frame, where it has one (found by the host).</summary>
    public FramebufferCopy? Blit { get; set; }
    private int _targetFramebuffer;

    /// <summary>The partial show of a software GL, where there is one (found by the host): the frame is then kept in
    /// the back buffer itself, which is never swapped, and only the rectangles that changed are shown.</summary>
    public PartialShow? Partial { get; set; }

    /// <summary>Whether the partial show may be used (the host turns it off while frames are timed to the screen's
    /// refresh, which only a swap does).</summary>
    public bool PartialAllowed { get; set; } = true;

    /// <summary>Whether frames are kept in the back buffer and shown by <see cref="ShowPartially"/>, not swapped.</summary>
    public bool ShowsPartially => Partial is not null && PartialAllowed && !Naive;

    /// <summary>Whether the frame drawn last is shown by <see cref="ShowPartially"/> rather than swapped.</summary>
    public bool ShowsPartiallyNow => ShowsPartially && !_swapsNow;

    private bool _swapsNow;

    private static readonly Func<int> KeptBackBuffer = static () => 1;

    /// <summary>Shows what the plan says of the frame kept in the back buffer (everything, for a frame drawn whole).</summary>
    public void ShowPartially()
    {
        if (Partial is not { } show || !_present.Swaps) return;
        int w = _box.WindowWidth, h = _box.WindowHeight;
        if (_present.CopyWhole || _present.Copy.Count == 0) show.Show(new PixelRect(0, 0, w, h), w, h);
        else
        {
            Span<PixelRect> boxes = stackalloc PixelRect[DirtyRegion.MaxRects];
            var n = _present.Copy.Boxes(boxes, ShownBoxes);
            for (var k = 0; k < n; k++) show.Show(boxes[k], w, h);
        }
    }

    /// <summary>At most this many rectangles are shown a frame: each show makes the software GL finish with all its
    /// threads, which costs a busy board more than the X server's copying of the pixels between the changes too
    /// (32 shown a frame: 1.03–1.16 CPU-s a second for the game, 0.11–0.13 for Xvfb; one box: 0.97–1.05 and 0.08–0.10).</summary>
    private const int ShownBoxes = 4;

    /// <summary>The driver's buffer age, where it tells it (found by the host).</summary>
    public ScreenDriver? Driver { get; set; }

    /// <summary>Whether the host hears when the window's picture is lost (<see cref="ScreenLost"/>): only then may a
    /// frame that changed nothing stay unshown.</summary>
    public bool KeepsScreen { get; set; }

    /// <summary>While on, a frame whose only changes are steps of scrolling patterns is not drawn: the window keeps
    /// the frame shown until something else changes, or the host lets the patterns step again.</summary>
    public bool HoldPatternSteps { get; set; }

    /// <summary>Whether the frame drawn last is to be swapped onto the window (false: nothing of it changed).</summary>
    public bool Swaps => _present.Swaps;

    /// <summary>The window's picture was lost (uncovered, shown again, resized): the next frame is shown whole.</summary>
    public void ScreenLost() => _present.ScreenLost();

    /// <summary>The device was reset: the back buffer (where the partial show keeps the frame) may hold anything, so
    /// the next frame is drawn and shown whole.</summary>
    public void BackBufferLost()
    {
        _redrawAll = true;
        _keptWindow = default;
        _present.ScreenLost();
    }

    /// <summary>Makes sure the back buffer holds the frame drawn last, to be read back (a frame that changed nothing
    /// is otherwise not copied there).</summary>
    public void EnsureBackBufferHoldsFrame()
    {
        if (LastFrameRetained && !_keptOnBack && _present.CopyWholeNow()) CopyKeptFrame();
    }

    // Whether the frame just recorded is the one kept (nothing of it differs).
    private bool IsKeptFrame(Scene? scene)
    {
        if (_redrawAll || !_keptOnBack || !ReferenceEquals(scene, _keptScene) || _canvas != _keptCanvas || _box.WindowWidth != _keptWindow.X || _box.WindowHeight != _keptWindow.Y) return false;
        _dirty.Clear();
        _dirty.AddDifferences(_previous, _list);
        var same = _dirty.Count == 0;
        _dirty.Clear();
        return same;
    }

    private PixelRect CanvasRect => new(_canvas.X, _canvas.Y, _canvas.Right, _canvas.Bottom);

    /// <summary>Writes the frame's quads into the draw list, in drawing order, leaving out what cannot be seen.</summary>
    private void Record(Scene? scene)
    {
        _list.Clear(CanvasRect);
        _open.Clear();
        var fromObject = 0;
        var fromComponent = 0;
        _occluderCount = 0;
        var covered = !Naive && scene is not null && FindCover(scene.DrawOrder, out fromObject, out fromComponent);
        _drawIndex = -1;
        _list.Owner = DrawList.OwnerOf(-1, 0);
        _list.Opaque = false;
        if (!covered)
        {
            var white = _atlas.White;
            _list.AddQuad(white.Texture, new Vector2(_canvas.X, _canvas.Y), white.Source,
                new Vector2(_canvas.Width / (float)white.Source.Width, _canvas.Height / (float)white.Source.Height), CanvasBackground);
        }
        if (scene is null) return;
        ForgetStale(scene);
        var order = scene.DrawOrder;
        for (var i = fromObject; i < order.Length; i++)
        {
            var o = order[i];
            if (!o.ActiveInHierarchy) continue;
            _drawIndex = i;
            var comps = o.ComponentList;
            for (var j = i == fromObject ? fromComponent : 0; j < comps.Count; j++)
            {
                var c = comps[j];
                if (!c.Enabled) continue;
                _list.Owner = DrawList.OwnerOf(i, j);
                _list.Opaque = false;
                switch (c)
                {
                    case Image image: DrawImage(o, image); break;
                    case RawImage raw: DrawRaw(o, raw); break;
                    case Text text: DrawText(o, text); break;
                    case Slider slider: DrawSlider(o, slider); break;
                    case Dropdown dropdown: DrawDropdown(o, dropdown); break;
                }
            }
        }
        // The lists of open dropdowns, above everything, each its own owner after the scene's objects.
        for (var i = 0; i < _open.Count; i++)
        {
            _drawIndex = order.Length + i;
            _list.Owner = DrawList.OwnerOf(order.Length + i, 0);
            _list.Opaque = false;
            DrawDropdownList(_open[i]);
        }
    }

    // ---- the kept frame ----

    private RenderTarget2D? _target;
    private DrawList _previous;
    private readonly DirtyRegion _dirty = new();
    private Scene? _keptScene;
    private Rectangle _keptCanvas;
    private bool _redrawAll = true;
    // Whether the kept frame is in the back buffer (the partial show) rather than the texture, and the window's size then.
    private bool _keptOnBack;
    private Point _keptWindow;
    private bool _flipped;
    private Matrix _flip;
    // Scrolling patterns copied from pictures of them drawn once (while drawing into the window's back buffer).
    private PatternCopies? _patterns;
    private bool _copyPatterns;
    // Whether a frame drawn whole clears the canvas too (not when only its changes made it whole, over the kept frame).
    private bool _clearsCanvas = true;

    /// <summary>Pictures of scrolling patterns drawn so far (see <see cref="PatternCopies"/>), for the benchmark.</summary>
    public int PatternPicturesDrawn => _patterns?.PicturesDrawn ?? 0;

    /// <summary>Above this share of the canvas changed, the kept frame is drawn again whole.</summary>
    private const double WholeRedrawShare = 0.5;

    /// <summary>Makes the kept texture at the window's size (again after a resize); false when it cannot be made.</summary>
    private bool EnsureTarget(Letterbox box)
    {
        if (RetainedProblem is not null) return false;
        var (w, h) = (box.WindowWidth, box.WindowHeight);
        if (_target is { IsDisposed: false } t && t.Width == w && t.Height == h) return true;
        _target?.Dispose();
        _target = null;
        try
        {
            _target = new RenderTarget2D(_device, w, h, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            RetainedProblem = $"{e.GetType().Name}: {e.Message}";
            return false;
        }
        _redrawAll = true;
        return true;
    }

    /// <summary>Draws again, into the kept texture, what changed since the kept frame, then copies the canvas to the
    /// screen. A pixel outside every changed rectangle is covered by the same quads in the same order in both
    /// frames, so it is already right.</summary>
    private void DrawRetained(Scene? scene)
    {
        var onBack = ShowsPartially;
        var age = onBack ? KeptBackBuffer : _age;
        // The driver sizes the back buffer to the window again only at a swap: a frame at a new size is swapped,
        // and the one after it drawn whole into the new buffer.
        var resized = onBack && (_box.WindowWidth != _keptWindow.X || _box.WindowHeight != _keptWindow.Y);
        _swapsNow = resized;
        var whole = _redrawAll || !ReferenceEquals(scene, _keptScene) || _canvas != _keptCanvas || onBack != _keptOnBack || resized;
        // A frame drawn over the kept one of the same size and scene; else the buffer may be new (or the driver about to
        // size it to the window anew), and it is drawn whole and cleared, with no pattern copied into it.
        var overKept = !whole;
        _keptOnBack = onBack;
        _keptWindow = new Point(_box.WindowWidth, _box.WindowHeight);
        _dirty.Clear();
        if (!whole)
        {
            _dirty.AddDifferences(_previous, _list);
            if (HoldPatternSteps && _dirty.Count > 0 && _dirty.OnlyPatterns)
            {
                // The frame kept stays the one shown (and is shown whole if the window lost its picture).
                _dirty.Clear();
                _present.Plan(false, _dirty, KeepsScreen, age);
                if (!onBack) CopyKeptFrame();
                return;
            }
            whole = _dirty.Area > CanvasPixels * WholeRedrawShare;
        }
        _clearsCanvas = !overKept;
        if (onBack)
        {
            // The viewport may still be a texture's or the window's size before a resize.
            _device.Viewport = new Viewport(0, 0, _box.WindowWidth, _box.WindowHeight);
            // Drawn straight into the window's back buffer: scrolling patterns can be copied there.
            if (_patterns is null && Blit is { MakesSources: true } blit) _patterns = new PatternCopies(_device, blit);
            _copyPatterns = _patterns is not null && overKept;
            DrawChanges(whole);
            _copyPatterns = false;
        }
        else DrawChangesIntoTexture(whole);
        _present.Plan(whole, _dirty, KeepsScreen, age);
        if (!onBack) CopyKeptFrame();
        (_previous, _list) = (_list, _previous);
        _keptScene = scene;
        _keptCanvas = _canvas;
        _redrawAll = resized;
    }

    private void DrawChangesIntoTexture(bool whole)
    {
        _device.SetRenderTarget(_target);
        if (Blit is not null) _targetFramebuffer = Blit.BoundFramebuffer();
        // The texture is drawn upside down: MonoGame turns whatever it draws into a texture over, which moves
        // the pixel grid half a pixel against the quads' edges, so that a text or a bar on a half pixel would come
        // out a pixel off from the same frame drawn on the screen. Turned twice, every quad lands on the very
        // pixels it covers on the screen.
        _flip = Matrix.CreateScale(1f, -1f, 1f) * Matrix.CreateTranslation(0f, _box.WindowHeight, 0f);
        _flipped = true;
        DrawChanges(whole);
        _flipped = false;
        _device.SetRenderTarget(null);
    }

    private void DrawChanges(bool whole)
    {
        if (whole)
        {
            ClearForWholeFrame();
            Replay(CanvasRect);
        }
        else
        {
            var canvas = CanvasRect;
            for (var k = 0; k < _dirty.Count; k++) Replay(_dirty[k].Intersect(canvas));
        }
    }

    /// <summary>Clears what a frame drawn whole does not cover: where only its changes made it whole (a scrolling
    /// background's step) and its first quad paints every pixel of the canvas opaque, only the bars beside the canvas
    /// in the window's back buffer.</summary>
    private void ClearForWholeFrame()
    {
        // A new scene, size, device or buffer is cleared whole, as the driver may take a new buffer's size at the clear.
        if (_clearsCanvas || _list.Count == 0 || !PaintsCanvas(_list[0]))
        {
            _device.Clear(Color.Black);
            return;
        }
        if (_flipped) return; // the kept texture's bars are never copied to the window
        int w = _box.WindowWidth, h = _box.WindowHeight;
        if (_canvas.X <= 0 && _canvas.Y <= 0 && _canvas.Right >= w && _canvas.Bottom >= h) return;
        ClearBar(0, 0, w, _canvas.Y);
        ClearBar(0, _canvas.Bottom, w, h - _canvas.Bottom);
        ClearBar(0, _canvas.Y, _canvas.X, _canvas.Height);
        ClearBar(_canvas.Right, _canvas.Y, w - _canvas.Right, _canvas.Height);
        _device.Viewport = new Viewport(0, 0, w, h);
    }

    private void ClearBar(int x, int y, int w, int h)
    {
        if (w <= 0 || h <= 0) return;
        // The graphics library clears the viewport's rectangle.
        _device.Viewport = new Viewport(x, y, w, h);
        _device.Clear(Color.Black);
    }

    /// <summary>Whether a quad paints every pixel of the canvas without blending: every pixel's middle lies inside it,
    /// clear of a rasterizer's snapping.</summary>
    private bool PaintsCanvas(in DrawCommand c)
    {
        if (!c.Opaque) return false;
        const float inside = 0.5f - 1f / 128;
        var a = c.Area;
        return a.X <= _canvas.X + inside && a.Y <= _canvas.Y + inside && a.Right >= _canvas.Right - inside && a.Bottom >= _canvas.Bottom - inside;
    }

    /// <summary>Copies what the plan says of the kept texture onto the back buffer.</summary>
    private void CopyKeptFrame()
    {
        if (!_present.CopyWhole && _present.Copy.Count == 0) return;
        // The back buffer keeps its contents between frames (see the host): the bars beside the canvas need
        // clearing only when the whole window is copied and there are bars.
        if (_present.CopyWhole && (_canvas.Width < _box.WindowWidth || _canvas.Height < _box.WindowHeight)) _device.Clear(Color.Black);
        var canvas = CanvasRect;
        if (Blit is not null && _targetFramebuffer > 0)
        {
            // The texture holds the frame upside down, as GL keeps the window's rows: copied row for row.
            Blit.Begin(_targetFramebuffer);
            if (_present.CopyWhole) Blit.Copy(canvas, _box.WindowHeight);
            else
                for (var k = 0; k < _present.Copy.Count; k++) Blit.Copy(_present.Copy[k].Intersect(canvas), _box.WindowHeight);
            if (Blit.End())
            {
                _filled += _present.CopyWhole ? canvas.Area : _present.Copy.Area;
                return;
            }
            // Refused: drawn as a quad from now on.
            Blit = null;
        }
        _device.ScissorRectangle = _canvas;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, _scissor);
        if (_present.CopyWhole) CopyRect(canvas);
        else
            for (var k = 0; k < _present.Copy.Count; k++) CopyRect(_present.Copy[k].Intersect(canvas));
        _batch.End();
    }

    private void CopyRect(PixelRect r)
    {
        if (r.IsEmpty) return;
        var source = new Rectangle(r.Left, _box.WindowHeight - r.Bottom, r.Right - r.Left, r.Bottom - r.Top);
        _batch.Draw(_target, r.ToRectangle(), source, Color.White, 0f, Vector2.Zero, SpriteEffects.FlipVertically, 0f);
        _filled += r.Area;
    }

    /// <summary>Draws the recorded quads that touch a rectangle, clipped to it, onto the current target.</summary>
    private void Replay(PixelRect clip)
    {
        if (clip.IsEmpty) return;
        var scissor = clip.ToRectangle();
        // MonoGame takes a texture's scissor rectangle as it stands, and the texture is upside down.
        if (_flipped) scissor.Y = _box.WindowHeight - scissor.Bottom;
        _device.ScissorRectangle = scissor;
        for (var i = 0; i < _list.Count; i++)
        {
            ref var c = ref _list[i];
            if (!c.Bounds.Intersects(clip)) continue;
            if (c.Wraps)
            {
                End();
                if (!_copyPatterns || !_patterns!.TryCopy(c, clip, _box.WindowHeight)) DrawWrapping(c);
            }
            else
            {
                Begin(c.Opaque ? BlendState.Opaque : BlendState.AlphaBlend);
                _batch.Draw(c.Texture, c.Position, c.Source, c.Tint, 0f, Vector2.Zero, c.Scale, SpriteEffects.None, 0f);
            }
            CountFill(c.Area, clip, c.Owner);
        }
        End();
    }

    /// <summary>A rectangle of a repeating texture, drawn on its own with a wrapping sampler and float coordinates.</summary>
    private void DrawWrapping(in DrawCommand c)
    {
        var vp = _device.Viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = _flipped ? _flip : Matrix.Identity;
        _effect.Texture = c.Texture;
        _device.BlendState = c.Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissor;
        _device.SamplerStates[0] = SamplerState.LinearWrap;
        _effect.CurrentTechnique.Passes[0].Apply();
        var p = c.Rect;
        var uv = c.Uv;
        _quad[0] = new VertexPositionColorTexture(new Vector3(p.X, p.Y, 0), c.Tint, new Vector2(uv.X, uv.Y));
        _quad[1] = new VertexPositionColorTexture(new Vector3(p.Right, p.Y, 0), c.Tint, new Vector2(uv.Z, uv.Y));
        _quad[2] = new VertexPositionColorTexture(new Vector3(p.X, p.Bottom, 0), c.Tint, new Vector2(uv.X, uv.W));
        _quad[3] = new VertexPositionColorTexture(new Vector3(p.Right, p.Bottom, 0), c.Tint, new Vector2(uv.Z, uv.W));
        _device.DrawUserPrimitives(PrimitiveType.TriangleStrip, _quad, 0, 2);
    }

    /// <summary>The topmost shown image that hides the whole canvas: drawing starts there. False when none does.</summary>
    private bool FindCover(GameObject[] order, out int objectIndex, out int componentIndex)
    {
        _occluderCount = 0;
        for (var i = order.Length - 1; i >= 0; i--)
        {
            var o = order[i];
            if (!o.ActiveInHierarchy) continue;
            var comps = o.ComponentList;
            for (var j = comps.Count - 1; j >= 0; j--)
            {
                if (!comps[j].Enabled) continue;
                if (comps[j] is Image image && OpaqueArea(o, image) is { } hides) AddOccluder(hides, i);
                if (!Covers(o, comps[j])) continue;
                objectIndex = i;
                componentIndex = j;
                return true;
            }
        }
        objectIndex = componentIndex = 0;
        return false;
    }

    private bool Covers(GameObject o, Component c)
    {
        switch (c)
        {
            case Image image:
            {
                if (image.Color.A < 1f || image.FillAmount < 1f) return false;
                var (x, y, w, h) = RectOf(o);
                if (_atlas.TryGet(image.Sprite, out var sprite))
                {
                    if (!sprite.Opaque || sprite.Info.IsSliced) return false;
                    if (image.PreserveAspect) (x, y, w, h) = Fitted(sprite, x, y, w, h);
                }
                return CoversCanvas(x, y, w, h);
            }
            case RawImage raw:
            {
                if (raw.Color.A < 1f) return false;
                var texture = string.IsNullOrEmpty(raw.Texture) ? null : _atlas.Standalone(raw.Texture);
                if (texture is not null && !_atlas.IsOpaque(texture)) return false;
                var (x, y, w, h) = RectOf(o);
                return CoversCanvas(x, y, w, h);
            }
            default:
                return false;
        }
    }

    /// <summary>The rectangle an image paints fully opaque (the middle of a 9-sliced one), when it is large.</summary>
    private RectF? OpaqueArea(GameObject o, Image image)
    {
        if (image.Color.A < 1f || image.FillAmount < 1f) return null;
        var (x, y, w, h) = RectOf(o);
        if (w * h < CanvasPixels * OpaqueDrawShare) return null;
        if (!_atlas.TryGet(image.Sprite, out var sprite)) return new RectF(x, y, w, h);
        if (image.PreserveAspect) (x, y, w, h) = Fitted(sprite, x, y, w, h);
        if (sprite.Opaque && !sprite.Info.IsSliced) return new RectF(x, y, w, h);
        if (!sprite.CentreOpaque || !sprite.Info.IsSliced) return null;
        var (l, t, r, b) = Borders(sprite.Info, w, h);
        return new RectF(x + l, y + t, w - r - l, h - b - t);
    }

    private void AddOccluder(RectF rect, int index)
    {
        // A pixel in from every edge, so that rounding never leaves a seam between the parts and the picture.
        rect = new RectF(rect.X + 1f, rect.Y + 1f, rect.W - 2f, rect.H - 2f);
        if (rect.W <= 0 || rect.H <= 0) return;
        var at = _occluderCount;
        if (at == MaxOccluders)
        {
            // Full: the smallest one gives way.
            at = 0;
            for (var k = 1; k < MaxOccluders; k++)
                if (_occluders[k].Area < _occluders[at].Area) at = k;
            if (_occluders[at].Area >= rect.Area) return;
        }
        else _occluderCount++;
        _occluders[at] = rect;
        _occluderIndex[at] = index;
    }

    private bool CoversCanvas(float x, float y, float w, float h) =>
        x <= _canvas.X + CoverSlack && y <= _canvas.Y + CoverSlack &&
        x + w >= _canvas.Right - CoverSlack && y + h >= _canvas.Bottom - CoverSlack;

    private bool OnCanvas(float x, float y, float w, float h) =>
        w > 0 && h > 0 && x < _canvas.Right && y < _canvas.Bottom && x + w > _canvas.X && y + h > _canvas.Y;

    /// <summary>Adds the part of a drawn quad inside the clip rectangle to the frame's count.</summary>
    private void CountFill(RectF r, PixelRect clip, long owner)
    {
        var l = MathF.Max(r.X, clip.Left);
        var t = MathF.Max(r.Y, clip.Top);
        var rr = MathF.Min(r.Right, clip.Right);
        var b = MathF.Min(r.Bottom, clip.Bottom);
        if (rr <= l || b <= t) return;
        var area = (double)(rr - l) * (b - t);
        _filled += area;
        var index = DrawList.DrawIndexOf(owner) + 1;
        if (ProfileFill && (uint)index < (uint)_fillByObject.Length) _fillByObject[index] += area;
    }

    /// <summary>A picture of at least this share of the canvas that is fully opaque is drawn without blending;
    /// a smaller one stays in the blended batch, where switching would cost more than it saves.</summary>
    private const float OpaqueDrawShare = 1f / 16f;

    private bool DrawsOpaque(float w, float h) => w * h >= CanvasPixels * OpaqueDrawShare;

    private void Begin(BlendState blend)
    {
        if (_batchOpen && ReferenceEquals(blend, _blend)) return;
        End();
        _blend = blend;
        _batch.Begin(SpriteSortMode.Deferred, blend, SamplerState.LinearClamp, DepthStencilState.None, _scissor, null, _flipped ? _flip : null);
        _batchOpen = true;
    }

    private void End()
    {
        if (!_batchOpen) return;
        _batch.End();
        _batchOpen = false;
    }

    /// <summary>Forgets the layouts of another scene, and of labels destroyed since the last change.</summary>
    private void ForgetStale(Scene scene)
    {
        if (!ReferenceEquals(scene, _scene))
        {
            _scene = scene;
            _texts.Clear();
            _labels.Clear();
            _layouts.Clear();
            _sceneVersion = scene.Version;
            return;
        }
        if (scene.Version == _sceneVersion) return;
        _sceneVersion = scene.Version;
        _sweep.Clear();
        foreach (var t in _texts.Keys)
            if (t.Destroyed) _sweep.Add(t);
        foreach (var t in _sweep) _texts.Remove(t);
        if (_labels.Count > 512) _labels.Clear();
        if (_layouts.Count > MaxLayouts) _layouts.Clear();
    }

    private static Color Premultiplied(EngineColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    private (float X, float Y, float W, float H) RectOf(GameObject o)
    {
        var (c, s) = o.WorldRect;
        return _box.ToWindowRect(c, s);
    }

    private void DrawImage(GameObject o, Image image)
    {
        if (image.Color.A <= 0f || image.FillAmount <= 0f) return;
        var (x, y, w, h) = RectOf(o);
        if (!OnCanvas(x, y, w, h)) return;
        // A button's image is drawn in the tint of the button's state (rest, under the pointer, held, switched off).
        var tint = Premultiplied(image.DrawnColor);
        var clipRight = x + w * Math.Clamp(image.FillAmount, 0f, 1f);
        if (!_atlas.TryGet(image.Sprite, out var sprite))
        {
            Piece(_atlas.White.Texture, _atlas.White.Source.X, _atlas.White.Source.Y, _atlas.White.Source.Width, _atlas.White.Source.Height, x, y, w, h, tint, clipRight);
            return;
        }
        if (image.PreserveAspect)
        {
            (x, y, w, h) = Fitted(sprite, x, y, w, h);
            clipRight = x + w * Math.Clamp(image.FillAmount, 0f, 1f);
        }
        _list.Opaque = !Naive && sprite.Opaque && image.Color.A >= 1f && DrawsOpaque(w, h);
        DrawSprite(sprite, x, y, w, h, tint, clipRight);
    }

    /// <summary>The largest rectangle of the sprite's shape centred in the given one.</summary>
    private static (float X, float Y, float W, float H) Fitted(in AtlasSprite sprite, float x, float y, float w, float h)
    {
        if (sprite.Source.Width <= 0 || sprite.Source.Height <= 0) return (x, y, w, h);
        var k = MathF.Min(w / sprite.Source.Width, h / sprite.Source.Height);
        var fw = sprite.Source.Width * k;
        var fh = sprite.Source.Height * k;
        return (x + (w - fw) / 2f, y + (h - fh) / 2f, fw, fh);
    }

    /// <summary>A sprite stretched over a window rectangle, or in nine pieces when the manifest gives a border.</summary>
    private void DrawSprite(in AtlasSprite s, float x, float y, float w, float h, Color tint, float clipRight)
    {
        var src = s.Source;
        var info = s.Info;
        if (!info.IsSliced)
        {
            // Only the part that shows anything: around a coin or an icon lie transparent pixels, which would be
            // filled for nothing and, where the picture changes, drawn again for nothing.
            var shown = s.Shown;
            if (Naive || (shown.Width == src.Width && shown.Height == src.Height))
                Piece(s.Texture, src.X, src.Y, src.Width, src.Height, x, y, w, h, tint, clipRight);
            else
            {
                float kx = w / src.Width, ky = h / src.Height;
                Piece(s.Texture, src.X + shown.X, src.Y + shown.Y, shown.Width, shown.Height,
                    x + shown.X * kx, y + shown.Y * ky, shown.Width * kx, shown.Height * ky, tint, clipRight);
            }
            return;
        }
        var (l, t, r, b) = Borders(info, w, h);
        Span<float> dx = stackalloc float[] { x, x + l, x + w - r, x + w };
        Span<float> dy = stackalloc float[] { y, y + t, y + h - b, y + h };
        Span<int> sx = stackalloc int[] { src.X, src.X + info.BorderLeft, src.Right - info.BorderRight, src.Right };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + info.BorderTop, src.Bottom - info.BorderBottom, src.Bottom };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                Piece(s.Texture, sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row],
                    dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row], tint, clipRight);
    }

    /// <summary>A 9-sliced sprite's borders in window pixels, shrunk to fit a small rectangle.</summary>
    private (float L, float T, float R, float B) Borders(SpriteInfo info, float w, float h)
    {
        float l = info.BorderLeft * _box.Scale, r = info.BorderRight * _box.Scale;
        float t = info.BorderTop * _box.Scale, b = info.BorderBottom * _box.Scale;
        if (l + r > w) { var f = w / (l + r); l *= f; r *= f; }
        if (t + b > h) { var f = h / (t + b); t *= f; b *= f; }
        return (l, t, r, b);
    }

    private void Piece(Texture2D texture, int sx, int sy, int sw, int sh, float dx, float dy, float dw, float dh, Color tint, float clipRight)
    {
        if (dw <= 0 || dh <= 0 || sw <= 0 || sh <= 0 || dx >= clipRight) return;
        float srcW = sw;
        if (dx + dw > clipRight)
        {
            var k = (clipRight - dx) / dw;
            dw *= k;
            srcW = Math.Max(1f, sw * k);
        }
        var source = new Rectangle(sx, sy, Math.Max(1, (int)MathF.Round(srcW)), sh);
        _list.AddQuad(texture, new Vector2(dx, dy), source, new Vector2(dw / source.Width, dh / sh), tint);
    }

    private void Fill(float x, float y, float w, float h, EngineColor colour, string? sprite = null)
    {
        if (!OnCanvas(x, y, w, h) || colour.A <= 0) return;
        var tint = Premultiplied(colour);
        if (sprite is not null && _atlas.TryGet(sprite, out var s)) DrawSprite(s, x, y, w, h, Premultiplied(EngineColor.White.WithAlpha(colour.A)), float.MaxValue);
        else Piece(_atlas.White.Texture, _atlas.White.Source.X, _atlas.White.Source.Y, _atlas.White.Source.Width, _atlas.White.Source.Height, x, y, w, h, tint, float.MaxValue);
    }

    /// <summary>Steps a scrolling pattern moves in, per window pixel.</summary>
    private const float PatternSteps = 1f;

    private void DrawRaw(GameObject o, RawImage raw)
    {
        if (raw.Color.A <= 0f) return;
        var (x, y, w, h) = RectOf(o);
        if (!OnCanvas(x, y, w, h)) return;
        var texture = string.IsNullOrEmpty(raw.Texture) ? null : _atlas.Standalone(raw.Texture);
        if (texture is null)
        {
            Fill(x, y, w, h, raw.Color);
            return;
        }
        // A texture rectangle past 0..1 repeats: drawn on its own with a wrapping sampler and float coordinates.
        var (u, v, uw, vh) = raw.UvRect;
        // A scrolling pattern moves in whole pixels of the window: a slow scroll looks the same, and each step
        // changes every pixel of the pattern, so that none of it can be kept from the frame before (a step also
        // lands the texture on whole pixels, as the pattern stands still: sharp, never blurred between two).
        if (uw != 0f && vh != 0f)
        {
            float perU = w / uw * PatternSteps, perV = h / vh * PatternSteps;
            u = MathF.Round(u * perU) / perU;
            v = MathF.Round(v * perV) / perV;
        }
        float u0 = u, u1 = u + uw, vTop = 1f - (v + vh), vBottom = 1f - v;
        var tint = Premultiplied(raw.Color);
        _list.Opaque = !Naive && raw.Color.A >= 1f && _atlas.IsOpaque(texture);
        // Only the parts that no larger opaque picture drawn later hides, each with its share of the texture.
        Span<RectF> above = stackalloc RectF[MaxOccluders];
        var n = 0;
        for (var k = 0; k < _occluderCount; k++)
            if (_occluderIndex[k] > _drawIndex) above[n++] = _occluders[k];
        Span<RectF> parts = stackalloc RectF[16];
        var count = RectF.VisibleParts(new RectF(x, y, w, h), above[..n], parts);
        for (var k = 0; k < count; k++)
        {
            var p = parts[k];
            float pu0 = u0 + (p.X - x) / w * (u1 - u0), pu1 = u0 + (p.Right - x) / w * (u1 - u0);
            float pvTop = vTop + (p.Y - y) / h * (vBottom - vTop), pvBottom = vTop + (p.Bottom - y) / h * (vBottom - vTop);
            _list.AddWrapping(texture, p, new Vector4(pu0, pvTop, pu1, pvBottom), tint);
        }
    }


    private void DrawText(GameObject o, Text text)
    {
        if (text.Color.A <= 0f || text.Chars.Length == 0) return;
        var face = _fonts.Get(text.Font);
        if (face is null) return;
        var (x, y, w, h) = RectOf(o);
        // Not culled by its rectangle: a text may run past it.
        if (w <= 0 || h <= 0) return;
        var scale = MathF.Abs(o.WorldScale.Y) * _box.Scale;
        var size = MathF.Max(1f, MathF.Round(Text.CanvasSizeOf(text.FontSize) * scale));
        // Shrinking to fit stops at the floor (the scene is laid out so that it never has to go so far).
        var floor = MathF.Min(size, MathF.Round(Text.FloorSize * _box.Scale));
        if (!_texts.TryGetValue(text, out var entry))
        {
            entry = new TextEntry();
            _texts[text] = entry;
        }
        if (!entry.Matches(text, face, size, w, h))
        {
            // A plain text (the balance, a counter) that is one line, at its size or shrunk to fit, is measured
            // into the label's own block, its characters copied into the label's own run: no text is made,
            // parsed or laid out again. Only one that wraps is laid out in full.
            var run = entry.Run.Clear().Append(text.Chars);
            float lineSize = size, lineWidth = 0f;
            var oneLine = false;
            if (TextLayout.IsPlainLine(text.Chars, size, h))
            {
                lineWidth = MeasureAt(face, size).Regular.MeasureString(run).X;
                oneLine = TextLayout.PlainLineFits(lineWidth, w);
            }
            if (!oneLine)
                oneLine = TextLayout.TryFitPlainLine(text.Chars, w, h, text.Wrap, text.ShrinkToFit, size, MeasurerOf(face), floor, out lineSize, out lineWidth);
            if (oneLine)
            {
                entry.Line.SetLine(lineSize, MeasureAt(face, lineSize).LineHeight, "", lineWidth);
                entry.Set(text, face, size, w, h, entry.Line, drawsRun: true);
                DrawBlock(entry.Block, entry.Regular!, entry.Bold, x, y, w, h, text.Alignment, text.Color, text.Outline, run);
                return;
            }
            var key = new LayoutKey(text.Content, face, size, Quantised(w), Quantised(h), text.Wrap, text.ShrinkToFit, floor);
            if (!_layouts.TryGetValue(key, out var block))
            {
                var f = face;
                block = TextLayout.Fit(text.Content, w, h, text.Wrap, text.ShrinkToFit, size, s => new FontMeasure(f, s), floor);
                _layouts[key] = block;
            }
            entry.Set(text, face, size, w, h, block);
        }
        DrawBlock(entry.Block, entry.Regular!, entry.Bold, x, y, w, h, text.Alignment, text.Color, text.Outline, entry.DrawsRun ? entry.Run : null);
    }

    // The four diagonal neighbours an outline is drawn at, in units of its width.
    private static readonly Vector2[] OutlineOffsets = { new(-1, -1), new(1, -1), new(-1, 1), new(1, 1) };

    /// <summary>Draws a laid-out block; with <paramref name="run"/>, a one-line block whose only segment's
    /// characters are those of the run (a label written in place).</summary>
    private void DrawBlock(TextBlock block, DynamicSpriteFont regular, DynamicSpriteFont? bold, float x, float y, float w, float h, TextAlign align,
        EngineColor colour, EngineColor outline = default, System.Text.StringBuilder? run = null)
    {
        var edge = MathF.Max(1f, MathF.Round(block.Size / 24f));
        var outlineTint = Premultiplied(outline with { A = outline.A * colour.A });
        var (_, blockY) = TextLayout.AlignOffset(align, w, h, 0, block.Height);
        var lines = block.Lines;
        var segments = block.Segments;
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var (lineX, _) = TextLayout.AlignOffset(align, w, h, line.Width, block.Height);
            for (var j = 0; j < line.SegmentCount; j++)
            {
                var seg = segments[line.FirstSegment + j];
                var c = seg.Color is { } sc ? sc with { A = sc.A * colour.A } : colour;
                var tint = Premultiplied(c);
                var font = seg.Bold && bold is not null ? bold : regular;
                var pos = new Vector2(MathF.Round(x + lineX + seg.X), MathF.Round(y + blockY + line.Top));
                if (outline.A > 0f)
                    for (var k = 0; k < OutlineOffsets.Length; k++)
                        DrawRun(font, seg.Text, run, pos + OutlineOffsets[k] * edge, outlineTint);
                DrawRun(font, seg.Text, run, pos, tint);
                if (seg.Bold && bold is null)
                    DrawRun(font, seg.Text, run, pos + new Vector2(FontMeasure.FauxBoldOffset(block.Size), 0), tint);
            }
        }
    }

    private void DrawRun(DynamicSpriteFont font, string text, System.Text.StringBuilder? run, Vector2 pos, Color tint)
    {
        if (run is not null) font.DrawText(_list, run, pos, tint);
        else font.DrawText(_list, text, pos, tint);
    }

    /// <summary>A one-line caption in a font asset (the default one when none is named), shrunk to fit (dropdown
    /// captions and options).</summary>
    private void DrawLabel(string content, float x, float y, float w, float h, TextAlign align, EngineColor colour, string? font = null)
    {
        var face = _fonts.Get(font);
        if (face is null || content.Length == 0 || !OnCanvas(x, y, w, h)) return;
        var size = MathF.Max(1f, MathF.Round(h * 0.55f));
        var key = new LabelKey(content, face, (int)size, (int)w, (int)h);
        if (!_labels.TryGetValue(key, out var block)) _labels[key] = block = LayOutLabel(content, face, w, h, size);
        if (block.Lines.Length == 0) return;
        DrawBlock(block, face.At(block.Size), face.Bold?.At(block.Size), x, y, w, h, align, colour);
    }

    // Apart from the drawing, so that a label already laid out makes no closure over its face.
    private TextBlock LayOutLabel(string content, FontFace face, float w, float h, float size) =>
        TextLayout.Fit(content, w, h, false, true, size, ReferenceEquals(face, _fonts.Default) ? _defaultMeasure : s => MeasureAt(face, s));

    private static bool HasGraphic(GameObject o)
    {
        var comps = o.ComponentList;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i] is Image or RawImage && comps[i].Enabled) return true;
        return false;
    }

    private void DrawSlider(GameObject o, Slider slider)
    {
        var (x, y, w, h) = RectOf(o);
        if (w <= 0 || h <= 0) return;
        var n = Math.Clamp(slider.Normalized, 0f, 1f);
        var th = h * 0.4f;
        var ty = y + (h - th) / 2f;
        if (!HasGraphic(o)) Fill(x, ty, w, th, TrackColour, SliderTrackSprite);
        Fill(x, ty, w * n, th, FillColour, SliderFillSprite);
        var hs = MathF.Min(h, w);
        Fill(x + w * n - hs / 2f, y + (h - hs) / 2f, hs, hs, HandleColour, SliderHandleSprite);
    }

    private void DrawDropdown(GameObject o, Dropdown dropdown)
    {
        var (x, y, w, h) = RectOf(o);
        if (w <= 0 || h <= 0) return;
        if (!HasGraphic(o)) Fill(x, y, w, h, BoxColour, DropdownSprite);
        var pad = h * 0.3f;
        if (o.GetComponentInChildren<Text>() is null)
            DrawLabel(dropdown.ShownText, x + pad, y, w - pad * 2 - h * 0.6f, h, TextAlign.MiddleLeft, EngineColor.White, dropdown.Font);
        DrawLabel(dropdown.IsOpen ? "\u25B2" : "\u25BC", x + w - h * 0.8f, y, h * 0.6f, h, TextAlign.MiddleCenter, EngineColor.White);
        if (dropdown.IsOpen && dropdown.Options.Count > 0) _open.Add(dropdown);
    }

    private void DrawDropdownList(Dropdown dropdown)
    {
        var hovered = DropdownList.IndexAt(dropdown, _pointer);
        var options = dropdown.Options;
        for (var i = 0; i < options.Count; i++)
        {
            var (c, s) = DropdownList.Row(dropdown, i);
            var (x, y, w, h) = _box.ToWindowRect(c, s);
            var colour = i == hovered ? RowHoverColour : i == dropdown.Value ? RowSelectedColour : RowColour;
            Fill(x, y, w, h, colour, i == hovered ? null : DropdownListSprite);
            var pad = h * 0.3f;
            DrawLabel(options[i], x + pad, y, w - pad * 2, h, TextAlign.MiddleLeft, EngineColor.White, dropdown.Font);
        }
    }

    public void Dispose()
    {
        _batch.Dispose();
        _effect.Dispose();
        _target?.Dispose();
        _patterns?.Dispose();
        _scissor.Dispose();
    }

    private readonly Dictionary<(FontFace, float), FontMeasure> _measures = new();

    private FontMeasure MeasureAt(FontFace face, float size)
    {
        if (!_measures.TryGetValue((face, size), out var m)) _measures[(face, size)] = m = new FontMeasure(face, size);
        return m;
    }

    private readonly Dictionary<FontFace, Func<float, ITextMeasure>> _measurers = new();

    /// <summary>The measures of a face by size, one delegate per face (the plain lines' shrink search).</summary>
    private Func<float, ITextMeasure> MeasurerOf(FontFace face)
    {
        if (!_measurers.TryGetValue(face, out var m)) _measurers[face] = m = s => MeasureAt(face, s);
        return m;
    }

    private readonly record struct LabelKey(string Text, FontFace Face, int Size, int Width, int Height);

    private readonly record struct LayoutKey(string Text, FontFace Face, float Size, int Width, int Height, bool Wrap, bool Shrink, float Floor);

    // Rectangles within a hundredth of a pixel lay a text out alike.
    private static int Quantised(float pixels) => (int)MathF.Round(pixels * 100f);

    private sealed class TextEntry
    {
        private int _version = -1;
        private FontFace? _face;
        private float _size, _w, _h;
        private bool _wrap, _shrink;

        public TextBlock Block { get; private set; } = TextBlock.Empty;

        /// <summary>This label's own one-line block, filled in again whenever its plain text changes.</summary>
        public TextBlock Line => _line ??= TextBlock.ReusableLine();
        private TextBlock? _line;
        public DynamicSpriteFont? Regular { get; private set; }
        public DynamicSpriteFont? Bold { get; private set; }

        /// <summary>The characters of <see cref="Line"/> when it is drawn from them (<see cref="DrawsRun"/>).</summary>
        public System.Text.StringBuilder Run { get; } = new();
        public bool DrawsRun { get; private set; }

        // One entry per label: its content version tells whether its characters changed.
        public bool Matches(Text t, FontFace face, float size, float w, float h) =>
            Regular is not null && ReferenceEquals(face, _face) && size == _size && w == _w && h == _h &&
            t.Wrap == _wrap && t.ShrinkToFit == _shrink && t.ContentVersion == _version;

        public void Set(Text t, FontFace face, float size, float w, float h, TextBlock block, bool drawsRun = false)
        {
            _version = t.ContentVersion;
            DrawsRun = drawsRun;
            _face = face;
            _size = size;
            _w = w;
            _h = h;
            _wrap = t.Wrap;
            _shrink = t.ShrinkToFit;
            Block = block;
            Regular = face.At(block.Size > 0 ? block.Size : size);
            Bold = face.Bold?.At(block.Size > 0 ? block.Size : size);
        }
    }
}

/// <summary>A rectangle in window pixels.</summary>
internal readonly record struct RectF(float X, float Y, float W, float H)
{
    public float Right => X + W;
    public float Bottom => Y + H;
    public float Area => W * H;

    /// <summary>Cuts a rectangle into pieces that together cover just what the occluders leave of it, no two
    /// overlapping (at most <paramref name="parts"/>' length: past that, what is left stays whole).</summary>
    public static int VisibleParts(RectF rect, ReadOnlySpan<RectF> occluders, Span<RectF> parts)
    {
        parts[0] = rect;
        var count = 1;
        foreach (var o in occluders)
        {
            for (var n = count - 1; n >= 0; n--)
            {
                var p = parts[n];
                if (o.X >= p.Right || o.Right <= p.X || o.Y >= p.Bottom || o.Bottom <= p.Y) continue;
                if (count + 3 > parts.Length) return count;
                // The piece gives way to up to four around the occluder: above, below, left and right of it.
                parts[n] = parts[--count];
                float top = MathF.Max(p.Y, o.Y), bottom = MathF.Min(p.Bottom, o.Bottom);
                if (o.Y > p.Y) parts[count++] = new RectF(p.X, p.Y, p.W, o.Y - p.Y);
                if (o.Bottom < p.Bottom) parts[count++] = new RectF(p.X, o.Bottom, p.W, p.Bottom - o.Bottom);
                if (o.X > p.X) parts[count++] = new RectF(p.X, top, o.X - p.X, bottom - top);
                if (o.Right < p.Right) parts[count++] = new RectF(o.Right, top, p.Right - o.Right, bottom - top);
            }
        }
        return count;
    }
}
