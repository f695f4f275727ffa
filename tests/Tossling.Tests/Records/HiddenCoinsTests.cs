using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.Core;

namespace Tossling.Tests.Records;

/// <summary>The hidden coins and the desktop update notice.</summary>
[Collection("Game")]
public sealed class HiddenCoinsTests
{
    [Theory]
    [InlineData(HiddenCoinsScreen.BronzeName, HiddenCoinsScreen.BronzeNoticeName, "FoundBronce", 80)]
    [InlineData(HiddenCoinsScreen.SilverName, HiddenCoinsScreen.SilverNoticeName, "FoundSilver", 81)]
    public void A_found_coin_is_stored_at_once_its_notice_goes_after_3_s_and_the_find_outlives_a_restart(
        string coin, string notice, string key, int achievement)
    {
        var store = new MemorySaveStore();
        using (var game = GameHarness.Start(new HarnessOptions { Store = store }))
        {
            game.Press(UpdateOk);           // the notice of a fresh desktop store is out of the way
            game.Press("startGameButton");
            game.SkipSideChoice();           // the heads-or-tails screen covers the board
            game.Click(coin);
            Assert.False(game.Find(coin).ActiveSelf);
            Assert.True(game.IsShown(notice));
            Assert.Equal(1, store.GetInt(key));
            game.Frame();
            Assert.Equal(1, AchievementTable.Flag(achievement));
            game.Advance(2.9);
            Assert.True(game.IsShown(notice));
            game.Advance(0.15);
            Assert.False(game.IsShown(notice));
        }

        using var again = GameHarness.Start(new HarnessOptions { Store = store });
        Assert.Equal(1, key == "FoundBronce" ? hiddenCoins.foundBronce : hiddenCoins.foundSilver);
        // Scene start does not hide a coin already found.
        Assert.True(again.Find(coin).ActiveSelf);
    }

    private const string UpdateOk = HiddenCoinsScreen.UpdateOkName;

    [Fact]
    public void The_update_notice_shows_on_a_fresh_desktop_store_until_ok_which_restarts_endless_inflation()
    {
        var store = new MemorySaveStore();
        using (var game = GameHarness.Start(new HarnessOptions { Store = store }))
        {
            game.Frame();
            Assert.True(game.IsShown(HiddenCoinsScreen.UpdateNoticeName));
            EndlessInflation.endlessInflationPrice = 40;
            EndlessInflation.inflationUpgadeCount = 7;
            EndlessInflation.endlessInflationBonus = 0.4f;
            TreasureChest.treasureCount = 3;
            RitualUpgrade.treasureCount = 2;
            AscendScreen.cheaperPrice = 0.22f;

            game.Press(UpdateOk);
            Assert.Equal(1, EndlessInflation.endlessInflationPrice);
            Assert.Equal(0, EndlessInflation.inflationUpgadeCount);
            Assert.Equal(0f, EndlessInflation.endlessInflationBonus);
            Assert.Equal(0, TreasureChest.treasureCount);
            Assert.Equal(0, RitualUpgrade.treasureCount);
            Assert.Equal((1f - 0.22f) * 9.5e23f, TreasureChest.treasureCost);
            Assert.Equal((1f - 0.22f) * 3.75e26f, RitualUpgrade.ritualCost);
            game.Frame();
            Assert.False(game.IsShown(HiddenCoinsScreen.UpdateNoticeName));
            Assert.False(store.HasKey("SavedUpdate1.2"));
            game.Advance(0.15);
            Assert.Equal(1, store.GetInt("SavedUpdate1.2"));

            // The full reset leaves the confirmation in place.
            game.Press(ResetScreen.YesName);
            game.Frame();
            Assert.False(game.IsShown(HiddenCoinsScreen.UpdateNoticeName));
            Assert.Equal(1, hiddenCoins.update1point2);
        }

        using var again = GameHarness.Start(new HarnessOptions { Store = store });
        again.Frame(3);
        Assert.False(again.IsShown(HiddenCoinsScreen.UpdateNoticeName));
    }

    [Fact]
    public void Ok_rewrites_the_endless_inflation_prices_in_english_from_a_stored_price_of_40()
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedEndellInflationPrice.Name, 40);
        store.SetInt(SaveKeys.SavedEndellInflationCount.Name, 39);
        store.SetInt(SaveKeys.ChosenText.Name, 2);
        using var game = Saves.Start(store);
        game.Advance(0.2);
        Assert.Equal("40", game.TextOf(RunCycleScreens.EndlessPriceName));

        game.Press(UpdateOk);

        Assert.Equal("1", game.TextOf(RunCycleScreens.EndlessPriceName));
        Assert.Equal("1", game.TextOf(RunCycleScreens.EndlessFakePriceName));
        Assert.Equal("+1% More Coins!", game.TextOf(RunCycleScreens.EndlessPercentName));
        Assert.Equal("1 Inflation Coins", game.TextOf(RunCycleScreens.EndlessTooltipPriceName));
        Assert.Equal("1 Inflation Coins", game.TextOf(RunCycleScreens.EndlessEntryCostName));
    }

    [Fact]
    public void Phones_never_show_the_update_notice()
    {
        using var game = GameHarness.Start(new HarnessOptions { PhoneBuild = true });
        game.Advance(1);
        Assert.False(game.Find(HiddenCoinsScreen.UpdateNoticeName).ActiveSelf);
        Assert.Equal(0, hiddenCoins.update1point2);
    }
}
