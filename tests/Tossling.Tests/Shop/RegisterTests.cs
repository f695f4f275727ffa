/*
 * Checks the rules the shop applies on every frame, the work it does when the scene starts, and
 * how the pointer opens and closes its tooltips. Tests of the frame rules write fields after the
 * start and run a frame. Tests of start-up work pass their fields through beforeStart, since the
 * scene reads them while it starts and a later write would come too late. The pointer tests also
 * watch Display.CursorImage, a static value that the shop has to reset itself.
 */
namespace Tossling.Tests.Shop;

/// <summary>The shop register's standing rules and start-up work, and the pointer handlers of the shop.</summary>
[Collection("Game")]
public sealed class RegisterTests
{
    [Fact]
    public void A_negative_balance_reads_0_one_frame_later()
    {
        using var game = ShopGame.Start();
        GlobalCoins.CoinCount = -5f;
        game.Frame();
        Assert.Equal(0f, GlobalCoins.CoinCount);
    }

    /// <summary>
    /// Of five owned slots the first three are golden, so flags 1 to 3 are forced to 0 while 4 and
    /// 5 keep their 1. With no slot owned even flag 21 is cleared, as is the special flag. Setting
    /// slot 21 through RunFlags.Auto is read back from AutoCoin21, so both reach the same value.
    /// </summary>
    [Fact]
    public void Golden_slots_keep_their_auto_flags_at_0_and_no_auto_flipper_stops_every_flag()
    {
        using var game = ShopGame.Start();
        GlobalCoinMaker.coinsPerFlipUpgrades = 5;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 3;
        for (int slot = 1; slot <= 21; slot++) RunFlags.Auto.Set(slot, 1);
        game.Frame();
        Assert.Equal(new[] { 0, 0, 0, 1, 1 }, Enumerable.Range(1, 5).Select(RunFlags.Auto.Get).ToArray());

        GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 0;
        RunFlags.Auto.Set(21, 1);
        SpecialAuto7.flipAuto = 1;
        game.Frame();
        Assert.Equal(0, AutoCoin21.ascendedAuto21);
        Assert.Equal(0, SpecialAuto7.flipAuto);
    }

    [Fact]
    public void Owned_auto_flippers_are_switched_on_one_by_one_at_start()
    {
        // Starts the harness directly, because ShopGame.Start moves the clock by 1.1 s and could
        // pass the delays this test has to catch.
        using var game = Testing.GameHarness.Start(new Testing.HarnessOptions
        {
            BeforeStart = () => GlobalCoinMaker.coinsPerFlipUpgrades = 2,
        });
        // Each delay is drawn from its slot's bounds when the scene starts.
        double first = game.Random.Calls.Single(c => Math.Abs(c.Min - 0.1) < 1e-6 && Math.Abs(c.Max - 1.85) < 1e-6).Result;
        // Finds the draw in the log by its bounds, and Single fails unless exactly one call
        // matches. The bounds are compared with a small tolerance because a value such as 1.2
        // differs slightly between float and double.
        double second = game.Random.Calls.Single(c => c.Min == 1.0 && Math.Abs(c.Max - 1.2) < 1e-6).Result;
        Assert.InRange(second, 1.0, 1.2);
        Assert.False(game.Find("tossling1").ActiveSelf);
        Assert.False(game.Find("tossling2").ActiveSelf);
        Assert.True(game.Find("tossling3").ActiveSelf);
        // Stops 0.03 s before the first delay ends, and the next step lands 0.02 s after it, so
        // the flag is seen on both sides of the switch.
        game.Advance(first - 0.03);
        Assert.Equal(0, AutoCoin.ascendedAuto1);
        game.Advance(0.05);
        Assert.Equal(1, AutoCoin.ascendedAuto1);
        // The drawn delay counts from the start of the scene, so the time already played is
        // subtracted to get the remaining wait.
        game.Advance(second - game.Time + 0.03);
        Assert.Equal(1, AutoCoin2.ascendedAuto2);
    }

