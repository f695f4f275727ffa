/*
 * Covers how coin piles fill over time and how their coins reach the balance. Most tests buy the
 * first pile through StartWithPile, move the clock with Advance and read the static pile fields
 * and texts. With the interval field at 65, coins arrive 64 seconds after the purchase, so the
 * tests check just before and after that moment. A tap banks a pile directly on desktop, while
 * phones go through a tooltip and its collect button. The last group makes sure that filling
 * resumes after its routines were stopped, hidden or lost with their scene.
 */
using Color = Tossling.Engine.Color;

namespace Tossling.Tests.Shop;

/// <summary>The five coin piles: filling, banking on desktop and phones, the keep chance, the texts.</summary>
[Collection("Game")]
public sealed class PileTests
{
    /// <summary>A run with the first "Pile Of Coins" bought now.</summary>
    private static Testing.GameHarness StartWithPile(bool phone = false)
    {
        // The interval is set before the purchase so that the countdown begins from a known value,
        // and 20,000 coins are enough to pay for the pile. The caller owns the returned game and
        // disposes it with using.
        var game = ShopGame.Start(phone);
        PileOfCoinsMechanics.waitTime = 65;
        GlobalCoins.CoinCount = 2e4f;
        game.Press("realPile");
        return game;
    }

    /// <summary>
    /// The gain is coins per flip times (extra slots + 5 + bonus). The rows give 10 × (3 + 5) = 80,
    /// 10 × (3 + 5 + 17) = 250 and 1 × (20 + 5) = 25.
    /// </summary>
    [Theory]
    // coins per flip, slots on the board - 1, gain bonus => gain per interval
    [InlineData(10f, 3, 0, 80f)]
    [InlineData(10f, 3, 17, 250f)]
    [InlineData(1f, 20, 0, 25f)]
    public void Pile_1_gains_one_interval_after_the_purchase(float perFlip, int extraSlots, int bonus, float gain)
    {
        using var game = StartWithPile();
        MainButtonClick.coinsPerClick = perFlip;
        MainButtonClick.numberOfDuplicationUpgrades = extraSlots;
        AscendScreen.morePileOfCoinsGain = bonus;
        // Stops 0.1 s short of the 64 second mark. The next step ends 0.1 s past it, so together
        // they pin the moment of the gain.
        game.Advance(63.9);
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount1);
        game.Advance(0.2);
        Assert.Equal(gain, PileOfCoinsMechanics.PileOfCoinsAmount1);
        Assert.Equal(gain, PileOfCoinsMechanics.totalAmountOfPileGenerated);
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount2);   // still locked
        Assert.False(game.IsShown("pile1IsEmpty"));
        Assert.Equal(ShopColors_PileYellow, game.ColourOf("totalCoinsPile1"));
        Assert.Equal($"PILE OF COINS have generated a total of {gain} Coins", game.TextOf("pileTotalGeneratedText"));
    }

    /// <summary>
    /// Built with the same float divisions by 255 that the comparison relies on, since the colours
    /// are compared for equality without a tolerance.
    /// </summary>
    private static readonly Color ShopColors_PileYellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    /// <summary>
    /// Ten of the 64 seconds have passed, which leaves 54.
    /// </summary>
    [Fact]
    public void The_countdown_counts_down_to_the_next_gain()
    {
        using var game = StartWithPile();
        game.Advance(10);
        Assert.Equal("More coins in: 54 Seconds", game.TextOf("moreCoinsIn1"));
    }

    /// <summary>
    /// The first 70 seconds are longer than a full interval, so the empty second pile is due to
    /// pile 1 being locked and not to a short wait. Once pile 1 opens, 66 seconds are enough for a
    /// gain.
    /// </summary>
    [Fact]
    public void Unlocked_piles_fill_only_once_pile_1_is_unlocked()
    {
        using var game = ShopGame.Start();
        PileOfCoinsMechanics.isPile2Unlocked = 1;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        game.Advance(70);
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount2);
        PileOfCoinsMechanics.isPile1Unlocked = 1;
        game.Advance(66);
        Assert.True(PileOfCoinsMechanics.PileOfCoinsAmount2 > 0f);
    }

    /// <summary>
    /// The balance is zeroed because the purchase leaves a remainder, so the 300 afterwards can
    /// only come from the pile. The amount is set by hand, and a frame runs before the click so
    /// that the view has caught up with it.
    /// </summary>
    [Fact]
    public void A_tap_on_desktop_banks_the_pile()
    {
        using var game = StartWithPile();
        GlobalCoins.CoinCount = 0f;
        PileOfCoinsMechanics.PileOfCoinsAmount1 = 300f;
        game.Frame();
        game.Click("pileOfCoin1");
        Assert.Equal(300f, GlobalCoins.CoinCount);
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount1);
        Assert.Equal("0 Coins", game.TextOf("totalCoinsPile1"));
        Assert.Equal(Color.Red, game.ColourOf("totalCoinsPile1"));
        Assert.True(game.IsShown("pile1IsEmpty"));
        Assert.True(game.IsShown("pile1PopUp"));
        Assert.Equal("You have clicked on a PILE OF COINS 1 times", game.TextOf("clickedPileText"));
        game.Advance(1.55);
        Assert.False(game.IsShown("pile1PopUp"));
    }

    /// <summary>
    /// The steps build on each other: a direct ClickPile1 does nothing while no tooltip is open,
    /// the tap opens it without paying, and the collect button then banks the 300. The second
    /// collect finds the pile empty and must not raise the click count, which stays at 1. Closing
    /// also resets openPileFrame, the flag that says a tooltip is open.
    /// </summary>
    [Fact]
    public void On_phones_a_pile_is_banked_through_its_tooltip()
    {
        using var game = StartWithPile(phone: true);
        GlobalCoins.CoinCount = 0f;
        PileOfCoinsMechanics.PileOfCoinsAmount1 = 300f;
        var piles = game.Piles();
        piles.ClickPile1();                      // no tooltip open: nothing
        Assert.Equal(0f, GlobalCoins.CoinCount);

        game.Frame();
        game.Click("pileOfCoin1");               // opens the tooltip
        Assert.Equal(0f, GlobalCoins.CoinCount);
        Assert.True(game.IsShown("pileTooltip1"));
        Assert.True(game.IsShown("blackScreen"));
        Assert.Equal(new System.Numerics.Vector3(-189.892f, -20.53901f, 0f), game.Find("pileTooltip1").LocalPosition);

        game.Press("pileCollectBtn");
        Assert.Equal(300f, GlobalCoins.CoinCount);
        game.Press("pileCollectBtn");           // empty now: nothing
        Assert.Equal(1, PileOfCoinsMechanics.incrementPileOfCoinsAmount);

        game.Press("pileCloseBtn");
        Assert.False(game.IsShown("pileTooltip1"));
        Assert.False(game.IsShown("pileCollectBtn"));
        Assert.False(piles.openPileFrame);
    }

    /// <summary>
    /// Draws of 1 to 6 out of 1 to 100 keep the coins, a chance of 6 percent. The balance gets the
    /// 50 in both cases; the draw only decides whether the pile is emptied as well.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void With_the_keep_chance_a_pile_keeps_its_coins_below_7(int draw, bool keeps)
    {
        using var game = StartWithPile();
        AscendScreen.isSpecialUpgrade3Baugh = 1;
        GlobalCoins.CoinCount = 0f;
        PileOfCoinsMechanics.PileOfCoinsAmount1 = 50f;
        game.Random.Script(1, 101, draw);
        game.Piles().ClickPile1();
        Assert.Equal(50f, GlobalCoins.CoinCount);
        Assert.Equal(keeps ? 50f : 0f, PileOfCoinsMechanics.PileOfCoinsAmount1);
        Assert.Equal(keeps ? "50 Coins" : "0 Coins", game.TextOf("totalCoinsPile1"));
    }

    /// <summary>
    /// The pile holds nothing yet, so the bag's 250 is credited for the tap itself and does not
    /// depend on the coins banked.
    /// </summary>
    [Fact]
    public void A_tap_on_an_empty_pile_still_credits_the_pile_bag()
    {
        using var game = StartWithPile();
        AscendScreen.boughtPileBag = 1;
        game.Piles().ClickPile1();
        Assert.Equal(250, PileOfCoinsMechanics.PileBagAmount);
        Assert.Equal("PILE OF BAGS give you 250 more coins after inflating", game.TextOf("inflatePileOfBagsStatsTEXT"));
    }

    [Fact]
    public void Piles_fill_again_after_their_routines_are_stopped()
    {
        // Stopping the fill routines once left their running flags set, and the piles never filled again.
        using var game = StartWithPile();
        game.Advance(30);
        // The running flag has to be cleared together with the routine, because a flag left set
        // would keep a new routine from starting. The 64.1 seconds that follow span a whole
        // interval, so the check holds even if the countdown begins again from the top.
        game.Piles().StopCorutines();
        Assert.False(PileOfCoinsMechanics.waitTimeOver1);
        game.Advance(64.1);
        Assert.True(PileOfCoinsMechanics.PileOfCoinsAmount1 > 0f);
    }

    [Fact]
    public void Piles_fill_again_after_their_object_was_hidden()
    {
        using var game = StartWithPile();
        game.Advance(30);
        var logic = game.Find(ShopScreen.LogicName);
        logic.SetActive(false);
        // Lets one frame pass while the object is inactive, so that hiding and showing are not
        // merged into one step.
        game.Frame();
        logic.SetActive(true);
        game.Advance(64.1);
        Assert.True(PileOfCoinsMechanics.PileOfCoinsAmount1 > 0f);
    }

    [Fact]
    public void Piles_fill_again_after_a_scene_change()
    {
        using var game = StartWithPile();
        game.Advance(30);
        // The unlock and the interval live in static fields and outlast the scene, so the new
        // scene has what it needs to start filling. The wait is 0.2 s longer than in the tests
        // above to leave room for its start.
        game.LoadScene(GameScenes.Game);     // every routine stops with the old scene
        game.Advance(64.3);
        Assert.True(PileOfCoinsMechanics.PileOfCoinsAmount1 > 0f);
    }

    /// <summary>
    /// The stored value goes in through beforeStart because start-up is what corrects it. Five
    /// seconds without a gain show that the corrected interval is really used and that the pile
    /// does not fill at once.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-4)]
    public void A_stored_interval_of_0_or_less_is_taken_as_65(int stored)
    {
        using var game = ShopGame.Start(beforeStart: () => PileOfCoinsMechanics.waitTime = stored);
        Assert.Equal(65, PileOfCoinsMechanics.waitTime);
        PileOfCoinsMechanics.isPile1Unlocked = 1;
        PileOfCoinsMechanics.PileOfCounsBoughtFirstTime = 1;
        MainButtonClick.coinsPerClick = 1f;
        game.Advance(5);
        Assert.Equal(0f, PileOfCoinsMechanics.PileOfCoinsAmount1);
    }

    /// <summary>
    /// The language is set after Start, which itself selects language 1. Korean and Japanese put
    /// the amount inside the sentence, where zero is a bare 0, while a total of 500 brings its
    /// formatted "500 Coins" along.
    /// </summary>
    [Theory]
    [InlineData(4, 0f, "코인 더미가 총0개의 코인을 만들어냈습니다")]
    [InlineData(5, 0f, "コインの山は0コインの合計を生成しています")]
    [InlineData(5, 500f, "コインの山は500 Coinsコインの合計を生成しています")]
    [InlineData(1, 0f, "PILE OF COINS have generated a total of 0 Coins")]
    public void The_total_line_per_language(int language, float total, string line)
    {
        using var game = ShopGame.Start();
        LocalizationStrings.ChooseText = language;
        PileOfCoinsMechanics.totalAmountOfPileGenerated = total;
        game.Frame();
        Assert.Equal(line, game.TextOf("pileTotalGeneratedText"));
    }
}
