using System.Diagnostics;
using System.Numerics;
using Tossling.Desktop;
using Tossling.Engine;
using Xunit.Abstractions;

namespace Tossling.Desktop.Tests;

/// <summary>
/// The real host in a real window (under Xvfb on Linux with Mesa's software GL), driven by real X pointer
/// events from xdotool: they go through SDL, the host's letterbox mapping and the engine's hit-testing.
/// Skipped, with the reason, where there is no display; TOSSLING_REQUIRE_WINDOW=1 (set by CI) makes a missing
/// display a failure instead.
/// </summary>
public class WindowTests
{
    private const string SceneName = "WindowTest";
    private readonly ITestOutputHelper _out;

    public WindowTests(ITestOutputHelper output) => _out = output;

    private sealed class Probe
    {
        public int Clicks, Enters, Escapes;
        public readonly List<string> Lifecycle = new();
    }

    /// <summary>Writes down the application callbacks it hears.</summary>
    private sealed class LifecycleProbe : Component
    {
        public Probe Probe = null!;
        protected override void OnApplicationFocus(bool focused) => Probe.Lifecycle.Add(focused ? "focus" : "blur");
        protected override void OnApplicationPause(bool paused) => Probe.Lifecycle.Add(paused ? "pause" : "resume");
        protected override void OnApplicationQuit() => Probe.Lifecycle.Add("quit");

        protected override void Update()
        {
            if (Input.GetKeyDown(Key.Escape)) Probe.Escapes++;
        }
    }

    private static bool Required => Environment.GetEnvironmentVariable("TOSSLING_REQUIRE_WINDOW") == "1";