    /// <summary>
    /// The chosen side gets the smaller chance, 25.75 against 73.75. The three limits are the same
    /// for both sides, so only the shown lines swap. The two chances sum to 99.5.
    /// </summary>
    [Theory]
    [InlineData(true, "25.75% Chance to hit heads", "73.75% Chance to hit tails")]
    [InlineData(false, "73.75% Chance to hit heads", "25.75% Chance to hit tails")]
    public void Challenge_2_sets_its_odds_at_start(bool heads, string headsLine, string tailsLine)
    {
        using var game = ShopGame.Start(beforeStart: () =>
        {
            Challenges.isChallenge2Active = 1;
            if (heads) EnterText.choseHeads = 1; else EnterText.choseTails = 1;
        });
        Assert.Equal((1, 150, 149), (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        Assert.Equal(headsLine, game.TextOf("statsHeadsChanceText"));
        Assert.Equal(tailsLine, game.TextOf("statsTailsChanceText"));
    }

    /// <summary>
    /// The stats texts and headsPercent are separate values: the lines change to 0 and 100 percent,
    /// while headsPercent keeps its usual 49.75.
    /// </summary>
    [Fact]
    public void Challenge_4_shows_all_lucky_and_leaves_the_shown_odds()
    {
        using var game = ShopGame.Start(beforeStart: () => Challenges.isChallenge4Active = 1);
        Assert.Equal((202, 204, 203), (MainButtonClick.lowSpecialChance, MainButtonClick.lowerCoinChance, MainButtonClick.higherCoinChance));
        Assert.Equal("0% Chance to hit heads", game.TextOf("statsHeadsChanceText"));
        Assert.Equal("100% Chance to hit a lucky coin", game.TextOf("statsLuckyChanceText"));
        Assert.Equal(49.75f, higherChanceHoverover.headsPercent);
    }

    /// <summary>
    /// The pile line is put together at start-up from the interval, here the default of 65.
    /// </summary>
    [Fact]
    public void Start_up_writes_the_gamble_counters()
    {
        using var game = ShopGame.Start(beforeStart: () => PurchaseLog.amountOfTimesGambled = 3);
        Assert.Equal("You have GAMBLED 3 times", game.TextOf("youGambledText"));
        Assert.Equal("Generates coins every 65 seconds!", game.TextOf("pileGenerates"));
    }

    /// <summary>
    /// A tooltip, a mute button, the auto-buyer's choice panel and the cursor are all put in their
    /// open state first, so that each check afterwards proves a change. The pointer is then moved
    /// by position, because entering the board is what triggers the closing.
    /// </summary>
    [Fact]
    public void Reaching_the_board_on_desktop_closes_the_shop_s_tooltips_and_panel()
    {
        using var game = ShopGame.Start();
        game.PointerEnter("realStrongerHands");
        Assert.True(game.IsShown("hover1"));
        global::Tossling.Engine.Display.CursorImage = "cursor_hand";
        game.Find("muteFlipper1").SetActive(true);
        game.AutoBuyer().chooseAutoOn();

        game.Engine.Pointer.MoveTo(new System.Numerics.Vector2(850, 300));   // the board, away from the coins and the bar
        Assert.False(game.Find("hover1").ActiveSelf);
        Assert.False(game.Find("muteFlipper1").ActiveSelf);
        Assert.False(game.Find("chooseWhatToAutoUpgrade").ActiveSelf);
        Assert.True(game.Find("autoUpgradeOn").ActiveSelf);
        Assert.Null(global::Tossling.Engine.Display.CursorImage);

        // Back in the shop the tooltips open again.
        game.PointerEnter("realKnowledge");
        game.PointerEnter("realStrongerHands");
        Assert.True(game.IsShown("hover1"));
    }

    /// <summary>
    /// On phones the tooltip is opened with the info button, and moving the pointer over the board
    /// must leave it open.
    /// </summary>
    [Fact]
    public void On_phones_the_board_closes_nothing()
    {
        using var game = ShopGame.Start(phone: true);
        game.Press("upgrade1Info");
        game.Engine.Pointer.MoveTo(new System.Numerics.Vector2(700, -480));
        Assert.True(game.IsShown("hover1"));
    }

    /// <summary>
    /// Switching tabs hides the list under a pointer that has not moved, so the cursor cannot wait
    /// for the pointer to leave. It is cleared within the next frame.
    /// </summary>
    [Fact]
    public void The_scroll_cursor_goes_when_its_list_is_hidden()
    {
        using var game = ShopGame.Start();
        game.PointerEnter("realStrongerHands");
        Assert.Equal("cursor_hand", global::Tossling.Engine.Display.CursorImage);
        game.Press("SpecialTabUpgrades");
        game.Frame();
        Assert.Null(global::Tossling.Engine.Display.CursorImage);
    }
}
