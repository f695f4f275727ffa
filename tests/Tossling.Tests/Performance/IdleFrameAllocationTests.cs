using Tossling.Testing;

namespace Tossling.Tests.Performance;

/// <summary>Once warm, a frame in which nothing changes allocates nothing: texts are formatted only when their
/// input changed, and per-frame polling builds no strings, lists or closures.</summary>
[Collection("Game")]
public sealed class IdleFrameAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idle_frames_of_the_game_scene_allocate_nothing(bool phone)
    {
        var idle = FrameAllocations.MeasureTwice(() =>
        {
            var game = GameHarness.Start(new HarnessOptions { PhoneBuild = phone });
            game.Advance(6); // past every start-up routine
            game.Frame(10);
            return game;
        }, 150);
        Assert.True(idle.Bytes == 0, idle.ToString());
    }
}
