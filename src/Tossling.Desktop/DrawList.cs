using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tossling.Desktop;

/// <summary>
/// One quad of a frame, as the renderer hands it to the GPU: a textured rectangle from a sprite batch, or a
/// rectangle of a repeating texture drawn with a wrapping sampler. Two equal commands draw the same pixels.
/// </summary>
internal struct DrawCommand
{
    /// <summary>What drew it: the object's place in the draw order and the component's place on it, packed (see
    /// <see cref="DrawList.OwnerOf"/>); commands of one frame come in rising owner order.</summary>
    public long Owner;
    public Texture2D Texture;
    public bool Wraps;
    public bool Opaque;
    public Color Tint;
    // A batch quad: position, source rectangle and scale.
    public Vector2 Position;
    public Rectangle Source;
    public Vector2 Scale;
    // A wrapping quad: its rectangle and texture coordinates.
    public RectF Rect;
    public Vector4 Uv;
    // The window pixels it can touch (a pixel of slack on every side), clipped to the canvas.
    public PixelRect Bounds;

    public readonly bool SameAs(in DrawCommand o) =>
        ReferenceEquals(Texture, o.Texture) && Wraps == o.Wraps && Opaque == o.Opaque && Tint == o.Tint &&
        Position == o.Position && Source == o.Source && Scale == o.Scale && Rect == o.Rect && Uv == o.Uv;

    /// <summary>The rectangle it covers, in window pixels.</summary>
    public readonly RectF Area => Wraps ? Rect : new RectF(Position.X, Position.Y, Source.Width * Scale.X, Source.Height * Scale.Y);
}

/// <summary>A rectangle of whole window pixels, right and bottom exclusive.</summary>
internal readonly record struct PixelRect(int Left, int Top, int Right, int Bottom)
{
    public bool IsEmpty => Right <= Left || Bottom <= Top;
    public long Area => IsEmpty ? 0 : (long)(Right - Left) * (Bottom - Top);

    public bool Intersects(in PixelRect o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

    public PixelRect Union(in PixelRect o) =>
        new(Math.Min(Left, o.Left), Math.Min(Top, o.Top), Math.Max(Right, o.Right), Math.Max(Bottom, o.Bottom));

    public PixelRect Intersect(in PixelRect o) =>
        new(Math.Max(Left, o.Left), Math.Max(Top, o.Top), Math.Min(Right, o.Right), Math.Min(Bottom, o.Bottom));

    public Rectangle ToRectangle() => new(Left, Top, Right - Left, Bottom - Top);

    /// <summary>The whole pixels a rectangle can touch, with a pixel of slack on every side.</summary>
    public static PixelRect Around(in RectF r) =>
        new((int)MathF.Floor(r.X) - 1, (int)MathF.Floor(r.Y) - 1, (int)MathF.Ceiling(r.Right) + 1, (int)MathF.Ceiling(r.Bottom) + 1);
}

/// <summary>
/// The quads of one frame in drawing order. Texts are written into it by the font library (it is the font
/// library's renderer), pictures by the scene renderer. Grows only while the first busy frames are drawn.
/// </summary>
internal sealed class DrawList : IFontStashRenderer
{
    private DrawCommand[] _items;
    private PixelRect _canvas;

    public DrawList(GraphicsDevice device, int capacity)
    {
        GraphicsDevice = device;
        _items = new DrawCommand[capacity];
    }

    public GraphicsDevice GraphicsDevice { get; }

    public int Count { get; private set; }

    public ref DrawCommand this[int i] => ref _items[i];

    /// <summary>Whose commands are added now, and whether they are drawn without blending.</summary>
    public long Owner { get; set; }
    public bool Opaque { get; set; }

    /// <summary>The owner of a component's commands: the object's draw-order index and the component's index on it.</summary>
    public static long OwnerOf(int drawIndex, int componentIndex) => ((long)drawIndex << 16) | (uint)componentIndex;

    /// <summary>The draw-order index of an owner (-1 for the canvas's own background).</summary>
    public static int DrawIndexOf(long owner) => (int)(owner >> 16);

    public void Clear(PixelRect canvas)
    {
        Count = 0;
        _canvas = canvas;
    }

    public void AddQuad(Texture2D texture, Vector2 position, Rectangle source, Vector2 scale, Color tint) =>
        Add(texture, false, tint, position, source, scale, default, default);

    public void AddWrapping(Texture2D texture, RectF rect, Vector4 uv, Color tint) =>
        Add(texture, true, tint, default, default, default, rect, uv);

    // The font library's glyphs: never rotated here.
    void IFontStashRenderer.Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth) =>
        AddQuad(texture, pos, src ?? new Rectangle(0, 0, texture.Width, texture.Height), scale, color);

    private void Add(Texture2D texture, bool wraps, Color tint, Vector2 position, Rectangle source, Vector2 scale, RectF rect, Vector4 uv)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count];
        c.Owner = Owner;
        c.Opaque = Opaque;
        c.Texture = texture;
        c.Wraps = wraps;
        c.Tint = tint;
        c.Position = position;
        c.Source = source;
        c.Scale = scale;
        c.Rect = rect;
        c.Uv = uv;
        c.Bounds = PixelRect.Around(c.Area).Intersect(_canvas);
        // What lies off the canvas is never drawn.
        if (!c.Bounds.IsEmpty) Count++;
    }
}

