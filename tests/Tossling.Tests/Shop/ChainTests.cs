/*
 * Drives the chain of upgrade rows through a started game scene. Each test calls ShopGame.Start,
 * writes balances, counts and prices into static fields, presses or points at objects by name,
 * then reads the same fields and the screen texts back. Charges and counts are checked straight
 * after a press, but the row views follow the state only when a frame runs, so Frame stands
 * between a changed field and a check of what is shown. The fields are static and shared by the
 * test classes, so all of these belong to the "Game" collection, whose tests xUnit never runs in
 * parallel with each other.
 */
using Tossling.Engine;
using Color = Tossling.Engine.Color;

namespace Tossling.Tests.Shop;

/// <summary>The upgrade chain: purchases, the row bonus, the locks and the views of the rows.</summary>
[Collection("Game")]
public sealed class ChainTests
{
    /// <summary>
    /// The price starts at 5 and grows by a quarter per purchase: 5, 6.25, 7.8125, then 9.765625 as
    /// the next one. The three charges sum to 19.0625, leaving 80.9375 of 100. Each of these values
    /// has an exact binary form, so the floats can be compared without a tolerance. Coins per flip
    /// go from 1 to 4, one for each purchase.
    /// </summary>
    [Fact]
    public void Stronger_arms_bought_three_times_from_100()
    {
        using var game = ShopGame.Start();
        GlobalCoins.CoinCount = 100f;
        var charges = new List<float>();
        for (int i = 0; i < 3; i++)
        {
            float before = GlobalCoins.CoinCount;
            game.Press("realStrongerHands");
            charges.Add(before - GlobalCoins.CoinCount);
            game.Frame();
        }

        Assert.Equal(new[] { 5f, 6.25f, 7.8125f }, charges);
        Assert.Equal(80.9375f, GlobalCoins.CoinCount);
        Assert.Equal(9.765625f, MoreCoinsButton.moreCoinClickValue);
        Assert.Equal(4f, MainButtonClick.coinsPerClick);
        Assert.Equal(3, MoreCoinsButton.moreCoinsUpgrades);
        Assert.Equal("Your 3 Stronger Arms upgrades gives you 3 Coins", game.TextOf("statsStrongerArmText"));
        Assert.Equal("Purchased: 3", game.TextOf("purchased1"));
    }

    /// <summary>
    /// The factor is 1 plus both bonuses: 1 + 0.5 + 0.02 = 1.52. A frame must run after the two
    /// fields are set, because the row amounts are recomputed there and not when a field is
    /// written.
    /// </summary>
    [Fact]
    public void The_bonus_factor_reaches_every_row_and_the_tooltip()
    {
        using var game = ShopGame.Start();
        AscendScreen.coinMulitplier = 0.5f;
        EndlessInflation.endlessInflationBonus = 0.02f;
        game.Frame();

        // Base gain of each row at factor 1, in chain order. The array below is paired with it by
        // index, so a new or moved row has to change in both places.
        float[] bases = { 1f, 5f, 40f, 500f, 1.08e4f, 2.35e5f, 1.8e7f, 5.7e8f, 2.25e10f, 4e11f, 1.38e13f, 3.5e14f, 1.05e18f, 6.5e19f, 4.5e21f };
        float[] bonuses =
        {
            PurchaseLog.strongerHandsGetMoreCoins, PurchaseLog.greaterCoinsGetMoreCoins, PurchaseLog.knowledgePlussAmount,
            PurchaseLog.fistPlussAmount, PurchaseLog.injectionPlussAmount, PurchaseLog.brainPowerPlussAmount,
            PurchaseLog.explosiveFlipsPlussAmount, PurchaseLog.hydrationFlipsPlussAmount, PurchaseLog.strangePotiongPlussAmount,
            PurchaseLog.masterFlipsPlussAmount, PurchaseLog.handShakePlussAmount, PurchaseLog.upgrade12Pluss,
            PurchaseLog.magicFlipsPluss, PurchaseLog.treasureChestPluss, PurchaseLog.ritualPluss,
        };
        for (int i = 0; i < bases.Length; i++) Assert.Equal(1.52f * bases[i], bonuses[i]);
        Assert.Equal(1.52f, PurchaseLog.strongerHandsGetMoreCoins);

        game.PointerEnter("realStrongerHands");
        Assert.True(game.IsShown("hover1"));
        Assert.Equal("+1.52 Coins on every successful flip!", game.TextOf("pluss1"));
        game.PointerExit("realStrongerHands");
        Assert.False(game.IsShown("hover1"));

        // A bonus bought earlier is not recomputed; the next purchase takes the new factor.
        GlobalCoins.CoinCount = 5f;
        // The balance of 5 is exactly the first price. Coins per flip become 1 + 1.52 = 2.52,
        // while strongerHandsTextInfo holds only what this row has added, 1.52.
        game.Press("realStrongerHands");
        Assert.Equal(2.52f, MainButtonClick.coinsPerClick);
        Assert.Equal(1.52f, PurchaseLog.strongerHandsTextInfo);
    }

