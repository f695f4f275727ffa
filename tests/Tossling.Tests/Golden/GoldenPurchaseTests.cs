/*
 * Exercises the golden flipper purchase from the button press down to direct calls of GoldenCoins
 * and SetPosAndScale. A purchase changes static counts, the balance, the price and the run flags
 * at once, while the entry's view follows on the next frame, so the tests step a frame wherever
 * they read the view. Goldens.Start writes the owned counts after the scene has started and buys
 * nothing, which leaves the price at 2000 whatever number is golden. Tests that need the counts at
 * scene start use Autos.Start instead.
 */
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;
using Tossling.Tests.AutoFlippers;

namespace Tossling.Tests.Golden;

/// <summary>Buying golden flippers: the price chain, the refusals, the entry's view, the golden grid and the
/// auto-buyer's button.</summary>
[Collection("Game")]
public sealed class GoldenPurchaseTests
{
    /// <summary>
    /// Four purchases cost 22343.75 together, so 30000 covers them all and leaves 7656.25. Each
    /// price is the one before times 1.75, for example 3500 × 1.75 = 6125. These values are exact
    /// in binary, which is why plain equality works on the floats.
    /// </summary>
    [Fact]
    public void Each_purchase_turns_the_next_slot_golden_pays_and_raises_the_price_by_three_quarters()
    {
        using var game = Goldens.Start(autos: 5);
        GlobalCoins.CoinCount = 30000f;
        float[] prices = { 2000f, 3500f, 6125f, 10718.75f };
        float balance = 30000f;
        for (int k = 1; k <= prices.Length; k++)
        {
            Assert.Equal(prices[k - 1], GOLDENFLIPS.specialCoinsButtonCost);
            game.Press(GoldenScreen.RealButtonName);
            balance -= prices[k - 1];
            Assert.Equal(k, GoldenFlipsButton.goldenCoinsUpgradeCount);
            Assert.Equal(balance, GlobalCoins.CoinCount);
            Assert.True(game.IsShown("specialEmpty" + k));
            Assert.True(game.Find("hideBackground" + k).ActiveSelf);
            Assert.Equal(1, RunFlags.Golden.Get(k));
            // The checks above come before this frame, so the press itself must have done
            // everything they look at; the frame then lets the view take in the new price and
            // balance.
            game.Frame();
        }
        Assert.Equal(18757.8125f, GOLDENFLIPS.specialCoinsButtonCost);
        // Five auto flippers are owned but only four turned golden, so the fifth slot must still
        // be hidden.
        Assert.False(game.Find("specialEmpty5").ActiveSelf);
        // The shop's rule then keeps the golden slots' auto flags down.
        RunFlags.Auto.Set(4, 1);
        game.Frame();
        Assert.Equal(0, RunFlags.Auto.Get(4));
    }

    /// <summary>
    /// Each value names the rule that must stop the purchase; the test arranges the counts and
    /// balance to match.
    /// </summary>
    public enum Refusal { FewerThan21Slots, EveryAutoFlipperGolden, All21Golden, PriceNotCovered }

    [Theory]
    [InlineData(Refusal.FewerThan21Slots)]
    [InlineData(Refusal.EveryAutoFlipperGolden)]
    [InlineData(Refusal.All21Golden)]
    [InlineData(Refusal.PriceNotCovered)]
    public void The_purchase_refuses_what_the_player_could_not_buy(Refusal refusal)
    {
        // Nineteen extra slots make a board of 20, one short of the 21 needed. The other cases
        // have the full board and differ in golden count, auto count or balance.
        using var game = Goldens.Start(autos: 21, golden: refusal switch
        {
            Refusal.EveryAutoFlipperGolden => 0,
            Refusal.All21Golden => 21,
            _ => 3,
        }, extraSlots: refusal == Refusal.FewerThan21Slots ? 19 : 20);
        // With no auto flippers and no golden ones the two counts are equal, so no auto flipper is
        // left to turn golden.
        if (refusal == Refusal.EveryAutoFlipperGolden) GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        // 1999 is one coin below the starting price; the other cases get plenty, so that money
        // cannot be the reason for their refusal.
        GlobalCoins.CoinCount = refusal == Refusal.PriceNotCovered ? 1999f : 1e9f;
        int golden = GoldenFlipsButton.goldenCoinsUpgradeCount;
        float balance = GlobalCoins.CoinCount;

        // Calls the handler directly, so the refusal has to come from the purchase itself and not
        // from a hidden button.
        game.Scene.FindComponent<GoldenFlipsButton>()!.GoldenCoins();

        Assert.Equal(golden, GoldenFlipsButton.goldenCoinsUpgradeCount);
        Assert.Equal(balance, GlobalCoins.CoinCount);
        Assert.Equal(2000f, GOLDENFLIPS.specialCoinsButtonCost);
    }

