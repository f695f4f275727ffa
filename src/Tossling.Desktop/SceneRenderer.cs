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
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    // The host's own look for widgets the scene gives no image of their own (used when the sprites exist).
    public const string SliderTrackSprite = "ui_slider_track";
    public const string SliderFillSprite = "ui_slider_fill";
    public const string SliderHandleSprite = "ui_slider_handle";
    public const string DropdownSprite = "ui_dropdown";
    public const string DropdownListSprite = "ui_dropdown_list";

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
    private readonly SpriteAtlas _atlas;
    private readonly FontLibrary _fonts;
    private readonly BasicEffect _effect;
    private readonly RasterizerState _scissor = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[4];
    private readonly Dictionary<Text, TextEntry> _texts = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<LabelKey, TextBlock> _labels = new();
    private readonly List<Text> _sweep = new();
    private readonly List<Dropdown> _open = new();
    private readonly Func<float, ITextMeasure> _defaultMeasure;
    private Scene? _scene;
    private int _sceneVersion = -1;
    private Letterbox _box;
    private System.Numerics.Vector2 _pointer;
    private bool _batchOpen;

    public SceneRenderer(GraphicsDevice device, SpriteAtlas atlas, FontLibrary fonts)
    {
        _device = device;
        _batch = new SpriteBatch(device);
        _atlas = atlas;
        _fonts = fonts;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        _defaultMeasure = size => new FontMeasure(_fonts.Default!, size);
    }

    /// <summary>Dropdowns whose list was drawn in the last frame (the host's input reads them).</summary>
    public IReadOnlyList<Dropdown> OpenDropdowns => _open;

    public void Draw(Scene? scene, Letterbox box, System.Numerics.Vector2 pointer)
    {
        _box = box;
        _pointer = pointer;
        var (cx, cy, cw, ch) = box.CanvasPixels;
        _device.ScissorRectangle = new Rectangle(cx, cy, cw, ch);
        Begin();
        _batch.Draw(_atlas.White.Texture, new Rectangle(cx, cy, cw, ch), _atlas.White.Source, CanvasBackground);
        _open.Clear();
        if (scene is not null)
        {
            ForgetStale(scene);
            var order = scene.DrawOrder;
            for (var i = 0; i < order.Length; i++)
            {
                var o = order[i];
                if (!o.ActiveInHierarchy) continue;
                var comps = o.ComponentList;
                for (var j = 0; j < comps.Count; j++)
                {
                    var c = comps[j];
                    if (!c.Enabled) continue;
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
            for (var i = 0; i < _open.Count; i++) DrawDropdownList(_open[i]);
        }
        End();
    }

    private void Begin()
    {
        if (_batchOpen) return;
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _scissor);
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
        if (w <= 0 || h <= 0) return;
        // A button's image is drawn in the tint of the button's state (rest, under the pointer, held, switched off).
        var tint = Premultiplied(image.DrawnColor);
        var clipRight = x + w * Math.Clamp(image.FillAmount, 0f, 1f);
        if (!_atlas.TryGet(image.Sprite, out var sprite))
        {
            Piece(_atlas.White.Texture, _atlas.White.Source.X, _atlas.White.Source.Y, _atlas.White.Source.Width, _atlas.White.Source.Height, x, y, w, h, tint, clipRight);
            return;
        }
        if (image.PreserveAspect && sprite.Source.Width > 0 && sprite.Source.Height > 0)
        {
            var k = MathF.Min(w / sprite.Source.Width, h / sprite.Source.Height);
            var fw = sprite.Source.Width * k;
            var fh = sprite.Source.Height * k;
            x += (w - fw) / 2f;
            y += (h - fh) / 2f;
            clipRight = x + fw * Math.Clamp(image.FillAmount, 0f, 1f);
            w = fw;
            h = fh;
        }
        DrawSprite(sprite, x, y, w, h, tint, clipRight);
    }

    /// <summary>A sprite stretched over a window rectangle, or in nine pieces when the manifest gives a border.</summary>
    private void DrawSprite(in AtlasSprite s, float x, float y, float w, float h, Color tint, float clipRight)
    {
        var src = s.Source;
        var info = s.Info;
        if (!info.IsSliced)
        {
            Piece(s.Texture, src.X, src.Y, src.Width, src.Height, x, y, w, h, tint, clipRight);
            return;
        }
        float l = info.BorderLeft * _box.Scale, r = info.BorderRight * _box.Scale;
        float t = info.BorderTop * _box.Scale, b = info.BorderBottom * _box.Scale;
        if (l + r > w) { var f = w / (l + r); l *= f; r *= f; }
        if (t + b > h) { var f = h / (t + b); t *= f; b *= f; }
        Span<float> dx = stackalloc float[] { x, x + l, x + w - r, x + w };
        Span<float> dy = stackalloc float[] { y, y + t, y + h - b, y + h };
        Span<int> sx = stackalloc int[] { src.X, src.X + info.BorderLeft, src.Right - info.BorderRight, src.Right };
        Span<int> sy = stackalloc int[] { src.Y, src.Y + info.BorderTop, src.Bottom - info.BorderBottom, src.Bottom };
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 3; col++)
                Piece(s.Texture, sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row],
                    dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row], tint, clipRight);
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
        _batch.Draw(texture, new Vector2(dx, dy), source, tint, 0f, Vector2.Zero, new Vector2(dw / source.Width, dh / sh), SpriteEffects.None, 0f);
    }

    private void Fill(float x, float y, float w, float h, EngineColor colour, string? sprite = null)
    {
        if (w <= 0 || h <= 0 || colour.A <= 0) return;
        var tint = Premultiplied(colour);
        if (sprite is not null && _atlas.TryGet(sprite, out var s)) DrawSprite(s, x, y, w, h, Premultiplied(EngineColor.White.WithAlpha(colour.A)), float.MaxValue);
        else Piece(_atlas.White.Texture, _atlas.White.Source.X, _atlas.White.Source.Y, _atlas.White.Source.Width, _atlas.White.Source.Height, x, y, w, h, tint, float.MaxValue);
    }

    private void DrawRaw(GameObject o, RawImage raw)
    {
        if (raw.Color.A <= 0f) return;
        var (x, y, w, h) = RectOf(o);
        if (w <= 0 || h <= 0) return;
        var texture = string.IsNullOrEmpty(raw.Texture) ? null : _atlas.Standalone(raw.Texture);
        if (texture is null)
        {
            Fill(x, y, w, h, raw.Color);
            return;
        }
        // A texture rectangle past 0..1 repeats: drawn on its own with a wrapping sampler and float coordinates.
        End();
        var (u, v, uw, vh) = raw.UvRect;
        float u0 = u, u1 = u + uw, vTop = 1f - (v + vh), vBottom = 1f - v;
        var tint = Premultiplied(raw.Color);
        _quad[0] = new VertexPositionColorTexture(new Vector3(x, y, 0), tint, new Vector2(u0, vTop));
        _quad[1] = new VertexPositionColorTexture(new Vector3(x + w, y, 0), tint, new Vector2(u1, vTop));
        _quad[2] = new VertexPositionColorTexture(new Vector3(x, y + h, 0), tint, new Vector2(u0, vBottom));
        _quad[3] = new VertexPositionColorTexture(new Vector3(x + w, y + h, 0), tint, new Vector2(u1, vBottom));
        var vp = _device.Viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, vp.Width, vp.Height, 0, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = texture;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissor;
        _device.SamplerStates[0] = SamplerState.LinearWrap;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserPrimitives(PrimitiveType.TriangleStrip, _quad, 0, 2);
        Begin();
    }

    private void DrawText(GameObject o, Text text)
    {
        if (text.Color.A <= 0f || text.Content.Length == 0) return;
        var face = _fonts.Get(text.Font);
        if (face is null) return;
        var (x, y, w, h) = RectOf(o);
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
            var f = face;
            entry.Set(text, face, size, w, h, TextLayout.Fit(text.Content, w, h, text.Wrap, text.ShrinkToFit, size, s => new FontMeasure(f, s), floor));
        }
        DrawBlock(entry.Block, entry.Regular!, entry.Bold, x, y, w, h, text.Alignment, text.Color, text.Outline);
    }

    // The four diagonal neighbours an outline is drawn at, in units of its width.
    private static readonly Vector2[] OutlineOffsets = { new(-1, -1), new(1, -1), new(-1, 1), new(1, 1) };

    private void DrawBlock(TextBlock block, DynamicSpriteFont regular, DynamicSpriteFont? bold, float x, float y, float w, float h, TextAlign align,
        EngineColor colour, EngineColor outline = default)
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
                        font.DrawText(_batch, seg.Text, pos + OutlineOffsets[k] * edge, outlineTint);
                font.DrawText(_batch, seg.Text, pos, tint);
                if (seg.Bold && bold is null)
                    font.DrawText(_batch, seg.Text, pos + new Vector2(FontMeasure.FauxBoldOffset(block.Size), 0), tint);
            }
        }
    }

    /// <summary>A one-line caption in the default font, shrunk to fit (dropdown captions and options).</summary>
    private void DrawLabel(string content, float x, float y, float w, float h, TextAlign align, EngineColor colour)
    {
        var face = _fonts.Default;
        if (face is null || content.Length == 0 || w <= 0 || h <= 0) return;
        var size = MathF.Max(1f, MathF.Round(h * 0.55f));
        var key = new LabelKey(content, (int)size, (int)w, (int)h);
        if (!_labels.TryGetValue(key, out var block))
        {
            block = TextLayout.Fit(content, w, h, false, true, size, _defaultMeasure);
            _labels[key] = block;
        }
        if (block.Lines.Length == 0) return;
        DrawBlock(block, face.At(block.Size), face.Bold?.At(block.Size), x, y, w, h, align, colour);
    }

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
            DrawLabel(dropdown.ShownText, x + pad, y, w - pad * 2 - h * 0.6f, h, TextAlign.MiddleLeft, EngineColor.White);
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
            DrawLabel(options[i], x + pad, y, w - pad * 2, h, TextAlign.MiddleLeft, EngineColor.White);
        }
    }

    public void Dispose()
    {
        _batch.Dispose();
        _effect.Dispose();
        _scissor.Dispose();
    }

    private readonly record struct LabelKey(string Text, int Size, int Width, int Height);

    private sealed class TextEntry
    {
        private string _content = "";
        private FontFace? _face;
        private float _size, _w, _h;
        private bool _wrap, _shrink;

        public TextBlock Block { get; private set; } = TextBlock.Empty;
        public DynamicSpriteFont? Regular { get; private set; }
        public DynamicSpriteFont? Bold { get; private set; }

        public bool Matches(Text t, FontFace face, float size, float w, float h) =>
            Regular is not null && ReferenceEquals(face, _face) && size == _size && w == _w && h == _h &&
            t.Wrap == _wrap && t.ShrinkToFit == _shrink && string.Equals(t.Content, _content, StringComparison.Ordinal);

        public void Set(Text t, FontFace face, float size, float w, float h, TextBlock block)
        {
            _content = t.Content;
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
