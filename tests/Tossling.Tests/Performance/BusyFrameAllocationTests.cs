using Tossling.Testing;

namespace Tossling.Tests.Performance;

/// <summary>Once warm, a full board of 21 auto flippers (flips starting and landing, pop-ups rising, balance
/// texts changing) allocates nothing per frame.</summary>
[Collection("Game")]
public sealed class BusyFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Busy_frames_of_a_full_board_allocate_nothing(bool phone)
    {
        using var game = BusyBoard.Start(phone);
        game.Frame(300); // every pool and list at its working size
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frame(750);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated == 0, $"750 busy frames allocated {allocated} bytes");
    }
}
