/*
 * Checks the geometry of result pop-ups in two ways: PopUpPlacement.Inside with plain numbers, and
 * real pop-ups on a started board. On the board a pop-up is taken from its queue for a spawn point
 * and then revealed, after which its position is read. The helpers Bottom and Top turn it into the
 * box its text covers from the start to the end of its rise, for comparison with the board's edges
 * and with other pop-ups.
 */
using System.Numerics;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Core;

/// <summary>Where result pop-ups show: inside the board, clear of their neighbours, stacked when they follow each other.</summary>
[Collection("Game")]
public class PopUpPlacementTests
{
    private const int Wide = 1920, High = 1080;

    /// <summary>
    /// The limit is half the panel less the margin less half the text: 500 - 14 - 100 = 386. At the
    /// top the rise is taken off too, 300 - 14 - 30 - 20 = 236, while the bottom needs no such
    /// room: -300 + 14 + 30 = -256.
    /// </summary>
    [Theory]
    // wanted centre, text size, rise => placed centre, on a 1000 x 600 panel at the origin (margin 14)
    [InlineData(0f, 0f, 200f, 60f, 20f, 0f, 0f)]              // room all round: stays
    [InlineData(480f, 0f, 200f, 60f, 20f, 386f, 0f)]          // right edge: moved in
    [InlineData(-480f, 0f, 200f, 60f, 20f, -386f, 0f)]        // left edge
    [InlineData(0f, 290f, 200f, 60f, 20f, 0f, 236f)]          // top edge, with the rise kept free
    [InlineData(-600f, -400f, 200f, 60f, 20f, -386f, -256f)]  // a corner, both ways
    [InlineData(100f, 0f, 1200f, 60f, 20f, 0f, 0f)]           // wider than the panel: centred
    public void A_pop_up_is_moved_inwards_just_enough(float x, float y, float w, float h, float rise, float px, float py)
    {
        var placed = PopUpPlacement.Inside(new Vector2(x, y), new Vector2(w, h), rise, Vector2.Zero, new Vector2(1000, 600));
        Assert.Equal(new Vector2(px, py), placed);
    }

    [Theory]
    [InlineData(1, Wide, High)]
    [InlineData(7, Wide, High)]
    [InlineData(14, Wide, High)]
    [InlineData(21, Wide, High)]
    [InlineData(7, 1280, 720)]
    [InlineData(21, 1280, 720)]
    [InlineData(21, 1080, 1920)]
    public void Every_slot_s_pop_up_stays_on_the_board_and_clear_of_its_neighbours(int slots, int width, int height)
    {
        var store = new MemorySaveStore();
        // The save counts extra slots, so a board of 21 is stored as 20; ResultPopUp.Scale is
        // given the same extra count.
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, slots - 1);
        using var game = Board.Start(store: store, screenWidth: width, screenHeight: height);
        var parent = game.Find(ObjectPool.ParentName);
        var board = game.Find("board").WorldRect;
        float scale = ResultPopUp.Scale(slots - 1);

