using Tossling.Localisation;

namespace Tossling.Core;

/// <summary>
/// The coin formatter every screen uses: a number with at most two decimals followed by the
/// magnitude word of the amount's tier (1.5 Thousand), in three modes that differ only in the
/// words appended. The tier words are read from <see cref="LocalizationStrings"/> at each call, so
/// a language switch shows from the next call on.
/// </summary>
public static class CoinFormat
{
    /// <summary>Highest tier: 10^36.</summary>
    public const int TopTier = 12;

    // Tier k starts at 10^(3k) rounded to single precision; the comparison is made in single
    // precision (1e12f is 999999995904, so that exact value already belongs to tier 4).
    static readonly float[] TierStart =
    {
        0f, 1e3f, 1e6f, 1e9f, 1e12f, 1e15f, 1e18f, 1e21f, 1e24f, 1e27f, 1e30f, 1e33f, 1e36f,
    };

    // The quotient is taken against the exact double power of ten.
    static readonly double[] TierDivisor =
    {
        1d, 1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21, 1e24, 1e27, 1e30, 1e33, 1e36,
    };

    /// <summary>
    /// The tier of an amount: the highest k in 1..12 whose start the amount reaches, or 0 for
    /// amounts below 1000, negative amounts and NaN. +infinity is tier 12.
    /// </summary>
    public static int TierOf(float amount)
    {
        // The starts rise, so counting up from the bottom stops at the same tier as searching down from the top,
        // in a few steps for the small amounts most texts show.
        int k = 0;
        while (k < TopTier && amount >= TierStart[k + 1]) k++;
        return k;
    }

    /// <summary>
    /// The number part alone: "0.##" of the quotient within the tier, or "##" without a tier
    /// (so 0 and amounts that round to 0 give the empty text). Current culture, as the device has it.
    /// </summary>
    public static string NumberText(float amount)
    {
        var (value, format) = NumberParts(amount);
        return value.ToString(format);
    }

    /// <summary>
    /// <paramref name="first"/>, <paramref name="second"/>, <see cref="NumberText"/> of <paramref name="amount"/> and
    /// <paramref name="word"/> as one text, made once: the number is written on the stack, not as a text of its own.
    /// </summary>
    public static string Compose(string first, string second, float amount, string word)
    {
        var (value, format) = NumberParts(amount);
        Span<char> number = stackalloc char[64];
        return value.TryFormat(number, out int written, format)
            ? string.Concat(first, second, number[..written], word)
            : string.Concat(first, second, value.ToString(format), word);
    }

    /// <summary>
    /// As <see cref="Compose"/>, written into <paramref name="into"/>; false (and nothing to use) when it does not fit.
    /// </summary>
    public static bool TryCompose(Span<char> into, string first, string second, float amount, string word, out int written)
    {
        written = 0;
        var (value, format) = NumberParts(amount);
        if (first.Length + second.Length > into.Length) return false;
        first.AsSpan().CopyTo(into);
        second.AsSpan().CopyTo(into[first.Length..]);
        int at = first.Length + second.Length;
        if (!value.TryFormat(into[at..], out int number, format)) return false;
        at += number;
        if (at + word.Length > into.Length) return false;
        word.AsSpan().CopyTo(into[at..]);
        written = at + word.Length;
        return true;
    }

    private static (double Value, string Format) NumberParts(float amount)
    {
        int tier = TierOf(amount);
        return tier == 0 ? (amount, "##") : (amount / TierDivisor[tier], "0.##");
    }

    /// <summary>Short-words mode: " Thousand" and so on, nothing below 1000.</summary>
    public static string ShortWords(float amount)
    {
        int tier = TierOf(amount);
        return string.Concat(NumberText(amount), ShortWord(tier));
    }

    /// <summary>Trailing-word mode: the short word followed by <paramref name="suffix"/>; the suffix alone below 1000.</summary>
    public static string TrailingWord(float amount, string suffix)
    {
        int tier = TierOf(amount);
        return string.Concat(NumberText(amount), ShortWord(tier), suffix);
    }

    /// <summary>Coin-words mode: " Thousand Coins" and so on, the coins word below 1000.</summary>
    public static string CoinWords(float amount)
    {
        int tier = TierOf(amount);
        return string.Concat(NumberText(amount), CoinWordOrUnit(tier));
    }

    /// <summary>What the coin-words mode appends for a tier: the tier's coin word, or the coins word alone without a tier.</summary>
    public static string CoinWordOrUnit(int tier) => tier == 0 ? LocalizationStrings.coins : CoinWord(tier);

    /// <summary>The short word of tier 1..12 in the current language; empty for tier 0 or out of range.</summary>
    public static string ShortWord(int tier) => tier switch
    {
        1 => LocalizationStrings.thousand,
        2 => LocalizationStrings.million,
        3 => LocalizationStrings.billion,
        4 => LocalizationStrings.trillion,
        5 => LocalizationStrings.quadrillion,
        6 => LocalizationStrings.quintillion,
        7 => LocalizationStrings.sextillion,
        8 => LocalizationStrings.septillion,
        9 => LocalizationStrings.octillion,
        10 => LocalizationStrings.nonillion,
        11 => LocalizationStrings.decillion,
        12 => LocalizationStrings.undecillion,
        _ => "",
    };

    /// <summary>The coin word of tier 1..12 in the current language; empty for tier 0 or out of range.</summary>
    public static string CoinWord(int tier) => tier switch
    {
        1 => LocalizationStrings.thousandC,
        2 => LocalizationStrings.millionc,
        3 => LocalizationStrings.billionc,
        4 => LocalizationStrings.trillionc,
        5 => LocalizationStrings.quadrillionc,
        6 => LocalizationStrings.quintillionc,
        7 => LocalizationStrings.sextillionc,
        8 => LocalizationStrings.septillionc,
        9 => LocalizationStrings.octillionc,
        10 => LocalizationStrings.nonillionc,
        11 => LocalizationStrings.decillionc,
        12 => LocalizationStrings.undecillionc,
        _ => "",
    };
}
