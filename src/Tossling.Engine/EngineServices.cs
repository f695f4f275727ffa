using System.Globalization;

namespace Tossling.Engine;

/// <summary>Everything the game reaches of the outside world. The host (desktop window or test harness) makes
/// one and hands it to the <see cref="GameEngine"/>; the static facades below read it.</summary>
public sealed class EngineServices
{
    public EngineServices(ISaveStore store, IRandomSource random, TimeProvider clock, IAudioBackend audio, IPlatform platform, bool phoneBuild)
    {
        Store = store;
        Random = random;
        Clock = clock;
        Audio = audio;
        Platform = platform;
        PhoneBuild = phoneBuild;
    }

    public ISaveStore Store { get; }
    public IRandomSource Random { get; }
    public TimeProvider Clock { get; }
    public IAudioBackend Audio { get; set; }
    public IPlatform Platform { get; }
    public bool PhoneBuild { get; }
    public InputState Input { get; } = new();
    public DisplayState Display { get; } = new();

    /// <summary>The services of the running engine.</summary>
    public static EngineServices? Current { get; internal set; }
    internal static GameEngine? Engine { get; set; }

    internal static EngineServices Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: start one through a host or the test harness.");
}

/// <summary>Frame time of the running engine.</summary>
public static class GameTime
{
    private static Clock? ClockOrNull => EngineServices.Engine?.Clock;

    /// <summary>Seconds the current frame covers.</summary>
    public static float DeltaTime => ClockOrNull?.DeltaTime ?? 0f;

    /// <summary>Seconds since the engine started.</summary>
    public static float Time => (float)(ClockOrNull?.Time ?? 0);
    public static double TimeAsDouble => ClockOrNull?.Time ?? 0;
    public static long FrameCount => ClockOrNull?.FrameCount ?? 0;
}

/// <summary>Uniform random numbers from one injectable source.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in [minInclusive, maxExclusive); minInclusive when the range is empty.</summary>
    int Range(int minInclusive, int maxExclusive);

    /// <summary>A uniform float between the two bounds, both included.</summary>
    float Range(float min, float max);
}

public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);
    public SeededRandom() => _random = new Random();

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        return min + (float)_random.NextDouble() * (max - min);
    }
}

public static class GameRandom
{
    public static int Range(int minInclusive, int maxExclusive) => EngineServices.Require().Random.Range(minInclusive, maxExclusive);
    public static float Range(float min, float max) => EngineServices.Require().Random.Range(min, max);
}

/// <summary>The local date and time, and their stored text form.</summary>
public static class LocalClock
{
    public static DateTime Now
    {
        get
        {
            var s = EngineServices.Require();
            return s.Clock.GetLocalNow().DateTime;
        }
    }

    /// <summary>The text form kept in the settings store: round-trip, culture independent.</summary>
    public static string Format(DateTime time) => time.ToString("o", CultureInfo.InvariantCulture);

    /// <summary>Parses a stored time; false (and <see cref="DateTime.MinValue"/>) for an empty or unreadable text.</summary>
    public static bool TryParse(string? text, out DateTime time)
    {
        time = DateTime.MinValue;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var t))
        {
            time = t.Kind == DateTimeKind.Utc ? t.ToLocalTime() : DateTime.SpecifyKind(t, DateTimeKind.Unspecified);
            return true;
        }
        return false;
    }
}

public enum Key { LeftControl, RightControl, Escape, Space, Enter, LeftShift, F11 }

/// <summary>Keys held now and keys pressed this frame; the host feeds it.</summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _pressed = new();

    public void SetHeld(Key key, bool held)
    {
        if (held) { if (_held.Add(key)) _pressed.Add(key); }
        else _held.Remove(key);
    }

    /// <summary>A press this frame (also for a key released again before the frame ran).</summary>
    public void Pressed(Key key) => _pressed.Add(key);

    public bool IsHeld(Key key) => _held.Contains(key);
    public bool WasPressed(Key key) => _pressed.Contains(key);
    internal void EndFrame() => _pressed.Clear();
}

public static class Input
{
    public static bool GetKey(Key key) => EngineServices.Current?.Input.IsHeld(key) ?? false;
    public static bool GetKeyDown(Key key) => EngineServices.Current?.Input.WasPressed(key) ?? false;
}

/// <summary>What only the host can do: open a page in the system browser, end the process.</summary>
public interface IPlatform
{
    void OpenPage(Uri page);
    void ExitProcess();
}

