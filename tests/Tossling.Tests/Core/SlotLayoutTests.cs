/*
 * Checks where the coin slots stand for each number of extra slots, and how purchases, stored
 * counts and the re-layout apply those places to the board. A row n means n extra slots, so it
 * holds slots 1 to n + 1, and n runs from 0 to 20. The first tests read SlotLayout alone through
 * Row. The later ones start a game, often from a store holding only a slot count, and compare the
 * scene's objects with the same rows. The game's counts and coins are static fields, so tests set
 * them after the start, before the action under test.
 */
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

[Collection("Game")]
public class SlotLayoutTests
{
    /// <summary>
    /// Positions of slots 1 to n + 1 in slot order, so index i is slot i + 1. A slot without a
    /// position throws at once and names itself, which keeps a gap from passing as a shorter row.
    /// </summary>
    private static List<Vector3> Row(int n) =>
        Enumerable.Range(1, n + 1).Select(slot => SlotLayout.TryGetPosition(n, slot, out var p) ? p : throw new Exception($"row {n} has no slot {slot}")).ToList();

    [Theory]
    [InlineData(0, "1", 1.107344f)]
    [InlineData(1, "2", 1.107344f)]
    [InlineData(2, "2+1", 1.107344f)]
    [InlineData(3, "2+2", 0.8652826f)]
    [InlineData(4, "2+1+2", 0.8652826f)]
    [InlineData(5, "3+3", 0.8652826f)]
    [InlineData(6, "4+3", 0.8652826f)]
    [InlineData(7, "4+4", 0.8652826f)]
    [InlineData(8, "4+5", 0.7429143f)]
    [InlineData(9, "5+5", 0.7429143f)]
    [InlineData(10, "4+3+4", 0.6641134f)]
    [InlineData(11, "5+5+2", 0.5590653f)]
    [InlineData(12, "5+5+3", 0.5590653f)]
    [InlineData(13, "5+5+4", 0.5590653f)]
    [InlineData(14, "5+5+5", 0.5590653f)]
    [InlineData(15, "6+6+4", 0.5590653f)]
    [InlineData(16, "6+6+5", 0.5590653f)]
    [InlineData(17, "6+6+6", 0.5590653f)]
    [InlineData(18, "7+7+5", 0.4948343f)]
    [InlineData(19, "7+7+6", 0.4948343f)]
    [InlineData(20, "7+7+7", 0.4948343f)]
    public void Each_row_has_its_shape_and_scale_and_its_coins_never_overlap(int n, string shape, float scale)
    {
        var row = Row(n);
        // Row n ends at slot n + 1, so the next number must have no place.
        Assert.False(SlotLayout.TryGetPosition(n, n + 2, out _));
        Assert.Equal(scale, SlotLayout.BandScale(n));
        // Slots with the same Y form a line, and the lines are counted from the top down: row 10
        // gives 4+3+4. Grouping compares Y exactly, so a line whose coins differ in height would
        // split.
        Assert.Equal(shape, string.Join("+", row.GroupBy(p => p.Y).OrderByDescending(g => g.Key).Select(g => g.Count())));

        // A coin is a square of 260 units times the scale. Two coins overlap only when they are
        // closer than that on both axes. In row 10 a coin is about 172.7 wide and slots 1 and 5
        // are 150 apart in X, so their lines must be at least 172.7 apart in Y.
        float coin = 260f * scale;
        for (int a = 0; a < row.Count; a++)
            for (int b = a + 1; b < row.Count; b++)
                Assert.False(MathF.Abs(row[a].X - row[b].X) < coin && MathF.Abs(row[a].Y - row[b].Y) < coin, $"row {n}: slots {a + 1} and {b + 1} overlap");
    }

    [Fact]
    public void The_rows_hold_the_drawn_positions_to_the_unit()
    {
        Assert.Equal(new[] { new Vector3(235, -12, 0) }, Row(0));
        Assert.Equal(new[] { new Vector3(580, -12, 0), new Vector3(12, -12, 0) }, Row(1));
        Assert.Equal(new[] { new Vector3(12, 102, 0), new Vector3(580, 102, 0), new Vector3(235, -218, 0) }, Row(2));
        // Index 4 is slot 5, the last coin of the 2+1+2 shape.
        Assert.Equal(new Vector3(285, -48, 0), Row(4)[4]);
        Assert.Equal(new[] { -185f, 132, 453, 767, -35, 287, 606, -185, 132, 453, 767 }, Row(10).Select(p => p.X));
        // One line a unit off its neighbours, as drawn.
        Assert.Equal((-207f, -208f, -208f), (Row(14)[0].X, Row(14)[5].X, Row(14)[10].X));
        // Slots 2, 9 and 16 are the second coins of the three lines of seven.
        Assert.Equal((-51f, -50f, -51f), (Row(20)[1].X, Row(20)[8].X, Row(20)[15].X));
        Assert.Equal(new Vector3(799, -300, 0), Row(20)[20]);
        Assert.Equal(new Vector3(790, -300, 0), Row(17)[17]);
    }

