using System.Reflection;

namespace Tossling.Tests.AutoFlippers;

/// <summary>The run flags under their crossed names, and the faults of the flip cycle that are mended: a draw
/// gives exactly one result whatever the thresholds, and a cycle that cannot finish never leaves its slot stuck
/// or its pop-up out of the pool.</summary>
[Collection("Game")]
public sealed class AutoFlipFaultTests
{
    /// <summary>Every slot class holds its slot's run flag under the name of the slot table: the names of 16 and
    /// 17, and of 18 and 19, are crossed.</summary>
    [Fact]
    public void Each_class_holds_its_own_slots_flag_under_the_tables_name()
    {
        using var game = Autos.Start();
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++)
        {
            var row = AutoFlipperSlots.Row(slot);
            var flag = typeof(AutoFlipper).Assembly.GetType(typeof(AutoFlipper).Namespace + "." + row.ClassName)!
                .GetProperty(row.RunFlagName, BindingFlags.Public | BindingFlags.Static)!;
            flag.SetValue(null, 1);
            Assert.Equal(1, RunFlags.Auto.Get(slot));
            flag.SetValue(null, 0);
        }
        Assert.Equal("ascendedAuto17", AutoFlipperSlots.Row(16).RunFlagName);
        Assert.Equal("ascendedAuto18", AutoFlipperSlots.Row(19).RunFlagName);
    }

    /// <summary>The purchase of the k-th flipper raises the flags of slots 1..k, slot k's through its crossed name:
    /// the new slot flips, its neighbour with the same-numbered name does not.</summary>
    [Theory]
    [InlineData(16, 17)]
    [InlineData(17, 18)]
    [InlineData(18, 19)]
    [InlineData(19, 20)]
    public void A_purchase_raising_the_crossed_names_flips_the_bought_slot(int bought, int next)
    {
        using var game = Autos.Start(extraSlots: 20);
        EnterText.choseHeads = 1;
        GlobalCoinMaker.coinsPerFlipUpgrades = bought;
        for (int slot = 1; slot < bought; slot++)
            RunFlags.Auto.Set(slot, 1);
        RaiseByName(bought);
        game.Frame();
        Assert.True(game.Flipper(bought).CreatingCoin);
        Assert.False(game.Flipper(next).CreatingCoin);
        game.Advance(0.25);
        Assert.False(game.Find(AutoFlipperScreen.SpawnPointName + next).Position == game.Find(AutoFlipperScreen.SpawnPointName + bought).Position);
        Assert.Equal(bought, (int)StatsAll.flippedAmount);
    }

    // What the purchase writes for the newest slot, by the names other code uses.
    private static void RaiseByName(int slot)
    {
        switch (slot)
        {
            case 16: AutoCoin16.ascendedAuto17 = 1; break;
            case 17: AutoCoin17.ascendedAuto16 = 1; break;
            case 18: AutoCoin18.ascendedAuto19 = 1; break;
            case 19: AutoCoin19.ascendedAuto18 = 1; break;
            default: throw new ArgumentOutOfRangeException(nameof(slot));
        }
    }

    public enum Result { Success, Miss, Lucky }

    /// <summary>
    /// One draw, one result. Where the thresholds overlap, a lucky coin comes before a success and a success
    /// before a miss; a draw in a gap between the bands is a miss, so the slot is never left stalled. With the
    /// thresholds the game sets the bands are the usual ones.
    /// </summary>
    [Theory]
    //          low  lower higher draw
    [InlineData(1, 101, 100, 1, Result.Lucky)]
    [InlineData(1, 101, 100, 2, Result.Miss)]
    [InlineData(1, 101, 100, 100, Result.Miss)]
    [InlineData(1, 101, 100, 101, Result.Success)]
    [InlineData(1, 101, 100, 201, Result.Success)]
    [InlineData(1, 95, 94, 95, Result.Success)]
    [InlineData(202, 204, 203, 150, Result.Lucky)]
    [InlineData(1, 150, 100, 120, Result.Success)] // success and miss bands overlap
    [InlineData(150, 101, 100, 120, Result.Lucky)] // lucky and success bands overlap
    [InlineData(1, 101, 120, 110, Result.Miss)] // a gap between miss and success
    public void A_draw_gives_exactly_one_result(int lowSpecial, int lower, int higher, int draw, Result result)
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        MainButtonClick.lowSpecialChance = lowSpecial;
        MainButtonClick.lowerCoinChance = lower;
        MainButtonClick.higherCoinChance = higher;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, draw);

        game.FlipOnce(1);
        Assert.Equal(1, game.Flipper(1).PendingResults);
        game.Advance(1.3);
        Assert.Equal(1f, Autos.ResultsCounted);
        Assert.Equal(result switch { Result.Success => 1f, Result.Lucky => 5f, _ => 0f }, GlobalCoins.CoinCount);
        Assert.Equal(result == Result.Lucky ? 1f : 0f, StatsAll.luckyCoinsAmount);
        Assert.Equal(result == Result.Miss ? 1f : 0f, StatsAll.tailsFlippedAmount);
        Assert.False(game.Flipper(1).CreatingCoin);
    }

    /// <summary>With no side chosen a cycle animates, sounds and counts a flip, shows and pays nothing, and frees
    /// its slot at once instead of stalling it: while the flag stays up the slot keeps flipping.</summary>
    [Fact]
    public void A_cycle_with_no_side_chosen_frees_its_slot()
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        var pool = ObjectPool.instance!;
        int queued = pool.HeadsQueued + pool.TailsQueued + pool.LuckyQueued;

        game.FlipOnce(1);
        Assert.False(game.Flipper(1).CreatingCoin);
        Assert.Equal(1, game.Find(BoardScreen.SlotCoinName + 1).RequireComponent<Tossling.Engine.VideoPlayer>().PlayCount);
        Assert.Single(game.PlayedSounds, p => p.Source?.StartsWith(AutoFlipperScreen.FlipSoundName, StringComparison.Ordinal) == true);
        Assert.Equal(queued, pool.HeadsQueued + pool.TailsQueued + pool.LuckyQueued);

        AutoCoin.ascendedAuto1 = 1;
        game.Advance(1);
        Assert.True(StatsAll.flippedAmount >= 3f, $"flipped {StatsAll.flippedAmount} times");
        Assert.Equal(0f, Autos.ResultsCounted);
        Assert.Equal(0f, GlobalCoins.CoinCount);
    }

    /// <summary>Hiding a slot stops its routines. Whether that happens during the pause or while the result waits,
    /// nothing is shown or paid for that cycle, the pop-up goes back to the pool hidden, and the slot flips again
    /// as soon as it is shown with its flag up.</summary>
    [Theory]
    [InlineData(0.05)] // during the pause
    [InlineData(0.8)] // while the result waits
    public void A_slot_hidden_mid_cycle_gives_its_pop_up_back_and_flips_again_when_shown(double hideAfter)
    {
        using var game = Autos.Start(extraSlots: 1);
        GlobalCoinMaker.coinsPerFlipUpgrades = 2;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150, 150);
        var pool = ObjectPool.instance!;
        int heads = pool.HeadsQueued;
        var flipper = game.Flipper(2);

        AutoCoin2.ascendedAuto2 = 1;
        game.Frame();
        game.Advance(hideAfter);
        game.Find("empty2").SetActive(false);

        Assert.False(flipper.CreatingCoin);
        Assert.Equal(0, flipper.PendingResults);
        Assert.Equal(heads, pool.HeadsQueued);
        Assert.DoesNotContain(game.PopUps("HEADS! +1 Coins"), p => p.ActiveInHierarchy);
        game.Advance(2);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal(0f, Autos.ResultsCounted);

        game.Find("empty2").SetActive(true);
        game.Advance(1.5);
        Assert.Equal(1f, GlobalCoins.CoinCount);
        Assert.Equal(1f, StatsAll.headsFlippedAmount);
    }

    /// <summary>Switching the component off (not hiding its slot) leaves its routines running: the cycle finishes
    /// and pays as usual.</summary>
    [Fact]
    public void A_disabled_flipper_still_finishes_its_cycle()
    {
        using var game = Autos.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 1;
        EnterText.choseHeads = 1;
        game.Random.Script(1, 202, 150);
        game.FlipOnce(1);
        game.Flipper(1).Enabled = false;
        Assert.True(game.Flipper(1).CreatingCoin);
        game.Advance(1.3);
        Assert.Equal(1f, GlobalCoins.CoinCount);
        Assert.False(game.Flipper(1).CreatingCoin);
    }
}