/// <summary>
/// The parts of the canvas that changed since the last frame, as a few rectangles, which may overlap (a part
/// drawn twice comes out the same): past the limit a rectangle joins the one it enlarges least.
/// </summary>
internal sealed class DirtyRegion
{
    public const int MaxRects = 32;
    private readonly PixelRect[] _rects = new PixelRect[MaxRects];

    public int Count { get; private set; }
    public PixelRect this[int i] => _rects[i];

    public long Area
    {
        get
        {
            long a = 0;
            for (var i = 0; i < Count; i++) a += _rects[i].Area;
            return a;
        }
    }

    /// <summary>Whether every difference <see cref="AddDifferences"/> found is a step of a repeating texture
    /// (a scrolling pattern); true while there is none.</summary>
    public bool OnlyPatterns { get; private set; } = true;

    public void Clear()
    {
        Count = 0;
        OnlyPatterns = true;
    }

    public void CopyFrom(DirtyRegion other)
    {
        Array.Copy(other._rects, _rects, other.Count);
        Count = other.Count;
    }

    /// <summary>Adds every rectangle of another region.</summary>
    public void AddRegion(DirtyRegion other)
    {
        for (var i = 0; i < other.Count; i++) Add(other._rects[i]);
    }

    /// <summary>Adds to the region every place where the two frames' quads differ: the two lists are walked side by
    /// side by owner; where one owner drew the same number of quads in both, each pair that differs marks both
    /// places, otherwise all of that owner's quads of both frames are marked.</summary>
    public void AddDifferences(DrawList before, DrawList now)
    {
        int i = 0, j = 0;
        while (i < before.Count || j < now.Count)
        {
            var ownerBefore = i < before.Count ? before[i].Owner : long.MaxValue;
            var ownerNow = j < now.Count ? now[j].Owner : long.MaxValue;
            if (ownerBefore < ownerNow) { Mark(before[i++]); continue; }
            if (ownerNow < ownerBefore) { Mark(now[j++]); continue; }
            int endBefore = i, endNow = j;
            while (endBefore < before.Count && before[endBefore].Owner == ownerBefore) endBefore++;
            while (endNow < now.Count && now[endNow].Owner == ownerNow) endNow++;
            if (endBefore - i == endNow - j)
            {
                for (; i < endBefore; i++, j++)
                {
                    if (before[i].SameAs(now[j])) continue;
                    Mark(before[i]);
                    Mark(now[j]);
                }
                continue;
            }
            for (; i < endBefore; i++) Mark(before[i]);
            for (; j < endNow; j++) Mark(now[j]);
        }
    }

    private void Mark(in DrawCommand c)
    {
        if (!c.Wraps) OnlyPatterns = false;
        Add(c.Bounds);
    }

    /// <summary>Writes the region as at most <paramref name="max"/> boxes into <paramref name="into"/> (room for
    /// <see cref="MaxRects"/>), joining the two rectangles whose box adds the least area until few enough are left,
    /// and returns how many there are. Together they cover every rectangle of the region.</summary>
    public int Boxes(Span<PixelRect> into, int max)
    {
        var n = Count;
        _rects.AsSpan(0, n).CopyTo(into);
        while (n > Math.Max(1, max))
        {
            int a = 0, b = 1;
            var least = long.MaxValue;
            for (var i = 0; i < n; i++)
                for (var j = i + 1; j < n; j++)
                {
                    var added = into[i].Union(into[j]).Area - into[i].Area - into[j].Area;
                    if (added < least) (least, a, b) = (added, i, j);
                }
            into[a] = into[a].Union(into[b]);
            into[b] = into[--n];
        }
        return n;
    }

    public void Add(PixelRect r)
    {
        if (r.IsEmpty) return;
        // Joined with every rectangle whose box together with it costs no more to draw than the two apart (again
        // after each join, since the box may now qualify with others); an L of strips stays apart.
        for (var i = 0; i < Count; i++)
        {
            var joined = r.Union(_rects[i]);
            if (joined.Area > r.Area + _rects[i].Area) continue;
            r = joined;
            _rects[i] = _rects[--Count];
            i = -1;
        }
        if (Count == MaxRects)
        {
            var best = 0;
            var growth = long.MaxValue;
            for (var i = 0; i < Count; i++)
            {
                var g = _rects[i].Union(r).Area - _rects[i].Area;
                if (g < growth) { growth = g; best = i; }
            }
            r = r.Union(_rects[best]);
            _rects[best] = _rects[--Count];
            Add(r);
            return;
        }
        _rects[Count++] = r;
    }
}
