namespace Tossling.Engine;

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
