using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tossling.Desktop;

/// <summary>
/// Draws the opaque scrolling patterns (the menu's and the board's backgrounds) by copying them from a picture of
/// the pattern drawn once, where frames are kept in the window's back buffer under a software GL. A pattern moves
/// in whole window pixels, so every step of it is the same picture shifted: drawn again with the texture's filter,
/// each step costs a shader run for every pixel it covers (at full screen, most of a step's CPU), while copied from
/// a picture laid out as the window's own memory it is a plain copy of rows.
///
/// The picture of a pattern is drawn with the very texture coordinates the pattern would be drawn with, for a
/// stretch of one period more than the place asked on every side, so the steps of a whole period are copied from
/// it. What decides it: the texture, the tint, the pixels per repeat and where the pixel grid falls on the texture;
/// the pattern drawn at a new window size (or another pattern) gets a picture of its own, and two are kept.
/// Where the pattern's edges do not fall clearly inside or between pixels, the pattern is not in the picture's
/// reach, or the GL refuses, it is drawn as before.
/// </summary>
internal sealed class PatternCopies : IDisposable
{
    /// <summary>The largest picture made, a side, in pixels.</summary>
    public const int MaxSide = 4096;
    private const int Kept = 2;
    // Where the pixel grid falls on the texture, in this many steps of a pixel.
    private const double PhaseSteps = 1024;

    private readonly GraphicsDevice _device;
    private readonly FramebufferCopy _copy;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _quad = new VertexPositionColorTexture[4];
    private readonly Entry?[] _entries = new Entry?[Kept];
    private long _uses;
    private bool _refused;

    public PatternCopies(GraphicsDevice device, FramebufferCopy copy)
    {
        _device = device;
        _copy = copy;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
    }

    /// <summary>Pictures drawn so far (a new size, a new pattern, or a stretch the pictures did not reach).</summary>
    public int PicturesDrawn { get; private set; }

    private sealed class Entry
    {
        public Texture2D Texture = null!;
        public Color Tint;
        public Axis X, Y;
        public CopySource Source;
        // The picture's first column and row in the pattern's own pixels (see Axis).
        public int OriginX, OriginY;
        public long LastUse;
    }

    /// <summary>One direction of a pattern drawn on a rectangle: its pixels per repeat of the texture, where the
    /// pixel grid falls on it (the fraction of a pixel, in steps), the window pixels it covers, and its offset: at
    /// window pixel X's middle the texture coordinate times perRepeat is X + 0.5 + offset. On a picture drawn with
    /// a phase, window pixel X shows the pattern's pixel X + <see cref="ShiftOn"/>, whose middle lies at texture
    /// coordinate (pixel + 0.5 + phase) / perRepeat.</summary>
    private readonly record struct Axis(double PerRepeat, int Phase, int From, int To, double Offset)
    {
        /// <summary>Whether this direction of a quad is the same pattern as a picture's, drawn on the same pixel grid:
        /// the parts of one pattern (cut around the pictures above it) differ by the float roundings of their own
        /// texture coordinates only, so they are matched within a thousandth of a pixel over the picture.</summary>
        public bool Fits(in Axis picture)
        {
            if (Math.Abs(PerRepeat - picture.PerRepeat) > Math.Abs(picture.PerRepeat) * 1e-6) return false;
            var apart = Offset - picture.Phase / PhaseSteps;
            return Math.Abs(apart - Math.Round(apart)) <= 2 / PhaseSteps;
        }

        /// <summary>The shift of this quad's window pixels to the pattern pixels of a fitting picture (or of one
        /// drawn for this quad itself).</summary>
        public int ShiftOn(in Axis picture) => (int)Math.Round(Offset - picture.Phase / PhaseSteps);

        public static bool TryMake(float edge0, float edge1, float t0, float t1, out Axis axis)
        {
            axis = default;
            double a = edge0, b = edge1;
            if (!(t1 != t0) || !double.IsFinite(a) || !double.IsFinite(b) || b <= a) return false;
            // Which pixels the quad covers must be plain: an edge on a pixel's middle is left to the rasterizer.
            if (!Plain(a) || !Plain(b)) return false;
            var perRepeat = (b - a) / ((double)t1 - t0);
            if (!double.IsFinite(perRepeat) || Math.Abs(perRepeat) < 1) return false;
            // The texture coordinate at window position x is t0 + (x - a) / perRepeat; at pixel X's middle, times
            // perRepeat: X + 0.5 + (t0 * perRepeat - a).
            var offset = t0 * perRepeat - a;
            if (Math.Abs(offset) > int.MaxValue / 4) return false;
            var phase = (int)Math.Round((offset - Math.Floor(offset)) * PhaseSteps) % (int)PhaseSteps;
            axis = new Axis(perRepeat, phase, (int)Math.Ceiling(a - 0.5), (int)Math.Ceiling(b - 0.5), offset);
            return true;
        }

        // Farther than a rasterizer's snapping from a pixel's middle.
        private static bool Plain(double edge) => Math.Abs(edge - Math.Floor(edge) - 0.5) > 1.0 / 128;

        /// <summary>A period and a little more, in whole pixels.</summary>
        public int Margin => (int)Math.Ceiling(Math.Abs(PerRepeat)) + 2;

        /// <summary>The texture coordinate at the edge of the pattern's pixel <paramref name="pixel"/>.</summary>
        public float At(int pixel) => (float)((pixel + Phase / PhaseSteps) / PerRepeat);
    }

