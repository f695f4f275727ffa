using System.Diagnostics;
using System.Globalization;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Flippers;
using Tossling.Records;
using Tossling.RunCycle;

namespace Tossling.Desktop;

/// <summary>
/// The window benchmark (<c>--bench</c>): frames of the start screen, then of a full board (21 slots, each with
/// its auto flipper running), drawn back to back at a fixed step of 1/75 s with seeded random numbers and an
/// empty in-memory settings store. For each it prints the wall time and the process's CPU time per frame (GL
/// driver threads included), the pixels filled per frame and the bytes allocated per frame; first, the time from
/// the process's start to its first drawn frame. Then, following the real clock at the game's frame cap, the CPU
/// time per second of wall time of the busy board, the start screen and the main menu, the busy board and the main
/// menu also as a window in the background (what a window left open costs), and with
/// <see cref="HostOptions.BenchMinutes"/> the busy board's working set minute by minute.
/// </summary>
public sealed class HostBench
{
    public const int WarmFrames = 450;
    public const int MeasuredFrames = 300;
    /// <summary>After the busy board's figures, every <see cref="CheckEvery"/>th of this many frames is drawn
    /// again whole and compared with the kept frame.</summary>
    public const int CheckFrames = 60, CheckEvery = 6;
    /// <summary>The main menu's frames checked the same way (its pattern steps every few frames).</summary>
    public const int MenuCheckFrames = 120;
    private const int MenuCheckPhase = 5;
    private const double FrameStep = 1.0 / 75.0;
    /// <summary>Wall seconds each screen runs at the frame cap before it is measured, and measured.</summary>
    public const double CapSettle = 2, CapMeasured = 10;

    private readonly TextWriter _out;
    private int _phase;
    private long _phaseStart;
    private long _wallStart;
    private TimeSpan _cpuStart;
    private long _threadBytesStart, _allBytesStart;
    private double _pixels;
    private long _lastBytes;
    private int _allocatingFrames;

    private readonly HostOptions _options;
    private readonly int _minutes;

    private HostBench(TextWriter output, HostOptions options)
    {
        _out = output;
        _options = options;
        _minutes = options.BenchMinutes;
    }

