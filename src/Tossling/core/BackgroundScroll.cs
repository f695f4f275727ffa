using Tossling.Engine;

namespace Tossling.Core;

/// <summary>Scrolls a tiled background slowly.</summary>
public class BackgroundScroll : Component
{
    /// <summary>Texture rectangles per second, along x and y.</summary>
    public float SpeedX = 0.01f;
    public float SpeedY = 0.006f;

    private RawImage image = null!;

    protected override void Awake() => image = GameObject.RequireComponent<RawImage>();

    protected override void Update()
    {
        var (x, y, w, h) = image.UvRect;
        float dt = GameTime.DeltaTime;
        image.UvRect = ((x + SpeedX * dt) % 1f, (y + SpeedY * dt) % 1f, w, h);
    }
}
