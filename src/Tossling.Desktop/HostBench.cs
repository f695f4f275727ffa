using System.Diagnostics;
using System.Globalization;
using Tossling.Engine;

namespace Tossling.Desktop;

/// <summary>
/// The window benchmark (<c>--bench</c>): frames of the start screen, then of a full board (21 slots, each with
/// its auto flipper running), drawn back to back at a fixed step of 1/75 s with seeded random numbers and an
/// empty in-memory settings store. For each it prints the wall time and the process's CPU time per frame (GL
/// driver threads included), the pixels filled per frame and the bytes allocated per frame; first, the time from
/// the process's start to its first drawn frame.
/// </summary>
public sealed class HostBench
{
    public const int WarmFrames = 60;
    public const int MeasuredFrames = 300;
    private const double FrameStep = 1.0 / 75.0;

    private readonly TextWriter _out;
    private int _phase;
    private long _phaseStart;
    private long _wallStart;
    private TimeSpan _cpuStart;
    private long _threadBytesStart, _allBytesStart;
    private double _pixels;

    private HostBench(TextWriter output) => _out = output;

    /// <summary>Sets the options up for the benchmark: it runs from the host's frames and quits when done.</summary>
    public static void Configure(HostOptions options, TextWriter output)
    {
        var bench = new HostBench(output);
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        options.Store ??= store;
        // The game scene itself, not the main menu the game opens on.
        options.Scene ??= Tossling.GameScenes.Game;
        options.Seed ??= 1;
        options.FixedStep = FrameStep;
        options.Unpaced = true;
        options.Width ??= 1920;
        options.Height ??= 1080;
        // One frame more than measured: a screenshot is saved in it, outside the figures.
        options.Frames = 2 * (WarmFrames + MeasuredFrames) + 1;
        options.BeforeStart = () =>
        {
            EnterText.choseHeads = 1;
            GlobalCoinMaker.coinsPerFlipUpgrades = 21;
        };
        var after = options.AfterFrame;
        options.AfterFrame = host =>
        {
            bench.Step(host);
            after?.Invoke(host);
        };
    }

    private void Step(DesktopHost host)
    {
        var f = host.FramesDrawn;
        if (f == 1)
        {
            var startUp = DateTime.Now - Process.GetCurrentProcess().StartTime;
            _out.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench start-up: first frame drawn {0:F0} ms after the process started, working set {1:F0} MiB",
                startUp.TotalMilliseconds, Environment.WorkingSet / 1048576.0));
        }
        var local = f - _phaseStart;
        if (local == WarmFrames)
        {
            _wallStart = Stopwatch.GetTimestamp();
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _threadBytesStart = GC.GetAllocatedBytesForCurrentThread();
            _allBytesStart = GC.GetTotalAllocatedBytes(precise: true);
            _pixels = 0;
            return;
        }
        if (local <= WarmFrames || _phase > 1) return;
        _pixels += host.ScreensFilled;
        if (local < WarmFrames + MeasuredFrames) return;
        var wall = (Stopwatch.GetTimestamp() - _wallStart) / (double)Stopwatch.Frequency;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalSeconds;
        var threadBytes = GC.GetAllocatedBytesForCurrentThread() - _threadBytesStart;
        var allBytes = GC.GetTotalAllocatedBytes(precise: true) - _allBytesStart;
        var n = (double)MeasuredFrames;
        var name = _phase == 0 ? "start screen" : "busy board, 21 auto flippers";
        _out.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "bench {0}: {1} frames at {2}x{3}: {4:F2} ms per frame, CPU {5:F2} ms per frame, {6:F2} canvases filled per frame, {7:F0} B allocated per frame ({8:F0} B on all threads), working set {9:F0} MiB",
            name, MeasuredFrames, host.Letterbox.WindowWidth, host.Letterbox.WindowHeight, wall / n * 1000, cpu / n * 1000, _pixels / n, threadBytes / n, allBytes / n,
            Environment.WorkingSet / 1048576.0));
        if (_phase++ == 0) FillBoard(host);
        _phaseStart = f;
    }

    /// <summary>Passes the start screen and starts every slot's auto flipper, then runs the game on (without
    /// drawing) until each flipper is mid-cycle.</summary>
    private static void FillBoard(DesktopHost host)
    {
        var engine = host.Engine;
        engine.CurrentScene!.Find("startGameButton").RequireComponent<Button>().OnClick.Invoke();
        RunFor(engine, 1);
        for (var slot = 1; slot <= 21; slot++) RunFlags.Auto.Set(slot, 1);
        RunFor(engine, 10);
    }

    private static void RunFor(GameEngine engine, double seconds)
    {
        for (var t = 0.0; t < seconds; t += FrameStep) engine.Frame(FrameStep);
    }
}
