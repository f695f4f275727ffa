using Tossling.Engine;

namespace Tossling.Tests.Engine;

public sealed class FrameSequenceTests
{
    /// <summary>Four frames at 8 a second: half a second long; a looping one starts again, one that does not
    /// stays on its last frame; a time before the start shows the first frame.</summary>
    [Theory]
    [InlineData(false, -1.0, "f0")]
    [InlineData(false, 0.0, "f0")]
    [InlineData(false, 0.124, "f0")]
    [InlineData(false, 0.125, "f1")]
    [InlineData(false, 0.49, "f3")]
    [InlineData(false, 3.0, "f3")]
    [InlineData(true, 0.5, "f0")]
    [InlineData(true, 0.76, "f2")]
    public void A_frame_follows_the_time_and_the_frames_stay_as_they_were_made(bool loop, double seconds, string frame)
    {
        var frames = new List<string> { "f0", "f1", "f2", "f3" };
        var sequence = new FrameSequence(frames, framesPerSecond: 8, loop: loop);
        // The list the sequence was made from changing later changes nothing in it.
        frames.Add("f4");
        frames[0] = "changed";

        Assert.Equal(frame, sequence.FrameAt(seconds));
        Assert.Equal(0.5f, sequence.Duration);
        Assert.Equal(new[] { "f0", "f1", "f2", "f3" }, sequence.Frames);
    }
}
