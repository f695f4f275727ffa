using System.Text;
using Tossling.Engine;

namespace Tossling.Testing;

/// <summary>
/// What a run of frames allocated on the calling thread (where the game runs), frame by frame. The count is as
/// strict as one measurement around all the frames; when it is not zero, <see cref="ToString"/> says which frames
/// allocated, at what game time, whether a collection ran meanwhile and which labels got other characters, so a
/// failure tells a text formatted again from an allocation outside the game's code.
/// </summary>
public sealed class FrameAllocations
{
    private readonly StringBuilder _report = new();

    /// <summary>Bytes allocated on this thread over all the frames.</summary>
    public long Bytes { get; }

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

    /// <summary>Runs that many frames and notes what each allocated on this thread.</summary>
    public static FrameAllocations Measure(GameHarness game, int frames) => new(game, frames);

    public override string ToString() => Bytes == 0 ? "no allocation" : _report.ToString();
}
