using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Tossling.Desktop;

/// <summary>One sprite: the texture it lives in, its rectangle there, what the manifest says of it, whether every
/// one of its pixels is fully opaque (then it hides what lies under it), whether the middle piece of a
/// 9-sliced sprite is (with the pixels next to it, which filtering reaches), and the part of its rectangle that
/// holds all it shows (<see cref="Content"/>, relative to <see cref="Source"/>; the whole when it was not measured).</summary>
public readonly record struct AtlasSprite(Texture2D Texture, Rectangle Source, SpriteInfo Info, bool Opaque = false, bool CentreOpaque = false,
    Rectangle Content = default)
{
    /// <summary>The part of the sprite's rectangle outside which drawing it changes no pixel: its pixels that are not
    /// fully transparent, and one more on every side, which filtering reads when it samples next to them.</summary>
    public Rectangle Shown => Content.IsEmpty ? new Rectangle(0, 0, Source.Width, Source.Height) : Content;
}

/// <summary>
/// Every PNG of assets/sprites packed at start-up into a few atlas pages (premultiplied alpha, edges extruded
/// into the padding), so the scene draws in one or a few batches. A sprite too big for a page keeps a texture
/// of its own; an image larger than a page is refused (its header is read first, so it is never decoded) and
/// drawn as a plain rectangle. A white block in the first page draws plain rectangles in the same batch. Repeating textures
/// and cursors are loaded again as textures of their own when first asked for.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    public const string WhiteName = "\u0001white";
    private const int Padding = 1;
    private readonly Dictionary<string, AtlasSprite> _sprites = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> _standalone = new(StringComparer.Ordinal);
    private readonly HashSet<Texture2D> _opaqueStandalone = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _owned = new();
    private readonly GraphicsDevice _device;
    private readonly string _folder;
    private readonly TextWriter _log;

    private SpriteAtlas(GraphicsDevice device, string folder, TextWriter log)
    {
        _device = device;
        _folder = folder;
        _log = log;
    }

    public AtlasSprite White { get; private set; }
    public int PageCount { get; private set; }
    public int Count => _sprites.Count - 1;
    public IReadOnlyDictionary<string, SpriteInfo> Manifest { get; private set; } = new Dictionary<string, SpriteInfo>();

    public bool TryGet(string? name, out AtlasSprite sprite)
    {
        if (!string.IsNullOrEmpty(name) && _sprites.TryGetValue(name, out sprite)) return true;
        sprite = default;
        return false;
    }

    public static SpriteAtlas Load(GraphicsDevice device, string folder, TextWriter log, int pageSize = DefaultPageSize) =>
        Load(device, folder, log, null, pageSize);

    /// <summary>The side of an atlas page, which every graphics profile takes.</summary>
    public const int DefaultPageSize = 2048;

    /// <summary>Uploads the pages that <see cref="StartPreparing"/> has been packing meanwhile (or packs them now).</summary>
    internal static SpriteAtlas Load(GraphicsDevice device, string folder, TextWriter log, Task<PreparedAtlas>? preparing, int pageSize = DefaultPageSize)
    {
        var atlas = new SpriteAtlas(device, folder, log);
        var side = Math.Min(pageSize, device.GraphicsProfile == GraphicsProfile.HiDef ? 4096 : 2048);
        var prepared = preparing?.GetAwaiter().GetResult();
        if (prepared is null || prepared.PageSize != side) prepared = Prepare(folder, log, side);
        atlas.Upload(prepared);
        return atlas;
    }

    internal readonly record struct DecodedFile(string Path, Color[]? Data, int Width, int Height);

    /// <summary>
    /// Everything of the atlas that needs no graphics device, made on the thread pool while the window and the
    /// device are made: the manifest, every file decoded at once, the opacity of each sprite, and the pages packed
    /// and filled. The device's thread then only creates the textures and uploads them.
    /// </summary>
    internal sealed class PreparedAtlas
    {
        public required int PageSize { get; init; }
        public required IReadOnlyDictionary<string, SpriteInfo> Manifest { get; init; }
        public required List<string> Names { get; init; }
        public required List<(int Width, int Height)> Sizes { get; init; }
        public required List<bool> Opaque { get; init; }
        public required List<bool> CentreOpaque { get; init; }
        public required List<Rectangle> Contents { get; init; }
        public required PackedRect[] Placed { get; init; }
        // Pixels of the sprites that keep a texture of their own (null for those on a page).
        public required Color[]?[] OwnPixels { get; init; }
        public required Color[][] Pages { get; init; }
        public required int[] PageHeights { get; init; }
    }

    internal static Task<PreparedAtlas> StartPreparing(string folder, TextWriter log, int pageSize = DefaultPageSize) =>
        Task.Run(() => Prepare(folder, log, pageSize));

    private static DecodedFile[] DecodeAll(string folder, TextWriter log)
    {
        if (!Directory.Exists(folder)) return Array.Empty<DecodedFile>();
        var files = Directory.GetFiles(folder, "*.png");
        Array.Sort(files, StringComparer.Ordinal);
        var decoded = new DecodedFile[files.Length];
        // The largest files first, one at a time to each worker: the start screen's picture alone takes about as
        // long as all the others together, so it must not wait behind them.
        var order = Enumerable.Range(0, files.Length).OrderByDescending(i => new FileInfo(files[i]).Length).ToArray();
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create((IEnumerable<int>)order, System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering), i =>
        {
            var data = ReadPixels(files[i], log, out var w, out var h);
            decoded[i] = new DecodedFile(files[i], data, w, h);
        });
        return decoded;
    }

    private static PreparedAtlas Prepare(string folder, TextWriter log, int pageSize)
    {
        var manifest = new Dictionary<string, SpriteInfo>();
        var manifestPath = Path.Combine(folder, "manifest.json");
        if (File.Exists(manifestPath))
        {
            try { manifest = SpriteManifest.Parse(File.ReadAllText(manifestPath)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                lock (log) log.WriteLine($"sprites: {manifestPath} is unreadable ({e.Message}); sprites are drawn without borders or hotspots.");
            }
        }

        var names = new List<string>();
        var pixels = new List<Color[]>();
        var sizes = new List<(int Width, int Height)>();
        var opaque = new List<bool>();
        names.Add(WhiteName);
        opaque.Add(true);
        var white = new Color[4 * 4];
        Array.Fill(white, Color.White);
        pixels.Add(white);
        sizes.Add((4, 4));

        if (Directory.Exists(folder))
        {
            foreach (var (file, data, w, h) in DecodeAll(folder, log))
            {
                if (data is null) continue;
                names.Add(Path.GetFileNameWithoutExtension(file));
                opaque.Add(IsOpaque(data));
                pixels.Add(data);
                sizes.Add((w, h));
            }
        }
        else lock (log) log.WriteLine($"sprites: no folder {folder}; images are drawn as plain rectangles.");

        var placed = ShelfPacker.Pack(sizes, pageSize, Padding, out var pageCount);
        // A page is only as tall as its lowest sprite needs (the last page is often nearly empty).
        var heights = new int[pageCount];
        for (var i = 0; i < placed.Length; i++)
            if (placed[i].Page >= 0)
                heights[placed[i].Page] = Math.Max(heights[placed[i].Page], Math.Min(pageSize, placed[i].Y + sizes[i].Height + Padding));
        var pages = new Color[pageCount][];
        for (var p = 0; p < pageCount; p++) pages[p] = new Color[pageSize * Math.Max(1, heights[p])];
        var own = new Color[]?[names.Count];
        var centre = new List<bool>(names.Count);
        var contents = new List<Rectangle>(names.Count);
        for (var i = 0; i < names.Count; i++)
        {
            var (w, h) = sizes[i];
            manifest.TryGetValue(names[i], out var info);
            centre.Add(opaque[i] || IsCentreOpaque(pixels[i], info with { Width = w, Height = h }));
            contents.Add(ContentOf(pixels[i], w, h));
            if (placed[i].Page < 0) own[i] = pixels[i];
            else Blit(pixels[i], w, h, pages[placed[i].Page], pageSize, placed[i].X, placed[i].Y);
        }
        return new PreparedAtlas
        {
            PageSize = pageSize, Manifest = manifest, Names = names, Sizes = sizes, Opaque = opaque, CentreOpaque = centre, Contents = contents,
            Placed = placed, OwnPixels = own, Pages = pages, PageHeights = heights,
        };
    }

    private void Upload(PreparedAtlas prepared)
    {
        Manifest = prepared.Manifest;
        PageCount = prepared.Pages.Length;
        var textures = new Texture2D[PageCount];
        for (var p = 0; p < PageCount; p++)
        {
            textures[p] = new Texture2D(_device, prepared.PageSize, Math.Max(1, prepared.PageHeights[p]), false, SurfaceFormat.Color);
            _owned.Add(textures[p]);
        }
        for (var i = 0; i < prepared.Names.Count; i++)
        {
            var (w, h) = prepared.Sizes[i];
            Manifest.TryGetValue(prepared.Names[i], out var info);
            info = info with { Width = w, Height = h };
            var place = prepared.Placed[i];
            Texture2D texture;
            Rectangle source;
            if (place.Page < 0)
            {
                texture = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
                texture.SetData(prepared.OwnPixels[i]!);
                _owned.Add(texture);
                source = new Rectangle(0, 0, w, h);
            }
            else
            {
                texture = textures[place.Page];
                source = new Rectangle(place.X, place.Y, w, h);
            }
            _sprites[prepared.Names[i]] = new AtlasSprite(texture, source, info, prepared.Opaque[i], prepared.CentreOpaque[i], prepared.Contents[i]);
        }
        for (var p = 0; p < PageCount; p++) textures[p].SetData(prepared.Pages[p]);
        // The pixels now live in the textures: let the buffers go at once.
        Array.Clear(prepared.Pages);
        Array.Clear(prepared.OwnPixels);

        // Sample the middle of the white block so filtering never reaches its edge.
        var wb = _sprites[WhiteName];
        White = wb with { Source = new Rectangle(wb.Source.X + 1, wb.Source.Y + 1, 2, 2), Content = default };
    }

    private static bool IsOpaque(Color[] data)
    {
        foreach (var c in data)
            if (c.A != 255) return false;
        return true;
    }

    /// <summary>The smallest rectangle holding every pixel that is not fully transparent, grown by a pixel on every
    /// side within the sprite (see <see cref="AtlasSprite.Shown"/>); empty for a sprite with none.</summary>
    internal static Rectangle ContentOf(Color[] data, int w, int h)
    {
        int x0 = w, y0 = h, x1 = -1, y1 = -1;
        for (var y = 0; y < h; y++)
        {
            var row = data.AsSpan(y * w, w);
            for (var x = 0; x < w; x++)
            {
                if (row[x].A == 0) continue;
                if (x < x0) x0 = x;
                if (x > x1) x1 = x;
                if (y < y0) y0 = y;
                y1 = y;
            }
        }
        if (x1 < 0) return Rectangle.Empty;
        x0 = Math.Max(0, x0 - 1);
        y0 = Math.Max(0, y0 - 1);
        x1 = Math.Min(w, x1 + 2);
        y1 = Math.Min(h, y1 + 2);
        return new Rectangle(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool IsCentreOpaque(Color[] data, SpriteInfo info)
    {
        if (!info.IsSliced) return false;
        int x0 = Math.Max(0, info.BorderLeft - 1), x1 = Math.Min(info.Width, info.Width - info.BorderRight + 1);
        int y0 = Math.Max(0, info.BorderTop - 1), y1 = Math.Min(info.Height, info.Height - info.BorderBottom + 1);
        if (x1 <= x0 || y1 <= y0) return false;
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
                if (data[y * info.Width + x].A != 255) return false;
        return true;
    }

    /// <summary>Whether every pixel of a texture from <see cref="Standalone"/> is fully opaque.</summary>
    public bool IsOpaque(Texture2D texture) => _opaqueStandalone.Contains(texture);

    /// <summary>Copies a sprite into a page and repeats its outermost pixels into the padding around it.</summary>
    private static void Blit(Color[] src, int w, int h, Color[] page, int pageSize, int x0, int y0)
    {
        for (var y = -Padding; y < h + Padding; y++)
        {
            var sy = Math.Clamp(y, 0, h - 1);
            var row = (y0 + y) * pageSize;
            Array.Copy(src, sy * w, page, row + x0, w);
            for (var p = 1; p <= Padding; p++)
            {
                page[row + x0 - p] = src[sy * w];
                page[row + x0 + w - 1 + p] = src[sy * w + w - 1];
            }
        }
    }

    // Images larger than the smallest atlas page are refused from their header, before any decoding.
    internal const int MaxImageSide = 2048;

    private static Color[]? ReadPixels(string file, TextWriter log, out int width, out int height, bool premultiply = true, int maxSide = MaxImageSide)
    {
        width = height = 0;
        try
        {
            var bytesRead = File.ReadAllBytes(file);
            using (var header = new MemoryStream(bytesRead, writable: false))
            {
                if (PngSize(header) is { } size && (size.Width > maxSide || size.Height > maxSide))
                {
                    lock (log) log.WriteLine($"sprites: {Path.GetFileName(file)} is {size.Width}x{size.Height}, larger than an atlas page ({maxSide}x{maxSide}); it is not loaded and is drawn as a plain rectangle.");
                    return null;
                }
            }
            var image = ImageResult.FromMemory(bytesRead, ColorComponents.RedGreenBlueAlpha);
            width = image.Width;
            height = image.Height;
            var bytes = image.Data;
            var data = new Color[width * height];
            for (var i = 0; i < data.Length; i++)
            {
                var k = i * 4;
                byte r = bytes[k], g = bytes[k + 1], b = bytes[k + 2], a = bytes[k + 3];
                // As the content loader does: a fully transparent pixel has no colour.
                data[i] = a == 0 ? default : a == 255 || !premultiply ? new Color(r, g, b, a) : Color.FromNonPremultiplied(r, g, b, a);
            }
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or NotSupportedException or IndexOutOfRangeException)
        {
            lock (log) log.WriteLine($"sprites: {Path.GetFileName(file)} could not be read ({e.Message}); it is drawn as a plain rectangle.");
            return null;
        }
    }

    /// <summary>The width and height a PNG's header gives, or null when it does not start like a PNG.</summary>
    internal static (long Width, long Height)? PngSize(Stream stream)
    {
        Span<byte> head = stackalloc byte[24];
        if (stream.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return null;
        ReadOnlySpan<byte> signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
        if (!head[..8].SequenceEqual(signature) || !head[12..16].SequenceEqual("IHDR"u8)) return null;
        return (System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[16..]), System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(head[20..]));
    }

    /// <summary>A sprite as a texture of its own, premultiplied for drawing (repeating textures) or straight
    /// (cursors); null when there is no such file.</summary>
    public Texture2D? Standalone(string name, bool premultiplied = true)
    {
        var key = premultiplied ? name : name + "\u0001straight";
        if (_standalone.TryGetValue(key, out var t)) return t;
        t = null;
        var file = Path.Combine(_folder, name + ".png");
        if (File.Exists(file))
        {
            var data = ReadPixels(file, _log, out var w, out var h, premultiplied);
            if (data is not null)
            {
                t = new Texture2D(_device, w, h, false, SurfaceFormat.Color);
                t.SetData(data);
                _owned.Add(t);
                if (IsOpaque(data)) _opaqueStandalone.Add(t);
            }
        }
        _standalone[key] = t;
        return t;
    }

    public void Dispose()
    {
        foreach (var t in _owned) t.Dispose();
        _owned.Clear();
    }
}
