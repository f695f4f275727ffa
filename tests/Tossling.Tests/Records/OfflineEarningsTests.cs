/*
 * Checks what a returning player is paid: whole minutes away, times coins per flip, times auto
 * flippers, added to the loaded balance. Some tests start a game on a stamped store with the clock
 * fixed at Now and read the balance and the bar; others call TryReadStamp, WholeMinutes, Credit
 * and Credited directly for edge values. The credit arrives between 0.2 and 0.3 s after the start
 * and the first save follows at 1 s, so how far a test advances decides which of the two it sees.
 */
using System.Globalization;
using Tossling.Engine;

namespace Tossling.Tests.Records;

/// <summary>Offline earnings: the credit for the minutes away, the bar, and stamps that cannot be trusted.</summary>
[Collection("Game")]
public class OfflineEarningsTests
{
    private static readonly DateTime Now = new(2026, 5, 6, 18, 30, 0);

    /// <summary>
    /// Builds a store whose defaults pay 3 × 2 = 6 coins per minute onto a balance of 100. A null
    /// stamp leaves the key out altogether, which is a different case from storing an empty string.
    /// </summary>
    private static MemorySaveStore Stamped(string? stamp, int autoFlippers = 2, float coinsPerFlip = 3f, float balance = 100f)
    {
        var store = new MemorySaveStore();
        if (stamp is not null) store.SetString("LoginOffline", stamp);
        store.SetInt("SavedNumberOfCoinFlips", 4);
        store.SetInt("SavedNumberOfAutoFlips", autoFlippers);
        store.SetFloat("SavedCoinsPerFlipAmount", coinsPerFlip);
        store.SetFloat("SaveGlobalCoins", balance);
        return store;
    }

    /// <summary>
    /// Formats with the game's own writer, so these tests follow the stamp format if it changes.
    /// </summary>
    private static string Ago(TimeSpan away) => LocalClock.Format(Now - away);

    [Fact]
    public void Two_hours_three_minutes_and_four_seconds_away_pay_123_minutes_of_every_auto_flipper()
    {
        // 2 × 60 + 3 = 123 whole minutes, the 4 seconds being dropped. 123 × 3 × 2 = 738, and 100
        // + 738 = 838.
        using var game = Saves.Start(Stamped(Ago(new TimeSpan(2, 3, 4))), now: Now);
        game.Advance(0.2);
        // Nothing is paid yet at 0.2 s; the next 0.1 s brings the credit and the bar together.
        Assert.Equal(100f, GlobalCoins.CoinCount);

        game.Advance(0.1);
        Assert.Equal(838f, GlobalCoins.CoinCount);
        Assert.True(game.IsShown(RecordsScreen.OfflineBarName));
        Assert.Equal("0 Days 2 Hours 3 Minutes 4 Seconds", game.TextOf(RecordsScreen.TimePassedName));
        Assert.Equal("+738 Coins", game.TextOf(RecordsScreen.CoinsAmountName));

        // Paid once: the first save rewrites the stamp.
        game.Advance(2);
        Assert.Equal(838f, GlobalCoins.CoinCount);
        // The stamp is exactly Now although the game has run for over two seconds: the test clock
        // stands still unless a test moves it.
        Assert.Equal("2026-05-06T18:30:00.0000000+00:00", game.Store.GetString("LoginOffline"));

        game.Press(RecordsScreen.OfflineOkButtonName);
        Assert.False(game.IsShown(RecordsScreen.OfflineBarName));
    }

    /// <summary>
    /// 59 seconds make no whole minute, and no auto flippers earn nothing over any span, yet both
    /// still show the bar. 400 days are 576,000 minutes, times 3 is 1,728,000, shown as 1.73
    /// Million.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 59, 2, "0 Days 0 Hours 0 Minutes 59 Seconds", "+0 Coins")]
    [InlineData(3, 4, 0, 0, "3 Days 4 Hours 0 Minutes 0 Seconds", "+0 Coins")]
    [InlineData(400, 0, 0, 1, "400 Days 0 Hours 0 Minutes 0 Seconds", "+1.73 Million Coins")]
    public void The_bar_shows_every_span_and_a_zero_credit_as_plus_zero(int days, int hours, int seconds, int autoFlippers, string time, string amount)
    {
        using var game = Saves.Start(Stamped(Ago(new TimeSpan(days, hours, 0, seconds)), autoFlippers, 3f), now: Now);
        game.Advance(0.3);
        Assert.True(game.IsShown(RecordsScreen.OfflineBarName));
        Assert.Equal(time, game.TextOf(RecordsScreen.TimePassedName));
        Assert.Equal(amount, game.TextOf(RecordsScreen.CoinsAmountName));
    }

