
/*
 * Pins the exact strings the coin formatters give for amounts in the five languages. Each test
 * first applies one language's statics, because the formatters take their words from that shared
 * static state, and then compares the output. Where the same format is offered by two classes,
 * both are held to one expected string. The base class fixes the decimal point, and the shared
 * collection keeps xUnit from running these tests alongside others that change the same statics.
 */
namespace Tossling.Tests.Localisation;

/// <summary>The coin formatter with each language's tier words: spacing and punctuation of the words are the
/// language's own, so they show here.</summary>
[Collection("Game")]
public sealed class FormatterWordsTests : InvariantCulture
{
    /// <summary>
    /// Below a thousand the number stands alone (999 gives "999"), and 1500 is divided by its tier
    /// to give 1.5 plus the word. Zero gives an empty string. The largest float, 3.4028235e38,
    /// still falls in the last tier: divided by 1e36 it reads 340.28.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1500f, "1.5 Thousand")]
    [InlineData(Language.English, 0f, "")]
    [InlineData(Language.English, 3.4028235e38f, "340.28 Undecillion")]
    [InlineData(Language.Russian, 2e30f, "2 Нониллион")]
    [InlineData(Language.Russian, 3.4028235e38f, "340.28 Ундециллион")]
    [InlineData(Language.Chinese, 1500f, "1.5 千个")]
    [InlineData(Language.Chinese, 999f, "999")]
    [InlineData(Language.Korean, 999f, "999")]
    [InlineData(Language.Korean, 1500f, "1.5천")]
    [InlineData(Language.Korean, 2e6f, "2백만")]
    [InlineData(Language.Korean, 3e9f, "3십억")]
    [InlineData(Language.Korean, 1.5e15f, "1.5 콰드릴리언")]
    [InlineData(Language.Japanese, 1500f, "1.5千の")]
    [InlineData(Language.Japanese, 2000000f, "2百万")]
    [InlineData(Language.Japanese, 3e9f, "3十億")]
    [InlineData(Language.Japanese, 1.5e15f, "1.5クアドリリオン")]
    [InlineData(Language.Japanese, 2e33f, "2Decillion")]
    [InlineData(Language.Japanese, 3e36f, "3 Undecillion")]
    public void Short_words(int language, float amount, string expected)
    {
        TextCatalogue.Get(language).ApplyStatics();
        Assert.Equal(expected, LocalizationStrings.FormatCoins(amount));
        Assert.Equal(expected, GlobalCoins.FormatCoins(amount));
    }

    /// <summary>
    /// These words carry the coin noun themselves, so they need not match the short ones: Korean
    /// 3e9 is "3십억" above but "3빌리언 코인" here. Zero drops the digit but keeps the word with its
    /// leading space. The double space, the full stop and the comma in some rows are part of the
    /// expected text.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 0f, " Coins")]
    [InlineData(Language.English, 1500f, "1.5 Thousand Coins")]
    [InlineData(Language.Russian, 2000f, "2 Тысяча монет")]
    [InlineData(Language.Russian, 1e36f, "1 Ундециллион Монет.")]
    [InlineData(Language.Chinese, 15f, "15 硬币")]
    [InlineData(Language.Chinese, 2500f, "2.5 千个硬币")]
    [InlineData(Language.Chinese, 3.2e24f, "3.2  穰个硬币")]
    [InlineData(Language.Chinese, 2.5e15f, "2.5 京个硬币")]
    [InlineData(Language.Korean, 500f, "500 코인")]
    [InlineData(Language.Korean, 1500f, "1.5천 코인")]
    [InlineData(Language.Korean, 3e9f, "3빌리언 코인")]
    [InlineData(Language.Korean, 2e27f, "2옥틸리언 코인,")]
    [InlineData(Language.Japanese, 500f, "500コイン")]
    [InlineData(Language.Japanese, 1500f, "1.5千のコイン")]
    [InlineData(Language.Japanese, 3e9f, "3十億コイン")]
    [InlineData(Language.Japanese, 2e33f, "2 Decillionコイン")]
    [InlineData(Language.Japanese, 5e36f, "5アンデミリオンコイン")]
    public void Coin_words(int language, float amount, string expected)
    {
        TextCatalogue.Get(language).ApplyStatics();
        Assert.Equal(expected, LocalizationStrings.FormatCoins2(amount));
        Assert.Equal(expected, MainButtonClick.FormatCoins(amount));
    }

    /// <summary>
    /// Here the short tier word is followed by a separate suffix, so Korean 2e27 reads "2 옥틸리언 코인",
    /// without the comma that Coin_words expects. Under a thousand only the number and the suffix
    /// remain: "7 Coins".
    /// </summary>
    [Theory]
    [InlineData(Language.English, 1500f, "coinsOnHeads", "1.5 Thousand Coins on Heads")]
    [InlineData(Language.English, 7f, "coins", "7 Coins")]
    [InlineData(Language.Korean, 3e9f, "coins", "3십억 코인")]
    [InlineData(Language.Korean, 2e27f, "coins", "2 옥틸리언 코인")]
    [InlineData(Language.Korean, 1500f, "coinsOnHeads", "1.5천 동전 중 앞면")]
    [InlineData(Language.Chinese, 1500f, "coinsOnTails", "1.5 千个 反面有")]
    [InlineData(Language.Japanese, 1500f, "coinsOnTails", "1.5千の - 尾")]
    public void Trailing_word(int language, float amount, string suffix, string expected)
    {
        // Comes first, since the suffix is read by name and its value depends on the language
        // applied.
        TextCatalogue.Get(language).ApplyStatics();
        Assert.Equal(expected, CoinFormat.TrailingWord(amount, TextStatics.Read(suffix)));
    }

    /// <summary>
    /// The trailing space is part of each word, so trimming one in the catalogue fails here.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "HEADS! ", "TAILS! ", "LUCKY COIN! ", "Coins: ")]
    [InlineData(Language.Russian, "ОРЛЫ! ", "РЕШКИ! ", "СЧАСТЛИВАЯ МОНЕТА! ", "Монеты: ")]
    [InlineData(Language.Chinese, "正面! ", "反面! ", "幸运硬币! ", "硬币数量: ")]
    [InlineData(Language.Korean, "앞면! ", "뒷면! ", "럭키코인! ", "코인: ")]
    [InlineData(Language.Japanese, "ヘッド! ", "尾! ", "ラッキーコイン! ", "コイン: ")]
    public void Side_words_and_the_balance_word(int language, string heads, string tails, string lucky, string total)
    {
        TextCatalogue.Get(language).ApplyStatics();
        Assert.Equal((heads, tails, lucky, total),
            (LocalizationStrings.heads, LocalizationStrings.tails, LocalizationStrings.luckyCoin, LocalizationStrings.totalCoins));
    }
}
