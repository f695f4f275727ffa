using Tossling.Core;

namespace Tossling.Shop;

/// <summary>The shop's uses of the coin formatter, and the trailing-word text cached for the per-frame views (the other modes use <see cref="CoinTextCache"/>).</summary>
internal static class ShopCoins
{
    public static string Short(float amount) => CoinFormat.ShortWords(amount);

    public static string CoinWords(float amount) => CoinFormat.CoinWords(amount);

    public static string ShortWith(float amount, string? trailing) => CoinFormat.TrailingWord(amount, trailing ?? "");

    /// <summary>Short words and a trailing word, rebuilt only when an input changed.</summary>
    public static string ShortWithCached(TextMemo memo, float amount, string? trailing)
    {
        string word = CoinFormat.ShortWord(CoinFormat.TierOf(amount));
        return memo.IsCurrent(amount, word, trailing) ? memo.Text : memo.Set(ShortWith(amount, trailing));
    }
}