public enum FullScreenMode { Windowed, FullScreen, Borderless }

public readonly record struct Resolution(int Width, int Height, int RefreshRate = 60)
{
    public override string ToString() => $"{Width} x {Height}";
}

/// <summary>Display and application settings the game sets and the host applies.</summary>
public sealed class DisplayState
{
    public int TargetFrameRate { get; set; } = 75;
    public int VSyncCount { get; set; }
    public int QualityLevel { get; set; } = 2;
    public FullScreenMode Mode { get; set; } = FullScreenMode.Windowed;
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
    /// <summary>The size chosen for a window, which leaving full screen goes back to (0: the screen's size).</summary>
    public int WindowWidth { get; set; }
    public int WindowHeight { get; set; }
    public List<Resolution> Resolutions { get; } = new() { new(1280, 720), new(1600, 900), new(1920, 1080) };
    public string? CursorImage { get; set; }
    /// <summary>Whether the game runs on while its window is in the background (the desktop host runs it on either
    /// way, drawing fewer frames a second then, the game stepped as at its own rate).</summary>
    public bool RunInBackground { get; set; } = true;
    public bool QuitRequested { get; set; }

    /// <summary>A resolution change the host has not applied yet.</summary>
    public (int Width, int Height, FullScreenMode Mode)? PendingResolution { get; set; }
}

public static class Display
{
    private static DisplayState State => EngineServices.Require().Display;

    public static int TargetFrameRate { get => State.TargetFrameRate; set => State.TargetFrameRate = value; }
    public static int VSyncCount { get => State.VSyncCount; set => State.VSyncCount = value; }
    public static int QualityLevel { get => State.QualityLevel; set => State.QualityLevel = value; }
    public static FullScreenMode Mode
    {
        get => State.Mode;
        // A change of mode keeps the size chosen for a window: full screen covers the display whatever it is,
        // and leaving it gives the window back its size.
        set => SetResolution(State.WindowWidth > 0 ? State.WindowWidth : State.ScreenWidth,
            State.WindowHeight > 0 ? State.WindowHeight : State.ScreenHeight, value);
    }
    public static int ScreenWidth => State.ScreenWidth;
    public static int ScreenHeight => State.ScreenHeight;
    public static IReadOnlyList<Resolution> Resolutions => State.Resolutions;
    public static string? CursorImage { get => State.CursorImage; set => State.CursorImage = value; }

    /// <summary>The size a window takes when full screen is left, without applying it now (a size chosen in an
    /// earlier session).</summary>
    public static void ChooseWindowSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        State.WindowWidth = width;
        State.WindowHeight = height;
    }

    public static void SetResolution(int width, int height, FullScreenMode mode)
    {
        if (width <= 0 || height <= 0) return;
        State.PendingResolution = (width, height, mode);
        State.WindowWidth = width;
        State.WindowHeight = height;
        State.ScreenWidth = width;
        State.ScreenHeight = height;
        State.Mode = mode;
    }
}

public static class App
{
    /// <summary>The build switch the host chose: the phone variant when true.</summary>
    public static bool IsPhoneBuild => EngineServices.Current?.PhoneBuild ?? false;

    public static bool RunInBackground
    {
        get => EngineServices.Require().Display.RunInBackground;
        set => EngineServices.Require().Display.RunInBackground = value;
    }

    /// <summary>Asks the host to quit: it runs the quit lifecycle and closes the window.</summary>
    public static void Quit() => EngineServices.Require().Display.QuitRequested = true;

    /// <summary>Ends the process at once.</summary>
    public static void Exit() => EngineServices.Require().Platform.ExitProcess();

    /// <summary>Opens an outside page in the system browser. Only absolute http and https addresses are opened;
    /// anything else is refused and false is returned.</summary>
    public static bool OpenUrl(string url)
    {
        if (!IsSafePage(url, out var uri)) return false;
        EngineServices.Require().Platform.OpenPage(uri);
        return true;
    }

    public static bool IsSafePage(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}

public static class SceneManager
{
    /// <summary>Loads a scene by name at the start of the next frame; static fields survive.</summary>
    public static void LoadScene(string name) =>
        (EngineServices.Engine ?? throw new InvalidOperationException("No engine is running.")).RequestScene(name);

    public static string? ActiveSceneName => EngineServices.Engine?.CurrentScene?.Name;
}
