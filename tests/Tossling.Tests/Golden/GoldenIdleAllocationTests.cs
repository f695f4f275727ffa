using Tossling.Testing;

namespace Tossling.Tests.Golden;

/// <summary>The golden entry's view and manual mode, once warm, allocate nothing in a frame in which nothing changes.</summary>
[Collection("Game")]
public sealed class GoldenIdleAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idle_frames_with_the_golden_entry_in_view_allocate_nothing(bool manual)
    {
        var idle = FrameAllocations.MeasureTwice(() =>
        {
            var game = Goldens.Start(autos: 5, golden: 2);
            GlobalCoins.CoinCount = 1e6f;
            if (manual) game.ReadyForFlipAll();
            game.Advance(6);
            game.Frame(10);
            return game;
        }, 150);
        Assert.True(idle.Bytes == 0, idle.ToString());
    }
}