    /// <summary>
    /// Row three adds 40 per purchase at factor 1, so three give 120, and the starting coin makes
    /// it 121. The Greater Coin count of 1 opens the row's lock. The presses follow each other
    /// without a frame, so the handler has to work from the current fields and not from what the
    /// view last showed.
    /// </summary>
    [Fact]
    public void Knowledge_three_times_with_factor_one()
    {
        using var game = ShopGame.Start();
        MoreCoinsButton.greaterCoinsCount = 1;
        KnowledgeUpgrade.knowledgeClickValue = 10f;
        GlobalCoins.CoinCount = 1000f;
        for (int i = 0; i < 3; i++) game.Press("realKnowledge");

        Assert.Equal(121f, MainButtonClick.coinsPerClick);
        Assert.Equal(120f, PurchaseLog.knowledgeInfo);
        Assert.Equal(3, KnowledgeUpgrade.knowledgeUpgradeCount);
        Assert.Equal("Your 3 Knowledge upgrades gives you 120 Coins", game.TextOf("statsKnowledgeText"));
    }

    /// <summary>
    /// The price is pinned to 10 so that the first two cases lie on either side of it. The third
    /// has fifty times the price, which leaves the missing row one purchase as the only reason to
    /// refuse.
    /// </summary>
    [Theory]
    [InlineData(10f, 1, true)]    // exactly the price: bought, balance 0
    [InlineData(9.99f, 1, false)] // short: nothing happens
    [InlineData(500f, 0, false)]  // Greater Coin needs Stronger Arms bought first
    public void Greater_coin_purchase_tests(float balance, int rowOneCount, bool bought)
    {
        using var game = ShopGame.Start();
        MoreCoinsButton.greaterCoinsCost = 10f;
        MoreCoinsButton.moreCoinsUpgrades = rowOneCount;
        GlobalCoins.CoinCount = balance;
        game.Press("greaterCoins");
        Assert.Equal(bought ? 1 : 0, MoreCoinsButton.greaterCoinsCount);
        Assert.Equal(bought ? balance - 10f : balance, GlobalCoins.CoinCount);
    }

    /// <summary>
    /// The injection count opens the row and 1000 coins cover the price of 100, so the held key
    /// alone stops the purchase. The press still plays one sound and writes the row's texts. A zero
    /// gain is formatted as an empty string, which is why the stats line has two spaces before
    /// "Coins".
    /// </summary>
    [Fact]
    public void Brain_power_is_blocked_while_left_control_is_held()
    {
        using var game = ShopGame.Start();
        HandInecjtion.injectionUpgradeCount = 1;
        BrainPower.brainPowerCost = 100f;
        GlobalCoins.CoinCount = 1000f;
        game.HoldKey(Key.LeftControl);
        int sounds = game.PlayedSounds.Count;
        game.Press("realBrainPower");

        Assert.Equal(1000f, GlobalCoins.CoinCount);
        Assert.Equal(0, BrainPower.brainPowerUpgradeCount);
        Assert.Equal(100f, BrainPower.brainPowerCost);
        Assert.Equal(sounds + 1, game.PlayedSounds.Count);
        Assert.Equal("Your 0 Brain Power upgrades gives you  Coins", game.TextOf("statsBrainText"));
        Assert.Equal("Purchased: 0", game.TextOf("purchased6"));

        game.ReleaseKey(Key.LeftControl);
        game.Press("realBrainPower");
        Assert.Equal(900f, GlobalCoins.CoinCount);
        Assert.Equal(1, BrainPower.brainPowerUpgradeCount);
    }

    /// <summary>
    /// With 1e9 coins against a price of 8.5e7 the row is affordable from the start, so only the
    /// lock can explain the cover and the question marks. Once open, 8.5e7 reads "85 Million",
    /// price6 is green and price6c changes from white to red.
    /// </summary>
    [Fact]
    public void A_locked_row_shows_its_cover_and_opens_a_frame_after_the_row_before_is_bought()
    {
        using var game = ShopGame.Start();
        BrainPower.brainPowerCost = 8.5e7f;
        GlobalCoins.CoinCount = 1e9f;
        game.Frame();
        Assert.True(game.IsShown("fakeBrainPower"));
        Assert.False(game.IsShown("realBrainPower"));
        Assert.True(game.IsShown("brainPower/coverOver"));
        Assert.False(game.IsShown("brainPower/buttonIcon"));
        Assert.Equal("???", game.TextOf("price6c"));
        Assert.Equal("????? ?????", game.TextOf("upgrade6n"));
        Assert.Equal(Color.White, game.ColourOf("price6c"));

        HandInecjtion.injectionUpgradeCount = 1;
        game.Frame();
        Assert.True(game.IsShown("realBrainPower"));
        Assert.False(game.IsShown("brainPower/coverOver"));
        Assert.True(game.IsShown("brainPower/buttonIcon"));
        Assert.Equal("85 Million", game.TextOf("price6"));
        Assert.Equal("Brain Power", game.TextOf("upgrade6n"));
        Assert.Equal(Color.Green, game.ColourOf("price6"));
        Assert.Equal(Color.Red, game.ColourOf("price6c"));
    }

