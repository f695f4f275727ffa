using Tossling.Testing;

namespace Tossling.Tests.Performance;

/// <summary>Once warm, a frame of the busiest board allocates nothing: 21 flippers running their cycles, starting
/// pauses and results, showing pop-ups and hiding them again, reuse their routines, waits, pop-ups and texts, and
/// the balance label is written in place as the balance grows.</summary>
[Collection("Game")]
public sealed class BusyFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Warm_busy_frames_allocate_nothing(bool golden)
    {
        float flipsBefore = 0f;
        int labelBefore = 0;
        var busy = FrameAllocations.MeasureTwice(() =>
        {
            var game = BusyBoard.Start(golden: golden);
            // Between the periodic saves (one a second after every 30 s of play), which write the store and are no
            // part of a busy frame.
            game.Advance(34 - game.Engine.Clock.Time);

            // Every flip pays, so the balance label is written again and again (in place); the pop-up texts are built
            // once for each amount while warming. From 500 the balance crosses no price the shop's views show.
            MainButtonClick.coinsPerClick = 1f;
            GlobalCoins.CoinCount = 500f;

            // Each slot flips once in any 21 draws in a row, so blocks of 21 give every slot a lucky coin, a miss
            // and a success: each outcome's pop-up text is built while warming, not in the measured frames.
            int lucky = MainButtonClick.lowSpecialChance, miss = lucky + 1, success = FlipDraw.End - 1;
            for (int round = 0; round < 2; round++)
                foreach (int draw in new[] { lucky, miss, success })
                    game.Random.Script(FlipDraw.Lowest, FlipDraw.End, Enumerable.Repeat(draw, SlotLayout.SlotCount).ToArray());
            while (game.Random.Pending > 0)
                game.Frame();
            game.Advance(2); // the last results shown and their pop-ups hidden again

            flipsBefore = StatsAll.flippedAmount;
            labelBefore = game.Component<Tossling.Engine.Text>(GlobalCoins.LabelName).ContentVersion;
            return game;
        }, 300, game =>
        {
            Assert.True(StatsAll.flippedAmount - flipsBefore >= 2 * SlotLayout.SlotCount, "the board was not busy");
            int written = game.Component<Tossling.Engine.Text>(GlobalCoins.LabelName).ContentVersion - labelBefore;
            Assert.True(written >= 3, $"the balance label was written {written} times");
        });
        Assert.True(busy.Bytes == 0, busy.ToString());
    }
}
