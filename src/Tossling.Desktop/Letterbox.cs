using System.Numerics;

namespace Tossling.Desktop;

/// <summary>
/// The 1920 x 1080 design canvas scaled to fit a window of any size, centred, with bars on the sides or at the
/// top and bottom. Canvas coordinates have their origin at the centre and y up; window pixels have theirs at
/// the top left and y down.
/// </summary>
public readonly struct Letterbox
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;

    public Letterbox(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(0, windowWidth);
        WindowHeight = Math.Max(0, windowHeight);
        Scale = Math.Max(1e-6f, Math.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight));
        OffsetX = (WindowWidth - CanvasWidth * Scale) / 2f;
        OffsetY = (WindowHeight - CanvasHeight * Scale) / 2f;
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Where the canvas's top-left corner lies in the window.</summary>
    public float OffsetX { get; }
    public float OffsetY { get; }

    /// <summary>A window pixel position as a canvas point.</summary>
    public Vector2 ToCanvas(float windowX, float windowY) =>
        new((windowX - OffsetX) / Scale - CanvasWidth / 2f, CanvasHeight / 2f - (windowY - OffsetY) / Scale);

    /// <summary>A canvas point as a window pixel position.</summary>
    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + (canvas.X + CanvasWidth / 2f) * Scale, OffsetY + (CanvasHeight / 2f - canvas.Y) * Scale);

    /// <summary>The window rectangle (left, top, width, height) of a canvas rectangle given by centre and size.</summary>
    public (float X, float Y, float W, float H) ToWindowRect(Vector2 centre, Vector2 size)
    {
        var left = OffsetX + (centre.X - size.X / 2f + CanvasWidth / 2f) * Scale;
        var top = OffsetY + (CanvasHeight / 2f - centre.Y - size.Y / 2f) * Scale;
        return (left, top, size.X * Scale, size.Y * Scale);
    }

    /// <summary>The canvas area in whole window pixels (the scissor rectangle that keeps drawing off the bars).</summary>
    public (int X, int Y, int W, int H) CanvasPixels
    {
        get
        {
            var x = (int)MathF.Round(OffsetX);
            var y = (int)MathF.Round(OffsetY);
            var w = (int)MathF.Round(OffsetX + CanvasWidth * Scale) - x;
            var h = (int)MathF.Round(OffsetY + CanvasHeight * Scale) - y;
            return (x, y, Math.Max(0, w), Math.Max(0, h));
        }
    }
}