    /// <summary>
    /// 3000 pays for the first flipper at 2000 and leaves 1000, well short of the next price of
    /// 3500. The real button is still up one frame later, so only the check inside the purchase can
    /// stop the second press.
    /// </summary>
    [Fact]
    public void A_second_press_in_the_frame_after_a_purchase_buys_nothing_the_balance_cannot_cover()
    {
        using var game = Goldens.Start(autos: 5);
        GlobalCoins.CoinCount = 3000f;
        game.Frame();
        game.Press(GoldenScreen.RealButtonName);
        game.Frame();
        // The real button stays up for this one frame, whatever the new price.
        Assert.True(game.IsShown(GoldenScreen.RealButtonName));
        game.Press(GoldenScreen.RealButtonName);
        game.Frame();
        Assert.Equal(1, GoldenFlipsButton.goldenCoinsUpgradeCount);
        Assert.Equal(1000f, GlobalCoins.CoinCount);
        Assert.False(game.IsShown(GoldenScreen.RealButtonName));
        Assert.True(game.IsShown(GoldenScreen.FakeButtonName));
    }

    /// <summary>
    /// Buying in manual mode must count and show the slot without raising its run flag; three
    /// seconds without a flip prove that nothing starts it later either.
    /// </summary>
    [Fact]
    public void A_purchase_in_manual_mode_shows_the_golden_slot_but_leaves_it_idle()
    {
        using var game = Goldens.Start(autos: 3);
        game.Manual().TurnOffAutoFlippers();
        GlobalCoins.CoinCount = 5000f;
        game.Press(GoldenScreen.RealButtonName);
        Assert.True(game.IsShown("specialEmpty1"));
        Assert.Equal(0, RunFlags.Golden.Get(1));
        game.Advance(3);
        Assert.Equal(0f, StatsAll.flippedAmount);
    }

    [Fact]
    public void The_entry_shows_the_fake_button_the_hint_and_maxed_out_as_the_board_and_the_counts_say()
    {
        // Starts with 20 slots and ample coins, so the missing slot alone keeps the real button
        // away.
        using var game = Goldens.Start(autos: 3, golden: 0, extraSlots: 19);
        GlobalCoins.CoinCount = 1e9f;
        game.Frame();
        Assert.False(game.Find(GoldenScreen.RealButtonName).ActiveSelf);
        Assert.True(game.Find(GoldenScreen.FakeButtonName).ActiveSelf);
        Assert.Equal("Upgraded Coin Flips", game.TextOf(GoldenScreen.CaptionName));
        Assert.Equal("2 Thousand", game.TextOf(GoldenScreen.CostTextName));

        // Twenty duplication upgrades plus the first slot make 21, which opens the entry.
        MainButtonClick.numberOfDuplicationUpgrades = 20;
        game.Frame();
        Assert.True(game.Find(GoldenScreen.RealButtonName).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.HintName).ActiveSelf);

        // Balance equal to the price: the real button shows, the look-alike's price stays red.
        GlobalCoins.CoinCount = 2000f;
        game.Frame();
        Assert.True(game.Find(GoldenScreen.RealButtonName).ActiveSelf);
        Assert.Equal(Color.Red, game.Find(GoldenScreen.FakeCostTextName).RequireComponent<Text>().Color);

