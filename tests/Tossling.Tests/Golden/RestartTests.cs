/*
 * Checks the delay bounds kept for each slot and restart column, then runs the game to see which
 * pending restarts still raise a run flag. The game tests start with a chosen number of auto and
 * golden flippers and act through button presses, routines started by hand or the static counters.
 * They then step time with Frame or Advance and read RunFlags. Flags, counters and switches are
 * static, so what a test sets is what the game code reads on its next step. The class shares the
 * "Game" collection, whose tests xUnit does not run in parallel with one another.
 */
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Golden;

/// <summary>The restart-delay table and the restarts that carry it: which ones still raise their flag.</summary>
[Collection("Game")]
public sealed class RestartTests
{
    // slot, auto restart, golden scene start, golden return from manual mode
    public static TheoryData<int, float, float, float, float, float, float> Table() => new()
    {
        { 1, 0.1f, 1.85f, 0.1f, 2f, 0.1f, 2.8f },
        { 2, 1f, 1.2f, 0.1f, 1.9f, 0.1f, 2.8f },
        { 3, 0.1f, 1.85f, 0.1f, 2.1f, 0.1f, 2.8f },
        { 4, 0.1f, 1.85f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 5, 0.1f, 1.8f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 6, 0.1f, 1.8f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 7, 0.1f, 1.8f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 8, 0.1f, 1.8f, 0.1f, 0.5f, 0.1f, 2.8f },
        { 9, 0.1f, 1.8f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 10, 0.1f, 1.8f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 11, 0.1f, 1.8f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 12, 0.1f, 0.2f, 0.1f, 0.8f, 0.1f, 2.8f },
        { 13, 0.5f, 1.5f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 14, 0.1f, 1.2f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 15, 0.1f, 1.1f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 16, 0.1f, 3.2f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 17, 0.1f, 3.8f, 0.1f, 0.2f, 0.1f, 2.8f },
        { 18, 0.1f, 3.6f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 19, 0.1f, 1.2f, 0.1f, 1.85f, 0.1f, 2.8f },
        { 20, 0.1f, 1.4f, 1.1f, 1.85f, 0.1f, 2.8f },
        { 21, 0.1f, 2.8f, 0.1f, 1.85f, 0.1f, 2.8f },
    };

    /// <summary>
    /// After the slot, a row holds three min/max pairs, one for each column. Slot 20, for example,
    /// expects 0.1 to 1.4 for Auto, 1.1 to 1.85 for GoldenStart and 0.1 to 2.8 for GoldenReturn.
    /// The floats are compared exactly, with no tolerance.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Every_slot_restarts_within_its_bounds(int slot, float autoMin, float autoMax, float startMin, float startMax, float backMin, float backMax)
    {
        Assert.Equal((autoMin, autoMax), FlipperRestartDelays.Bounds(RestartColumn.Auto, slot));
        Assert.Equal((startMin, startMax), FlipperRestartDelays.Bounds(RestartColumn.GoldenStart, slot));
        Assert.Equal((backMin, backMax), FlipperRestartDelays.Bounds(RestartColumn.GoldenReturn, slot));
    }

    [Fact]
    public void The_return_draws_each_owned_flipper_s_delay_from_its_own_column_in_slot_order()
    {
        using var game = Goldens.Start(autos: 3, golden: 2);
        game.Press(GoldenScreen.OffButtonName);
        // Drops the draws made at start-up and by switching off, so only those caused by switching
        // back on are compared.
        game.Random.Calls.Clear();
        game.Press(GoldenScreen.OnButtonName);
        var drawn = game.Random.Calls.Select(c => ((float)c.Min, (float)c.Max)).ToArray();
        // Three auto draws come first, then two golden ones. Slot 2's 1 to 1.2 differs from its
        // neighbours, which shows that each slot uses its own row.
        Assert.Equal(new[] { (0.1f, 1.85f), (1f, 1.2f), (0.1f, 1.85f), (0.1f, 2.8f), (0.1f, 2.8f) }, drawn);
    }

