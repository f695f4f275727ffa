/*
 * Plays the game scene frame by frame, sets the coin balance and checks what the milestones pay
 * into ascensionCoinAmount. A test starts the scene, seeds the award statics and, where the draw
 * matters, scripts it; then it raises CoinCount and runs frames, because an award is made inside a
 * frame. A gained flag of 1 means the milestone is still open, and 0 that it is spent. Where
 * stored keys matter, Writes is cleared just before the frames, so that start-up writes do not
 * count.
 */
using Tossling.Testing;

namespace Tossling.Tests.RunCycle;

/// <summary>The Inflation Coin milestones: once per run each, at most one a frame, stored with their coins.</summary>
[Collection("Game")]
public sealed class MilestoneTests
{
    // The award's extra-coin draw: above any chance below 100.
    private const int NoExtra = 100;

    [Fact]
    public void A_jump_to_two_billion_pays_five_awards_on_five_frames()
    {
        using var game = RunCycleGame.Start();
        AscendCoins.billionGet = 4;
        // One draw for each award that 2e9 reaches: 1, 250, 500 and 750 million, then 1 billion.
        game.Random.Script(1, 101, NoExtra, NoExtra, NoExtra, NoExtra, NoExtra);
        GlobalCoins.CoinCount = 2e9f;

        var balances = new List<int>();
        for (int frame = 0; frame < 6; frame++)
        {
            game.Frame();
            balances.Add(AscendCoins.ascensionCoinAmount);
        }

        // Four Million awards of 1, then the first Billion award of 4; nothing more.
        Assert.Equal(new[] { 1, 2, 3, 4, 8, 8 }, balances);
        Assert.Equal(0, AscendCoins.gained1Billion);
        // 2e9 is short of 250 billion, so this flag stays open.
        Assert.Equal(1, AscendCoins.gained250Billion);
        Assert.Equal("Inflation Coins: 8", game.TextOf(AscendCoins.TreeBalanceName));
    }

    /// <summary>
    /// 999999.94f is the nearest float below 1e6, one step of 0.0625 away, so the limit itself is
    /// included. A comparison with NaN is false, so NaN pays nothing.
    /// </summary>
    [Theory]
    [InlineData(1e6f, 1)]
    [InlineData(999999.94f, 0)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 1)]
    public void The_first_milestone_pays_from_one_million_on(float balance, int paid)
    {
        using var game = RunCycleGame.Start();
        game.Random.Script(1, 101, NoExtra);
        GlobalCoins.CoinCount = balance;
        game.Frame();
        Assert.Equal(paid, AscendCoins.ascensionCoinAmount);
        Assert.Equal(1 - paid, AscendCoins.gained1Mill);
    }

    [Fact]
    public void A_paid_milestone_pays_again_only_in_the_next_run_and_the_last_two_never()
    {
        using var game = RunCycleGame.Start();
        // Spends 42 of the 44 milestones and leaves the last two open. Skip(1) passes over row 0,
        // which holds no milestone.
        foreach (var key in SaveKeys.SavedGained.Skip(1).Take(42)) key.Assign(0);
        // 500 undecillion is 5e38, above float.MaxValue at about 3.4e38, so no finite balance
        // reaches the last two.
        GlobalCoins.CoinCount = float.MaxValue;
        game.Frame(3);
        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        Assert.Equal((1, 1), (AscendCoins.gained500Undecillion, AscendCoins.gained750Undecillion));

        game.Press(RunCycleScreens.HeadsName);
        // Set after the press, because the new-run reset replaces the balance as well as reopening
        // the flags.
        GlobalCoins.CoinCount = 1e6f;
        game.Frame();
        Assert.Equal(1, AscendCoins.ascensionCoinAmount);
    }

    /// <summary>
    /// The extra coin comes when the draw is at most the chance: 18 against 18 pays 3 + 1 = 4, 19
    /// against 18 pays 3. At chance 0 even the lowest draw, 1, fails.
    /// </summary>
    [Theory]
    // chance, draw => coins paid, extra coins counted
    [InlineData(0, 1, 3, 0)]
    [InlineData(18, 18, 4, 1)]
    [InlineData(18, 19, 3, 0)]
    [InlineData(100, 100, 4, 1)]
    public void The_extra_coin_comes_at_its_chance(int chance, int draw, int paid, int extra)
    {
        using var game = RunCycleGame.Start();
        AscendCoins.extraAscendCoinsChance = chance;
        AscendCoins.millionGet = 3;
        game.Random.Script(1, 101, draw);
        GlobalCoins.CoinCount = 1e6f;
        game.Frame();
        Assert.Equal((paid, extra), (AscendCoins.ascensionCoinAmount, AscendCoins.luckyAscendCoin));
    }

    [Fact]
    public void An_award_stores_its_coins_with_the_tier_s_flags()
    {
        using var game = RunCycleGame.Start();
        AscendCoins.ascensionCoinAmount = 10;
        AscendCoins.extraAscendCoinsChance = 100;
        game.Random.Script(1, 101, 50);
        game.Writes.Clear();
        GlobalCoins.CoinCount = 1e6f;
        game.Frame();

        // The order counts here. The whole Million tier is written although only its first flag
        // changed, then the balance and the extra-coin count.
        Assert.Equal(new[]
        {
            "SavedGained1Mill", "SavedGained250Mill", "SavedGained500Mill", "SavedGained750Mill",
            "SavedAscensionCoinAmount", "SavedLuckyAscendCoin",
        }, game.Writes.Select(w => w.Key).Where(NotAnAchievement));
        Assert.Equal((0, 1), (game.StoredInt("SavedGained1Mill"), game.StoredInt("SavedGained250Mill")));
        // 10 held, 1 for the award and 1 extra, as the draw of 50 is within the chance of 100.
        Assert.Equal((12, 1), (game.StoredInt("SavedAscensionCoinAmount"), game.StoredInt("SavedLuckyAscendCoin")));
    }

    [Fact]
    public void Challenge_4_spends_the_milestone_but_pays_and_stores_nothing()
    {
        using var game = RunCycleGame.Start();
        Challenges.isChallenge4Active = 1;
        AscendCoins.extraAscendCoinsChance = 100;
        game.Writes.Clear();
        GlobalCoins.CoinCount = 1e9f;
        game.Frame(6);

        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        Assert.Equal(0, AscendCoins.luckyAscendCoin);
        Assert.Equal((0, 0), (AscendCoins.gained1Mill, AscendCoins.gained1Billion));
        Assert.DoesNotContain(game.Writes, w => NotAnAchievement(w.Key));
        // The draw is made all the same.
        Assert.Equal(5, game.Random.Calls.Count(c => c.Min == 1 && c.Max == 101));
    }

    [Fact]
    public void A_negative_balance_shows_for_one_frame_and_then_reads_0()
    {
        using var game = RunCycleGame.Start();
        AscendCoins.ascensionCoinAmount = -5;
        game.Frame();
        // The text is set before the balance is raised to 0, so the frame that corrects -5 still
        // shows it.
        Assert.Equal("Inflation Coins: -5", game.TextOf(AscendCoins.TreeBalanceName));
        Assert.Equal(0, AscendCoins.ascensionCoinAmount);
        game.Frame();
        Assert.Equal("Inflation Coins: 0", game.TextOf(AscendCoins.TreeBalanceName));
    }

    // The balance also unlocks achievements, which store their own keys in the same frame.
    private static bool NotAnAchievement(string key) => SaveKeys.ACH.All(row => row is null || row.Name != key);
}
