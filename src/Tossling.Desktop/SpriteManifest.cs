using System.Text.Json;

namespace Tossling.Desktop;

/// <summary>What the sprite manifest says of one sprite: its size, its 9-slice border (pixels kept unstretched
/// at each edge) and a cursor hotspot (pixels from the top-left corner).</summary>
public readonly record struct SpriteInfo(int Width, int Height, int BorderLeft, int BorderBottom, int BorderRight, int BorderTop, int HotspotX, int HotspotY)
{
    public bool IsSliced => BorderLeft > 0 || BorderBottom > 0 || BorderRight > 0 || BorderTop > 0;
}

/// <summary>
/// Reads assets/sprites/manifest.json. Accepted shapes: an object of sprites by name, either at the root or under
/// "sprites", or an array of entries that carry a "name". An entry may give "width"/"height" (or "size": [w, h]),
/// "border" as one number, as [left, bottom, right, top] or as an object with left/bottom/right/top, and
/// "hotspot" as [x, y] or {x, y}. Anything else in an entry is ignored; an unreadable entry is skipped.
/// </summary>
public static class SpriteManifest
{
    public static Dictionary<string, SpriteInfo> Parse(string json)
    {
        var result = new Dictionary<string, SpriteInfo>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        var root = doc.RootElement;
        if (root.ValueKind == JsonValueKind.Object && root.TryGetProperty("sprites", out var sprites)) root = sprites;
        if (root.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in root.EnumerateObject())
                if (p.Value.ValueKind == JsonValueKind.Object) result[p.Name] = Entry(p.Value);
        }
        else if (root.ValueKind == JsonValueKind.Array)
        {
            foreach (var e in root.EnumerateArray())
                if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String)
                    result[StripExtension(n.GetString()!)] = Entry(e);
        }
        return result;
    }

    private static string StripExtension(string name) =>
        name.EndsWith(".png", StringComparison.OrdinalIgnoreCase) ? name[..^4] : name;

    private static SpriteInfo Entry(JsonElement e)
    {
        int w = Int(e, "width"), h = Int(e, "height");
        if (e.TryGetProperty("size", out var size)) (w, h) = Pair(size, w, h);
        int l = 0, b = 0, r = 0, t = 0;
        if (e.TryGetProperty("border", out var border))
        {
            switch (border.ValueKind)
            {
                case JsonValueKind.Number:
                    l = b = r = t = Number(border);
                    break;
                case JsonValueKind.Array when border.GetArrayLength() == 4:
                    l = Number(border[0]); b = Number(border[1]); r = Number(border[2]); t = Number(border[3]);
                    break;
                case JsonValueKind.Object:
                    l = Int(border, "left"); b = Int(border, "bottom"); r = Int(border, "right"); t = Int(border, "top");
                    break;
            }
        }
        var (hx, hy) = e.TryGetProperty("hotspot", out var hot) ? Pair(hot, 0, 0) : (0, 0);
        return new SpriteInfo(w, h, Math.Max(0, l), Math.Max(0, b), Math.Max(0, r), Math.Max(0, t), hx, hy);
    }

    private static (int, int) Pair(JsonElement v, int a, int b)
    {
        if (v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == 2) return (Number(v[0]), Number(v[1]));
        if (v.ValueKind == JsonValueKind.Object)
        {
            var x = Int(v, "x", Int(v, "w", Int(v, "width", a)));
            var y = Int(v, "y", Int(v, "h", Int(v, "height", b)));
            return (x, y);
        }
        return (a, b);
    }

    private static int Int(JsonElement e, string name, int fallback = 0) =>
        e.TryGetProperty(name, out var v) ? Number(v, fallback) : fallback;

    private static int Number(JsonElement v, int fallback = 0) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && !double.IsNaN(d) ? (int)Math.Round(d) : fallback;
}