    [Fact]
    public void Manual_mode_entered_again_before_a_restart_ends_drops_it()
    {
        using var game = Goldens.Start(autos: 3, golden: 1);
        AscendScreen.activeFlipperMiltiplier = 2f;
        game.Press(GoldenScreen.OffButtonName);
        // This begins the restarts, and the next press comes before any frame has run, so they are
        // all still waiting when manual mode returns.
        game.Press(GoldenScreen.OnButtonName);
        game.Press(GoldenScreen.OffButtonName);
        for (int i = 0; i < 4 * 75; i++)
        {
            game.Frame();
            Assert.False(Goldens.AnyFlag(), $"a flag came up in manual mode at {game.Time:0.00} s");
        }
        // A flag raised and used up within a single frame could slip past the loop, but its flip
        // would still be counted here.
        Assert.Equal(0f, StatsAll.flippedAmount);
    }

    [Fact]
    public void A_restart_raises_nothing_once_its_slot_no_longer_owns_its_flipper_or_after_a_reset()
    {
        using var game = Goldens.Start(autos: 3, golden: 2);
        var manual = game.Manual();
        manual.StartRoutine(manual.waitForAutoFlip3());
        manual.StartRoutine(manual.waitForSpecialAutoFlip22());
        // Ownership drops below slot 3 and golden slot 2 only after both routines have started, so
        // it must be checked when the wait ends.
        GlobalCoinMaker.coinsPerFlipUpgrades = 2;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 1;
        game.Advance(3);
        Assert.Equal((0, 0), (RunFlags.Auto.Get(3), RunFlags.Golden.Get(2)));

        // Slot 2 is still owned with two flippers, so here only the reset can keep its flag down.
        manual.StartRoutine(manual.waitForAutoFlip2());
        manual.SetTurnOffBack();
        game.Advance(3);
        Assert.Equal(0, RunFlags.Auto.Get(2));

        // The same routine without a reset does raise the flag, which shows that the zeros above
        // come from the checks and not from a routine that does nothing.
        manual.StartRoutine(manual.waitForAutoFlip2());
        game.Advance(3);
        Assert.Equal(1, RunFlags.Auto.Get(2));
    }

    [Fact]
    public void An_auto_flipper_on_a_golden_slot_never_starts_a_cycle()
    {
        // Two auto flippers, slot 1 golden: buying a third raises slot 1's auto flag with the others.
        using var game = Goldens.Start(autos: 2, golden: 1, extraSlots: 20);
        GlobalCoins.CoinCount = 1e9f;
        game.Press(GlobalCoinMaker.RealButtonName);
        Assert.Equal(3, GlobalCoinMaker.coinsPerFlipUpgrades);
        for (int i = 0; i < 3 * 75; i++)
        {
            game.Frame();
            Assert.False(game.Flipper(1).CreatingCoin, $"slot 1's auto flipper became busy at {game.Time:0.00} s");
            Assert.Equal(0, RunFlags.Auto.Get(1));
        }
        // The other flippers did flip meanwhile, so slot 1 was not quiet merely because the whole
        // game stood still.
        Assert.True(StatsAll.flippedAmount >= 2f);
    }

    [Fact]
    public void A_new_game_scene_starts_in_auto_mode()
    {
        using var game = Goldens.Start(autos: 2);
        AscendScreen.activeFlipperMiltiplier = 2f;
        game.Press(GoldenScreen.OffButtonName);
        // Leaving the scene saves the game first, so the new scene loads the same flippers.
        SaveSystem.SaveEverything();
        game.LoadScene(GameScenes.Game);
        game.Frame();
        // Static fields outlive a scene, so values left over from manual mode would show up here.
        Assert.Equal((0, 0f), (ManualClicking.isSwitchOff, ManualClicking.flipAllBonus));
        Assert.True(game.Find(GoldenScreen.OnTextName).ActiveSelf);
        // New flippers raise their flags again at once.
        GlobalCoins.CoinCount = 1e9f;
        game.Press(GlobalCoinMaker.RealButtonName);
        Assert.Equal(1, RunFlags.Auto.Get(3));
    }
}
