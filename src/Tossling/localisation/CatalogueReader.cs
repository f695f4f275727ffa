/*
 * Turns the parsed JSON of one language into a LanguageCatalogue in a single pass, without writing
 * to a widget or a static. Read checks the top level and collects the fonts, then goes through
 * statics, lock captions and widget rows; a row passes down from ReadRow to ReadText, ReadComposed
 * and ReadPart. Names of statics and counters are resolved on the way to FieldInfo and Counter
 * objects, so building a text later needs no lookup by name. The methods share no state: the font
 * set and a name for error messages are handed down as arguments.
 */
using System.Reflection;
using System.Text.Json;

namespace Tossling.Localisation;

/// <summary>
/// Reads one catalogue file, strictly: an unknown key, static, counter or part kind, or a font outside the language's
/// own set, is an error naming where it stands, so a slip in the data fails the first test that loads it.
///
/// File shape: { language, id, fonts[], lockCaptions { unLocked, locked }, statics { name: text }, ownStatics?,
/// widgets [ row ] }. "ownStatics" names the statics whose wording is ours, as "own": true marks such a row.
/// A row: { name, text | compose | cases, font?, size?, phone?, own? }. "text" is a literal; "compose" a list of
/// parts; "cases" a list of { when?, is?, compose } tried in order. "phone" is "skip" (phones write nothing on the
/// widget) or { text?, size? } replacing those on phones. A part is one of { lit }, { static }, { num }, { coins },
/// { coinWords } or { fill, num } (a counter phrase static filled with the count).
/// </summary>
internal static class CatalogueReader
{
    /// <summary>
    /// The upper limit of what a row may hold, not a list of required keys. A new row key must be
    /// added here as well as read in ReadRow, or rows that use it are rejected.
    /// </summary>
    private static readonly string[] RowKeys = { "name", "text", "compose", "cases", "font", "size", "phone", "own" };

    /// <summary>
    /// Everything taken from the JSON is copied into strings, numbers and lists before this
    /// returns, so the result does not depend on the JsonDocument behind root staying open.
    /// </summary>
    public static LanguageCatalogue Read(JsonElement root, int expectedId)
    {
        // Runs before Require because it also checks that root is an object. "ownStatics" stands
        // in this list but not in the next, which is what makes it optional.
        ExpectOnly(root, "catalogue", "language", "id", "fonts", "lockCaptions", "statics", "ownStatics", "widgets");
        Require(root, "catalogue", "language", "id", "fonts", "lockCaptions", "statics", "widgets");
        var id = root.GetProperty("id").GetInt32();
        // Catches a file stored under the wrong language: one with id 3 read as language 2 stops
        // here with "id is 3, expected 2."
        if (id != expectedId) throw new FormatException($"id is {id}, expected {expectedId}.");
        var fonts = root.GetProperty("fonts").EnumerateArray().Select(f => f.GetString()!).ToArray();
        // The array above keeps the order of the file for the catalogue; the set only answers
        // whether a font is allowed. Both must exist before rows and lock captions are read.
        var fontSet = new HashSet<string>(fonts, StringComparer.Ordinal);

        var statics = new List<KeyValuePair<FieldInfo, string>>();
        // Only pairs each field with its text. An unknown name fails in TextStatics.Get, and a
        // JSON null in the check for a missing text.
        foreach (var p in root.GetProperty("statics").EnumerateObject())
            statics.Add(new(TextStatics.Get(p.Name), p.Value.GetString() ?? throw new FormatException($"static {p.Name} is not a text.")));

        var ownStatics = new List<string>();
        if (root.TryGetProperty("ownStatics", out var own))
            foreach (var o in own.EnumerateArray())
            {
                var name = o.GetString()!;
                // Compares with the names just collected, so the statics must be read first.
                if (!statics.Exists(s => s.Key.Name == name)) throw new FormatException($"ownStatics: '{name}' is not among the statics.");
                ownStatics.Add(name);
            }

        var locks = root.GetProperty("lockCaptions");
        Expect(locks, "lockCaptions", "unLocked", "locked");

        var rows = new List<WidgetRow>();
        foreach (var w in root.GetProperty("widgets").EnumerateArray())
            rows.Add(ReadRow(w, fontSet));

        return new LanguageCatalogue
        {
            Id = id,
            Language = root.GetProperty("language").GetString()!,
            Fonts = fonts,
            Statics = statics,
            OwnStatics = ownStatics,
            Widgets = rows,
            UnLocked = ReadLock(locks.GetProperty("unLocked"), fontSet, "unLocked"),
            Locked = ReadLock(locks.GetProperty("locked"), fontSet, "locked"),
        };
    }

