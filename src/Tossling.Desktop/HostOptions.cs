using System.Globalization;
using Tossling.Engine;

namespace Tossling.Desktop;

/// <summary>How the host runs: everything has a default that plays the game; the command-line options are
/// for testing and screenshots.</summary>
public sealed class HostOptions
{
    public const string Usage =
        "usage: Tossling.Desktop [--size WxH] [--frames N] [--screenshot file.png] [--scene NAME] [--assets DIR] [--bench [--naive] [--bench-minutes N]]\n" +
        "  --size WxH            window size in pixels (default: fits the screen)\n" +
        "  --frames N            run N frames, then quit\n" +
        "  --screenshot FILE     save the Nth frame (10 unless --frames says) as a PNG, then quit\n" +
        "  --scene NAME          start in another registered scene\n" +
        "  --assets DIR          read fonts, sprites and sounds from DIR instead of the program's assets folder\n" +
        "  --bench               measure frames of the start screen and of a full busy board, print them, quit\n" +
        "  --naive               with --bench: draw every shown picture whole and blended, as a plain program would,\n" +
        "                        to compare with\n" +
        "  --bench-minutes N     with --bench: run the busy board at the frame cap for N minutes, saying its working set each minute";

    /// <summary>The scene to start; the game's first scene when null.</summary>
    public string? Scene { get; set; }
    public int? Width { get; set; }
    public int? Height { get; set; }

    /// <summary>Quit after this many frames.</summary>
    public int? Frames { get; set; }

    /// <summary>Save this frame (the last one) as a PNG.</summary>
    public string? ScreenshotPath { get; set; }

    public string AssetsFolder { get; set; } = DefaultAssetsFolder();

    // Whether --assets named the folder: a folder the command line names must be there, while the default one may
    // be missing (the game then draws and plays without its files).
    private bool _assetsGiven;

    /// <summary>The build switch: the phone variant when true.</summary>
    public bool PhoneBuild { get; set; } = BuildVariant.IsPhone;

    /// <summary>The settings store; the file store in the user's data folder when null.</summary>
    public ISaveStore? Store { get; set; }

    public IPlatform? Platform { get; set; }

    /// <summary>Scenes to register besides the game's (window tests register their own).</summary>
    public Action<SceneRegistry>? ExtraScenes { get; set; }

    /// <summary>Called after every drawn frame (window tests drive the host from it).</summary>
    public Action<DesktopHost>? AfterFrame { get; set; }

    public TextWriter Log { get; set; } = Console.Error;

    /// <summary>Measure the window's frames and print them (<see cref="HostBench"/>), then quit.</summary>
    public bool Bench { get; set; }

    /// <summary>Draw as a plain program would, for comparing: no culling under covers, no cutting around opaque
    /// pictures, everything blended (<c>--naive</c>, with <c>--bench</c>).</summary>
    public bool NaiveDraw { get; set; }

    /// <summary>Minutes the benchmark runs the busy board at the frame cap, saying its working set each minute
    /// (<c>--bench-minutes</c>); 0 measures it for a few seconds only.</summary>
    public int BenchMinutes { get; set; }

    /// <summary>Seed of the game's random numbers; a fresh random seed when null.</summary>
    public int? Seed { get; set; }

    /// <summary>Every host frame runs one engine frame of this many seconds instead of following the real clock.</summary>
    public double? FixedStep { get; set; }

    /// <summary>Draw frames back to back, without waiting for the target frame rate.</summary>
    public bool Unpaced { get; set; }

    /// <summary>Called before the first scene starts (set statics the start needs).</summary>
    public Action? BeforeStart { get; set; }

    /// <summary>What <see cref="DesktopHost.StartLoadingEarly"/> set going before the host was made, if anything.</summary>
    internal StartUpLoading? Loading { get; set; }