    [Fact]
    public void Only_some_purchases_keep_the_coins_already_on_the_board_and_the_scale_changes_at_five_steps()
    {
        var keeping = new List<int>();
        var rescaling = new List<int>();
        for (int n = 1; n <= 20; n++)
        {
            // Purchase n keeps the board when the first n coins of the new row stand exactly where
            // the whole row before stood, so only the new coin is added.
            if (Row(n).Take(n).SequenceEqual(Row(n - 1))) keeping.Add(n);
            // Compares each scale with the one before: at n = 3 it drops from 1.107344 to
            // 0.8652826, at n = 4 it stays.
            if (SlotLayout.BandScale(n) != SlotLayout.BandScale(n - 1)) rescaling.Add(n);
        }
        Assert.Equal(new[] { 4, 12, 13, 14, 16, 17, 19, 20 }, keeping);
        Assert.Equal(new[] { 3, 8, 10, 11, 18 }, rescaling);
    }

    [Fact]
    public void The_golden_grid_stands_a_little_right_of_the_last_row()
    {
        for (int slot = 1; slot <= 21; slot++)
        {
            Assert.True(SlotLayout.TryGetGoldenPosition(slot, out var golden));
            var below = Row(20)[slot - 1];
            // Each golden slot stands 17 units right of its ordinary one, except slot 16 with 18:
            // -51 becomes -33.
            Assert.Equal(below.X + (slot == 16 ? 18 : 17), golden.X);
            Assert.Equal(below.Y, golden.Y);
        }
    }

    [Fact]
    public void Every_row_fits_on_the_board_panel()
    {
        using var game = Board.Start();
        // Index 0 is a filler, so that slots[k] is slot k.
        var slots = Enumerable.Range(0, 22).Select(k => k == 0 ? null! : game.Board_().SlotObject(k)).ToArray();
        var (centre, size) = game.Find("board").WorldRect;
        for (int n = 0; n <= 20; n++)
        {
            // Each pass lays the row out on the real objects, because the check needs their world
            // rectangles with scale and parents applied.
            SlotLayout.ApplyRow(n, slots, showSlots: true);
            for (int slot = 1; slot <= n + 1; slot++)
            {
                var (c, s) = slots[slot].WorldRect;
                // On each axis the distance between centres plus half the slot must stay within
                // half the board. Touching the edge still counts as inside.
                Assert.True(MathF.Abs(c.X - centre.X) + s.X / 2 <= size.X / 2 && MathF.Abs(c.Y - centre.Y) + s.Y / 2 <= size.Y / 2,
                    $"row {n}: slot {slot} leaves the board");
            }
        }
    }