    /// <summary>Sets the options up for the benchmark: it runs from the host's frames and quits when done.</summary>
    public static void Configure(HostOptions options, TextWriter output)
    {
        var bench = new HostBench(output, options);
        var store = new MemorySaveStore();
        // A late board: 21 slots, a side chosen, the update notice read, the window kept at the host's size.
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        store.SetInt(SaveKeys.SavedNumberOfAutoFlips.Name, 21);
        store.SetInt(SaveKeys.SavedChoseHeads.Name, 1);
        store.SetFloat(SaveKeys.SavedCoinsPerFlipAmount.Name, 1f);
        store.SetInt(SaveKeys.SavedUpdate1point2.Name, 1);
        store.SetInt(SaveKeys.WindowedOrFullscreen.Name, 2);
        options.Store ??= store;
        // The game scene itself, not the main menu the game opens on.
        options.Scene ??= Tossling.GameScenes.Game;
        options.Seed ??= 1;
        options.FixedStep = FrameStep;
        options.Unpaced = true;
        options.Width ??= 1920;
        options.Height ??= 1080;
        // The benchmark says when it is done: the screenshot is saved in the frame after the checks, outside the figures.
        options.Frames = null;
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
            // The measuring's own set-up first, so that the bytes counted are the frames' alone.
            if (host.Renderer is { } r)
            {
                r.ProfileFill = true;
                r.ClearFillProfile(host.Engine.CurrentScene?.DrawOrder.Length ?? 0);
            }
            _pixels = 0;
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wallStart = Stopwatch.GetTimestamp();
            _threadBytesStart = _lastBytes = GC.GetAllocatedBytesForCurrentThread();
            _allocatingFrames = 0;
            _allBytesStart = GC.GetTotalAllocatedBytes(precise: true);
            return;
        }
        if (_phase == 2)
        {
            if (CheckKeptFrame(host, local, CheckFrames, "bench kept frames:")) StartCapPhases(host);
            return;
        }
        if (_phase == MenuCheckPhase)
        {
            if (CheckKeptFrame(host, local, MenuCheckFrames, "bench kept frames of the main menu:")) host.EngineServices.Display.QuitRequested = true;
            return;
        }
        if (_phase >= 3)
        {
            AtCap(host);
            return;
        }
        if (local <= WarmFrames) return;
        _pixels += host.ScreensFilled;
        var now = GC.GetAllocatedBytesForCurrentThread();
        if (now != _lastBytes) _allocatingFrames++;
        _lastBytes = now;
        if (local < WarmFrames + MeasuredFrames) return;
        var threadBytes = GC.GetAllocatedBytesForCurrentThread() - _threadBytesStart;
        var allBytes = GC.GetTotalAllocatedBytes(precise: true) - _allBytesStart;
        var wall = (Stopwatch.GetTimestamp() - _wallStart) / (double)Stopwatch.Frequency;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _cpuStart).TotalSeconds;
        var n = (double)MeasuredFrames;
        var name = _phase == 0 ? "start screen" : "busy board, 21 auto flippers";
        _out.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "bench {0}: {1} frames at {2}x{3}: {4:F2} ms per frame, CPU {5:F2} ms per frame, {6:F2} canvases filled per frame, {7:F0} B allocated per frame ({8:F0} B on all threads; {12} of the frames allocated), working set {9:F0} MiB (managed heap {10:F0} MiB, {11:F0} MiB committed)",
            name, MeasuredFrames, host.Letterbox.WindowWidth, host.Letterbox.WindowHeight, wall / n * 1000, cpu / n * 1000, _pixels / n, threadBytes / n, allBytes / n,
            Environment.WorkingSet / 1048576.0, GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0,
            _allocatingFrames));
        WriteTopFills(host, n);
        if (_phase++ == 0) FillBoard(host);
        _phaseStart = f;
    }

    /// <summary>The objects that filled the most, in canvases per frame: where a lower fill would come from.</summary>
    private void WriteTopFills(DesktopHost host, double frames)
    {
        if (host.Renderer is not { } r || host.Engine.CurrentScene is not { } scene) return;
        r.ProfileFill = false;
        var canvas = (double)r.CanvasPixels * frames;
        var order = scene.DrawOrder;
        var top = r.FillByObject.OrderByDescending(kv => kv.Value).Take(Environment.GetEnvironmentVariable("TOSSLING_BENCH_TOP") is { } t ? int.Parse(t, CultureInfo.InvariantCulture) : 12)
            .Select(kv => string.Format(CultureInfo.InvariantCulture, "{0} {1:F2}",
                kv.Key < 0 ? "(canvas background)" : PathOf(order[kv.Key]), kv.Value / canvas));
        double texts = 0, rest = 0;
        foreach (var (index, filled) in r.FillByObject)
            if (index >= 0 && order[index].GetComponent<Text>() is not null) texts += filled; else rest += filled;
        _out.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench   texts {0:F2}, pictures {1:F2}; most filled: ", texts / canvas, rest / canvas)
            + string.Join(", ", top));
    }

    private int _checked, _matched, _worstPixels, _worstLevels;

    /// <summary>Draws the frame just drawn from the kept texture again whole, and compares the two: a pixel left
    /// behind by a change that was missed would differ by far more than the one level of rounding that drawing
    /// into a texture may give.</summary>
    private bool CheckKeptFrame(DesktopHost host, long local, int frames, string label)
    {
        if (host.Renderer is not { } r) return true;
        if (local > frames) return local == frames + 1;
        if (local % CheckEvery == 0 && r.LastFrameRetained)
        {
            var kept = host.CaptureFrame();
            r.Retained = false;
            r.Draw(host.Engine.CurrentScene, host.Letterbox, host.Engine.Pointer.Position);
            r.Retained = true;
            var whole = host.CaptureFrame();
            int off = 0, levels = 0;
            for (var i = 0; i < kept.Length; i++)
            {
                var d = Math.Max(Math.Abs(kept[i].R - whole[i].R), Math.Max(Math.Abs(kept[i].G - whole[i].G), Math.Abs(kept[i].B - whole[i].B)));
                if (d > 1) off++;
                levels = Math.Max(levels, d);
            }
            _checked++;
            if (off == 0) _matched++;
            _worstPixels = Math.Max(_worstPixels, off);
            _worstLevels = Math.Max(_worstLevels, levels);
        }
        if (local != frames) return false;
        if (_checked == 0)
        {
            _out.WriteLine(label + " none, every frame was drawn whole");
            return false;
        }
        _out.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{4} {0} of {1} checked match the same frame drawn whole (at most {2} pixels off by more than one level, {3} levels at most)",
            _matched, _checked, _worstPixels, _worstLevels, label));
        return false;
    }

    // ---- at the frame cap ----

    private int _capScreen;
    private long _capStart;
    private TimeSpan _capCpu;
    private long _capFrames, _capBytes, _capThreadBytes, _minuteBytes;
    private int _capAllocating;
    private bool _capMeasuring;
    private int _minutesSaid;

    /// <summary>What runs at the frame cap, in turn: its name, the scene it loads first (none: goes on with the one
    /// shown), and whether the window is taken as being in the background.</summary>
    private static readonly (string Name, string? Scene, bool Background)[] CapScreens =
    {
        ("busy board", null, false),
        ("busy board in the background", null, true),
        // The game scene anew opens on its start screen; the main menu is the game's first scene.
        ("start screen", Tossling.GameScenes.Game, false),
        ("main menu", Tossling.GameScenes.MainMenu, false),
        ("main menu in the background", null, true),
    };

    /// <summary>Takes the screenshot (the board's last frame of fixed steps), then lets the game follow the real
    /// clock at its own frame rate.</summary>
    private void StartCapPhases(DesktopHost host)
    {
        if (_options.ScreenshotPath is { } shot) host.TrySaveScreenshot(shot);
        // The checks' read-back frames (large arrays) are the benchmark's own garbage: gone before the working set is said.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _options.FixedStep = null;
        _options.Unpaced = false;
        _phase = 3;
        _capScreen = 0;
        StartCapScreen(host);
    }

    private void StartCapScreen(DesktopHost host)
    {
        var (_, scene, background) = CapScreens[_capScreen];
        if (scene is not null) host.Engine.LoadScene(scene);
        host.TakenAsBackground = background;
        _capStart = Stopwatch.GetTimestamp();
        _capMeasuring = false;
        _minutesSaid = 0;
    }

    private void AtCap(DesktopHost host)
    {
        var seconds = (Stopwatch.GetTimestamp() - _capStart) / (double)Stopwatch.Frequency;
        if (!_capMeasuring)
        {
            if (seconds < CapSettle) return;
            _capMeasuring = true;
            _capStart = Stopwatch.GetTimestamp();
            _capCpu = Process.GetCurrentProcess().TotalProcessorTime;
            _capFrames = host.FramesDrawn;
            _capBytes = _minuteBytes = GC.GetTotalAllocatedBytes(precise: true);
            _capThreadBytes = GC.GetAllocatedBytesForCurrentThread();
            _capAllocating = 0;
            return;
        }
        var threadBytes = GC.GetAllocatedBytesForCurrentThread();
        if (threadBytes != _capThreadBytes) _capAllocating++;
        _capThreadBytes = threadBytes;
        // The busy board runs on for the minutes asked, its working set said at each.
        var longRun = _capScreen == 0 && _minutes > 0;
        if (longRun && seconds >= 60 * (_minutesSaid + 1))
        {
            _minutesSaid++;
            // What the minute allocated (all threads): between collections it is fresh memory the working set takes.
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            _out.WriteLine(string.Format(CultureInfo.InvariantCulture, "bench busy board at the frame cap, {0} min: working set {1:F0} MiB (managed heap {2:F0} MiB, {6:F0} MiB committed, {7} collections, {8:F1} kB allocated in the minute), {3} glyph pages, {4}, balance {5}",
                _minutesSaid, Environment.WorkingSet / 1048576.0, GC.GetGCMemoryInfo().HeapSizeBytes / 1048576.0, host.Fonts.GlyphPages,
                host.Renderer?.CacheSizes, GlobalCoins.CoinCount, GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0, GC.CollectionCount(0),
                (allocated - _minuteBytes) / 1024.0));
            _minuteBytes = allocated;
        }
        if (seconds < (longRun ? 60 * _minutes : CapMeasured)) return;
        var bytes = GC.GetTotalAllocatedBytes(precise: true) - _capBytes;
        var cpu = (Process.GetCurrentProcess().TotalProcessorTime - _capCpu).TotalSeconds;
        var frames = host.FramesDrawn - _capFrames;
        _out.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "bench {0} at the frame cap ({1} fps asked{8}): {2:F1} frames per second, CPU {3:F3} s per second of wall time, {4:F0} B allocated per frame ({5} of {6} frames allocated), working set {7:F0} MiB, {9} pattern pictures drawn so far",
            CapScreens[_capScreen].Name, host.EngineServices.Display.TargetFrameRate, frames / seconds, cpu / seconds, bytes / (double)Math.Max(1, frames),
            _capAllocating, frames, Environment.WorkingSet / 1048576.0, CapScreens[_capScreen].Background ? $", {DesktopHost.BackgroundFrameRate} drawn" : "",
            host.Renderer?.PatternPicturesDrawn ?? 0));
        _capScreen++;
        if (_capScreen == CapScreens.Length)
        {
            // Last, the main menu (shown now) in fixed steps again, its whole canvas a scrolling pattern: the
            // frames kept are its steps, drawn into the back buffer (or copied there) in part.
            host.TakenAsBackground = false;
            _options.FixedStep = FrameStep;
            _options.Unpaced = true;
            _checked = _matched = _worstPixels = _worstLevels = 0;
            _phase = MenuCheckPhase;
            _phaseStart = host.FramesDrawn;
            return;
        }
        StartCapScreen(host);
    }

    private static string PathOf(GameObject o) => o.Parent is { } p ? PathOf(p) + "/" + o.Name : o.Name;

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
