using System.Globalization;
using Tossling.Localisation;

namespace Tossling.Shop;

/// <summary>
/// The small text pieces the shop builds: numbers in their plain forms and the per-flip bonus line
/// of the upgrade tooltips. Numbers follow the device's culture, like the coin formatter's.
/// </summary>
internal static class ShopText
{
    // Numbers follow the device's culture, as the coin formatter does.
    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    /// <summary>A float in its general short form (at most 7 significant digits): 49.75, 0.5, 1.52, 100.</summary>
    public static string General(float value) => value.ToString("G7", Culture);

    public static string Int(int value) => value.ToString(Culture);

    /// <summary>The upgrade-tooltip bonus line without tiers: "+", the float in its general form, the plain phrase.</summary>
    public static string PlainBonus(float bonus) => string.Concat("+", General(bonus), LocalizationStrings.plussCoins);

    /// <summary>
    /// The tiered bonus line: the higher tier is tested first; a bonus below the lower tier gives null (the line is
    /// left as it is). The tier test compares in single precision, the division is done in double precision.
    /// </summary>
    public static string? TieredBonus(float bonus, int highTier, int lowTier)
    {
        int tier = bonus >= BonusTiers.Threshold(highTier) ? highTier
                 : bonus >= BonusTiers.Threshold(lowTier) ? lowTier
                 : 0;
        if (tier == 0) return null;
        double shown = bonus / BonusTiers.Divisor(tier);
        return string.Concat("+", shown.ToString("0.##", Culture), BonusTiers.Phrase(tier));
    }
}

/// <summary>The eight tiers of the tooltip bonus line: 1e3 (tier 1) to 1e24 (tier 8) with their phrases.</summary>
internal static class BonusTiers
{
    private static readonly float[] Thresholds = { 0f, 1e3f, 1e6f, 1e9f, 1e12f, 1e15f, 1e18f, 1e21f, 1e24f };
    private static readonly double[] Divisors = { 1, 1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21, 1e24 };

    public static float Threshold(int tier) => Thresholds[tier];
    public static double Divisor(int tier) => Divisors[tier];

    public static string Phrase(int tier) => tier switch
    {
        1 => LocalizationStrings.plussthousandCoins,
        2 => LocalizationStrings.plussMillionCoins,
        3 => LocalizationStrings.plussBillionCoins,
        4 => LocalizationStrings.plussTrillionCoins,
        5 => LocalizationStrings.plussQuadrillionCoins,
        6 => LocalizationStrings.plussQuintillionCoins,
        7 => LocalizationStrings.plussSextillionCoins,
        8 => LocalizationStrings.plussSeptillionCoins,
        _ => LocalizationStrings.plussCoins,
    } ?? "";
}

/// <summary>
/// Remembers the last text built from a number and up to three words, so per-frame code rebuilds a text only when
/// one of its inputs changed. Words are compared by reference: a language switch assigns new word strings.
/// </summary>
internal sealed class TextMemo
{
    private bool _valid;
    private double _number;
    private int _tag;
    private object? _a, _b, _c;

    public string Text { get; private set; } = "";

    /// <summary>True when the inputs are those of the last call (Text is current); otherwise records them.</summary>
    public bool IsCurrent(double number, object? a = null, object? b = null, object? c = null) => IsCurrent(number, 0, a, b, c);

    /// <summary>As above, with a small int (a language id, a mode) among the inputs.</summary>
    public bool IsCurrent(double number, int tag, object? a, object? b = null, object? c = null)
    {
        if (_valid && _number.Equals(number) && _tag == tag && ReferenceEquals(_a, a) && ReferenceEquals(_b, b) && ReferenceEquals(_c, c))
            return true;
        _valid = true;
        _number = number;
        _tag = tag;
        _a = a;
        _b = b;
        _c = c;
        return false;
    }

    public string Set(string text) => Text = text;
}