    private static WidgetRow ReadRow(JsonElement w, HashSet<string> fonts)
    {
        // Read before the key check because it labels the errors that follow for this row.
        var name = w.GetProperty("name").GetString()!;
        ExpectOnly(w, name, RowKeys);
        bool skipOnPhone = false;
        TextSource? phoneText = null;
        float? phoneSize = null;
        if (w.TryGetProperty("phone", out var phone))
        {
            // Any kind other than a string goes to the else branch, where ExpectOnly rejects what
            // is not an object.
            if (phone.ValueKind == JsonValueKind.String)
            {
                if (phone.GetString() != "skip") throw new FormatException($"{name}: phone is \"skip\" or an object.");
                skipOnPhone = true;
            }
            else
            {
                ExpectOnly(phone, name + ".phone", "text", "size");
                // Each override stands alone: { "size": 20 } sets only the phone size and leaves
                // phoneText null. The text is a literal here; compose and cases are not accepted.
                if (phone.TryGetProperty("text", out var pt)) phoneText = new LiteralText(pt.GetString()!);
                if (phone.TryGetProperty("size", out var ps)) phoneSize = ps.GetSingle();
            }
        }
        return new WidgetRow
        {
            Name = name,
            Text = ReadText(w, name),
            Font = OptionalFont(w, fonts, name),
            Size = w.TryGetProperty("size", out var s) ? s.GetSingle() : null,
            SkipOnPhone = skipOnPhone,
            PhoneText = phoneText,
            PhoneSize = phoneSize,
            Own = w.TryGetProperty("own", out var own) && own.GetBoolean(),
        };
    }

    private static TextSource? ReadText(JsonElement w, string name)
    {
        // All three lookups run, and a missing key leaves its element with the kind Undefined, so
        // the kind tests below skip it. A row with text and cases counts 2 and is refused; one
        // with none counts 0 and ends in null, as for a row that only sets a font.
        int given = (w.TryGetProperty("text", out var t) ? 1 : 0) + (w.TryGetProperty("compose", out var c) ? 1 : 0)
            + (w.TryGetProperty("cases", out var cs) ? 1 : 0);
        if (given > 1) throw new FormatException($"{name}: give one of text, compose and cases.");
        if (t.ValueKind == JsonValueKind.String) return new LiteralText(t.GetString()!);
        if (c.ValueKind == JsonValueKind.Array) return ReadComposed(c, name);
        if (cs.ValueKind == JsonValueKind.Array)
        {
            // Order matters, since CaseText writes the first case that holds. With zero, one and
            // then a case without "when", a counter of 0 takes the first, 1 the second and 7 the
            // third; "positive" placed before "one" would take the 1.
            var cases = new List<TextCase>();
            foreach (var one in cs.EnumerateArray())
            {
                ExpectOnly(one, name + " case", "when", "is", "compose");
                var text = ReadComposed(one.GetProperty("compose"), name);
                // Without "when" there is no counter to test, and Always holds without one. Cases
                // listed after such a case are not reached.
                if (!one.TryGetProperty("when", out var when))
                {
                    cases.Add(new TextCase(null, CaseCondition.Always, text));
                    continue;
                }
                var condition = one.GetProperty("is").GetString() switch
                {
                    "zero" => CaseCondition.Zero,
                    "one" => CaseCondition.One,
                    "positive" => CaseCondition.Positive,
                    var other => throw new FormatException($"{name}: unknown condition '{other}'."),
                };
                cases.Add(new TextCase(CatalogueCounters.Get(when.GetString()!), condition, text));
            }
            return new CaseText(cases);
        }
        // Reached with 1 when the key is there but its value has the wrong kind, such as "text":
        // 5.
        if (given == 1) throw new FormatException($"{name}: a text is a string, compose and cases are lists.");
        return null;
    }

