using System.Diagnostics;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Tossling.Engine;
using EngineKey = Tossling.Engine.Key;
using XnaColor = Microsoft.Xna.Framework.Color;
using GameTime = Microsoft.Xna.Framework.GameTime;

namespace Tossling.Desktop;

/// <summary>
/// The desktop window: a MonoGame game that runs the engine. Each host frame it measures the real time since
/// the last one and gives it to the engine (in steps of at most a tenth of a second, so nothing is lost after
/// a long frame or a stall), delivers mouse and keys, applies the display settings the game asked for, draws
/// the scene letterboxed, and then sleeps until the next frame is due at the target rate.
/// </summary>
public sealed class DesktopHost : Game
{
    private static readonly (Keys From, EngineKey To)[] KeyMap =
    {
        (Keys.LeftControl, EngineKey.LeftControl), (Keys.RightControl, EngineKey.RightControl),
        (Keys.Escape, EngineKey.Escape), (Keys.Space, EngineKey.Space), (Keys.Enter, EngineKey.Enter),
        (Keys.LeftShift, EngineKey.LeftShift), (Keys.F11, EngineKey.F11),
    };

    /// <summary>The most real time the engine is stepped through within one host frame; the rest waits for the next.</summary>
    private static readonly long CatchUpBudget = Stopwatch.Frequency / 125;
    private const int MaxReportedErrors = 20;