    /// <summary>Copies the part of an opaque wrapping quad inside <paramref name="clip"/> onto the back buffer; false
    /// when it is to be drawn instead (nothing was copied then).</summary>
    public bool TryCopy(in DrawCommand c, PixelRect clip, int windowHeight)
    {
        if (_refused || !c.Opaque || !c.Wraps || c.Texture is null) return false;
        var r = c.Rect;
        if (!Axis.TryMake(r.X, r.Right, c.Uv.X, c.Uv.Z, out var x) || !Axis.TryMake(r.Y, r.Bottom, c.Uv.Y, c.Uv.W, out var y)) return false;
        var to = new PixelRect(x.From, y.From, x.To, y.To).Intersect(clip);
        if (to.IsEmpty) return true;
        var entry = Find(c, x, y);
        // The pattern's pixels wanted, on the grid of the picture (this quad's own, should one be drawn).
        int fromX = to.Left + x.ShiftOn(entry?.X ?? x), fromY = to.Top + y.ShiftOn(entry?.Y ?? y);
        int w = to.Right - to.Left, h = to.Bottom - to.Top;
        if (entry is null || !Holds(entry, fromX, fromY, w, h))
        {
            // A picture reaching a period past what is wanted now (and what the old one held) on every side.
            int left = fromX - x.Margin, top = fromY - y.Margin, right = fromX + w + x.Margin, bottom = fromY + h + y.Margin;
            if (entry is not null)
            {
                left = Math.Min(left, entry.OriginX);
                top = Math.Min(top, entry.OriginY);
                right = Math.Max(right, entry.OriginX + entry.Source.Width);
                bottom = Math.Max(bottom, entry.OriginY + entry.Source.Height);
            }
            if (right - left > MaxSide || bottom - top > MaxSide) return false;
            entry = Draw(c, entry, entry?.X ?? x, entry?.Y ?? y, left, top, right - left, bottom - top);
            if (entry is null) return false;
        }
        entry.LastUse = ++_uses;
        _copy.Begin(entry.Source.Framebuffer);
        _copy.CopyFrom(fromX - entry.OriginX, fromY - entry.OriginY, to, windowHeight);
        if (_copy.End()) return true;
        // Refused: the patterns are drawn from now on (this one too: nothing was copied).
        Clear();
        _refused = true;
        return false;
    }

    private Entry? Find(in DrawCommand c, in Axis x, in Axis y)
    {
        foreach (var e in _entries)
            if (e is not null && ReferenceEquals(e.Texture, c.Texture) && e.Tint == c.Tint && x.Fits(e.X) && y.Fits(e.Y)) return e;
        return null;
    }

    private static bool Holds(Entry e, int x, int y, int w, int h) =>
        x >= e.OriginX && y >= e.OriginY && x + w <= e.OriginX + e.Source.Width && y + h <= e.OriginY + e.Source.Height;

    /// <summary>Draws the pattern's pixels from (left, top), width by height, into a picture (the entry's again, or
    /// the one used longest ago); null when the GL refuses the picture.</summary>
    private Entry? Draw(in DrawCommand c, Entry? entry, in Axis x, in Axis y, int left, int top, int width, int height)
    {
        var slot = entry is null ? Slot() : Array.IndexOf(_entries, entry);
        if (_entries[slot] is { } old)
        {
            _copy.Delete(old.Source);
            _entries[slot] = null;
        }
        if (!_copy.MakeSource(width, height, out var source))
        {
            _refused = true;
            return null;
        }
        entry = new Entry { Texture = c.Texture, Tint = c.Tint, X = x, Y = y, Source = source, OriginX = left, OriginY = top };
        _entries[slot] = entry;
        PicturesDrawn++;
        var viewport = _device.Viewport;
        _copy.BeginDrawingInto(source);
        // The picture's first row at the bottom of the GL's coordinates: its rows then lie in memory as the window's.
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, 0, height, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _effect.Texture = c.Texture;
        _device.BlendState = BlendState.Opaque;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = RasterizerState.CullNone;
        _device.SamplerStates[0] = SamplerState.LinearWrap;
        _effect.CurrentTechnique.Passes[0].Apply();
        float u0 = x.At(left), u1 = x.At(left + width), v0 = y.At(top), v1 = y.At(top + height);
        _quad[0] = new VertexPositionColorTexture(new Vector3(0, 0, 0), c.Tint, new Vector2(u0, v0));
        _quad[1] = new VertexPositionColorTexture(new Vector3(width, 0, 0), c.Tint, new Vector2(u1, v0));
        _quad[2] = new VertexPositionColorTexture(new Vector3(0, height, 0), c.Tint, new Vector2(u0, v1));
        _quad[3] = new VertexPositionColorTexture(new Vector3(width, height, 0), c.Tint, new Vector2(u1, v1));
        _device.DrawUserPrimitives(PrimitiveType.TriangleStrip, _quad, 0, 2);
        _copy.EndDrawingInto();
        _device.Viewport = viewport;
        return entry;
    }

    private int Slot()
    {
        var slot = 0;
        for (var i = 0; i < _entries.Length; i++)
        {
            if (_entries[i] is null) return i;
            if (_entries[i]!.LastUse < _entries[slot]!.LastUse) slot = i;
        }
        return slot;
    }

    /// <summary>Frees every picture (they are drawn again when next wanted).</summary>
    public void Clear()
    {
        for (var i = 0; i < _entries.Length; i++)
        {
            if (_entries[i] is { } e) _copy.Delete(e.Source);
            _entries[i] = null;
        }
    }

    public void Dispose()
    {
        Clear();
        _effect.Dispose();
    }
}
