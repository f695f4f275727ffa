using Microsoft.Xna.Framework;
using Tossling.Desktop;

namespace Tossling.Desktop.Tests;

/// <summary>
/// What the renderer draws again when it keeps the last frame: every place where the quads of two frames differ
/// must lie in the changed region, or a stale picture stays on the screen. (That the kept frame matches the same
/// frame drawn whole is checked on real pixels by the window benchmark.)
/// </summary>
public class KeptFrameTests
{
    private static readonly PixelRect Canvas = new(0, 0, 1920, 1080);

    /// <summary>A frame of quads: (owner, x, y, size) each, drawn with no texture (the lists never draw).</summary>
    private static DrawList Frame(params (int Owner, float X, float Y, float Size)[] quads)
    {
        var list = new DrawList(null!, 4);
        list.Clear(Canvas);
        foreach (var (owner, x, y, size) in quads)
        {
            list.Owner = DrawList.OwnerOf(owner, 0);
            list.AddQuad(null!, new Vector2(x, y), new Rectangle(0, 0, 1, 1), new Vector2(size, size), Color.White);
        }
        return list;
    }

    private static DirtyRegion Changes(DrawList before, DrawList now)
    {
        var dirty = new DirtyRegion();
        dirty.AddDifferences(before, now);
        return dirty;
    }

    private static bool Covered(DirtyRegion region, PixelRect r)
    {
        // Every pixel of r lies in some rectangle of the region.
        for (var y = r.Top; y < r.Bottom; y++)
            for (var x = r.Left; x < r.Right; x++)
            {
                var inside = false;
                for (var k = 0; k < region.Count && !inside; k++)
                {
                    var d = region[k];
                    inside = x >= d.Left && x < d.Right && y >= d.Top && y < d.Bottom;
                }
                if (!inside) return false;
            }
        return true;
    }

    [Fact]
    public void The_same_frame_again_changes_nothing()
    {
        var a = Frame((1, 10, 10, 50), (2, 100, 10, 50), (2, 200.5f, 10, 50), (3, 0, 0, 1920));
        var b = Frame((1, 10, 10, 50), (2, 100, 10, 50), (2, 200.5f, 10, 50), (3, 0, 0, 1920));
        Assert.Equal(0, Changes(a, b).Count);
    }

    [Fact]
    public void A_moved_quad_marks_where_it_was_and_where_it_is_and_nothing_else()
    {
        var before = Frame((1, 0, 0, 1920), (5, 100, 100, 40), (9, 1000, 500, 40));
        var now = Frame((1, 0, 0, 1920), (5, 100, 103.25f, 40), (9, 1000, 500, 40));
        var dirty = Changes(before, now);
        Assert.True(Covered(dirty, new PixelRect(100, 100, 140, 144)));
        // The two places overlap and are drawn as one box, a pixel of slack around them.
        Assert.Equal(1, dirty.Count);
        Assert.Equal(new PixelRect(99, 99, 141, 145), dirty[0]);
    }

    [Theory]
    // An owner that drew one quad more (a text that grew), one that stopped drawing, one that started.
    [InlineData("grew")]
    [InlineData("gone")]
    [InlineData("new")]
    public void An_owner_whose_quads_changed_in_number_marks_all_of_them(string change)
    {
        var before = change switch
        {
            "grew" => Frame((1, 0, 0, 1920), (4, 10, 10, 20), (4, 40, 10, 20), (7, 900, 900, 30)),
            "gone" => Frame((1, 0, 0, 1920), (4, 10, 10, 20), (4, 40, 10, 20), (7, 900, 900, 30)),
            _ => Frame((1, 0, 0, 1920), (7, 900, 900, 30)),
        };
        var now = change switch
        {
            "grew" => Frame((1, 0, 0, 1920), (4, 10, 10, 20), (4, 40, 10, 20), (4, 70, 10, 20), (7, 900, 900, 30)),
            "gone" => Frame((1, 0, 0, 1920), (7, 900, 900, 30)),
            _ => Frame((1, 0, 0, 1920), (4, 10, 10, 20), (4, 40, 10, 20), (7, 900, 900, 30)),
        };
        var dirty = Changes(before, now);
        // Every quad of that owner, in either frame, is drawn again.
        Assert.True(Covered(dirty, new PixelRect(10, 10, 30, 30)));
        Assert.True(Covered(dirty, new PixelRect(40, 10, 60, 30)));
        if (change == "grew") Assert.True(Covered(dirty, new PixelRect(70, 10, 90, 30)));
        // The untouched owners around it are not drawn again.
        Assert.False(Covered(dirty, new PixelRect(900, 900, 930, 930)));
        Assert.True(dirty.Area < 100 * 40);
    }

