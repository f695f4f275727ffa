/*
 * Seeds a MemorySaveStore with chosen keys, starts a game over it and then reads the game's static
 * fields to see what loading made of them. The seeding has to come before the start, because the
 * values are read while the scene starts. Saves.Start is the usual way in; two tests call
 * GameHarness.Start directly, since they need BeforeStart to dirty statics before the loaders run.
 * Those statics are shared by the whole process, so the class sits in the "Game" collection, whose
 * tests xUnit runs one after another.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Records;

/// <summary>The two loaders at scene start: what a fresh, a partial and a damaged store load, and that every other
/// component's scene start sees the loaded values.</summary>
[Collection("Game")]
public class LoadingTests
{
    /// <summary>
    /// With nothing stored, rows fall back to zero. Two are left out of the loop: the endless
    /// price, whose missing value is 1 and which is checked on its own below, and the pile wait
    /// time, which does not stay at zero.
    /// </summary>
    [Fact]
    public void A_fresh_store_loads_zero_everywhere_but_the_endless_price()
    {
        // Every loaded static starts away from zero, so a row its loader skips shows.
        var rows = Saves.LoadedRows.ToList();
        using var game = GameHarness.Start(new() { KeepStoreAsGiven = true, BeforeStart = () => rows.ForEach(r => r.Assign(Saves.Distinct(r, 1))) });

        // The piles' own scene start replaces a zero fill time (which would fill them every frame) by a run's.
        foreach (var row in rows.Where(r => r != SaveKeys.SavedEndellInflationPrice && r != SaveKeys.SavedPileWaitTime))
            Assert.True(row.Current().Equals(row.Type == StoredType.Int ? (object)0 : 0f), $"{row.Name} loaded {row.Current()}");
        Assert.Equal(1, EndlessInflation.endlessInflationPrice);
        Assert.Equal(0, AscendCoins.extraAscendCoinsChance);
        Assert.Equal(0f, AscendScreen.activeFlipperMiltiplier);
    }

    /// <summary>
    /// Tells a stored zero from a missing key: an absent price loads as 1, so a loader that treated
    /// 0 as "not there" would give 1 here.
    /// </summary>
    [Fact]
    public void A_stored_endless_price_of_zero_stays_zero()
    {
        var store = new MemorySaveStore();
        store.SetInt("SavedEndellInflationPrice", 0);
        using var game = Saves.Start(store);
        Assert.Equal(0, EndlessInflation.endlessInflationPrice);
    }

    [Fact]
    public void A_fresh_games_first_tap_pays_exactly_the_coins_per_flip()
    {
        // No balance is stored, so it loads as 0 and the final count is the payout alone: 0 + 3 =
        // 3. No auto flippers are stored either, so nothing but the tap can pay.
        var store = new MemorySaveStore();
        store.SetFloat("SavedCoinsPerFlipAmount", 3f);
        store.SetInt("SavedChoseHeads", 1);
        store.SetInt("SavehigherCoinsChance", 100);
        store.SetInt("SavelowerCoinsChance", 101);
        store.SetInt("SaveLuckyChance", 1);
        using var game = Saves.Start(store);
        game.Advance(0.2);
        // The draws are scripted only after 0.2 s of play, just before the tap that is meant to
        // use them.
        game.Random.Script(1, 202, 150);

        game.Press("tossling1");
        game.Advance(2);

        Assert.Equal(3f, GlobalCoins.CoinCount);
    }

    [Fact]
    public void Owned_auto_flippers_are_switched_on_from_the_loaded_count()
    {
        var store = new MemorySaveStore();
        store.SetInt("SavedNumberOfCoinFlips", 4);
        store.SetInt("SavedNumberOfAutoFlips", 3);
        using var game = Saves.Start(store);
        game.Advance(5);

        // Flags 1 to 3 are on for the three stored auto flippers. Flag 4 stays off although a
        // fourth coin is stored, so the flags follow the auto flipper count and not the coin
        // count.
        Assert.Equal(new[] { 1, 1, 1, 0, 0 }, Enumerable.Range(1, 5).Select(RunFlags.Auto.Get));
    }

    /// <summary>
    /// Values outside the range go to the nearer end: 57 coins become 20 and -3 become 0, while the
    /// auto and golden counts stop at 21. The last case, 21, is the upper limit itself and must
    /// pass unchanged.
    /// </summary>
    [Theory]
    [InlineData("SavedNumberOfCoinFlips", 57, 20)]
    [InlineData("SavedNumberOfCoinFlips", -3, 0)]
    [InlineData("SavedNumberOfAutoFlips", 400, 21)]
    [InlineData("SavedNumberOfAutoFlips", int.MinValue, 0)]
    [InlineData("GoldenFlipsCount", 22, 21)]
    [InlineData("GoldenFlipsCount", -1, 0)]
    [InlineData("SavedNumberOfAutoFlips", 21, 21)]
    public void An_edited_count_is_brought_into_the_boards_range_and_the_game_runs(string key, int stored, int loaded)
    {
        var store = new MemorySaveStore();
        // Coins are set to 20 first so that the auto and golden cases run on a full board. In the
        // coin cases the next line overwrites this value with the edited one.
        store.SetInt("SavedNumberOfCoinFlips", 20);
        store.SetInt(key, stored);
        using var game = Saves.Start(store);
        // Six seconds of play let code that indexes by these counts run, so a count that was out
        // of range would have a chance to throw before the final check.
        game.Advance(6);

        Assert.Equal(loaded, SaveKeys.Find(key)!.Current());
    }

    [Theory]
    [InlineData(9, 4)]
    [InlineData(-1, 0)]
    [InlineData(3, 3)]
    public void An_edited_resolution_index_is_brought_into_the_list(int stored, int loaded)
    {
        var store = new MemorySaveStore();
        store.SetInt("dropDownValueNumber", stored);
        using var game = Saves.Start(store);
        // Loads the row directly, so the clamp under test is the row's own: the list has indices 0
        // to 4, hence 9 gives 4 and -1 gives 0.
        SaveKeys.DropDownValueNumber.Load();
        Assert.Equal(loaded, SaveKeys.DropDownValueNumber.Current());
    }

    /// <summary>
    /// Only counts and indices are clamped. Amounts keep whatever finite value is stored: -3e38 is
    /// still within float range, so the replacement of non-finite values does not touch it.
    /// </summary>
    [Fact]
    public void Values_that_are_no_index_load_as_stored_even_when_absurd()
    {
        var store = new MemorySaveStore();
        store.SetFloat("SaveGlobalCoins", -3e38f);
        store.SetFloat("SavedCoinsPerFlipAmount", -5f);
        store.SetInt("SavedAscensionCoinAmount", int.MaxValue);
        using var game = Saves.Start(store);
        Assert.Equal(-3e38f, GlobalCoins.CoinCount);
        Assert.Equal(-5f, MainButtonClick.coinsPerClick);
        Assert.Equal(int.MaxValue, AscendCoins.ascensionCoinAmount);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]   // also what "1e300" in a file reads as
    [InlineData(float.NegativeInfinity)]
    public void A_stored_float_that_is_not_finite_loads_as_its_missing_value_and_is_not_saved_again(float stored)
    {
        var store = new MemorySaveStore();
        // Takes the float rows from the table itself, so a float row added to LoadedRows later is
        // covered without a change here.
        var floats = Saves.LoadedRows.Where(r => r.Type == StoredType.Float).ToArray();
        foreach (var row in floats) store.SetFloat(row.Name, stored);
        using var game = Saves.Start(store);
        // Compares bits with the row's own missing value, not with 0, because a row may define
        // another default.
        foreach (var row in floats)
            Assert.True(Saves.SameBits(row.Missing.Float, row.Current()), $"{row.Name} loaded {row.Current()}");

        // Runs past the save at 1 s. The store was seeded with the non-finite value under these
        // names, so a finite read afterwards shows that the save replaced it.
        game.Advance(1.1);
        Assert.True(float.IsFinite(GlobalCoins.CoinCount), $"balance {GlobalCoins.CoinCount}");
        foreach (var row in floats)
            Assert.True(float.IsFinite(store.GetFloat(row.Name)), $"{row.Name} saved {store.GetFloat(row.Name)}");
    }

    [Fact]
    public void A_key_stored_with_another_type_loads_as_missing()
    {
        // The types must match exactly: the int 12 under a float key is not converted to 12f, and
        // text under an int key counts as absent. The static behind SavedNumberOfAutoFlips is
        // GlobalCoinMaker.coinsPerFlipUpgrades, despite its name.
        var store = new MemorySaveStore();
        store.SetInt("SaveGlobalCoins", 12);
        store.SetString("SavedNumberOfAutoFlips", "three");
        using var game = Saves.Start(store);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal(0, GlobalCoinMaker.coinsPerFlipUpgrades);
    }

    /// <summary>
    /// Node 1 alone gives 3, and nodes 2 and 4 together give 10. All four give 18, which leaves 5
    /// for node 3 if the nodes simply add up.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(1, 0, 0, 0, 3)]
    [InlineData(0, 1, 0, 1, 10)]
    [InlineData(1, 1, 1, 1, 18)]
    public void The_extra_coin_chance_follows_from_the_gamble_nodes_bought(int g1, int g2, int g3, int g4, int chance)
    {
        var store = new MemorySaveStore();
        store.SetInt("SavedGreaterAscensionGAMLE1", g1);
        store.SetInt("SavedGreaterAscensionGAMLE2", g2);
        store.SetInt("SavedGreaterAscensionGAMLE3", g3);
        store.SetInt("SavedGreaterAscensionGAMLE4", g4);
        // Starts from a stale 40 to show that the chance is computed afresh and not added to: with
        // only node 1 bought the result must be 3, not 43, and with none it must drop to 0.
        using var game = GameHarness.Start(new() { Store = store, KeepStoreAsGiven = true, BeforeStart = () => AscendCoins.extraAscendCoinsChance = 40 });
        Assert.Equal(chance, AscendCoins.extraAscendCoinsChance);
    }

    [Fact]
    public void Stored_achievements_milestones_and_tree_flags_come_back()
    {
        var store = new MemorySaveStore();
        store.SetInt("ACH83", 1);
        store.SetInt("ACH95", 1);
        store.SetInt("SavedGained750Undecillion", 0);
        store.SetInt("SavedboughtSpecial4", 1);
        store.SetInt("BoughtRich1250", 1);
        using var game = Saves.Start(store);
        // The key numbers run on across two classes: ACH83 lands in AchievementsUpdate as 21 and
        // ACH95 as 33, each 62 lower, while Achievements holds number 62 itself. The zeros in
        // these checks are flags stored as 0 or not stored at all, so a key wired to a
        // neighbouring flag would show.
        Assert.Equal((1, 1, 0), (AchievementsUpdate.ACH21IsUnlocked, AchievementsUpdate.ACH33IsUnlocked, Achievements.ACH62IsUnlocked));
        Assert.Equal((0, 0), (AscendCoins.gained750Undecillion, AscendCoins.gained1Mill));
        Assert.Equal((1, 1, 0), (AscendScreen.boughtSpecial4, AscendScreen.boughtRich1250, AscendScreen.boughtRichSUPER));
    }
}
