using System.Numerics;
using System.Text;
using Tossling.Engine;

namespace Tossling.Desktop.Tests;

/// <summary>A canvas rectangle by its edges (y up).</summary>
internal readonly record struct Box(float Left, float Bottom, float Right, float Top)
{
    public static Box Of(GameObject obj)
    {
        var (c, s) = obj.WorldRect;
        return new Box(c.X - s.X / 2, c.Y - s.Y / 2, c.X + s.X / 2, c.Y + s.Y / 2);
    }

    public float Width => Right - Left;
    public float Height => Top - Bottom;

    public Box Inset(float l, float b, float r, float t) => new(Left + l, Bottom + b, Right - r, Top - t);

    /// <summary>How far, at most, this box stands out of <paramref name="outer"/>, and on which side.</summary>
    public (float By, string Side) OutOf(Box outer)
    {
        (float, string)[] sides =
            { (outer.Left - Left, "left"), (Right - outer.Right, "right"), (outer.Bottom - Bottom, "bottom"), (Top - outer.Top, "top") };
        return sides.MaxBy(s => s.Item1);
    }

    /// <summary>The overlap of two boxes (empty when they only touch or lie apart).</summary>
    public Box? Intersect(Box other)
    {
        var b = new Box(MathF.Max(Left, other.Left), MathF.Max(Bottom, other.Bottom), MathF.Min(Right, other.Right), MathF.Min(Top, other.Top));
        return b.Width > 0 && b.Height > 0 ? b : null;
    }

    public bool Contains(Box inner, float slack = 0) =>
        inner.Left >= Left - slack && inner.Right <= Right + slack && inner.Bottom >= Bottom - slack && inner.Top <= Top + slack;
}

/// <summary>
/// The texts of a scene laid out with the real fonts the way the host lays them out in a window of a given size:
/// at the size the window draws them (rounded to whole pixels, shrunk to fit no further than the floor), placed by
/// their alignment, so that what is measured is where the letters stand, not the rectangle they were given.
/// </summary>
internal sealed class DrawnLayout
{
    private readonly FontLibrary _fonts;

    public DrawnLayout(FontLibrary fonts, int windowWidth, int windowHeight)
    {
        _fonts = fonts;
        Scale = MathF.Min(windowWidth / 1920f, windowHeight / 1080f);
    }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>The smallest drawn size, in window pixels, a text may have in this window.</summary>
    public float FloorPixels => MathF.Round(Text.FloorSize * Scale);

    /// <summary>A text as drawn: its letters' box on the canvas and its size in window pixels.</summary>
    public readonly record struct Drawn(GameObject Obj, Text Text, Box Ink, float Pixels, float WantedPixels, bool BrokeWords, int Order);

    /// <summary>Lays one text out; null where nothing of it is drawn.</summary>
    public Drawn? Lay(GameObject obj, Text text, int order)
    {
        if (text.Chars.Length == 0 || text.Color.A <= 0f || !text.Enabled) return null;
        var face = _fonts.Get(text.Font);
        if (face is null) return null;
        var rect = Box.Of(obj);
        float w = rect.Width * Scale, h = rect.Height * Scale;
        if (w <= 0 || h <= 0) return null;
        var size = MathF.Max(1f, MathF.Round(Text.CanvasSizeOf(text.FontSize) * MathF.Abs(obj.WorldScale.Y) * Scale));
        var floor = MathF.Min(size, FloorPixels);
        var block = TextLayout.Fit(text.Content, w, h, text.Wrap, text.ShrinkToFit, size, s => new FontMeasure(face, s), floor);
        if (block.Lines.Length == 0) return null;
        // Where the letters stand: the glyphs' own bounds, each segment at the place the host draws it.
        var (_, blockY) = TextLayout.AlignOffset(text.Alignment, w, h, 0, block.Height);
        var measure = new FontMeasure(face, block.Size);
        float left = float.MaxValue, right = float.MinValue, top = float.MaxValue, bottom = float.MinValue;
        foreach (var line in block.Lines)
        {
            var (lineX, _) = TextLayout.AlignOffset(text.Alignment, w, h, line.Width, block.Height);
            for (var k = 0; k < line.SegmentCount; k++)
            {
                var seg = block.Segments[line.FirstSegment + k];
                if (string.IsNullOrWhiteSpace(seg.Text)) continue;
                var font = seg.Bold && measure.Bold is not null ? measure.Bold : measure.Regular;
                var b = font.TextBounds(seg.Text, new Microsoft.Xna.Framework.Vector2(MathF.Round(lineX + seg.X), MathF.Round(blockY + line.Top)));
                left = MathF.Min(left, b.X);
                right = MathF.Max(right, b.X2);
                top = MathF.Min(top, b.Y);
                bottom = MathF.Max(bottom, b.Y2);
            }
        }
        if (left > right || top > bottom) return null;
        var ink = new Box(rect.Left + left / Scale, rect.Top - bottom / Scale, rect.Left + right / Scale, rect.Top - top / Scale);
        return new Drawn(obj, text, ink, block.Size, size, block.BrokeWords, order);
    }

    /// <summary>Every shown text of the scene as drawn, in drawing order.</summary>
    public List<Drawn> ShownTexts(Scene scene)
    {
        var result = new List<Drawn>();
        var order = scene.DrawOrder;
        for (var i = 0; i < order.Length; i++)
        {
            var obj = order[i];
            if (!obj.ActiveInHierarchy) continue;
            foreach (var text in obj.GetComponents<Text>())
                if (Lay(obj, text, i) is { } drawn) result.Add(drawn);
        }
        return result;
    }

    public static string Shown(string content)
    {
        var sb = new StringBuilder(Math.Min(content.Length, 40));
        foreach (var ch in content)
        {
            if (sb.Length >= 40) { sb.Append('…'); break; }
            sb.Append(ch == '\n' ? '|' : ch);
        }
        return sb.ToString();
    }
}