    /// <summary>
    /// An empty list is valid and builds an empty string, unlike the null of ReadText, which stands
    /// for no text given.
    /// </summary>
    private static ComposedText ReadComposed(JsonElement parts, string name)
    {
        var list = new List<TextPart>();
        foreach (var p in parts.EnumerateArray()) list.Add(ReadPart(p, name));
        return new ComposedText(list);
    }

    private static TextPart ReadPart(JsonElement p, string name)
    {
        // Tested first because it is the one part with two keys, which the one-key check below
        // would refuse.
        if (p.TryGetProperty("fill", out var fill))
        {
            ExpectOnly(p, name + " part", "fill", "num");
            return TextPart.Fill(TextStatics.Get(fill.GetString()!), CatalogueCounters.Get(p.GetProperty("num").GetString()!));
        }
        var props = p.EnumerateObject().ToArray();
        // Refuses an empty part as well as one with two kinds, where it would be unclear which to
        // show.
        if (props.Length != 1) throw new FormatException($"{name}: a part has one key.");
        var value = props[0].Value.GetString()!;
        return props[0].Name switch
        {
            "lit" => TextPart.Lit(value),
            "static" => TextPart.Of(TextStatics.Get(value)),
            "num" => TextPart.Of(PartKind.Number, CatalogueCounters.Get(value)),
            "coins" => TextPart.Of(PartKind.Coins, CatalogueCounters.Get(value)),
            "coinWords" => TextPart.Of(PartKind.CoinWords, CatalogueCounters.Get(value)),
            var other => throw new FormatException($"{name}: unknown part kind '{other}'."),
        };
    }

    private static LockCaption ReadLock(JsonElement e, HashSet<string> fonts, string name)
    {
        ExpectOnly(e, name, "text", "font", "size", "own");
        return new LockCaption(e.GetProperty("text").GetString()!, OptionalFont(e, fonts, name)!, e.GetProperty("size").GetSingle());
    }

    private static string? OptionalFont(JsonElement e, HashSet<string> fonts, string name)
    {
        // Null means that no font was given. A given font must match the list exactly, case
        // included.
        if (!e.TryGetProperty("font", out var f)) return null;
        var font = f.GetString()!;
        if (!fonts.Contains(font)) throw new FormatException($"{name}: font '{font}' is not one of this language's fonts.");
        return font;
    }

    /// <summary>Exactly these keys.</summary>
    private static void Expect(JsonElement e, string where, params string[] keys)
    {
        ExpectOnly(e, where, keys);
        Require(e, where, keys);
    }

    /// <summary>At least these keys.</summary>
    private static void Require(JsonElement e, string where, params string[] keys)
    {
        // Tests presence only: a key whose value is null passes here and is left to the code that
        // reads the value.
        foreach (var k in keys)
            if (!e.TryGetProperty(k, out _)) throw new FormatException($"{where}: '{k}' is missing.");
    }

    /// <summary>No keys besides these.</summary>
    private static void ExpectOnly(JsonElement e, string where, params string[] keys)
    {
        // Comes first because listing the properties of a non-object would throw an error that
        // does not say where in the catalogue it happened.
        if (e.ValueKind != JsonValueKind.Object) throw new FormatException($"{where}: an object is expected.");
        // The comparison is case-sensitive, so "Font" is an unknown key.
        foreach (var p in e.EnumerateObject())
            if (Array.IndexOf(keys, p.Name) < 0) throw new FormatException($"{where}: unknown key '{p.Name}'.");
    }
}
