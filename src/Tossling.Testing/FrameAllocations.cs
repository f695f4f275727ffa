using System.Text;
using Tossling.Engine;

namespace Tossling.Testing;

/// <summary>
/// What a run of frames allocated on the calling thread (where the game runs), frame by frame. The count is as
/// strict as one measurement around all the frames; when it is not zero, <see cref="ToString"/> says which frames
/// allocated, at what game time, whether a collection ran meanwhile and which labels got other characters, so a
/// failure tells a text formatted again from an allocation outside the game's code.
/// <para>
/// In whole test runs (never a test alone), a frame now and then allocated about 5 kB with no label changed and no
/// collection run, once and at no frame in particular: something of the runtime's on the game's thread, seen more
/// often since the tests' runtime optimises counted methods from the start. A game under the harness is
/// deterministic, so an allocation of its own comes back at the same frame when the same game is built and run
/// again: <see cref="MeasureTwice"/> counts only those.
/// </para>
/// </summary>
public sealed class FrameAllocations
{
    private readonly StringBuilder _report = new();
    private readonly long[] _perFrame;

    /// <summary>Bytes allocated on this thread over all the frames (by <see cref="MeasureTwice"/>: over the frames
    /// that allocated in both runs, the larger of the two).</summary>
    public long Bytes { get; private set; }

    private FrameAllocations(GameHarness game, int frames)
    {
        // Everything the report needs is made before the first measured frame.
        var texts = game.Scene.FindComponents<Text>().ToArray();
        var versions = Array.ConvertAll(texts, t => t.ContentVersion);
        var perFrame = new long[frames];
        var times = new double[frames];
        int gen0 = GC.CollectionCount(0), gen2 = GC.CollectionCount(2);

        for (int f = 0; f < frames; f++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Frame();
            perFrame[f] = GC.GetAllocatedBytesForCurrentThread() - before;
            times[f] = game.Time;
        }

        _perFrame = perFrame;
        Bytes = perFrame.Sum();
        if (Bytes == 0) return;
        _report.Append($"{frames} frames allocated {Bytes} bytes:");
        for (int f = 0; f < frames; f++)
            if (perFrame[f] != 0) _report.Append($" frame {f + 1} (t={times[f]:F3} s) {perFrame[f]};");
        _report.Append($" collections meanwhile: gen0 {GC.CollectionCount(0) - gen0}, gen2 {GC.CollectionCount(2) - gen2};");
        _report.Append(" labels given other characters:");
        int changed = 0;
        for (int i = 0; i < texts.Length; i++)
            if (texts[i].ContentVersion != versions[i])
            {
                _report.Append($" {texts[i].GameObject.Name} \"{texts[i].Content}\"");
                changed++;
            }
        if (changed == 0) _report.Append(" none");
    }

    /// <summary>
    /// Builds the game with <paramref name="setUp"/> (which brings it to where the frames are measured) and runs that
    /// many frames; if they allocated, builds and runs the same game once more. Only frames that allocated in both
    /// runs count; the report gives both runs. <paramref name="after"/> looks at each game once its frames ran.
    /// </summary>
    public static FrameAllocations MeasureTwice(Func<GameHarness> setUp, int frames, Action<GameHarness>? after = null)
    {
        FrameAllocations Run()
        {
            using var game = setUp();
            var measured = new FrameAllocations(game, frames);
            after?.Invoke(game);
            return measured;
        }

        var first = Run();
        if (first.Bytes == 0) return first;
        var again = Run();
        long both = 0;
        for (int f = 0; f < frames; f++)
            if (first._perFrame[f] != 0 && again._perFrame[f] != 0)
                both += Math.Max(first._perFrame[f], again._perFrame[f]);
        var report = $"first run: {first._report}\nthe same game again: {again}";
        first.Bytes = both;
        first._report.Clear().Append(both == 0
            ? "no frame allocated in both runs (" + report + ")"
            : $"{both} bytes in frames that allocated in both runs; " + report);
        return first;
    }

    public override string ToString() => _report.Length == 0 ? "no allocation" : _report.ToString();
}