    /// <summary>
    /// Covers an absent key, an empty text, a text that is no date, and stamps one minute and
    /// several months ahead of Now. None may change the balance of 100.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("yesterday at noon")]
    [InlineData("2026-05-06T18:31:00.0000000")]
    [InlineData("2027-01-01T00:00:00.0000000")]
    public void A_missing_unreadable_or_future_stamp_pays_nothing_and_shows_no_bar(string? stamp)
    {
        using var game = Saves.Start(Stamped(stamp), now: Now);
        game.Advance(0.5);
        Assert.Equal(100f, GlobalCoins.CoinCount);
        Assert.False(game.IsShown(RecordsScreen.OfflineBarName));
    }

    [Fact]
    public void The_stamp_is_written_culture_free_and_an_older_current_culture_stamp_is_still_read()
    {
        // The current culture outlives the test body, so it is kept here and put back in the
        // finally block even when an assertion fails.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            // Writes the stamp the older way, in German date order and without an offset. Ten
            // minutes at 5 coins for one auto flipper add 50 to the 100.
            string older = (Now - TimeSpan.FromMinutes(10)).ToString(CultureInfo.CurrentCulture);
            using (var game = Saves.Start(Stamped(older, autoFlippers: 1, coinsPerFlip: 5f), now: Now))
            {
                // 1.5 s covers both the credit and the save at 1 s, which replaces the old stamp
                // with the culture-free form.
                game.Advance(1.5);
                Assert.Equal(150f, GlobalCoins.CoinCount);
                Assert.Equal("2026-05-06T18:30:00.0000000+00:00", game.Store.GetString("LoginOffline"));
            }

            // Read back under another culture, the new stamp gives the same moment.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
            Assert.True(OfflineProgession.TryReadStamp("2026-05-06T18:30:00.0000000+00:00", TimeSpan.Zero, out var read));
            Assert.Equal(new DateTimeOffset(Now, TimeSpan.Zero), read);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// The first two stamps are 18:30 UTC written at other offsets, so no time has passed. 16:30Z
    /// is 120 minutes earlier. The last has no offset and takes the one passed to TryReadStamp,
    /// here zero, which gives 30 minutes.
    /// </summary>
    [Theory]
    [InlineData("2026-05-06T20:30:00.0000000+02:00", 0)]
    [InlineData("2026-05-06T17:30:00.0000000-01:00", 0)]
    [InlineData("2026-05-06T16:30:00.0000000Z", 120)]
    [InlineData("2026-05-06T18:00:00.0000000", 30)]
    public void A_stamp_taken_at_another_offset_counts_the_real_time_away(string stamp, int minutes)
    {
        Assert.True(OfflineProgession.TryReadStamp(stamp, TimeSpan.Zero, out var read));
        Assert.Equal(minutes, OfflineProgession.WholeMinutes(new DateTimeOffset(Now, TimeSpan.Zero) - read));
    }

    /// <summary>
    /// Negative or NaN earnings and negative minutes give 0, while an infinite or overflowing
    /// product stops at float.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(123, 3f, 2, 738f)]
    [InlineData(10, -3f, 2, 0f)]
    [InlineData(10, float.NaN, 2, 0f)]
    [InlineData(10, float.PositiveInfinity, 2, float.MaxValue)]
    [InlineData(int.MaxValue, 3e38f, 21, float.MaxValue)]
    [InlineData(-5, 3f, 2, 0f)]
    public void The_credit_is_never_negative_nan_or_infinite(int minutes, float coinsPerFlip, int autoFlippers, float credit)
    {
        Assert.Equal(credit, OfflineProgession.Credit(minutes, coinsPerFlip, autoFlippers));
    }

    /// <summary>
    /// 3e38 + 3e38 exceeds the float range of about 3.4e38 and is capped. A balance that is already
    /// NaN or negative infinity comes back unchanged and is not turned into a number by the credit.
    /// </summary>
    [Theory]
    [InlineData(100f, 738f, 838f)]
    [InlineData(3e38f, 3e38f, float.MaxValue)]
    [InlineData(float.NaN, 5f, float.NaN)]
    [InlineData(float.NegativeInfinity, 5f, float.NegativeInfinity)]
    public void The_credit_never_lowers_the_balance_nor_makes_it_infinite(float balance, float credit, float after)
    {
        Assert.Equal(after, GlobalCoins.Credited(balance, credit));
    }

    [Fact]
    public void A_huge_stored_coins_per_flip_credits_the_largest_amount_not_infinity()
    {
        // Takes the overflow through the whole start: 3000 days are 4,320,000 minutes, and at 3e38
        // coins for 21 auto flippers the product is far beyond float range.
        using var game = Saves.Start(Stamped(Ago(TimeSpan.FromDays(3000)), autoFlippers: 21, coinsPerFlip: 3e38f, balance: 1f), now: Now);
        game.Advance(0.3);
        Assert.Equal(float.MaxValue, GlobalCoins.CoinCount);
    }
}
