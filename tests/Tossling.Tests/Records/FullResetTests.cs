using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.Localisation;

namespace Tossling.Tests.Records;

/// <summary>RESET EVERYTHING: what it stores, what it leaves alone, and that the wiped run stays wiped.</summary>
[Collection("Game")]
public sealed class FullResetTests
{
    private static GameHarness StartWithProgress()
    {
        var store = new MemorySaveStore();
        store.SetInt("FlipperMute3", 1);
        store.SetInt("ChosenText", 2);
        store.SetInt("MutedAudio", 1);
        var game = GameHarness.Start(new HarnessOptions { Store = store });
        game.Strings().English();
        GlobalCoins.CoinCount = 2e24f;
        StatsAll.flippedAmount = 2e6f;
        TreasureChest.treasureCount = 12;
        RitualUpgrade.treasureCount = 11;
        PurchaseLog.treasureInfo = 5e20f;
        PurchaseLog.ritualInfo = 7e22f;
        PileOfCoinsMechanics.PileBagAmount = 750;
        hiddenCoins.foundBronce = 1;
        PurchaseLog.amountOfTimesGambled = 12;
        game.Frame();
        return game;
    }

    [Fact]
    public void The_reset_stores_every_achievement_and_find_as_0_and_leaves_the_settings()
    {
        using var game = StartWithProgress();
        Assert.Equal(1, AchievementTable.Flag(63));
        Assert.Equal(1, AchievementTable.Flag(90));
        game.Find(ResetScreen.PanelName).SetActive(true);
        int writesBefore = game.Writes.Count;

        game.Press(ResetScreen.YesName);

        for (int n = 1; n <= AchievementTable.Count; n++)
        {
            Assert.Equal(0, AchievementTable.Flag(n));
            Assert.True(game.Store.HasKey("ACH" + n), $"ACH{n} stored");
            Assert.Equal(0, game.Store.GetInt("ACH" + n));
            Assert.False(AchievementTests.Icon(game, n).ActiveSelf, $"icon of {n}");
        }
        Assert.Equal(0, game.Store.GetInt("FoundBronce"));
        Assert.True(game.Store.HasKey("FoundSilver"));
        var later = game.Writes.Skip(writesBefore).Select(w => w.Key).ToHashSet();
        Assert.DoesNotContain("FlipperMute3", later);
        Assert.DoesNotContain("ChosenText", later);
        Assert.DoesNotContain("MutedAudio", later);
        Assert.Equal(1, game.Store.GetInt("FlipperMute3"));
        Assert.Equal(1, game.Store.GetInt("MutedAudio"));

        Assert.False(game.Find(ResetScreen.PanelName).ActiveSelf);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal("You have GAMBLED 0 times", game.TextOf("youGambledText"));
        Assert.Equal("Buy upgrade to see stats", game.TextOf("statsStrongerArmText"));
        Assert.Equal("Purchased: 0", game.TextOf("purchased1"));
    }

    [Fact]
    public void After_the_reset_the_top_bar_shows_the_menu_button_and_the_shop_forgets_the_last_runs_side()
    {
        using var game = StartWithProgress();
        EnterText.choseTails = 1;
        MainButtonClick.coinsPerClick = 1.5e33f;
        game.Frame();
        Assert.EndsWith(LocalizationStrings.coinsOnTails, game.TextOf(ShopScreen.PerFlipLineName));
        // RESET EVERYTHING is reached through the open menu.
        game.Press(MenuScreen.OpenMenuButtonName);
        game.Find(ResetScreen.PanelName).SetActive(true);

        game.Press(ResetScreen.YesName);
        game.Frame(3);

        Assert.False(game.IsShown(MenuScreen.MenuName));
        Assert.True(game.IsShown(MenuScreen.OpenMenuButtonName));
        Assert.False(game.IsShown(MenuScreen.CloseMenuButtonName));
        Assert.Equal("", game.TextOf(ShopScreen.PerFlipLineName));
    }