    /// <summary>A background pattern (a repeating texture, at the back) and a coin over it, the pattern scrolled
    /// by <paramref name="patternX"/> and the coin moved by <paramref name="coinX"/>.</summary>
    private static DrawList PatternAndCoin(float patternX, float coinX)
    {
        var list = new DrawList(null!, 4);
        list.Clear(Canvas);
        list.Owner = DrawList.OwnerOf(0, 0);
        list.AddWrapping(null!, new RectF(0, 0, 1920, 1080), new Vector4(patternX, 0, patternX + 7.5f, 4.2f), Color.White);
        list.Owner = DrawList.OwnerOf(1, 0);
        list.AddQuad(null!, new Vector2(coinX, 500), new Rectangle(0, 0, 1, 1), new Vector2(64, 64), Color.White);
        return list;
    }

    [Theory]
    // pattern scrolled, coin moved -> only a pattern changed
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void A_frame_tells_whether_only_a_scrolling_pattern_changed(bool scrolled, bool moved, bool onlyPatterns)
    {
        var dirty = Changes(PatternAndCoin(0, 700), PatternAndCoin(scrolled ? 1f / 256 : 0, moved ? 710 : 700));
        Assert.True(dirty.Count > 0);
        Assert.Equal(onlyPatterns, dirty.OnlyPatterns);
        dirty.Clear();
        Assert.True(dirty.OnlyPatterns);
    }

    [Fact]
    public void A_tint_or_a_texture_change_in_place_counts_as_a_change()
    {
        var before = Frame((1, 0, 0, 1920), (3, 300, 300, 64));
        var now = Frame((1, 0, 0, 1920), (3, 300, 300, 64));
        now[1].Tint = new Color(200, 200, 200, 255);
        Assert.True(Covered(Changes(before, now), new PixelRect(300, 300, 364, 364)));
        now[1].Tint = before[1].Tint;
        now[1].Opaque = true;
        Assert.True(Covered(Changes(before, now), new PixelRect(300, 300, 364, 364)));
    }

    [Fact]
    public void Strips_around_a_panel_stay_apart_and_overlapping_places_are_joined()
    {
        var region = new DirtyRegion();
        // Four strips framing the canvas, as a scrolling pattern around the board: their box would be the canvas.
        region.Add(new PixelRect(0, 0, 1920, 150));
        region.Add(new PixelRect(0, 1020, 1920, 1080));
        region.Add(new PixelRect(0, 150, 56, 1020));
        region.Add(new PixelRect(1864, 150, 1920, 1020));
        Assert.Equal(4, region.Count);
        Assert.Equal(150 * 1920 + 60 * 1920 + 2 * 56 * 870, region.Area);
        // A coin and the pop-up rising over it: one box.
        region.Add(new PixelRect(700, 500, 812, 612));
        region.Add(new PixelRect(720, 480, 800, 520));
        Assert.Equal(5, region.Count);
    }

    [Fact]
    public void Past_its_limit_the_region_still_covers_everything_added()
    {
        var region = new DirtyRegion();
        var added = RandomRects(seed: 7, count: 200, side: 60);
        foreach (var r in added) region.Add(r);
        Assert.InRange(region.Count, 1, DirtyRegion.MaxRects);
        foreach (var r in added) Assert.True(Covered(region, r), $"{r} fell out of the region");
    }

    /// <summary>Rectangles scattered over a 1920 × 1080 canvas, each side under <paramref name="side"/>, the same for a seed.</summary>
    private static List<PixelRect> RandomRects(int seed, int count, int side)
    {
        var random = new Random(seed);
        var rects = new List<PixelRect>(count);
        for (var i = 0; i < count; i++)
        {
            var x = random.Next(0, 1800);
            var y = random.Next(0, 1000);
            rects.Add(new PixelRect(x, y, x + random.Next(1, side), y + random.Next(1, side)));
        }
        return rects;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(DirtyRegion.MaxRects)]
    public void A_region_shown_in_a_few_boxes_still_covers_all_of_it(int max)
    {
        var region = new DirtyRegion();
        foreach (var r in RandomRects(seed: 11, count: 40, side: 90)) region.Add(r);
        Span<PixelRect> boxes = stackalloc PixelRect[DirtyRegion.MaxRects];
        var n = region.Boxes(boxes, max);
        Assert.InRange(n, 1, Math.Min(max, region.Count));
        var shown = new DirtyRegion();
        foreach (var b in boxes[..n]) shown.Add(b);
        for (var i = 0; i < region.Count; i++) Assert.True(Covered(shown, region[i]), $"{region[i]} is not shown");
    }

    [Fact]
    public void Boxes_join_the_rectangles_that_lie_closest()
    {
        var region = new DirtyRegion();
        // Two coins side by side at the left and two at the right: two boxes, one for each pair.
        region.Add(new PixelRect(100, 500, 200, 600));
        region.Add(new PixelRect(1700, 500, 1800, 600));
        region.Add(new PixelRect(230, 500, 330, 600));
        region.Add(new PixelRect(1570, 500, 1670, 600));
        Span<PixelRect> boxes = stackalloc PixelRect[DirtyRegion.MaxRects];
        var n = region.Boxes(boxes, 2);
        Assert.Equal(2, n);
        Assert.Equal(new[] { new PixelRect(100, 500, 330, 600), new PixelRect(1570, 500, 1800, 600) },
            boxes[..n].ToArray().OrderBy(b => b.Left));
    }
}