    private readonly HostOptions _options;
    private readonly GraphicsDeviceManager _graphics;
    private readonly TextWriter _log;
    private readonly FrameStepper _stepper = new(0.1);
    private readonly FramePacer _pacer = new();
    private SpriteAtlas? _atlas;
    private readonly Task<SpriteAtlas.PreparedAtlas> _sprites;
    private readonly Task<FontLibrary> _fontsLoading;
    private readonly Task<(MonoGameAudio? Audio, string? Reason)> _audioLoading;
    private FontLibrary? _fonts;
    private SceneRenderer? _renderer;
    private bool _retainedProblemSaid;
    private MonoGameAudio? _audio;
    private SdlMouseEvents? _mouseEvents;
    private long _lastTick;
    private long _startTick;
    private bool _quitDone;
    private bool _focused = true;
    private bool _resizing;
    private WindowFit.Frame _frame;
    private bool _mouseWasDown;
    private System.Numerics.Vector2 _lastMouse = new(float.NaN, float.NaN);
    private bool _swallowRelease;
    private bool _vsyncApplied;
    private string? _cursorApplied = "\u0001unset";
    private int _errors;
    private long _rateStart, _rateFrames;
    /// <summary>Every ending a program can catch (a terminal's Ctrl+C and Ctrl+\, a logout or closed terminal,
    /// a kill) closes the game like its window does, with the quit save. SIGHUP comes last: once it is caught,
    /// all of them are.</summary>
    private static readonly PosixSignal[] QuitSignals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGQUIT, PosixSignal.SIGHUP];
    private readonly List<PosixSignalRegistration> _signals = new();
    private volatile bool _signalled;

    public DesktopHost(HostOptions options)
    {
        _options = options;
        // Fonts and sprites load on the thread pool while the window opens: their messages may come from there.
        var loading = options.Loading ?? StartLoading(options);
        _log = loading.Log;
        _graphics = new GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            SynchronizeWithVerticalRetrace = false,
            PreferMultiSampling = false,
            // Everything is drawn in order with no depth test: a depth buffer would only cost memory and clears.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // The renderer copies its kept frame onto the back buffer: switching back to it must not clear it first.
        _graphics.PreparingDeviceSettings += (_, e) =>
            e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        var (w, h) = InitialWindowSize(options);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        IsFixedTimeStep = false;
        // The host paces itself; MonoGame's own sleep while unfocused would slow the game behind the window.
        InactiveSleepTime = TimeSpan.Zero;
        IsMouseVisible = true;
        Window.Title = "Tossling";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
        Window.KeyDown += (_, e) => SetKey(e.Key, true);
        Window.KeyUp += (_, e) => SetKey(e.Key, false);
        if (OperatingSystem.IsWindows()) _ = TimeBeginPeriod(1);
        _sprites = loading.Sprites;
        _fontsLoading = loading.Fonts;
        // The sound device comes up meanwhile as well (it needs neither the window nor the graphics device).
        var sounds = Path.Combine(options.AssetsFolder, "sounds");
        _audioLoading = Task.Run(() => (MonoGameAudio.TryCreate(sounds, _log, out var reason), reason));
    }

    /// <summary>
    /// Starts what needs neither the window nor the graphics device, on the thread pool: reading the fonts, and
    /// decoding and packing the sprites. The program calls it as early as it can, before making the host (whose
    /// making brings up the platform's windowing first); a host made without it starts them itself.
    /// </summary>
    public static void StartLoadingEarly(HostOptions options) => options.Loading ??= StartLoading(options);

    private static StartUpLoading StartLoading(HostOptions options)
    {
        // Their messages may come from the pool's threads.
        var log = TextWriter.Synchronized(options.Log);
        var fonts = Path.Combine(options.AssetsFolder, "fonts");
        return new StartUpLoading(log, SpriteAtlas.StartPreparing(Path.Combine(options.AssetsFolder, "sprites"), log),
            Task.Run(() => FontLibrary.Load(fonts, log)));
    }

    public GameEngine Engine { get; private set; } = null!;
    public EngineServices EngineServices { get; private set; } = null!;
    public Letterbox Letterbox => new(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    /// <summary>"MonoGame" when sound plays through the device, else "silent" (with <see cref="AudioFallbackReason"/>).</summary>
    public string AudioBackendName => _audio is null ? "silent" : "MonoGame";
    public string? AudioFallbackReason { get; private set; }
    internal MonoGameAudio? Audio => _audio;
    internal SpriteAtlas Atlas => _atlas!;
    internal FontLibrary Fonts => _fonts!;

    /// <summary>Whether the mouse comes from SDL's event queue (else it is polled once a frame).</summary>
    public bool MouseFromEvents => _mouseEvents is not null;

    public long FramesDrawn { get; private set; }

    /// <summary>Window pixels the last frame filled, and that as a multiple of the canvas's area.</summary>
    public long PixelsFilled => _renderer?.PixelsFilled ?? 0;
    internal SceneRenderer? Renderer => _renderer;
    public double ScreensFilled => _renderer is { CanvasPixels: > 0 } r ? r.PixelsFilled / (double)r.CanvasPixels : 0;
    public string? LastScreenshot { get; private set; }

    /// <summary>Frames per second drawn since <see cref="RestartRateMeter"/>.</summary>
    public double MeasuredFrameRate
    {
        get
        {
            var seconds = (Stopwatch.GetTimestamp() - _rateStart) / (double)Stopwatch.Frequency;
            return seconds > 0 ? _rateFrames / seconds : 0;
        }
    }

    /// <summary>Real seconds since the scene started; the engine's clock follows it.</summary>
    public double RealSecondsSinceStart => (Stopwatch.GetTimestamp() - _startTick) / (double)Stopwatch.Frequency;

    public void RestartRateMeter()
    {
        _rateStart = Stopwatch.GetTimestamp();
        _rateFrames = 0;
    }

    /// <summary>The size of the display the window opens on.</summary>
    public static (int Width, int Height) DisplaySize
    {
        get
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return (mode.Width, mode.Height);
        }
    }

    private static (int, int) InitialWindowSize(HostOptions options)
    {
        if (options.Width is { } w && options.Height is { } h) return (w, h);
        var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        // The largest 16:9 window within 85% of the screen, at most the design size.
        var fit = Math.Min(Math.Min(mode.Width * 0.85f / 1920f, mode.Height * 0.85f / 1080f), 1f);
        return (Math.Max(320, (int)(1920 * fit)), Math.Max(180, (int)(1080 * fit)));
    }

    protected override void LoadContent()
    {
        // The window's GL has read its setting by now.
        RasterizerThreads.Forget();
        var assets = _options.AssetsFolder;
        _fonts = _fontsLoading.GetAwaiter().GetResult();

        (_audio, AudioFallbackReason) = _audioLoading.GetAwaiter().GetResult();
        var store = _options.Store ?? new FileSaveStore(FileSaveStore.DefaultFolder());
        var platform = _options.Platform ?? new DesktopPlatform(_log, RunQuit);
        var random = _options.Seed is { } seed ? new SeededRandom(seed) : new SeededRandom();
        EngineServices = new EngineServices(store, random, TimeProvider.System, (IAudioBackend?)_audio ?? new SilentAudio { Recording = false }, platform, _options.PhoneBuild);
        FillResolutions(EngineServices.Display);
        EngineServices.Display.ScreenWidth = GraphicsDevice.PresentationParameters.BackBufferWidth;
        EngineServices.Display.ScreenHeight = GraphicsDevice.PresentationParameters.BackBufferHeight;
        // Until the game chooses another, leaving full screen gives the window its first size back.
        EngineServices.Display.WindowWidth = EngineServices.Display.ScreenWidth;
        EngineServices.Display.WindowHeight = EngineServices.Display.ScreenHeight;

        var registry = new SceneRegistry();
        Tossling.GameScenes.Register(registry);
        _options.ExtraScenes?.Invoke(registry);
        Engine = new GameEngine(EngineServices, registry);
        if (_audio is null) EngineServices.Audio = new SilentAudio(Engine.Clock) { Recording = false };
        _options.BeforeStart?.Invoke();
        Engine.LoadScene(_options.Scene ?? Tossling.GameScenes.FirstScene);
        // The sprites have been decoded and packed meanwhile; making the textures needs the device, here on its thread.
        _atlas = SpriteAtlas.Load(GraphicsDevice, Path.Combine(assets, "sprites"), _log, _sprites);
        _renderer = new SceneRenderer(GraphicsDevice, _atlas, _fonts) { Naive = _options.NaiveDraw };

        _mouseEvents = SdlMouseEvents.TryInstall(_log);
        // A frame that changed nothing is not shown again only where the host hears when the window's picture is
        // lost; only the changes are copied where the driver tells what the back buffer holds.
        _renderer.KeepsScreen = _mouseEvents is not null;
        _renderer.Driver = ScreenDriver.TryFind();
        _renderer.Blit = FramebufferCopy.TryCreate();
        _renderer.Partial = PartialShow.TryFind();
        GraphicsDevice.DeviceReset += (_, _) => _renderer?.BackBufferLost();
        foreach (var signal in QuitSignals) TryRegisterSignal(signal);
        _lastTick = _startTick = Stopwatch.GetTimestamp();
        RestartRateMeter();
    }

    private void TryRegisterSignal(PosixSignal signal)
    {
        try
        {
            _signals.Add(PosixSignalRegistration.Create(signal, ctx => { ctx.Cancel = true; _signalled = true; }));
        }
        catch (PlatformNotSupportedException) { }
    }

    private static void FillResolutions(DisplayState display)
    {
        var modes = new List<Resolution>();
        foreach (var m in GraphicsAdapter.DefaultAdapter.SupportedDisplayModes)
        {
            var r = new Resolution(m.Width, m.Height);
            if (!modes.Contains(r)) modes.Add(r);
        }
        if (modes.Count == 0) return;
        modes.Sort((a, b) => a.Width != b.Width ? a.Width.CompareTo(b.Width) : a.Height.CompareTo(b.Height));
        display.Resolutions.Clear();
        display.Resolutions.AddRange(modes);
    }

    protected override void Update(GameTime gameTime)
    {
        var now = Stopwatch.GetTimestamp();
        if (_options.FixedStep is null) _stepper.Add((now - _lastTick) / (double)Stopwatch.Frequency);
        _lastTick = now;
        if (_signalled) EngineServices.Display.QuitRequested = true;

        ApplyDisplay();
        ReadMouse();
        var budgetEnd = now + CatchUpBudget;
        if (_options.FixedStep is { } fixedStep)
        {
            RunEngineFrame(fixedStep);
        }
        else do
        {
            // Drawn at the background rate, the game still runs in the steps of its own rate.
            RunEngineFrame(_stepper.Take(InBackground && EngineServices.Display.TargetFrameRate > 0 ? 1.0 / EngineServices.Display.TargetFrameRate : _stepper.MaxStep));
        } while (_stepper.HasBacklog && !EngineServices.Display.QuitRequested && Stopwatch.GetTimestamp() < budgetEnd);
        _audio?.Update();

        if (EngineServices.Display.QuitRequested)
        {
            RunQuit();
            Exit();
        }
        base.Update(gameTime);
    }

    private void RunEngineFrame(double step)
    {
        try
        {
            Engine.Frame(step);
        }
        catch (Exception e)
        {
            // Like a player build, the game goes on after a failing component; the error goes to the log.
            if (_errors++ < MaxReportedErrors) _log.WriteLine($"error in frame {Engine.Clock.FrameCount}: {e}");
        }
    }

    private void RunQuit()
    {
        if (_quitDone || Engine is null) return;
        _quitDone = true;
        try
        {
            // The store said why; the game still ends (a quit never waits on a disk).
            if (!Engine.Quit())
                _log.WriteLine($"Tossling: quitting without saving the progress since the last save ({EngineServices.Store.LastSaveProblem?.Detail}).");
        }
        catch (Exception e) { _log.WriteLine($"error while quitting: {e}"); }
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        RunQuit();
        base.OnExiting(sender, args);
    }

    protected override void OnActivated(object sender, EventArgs args)
    {
        base.OnActivated(sender, args);
        SetFocus(true);
    }

    protected override void OnDeactivated(object sender, EventArgs args)
    {
        base.OnDeactivated(sender, args);
        SetFocus(false);
    }

    private void SetFocus(bool focused)
    {
        if (focused == _focused || Engine is null) return;
        _focused = focused;
        if (!focused)
            foreach (var (_, key) in KeyMap) EngineServices.Input.SetHeld(key, false);
        try
        {
            Engine.Focus(focused);
            Engine.Pause(!focused);
        }
        catch (Exception e) { _log.WriteLine($"error on focus change: {e}"); }
    }

    private void SetKey(Keys key, bool held)
    {
        if (EngineServices is null) return;
        foreach (var (from, to) in KeyMap)
            if (from == key) EngineServices.Input.SetHeld(to, held);
    }

    // ---- mouse ----

    private void ReadMouse()
    {
        var box = Letterbox;
        var client = Window.ClientBounds;
        // Window coordinates to back-buffer pixels (they differ on high-density screens).
        var kx = client.Width > 0 ? box.WindowWidth / (float)client.Width : 1f;
        var ky = client.Height > 0 ? box.WindowHeight / (float)client.Height : 1f;
        if (_mouseEvents is not null)
        {
            while (_mouseEvents.TryTake(out var e))
            {
                var p = box.ToCanvas(e.X * kx, e.Y * ky);
                switch (e.Kind)
                {
                    case MouseEventKind.Move: Move(p); break;
                    case MouseEventKind.Down: Press(p); break;
                    case MouseEventKind.Up: Release(p); break;
                    case MouseEventKind.Leave: Move(new System.Numerics.Vector2(100000, 100000)); break;
                }
            }
            return;
        }
        var state = Mouse.GetState(Window);
        var point = box.ToCanvas(state.X * kx, state.Y * ky);
        var down = state.LeftButton == ButtonState.Pressed;
        if (point != _lastMouse) Move(point);
        if (down && !_mouseWasDown) Press(point);
        else if (!down && _mouseWasDown) Release(point);
        _mouseWasDown = down;
    }

    private void Move(System.Numerics.Vector2 p)
    {
        _lastMouse = p;
        Engine.Pointer.QueueMove(p);
    }

    private void Press(System.Numerics.Vector2 p)
    {
        _lastMouse = p;
        if (PressOnOpenDropdown(p))
        {
            _swallowRelease = true;
            return;
        }
        Engine.Pointer.QueueDown(p);
    }

    private void Release(System.Numerics.Vector2 p)
    {
        _lastMouse = p;
        if (_swallowRelease)
        {
            _swallowRelease = false;
            Engine.Pointer.QueueMove(p);
            return;
        }
        Engine.Pointer.QueueUp(p);
    }

    /// <summary>An open dropdown's list lies over everything: a press on an option picks it, a press elsewhere
    /// (but on the box itself, which closes it) only closes the list.</summary>
    private bool PressOnOpenDropdown(System.Numerics.Vector2 p)
    {
        var open = _renderer!.OpenDropdowns;
        var consumed = false;
        for (var i = 0; i < open.Count; i++)
        {
            var d = open[i];
            if (!d.IsOpen || !d.IsActiveAndEnabled) continue;
            var index = DropdownList.IndexAt(d, p);
            if (index >= 0)
            {
                d.IsOpen = false;
                d.Value = index;
                consumed = true;
            }
            else if (!d.GameObject.ContainsPoint(p))
            {
                d.IsOpen = false;
                consumed = true;
            }
        }
        return consumed;
    }

    // ---- display ----

    private void ApplyDisplay()
    {
        var d = EngineServices.Display;
        if (d.PendingResolution is { } pending)
        {
            d.PendingResolution = null;
            ApplyMode(pending.Width, pending.Height, pending.Mode);
        }
        FollowWindowSize();
        var vsync = d.VSyncCount > 0;
        if (vsync != _vsyncApplied)
        {
            _vsyncApplied = vsync;
            _graphics.SynchronizeWithVerticalRetrace = vsync;
            _graphics.ApplyChanges();
            _pacer.Reset();
        }
        var pp = GraphicsDevice.PresentationParameters;
        if (d.ScreenWidth != pp.BackBufferWidth) d.ScreenWidth = pp.BackBufferWidth;
        if (d.ScreenHeight != pp.BackBufferHeight) d.ScreenHeight = pp.BackBufferHeight;
        if (!string.Equals(d.CursorImage, _cursorApplied, StringComparison.Ordinal)) ApplyCursor(d.CursorImage);
    }

    private void ApplyMode(int width, int height, FullScreenMode mode)
    {
        var desktop = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        // The window manager's frame, seen while the window wears it (none on a bare X server).
        var frame = WindowFit.FrameOf(Window.Handle);
        if (frame != default) _frame = frame;
        (int X, int Y)? place = null;
        switch (WindowFit.HowShown(mode, windowManager: _frame != default))
        {
            case WindowFit.Shown.ModeSwitch:
                _graphics.HardwareModeSwitch = true;
                _graphics.IsFullScreen = true;
                break;
            case WindowFit.Shown.ManagedFullScreen:
                // A window manager makes the window cover the screen.
                _graphics.HardwareModeSwitch = false;
                _graphics.IsFullScreen = true;
                (width, height) = (desktop.Width, desktop.Height);
                break;
            case WindowFit.Shown.BorderlessOverDisplay:
                // With no window manager a request for a full-screen window goes unanswered (the window would
                // keep its size while the game drew for the screen's): a borderless window over the display.
                _graphics.IsFullScreen = false;
                Window.IsBorderless = true;
                (width, height) = (desktop.Width, desktop.Height);
                place = (0, 0);
                break;
            default:
                _graphics.IsFullScreen = false;
                Window.IsBorderless = false;
                // The chosen size, made smaller where the screen less the window's frame has not that much room.
                (width, height) = WindowFit.Size(width, height, desktop.Width, desktop.Height, _frame);
                place = WindowFit.Centred(width, height, desktop.Width, desktop.Height, _frame);
                break;
        }
        ResizeBackBuffer(width, height);
        if (place is { } p) Window.Position = new Point(p.X, p.Y);
    }

    private void ResizeBackBuffer(int width, int height)
    {
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _resizing = true;
        try { _graphics.ApplyChanges(); }
        finally { _resizing = false; }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        if (!_resizing) FollowWindowSize();
    }

    /// <summary>The canvas is drawn for the window's real size, whatever the window manager (or its absence) made
    /// of the size asked for.</summary>
    private void FollowWindowSize()
    {
        if (_graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (b.Width <= 0 || b.Height <= 0 || (b.Width == pp.BackBufferWidth && b.Height == pp.BackBufferHeight)) return;
        ResizeBackBuffer(b.Width, b.Height);
    }

    private void ApplyCursor(string? name)
    {
        _cursorApplied = name;
        var sprite = string.IsNullOrEmpty(name) ? "cursor" : name;
        var texture = _atlas!.Standalone(sprite, premultiplied: false);
        if (texture is null)
        {
            Mouse.SetCursor(MouseCursor.Arrow);
            return;
        }
        _atlas.Manifest.TryGetValue(sprite, out var info);
        try
        {
            Mouse.SetCursor(MouseCursor.FromTexture2D(texture, Math.Clamp(info.HotspotX, 0, texture.Width - 1), Math.Clamp(info.HotspotY, 0, texture.Height - 1)));
        }
        catch (Exception e)
        {
            _log.WriteLine($"cursor: '{sprite}' cannot be a cursor ({e.Message}); the system arrow is used.");
            Mouse.SetCursor(MouseCursor.Arrow);
        }
    }

    // ---- drawing and pacing ----

    protected override void Draw(GameTime gameTime)
    {
        if (_mouseEvents is not null && _mouseEvents.TakePictureLost()) _renderer!.ScreenLost();
        if (_renderer!.Partial is not null && PartialShow.TakeRefused()) _renderer.BackBufferLost();
        // Only a swap waits for the screen's refresh.
        _renderer.PartialAllowed = !_vsyncApplied;
        var now = Stopwatch.GetTimestamp();
        // In the background a scrolling pattern steps only twice a second when nothing else moves.
        _renderer!.HoldPatternSteps = InBackground && now - _lastShown < Stopwatch.Frequency / BackgroundPatternSteps;
        _renderer.Draw(Engine.CurrentScene, Letterbox, Engine.Pointer.Position);
        if (_renderer.Swaps) _lastShown = now;
        if (!_retainedProblemSaid && _renderer.RetainedProblem is { } why)
        {
            _log.WriteLine($"drawing: every frame is drawn whole, no frame could be kept ({why}).");
            _retainedProblemSaid = true;
        }
        FramesDrawn++;
        _rateFrames++;
        var last = _options.Frames is { } n && FramesDrawn >= n;
        if (last && _options.ScreenshotPath is not null) TrySaveScreenshot(_options.ScreenshotPath);
        _options.AfterFrame?.Invoke(this);
        if (last) EngineServices.Display.QuitRequested = true;
        base.Draw(gameTime);
    }

    /// <summary>What was drawn in this frame, row by row from the top (call from inside a frame, before it is shown).</summary>
    public XnaColor[] CaptureFrame()
    {
        _renderer?.EnsureBackBufferHoldsFrame();
        var pp = GraphicsDevice.PresentationParameters;
        var pixels = new XnaColor[pp.BackBufferWidth * pp.BackBufferHeight];
        GraphicsDevice.GetBackBufferData(pixels);
        for (var i = 0; i < pixels.Length; i++) pixels[i].A = 255;
        return pixels;
    }

    /// <summary>The screenshot of the last frame: a failing write (a full disk) is said and the game still quits
    /// properly, with its quit save.</summary>
    internal void TrySaveScreenshot(string path)
    {
        try { SaveScreenshot(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.WriteLine($"screenshot: could not write {path} ({e.Message}).");
        }
    }

    /// <summary>Saves what was drawn in this frame as a PNG (call from inside a frame, before it is shown).</summary>
    public void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        var pixels = CaptureFrame();
        using var texture = new Texture2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using (var file = File.Create(path)) texture.SaveAsPng(file, pp.BackBufferWidth, pp.BackBufferHeight);
        LastScreenshot = Path.GetFullPath(path);
    }

    protected override void EndDraw()
    {
        // Nothing is swapped when nothing changed.
        _swapped = _renderer?.Swaps ?? true;
        if (_swapped)
        {
            if (_renderer is { ShowsPartiallyNow: true } r) r.ShowPartially();
            else base.EndDraw();
        }
        if (FramesDrawn == 1)
        {
            // The start-up's decoding and packing buffers are garbage now: hand their memory back to the system
            // once the first frame is on the screen (an aggressive collection also gives back the memory the
            // collector would otherwise keep for later).
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        Pace();
    }

    private bool _swapped = true;
    private long _lastShown;

    /// <summary>Steps a second of a scrolling pattern, when nothing else moves, while the window is in the background.</summary>
    public const int BackgroundPatternSteps = 2;

    /// <summary>Frames a second drawn while the window is in the background (another window has the focus, or it
    /// is hidden or minimised); the game still runs in the steps of its own rate.</summary>
    public const int BackgroundFrameRate = 10;

    /// <summary>Whether the window is in the background: not focused, hidden or minimised (or taken as such by the
    /// benchmark).</summary>
    public bool InBackground => TakenAsBackground || !IsActive || _mouseEvents is { Hidden: true };

    /// <summary>Runs the window as if it were in the background (the benchmark measures that).</summary>
    internal bool TakenAsBackground { get; set; }

    /// <summary>Frames a second of a frame that waited for the display's refresh but was not swapped.</summary>
    private const int RefreshRate = 60;

    private void Pace()
    {
        if (_options.Unpaced) return;
        var d = EngineServices?.Display;
        if (d is null) return;
        var background = InBackground;
        // A swap that waits for the display's refresh paces the frames itself.
        if (_vsyncApplied && _swapped && !background) return;
        var target = background ? BackgroundFrameRate : _vsyncApplied ? RefreshRate / Math.Max(1, d.VSyncCount) : d.TargetFrameRate;
        var wait = _pacer.WaitTicks(Stopwatch.GetTimestamp(), target, Stopwatch.Frequency);
        var ms = (int)(wait * 1000 / Stopwatch.Frequency);
        if (ms >= 1) Thread.Sleep(ms);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _mouseEvents?.Dispose();
            foreach (var r in _signals) r.Dispose();
            _signals.Clear();
            _renderer?.Dispose();
            _audio?.Dispose();
            (_fonts ?? (_fontsLoading.IsCompletedSuccessfully ? _fontsLoading.Result : null))?.Dispose();
            _atlas?.Dispose();
            if (OperatingSystem.IsWindows()) _ = TimeEndPeriod(1);
        }
        base.Dispose(disposing);
    }

    [DllImport("winmm.dll", EntryPoint = "timeBeginPeriod")]
    private static extern uint TimeBeginPeriod(uint milliseconds);

    [DllImport("winmm.dll", EntryPoint = "timeEndPeriod")]
    private static extern uint TimeEndPeriod(uint milliseconds);
}

/// <summary>The start-up work that runs on the thread pool while the window opens, and the log it writes to.</summary>
internal sealed record StartUpLoading(TextWriter Log, Task<SpriteAtlas.PreparedAtlas> Sprites, Task<FontLibrary> Fonts);
