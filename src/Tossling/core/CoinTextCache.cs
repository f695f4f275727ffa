using Tossling.Engine;

namespace Tossling.Core;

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

    /// <summary>Writes <paramref name="prefix"/> and <paramref name="amount"/> in this cache's mode into
    /// <paramref name="label"/> in place, only when one of them or the word has changed: a label that changes
    /// every frame (the balance) allocates nothing.</summary>
    public void WriteTo(Text label, float amount, string prefix = "")
    {
        int bits = BitConverter.SingleToInt32Bits(amount);
        int tier = CoinFormat.TierOf(amount);
        string word = mode == CoinTextMode.ShortWords ? CoinFormat.ShortWord(tier) : CoinFormat.CoinWordOrUnit(tier);
        // Written again also when something else wrote to the label since (a language switch writes its texts).
        if (ReferenceEquals(label, writtenLabel) && label.ContentVersion == writtenVersion &&
            bits == writtenBits && ReferenceEquals(prefix, writtenPrefix) && ReferenceEquals(word, writtenWord))
            return;
        writtenBits = bits;
        writtenPrefix = prefix;
        writtenWord = word;
        Span<char> buffer = stackalloc char[256];
        if (CoinFormat.TryCompose(buffer, prefix, "", amount, word, out int written)) label.SetContent(buffer[..written]);
        else label.Content = CoinFormat.Compose(prefix, "", amount, word);
        writtenLabel = label;
        writtenVersion = label.ContentVersion;
    }

    private Text? writtenLabel;
    private int writtenVersion, writtenBits;
    private string writtenPrefix = "", writtenWord = "";
}