    [Fact]
    public void The_wiped_chest_ritual_and_bag_stay_wiped_the_next_frame()
    {
        using var game = StartWithProgress();
        Assert.All(new[] { 90, 91, 92, 93 }, n => Assert.Equal(1, AchievementTable.Flag(n)));

        game.Press(ResetScreen.YesName);
        game.Frame(3);

        Assert.All(new[] { 90, 91, 92, 93 }, n => Assert.Equal(0, AchievementTable.Flag(n)));
        Assert.All(new[] { 90, 91, 92, 93 }, n => Assert.Equal(0, game.Store.GetInt("ACH" + n)));
        Assert.Equal(0, TreasureChest.treasureCount);
        Assert.Equal(0, RitualUpgrade.treasureCount);
        Assert.Equal(0f, PurchaseLog.treasureInfo);
        Assert.Equal(0f, PurchaseLog.ritualInfo);
        // The next side choice adds the bag amount to the start balance: nothing of the wiped progress is left there.
        Assert.Equal(0, PileOfCoinsMechanics.PileBagAmount);
    }

    [Fact]
    public void Flips_that_land_after_the_reset_are_dropped_from_the_counters_two_seconds_later()
    {
        using var game = StartWithProgress();
        game.Press(ResetScreen.YesName);
        Assert.Equal(0f, StatsAll.flippedAmount);
        StatsAll.flippedAmount = 3f;
        StatsAll.luckyCoinsAmount = 1f;
        game.Advance(1.9);
        Assert.Equal(3f, StatsAll.flippedAmount);
        game.Advance(0.2);
        Assert.Equal(0f, StatsAll.flippedAmount);
        Assert.Equal(0f, StatsAll.luckyCoinsAmount);
    }

    [Fact]
    public void After_the_reset_no_flipper_flips_again_and_the_side_choice_shows()
    {
        using var game = StartWithProgress();
        MainButtonClick.numberOfDuplicationUpgrades = 4;
        EnterText.choseHeads = 1;
        GlobalCoinMaker.coinsPerFlipUpgrades = 5;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 2;
        for (int slot = 1; slot <= 5; slot++) RunFlags.Auto.Set(slot, 1);
        game.Advance(0.5);

        game.Press(ResetScreen.YesName);
        game.Advance(0.1);
        float flips = StatsAll.flippedAmount;
        game.Advance(6);

        Assert.True(game.IsShown(RunCycleScreens.ChoiceScreenName));
        Assert.Equal((0, 0, 0), (GlobalCoinMaker.coinsPerFlipUpgrades, GoldenFlipsButton.goldenCoinsUpgradeCount, EnterText.choseHeads));
        Assert.All(Enumerable.Range(1, SlotLayout.SlotCount), slot => Assert.Equal((0, 0), (RunFlags.Auto.Get(slot), RunFlags.Golden.Get(slot))));
        Assert.Equal(flips, StatsAll.flippedAmount);
        Assert.Equal(0, ManualClicking.isSwitchOff);
    }

    [Fact]
    public void Every_tree_flag_and_its_key_are_0_after_the_reset_and_after_a_restart()
    {
        var store = new MemorySaveStore();
        var rows = SaveKeys.NodeBought.Skip(1).ToArray();
        foreach (var row in rows) store.SetInt(row.Name, 1);
        using (var game = Saves.Start(store))
        {
            Assert.All(rows, row => Assert.Equal(1, row.Current()));
            game.Press(ResetScreen.YesName);
            foreach (var row in rows)
            {
                Assert.True(0.Equals(row.Current()), $"{row.Name} is {row.Current()} after the reset");
                Assert.True(store.GetInt(row.Name) == 0, $"{row.Name} stored as {store.GetInt(row.Name)}");
            }
        }

        using var again = Saves.Start(store);
        foreach (var row in rows)
            Assert.True(0.Equals(row.Current()), $"{row.Name} is {row.Current()} after the restart");
    }

    [Fact]
    public void No_closes_the_panel_and_changes_nothing_else()
    {
        using var game = StartWithProgress();
        var panel = game.Find(ResetScreen.PanelName);
        panel.SetActive(true);
        int writes = game.Writes.Count;
        game.Press(ResetScreen.NoName);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(writes, game.Writes.Count);
        Assert.Equal(2e24f, GlobalCoins.CoinCount);
        Assert.Equal(12, TreasureChest.treasureCount);
        Assert.Equal(1, AchievementTable.Flag(90));
    }
}
