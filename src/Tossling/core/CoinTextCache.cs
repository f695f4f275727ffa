namespace Tossling;

/// <summary>The modes of the coin formatter.</summary>
public enum CoinTextMode
{
    /// <summary>" Thousand" and so on; nothing below 1000.</summary>
    ShortWords,

    /// <summary>" Thousand Coins" and so on; the coins word below 1000.</summary>
    CoinWords,
}

/// <summary>
/// A formatted amount kept for a label that is drawn every frame: the text is built again only when the
/// amount, the prefix or the word the formatter would append has changed (a language switch changes the
/// word), so a steady label costs a few comparisons and allocates nothing.
/// </summary>
public sealed class CoinTextCache
{
    private readonly CoinTextMode mode;
    private bool built;
    private int shownBits;
    private string shownPrefix = "";
    private string shownWord = "";
    private string text = "";

    public CoinTextCache(CoinTextMode mode = CoinTextMode.ShortWords) => this.mode = mode;

    /// <summary><paramref name="prefix"/> followed by <paramref name="amount"/> in this cache's mode.</summary>
    public string Get(float amount, string prefix = "")
    {
        int bits = BitConverter.SingleToInt32Bits(amount);
        int tier = CoinFormat.TierOf(amount);
        string word = mode == CoinTextMode.ShortWords ? CoinFormat.ShortWord(tier) : CoinFormat.CoinWordOrUnit(tier);
        if (built && bits == shownBits && ReferenceEquals(prefix, shownPrefix) && ReferenceEquals(word, shownWord))
            return text;
        built = true;
        shownBits = bits;
        shownPrefix = prefix;
        shownWord = word;
        text = CoinFormat.Compose(prefix, "", amount, word);
        return text;
    }
}
