/*
 * Draws five sprites pixel by pixel and writes them as PNG files, with a JSON manifest beside
 * them, without an imaging library. Write passes Save a size and a function from pixel position to
 * colour; the functions build their colours with Rgba, whose packed layout Save unpacks into
 * bytes. Save compresses the rows and hands the results to Chunk, which frames each block and
 * seals it with the checksum from Crc. No state is kept between calls, and a second run overwrites
 * the same files.
 */
using System.IO.Compression;

namespace Tossling.Desktop.Tests;

/// <summary>A few small sprites drawn in code for the window test, written as PNG files with a manifest, so
/// the atlas, 9-slice borders, transparency, a repeating texture and a custom cursor are all exercised.</summary>
internal static class TestArt
{
    public static void Write(string spritesFolder)
    {
        Directory.CreateDirectory(spritesFolder);
        // The centre 63.5 is the midpoint of pixel indices 0 to 127. Shade falls with distance
        // from a highlight at (44, 40): 20 px away it is 1 - 0.35 * 0.2 = 0.93.
        Save(Path.Combine(spritesFolder, "test_coin.png"), 128, 128, (x, y) =>
        {
            var d = Distance(x, y, 63.5, 63.5);
            if (d > 62) return 0;
            var shade = 1 - 0.35 * (Distance(x, y, 44, 40) / 100);
            return d > 54 ? Rgba(0.8 * shade, 0.6 * shade, 0.15, 1) : Rgba(shade, 0.85 * shade, 0.3 * shade, 1);
        });
        // Rounded boxes: 16 px corners that must not stretch.
        Save(Path.Combine(spritesFolder, "test_panel.png"), 48, 48, (x, y) => RoundedBox(x, y, 48, 14, 0.92, 3));
        Save(Path.Combine(spritesFolder, "test_button.png"), 64, 64, (x, y) => RoundedBox(x, y, 64, 20, 1.0, 6));
        Save(Path.Combine(spritesFolder, "test_tile.png"), 64, 64, (x, y) =>
            Distance(x, y, 32, 32) < 12 ? Rgba(0.2, 0.45, 0.6, 1) : Rgba(0.12, 0.3, 0.42, 1));
        // A wedge with its tip at (2, 2), the manifest's hotspot. At y = 12 it spans x 2 to 8:
        // black at 2, 3, 7 and 8, white between.
        Save(Path.Combine(spritesFolder, "test_cursor.png"), 32, 32, (x, y) =>
            x >= 2 && y >= 2 && x - 2 <= (y - 2) * 0.6 && y < 26 ? (x - 2 <= 1 || x - 2 >= (y - 2) * 0.6 - 1.5 || y >= 24 ? Rgba(0, 0, 0, 1) : Rgba(1, 1, 1, 1)) : 0);
        // Both borders exceed the corner radii drawn above (16 over 14, 22 over 20), so the curves
        // stay inside the corner slices.
        File.WriteAllText(Path.Combine(spritesFolder, "manifest.json"), """
            {
              "sprites": {
                "test_panel": { "border": [16, 16, 16, 16] },
                "test_button": { "border": 22 },
                "test_cursor": { "hotspot": [2, 2] }
              }
            }
            """);
    }

    /// <summary>
    /// Clamping the pixel centre to the box inset by the radius gives the nearest point of that
    /// inner box, so one distance test covers corners and straight sides. The outermost pixel of a
    /// side lies at radius - 0.5 and gets alpha 0.5; the next is opaque.
    /// </summary>
    private static uint RoundedBox(int x, int y, int size, double radius, double light, double rim)
    {
        var cx = Math.Clamp(x + 0.5, radius, size - radius);
        var cy = Math.Clamp(y + 0.5, radius, size - radius);
        var d = Distance(x + 0.5, y + 0.5, cx, cy);
        if (d > radius) return 0;
        var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
        var alpha = Math.Clamp(radius - d, 0, 1);
        return edge < rim || d > radius - rim ? Rgba(0.55 * light, 0.55 * light, 0.6 * light, alpha) : Rgba(light, light, light, alpha);
    }

    private static double Distance(double x, double y, double cx, double cy) => Math.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));

    /// <summary>
    /// Red sits in the top byte and alpha in the lowest, so a plain 0 is fully transparent.
    /// Fractions are cut, not rounded: 0.5 becomes 127.
    /// </summary>
    private static uint Rgba(double r, double g, double b, double a) =>
        (uint)(Math.Clamp(r, 0, 1) * 255) << 24 | (uint)(Math.Clamp(g, 0, 1) * 255) << 16 | (uint)(Math.Clamp(b, 0, 1) * 255) << 8 | (uint)(Math.Clamp(a, 0, 1) * 255);

    private static void Save(string path, int w, int h, Func<int, int, uint> pixel)
    {
        // Each row starts with a filter byte, left at 0 for unfiltered, hence the + 1: 48 pixels
        // take 193 bytes.
        var raw = new byte[h * (w * 4 + 1)];
        for (var y = 0; y < h; y++)
        {
            var row = y * (w * 4 + 1);
            for (var x = 0; x < w; x++)
            {
                var c = pixel(x, y);
                raw[row + 1 + x * 4] = (byte)(c >> 24);
                raw[row + 2 + x * 4] = (byte)(c >> 16);
                raw[row + 3 + x * 4] = (byte)(c >> 8);
                raw[row + 4 + x * 4] = (byte)c;
            }
        }
        using var idat = new MemoryStream();
        // The compressor must be disposed before idat is read, since that writes its remaining
        // output and checksum.
        using (var z = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true)) z.Write(raw);
        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        var header = new byte[13];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header, w);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        header[8] = 8;  // bits per channel
        header[9] = 6;  // RGBA
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", idat.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        File.WriteAllBytes(path, png.ToArray());
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data. The type must be
    /// four ASCII characters to fill its field.
    /// </summary>
    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        s.Write(head);
        s.Write(data);
        var crc = Crc(head.AsSpan(4), data);
        var tail = new byte[4];
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        s.Write(tail);
    }

    /// <summary>
    /// The running value c carries over from one Feed to the next, so type then data gives the
    /// checksum of both joined, without copying them together.
    /// </summary>
    private static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var c = 0xFFFFFFFFu;
        void Feed(ReadOnlySpan<byte> bytes)
        {
            foreach (var b in bytes)
            {
                c ^= b;
                for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }
        }
        Feed(type);
        Feed(data);
        return c ^ 0xFFFFFFFFu;
    }
}
