/*
 * Drives the shop's special items through a ShopGame whose state lives in static fields. A test
 * writes counts, prices and a balance straight into those fields, presses buttons by name, then
 * reads back the fields and the texts or visibility of the screen objects. Frame() lets the views
 * catch up with fields written directly, so it belongs between such a write and a check of the
 * screen. The statics are shared by the whole process, which is why the class sits in the "Game"
 * collection: xUnit does not run tests of one collection in parallel.
 */
using Color = Tossling.Engine.Color;

namespace Tossling.Tests.Shop;

/// <summary>The special items: auto flippers, higher chance, lucky chance, coin piles, and their views.</summary>
[Collection("Game")]
public sealed class SpecialItemTests
{
    /// <summary>
    /// The thresholds start at 1, 101 and 100. With heads chosen, a higher-chance purchase lowers
    /// the last two by 2 and moves one percent from tails to heads. A lucky purchase raises the
    /// first by 1 and moves half a percent from the side not chosen to the lucky coin. Fourth row:
    /// 1 + 2 = 3, 101 - 4 = 97, 100 - 4 = 96; heads 49.75 + 2 = 51.75, tails 49.75 - 2 - 1 = 46.75,
    /// lucky 0.5 + 1 = 1.5. The three percentages add up to 100 in all four rows.
    /// </summary>
    [Theory]
    // side, higher-chance purchases, lucky purchases => thresholds low/lower/higher, shown heads/tails/lucky
    [InlineData(true, 1, 0, 1, 99, 98, 50.75f, 48.75f, 0.5f)]
    [InlineData(true, 3, 0, 1, 95, 94, 52.75f, 46.75f, 0.5f)]
    [InlineData(false, 0, 1, 2, 101, 100, 49.25f, 49.75f, 1f)]
    [InlineData(true, 2, 2, 3, 97, 96, 51.75f, 46.75f, 1.5f)]
    public void Odds_purchases_move_the_thresholds_the_shown_odds_and_the_prices(bool heads, int higher, int lucky,
        int low, int lower, int high, float headsShown, float tailsShown, float luckyShown)
    {
        using var game = ShopGame.Start().SpecialTab();
        if (heads) EnterText.choseHeads = 1; else EnterText.choseTails = 1;
        // Covers all the presses of a row, so only the purchase counts decide the result; the
        // dearest one is the second lucky coin at 1.75e8 * 19.5, about 3.4e9.
        GlobalCoins.CoinCount = 1e30f;
        for (int i = 0; i < higher; i++) game.Press("higherChanceButton");
        for (int i = 0; i < lucky; i++) game.Press("luckyCoinButton");
        game.Frame();

        Assert.Equal((low, lower, high), (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        Assert.Equal((headsShown, tailsShown, luckyShown),
            (higherChanceHoverover.headsPercent, higherChanceHoverover.tailsPercent, GetLuckyHoverOver.luckyChance));
        // The expected prices are multiplied up one purchase at a time because the comparison is
        // exact: a power function could round differently in the last bits of the float. Three
        // higher-chance purchases give 1.5e5 * 2.2 * 2.2 * 2.2, about 1.6 million.
        float higherPrice = 1.5e5f, luckyPrice = 1.75e8f;
        for (int i = 0; i < higher; i++) higherPrice *= 2.2f;
        for (int i = 0; i < lucky; i++) luckyPrice *= 19.5f;
        Assert.Equal(higherPrice, HigherChance.higherChanceValue);
        Assert.Equal(luckyPrice, LuckyCoinChance.luckyCoinValue);
        Assert.Equal(higher, PurchaseLog.higherChanceUpgradeCount);
        Assert.Equal(lucky, PurchaseLog.luckyCoinHigherChanceCount);

        // The invariant culture keeps the decimal point a dot, as in "50.75%", whatever the locale
        // of the machine running the test.
        Assert.Equal(headsShown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "% Chance to hit heads", game.TextOf("chanceToHitHeads"));
        Assert.Equal(luckyShown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "% Chance to hit a lucky coin", game.TextOf("chanceToHitLuckyCoin"));
        // Only the first two rows get here; the rows with lucky purchases check the tails odds
        // through tailsPercent alone.
        if (higher > 0 && lucky == 0)
            Assert.Equal(tailsShown.ToString(System.Globalization.CultureInfo.InvariantCulture) + "% Chance to hit tails", game.TextOf("statsTailsChanceText"));
        Assert.Equal($"Purchased: {higher}", game.TextOf("purchased17"));
    }

    /// <summary>
    /// With challenge 4 completed the price grows by a fifth of the usual factor: one purchase
    /// takes 1.75e8 to 6.825e8 instead of 3.4125e9. The flag is written before the press because
    /// the factor is applied during the purchase.
    /// </summary>
    [Theory]
    [InlineData(0, 19.5f)]
    [InlineData(1, 3.9f)]
    public void Get_lucky_price_growth_depends_on_challenge_4(int completed, float growth)
    {
        using var game = ShopGame.Start().SpecialTab();
        Challenges.completedChallenge4 = completed;
        GlobalCoins.CoinCount = 1e9f;
        game.Press("luckyCoinButton");
        Assert.Equal(1.75e8f * growth, LuckyCoinChance.luckyCoinValue);
    }

    [Fact]
    public void An_unaffordable_higher_chance_press_changes_nothing_but_its_texts()
    {
        using var game = ShopGame.Start().SpecialTab();
        EnterText.choseHeads = 1;
        // One coin short of the starting price of 150,000. A float still holds 149,999 exactly, so
        // this tests the boundary and not rounding.
        GlobalCoins.CoinCount = 1.5e5f - 1f;
        int sounds = game.PlayedSounds.Count;
        game.Press("higherChanceButton");
        Assert.True(game.IsShown("HigherChanceForCoin"));
        // Exactly one sound is expected, so a refused press is audible but must not also play a
        // second one.
        Assert.Equal(sounds + 1, game.PlayedSounds.Count);
        Assert.Equal(0, PurchaseLog.higherChanceUpgradeCount);
        Assert.Equal(100, MainButtonClick.higherCoinChance);
        Assert.Equal("49.75% Chance to hit heads", game.TextOf("statsHeadsChanceText"));
    }

    [Fact]
    public void The_higher_chance_flash_cut_short_by_a_tab_switch_does_not_come_back_with_the_tab()
    {
        using var game = ShopGame.Start().SpecialTab();
        game.Press("higherChanceButton");
        game.Frame();
        // Leaves the tab one frame after the flash appeared, before it could end by itself; time
        // then passes while the tab is away, and the frame after the return would reveal a flash
        // that had resumed.
        game.Press("TabsOnSpecialButtonsUPGRADES");
        game.Advance(1);
        game.Press("SpecialTabUpgrades");
        game.Frame();
        Assert.False(game.IsShown("HigherChanceForCoin"));
    }

    [Theory]
    // item, count before => count after two presses in one frame (the view has not redrawn in between)
    [InlineData("auto", 0, 1)]      // one slot on the board: nothing left to automate for the second press
    [InlineData("auto", 20, 21)]    // the 21st flipper, never a 22nd
    [InlineData("higher", 43, 44)]
    [InlineData("lucky", 8, 9)]
    [InlineData("pile", 54, 55)]
    public void A_second_press_in_the_same_frame_buys_nothing_past_the_limit(string item, int count, int after)
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoins.CoinCount = 1e30f;
        // The board has one slot more than this count. The row with 0 flippers therefore has a
        // single slot, filled by the first press, while 20 gives the full 21 slots, so that the
        // 21st flipper still has room.
        MainButtonClick.numberOfDuplicationUpgrades = count == 0 ? 0 : 20;
        string button;
        // Delegates rather than values, because count and price are read again after the clicks
        // and must then give the new state of the static fields.
        Func<int> bought;
        Func<float> price;
        float growth;
        switch (item)
        {
            case "auto":
                GlobalCoinMaker.coinsPerFlipUpgrades = count;
                (button, bought, price, growth) = (GlobalCoinMaker.RealButtonName, () => GlobalCoinMaker.coinsPerFlipUpgrades, () => GlobalCoinMaker.coinValue, 7.4f);
                break;
            case "higher":
                PurchaseLog.higherChanceUpgradeCount = count;
                (button, bought, price, growth) = ("higherChanceButton", () => PurchaseLog.higherChanceUpgradeCount, () => HigherChance.higherChanceValue, 2.2f);
                break;
            case "lucky":
                PurchaseLog.luckyCoinHigherChanceCount = count;
                (button, bought, price, growth) = ("luckyCoinButton", () => PurchaseLog.luckyCoinHigherChanceCount, () => LuckyCoinChance.luckyCoinValue, 19.5f);
                break;
            default:
                PurchaseLog.pileOfCoinsCount = count;
                (button, bought, price, growth) = ("realPile", () => PurchaseLog.pileOfCoinsCount, () => PileOfCoins.pileOfCoinsCost, 2f);
                break;
        }
        // The counts were written directly, so the views need a frame to settle; the check below
        // proves that one below the limit the real button is still offered.
        game.Frame();
        float first = price();
        Assert.True(game.IsShown(button));

        // No frame runs between the two clicks, so the button is still up for the second one and
        // hiding it cannot stop the purchase. The limit has to be tested in the purchase itself.
        game.Click(button);
        game.Click(button);

        Assert.Equal(after, bought());
        // The price must have grown once only; a second purchase that left the count alone would
        // still show here as growth squared.
        Assert.Equal(first * growth, price());
    }

    /// <summary>
    /// The price grows by 7.4: 500, then 3700, then 27380. The balance of 4200 is the sum of the
    /// first two prices, so it ends at exactly 0, and 4 extra slots leave room for both flippers.
    /// </summary>
    [Fact]
    public void Auto_flippers_cost_500_then_3700_and_start_at_once_in_auto_mode()
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoinMaker.coinValue = 500f;
        MainButtonClick.numberOfDuplicationUpgrades = 4;
        GlobalCoins.CoinCount = 4200f;
        game.Press(GlobalCoinMaker.RealButtonName);
        Assert.Equal(3700f, GlobalCoinMaker.coinValue);
        game.Press(GlobalCoinMaker.RealButtonName);
        Assert.Equal(27380f, GlobalCoinMaker.coinValue);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal(2, GlobalCoinMaker.coinsPerFlipUpgrades);
        Assert.Equal((1, 1, 0), (AutoCoin.ascendedAuto1, AutoCoin2.ascendedAuto2, AutoCoin3.ascendedAuto3));
        Assert.False(game.IsShown("tossling1"));
        Assert.False(game.IsShown("tossling2"));
        Assert.True(GlobalCoinMaker.turnOffButton);
    }

