using Tossling.Desktop;

namespace Tossling.Desktop.Tests;

public class AtlasAndAssetTests
{
    [Fact]
    public void The_shelf_packer_keeps_every_sprite_inside_its_page_apart_from_the_others()
    {
        var random = new System.Random(7);
        var sizes = new List<(int, int)>();
        for (var i = 0; i < 400; i++) sizes.Add((random.Next(1, 300), random.Next(1, 300)));
        sizes.Add((1000, 1000));   // one large
        sizes.Add((1022, 10));     // fills a row exactly with its padding
        sizes.Add((1023, 10));     // one pixel too wide once padded
        sizes.Add((5000, 20));     // too wide for a page
        sizes.Add((0, 10));        // empty
        const int page = 1024, pad = 1;
        var placed = ShelfPacker.Pack(sizes, page, pad, out var pages);

        Assert.Equal(-1, placed[^3].Page);
        Assert.Equal(-1, placed[^2].Page);
        Assert.Equal(-1, placed[^1].Page);
        Assert.True(pages >= 2);
        var rects = new List<(int Page, int X0, int Y0, int X1, int Y1)>();
        for (var i = 0; i < sizes.Count; i++)
        {
            var p = placed[i];
            if (p.Page < 0) continue;
            var (w, h) = sizes[i];
            // The sprite and its padding lie inside the page.
            Assert.InRange(p.Page, 0, pages - 1);
            Assert.True(p.X - pad >= 0 && p.Y - pad >= 0 && p.X + w + pad <= page && p.Y + h + pad <= page, $"sprite {i} leaves its page");
            rects.Add((p.Page, p.X - pad, p.Y - pad, p.X + w + pad, p.Y + h + pad));
        }
        Assert.Equal(sizes.Count - 3, rects.Count);
        for (var a = 0; a < rects.Count; a++)
            for (var b = a + 1; b < rects.Count; b++)
            {
                var (pa, ax0, ay0, ax1, ay1) = rects[a];
                var (pb, bx0, by0, bx1, by1) = rects[b];
                Assert.False(pa == pb && ax0 < bx1 && bx0 < ax1 && ay0 < by1 && by0 < ay1, $"padded sprites {a} and {b} overlap");
            }
        // The same input packs the same way (the atlas is the same every start).
        Assert.Equal(placed, ShelfPacker.Pack(sizes, page, pad, out _));
    }

    [Theory]
    [InlineData("""{ "sprites": { "panel": { "width": 64, "height": 48, "border": [12, 10, 12, 14] } } }""", "panel", 64, 48, 12, 10, 12, 14, 0, 0)]
    [InlineData("""{ "panel": { "size": [64, 48], "border": 8 }, "version": 2 }""", "panel", 64, 48, 8, 8, 8, 8, 0, 0)]
    [InlineData("""[ { "name": "cursor.png", "width": 32, "height": 32, "hotspot": { "x": 3, "y": 2 } } ]""", "cursor", 32, 32, 0, 0, 0, 0, 3, 2)]
    [InlineData("""{ "sprites": { "b": { "border": { "left": 1, "right": 2, "top": 3, "bottom": 4 }, "hotspot": [5, 6] } } }""", "b", 0, 0, 1, 4, 2, 3, 5, 6)]
    public void The_sprite_manifest_gives_sizes_borders_and_hotspots(string json, string name, int w, int h, int l, int b, int r, int t, int hx, int hy)
    {
        var info = SpriteManifest.Parse(json)[name];
        Assert.Equal(new SpriteInfo(w, h, l, b, r, t, hx, hy), info);
        Assert.Equal(l + b + r + t > 0, info.IsSliced);
    }