    /// <summary>
    /// A store with nothing but the count of extra slots in it: 5 stands for a board of six coins.
    /// </summary>
    private static MemorySaveStore StoredSlots(int n)
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, n);
        return store;
    }

    [Fact]
    public void A_first_start_shows_slot_1_alone_in_its_place()
    {
        using var game = Board.Start();

        Assert.Equal(0, MainButtonClick.numberOfDuplicationUpgrades);
        Assert.Equal(new Vector3(235, -12, 0), game.Find("empty1").LocalPosition);
        Assert.Equal(new Vector3(1.107344f), game.Find("empty1").LocalScale);
        Assert.True(game.IsShown("empty1"));
        // Range takes a start and a count, so this covers slots 2 to 21.
        Assert.All(Enumerable.Range(2, 20), k => Assert.False(game.IsShown("empty" + k)));
    }

    [Fact]
    public void A_stored_count_is_laid_out_at_creation_and_the_later_re_layout_moves_nothing()
    {
        using var game = GameHarness.Start(new HarnessOptions { Store = StoredSlots(5) });
        var expected = Row(5);

        Assert.Equal(5, MainButtonClick.numberOfDuplicationUpgrades);
        Assert.Equal(expected, Enumerable.Range(1, 6).Select(k => game.Find("empty" + k).LocalPosition));
        Assert.True(Enumerable.Range(1, 6).All(k => game.IsShown("empty" + k)));
        // Time passes so that the re-layout after the start has run, and the same places are then
        // compared again.
        game.Advance(0.3);
        Assert.Equal(expected, Enumerable.Range(1, 6).Select(k => game.Find("empty" + k).LocalPosition));
        Assert.False(game.IsShown("empty7"));
    }

    [Fact]
    public void Each_further_slot_costs_5_4_times_the_one_before()
    {
        using var game = Board.Start();
        // Enough for all twenty purchases. Floats near 1e20 are about 8.8e12 apart, so the first
        // prices vanish in rounding. The expected balance below is worked out by the same float
        // subtraction and rounds the same way.
        GlobalCoins.CoinCount = 1e20f;
        var prices = new List<float>();

        for (int i = 0; i < 20; i++)
        {
            // The price is read before the press, since a purchase raises it for the next slot.
            prices.Add(DuplicateCoin.duplicatePrice);
            float before = GlobalCoins.CoinCount;
            game.Press("DuplicateCoinFlipps");
            Assert.Equal(before - prices[i], GlobalCoins.CoinCount);
        }

        // 75 x 5.4 = 405, x 5.4 = 2187, x 5.4 = 11809.8. The twentieth price is 75 x 5.4^19, about
        // 6.17e15, and is checked as a range because float rounding builds up over the steps.
        Assert.Equal(new[] { 75f, 405f, 2187f, 11809.8f }, prices.Take(4));
        Assert.InRange(prices[19], 6.16e15f, 6.18e15f);
        Assert.Equal(20, MainButtonClick.numberOfDuplicationUpgrades);
        Assert.True(DuplicateCoin.turnOffDuplicateButton);
        Assert.Equal(20, game.PlayedSounds.Count(p => p.Clip.StartsWith("upgradeSound", StringComparison.Ordinal)));
    }

    /// <summary>
    /// A balance equal to the price is enough, and a hundredth less is not. A refused press must
    /// leave the coins, the board and the sounds as they were.
    /// </summary>
    [Theory]
    [InlineData(75f, true)]
    [InlineData(74.99f, false)]
    public void A_slot_is_bought_only_when_the_balance_covers_its_price(float balance, bool bought)
    {
        using var game = Board.Start();
        GlobalCoins.CoinCount = balance;

        game.Press("DuplicateCoinFlipps");

        Assert.Equal(bought ? 1 : 0, MainButtonClick.numberOfDuplicationUpgrades);
        Assert.Equal(bought ? 0f : balance, GlobalCoins.CoinCount);
        Assert.Equal(bought, game.IsShown("empty2"));
        // Slot 1 itself moves on the first purchase, because the two-coin row puts it at X 580.
        Assert.Equal(bought ? new Vector3(580, -12, 0) : new Vector3(235, -12, 0), game.Find("empty1").LocalPosition);
        // Music may be playing as well, so its source is left out of the count.
        Assert.Equal(bought ? 1 : 0, game.PlayedSounds.Count(p => p.Source != MenuScreen.MusicName));
    }

    [Fact]
    public void The_purchase_of_the_21st_slot_lays_out_the_golden_grid_and_retires_the_entry()
    {
        // Nineteen extra slots are twenty coins, so the press below buys the 21st.
        using var game = GameHarness.Start(new HarnessOptions { Store = StoredSlots(19) });
        game.Advance(0.2);
        GlobalCoins.CoinCount = 1e17f;
        // Set to 1 beforehand, so that the 0 checked after the purchase can only come from a
        // reset.
        SpecialAuto7.flipAuto = 1;

        game.Press("DuplicateCoinFlipps");

        Assert.Equal(20, MainButtonClick.numberOfDuplicationUpgrades);
        Assert.True(game.IsShown("empty21"));
        Assert.Equal(new Vector3(799, -300, 0), game.Find("empty21").LocalPosition);
        // The ordinary slot 16 of the last row is at X -51, and the golden one is 18 to the right
        // of it.
        Assert.Equal(new Vector3(-33, -300, 0), game.Find("specialEmpty16").LocalPosition);
        Assert.Equal(new Vector3(0.4948343f), game.Find("specialEmpty16").LocalScale);
        // The purchase places and scales the golden slots but does not show them.
        Assert.False(game.IsShown("specialEmpty16"));
        Assert.Equal(0, SpecialAuto7.flipAuto);
        Assert.False(game.IsShown("DuplicateCoinFlipps"));
    }

    [Fact]
    public void The_re_layout_shows_the_overlays_of_automated_slots_and_leaves_the_others()
    {
        using var game = Board.Start();
        var board = game.Board_();
        // Slot 5 lies past the three automated slots, so its overlay shows whether the re-layout
        // leaves the others alone.
        game.Find("muteFlipperHover5").SetActive(true);

        GlobalCoinMaker.coinsPerFlipUpgrades = 3;
        board.SetMuteFlipper();
        Assert.Equal(new[] { 1, 2, 3, 5 }, Enumerable.Range(1, 21).Where(k => game.Find("muteFlipperHover" + k).ActiveSelf));

        GlobalCoinMaker.coinsPerFlipUpgrades = 0;
        board.SetMuteFlipper();
        // With no automated slot left the overlay of slot 1 goes, while those of 2, 3 and 5 stay
        // as they were.
        Assert.Equal(new[] { 2, 3, 5 }, Enumerable.Range(1, 21).Where(k => game.Find("muteFlipperHover" + k).ActiveSelf));
    }

    [Fact]
    public void The_re_layout_moves_no_slot_on_a_bigger_board_and_resets_a_one_slot_board()
    {
        using var game = GameHarness.Start(new HarnessOptions { Store = StoredSlots(3) });
        game.Advance(0.2);
        var board = game.Board_();
        // Takes place and visibility of all 21 slots, hidden ones included, so that a slot shown
        // by mistake is noticed too.
        var before = Enumerable.Range(1, 21).Select(k => (game.Find("empty" + k).LocalPosition, game.Find("empty" + k).ActiveSelf)).ToList();

        board.SetMuteFlipper();
        Assert.Equal(before, Enumerable.Range(1, 21).Select(k => (game.Find("empty" + k).LocalPosition, game.Find("empty" + k).ActiveSelf)));

        // What the resets leave behind: a count of 0 and the re-layout.
        MainButtonClick.numberOfDuplicationUpgrades = 0;
        board.SetMuteFlipper();
        Assert.Equal(new Vector3(235, -12, 0), game.Find("empty1").LocalPosition);
        Assert.Equal(new Vector3(1.107344f), game.Find("empty1").LocalScale);
        Assert.Equal(new[] { 1 }, Enumerable.Range(1, 21).Where(k => game.Find("empty" + k).ActiveSelf));
    }

    /// <summary>
    /// Counts above 20 load as 20 and negative ones as 0. The smallest int is among them because
    /// negating it overflows.
    /// </summary>
    [Theory]
    [InlineData(25, 20)]
    [InlineData(21, 20)]
    [InlineData(-4, 0)]
    [InlineData(int.MinValue, 0)]
    public void A_stored_count_outside_the_board_is_brought_back_into_range(int stored, int loaded)
    {
        using var game = GameHarness.Start(new HarnessOptions { Store = StoredSlots(stored) });
        game.Advance(0.2);

        Assert.Equal(loaded, MainButtonClick.numberOfDuplicationUpgrades);
        // The loaded count is of extra slots, so one more than that is on show.
        Assert.Equal(loaded + 1, Enumerable.Range(1, 21).Count(k => game.IsShown("empty" + k)));
        Assert.Equal(Row(loaded), Enumerable.Range(1, loaded + 1).Select(k => game.Find("empty" + k).LocalPosition));
    }

    [Fact]
    public void No_handler_or_lookup_reaches_past_the_21_slots()
    {
        using var game = GameHarness.Start(new HarnessOptions { Store = StoredSlots(20), PhoneBuild = true });
        game.Advance(0.2);
        // With this many coins, a refused purchase can only be due to the full board.
        GlobalCoins.CoinCount = 1e30f;
        float price = DuplicateCoin.duplicatePrice;

        // Calls the handler directly rather than pressing the entry, which is hidden once the
        // board is full.
        game.Board_().DuplicateTossling();
        Assert.Equal((20, 1e30f, price), (MainButtonClick.numberOfDuplicationUpgrades, GlobalCoins.CoinCount, DuplicateCoin.duplicatePrice));
        Assert.DoesNotContain(game.PlayedSounds, p => p.Source != MenuScreen.MusicName);

        // Thirty automated slots are more than the 21 overlays, so the re-layout has to stop at
        // the last one instead of looking up a missing name.
        GlobalCoinMaker.coinsPerFlipUpgrades = 30;
        game.Board_().SetMuteFlipper();
        // 0 and 22 are the numbers just outside slots 1 to 21. None of these calls may throw or
        // start a flip.
        game.Board_().Tap(0);
        game.Board_().Tap(22);
        var anim = game.Component<TestingNewAnim>(BoardScreen.LogicName);
        anim.Flip(0);
        anim.Flip(22);
        anim.FlipSpecial(-1);
        Assert.Equal(0, MainButtonClick.activeFlipsAmount);

        Assert.False(SlotLayout.TryGetPosition(21, 1, out _));
        Assert.False(SlotLayout.TryGetPosition(-1, 1, out _));
        Assert.False(SlotLayout.TryGetPosition(5, 0, out _));
        Assert.False(SlotLayout.TryGetGoldenPosition(22, out _));
        // Out of range, the lookups answer with false or 0 instead of throwing.
        Assert.Equal(0f, SlotLayout.BandScale(21));
        Assert.Equal(0, FlipperMute.Flag(22));
        Assert.False(FlipperMute.PlaysFlipSound(0));
        // A write past the last slot is dropped, so reading it back still gives 0.
        RunFlags.Golden.Set(22, 1);
        Assert.Equal(0, RunFlags.Golden.Get(22));
    }
}
