namespace Tossling;

/// <summary>The text catalogue: shared text statics, empty until a language is applied.</summary>
public class LocalizationStrings
{
    // Magnitude words of the coin formatter: short words and coin words per tier.
    public static string thousand = "";
    public static string million = "";
    public static string billion = "";
    public static string trillion = "";
    public static string quadrillion = "";
    public static string quintillion = "";
    public static string sextillion = "";
    public static string septillion = "";
    public static string octillion = "";
    public static string nonillion = "";
    public static string decillion = "";
    public static string undecillion = "";
    public static string thousandC = "";
    public static string millionc = "";
    public static string billionc = "";
    public static string trillionc = "";
    public static string quadrillionc = "";
    public static string quintillionc = "";
    public static string sextillionc = "";
    public static string septillionc = "";
    public static string octillionc = "";
    public static string nonillionc = "";
    public static string decillionc = "";
    public static string undecillionc = "";

    public static string coins = "";
    public static string coinsOnHeads = "";
    public static string coinsOnTails = "";
    public static string totalCoins = "";

    // Side words of the result pop-ups.
    public static string heads = "";
    public static string tails = "";
    public static string luckyCoin = "";

    // The "Automatic Coin Flips" entry.
    public static string autoUpgradeName = "";
    public static string theyAllFlip = "";
    public static string spendNoMore = "";
}