    private static void SkipUnless(bool condition, string reason)
    {
        if (condition) return;
        if (Required) throw new InvalidOperationException($"The window test is required here but cannot run: {reason}");
        Skip.If(true, reason);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    [SkippableFact]
    public void A_real_click_reaches_the_button_at_a_steady_frame_rate_and_the_frame_is_saved()
    {
        SkipUnless(OperatingSystem.IsLinux(), "the window test drives the pointer with xdotool, on Linux");
        SkipUnless(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); run it under xvfb-run");
        SkipUnless(OnPath("xdotool"), "xdotool is not installed");

        var probe = new Probe();
        var assets = MakeAssets();
        var shot = Path.Combine(AppContext.BaseDirectory, "screenshots", "window-test.png");
        if (File.Exists(shot)) File.Delete(shot);
        var log = new StringWriter();
        var store = new MemorySaveStore();
        var driver = new Driver(probe, shot);
        var options = new HostOptions
        {
            Scene = SceneName,
            Width = 1024,
            Height = 640,          // 16:10, so the canvas is letterboxed with bars above and below
            AssetsFolder = assets,
            Store = store,
            Platform = new NoPlatform(),
            ExtraScenes = r => r.Register(SceneName, s => BuildScene(s, probe)),
            AfterFrame = driver.Step,
            Log = log,
        };

        DesktopHost host;
        try
        {
            host = new DesktopHost(options);
        }
        catch (Exception e)
        {
            SkipUnless(false, $"no window could be opened: {e.GetType().Name}: {e.Message}");
            return;
        }
        using (host)
        {
            try
            {
                host.Run();
            }
            catch (Exception e) when (host.FramesDrawn == 0 && IsGraphicsStartFailure(e))
            {
                SkipUnless(false, $"no OpenGL device: {e.GetType().Name}: {e.Message}");
            }
            _out.WriteLine($"host log:\n{log}");
            _out.WriteLine($"audio: {host.AudioBackendName} {host.AudioFallbackReason}; mouse from {(host.MouseFromEvents ? "SDL events" : "polling")}; {host.Atlas.Count} sprites on {host.Atlas.PageCount} atlas pages; fonts: {string.Join(", ", host.Fonts.Names)}");
            _out.WriteLine($"frames {host.FramesDrawn}, {driver.FrameRate:F1} fps measured, {driver.AllocatedPerFrame:F0} bytes allocated per frame once warm, game clock {driver.ClockLag * 1000:F1} ms behind the real one, {driver.DrawCalls} draw calls in the last frame");
            _out.WriteLine($"lifecycle: {string.Join(" ", probe.Lifecycle)}");
            _out.WriteLine($"screenshot: {shot}");
            Console.WriteLine($"window test screenshot: {shot}");

            Assert.Null(driver.Failure);
            Assert.True(driver.Done, "the driver did not finish");
            // The pointer moved onto the button (enter) and one press and release clicked it once; it came onto the
            // button again later, with the dropdown's list open, and that click only closed the list.
            Assert.Equal(2, probe.Enters);
            Assert.Equal(1, probe.Clicks);
            // A click opened the dropdown and one on its last option picked it; a press on the slider's track at a
            // fifth put the handle there, and the drag (wandering off the track's height) took it to four fifths.
            Assert.Equal(4, driver.Picked);
            Assert.Equal(0.2f, driver.SliderPressed, 0.02f);
            Assert.Equal(0.8f, driver.SliderDragged, 0.02f);
            Assert.Equal(1, driver.ClicksAfterOutside);
            // 75 fps is the default target: paced near it, never racing far above it.
            Assert.InRange(driver.FrameRate, 20, 90);
            Assert.InRange(driver.AllocatedPerFrame, 0, 256);
            // Game time kept up with real time through the stalled frame (less than a frame behind).
            Assert.InRange(driver.ClockLag, -0.001, 0.05);
            // Focus moved away and back (to the root window and again to ours): the components heard it, and
            // quitting ran the quit lifecycle once, which saved the settings store.
            Assert.Equal("blur pause focus resume quit", string.Join(" ", probe.Lifecycle));
            Assert.Equal(1, store.FlushCount);
            if (Environment.GetEnvironmentVariable("ALSOFT_DRIVERS") == "null")
            {
                // A silent OpenAL device still runs the real sound path: the looping source plays.
                Assert.Equal("MonoGame", host.AudioBackendName);
                Assert.True(driver.MusicWasPlaying);
                // A coin's flip plays a one-shot every few frames of a busy board: they reuse what they play on.
                Assert.Equal(0, driver.OneShotBytes);
                Assert.NotNull(host.Audio!.Clip("beep"));
                // An Ogg Vorbis clip is decoded whole, and every clip the game ships loads too.
                Assert.InRange(host.Audio.Clip("tone")!.Duration.TotalSeconds, 0.29, 0.31);
                foreach (var file in Directory.GetFiles(Path.Combine(assets, "sounds")))
                {
                    var name = Path.GetFileNameWithoutExtension(file);
                    Assert.True(host.Audio.Clip(name) is not null, $"clip '{name}' does not load");
                }
                Assert.DoesNotContain("audio:", log.ToString());
            }
            // What was drawn where: bars above the canvas; the coin sprite from the atlas, kept round inside its
            // wider rectangle, with its transparent corners showing what lies behind.
            static bool Gold(Microsoft.Xna.Framework.Color c) => c.R > 180 && c.G > 120 && c.B < 120;
            Assert.Equal(Microsoft.Xna.Framework.Color.Black, driver.Frame[5 * driver.Box.WindowWidth + 10]);
            Assert.True(Gold(driver.At(380, -150)), $"coin centre is {driver.At(380, -150)}");
            Assert.False(Gold(driver.At(380 - 135, -150)), "the coin was stretched over its rectangle");
            Assert.False(Gold(driver.At(380 - 80, -150 + 80)), "the coin's transparent corner was drawn");
            // Keys reach the input service; the display service knows the window and the screen's modes, and a
            // resolution the game sets is applied to the window.
            Assert.Equal(1, probe.Escapes);
            Assert.Equal((1024, 640), driver.ScreenBefore);
            Assert.Equal((800, 450), driver.ScreenAfter);
            Assert.NotEmpty(host.EngineServices.Display.Resolutions);
            Assert.DoesNotContain("cursor:", log.ToString());
            Assert.DoesNotContain("error", log.ToString());
            Assert.True(File.Exists(shot));
            Assert.True(new FileInfo(shot).Length > 10_000);
        }
    }

    /// <summary>Mesa's software GL fills pixels with the threads the game asks for, unless the player's environment
    /// names a number (theirs holds). Counted among the running game's threads, where the driver names them.</summary>
    [SkippableFact]
    public async Task The_software_GL_gets_the_rasterizer_threads_asked_for_unless_the_player_gave_a_number()
    {
        SkipUnless(OperatingSystem.IsLinux(), "the driver's threads are counted in /proc, on Linux");
        SkipUnless(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); run it under xvfb-run");
        var given = await RasterizerThreadsOfAGame("3");
        SkipUnless(given > 0, "the GL under the window is not Mesa's llvmpipe (no thread of it named)");
        Assert.Equal(3, given);
        Assert.Equal(RasterizerThreads.Asked, await RasterizerThreadsOfAGame(null));
    }

    private static async Task<int> RasterizerThreadsOfAGame(string? given)
    {
        var dir = HostProcessTests.TempDir();
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { typeof(DesktopHost).Assembly.Location, "--frames", "100000", "--size", "640x360" }) info.ArgumentList.Add(a);
        info.Environment["TOSSLING_DATA_DIR"] = dir;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        if (given is null) info.Environment.Remove(RasterizerThreads.Variable);
        else info.Environment[RasterizerThreads.Variable] = given;
        using var p = Process.Start(info)!;
        try
        {
            // The driver starts its threads with the window's GL; the first frames are drawn by then.
            var seen = new HashSet<string>();
            var until = DateTime.UtcNow.AddSeconds(60);
            var settled = DateTime.MaxValue;
            while (DateTime.UtcNow < until && DateTime.UtcNow < settled && !p.HasExited)
            {
                foreach (var task in Directory.EnumerateDirectories($"/proc/{p.Id}/task"))
                {
                    string name;
                    try { name = File.ReadAllText(Path.Combine(task, "comm")).Trim(); }
                    catch (IOException) { continue; }
                    if (name.StartsWith("llvmpipe-", StringComparison.Ordinal) && seen.Add(name) && settled == DateTime.MaxValue)
                        settled = DateTime.UtcNow.AddSeconds(3);
                }
                await Task.Delay(100);
            }
            return seen.Count;
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            await p.WaitForExitAsync();
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The game's start screen, where nothing moves, fills nothing once drawn: it is neither drawn again
    /// nor copied to the window. The busy board is drawn again only where it changed. Read from the window
    /// benchmark, run as a program of its own (one process opens one game window).</summary>
    [SkippableFact]
    public void The_start_screen_at_rest_fills_nothing_and_the_busy_board_little_more_than_the_canvas()
    {
        SkipUnless(OperatingSystem.IsLinux(), "the window benchmark runs under X here");
        SkipUnless(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no X display (DISPLAY is unset); run it under xvfb-run");
        var program = typeof(DesktopHost).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // A window size whose pixels do not fall on the canvas's whole units (scale 0.71), as at most sizes.
        foreach (var a in new[] { program, "--bench", "--size", "1366x768" }) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var stderr = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(300_000), "the window benchmark did not finish");
        _out.WriteLine(output + stderr.Result);
        Assert.Equal(0, p.ExitCode);
        var lines = output.Split('\n');
        double Filled(string phase)
        {
            var line = lines.Single(l => l.StartsWith("bench " + phase, StringComparison.Ordinal));
            var m = System.Text.RegularExpressions.Regex.Match(line, @"([0-9.]+) canvases filled per frame");
            return double.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        }
        Assert.InRange(Filled("start screen:"), 0.0, 0.01);
        // The busy board is drawn again only where it changed (the coins turning, the pop-ups rising), then copied
        // (whole, unless the driver tells what the window's back buffer still holds).
        Assert.InRange(Filled("busy board,"), 0.1, 1.5);
        // And what it kept is what drawing the frame whole gives: the board, and the main menu, whose scrolling
        // pattern is copied from a picture of it where frames are kept in the back buffer.
        foreach (var label in new[] { "bench kept frames:", "bench kept frames of the main menu:" })
        {
            var check = System.Text.RegularExpressions.Regex.Match(lines.Single(l => l.StartsWith(label, StringComparison.Ordinal)),
                @"(\d+) of (\d+) checked match");
            Assert.True(int.Parse(check.Groups[2].Value) > 0, label);
            Assert.Equal(check.Groups[2].Value, check.Groups[1].Value);
        }
        // A scrolling pattern cut into parts around the pictures above it is still one pattern: its picture is
        // drawn once for the window's size, not again as each part (or step) comes.
        var pictures = System.Text.RegularExpressions.Regex.Match(lines.Last(l => l.Contains("at the frame cap", StringComparison.Ordinal)),
            @"(\d+) pattern pictures drawn so far");
        Assert.True(pictures.Success);
        Assert.InRange(int.Parse(pictures.Groups[1].Value), 0, 4);
    }

    private static bool IsGraphicsStartFailure(Exception e) =>
        e is DllNotFoundException || e.GetType().Name.Contains("NoSuitableGraphicsDevice") ||
        e.TargetSite?.Module.Assembly == typeof(Microsoft.Xna.Framework.Game).Assembly;

    /// <summary>Steps through the test from the host's frames: point at the button, press, release, move the
    /// focus away and back, press a key, stall one frame, measure a stretch of quiet frames and save the last
    /// one, then let the game change the window's size.</summary>
    private sealed class Driver
    {
        private readonly Probe _probe;
        private readonly string _shot;
        private int _stage;
        private long _stageFrame;
        private Process? _tool;
        private long _allocStart;
        private long _frameStart;
        private readonly Stopwatch _total = Stopwatch.StartNew();

        public Driver(Probe probe, string shot)
        {
            _probe = probe;
            _shot = shot;
        }

        public string? Failure { get; private set; }
        public bool Done { get; private set; }
        public double FrameRate { get; private set; }
        public double AllocatedPerFrame { get; private set; } = double.NaN;
        public bool MusicWasPlaying { get; private set; }

        /// <summary>What 20 one-shots played in one frame allocated, once 20 had played and ended.</summary>
        public long OneShotBytes { get; private set; } = -1;
        public double ClockLag { get; private set; } = double.NaN;
        public Microsoft.Xna.Framework.Color[] Frame { get; private set; } = Array.Empty<Microsoft.Xna.Framework.Color>();
        public Letterbox Box { get; private set; }
        public long DrawCalls { get; private set; }
        public (int, int) ScreenBefore { get; private set; }
        public (int, int) ScreenAfter { get; private set; }
        public int Picked { get; private set; } = -1;
        public float SliderPressed { get; private set; } = float.NaN;
        public float SliderDragged { get; private set; } = float.NaN;
        public int ClicksAfterOutside { get; private set; } = -1;

        private static Dropdown Language(DesktopHost host) => host.Engine.CurrentScene!.Find("Language").RequireComponent<Dropdown>();
        private static Slider Volume(DesktopHost host) => host.Engine.CurrentScene!.Find("Volume").RequireComponent<Slider>();

        /// <summary>A point at a share of a rectangle's width, on its middle line.</summary>
        private static Vector2 Along((Vector2 Centre, Vector2 Size) rect, float share) =>
            new(rect.Centre.X - rect.Size.X / 2 + share * rect.Size.X, rect.Centre.Y);

        /// <summary>A canvas point as xdotool's screen coordinates.</summary>
        private static string OnScreen(DesktopHost host, Vector2 canvas)
        {
            var at = host.Letterbox.ToWindow(canvas);
            var client = host.Window.ClientBounds;
            return $"{client.X + (int)at.X} {client.Y + (int)at.Y}";
        }

        /// <summary>The drawn colour at a canvas point.</summary>
        public Microsoft.Xna.Framework.Color At(float x, float y)
        {
            var p = Box.ToWindow(new Vector2(x, y));
            return Frame[(int)p.Y * Box.WindowWidth + (int)p.X];
        }

        private const int QuietFrames = 150;

        private static void PlayOneShots(DesktopHost host, int count)
        {
            var source = host.Engine.CurrentScene!.Find("Music").RequireComponent<AudioSource>();
            for (var i = 0; i < count; i++) source.PlayOneShot("beep", 0.1f);
        }

        public void Step(DesktopHost host)
        {
            if (_total.Elapsed > TimeSpan.FromSeconds(60)) { Fail(host, $"stuck at stage {_stage}"); return; }
            if (_tool is { HasExited: false }) return;
            if (_tool is { ExitCode: not 0 }) { Fail(host, $"xdotool failed with {_tool.ExitCode}"); return; }
            _tool = null;
            var f = host.FramesDrawn;
            if (f - _stageFrame < 3) return;   // let SDL and the engine see each step
            switch (_stage)
            {
                case 0 when f >= 10:
                    MusicWasPlaying = host.Engine.CurrentScene!.Find("Music").RequireComponent<AudioSource>().IsPlaying;
                    var (centre, _) = host.Engine.CurrentScene!.Find("Button").WorldRect;
                    Run(host, $"mousemove --sync {OnScreen(host, centre + new Vector2(30, -10))}");
                    break;
                case 1:
                    if (_probe.Enters == 0) return;      // wait until the move arrived
                    Run(host, "mousedown 1");
                    break;
                case 2:
                    Run(host, "mouseup 1");
                    break;
                case 3:
                    if (_probe.Clicks == 0 && f - _stageFrame < 60) return;
                    // A real click opens the dropdown, a click on an option picks it and closes the list.
                    Run(host, $"mousemove --sync {OnScreen(host, Language(host).GameObject.WorldRect.Centre)} click 1");
                    break;
                case 4:
                    if (!Language(host).IsOpen) { if (f - _stageFrame > 60) Fail(host, "the dropdown did not open"); return; }
                    Run(host, $"mousemove --sync {OnScreen(host, DropdownList.Row(Language(host), 4).Centre)} click 1");
                    break;
                case 5:
                    if (Language(host).IsOpen) { if (f - _stageFrame > 60) Fail(host, "the option was not picked"); return; }
                    Picked = Language(host).Value;
                    // A press on the slider's track at a fifth moves the handle there, the drag takes it to four fifths.
                    var track = host.Engine.CurrentScene!.Find("Volume").WorldRect;
                    Run(host, $"mousemove --sync {OnScreen(host, Along(track, 0.2f))} mousedown 1");
                    break;
                case 6:
                    SliderPressed = Volume(host).Value;
                    Run(host, $"mousemove --sync {OnScreen(host, Along(host.Engine.CurrentScene!.Find("Volume").WorldRect, 0.8f) + new Vector2(0, 60))} mouseup 1");
                    break;
                case 7:
                    SliderDragged = Volume(host).Value;
                    Run(host, $"mousemove --sync {OnScreen(host, Language(host).GameObject.WorldRect.Centre)} click 1");
                    break;
                case 8:
                    if (!Language(host).IsOpen) { if (f - _stageFrame > 60) Fail(host, "the dropdown did not open again"); return; }
                    // A click away from the list (on the button) only closes it.
                    Run(host, $"mousemove --sync {OnScreen(host, host.Engine.CurrentScene!.Find("Button").WorldRect.Centre)} click 1");
                    break;
                case 9:
                    if (Language(host).IsOpen) { if (f - _stageFrame > 60) Fail(host, "a click outside left the list open"); return; }
                    ClicksAfterOutside = _probe.Clicks;
                    // Opened again, so the saved frame shows the list.
                    Run(host, $"mousemove --sync {OnScreen(host, Language(host).GameObject.WorldRect.Centre)} click 1");
                    break;
                case 10:
                    if (!Language(host).IsOpen && f - _stageFrame < 60) return;
                    Run(host, $"windowfocus {RootWindow()}");
                    break;
                case 11:
                    Run(host, $"windowfocus {WindowId()}");
                    break;
                case 12:
                    Run(host, "key Escape");
                    break;
                case 13:
                    // One frame stalls for longer than MonoGame would count; the game clock must not lose it.
                    Thread.Sleep(1200);
                    Next(f);
                    break;
                case 14:
                    // Twenty one-shots at once: played again after the quiet frames, when these have ended.
                    PlayOneShots(host, 20);
                    host.RestartRateMeter();
                    _frameStart = f;
                    _allocStart = GC.GetAllocatedBytesForCurrentThread();
                    Next(f);
                    break;
                case 15:
                    if (f - _frameStart < QuietFrames) return;
                    AllocatedPerFrame = (GC.GetAllocatedBytesForCurrentThread() - _allocStart) / (double)(f - _frameStart);
                    var beforeShots = GC.GetAllocatedBytesForCurrentThread();
                    PlayOneShots(host, 20);
                    OneShotBytes = GC.GetAllocatedBytesForCurrentThread() - beforeShots;
                    FrameRate = host.MeasuredFrameRate;
                    var metrics = host.GraphicsDevice.Metrics;
                    DrawCalls = metrics.DrawCount;
                    ClockLag = host.RealSecondsSinceStart - host.Engine.Clock.Time;
                    Frame = host.CaptureFrame();
                    Box = host.Letterbox;
                    host.SaveScreenshot(_shot);
                    ScreenBefore = (Display.ScreenWidth, Display.ScreenHeight);
                    Display.SetResolution(800, 450, FullScreenMode.Windowed);
                    Next(f);
                    break;
                case 16:
                    var pp = host.GraphicsDevice.PresentationParameters;
                    ScreenAfter = (pp.BackBufferWidth, pp.BackBufferHeight);
                    Done = true;
                    host.EngineServices.Display.QuitRequested = true;
                    Next(f);
                    break;
            }
        }

        private static string RootWindow()
        {
            var p = Process.Start(new ProcessStartInfo("xwininfo", "-root") { RedirectStandardOutput = true, UseShellExecute = false })!;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            var m = System.Text.RegularExpressions.Regex.Match(text, @"Window id: (0x[0-9a-f]+)");
            return Convert.ToInt64(m.Groups[1].Value, 16).ToString();
        }

        private static string WindowId()
        {
            var p = Process.Start(new ProcessStartInfo("xdotool", "search --name ^Tossling$") { RedirectStandardOutput = true, UseShellExecute = false })!;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return text.Split('\n')[0].Trim();
        }

        private void Run(DesktopHost host, string args)
        {
            try
            {
                var info = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
                foreach (var a in args.Split(' ')) info.ArgumentList.Add(a);
                _tool = Process.Start(info);
                Next(host.FramesDrawn);
            }
            catch (Exception e)
            {
                Fail(host, $"xdotool could not run: {e.Message}");
            }
        }

        private void Next(long frame)
        {
            _stage++;
            _stageFrame = frame;
        }

        private void Fail(DesktopHost host, string why)
        {
            Failure ??= why;
            host.EngineServices.Display.QuitRequested = true;
        }
    }

    /// <summary>A small scene of every kind of thing the host draws, with one button to click.</summary>
    private static void BuildScene(Scene scene, Probe probe)
    {
        var canvas = Tossling.GameScenes.CreateCanvas(scene);
        GameObject Box(string name, GameObject parent, float x, float y, float w, float h)
        {
            var o = scene.CreateObject(name, parent);
            o.LocalPosition = new Vector3(x, y, 0);
            o.Size = new Vector2(w, h);
            return o;
        }
        Text Label(GameObject o, string content, float size, TextAlign align)
        {
            var t = o.AddComponent<Text>();
            t.Content = content;
            t.FontSize = size;
            t.Alignment = align;
            return t;
        }

        var bg = Box("Background", canvas, 0, 0, 1920, 1080).AddComponent<RawImage>();
        bg.Texture = "test_tile";
        bg.UvRect = (0.1f, 0.05f, 3f, 1.7f);

        var panel = Box("Panel", canvas, -420, 40, 900, 760);
        var panelImage = panel.AddComponent<Image>();
        panelImage.Sprite = "test_panel";
        panelImage.Color = new Color(0.13f, 0.3f, 0.42f, 0.95f);
        Label(Box("Title", panel, 0, 310, 820, 100), "<b>Tossling</b> window test", 64, TextAlign.MiddleCenter);
        Label(Box("Body", panel, 0, 120, 820, 240),
            "Texts wrap inside their rectangle and keep their <b>bold</b> and <color=#7CFC00>coloured</color> runs.\nA line break starts a new line.",
            36, TextAlign.UpperLeft);
        Label(Box("Shrunk", panel, 0, -40, 400, 60), "This long caption shrinks until it fits its box", 48, TextAlign.MiddleCenter);
        Label(Box("Chinese", panel, 0, -110, 820, 50), "硬币 · 동전 · コイン", 36, TextAlign.MiddleCenter);

        var barBack = Box("BarBack", panel, 0, -200, 700, 40).AddComponent<Image>();
        barBack.Color = new Color(0, 0, 0, 0.4f);
        var bar = Box("Bar", panel, 0, -200, 700, 40).AddComponent<Image>();
        bar.Color = new Color(0.3f, 0.85f, 0.4f);
        bar.FillAmount = 0.6f;

        Box("Volume", panel, 0, -290, 600, 40).AddComponent<Slider>().SetValueWithoutNotify(0.7f);

        var coin = Box("Coin", canvas, 380, -150, 300, 200).AddComponent<Image>();
        coin.Sprite = "test_coin";
        coin.PreserveAspect = true;

        var button = Box("Button", canvas, 760, -150, 300, 140);
        var buttonImage = button.AddComponent<Image>();
        buttonImage.Sprite = "test_button";
        buttonImage.Color = new Color(0.95f, 0.55f, 0.15f);
        var b = button.AddComponent<Button>();
        var events = button.AddComponent<PointerEvents>();
        events.Enter.AddListener(() => probe.Enters++);
        var caption = Label(Box("Caption", button, 0, 0, 260, 120), "Flip!", 56, TextAlign.MiddleCenter);
        var clickSound = button.AddComponent<AudioSource>();
        b.OnClick.AddListener(() =>
        {
            probe.Clicks++;
            caption.Content = $"Flipped {probe.Clicks}";
            clickSound.PlayOneShot("beep");
        });

        var dropdown = Box("Language", canvas, 520, 400, 420, 70).AddComponent<Dropdown>();
        dropdown.Options.AddRange(new[] { "English", "Русский", "中文", "한국어", "日本語" });
        dropdown.SetValueWithoutNotify(2);

        canvas.AddComponent<LifecycleProbe>().Probe = probe;
        Display.CursorImage = "test_cursor";
        var music = Box("Music", canvas, 0, 0, 0, 0).AddComponent<AudioSource>();
        music.Clip = "beep";
        music.Loop = true;
        music.PlayOnStart = true;
        music.Volume = 0.2f;
    }

    /// <summary>The game's fonts and sounds next to the tests, sprites drawn for the test, and a short
    /// generated clip for the sound checks.</summary>
    private static string MakeAssets()
    {
        var root = Path.Combine(Path.GetTempPath(), $"tossling-window-test-{Environment.ProcessId}");
        var source = Path.Combine(AppContext.BaseDirectory, "assets");
        foreach (var sub in new[] { "fonts", "sounds" })
        {
            var dest = Path.Combine(root, sub);
            Directory.CreateDirectory(dest);
            var from = Path.Combine(source, sub);
            if (!Directory.Exists(from)) continue;
            foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(dest, Path.GetFileName(file)), true);
        }
        File.WriteAllBytes(Path.Combine(root, "sounds", "beep.wav"), Beep());
        File.Copy(Path.Combine(AppContext.BaseDirectory, "fixtures", "tone.ogg"), Path.Combine(root, "sounds", "tone.ogg"), true);
        TestArt.Write(Path.Combine(root, "sprites"));
        return root;
    }

    private static byte[] Beep()
    {
        const int rate = 22050, samples = rate / 5;
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8.ToArray()); w.Write(36 + samples * 2); w.Write("WAVE"u8.ToArray());
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(samples * 2);
        for (var i = 0; i < samples; i++) w.Write((short)(Math.Sin(i * 2 * Math.PI * 880 / rate) * 8000));
        w.Flush();
        return ms.ToArray();
    }

    private sealed class NoPlatform : IPlatform
    {
        public void OpenPage(Uri page) { }
        public void ExitProcess() => throw new InvalidOperationException("The test scene never ends the process.");
    }
}