    [Fact]
    public void In_manual_mode_an_auto_flipper_is_bought_but_not_started()
    {
        using var game = ShopGame.Start().SpecialTab();
        // Selects manual mode. The purchase still takes the coins and hides tossling1, but the run
        // flag of slot 1 must stay at 0.
        ManualClicking.isSwitchOff = 1;
        GlobalCoinMaker.coinValue = 500f;
        GlobalCoins.CoinCount = 500f;
        game.Press(GlobalCoinMaker.RealButtonName);
        Assert.Equal(1, GlobalCoinMaker.coinsPerFlipUpgrades);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.Equal(0, AutoCoin.ascendedAuto1);
        Assert.False(game.IsShown("tossling1"));
    }

    /// <summary>
    /// The flag numbers are swapped against their classes: slot 16 uses ascendedAuto17 and slot 17
    /// uses ascendedAuto16. The first 16 flippers are only written as a count, yet slot 16 must be
    /// running after the single press, while slot 18, which has no flipper, stays at 0.
    /// </summary>
    [Fact]
    public void The_crossed_run_flags_of_slots_16_to_19_are_raised_by_slot()
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoinMaker.coinsPerFlipUpgrades = 16;
        MainButtonClick.numberOfDuplicationUpgrades = 20;
        GlobalCoinMaker.coinValue = 1f;
        GlobalCoins.CoinCount = 1f;
        game.Press(GlobalCoinMaker.RealButtonName);   // the 17th flipper
        Assert.Equal(1, AutoCoin16.ascendedAuto17);    // slot 16
        Assert.Equal(1, AutoCoin17.ascendedAuto16);    // slot 17
        Assert.Equal(0, AutoCoin18.ascendedAuto19);    // slot 18
    }

    /// <summary>
    /// Each purchase shortens the wait by one second, 65 to 64 to 63. The first also clears the
    /// pile amounts and sets the countdowns to the new wait; the second leaves both alone, so
    /// currentTime2 still reads 64 when waitTime is already 63.
    /// </summary>
    [Fact]
    public void The_first_pile_purchase_of_a_run_empties_the_piles_the_second_does_not()
    {
        using var game = ShopGame.Start().SpecialTab();
        PileOfCoinsMechanics.waitTime = 65;
        PileOfCoinsMechanics.PileOfCoinsAmount3 = 40f;
        GlobalCoins.CoinCount = 1e6f;
        game.Press("realPile");
        Assert.Equal(64, PileOfCoinsMechanics.waitTime);
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount3);
        Assert.Equal(64f, PileOfCoinsMechanics.currentTime5);
        Assert.Equal(1, PileOfCoinsMechanics.isPile1Unlocked);
        Assert.Equal(4e4f, PileOfCoins.pileOfCoinsCost);
        Assert.Equal("Purchased: 1", game.TextOf("purchased20"));
        Assert.Equal("Generates coins every 64 seconds!", game.TextOf("pileGenerates"));
        Assert.True(game.IsShown("pileOfCoin1"));
        Assert.False(game.IsShown("blockPile1"));
        Assert.True(game.IsShown("blockPile2"));

        // Refilled so that a second clearing would be noticed; after the first purchase the amount
        // was 0 anyway.
        PileOfCoinsMechanics.PileOfCoinsAmount3 = 40f;
        game.Press("realPile");
        Assert.Equal(63, PileOfCoinsMechanics.waitTime);
        Assert.Equal(40f, PileOfCoinsMechanics.PileOfCoinsAmount3);
        Assert.Equal(64f, PileOfCoinsMechanics.currentTime2);
    }

    [Theory]
    [InlineData("realMagicUpgrade")]
    [InlineData("realTreasure")]
    [InlineData("realRitual")]
    [InlineData("luckyCoinButton")]
    [InlineData("realPile")]
    public void Purchases_that_once_overdrew_the_balance_now_test_it(string button)
    {
        // Rows 13 to 15, "Get Lucky" and "Pile Of Coins": a press the balance does not cover buys nothing.
        using var game = ShopGame.Start().SpecialTab();
        // Opens rows 13 to 15, each of which depends on a purchase in the row before. The prices
        // set below, like the lucky and pile prices of 1.75e8 and 2e4, are above the balance of
        // 1e4.
        Upgrade12.upgrade12Count = 1;
        MagicFlipsUpgrade.magicUpgradeCount = 1;
        TreasureChest.treasureCount = 1;
        MagicFlipsUpgrade.magicUpgradeCost = 7.5e21f;
        TreasureChest.treasureCost = 9.7e23f;
        RitualUpgrade.ritualCost = 4.25e26f;
        GlobalCoins.CoinCount = 1e4f;
        float perFlip = MainButtonClick.coinsPerClick;
        game.Press(button);
        Assert.Equal(1e4f, GlobalCoins.CoinCount);
        Assert.Equal(perFlip, MainButtonClick.coinsPerClick);
        // The two counts of 1 are the ones written above and must not rise; the ritual's own count
        // is RitualUpgrade.treasureCount, separate from the chest's.
        Assert.Equal((1, 1, 0, 0, 0), (MagicFlipsUpgrade.magicUpgradeCount, TreasureChest.treasureCount, RitualUpgrade.treasureCount,
            PurchaseLog.luckyCoinHigherChanceCount, PurchaseLog.pileOfCoinsCount));
        Assert.Equal(1, MainButtonClick.lowSpecialChance);
        Assert.Equal(0, PileOfCoinsMechanics.PileOfCounsBoughtFirstTime);
    }

    /// <summary>
    /// The boundary case: a balance equal to the price is enough, so the purchase has to compare
    /// with "at least" and not "more than".
    /// </summary>
    [Fact]
    public void A_magic_flips_press_exactly_at_the_price_buys_and_leaves_0()
    {
        using var game = ShopGame.Start();
        Upgrade12.upgrade12Count = 1;
        MagicFlipsUpgrade.magicUpgradeCost = 7.5e21f;
        GlobalCoins.CoinCount = 7.5e21f;
        game.Press("realMagicUpgrade");
        Assert.Equal(1, MagicFlipsUpgrade.magicUpgradeCount);
        Assert.Equal(0f, GlobalCoins.CoinCount);
        // Written as a sum to mirror the starting 1 coin per flip, although floats near 1e18 are
        // billions apart and the 1 is lost in rounding.
        Assert.Equal(1f + 1.05e18f, MainButtonClick.coinsPerClick);
        Assert.True(game.IsShown("magicFlips"));
    }

    /// <summary>
    /// Challenge 4 shifts the caps in opposite directions: higher chance drops from 44 to 34, lucky
    /// rises from 9 to 29. Counts beyond a cap, such as 45 or 60, check that the test is "at or
    /// above" and not equality.
    /// </summary>
    [Theory]
    // item view, count, challenge 4 completed => capped
    [InlineData("higher", 44, 0, true)]
    [InlineData("higher", 34, 0, false)]
    [InlineData("higher", 34, 1, true)]
    [InlineData("higher", 45, 0, true)]   // above the cap stays capped
    [InlineData("lucky", 9, 0, true)]
    [InlineData("lucky", 29, 1, true)]
    [InlineData("lucky", 12, 0, true)]
    [InlineData("lucky", 9, 1, false)]
    [InlineData("pile", 55, 0, true)]
    [InlineData("pile", 60, 0, true)]
    [InlineData("pile", 54, 0, false)]
    public void Capped_items_withdraw_their_buy_button_at_or_above_the_cap(string item, int count, int completed, bool capped)
    {
        using var game = ShopGame.Start().SpecialTab();
        Challenges.completedChallenge4 = completed;
        // With the balance out of the way, only the cap can withdraw the real button.
        GlobalCoins.CoinCount = 1e30f;
        string real, fakeName;
        switch (item)
        {
            case "higher": PurchaseLog.higherChanceUpgradeCount = count; real = "higherChanceButton"; fakeName = "higherChancec"; break;
            case "lucky": PurchaseLog.luckyCoinHigherChanceCount = count; real = "luckyCoinButton"; fakeName = "getLuckyc"; break;
            default: PurchaseLog.pileOfCoinsCount = count; real = "realPile"; fakeName = "pileOfCoinsc"; break;
        }
        game.Frame();
        Assert.Equal(!capped, game.IsShown(real));
        Assert.Equal(capped, game.TextOf(fakeName) == "MAXED OUT");
        // The lucky caption depends on the challenge as well: "Spend no more" at the cap of 9,
        // "MAXED OUT" at the cap of 29.
        if (capped && item == "lucky")
            Assert.Equal(completed == 1 ? "MAXED OUT" : "Spend no more", game.TextOf("hoverCost18"));
        if (capped && item == "higher")
            Assert.Equal("Spend no more", game.TextOf("hoverCost17"));
    }

    /// <summary>
    /// After a purchase the fake button stands in for one frame, then the real one returns because
    /// the balance still covers the price. At 20 extra slots, 21 in all, the fake one stays with
    /// its capped texts.
    /// </summary>
    [Fact]
    public void Flip_more_coins_at_21_slots_is_maxed_out_and_shows_its_fake_button_a_frame_after_a_purchase()
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoins.CoinCount = 1e6f;
        game.Frame();
        Assert.True(game.IsShown("DuplicateCoinFlipps"));
        Assert.Equal("75 Coins", game.TextOf("flipMorePrice1"));
        game.Press("DuplicateCoinFlipps");
        game.Frame();
        Assert.True(game.IsShown("duplicateFakeButton"));
        game.Frame();
        Assert.True(game.IsShown("DuplicateCoinFlipps"));

        MainButtonClick.numberOfDuplicationUpgrades = 20;
        game.Frame();
        Assert.True(game.IsShown("duplicateFakeButton"));
        Assert.Equal("MAXED OUT", game.TextOf("diplicateFlipsc"));
        Assert.Equal("Spend no more", game.TextOf("flipMorePrice2"));
        Assert.Equal(Color.Red, game.ColourOf("flipMorePrice2"));
    }

    /// <summary>
    /// The reverse of the flip-more button: the balance equals the price, so nothing is left after
    /// the press, yet the real button stays for one more frame before the fake one replaces it.
    /// </summary>
    [Fact]
    public void Pile_of_coins_shows_its_real_button_for_a_frame_after_a_purchase()
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoins.CoinCount = 2e4f;
        game.Frame();
        game.Press("realPile");
        game.Frame();
        Assert.True(game.IsShown("realPile"));
        game.Frame();
        Assert.True(game.IsShown("fakePile"));
    }

    /// <summary>
    /// Half a coin short must not be rounded up to affordable; the cost text is the same on both
    /// sides of the limit.
    /// </summary>
    [Theory]
    [InlineData(99.5f, false)]
    [InlineData(100f, true)]
    public void Faster_coin_flips_shows_100_and_its_real_button_from_100(float balance, bool real)
    {
        using var game = ShopGame.Start().SpecialTab();
        GlobalCoins.CoinCount = balance;
        game.Frame();
        Assert.Equal("100", game.TextOf("fasterFlipsCost"));
        Assert.Equal("Faster Coin Flips", game.TextOf("realText"));
        Assert.Equal(real, game.IsShown("speedUpAnim"));
    }
}