        // All three auto flippers are now golden, so the hint replaces the real button although
        // the coins would suffice.
        GoldenFlipsButton.goldenCoinsUpgradeCount = 3;
        GlobalCoins.CoinCount = 1e9f;
        game.Frame();
        Assert.False(game.Find(GoldenScreen.RealButtonName).ActiveSelf);
        Assert.True(game.Find(GoldenScreen.HintName).ActiveSelf);

        // At 21 of 21 the counts are equal again, as in the step before, but being maxed out must
        // win over the hint.
        GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        GoldenFlipsButton.goldenCoinsUpgradeCount = 21;
        game.Frame();
        Assert.False(game.Find(GoldenScreen.RealButtonName).ActiveSelf);
        Assert.False(game.Find(GoldenScreen.HintName).ActiveSelf);
        Assert.Equal("MAXED OUT", game.TextOf(GoldenScreen.CaptionName));
        Assert.Equal("MAXED OUT", game.TextOf(GoldenScreen.FakeCaptionName));
        var fakePrice = game.Find(GoldenScreen.FakeCostTextName).RequireComponent<Text>();
        Assert.Equal(("Spend no more", Color.Red), (fakePrice.Content, fakePrice.Color));
    }

    /// <summary>
    /// Expected places, counted left to right and then down. Column 2 differs by one unit between
    /// rows: slot 2 lies at (-34, 220) but slot 9 at (-33, -40), so the top row needs its own
    /// array.
    /// </summary>
    public static TheoryData<int, float, float> Grid()
    {
        var data = new TheoryData<int, float, float>();
        float[] top = { -204, -34, 136, 306, 476, 646, 816 };
        float[] lower = { -204, -33, 136, 306, 476, 646, 816 };
        float[] y = { 220, -40, -300 };
        for (int slot = 1; slot <= 21; slot++)
        {
            // Counting from zero makes the division work: slot 7 gives row 0, column 6, and slot 8
            // gives row 1, column 0.
            int row = (slot - 1) / 7, column = (slot - 1) % 7;
            data.Add(slot, row == 0 ? top[column] : lower[column], y[row]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Grid))]
    public void The_golden_grid_puts_each_slot_on_its_place_of_seven_by_three(int slot, float x, float y)
    {
        using var game = Goldens.Start(extraSlots: 19);
        var golden = game.Find("specialEmpty" + slot);
        // A made-up position that no grid place has; finding it unchanged shows that the layout
        // does nothing with only 20 slots on the board.
        golden.LocalPosition = new Vector3(1, 1, 0);
        var buttons = game.Scene.FindComponent<GoldenFlipsButton>()!;
        buttons.SetPosAndScale();
        Assert.Equal(new Vector3(1, 1, 0), golden.LocalPosition);

        MainButtonClick.numberOfDuplicationUpgrades = 20;
        buttons.SetPosAndScale();
        Assert.Equal(new Vector3(x, y, 0), golden.LocalPosition);
        Assert.Equal(new Vector3(0.4948343f), golden.LocalScale);
    }

    /// <summary>
    /// All 21 flags are raised by hand so that every slot has something to clear. The first call,
    /// with four golden flippers, is the counter-check that slot 4 stays shown as long as the count
    /// is above zero.
    /// </summary>
    [Fact]
    public void The_grid_with_no_golden_flipper_hides_every_golden_slot_and_stops_every_golden_flag()
    {
        using var game = Goldens.Start(golden: 4);
        for (int slot = 1; slot <= 21; slot++) RunFlags.Golden.Set(slot, 1);
        var buttons = game.Scene.FindComponent<GoldenFlipsButton>()!;
        buttons.SetPosAndScale();
        Assert.True(game.Find("specialEmpty4").ActiveSelf);

        GoldenFlipsButton.goldenCoinsUpgradeCount = 0;
        buttons.SetPosAndScale();
        for (int slot = 1; slot <= 21; slot++)
        {
            Assert.False(game.Find("specialEmpty" + slot).ActiveSelf);
            Assert.False(game.Find("hideBackground" + slot).ActiveSelf);
            Assert.Equal(0, RunFlags.Golden.Get(slot));
        }
    }

    /// <summary>
    /// A purchase raises turnOffButton and the next frame lowers it. Both that and the refreshed
    /// currentCoins must happen with the entry's tab closed, otherwise the view would be stale on
    /// return.
    /// </summary>
    [Fact]
    public void The_entry_s_view_keeps_up_with_the_balance_and_the_purchases_while_another_tab_is_open()
    {
        using var game = Goldens.Start(autos: 3);
        game.Press("TabUpgrades");
        Assert.False(game.IsShown(GoldenScreen.RealButtonName));
        GlobalCoins.CoinCount = 1e6f;
        game.Scene.FindComponent<GoldenFlipsButton>()!.GoldenCoins();
        Assert.True(GOLDENFLIPS.turnOffButton);
        game.Frame();
        Assert.False(GOLDENFLIPS.turnOffButton);
        Assert.Equal(1e6f - 2000f, GOLDENFLIPS.currentCoins);
    }

    /// <summary>
    /// The auto-buyer acts about every five seconds, and the extra 0.1 s puts each check just past
    /// its turn. The third turn buys nothing because both auto flippers are golden by then; a
    /// million coins rule out the price as the cause.
    /// </summary>
    [Fact]
    public void The_auto_buyer_presses_the_golden_entry_s_real_button()
    {
        using var game = Goldens.Start(autos: 2);
        GlobalCoins.CoinCount = 1e6f;
        game.Scene.FindComponent<AutoUpgrade>()!.AutoUpgradeAutoUpgrade();
        game.Advance(5.1);
        Assert.Equal(1, GoldenFlipsButton.goldenCoinsUpgradeCount);
        game.Advance(5);
        Assert.Equal(2, GoldenFlipsButton.goldenCoinsUpgradeCount);
        game.Advance(5);
        Assert.Equal(2, GoldenFlipsButton.goldenCoinsUpgradeCount);
    }

    [Fact]
    public void A_game_scene_without_the_golden_buy_button_fails_to_build_naming_it()
    {
        // The auto-buyer is handed the golden entry's button once the golden flippers are built.
        var error = Assert.ThrowsAny<Exception>(() => GameHarness.Start(new HarnessOptions
        {
            Scene = "misnamedGolden",
            ExtraScenes = registry => registry.Register("misnamedGolden", scene =>
            {
                // The scene is built whole first and the button renamed after, so the wiring call
                // that follows is what looks for the missing name.
                GameScenes.BuildGame(scene);
                scene.Find(GoldenScreen.RealButtonName).Name = "realUpgradedFlip";
                ShopScreen.WireGoldenEntry(scene);
            }),
        }).Dispose());
        // The message must carry the name that was looked for, so that a misnamed object can be
        // found from the error alone.
        Assert.Contains(GoldenScreen.RealButtonName, error.Message);
    }

    /// <summary>
    /// Counts are set before the scene starts because the start itself schedules the restarts. Slot
    /// 20 is checked just before its earliest time, and by 2.11 s every slot must have begun.
    /// </summary>
    [Fact]
    public void Scene_start_switches_the_owned_golden_flippers_on_within_their_ranges()
    {
        using var game = Autos.Start(extraSlots: 20, beforeStart: () =>
        {
            GlobalCoinMaker.coinsPerFlipUpgrades = 21;
            GoldenFlipsButton.goldenCoinsUpgradeCount = 21;
            EnterText.choseHeads = 1;
        });
        // Slot 20's golden flipper never restarts before 1.1 s at scene start.
        Assert.True(game.IsShown("specialEmpty20"));
        game.FramesUntil(() => game.Time >= 1.09);
        Assert.Equal(0, RunFlags.Golden.Get(20));
        game.FramesUntil(() => game.Time >= 2.11);
        // A flipper that has begun may already have its flag down again, so a coin being made
        // counts as started too.
        for (int slot = 1; slot <= 21; slot++)
            Assert.True(RunFlags.Golden.Get(slot) == 1 || game.Golden(slot).CreatingCoin, $"golden slot {slot} did not start");
    }
}
