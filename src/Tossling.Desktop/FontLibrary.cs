using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Tossling.Desktop;

/// <summary>A font asset: its regular face and, where the assets have one, its bold face (see
/// <see cref="FontLibrary"/>). Each face falls back to the other fonts for characters it lacks.</summary>
public sealed class FontFace
{
    internal FontFace(string name, FontSystem regular, FontInfo info)
    {
        Name = name;
        Regular = regular;
        Info = info;
    }

    public string Name { get; }
    public FontInfo Info { get; }
    public FontSystem Regular { get; }
    public FontFace? Bold { get; internal set; }

    /// <summary>The face at a size in ems (pixels per em).</summary>
    public DynamicSpriteFont At(float emSize) => Regular.GetFont(emSize);
}

/// <summary>
/// The fonts of assets/fonts (TTF or OTF, one asset per file, named by the file name). A name that is missing
/// falls back to LiberationEnglish, then to any loaded font; with no font files at all a system font is used
/// when one can be found, and otherwise texts are not drawn (said once on standard error).
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string DefaultFont = "LiberationEnglish";

    private static readonly string[] SystemFallbacks =
    {
        "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    private readonly Dictionary<string, FontFace> _faces = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FontFace?> _resolved = new(StringComparer.Ordinal);
    private readonly List<FontSystem> _systems = new();
    // Every font system falls back on every other font: one parsed source per file serves them all.
    private readonly EmSizedLoader _loader = new();
    private FontFace? _default;

    private FontLibrary() { }

    public int Count => _faces.Count;

    /// <summary>Glyph pages (textures) the font systems have made so far.</summary>
    public int GlyphPages
    {
        get
        {
            var n = 0;
            foreach (var s in _systems) n += s.Atlases.Count;
            return n;
        }
    }

    /// <summary>Font files parsed for drawing: one per file, however many systems fall back on it.</summary>
    internal int ParsedFonts => _loader.Parsed;
    public IEnumerable<string> Names => _faces.Keys;

    public static FontLibrary Load(string folder, TextWriter log)
    {
        var lib = new FontLibrary();
        var files = new List<(string Name, byte[] Bytes)>();
        if (Directory.Exists(folder))
        {
            var paths = Directory.GetFiles(folder).Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)).ToArray();
            Array.Sort(paths, StringComparer.Ordinal);
            foreach (var path in paths)
            {
                try { files.Add((Path.GetFileNameWithoutExtension(path), File.ReadAllBytes(path))); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                {
                    log.WriteLine($"fonts: {Path.GetFileName(path)} could not be read ({e.Message}).");
                }
            }
        }
        if (files.Count == 0)
        {
            var system = SystemFallbacks.FirstOrDefault(File.Exists);
            if (system is not null)
            {
                log.WriteLine($"fonts: no font files in {folder}; drawing texts with {system}.");
                files.Add((DefaultFont, File.ReadAllBytes(system)));
            }
            else log.WriteLine($"fonts: no font files in {folder} and no system font; texts are not drawn.");
        }

        // Regular faces first in the fallback order, so a missing character is drawn in a plain face.
        var fallbackOrder = files.OrderBy(f => f.Name.Contains("Bold", StringComparison.OrdinalIgnoreCase) ? 1 : 0)
            .ThenBy(f => f.Name == DefaultFont ? 0 : 1).ToArray();
        foreach (var (name, bytes) in files)
        {
            var system = new FontSystem(new FontSystemSettings { TextureWidth = 512, TextureHeight = 512, FontLoader = lib._loader });
            try
            {
                system.AddFont(bytes);
            }
            catch (Exception e)
            {
                log.WriteLine($"fonts: {name} is not a font FontStashSharp can read ({e.Message}).");
                system.Dispose();
                continue;
            }
            foreach (var (other, otherBytes) in fallbackOrder)
            {
                if (other == name) continue;
                try { system.AddFont(otherBytes); }
                catch (Exception) { /* reported when it is loaded as its own asset */ }
            }
            lib._systems.Add(system);
            lib._faces[name] = new FontFace(name, system, FontInfo.Read(bytes));
        }
        foreach (var face in lib._faces.Values)
            face.Bold = lib.BoldTwinOf(face.Name);
        lib._default = lib._faces.GetValueOrDefault(DefaultFont) ?? lib._faces.Values.FirstOrDefault();
        lib._loader.DoneLoading();
        return lib;
    }

    /// <summary>The bold face of a regular one: the asset named "&lt;name&gt;Bold", else the font of the same
    /// family whose weight is bold (nearest to 700). Faces that are bold already have none.</summary>
    private FontFace? BoldTwinOf(string name)
    {
        var face = _faces[name];
        if (face.Info.Weight >= 600 || name.EndsWith("Bold", StringComparison.Ordinal)) return null;
        if (_faces.TryGetValue(name + "Bold", out var b)) return b;
        FontFace? best = null;
        foreach (var f in _faces.Values)
        {
            if (f.Info.Weight < 600 || f.Info.Family is null || !string.Equals(f.Info.Family, face.Info.Family, StringComparison.OrdinalIgnoreCase)) continue;
            if (best is null || Math.Abs(f.Info.Weight - 700) < Math.Abs(best.Info.Weight - 700) ||
                (Math.Abs(f.Info.Weight - 700) == Math.Abs(best.Info.Weight - 700) && string.CompareOrdinal(f.Name, best.Name) < 0)) best = f;
        }
        return best;
    }

    /// <summary>The bold face used for &lt;b&gt; in a font asset, or null when it is drawn as faux bold.</summary>
    public string? BoldFaceOf(string name) => Get(name)?.Bold?.Name;

    /// <summary>The face of a font asset, or the fallback; null only when no font could be loaded.</summary>
    public FontFace? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return _default;
        if (_resolved.TryGetValue(name, out var face)) return face;
        face = _faces.GetValueOrDefault(name);
        if (face is null)
            foreach (var f in _faces.Values)
                if (string.Equals(f.Name, name, StringComparison.OrdinalIgnoreCase)) { face = f; break; }
        face ??= _default;
        _resolved[name] = face;
        return face;
    }

    public FontFace? Default => _default;

    public void Dispose()
    {
        foreach (var s in _systems) s.Dispose();
        _systems.Clear();
        _loader.Dispose();
    }
}