    [Theory]
    [InlineData("https://example.org/tossling?a=1&b=2", "https://example.org/tossling?a=1&b=2")]
    [InlineData("http://example.org/a b;rm -rf ~", "http://example.org/a%20b;rm%20-rf%20~")]
    [InlineData("https://example.org/\"$(reboot)\"", "https://example.org/%22$(reboot)%22")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org/x", null)]
    public void Pages_open_through_the_system_opener_with_the_address_as_its_one_argument(string address, string? expected)
    {
        var uri = new Uri(address);
        foreach (var os in new[] { DesktopOs.Linux, DesktopOs.MacOs, DesktopOs.Windows })
        {
            var info = DesktopPlatform.OpenerFor(uri, os);
            if (expected is null)
            {
                Assert.Null(info);
                continue;
            }
            Assert.NotNull(info);
            Assert.Equal("", info!.Arguments);
            if (os == DesktopOs.Windows)
            {
                Assert.Equal(expected, info.FileName);
                Assert.Empty(info.ArgumentList);
            }
            else
            {
                Assert.False(info.UseShellExecute);
                Assert.Equal(os == DesktopOs.MacOs ? "open" : "xdg-open", info.FileName);
                Assert.Equal(new[] { expected }, info.ArgumentList);
            }
        }
    }

    /// <summary>The size check before decoding reads the header alone: a 20000 x 20000 image costs nothing.</summary>
    [Theory]
    [InlineData("89504E470D0A1A0A0000000D4948445200004E2000004E20", 20000L, 20000L)]
    [InlineData("89504E470D0A1A0A0000000D49484452FFFFFFFF00000001", 4294967295L, 1L)]
    [InlineData("89504E470D0A1A0A0000000D4948445200000010000000", null, null)] // cut short
    [InlineData("474946383961000000000000000000000000000000000000", null, null)] // not a PNG
    public void A_png_size_is_read_from_its_header(string hex, long? width, long? height)
    {
        using var stream = new MemoryStream(Convert.FromHexString(hex));
        var size = SpriteAtlas.PngSize(stream);
        Assert.Equal(width is null ? null : (width.Value, height!.Value), size);
    }

    /// <summary>A sprite is drawn only over the part that shows anything: its pixels that are not fully transparent
    /// and one more on every side. Sampled with the filter (two neighbouring pixels across, around the place a window
    /// pixel's middle falls on), every window pixel the whole sprite covers but that part leaves out reads transparent
    /// pixels only, at any scale and offset, so leaving it out changes nothing.</summary>
    [Theory]
    [InlineData(".....|..#..|.....", 1, 0, 3, 3)]
    [InlineData("#....|.....|....#", 0, 0, 5, 3)]       // content in two corners: the whole, clamped to the sprite
    [InlineData("......|......|..##..|......", 1, 1, 4, 3)]
    [InlineData("....|....", 0, 0, 0, 0)]               // nothing shown
    public void A_sprite_is_drawn_over_what_shows_of_it_and_the_pixels_its_filter_reads(string rows, int x, int y, int w, int h)
    {
        var lines = rows.Split('|');
        int sw = lines[0].Length, sh = lines.Length;
        var pixels = new Microsoft.Xna.Framework.Color[sw * sh];
        for (var r = 0; r < sh; r++)
            for (var c = 0; c < sw; c++)
                pixels[r * sw + c] = lines[r][c] == '#' ? Microsoft.Xna.Framework.Color.White : Microsoft.Xna.Framework.Color.Transparent;
        var content = SpriteAtlas.ContentOf(pixels, sw, sh);
        Assert.Equal(new Microsoft.Xna.Framework.Rectangle(x, y, w, h), content);
        if (content.IsEmpty) return;
        bool Shows(int cx, int cy) => cx >= 0 && cy >= 0 && cx < sw && cy < sh && pixels[cy * sw + cx].A != 0;
        foreach (var scale in new[] { 0.4, 0.75, 1.0, 3.0 })
            foreach (var offset in new[] { 0.0, 0.3, 0.5 })
                for (var px = -1; px < sw * scale + 1; px++)
                    for (var py = -1; py < sh * scale + 1; py++)
                    {
                        // Where the pixel's middle falls on the sprite, in its pixels; outside the quad it is not drawn.
                        double tx = (px + 0.5 - offset) / scale, ty = (py + 0.5 - offset) / scale;
                        if (tx < 0 || ty < 0 || tx >= sw || ty >= sh) continue;
                        if (tx >= content.Left && tx < content.Right && ty >= content.Top && ty < content.Bottom) continue;
                        int fx = (int)Math.Floor(tx - 0.5), fy = (int)Math.Floor(ty - 0.5);
                        Assert.False(Shows(fx, fy) || Shows(fx + 1, fy) || Shows(fx, fy + 1) || Shows(fx + 1, fy + 1),
                            $"window pixel ({px}, {py}) at scale {scale}, offset {offset} reads a shown pixel but is left out");
                    }
    }
}
