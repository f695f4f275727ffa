/*
 * Checks how CoinFormat turns amounts into words, and how the balance label uses it. The formatter
 * tests call it directly, while the label tests start the board and run frames, since the label
 * follows the balance and the words only when a frame runs. The words are static fields that some
 * tests overwrite, so they are set to English before each test.
 */
using Tossling.Testing;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class CoinFormatTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this undoes words such as " Tausend" left
    /// behind by an earlier test.
    /// </summary>
    public CoinFormatTests() => EnglishWords.Apply();

    /// <summary>
    /// The tier is chosen from the unrounded amount and rounding comes after, so 999.6 prints 1000
    /// without a word and 999999.94 prints 1000 Thousand. Amounts that round to 0 print no number,
    /// and negative ones are never shortened. 999999995904 is the float nearest to 10^12, hence 1
    /// Trillion.
    /// </summary>
    public static TheoryData<float, string, string, string> Amounts => new()
    {
        // amount, short words, coin words, trailing word with " Coins on Heads"
        { 0f, "", " Coins", " Coins on Heads" },
        { 0.4f, "", " Coins", " Coins on Heads" },
        { 0.5f, "1", "1 Coins", "1 Coins on Heads" },
        { 7f, "7", "7 Coins", "7 Coins on Heads" },
        { 999.4f, "999", "999 Coins", "999 Coins on Heads" },
        { 999.6f, "1000", "1000 Coins", "1000 Coins on Heads" },
        { 1000f, "1 Thousand", "1 Thousand Coins", "1 Thousand Coins on Heads" },
        { 1005f, "1.01 Thousand", "1.01 Thousand Coins", "1.01 Thousand Coins on Heads" },
        { 1500f, "1.5 Thousand", "1.5 Thousand Coins", "1.5 Thousand Coins on Heads" },
        { 1234567f, "1.23 Million", "1.23 Million Coins", "1.23 Million Coins on Heads" },
        { 999999.94f, "1000 Thousand", "1000 Thousand Coins", "1000 Thousand Coins on Heads" },
        { 999999995904f, "1 Trillion", "1 Trillion Coins", "1 Trillion Coins on Heads" },
        { float.MaxValue, "340.28 Undecillion", "340.28 Undecillion Coins", "340.28 Undecillion Coins on Heads" },
        { float.PositiveInfinity, "Infinity Undecillion", "Infinity Undecillion Coins", "Infinity Undecillion Coins on Heads" },
        { float.NaN, "NaN", "NaN Coins", "NaN Coins on Heads" },
        { -1500f, "-1500", "-1500 Coins", "-1500 Coins on Heads" },
        { -2000000f, "-2000000", "-2000000 Coins", "-2000000 Coins on Heads" },
    };

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Formats_an_amount_in_each_mode(float amount, string shortWords, string coinWords, string onHeads)
    {
        Assert.Equal(shortWords, CoinFormat.ShortWords(amount));
        Assert.Equal(coinWords, CoinFormat.CoinWords(amount));
        Assert.Equal(onHeads, CoinFormat.TrailingWord(amount, LocalizationStrings.coinsOnHeads));
    }

    public static TheoryData<int> Tiers => new() { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    [Theory]
    [MemberData(nameof(Tiers))]
    public void A_tier_starts_at_its_single_precision_power_of_ten_and_the_float_below_prints_1000_of_the_tier_below(int tier)
    {
        // The power is rounded to a float first, as the formatter's input is. For tier 1 this
        // gives 1000, and the next float below, about 999.99994, must still print 1000 with the
        // word of tier 0.
        float start = (float)Math.Pow(10, 3 * tier);
        float below = MathF.BitDecrement(start);

        Assert.Equal("1" + CoinFormat.ShortWord(tier), CoinFormat.ShortWords(start));
        Assert.Equal("1000" + CoinFormat.ShortWord(tier - 1), CoinFormat.ShortWords(below));
        Assert.Equal("1000" + CoinFormat.CoinWordOrUnit(tier - 1), CoinFormat.CoinWords(below));
    }

    [Fact]
    public void The_words_are_read_at_each_call()
    {
        LocalizationStrings.thousand = " Tausend";
        LocalizationStrings.thousandC = " Tausend Münzen";

        Assert.Equal("1.5 Tausend", CoinFormat.ShortWords(1500f));
        Assert.Equal("1.5 Tausend Münzen", CoinFormat.CoinWords(1500f));
        // TrailingWord joins the short word and the given ending, so it picks up " Tausend" and
        // not the coin form " Tausend Münzen".
        Assert.Equal("1.5 Tausend Coins", CoinFormat.TrailingWord(1500f, LocalizationStrings.coins));
    }

    [Fact]
    public void The_balance_label_follows_the_balance_and_the_words()
    {
        using var game = Board.Start();
        // A zero balance formats to an empty string, so only the prefix is left.
        Assert.Equal("Coins: ", game.TextOf(GlobalCoins.LabelName));

        GlobalCoins.CoinCount = 1500f;
        game.Frame();
        Assert.Equal("Coins: 1.5 Thousand", game.TextOf(GlobalCoins.LabelName));

        // The balance is unchanged here, so the label has to notice new words as well as a new
        // amount.
        LocalizationStrings.thousand = " Mille";
        LocalizationStrings.totalCoins = "Pièces : ";
        game.Frame();
        Assert.Equal("Pièces : 1.5 Mille", game.TextOf(GlobalCoins.LabelName));

        GlobalCoins.CoinCount = float.PositiveInfinity;
        game.Frame();
        Assert.Equal("Pièces : Infinity Undecillion", game.TextOf(GlobalCoins.LabelName));
    }

    [Fact]
    public void A_steady_balance_is_not_formatted_again()
    {
        using var game = Board.Start();
        GlobalCoins.CoinCount = 123456789f;
        GlobalCoinMaker.coinValue = 2590f;
        // These frames let the label and the price texts take their new values, so that the
        // formatting they need falls outside the measured stretch.
        game.Frame(5);
        // The full save at 1 s writes a fresh time stamp and starts its routines: once a cycle, not a frame's cost.
        game.Find(RecordsScreen.LogicName).SetActive(false);
        string label = game.TextOf(GlobalCoins.LabelName);

        // The counter covers only this thread and is read right around the frames; the assertions
        // wait until afterwards because they could allocate themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frame(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal("Coins: 123.46 Million", label);
        // Compares references, not text: a label rebuilt with equal content would fail.
        Assert.Same(label, game.TextOf(GlobalCoins.LabelName));
        Assert.Equal(0, allocated);
    }
}