    /// <summary>The assets folder beside the program, or the repository's when run from a build folder without one.</summary>
    public static string DefaultAssetsFolder()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(candidate) && File.Exists(Path.Combine(dir.FullName, "Tossling.slnx"))) return candidate;
        }
        return beside;
    }

    /// <summary>The largest window side the host opens (graphics drivers refuse larger back buffers).</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// What is wrong with these options, in one line, or null: a scene no one registered, a size beyond
    /// <see cref="MaxSide"/> or the display (when its size is given), an assets folder given on the command line
    /// that does not exist, a screenshot that cannot be written (its folder included: none is made).
    /// Checked before the window opens, so a bad option never crashes the game or costs the quit save.
    /// </summary>
    public string? Problem(IEnumerable<string> scenes, (int Width, int Height)? display = null)
    {
        if (Scene is not null && !scenes.Contains(Scene, StringComparer.Ordinal))
            return $"there is no scene '{Scene}' (scenes: {string.Join(", ", scenes.Order(StringComparer.Ordinal))}).";
        if (NaiveDraw && !Bench) return "--naive only goes with --bench (it draws the way the benchmark compares with).";
        if (BenchMinutes > 0 && !Bench) return "--bench-minutes only goes with --bench.";
        if (Width is { } w && Height is { } h)
        {
            if (w > MaxSide || h > MaxSide) return $"--size {w}x{h} is larger than {MaxSide} pixels a side.";
            if (display is { } d && (w > d.Width || h > d.Height)) return $"--size {w}x{h} is larger than the display ({d.Width}x{d.Height}).";
        }
        if (_assetsGiven && !Directory.Exists(AssetsFolder)) return $"--assets {AssetsFolder}: there is no such folder.";
        return ScreenshotPath is null ? null : ScreenshotProblem(ScreenshotPath);
    }

    private static string? ScreenshotProblem(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return $"--screenshot {path} is a folder, not a file.";
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir)) return $"--screenshot {path} cannot be written (there is no folder {dir}).";
            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"--screenshot {path} cannot be written ({e.Message}).";
        }
    }

    /// <summary>Reads the command line; an error names the bad option.</summary>
    public static HostOptions Parse(IReadOnlyList<string> args)
    {
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string Value() => i + 1 < args.Count ? args[++i] : throw new ArgumentException($"{a} needs a value.");
            switch (a)
            {
                case "--size":
                    var v = Value();
                    var parts = v.Split('x', 'X');
                    if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) ||
                        !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) || w < 1 || h < 1)
                        throw new ArgumentException($"--size wants WIDTHxHEIGHT, not '{v}'.");
                    o.Width = w;
                    o.Height = h;
                    break;
                case "--frames":
                    var f = Value();
                    if (!int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n < 1)
                        throw new ArgumentException($"--frames wants a positive whole number, not '{f}'.");
                    o.Frames = n;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Value();
                    break;
                case "--scene":
                    o.Scene = Value();
                    break;
                case "--assets":
                    o.AssetsFolder = Value();
                    o._assetsGiven = true;
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--naive":
                    o.NaiveDraw = true;
                    break;
                case "--bench-minutes":
                    var m = Value();
                    if (!int.TryParse(m, NumberStyles.None, CultureInfo.InvariantCulture, out var minutes) || minutes < 1)
                        throw new ArgumentException($"--bench-minutes wants a positive whole number, not '{m}'.");
                    o.BenchMinutes = minutes;
                    break;
                case "-h":
                case "--help":
                    throw new ArgumentException("");
                default:
                    throw new ArgumentException($"unknown option '{a}'.");
            }
        }
        if (o.ScreenshotPath is not null) o.Frames ??= 10;
        return o;
    }
}

/// <summary>The variant this program was built as (`-p:PhoneBuild=true` builds the phone variant).</summary>
public static class BuildVariant
{
#if PHONE_BUILD
    public const bool IsPhone = true;
#else
    public const bool IsPhone = false;
#endif
}
