namespace Tossling;

/// <summary>The coin formatter: a number with at most two decimals followed by the magnitude word of the amount's
/// tier, read from <see cref="LocalizationStrings"/> at each call.</summary>
public static class CoinFormat
{
    private static readonly float[] TierStart = { 0f, 1e3f, 1e6f, 1e9f, 1e12f, 1e15f, 1e18f, 1e21f, 1e24f, 1e27f, 1e30f, 1e33f, 1e36f };
    private static readonly double[] TierDivisor = { 1d, 1e3, 1e6, 1e9, 1e12, 1e15, 1e18, 1e21, 1e24, 1e27, 1e30, 1e33, 1e36 };

    public static int TierOf(float amount)
    {
        for (int k = 12; k >= 1; k--)
            if (amount >= TierStart[k]) return k;
        return 0;
    }

    public static string NumberText(float amount)
    {
        int tier = TierOf(amount);
        return tier == 0 ? ((double)amount).ToString("##") : ((double)amount / TierDivisor[tier]).ToString("0.##");
    }

    /// <summary>Short-words mode.</summary>
    public static string ShortWords(float amount) => string.Concat(NumberText(amount), ShortWord(TierOf(amount)));

    /// <summary>Coin-words mode.</summary>
    public static string CoinWords(float amount)
    {
        int tier = TierOf(amount);
        return string.Concat(NumberText(amount), tier == 0 ? LocalizationStrings.coins : CoinWord(tier));
    }

    public static string ShortWord(int tier) => tier switch
    {
        1 => LocalizationStrings.thousand, 2 => LocalizationStrings.million, 3 => LocalizationStrings.billion,
        4 => LocalizationStrings.trillion, 5 => LocalizationStrings.quadrillion, 6 => LocalizationStrings.quintillion,
        7 => LocalizationStrings.sextillion, 8 => LocalizationStrings.septillion, 9 => LocalizationStrings.octillion,
        10 => LocalizationStrings.nonillion, 11 => LocalizationStrings.decillion, 12 => LocalizationStrings.undecillion,
        _ => "",
    };

    public static string CoinWord(int tier) => tier switch
    {
        1 => LocalizationStrings.thousandC, 2 => LocalizationStrings.millionc, 3 => LocalizationStrings.billionc,
        4 => LocalizationStrings.trillionc, 5 => LocalizationStrings.quadrillionc, 6 => LocalizationStrings.quintillionc,
        7 => LocalizationStrings.sextillionc, 8 => LocalizationStrings.septillionc, 9 => LocalizationStrings.octillionc,
        10 => LocalizationStrings.nonillionc, 11 => LocalizationStrings.decillionc, 12 => LocalizationStrings.undecillionc,
        _ => "",
    };
}
