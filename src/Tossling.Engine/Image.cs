namespace Tossling.Engine;

/// <summary>A sprite (by asset name) stretched over the object's rectangle, tinted by <see cref="Graphic.Color"/>.
/// A null or empty sprite draws a plain rectangle of the colour.</summary>
public sealed class Image : Graphic
{
    public string? Sprite { get; set; }

    /// <summary>Part of the image drawn from the left, 0..1 (progress bars and timers).</summary>
    public float FillAmount { get; set; } = 1f;

    /// <summary>Keep the sprite's aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }
}

/// <summary>A texture drawn through a texture rectangle (repeating when the rectangle goes past 0..1), for
/// scrolling backgrounds.</summary>
public sealed class RawImage : Graphic
{
    public string? Texture { get; set; }
    public (float X, float Y, float W, float H) UvRect { get; set; } = (0, 0, 1, 1);
}