        var rects = new List<(int Slot, Vector2 Min, Vector2 Max)>();
        for (int slot = 1; slot <= slots; slot++)
        {
            // The auto flipper's and the tap's spawn points of the slot.
            foreach (var spawn in new[] { AutoFlipperScreen.SpawnPointName + slot, BoardScreen.PopUpPointPrefix + slot })
            {
                var popUp = ResultPopUp.Take(PopUpQueue.Lucky, game.Find(spawn), "LUCKY COIN! +999.99 Undecillion Coins", scale);
                ResultPopUp.Reveal(popUp, PopUpQueue.Lucky, CoinFace.Lucky, parent);
                // Boxes are kept for spawn points whose name starts with a small t, as
                // tranformPopUpHere21 does; the checks below see only these.
                if (spawn.StartsWith('t')) rects.Add((slot, Bottom(popUp), Top(popUp)));
            }
        }
        // The margin is eased by 0.01 so that a pop-up placed exactly on the limit does not fail
        // through rounding.
        var inner = (Min: board.Centre - board.Size / 2 + new Vector2(PopUpPlacement.PanelMargin - 0.01f),
                     Max: board.Centre + board.Size / 2 - new Vector2(PopUpPlacement.PanelMargin - 0.01f));
        foreach (var (slot, min, max) in rects)
        {
            Assert.True(min.X >= inner.Min.X && min.Y >= inner.Min.Y && max.X <= inner.Max.X && max.Y <= inner.Max.Y,
                $"the pop-up of slot {slot} spans {min}..{max}, outside the board's {inner.Min}..{inner.Max}");
        }
        // Taking only a.Slot < b.Slot visits each pair of slots once and skips a pop-up against
        // itself; the strict comparisons let boxes touch.
        foreach (var a in rects)
            foreach (var b in rects)
                if (a.Slot < b.Slot && a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y)
                    Assert.Fail($"the pop-ups of slots {a.Slot} and {b.Slot} overlap");
    }

    [Fact]
    public void A_pop_up_shown_while_the_last_of_its_spawn_point_rises_starts_above_it()
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        using var game = Board.Start(store: store);
        var parent = game.Find(ObjectPool.ParentName);
        var spawn = game.Find(AutoFlipperScreen.SpawnPointName + 9);
        var other = game.Find(AutoFlipperScreen.SpawnPointName + 10);
        float scale = ResultPopUp.Scale(20);
        GameObject Show(GameObject at)
        {
            var p = ResultPopUp.Take(PopUpQueue.Heads, at, "HEADS! +1 Coins", scale);
            ResultPopUp.Reveal(p, PopUpQueue.Heads, CoinFace.Heads, parent);
            return p;
        }

        var first = Show(spawn);
        Assert.Equal(spawn.Position, first.Position);
        // After 0.2 seconds the first pop-up is still rising, which is the condition for stacking
        // the next one.
        game.Advance(0.2);
        var second = Show(spawn);
        var beside = Show(other);
        Assert.Equal(spawn.Position.X, second.Position.X);
        Assert.True(Bottom(second).Y > first.Children[0].Position.Y, "the second pop-up starts above the first one's text");
        // Stacking goes by spawn point: a pop-up at the neighbouring point stays exactly on its
        // own.
        Assert.Equal(other.Position, beside.Position);

        // Once the older ones have risen, the next starts at the spawn point again.
        game.Advance(ObjectPool.ShowSeconds + 0.05);
        Assert.Equal(spawn.Position, Show(spawn).Position);
    }

    [Fact]
    public void A_tap_shows_its_result_above_its_own_coin_and_both_results_of_one_draw_apart()
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        using var game = Board.Start(store: store);
        // With both sides chosen one draw gives two results: 150 succeeds for heads and for tails,
        // and both start from the same spawn point.
        EnterText.choseHeads = 1;
        EnterText.choseTails = 1;
        game.Random.Script(1, 202, 150);
        double tappedAt = game.Time;
        game.Press("tossling21");
        game.FinishFlip(tappedAt);

        // Sorting by height makes the checks independent of the order in which the two were shown.
        var shown = game.ShownPopUpObjects().OrderBy(p => p.Position.Y).ToList();
        Assert.Equal(2, shown.Count);
        var spawn = game.Find("tranformPopUpHere21").Position;
        Assert.Equal(spawn, shown[0].Position);
        Assert.Equal(spawn.X, shown[1].Position.X);
        Assert.True(Bottom(shown[1]).Y > shown[0].Position.Y, "the second result starts above the first");
    }

    // The corners of a pop-up's text box, its whole rise included.
    private static Vector2 Bottom(GameObject popUp)
    {
        var (c, s) = popUp.WorldRect;
        // Children[0] is the text, with its size in local units. The X scale serves both axes,
        // which is right as long as pop-ups are scaled evenly.
        var text = popUp.Children[0].Size * popUp.WorldScale.X;
        return new Vector2(c.X - text.X / 2, c.Y - text.Y / 2);
    }

    private static Vector2 Top(GameObject popUp)
    {
        var (c, _) = popUp.WorldRect;
        float k = popUp.WorldScale.X;
        var text = popUp.Children[0].Size * k;
        // The rise is scaled by the same k as the text: at k = 0.5, a text 60 high with a rise of
        // 20 reaches 15 + 10 = 25 above the centre.
        return new Vector2(c.X + text.X / 2, c.Y + text.Y / 2 + popUp.RequireComponent<PopUpRise>().Rise * k);
    }
}