/// <summary>Text measurement with FontStashSharp at one size in ems. Bold without a bold face is drawn twice,
/// a little apart, so it is measured that much wider.</summary>
public sealed class FontMeasure : ITextMeasure
{
    private readonly float _spaceWidth;

    public FontMeasure(FontFace face, float size)
    {
        Size = size;
        Regular = face.At(size);
        Bold = face.Bold?.At(size);
        LineHeight = Regular.LineHeight;
        _spaceWidth = Regular.MeasureString("x x").X - Regular.MeasureString("xx").X;
        if (_spaceWidth <= 0) _spaceWidth = size * 0.25f;
    }

    public float Size { get; }
    public float LineHeight { get; }

    public DynamicSpriteFont Regular { get; }
    public DynamicSpriteFont? Bold { get; }

    /// <summary>How far apart the two draws of a faux-bold text are.</summary>
    public static float FauxBoldOffset(float size) => Math.Max(1f, size / 24f);

    public float Width(string text, bool bold)
    {
        if (text.Length == 0) return 0;
        // Spaces at either end are counted by hand: measured bounds would not include them.
        var start = 0;
        while (start < text.Length && text[start] == ' ') start++;
        var end = text.Length;
        while (end > start && text[end - 1] == ' ') end--;
        var spaces = (start + text.Length - end) * _spaceWidth;
        if (start == end) return spaces;
        var core = start == 0 && end == text.Length ? text : text[start..end];
        var font = bold && Bold is not null ? Bold : Regular;
        var w = font.MeasureString(core).X;
        if (bold && Bold is null) w += FauxBoldOffset(Size);
        return w + spaces;
    }

    private readonly System.Text.StringBuilder _run = new();

    public float Width(ReadOnlySpan<char> run)
    {
        if (run.Length == 0) return 0;
        _run.Clear().Append(run);
        return Regular.MeasureString(_run).X;
    }
}

/// <summary>
/// Loads fonts so that a FontStashSharp size means pixels per em, for every font of a face and its fallbacks
/// alike. (FontStashSharp on its own sizes each font by its height from ascender to descender, which differs
/// from font to font: a CJK fallback would come out a fifth smaller than the Latin text around it.)
/// </summary>
internal sealed class EmSizedLoader : IFontLoader, IDisposable
{
    private readonly StbTrueTypeSharpLoader _inner = new(new StbTrueTypeSharpSettings());
    // The rasterizer keeps its own copy of a font's data: a font added to many systems is parsed and kept once,
    // and its source is shared (the systems use it on one thread). The loader, not a system, disposes it.
    private readonly Dictionary<byte[], EmSizedSource> _sources = new(ReferenceEqualityComparer.Instance);

    public IFontSource Load(byte[] data)
    {
        if (!_sources.TryGetValue(data, out var source))
            _sources[data] = source = new EmSizedSource(_inner.Load(data), FontInfo.Read(data).HeightPerEm);
        return source;
    }

    private readonly List<EmSizedSource> _loaded = new();

    public int Parsed => _sources.Count + _loaded.Count;

    /// <summary>Every font is added: let go of the files' bytes (the sources keep what they need).</summary>
    public void DoneLoading()
    {
        _loaded.AddRange(_sources.Values);
        _sources.Clear();
    }

    public void Dispose()
    {
        DoneLoading();
        foreach (var source in _loaded) source.Release();
        _loaded.Clear();
    }

    private sealed class EmSizedSource : IFontSource
    {
        private readonly IFontSource _inner;
        private readonly float _heightPerEm;

        public EmSizedSource(IFontSource inner, float heightPerEm)
        {
            _inner = inner;
            _heightPerEm = heightPerEm;
        }

        public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
            _inner.GetMetricsForSize(fontSize * _heightPerEm, out ascent, out descent, out lineHeight);

        public int? GetGlyphId(int codepoint) => _inner.GetGlyphId(codepoint);

        public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
            _inner.GetGlyphMetrics(glyphId, fontSize * _heightPerEm, out advance, out x0, out y0, out x1, out y1);

        public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride) =>
            _inner.RasterizeGlyphBitmap(glyphId, fontSize * _heightPerEm, buffer, startIndex, outWidth, outHeight, outStride);

        public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
            _inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize * _heightPerEm);

        // A system disposing its fonts leaves the shared source alone; the loader releases it once.
        public void Dispose() { }

        public void Release() => _inner.Dispose();
    }
}
