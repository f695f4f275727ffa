using System.Text.RegularExpressions;

namespace Tossling.Tests.Localisation;

/// <summary>
/// The rows we translated ourselves keep the English row's line structure and its placeholders (the "{0}" count
/// slot and the bold markup), so re-wording a row cannot drop a line, run two lines into one, leave a sentence out
/// behind a kept line break or lose a slot. A few rows are laid out differently in their language on purpose; they
/// are listed below with their own structure, which is checked as strictly.
/// </summary>
public sealed partial class OwnTranslationTests
{
    /// <summary>A row's language layout other than the English one: its line shape (see <see cref="Shape"/>) and why.</summary>
    private sealed record OtherLayout(int Language, string Row, string Shape, string Reason);

    private static readonly OtherLayout[] OtherLayouts =
    {
        new(Language.Korean, "sale1Desc", "x",
            "Korean runs the sale rule and the note that SALE works in every challenge together as one line"),
        new(Language.Korean, "bigInflationDescription", "xxx_",
            "Korean explains inflation in three lines and a closing line break, with no line on the base amount"),
        new(Language.Korean, "inflationSystemDesc", "xxx_",
            "the information screen shows the same Korean text as the inflation screen"),
    };

    public static TheoryData<int> Translated => new(Language.All.Skip(1));

    [GeneratedRegex(@"\{\d+\}|</?b>")]
    private static partial Regex Placeholder();

    /// <summary>One letter per line: 'x' for a line with words, '_' for a blank one. A text without line breaks is
    /// one line, empty or not.</summary>
    private static string Shape(string text)
    {
        var lines = text.Split('\n');
        return lines.Length == 1 ? "x" : string.Concat(lines.Select(l => string.IsNullOrWhiteSpace(l) ? '_' : 'x'));
    }

    private static string Placeholders(string text) =>
        string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Translated))]
    public void Our_rows_keep_the_English_lines_and_placeholders_unless_their_language_lays_them_out_otherwise(int language)
    {
        var english = TextCatalogue.Get(Language.English);
        var englishRows = english.Widgets.ToDictionary(w => w.Name);
        var englishStatics = english.Statics.ToDictionary(s => s.Key.Name, s => s.Value);
        var catalogue = TextCatalogue.Get(language);
        var others = OtherLayouts.Where(o => o.Language == language).ToDictionary(o => o.Row);

        var ours = new List<(string Name, string Text, string English)>();
        foreach (var row in catalogue.Widgets.Where(w => w.Own))
        {
            var en = Assert.IsType<LiteralText>(englishRows[row.Name].Text).Text;
            ours.Add((row.Name, Assert.IsType<LiteralText>(row.Text).Text, en));
        }
        foreach (var name in catalogue.OwnStatics)
            ours.Add((name, catalogue.Statics.Single(s => s.Key.Name == name).Value, englishStatics[name]));
        Assert.NotEmpty(ours);

        var faults = new List<string>();
        foreach (var (name, text, en) in ours)
        {
            var expected = others.TryGetValue(name, out var other) ? other.Shape : Shape(en);
            if (Shape(text) != expected)
                faults.Add($"{name}: lines {Shape(text)}, expected {expected}" + (other is null ? "" : $" ({other.Reason})"));
            if (Placeholders(text) != Placeholders(en))
                faults.Add($"{name}: placeholders [{Placeholders(text)}], English has [{Placeholders(en)}]");
        }
        // A listed layout must name one of our rows, or it excuses nothing and hides a stale entry.
        foreach (var o in others.Values.Where(o => !ours.Exists(r => r.Name == o.Row)))
            faults.Add($"{o.Row} is listed with its own layout but is not one of our rows");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
