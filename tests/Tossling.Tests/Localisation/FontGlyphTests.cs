/*
 * Compares the characters the texts need with those the font files hold. The theory runs once per
 * language: it loads the catalogue's fonts, expands each widget row through Texts and Pieces into
 * the strings it can show, and looks up every character in that row's font. Gaps are gathered in
 * one set and reported together at the end. The fact tests the cmap reader itself with known
 * characters, so a reader that gave the same answer for everything would fail. Both are skipped
 * while a font file they need is absent.
 */
using System.Text;

namespace Tossling.Tests.Localisation;

/// <summary>
/// Every character the catalogue writes can be drawn by the font asset the catalogue gives it: literal texts,
/// the literals and statics of composed texts, the numbers and tier words they format, and the lock captions.
/// The statics that other subsystems show in their own widgets are checked against the language's main font.
/// </summary>
public sealed class FontGlyphTests
{
    /// <summary>
    /// Amounts are not known here, so a formatted number is represented by all the characters it
    /// may use.
    /// </summary>
    private const string NumberCharacters = "0123456789.-";
    /// <summary>
    /// These are names of statics, looked up with Static; the words actually drawn are their values
    /// in the language under test.
    /// </summary>
    private static readonly string[] TierWords =
    {
        "thousand", "million", "billion", "trillion", "quadrillion", "quintillion", "sextillion", "septillion",
        "octillion", "nonillion", "decillion", "undecillion",
    };
    private static readonly string[] CoinWords =
    {
        "thousandC", "millionc", "billionc", "trillionc", "quadrillionc", "quintillionc", "sextillionc", "septillionc",
        "octillionc", "nonillionc", "decillionc", "undecillionc", "coins",
    };

    /// <summary>
    /// Climbs from the test binaries to the nearest ancestor holding the solution file, so the
    /// working directory does not matter. Null when no ancestor has it, which the callers turn into
    /// a skip.
    /// </summary>
    private static string? FontFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tossling.slnx")))
                return Path.Combine(dir.FullName, "assets", "fonts");
        return null;
    }

    /// <summary>
    /// Null when the asset has neither extension; with both present the .ttf is read.
    /// </summary>
    private static FontCmap? Load(string folder, string asset)
    {
        foreach (var ext in new[] { ".ttf", ".otf" })
        {
            var path = Path.Combine(folder, asset + ext);
            if (File.Exists(path)) return FontCmap.Read(File.ReadAllBytes(path));
        }
        return null;
    }

    public static TheoryData<int> Languages => new(Language.All);

    [SkippableTheory]
    [MemberData(nameof(Languages))]
    public void Every_character_has_a_glyph_in_the_font_that_draws_it(int language)
    {
        var catalogue = TextCatalogue.Get(language);
        var folder = FontFolder();
        var fonts = new Dictionary<string, FontCmap>();
        foreach (var asset in catalogue.Fonts)
        {
            var cmap = folder is null ? null : Load(folder, asset);
            Skip.If(cmap is null, $"the font asset {asset} is not in assets/fonts yet");
            fonts[asset] = cmap!;
        }

        // A set reports a character once per font and row however often the text repeats it, and
        // ordinal order keeps the report stable.
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        void Check(string font, string text, string where)
        {
            // Runes rather than chars, so a character beyond the basic plane is looked up as one
            // code point and not as two surrogates.
            foreach (var rune in Drawn(text).EnumerateRunes())
                if (!fonts[font].Has(rune.Value)) missing.Add($"{font} lacks U+{rune.Value:X4} '{rune}' ({where})");
        }

        foreach (var row in catalogue.Widgets)
        {
            if (row.Font is null) continue;
            foreach (var text in Texts(catalogue, row.Text).Concat(Texts(catalogue, row.PhoneText)))
                Check(row.Font, text, row.Name);
        }
        Check(catalogue.UnLocked.Font, catalogue.UnLocked.Text, "unLocked");
        Check(catalogue.Locked.Font, catalogue.Locked.Text, "locked");
        foreach (var (field, value) in catalogue.Statics) Check(catalogue.Fonts[0], value, field.Name);

        // The count covers all the gaps, while the list stops at 60 to keep the message readable.
        Assert.True(missing.Count == 0, $"{missing.Count} characters cannot be drawn:\n" + string.Join("\n", missing.Take(60)));
    }

    [SkippableFact]
    public void The_cmap_reader_tells_a_drawn_character_from_a_missing_one()
    {
        var folder = FontFolder();
        var latin = folder is null ? null : Load(folder, "JostHeavyEngAndRuss");
        var chinese = folder is null ? null : Load(folder, "notoSansChineseBold");
        Skip.If(latin is null || chinese is null, "the font assets are not in assets/fonts yet");
        Assert.True(latin!.Has('A') && latin.Has('Ж') && latin.Has('№'));
        Assert.False(latin.Has('正'));
        Assert.True(chinese!.Has('正') && chinese.Has('A'));
    }

    /// <summary>What a text draws: bold markup and line breaks are not drawn.</summary>
    private static string Drawn(string text) => text.Replace("<b>", "").Replace("</b>", "").Replace("\n", "");

    /// <summary>Every piece of text a row can put on its widget.</summary>
    private static IEnumerable<string> Texts(LanguageCatalogue c, TextSource? source) => source switch
    {
        LiteralText t => new[] { t.Text },
        ComposedText composed => composed.Parts.SelectMany(p => Pieces(c, p)),
        CaseText cases => cases.Cases.SelectMany(k => Texts(c, k.Text)),
        _ => Array.Empty<string>(),
    };

    /// <summary>
    /// In a Fill the slot marker is replaced by a number and so never drawn: it is cut out, and the
    /// number's characters are checked as a piece of their own. A kind without its own case is
    /// treated as a bare number.
    /// </summary>
    private static IEnumerable<string> Pieces(LanguageCatalogue c, TextPart part) => part.Kind switch
    {
        PartKind.Literal => new[] { part.Literal! },
        PartKind.Static => new[] { c.Static(part.Static!.Name)! },
        PartKind.Fill => new[] { c.Static(part.Static!.Name)!.Replace(LocalizationStrings.CountSlot, ""), NumberCharacters },
        PartKind.Coins => TierWords.Select(w => c.Static(w)!).Append(NumberCharacters),
        PartKind.CoinWords => CoinWords.Select(w => c.Static(w)!).Append(NumberCharacters),
        _ => new[] { NumberCharacters },
    };
}