    /// <summary>
    /// The buttons lag the state by a frame, in opposite directions. Brain Power keeps its real
    /// button for one frame although nothing is left to pay with, and hides it on the second. Row
    /// one shows the fake button for one frame although 995 coins remain, and the real one returns
    /// on the second.
    /// </summary>
    [Fact]
    public void After_a_purchase_the_real_button_shows_for_one_frame_rows_1_and_2_the_fake_one()
    {
        using var game = ShopGame.Start();
        HandInecjtion.injectionUpgradeCount = 1;
        BrainPower.brainPowerCost = 100f;
        GlobalCoins.CoinCount = 100f;
        game.Frame();
        game.Press("realBrainPower");      // leaves 0, below the new price
        game.Frame();
        Assert.True(game.IsShown("realBrainPower"));
        game.Frame();
        Assert.False(game.IsShown("realBrainPower"));

        GlobalCoins.CoinCount = 1000f;
        game.Frame();
        game.Press("realStrongerHands");   // still affordable afterwards
        game.Frame();
        Assert.True(game.IsShown("fakeStrongerHandsButton"));
        game.Frame();
        Assert.True(game.IsShown("realStrongerHands"));
    }

    /// <summary>
    /// The line is empty while neither side flag is set. The flags are separate fields, so heads is
    /// cleared before tails is set.
    /// </summary>
    [Fact]
    public void The_coins_per_flip_line_follows_the_side()
    {
        using var game = ShopGame.Start();
        MainButtonClick.coinsPerClick = 1500f;
        game.Frame();
        Assert.Equal("", game.TextOf("coinButtonStats1"));
        EnterText.choseHeads = 1;
        game.Frame();
        Assert.Equal("1.5 Thousand Coins on Heads", game.TextOf("coinButtonStats1"));
        EnterText.choseHeads = 0;
        EnterText.choseTails = 1;
        MainButtonClick.coinsPerClick = 5f;
        game.Frame();
        Assert.Equal("5 Coins on Tails", game.TextOf("coinButtonStats1"));
    }

    /// <summary>
    /// The counts go in through beforeStart because these lines are written during start-up. A row
    /// with count 0 gets the "Buy upgrade" text, and 1.3e20 is 130 times 1e18, hence "130
    /// Quintillion".
    /// </summary>
    [Fact]
    public void Start_up_writes_the_last_three_stats_lines()
    {
        using var game = ShopGame.Start(beforeStart: () =>
        {
            TreasureChest.treasureCount = 2;
            PurchaseLog.treasureInfo = 1.3e20f;
        });
        Assert.Equal("Buy upgrade to see stats", game.TextOf("statsMagicText"));
        Assert.Equal("Your 2 Treasure Chest upgrades gives you 130 Quintillion Coins", game.TextOf("statsTreasureText"));
    }

    /// <summary>
    /// Scripts the draw made with bounds 1 and 3, so the outcome does not depend on chance. The
    /// purchase sound has to be the last one played, as the check reads the end of the list.
    /// </summary>
    [Theory]
    [InlineData(1, "purchaseSound")]
    [InlineData(2, "purchaseSound2")]
    public void A_purchase_plays_one_of_the_two_purchase_sounds(int pick, string clip)
    {
        using var game = ShopGame.Start();
        GlobalCoins.CoinCount = 5f;
        game.Random.Script(1, 3, pick);
        game.Press("realStrongerHands");
        Assert.Equal(pick, game.Register().generateRandomUpgradeSound);
        Assert.Equal(clip, game.PlayedSounds[^1].Clip);
    }

    /// <summary>
    /// The balance, the side and the unlocked pile give the views numbers and a countdown to show.
    /// Ten frames run first, so one-time work such as building the first texts falls outside the
    /// measurement. The counter covers the current thread only, and the difference is taken before
    /// the assertion runs, so xUnit's own allocations are not counted.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idle_frames_of_either_tab_with_a_tooltip_open_allocate_nothing(bool specialTab)
    {
        using var game = ShopGame.Start();
        EnterText.choseHeads = 1;
        GlobalCoins.CoinCount = 1.5e6f;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        PileOfCoinsMechanics.isPile1Unlocked = 1;
        if (specialTab) game.SpecialTab();
        game.PointerEnter(specialTab ? "higherChanceButton" : "realStrongerHands");
        game.Frame(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Frame(30);   // within one second of countdowns: no text changes
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
