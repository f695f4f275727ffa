using System.Reflection;
using System.Text;

namespace Tossling.Localisation;

/// <summary>What a catalogue row writes as a widget's text: a literal, a text composed of typed parts, or the first
/// of several composed texts whose condition holds.</summary>
public abstract class TextSource
{
    /// <summary>The text to write, or null when no condition holds (the widget keeps its text).</summary>
    public abstract string? Build(StringBuilder scratch);
}

public sealed class LiteralText(string text) : TextSource
{
    public string Text { get; } = text;
    public override string? Build(StringBuilder scratch) => Text;
}

/// <summary>Parts joined with nothing between them.</summary>
public sealed class ComposedText(IReadOnlyList<TextPart> parts) : TextSource
{
    public IReadOnlyList<TextPart> Parts { get; } = parts;

    public override string? Build(StringBuilder scratch)
    {
        scratch.Clear();
        foreach (var p in Parts) scratch.Append(p.Evaluate());
        return scratch.ToString();
    }
}

/// <summary>Composed texts tried in order; the first whose condition holds is written.</summary>
public sealed class CaseText(IReadOnlyList<TextCase> cases) : TextSource
{
    public IReadOnlyList<TextCase> Cases { get; } = cases;

    public override string? Build(StringBuilder scratch)
    {
        foreach (var c in Cases)
            if (c.Holds()) return c.Text.Build(scratch);
        return null;
    }
}

public enum CaseCondition { Always, Zero, One, Positive }

public sealed class TextCase(Counter? counter, CaseCondition condition, ComposedText text)
{
    public Counter? Counter { get; } = counter;
    public CaseCondition Condition { get; } = condition;
    public ComposedText Text { get; } = text;

    public bool Holds() => Condition switch
    {
        CaseCondition.Always => true,
        CaseCondition.Zero => Counter!.Value == 0f,
        CaseCondition.One => Counter!.Value == 1f,
        CaseCondition.Positive => Counter!.Value > 0f,
        _ => false,
    };
}

public enum PartKind
{
    /// <summary>A literal piece of the language.</summary>
    Literal,
    /// <summary>A shared text static, read when the text is built.</summary>
    Static,
    /// <summary>A counter as a plain number (an int in digits, a float in its short general form).</summary>
    Number,
    /// <summary>A counter through the coin formatter in short-words mode.</summary>
    Coins,
    /// <summary>A counter through the coin formatter in coin-words mode.</summary>
    CoinWords,
    /// <summary>A counter phrase static filled with the counter (see <see cref="LocalizationStrings.FillCount"/>).</summary>
    Fill,
}

public sealed class TextPart
{
    private TextPart(PartKind kind, string? literal, FieldInfo? field, Counter? counter)
    {
        Kind = kind;
        Literal = literal;
        Static = field;
        Counter = counter;
    }

    public PartKind Kind { get; }
    public string? Literal { get; }
    public FieldInfo? Static { get; }
    public Counter? Counter { get; }

    public static TextPart Lit(string text) => new(PartKind.Literal, text, null, null);
    public static TextPart Of(FieldInfo field) => new(PartKind.Static, null, field, null);
    public static TextPart Of(PartKind kind, Counter counter) => new(kind, null, null, counter);
    public static TextPart Fill(FieldInfo field, Counter counter) => new(PartKind.Fill, null, field, counter);

    public string Evaluate() => Kind switch
    {
        PartKind.Literal => Literal!,
        PartKind.Static => TextStatics.Read(Static!),
        PartKind.Number => Counter!.Text,
        PartKind.Coins => LocalizationStrings.FormatCoins(Counter!.Value),
        PartKind.CoinWords => LocalizationStrings.FormatCoins2(Counter!.Value),
        PartKind.Fill => LocalizationStrings.FillCount(TextStatics.Read(Static!), Counter!.Text),
        _ => "",
    };
}

/// <summary>The string statics of <see cref="LocalizationStrings"/> by name.</summary>
public static class TextStatics
{
    private static readonly Dictionary<string, FieldInfo> Fields = typeof(LocalizationStrings)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.FieldType == typeof(string) && !f.IsLiteral && !f.IsInitOnly)
        .ToDictionary(f => f.Name, StringComparer.Ordinal);

    /// <summary>Every string static, the three that no language assigns included.</summary>
    public static IReadOnlyCollection<string> Names => Fields.Keys;

    public static FieldInfo Get(string name) =>
        Fields.TryGetValue(name, out var f) ? f : throw new KeyNotFoundException($"LocalizationStrings has no text static '{name}'.");

    public static string Read(FieldInfo field) => (string?)field.GetValue(null) ?? "";

    public static string Read(string name) => Read(Get(name));
}
