using System.Diagnostics;
using System.Globalization;
using Tossling.Engine;
using Tossling.Records;
using Xunit.Abstractions;

namespace Tossling.Desktop.Tests;

/// <summary>
/// The full-screen switch of the main menu, clicked three times with real pointer events in the game's own
/// window, on a virtual screen of its own (1920 × 1080), bare and with a window manager: after each click the
/// screen shows the whole canvas letterboxed into the window's real size, and leaving full screen gives a window
/// that fits on the screen.
/// </summary>
public class FullScreenWindowTests
{
    private readonly ITestOutputHelper _out;

    public FullScreenWindowTests(ITestOutputHelper output) => _out = output;

    private const int ScreenW = 1920, ScreenH = 1080;

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    private static bool Required => Environment.GetEnvironmentVariable("TOSSLING_REQUIRE_WINDOW") == "1";

    private static void SkipUnless(bool condition, string reason)
    {
        if (condition) return;
        if (Required) throw new InvalidOperationException($"The full-screen test is required here but cannot run: {reason}");
        Skip.If(true, reason);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Toggling_full_screen_three_times_always_shows_the_whole_canvas(bool windowManager)
    {
        SkipUnlessScreenTools();
        if (windowManager) SkipUnless(OnPath("openbox"), "openbox is not installed");

        var display = FreeDisplay();
        var processes = new List<Process>();
        var data = HostProcessTests.TempDir();
        try
        {
            processes.Add(StartScreen(display));
            if (windowManager) processes.Add(Run("openbox", display, null));
            processes.Add(StartGame(display, data, "Demo1"));
            string window = "";
            // The menu is drawn once its settings button is where the window's letterbox puts it.
            Until(() => (window = Tool(display, "search", "--name", "^Tossling$").Split('\n')[0].Trim()) != "" &&
                Looks(display, window, (-200, -100), Blue), "the main menu was not drawn");
            Click(display, window, 0, -120);     // Settings
            Until(() => Looks(display, window, (-420, -400), Panel), "the settings panel did not open");
            for (var toggle = 1; toggle <= 3; toggle++)
            {
                var before = Geometry(display, window);
                Click(display, window, -20, -120);
                var full = toggle % 2 == 1;
                Until(() => Geometry(display, window) != before, $"the window did not change at click {toggle}");
                Until(() => WholeCanvas(display, window), $"the canvas is not whole in the window after click {toggle}");
                var (x, y, w, h) = Geometry(display, window);
                _out.WriteLine($"click {toggle}: window at {x},{y} {w}x{h}");
                if (full) Assert.Equal((0, 0, ScreenW, ScreenH), (x, y, w, h));
                else
                {
                    Assert.True(x >= 0 && y >= 0 && x + w <= ScreenW && y + h <= ScreenH, $"the window {x},{y} {w}x{h} leaves the screen");
                    Assert.True(w < ScreenW && h < ScreenH, "leaving full screen kept a window as large as the screen");
                }
            }
            var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", $"full-screen-{(windowManager ? "openbox" : "bare")}.png");
            Directory.CreateDirectory(Path.GetDirectoryName(shot)!);
            Tool(display, "__import", shot);
            _out.WriteLine($"screenshot: {shot}");
        }
        finally
        {
            StopAll(processes, data);
        }
    }

    /// <summary>A game kept in full screen opens its game scene straight into full screen: the start screen is
    /// drawn at the screen's size (its corners lit), not left at the window's first size in a corner of the screen.</summary>
    [SkippableFact]
    public void A_game_kept_in_full_screen_shows_its_start_screen_over_the_whole_screen()
    {
        SkipUnlessScreenTools();
        var display = FreeDisplay();
        var processes = new List<Process>();
        var data = HostProcessTests.TempDir();
        try
        {
            var store = new FileSaveStore(data);
            store.SetInt(SaveKeys.WindowedOrFullscreen.Name, 1);
            Assert.True(store.Save());
            processes.Add(StartScreen(display));
            processes.Add(StartGame(display, data, "Game"));
            string window = "";
            Until(() => (window = Tool(display, "search", "--name", "^Tossling$").Split('\n')[0].Trim()) != "" &&
                Geometry(display, window) == (0, 0, ScreenW, ScreenH), "the game did not go full screen");
            // The start screen's Start button, and its background in the screen's four corners.
            var corners = new (float, float)[] { (-940, 520), (940, 520), (940, -520), (-940, -520) };
            Until(() =>
            {
                var shot = Screenshot(display);
                var g = Geometry(display, window);
                return Pixel(shot, g, (0, -256)) is var start && start.B > 110 && start.B > start.R + 60 &&
                    corners.All(p => Pixel(shot, g, p) is var c && c.R + c.G + c.B > 60);
            }, "the start screen was not drawn over the whole screen");
        }
        finally
        {
            StopAll(processes, data);
        }
    }

    private static readonly Func<(int R, int G, int B), bool> Blue = c => c.B > 150 && c.R < 140;
    private static readonly Func<(int R, int G, int B), bool> Panel = c => c.R < 20 && c.G < 45 && c.B < 55 && c.B > c.R;
    private static readonly Func<(int R, int G, int B), bool> Background = c => c.R < 40 && c.G is > 35 and < 90 && c.B > c.G;

    /// <summary>The settings panel's corners and the canvas's own corners, where the letterbox of the window's
    /// real size puts them.</summary>
    private static bool WholeCanvas(string display, string window)
    {
        var points = new (float, float)[] { (-420, -400), (420, -400), (420, 170), (-420, 170) };
        var corners = new (float, float)[] { (-940, 520), (940, 520), (940, -520), (-940, -520) };
        var shot = Screenshot(display);
        var g = Geometry(display, window);
        return points.All(p => Panel(Pixel(shot, g, p))) && corners.All(p => Background(Pixel(shot, g, p)));
    }

    private static bool Looks(string display, string window, (float, float) canvas, Func<(int, int, int), bool> test) =>
        test(Pixel(Screenshot(display), Geometry(display, window), canvas));

    private static (int X, int Y) ToScreen((int X, int Y, int W, int H) g, (float X, float Y) canvas)
    {
        var s = Math.Min(g.W / 1920f, g.H / 1080f);
        return ((int)(g.X + g.W / 2f + canvas.X * s), (int)(g.Y + g.H / 2f - canvas.Y * s));
    }

    private static void Click(string display, string window, float x, float y)
    {
        var (sx, sy) = ToScreen(Geometry(display, window), (x, y));
        Tool(display, "mousemove", "--sync", sx.ToString(CultureInfo.InvariantCulture), sy.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>The window's client area on the screen (xwininfo's absolute corner: xdotool's is off by the frame
    /// under some window managers).</summary>
    private static (int X, int Y, int W, int H) Geometry(string display, string window)
    {
        var text = Tool(display, "__xwininfo", "-id", window);
        int Value(string name) => int.Parse(text.Split('\n').Select(l => l.Trim()).First(l => l.StartsWith(name + ":", StringComparison.Ordinal))[(name.Length + 1)..].Trim(), CultureInfo.InvariantCulture);
        return (Value("Absolute upper-left X"), Value("Absolute upper-left Y"), Value("Width"), Value("Height"));
    }

    private static byte[] Screenshot(string display)
    {
        var file = Path.Combine(Path.GetTempPath(), $"tossling-fs-{Environment.ProcessId}.rgb");
        Tool(display, "__import", "-depth", "8", "rgb:" + file);
        return File.ReadAllBytes(file);
    }

    private static (int R, int G, int B) Pixel(byte[] rgb, (int X, int Y, int W, int H) g, (float X, float Y) canvas)
    {
        var (x, y) = ToScreen(g, canvas);
        if (x < 0 || y < 0 || x >= ScreenW || y >= ScreenH || rgb.Length < ScreenW * ScreenH * 3) return (-1, -1, -1);
        var i = (y * ScreenW + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    /// <summary>Waits for a condition of the screen the game draws, for a while at most (a window that is still
    /// being made, or already gone, counts as not yet).</summary>
    private static void Until(Func<bool> condition, string failure)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            Exception? last = null;
            try { if (condition()) return; }
            catch (Exception e) when (e is InvalidOperationException or FormatException) { last = e; }
            if (clock.Elapsed > TimeSpan.FromSeconds(30)) throw new Xunit.Sdk.XunitException(failure + (last is null ? "" : $" ({last.Message})"));
            Thread.Sleep(100);
        }
    }

    private static void SkipUnlessScreenTools()
    {
        SkipUnless(OperatingSystem.IsLinux(), "the full-screen test runs on its own X server");
        foreach (var tool in new[] { "Xvfb", "xdotool", "xwininfo", "import" })
            SkipUnless(OnPath(tool), $"{tool} is not installed");
    }

    /// <summary>A virtual screen of its own, up once its socket is there.</summary>
    private static Process StartScreen(string display)
    {
        var xvfb = Run("Xvfb", display, null, display, "-screen", "0", $"{ScreenW}x{ScreenH}x24", "-nolisten", "tcp");
        Until(() => File.Exists($"/tmp/.X11-unix/X{display[1..]}"), "the X server did not start");
        return xvfb;
    }

    private static Process StartGame(string display, string data, string scene) =>
        Run(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", display, data,
            Path.Combine(AppContext.BaseDirectory, "Tossling.Desktop.dll"), "--scene", scene);

    /// <summary>Stops the processes started, the last first, and removes the game's data folder.</summary>
    private static void StopAll(List<Process> processes, string data)
    {
        for (var i = processes.Count - 1; i >= 0; i--)
        {
            try { if (!processes[i].HasExited) { processes[i].Kill(); processes[i].WaitForExit(5000); } } catch (InvalidOperationException) { }
            processes[i].Dispose();
        }
        try { Directory.Delete(data, true); } catch (IOException) { }
    }

    private static string FreeDisplay()
    {
        for (var n = 50 + Environment.ProcessId % 200; ; n++)
            if (!File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock")) return ":" + n;
    }

    private static Process Run(string program, string display, string? data, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        if (data is not null)
        {
            info.Environment["TOSSLING_DATA_DIR"] = data;
            info.Environment["ALSOFT_DRIVERS"] = "null";
        }
        var p = Process.Start(info)!;
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>Runs xdotool (or, for "__import", ImageMagick's import of the whole screen, for "__xwininfo", xwininfo) on the display.</summary>
    private static string Tool(string display, params string[] args)
    {
        var import = args[0] == "__import";
        var program = import ? "import" : args[0] == "__xwininfo" ? "xwininfo" : "xdotool";
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (import) { info.ArgumentList.Add("-window"); info.ArgumentList.Add("root"); }
        foreach (var a in program == "xdotool" ? args : args.Skip(1)) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output;
    }
}
