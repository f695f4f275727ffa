using Tossling.Engine;
using static Tossling.SceneBuild;

namespace Tossling;

/// <summary>The look the overlays of the records share: the canvas dimmed behind a rounded panel.</summary>
internal static class RecordsPanel
{
    public static readonly Color PanelColour = Color.FromHex("#1F4E5F");

    /// <summary>A full-canvas overlay <paramref name="name"/> (catching the pointer) with its panel <paramref name="frameName"/>.</summary>
    public static (GameObject Screen, GameObject Frame) Overlay(Scene scene, GameObject canvas, string name, string frameName,
        float width, float height, float y = 0)
    {
        var screen = Box(scene, name, canvas, 0, 0, 1920, 1080);
        Picture(screen, "white", raycast: true, new Color(0, 0, 0, 0.6f));
        var frame = Box(scene, frameName, screen, 0, y, width, height);
        Picture(frame, "panel", raycast: true, PanelColour);
        return (screen, frame);
    }
}
