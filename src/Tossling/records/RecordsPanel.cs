using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Shop;

namespace Tossling.Records;

/// <summary>The look the overlays of the records share: the canvas dimmed behind a rounded panel.</summary>
internal static class RecordsPanel
{
    public static readonly Color PanelColour = Color.FromHex("#1F4E5F");

    /// <summary>
    /// One of the shop column's tab panels <paramref name="name"/>, below the column's tab strips and as wide as the
    /// canvas, holding the panel <paramref name="frameName"/> (catching the pointer); hidden until its tab is pressed.
    /// </summary>
    public static (GameObject Panel, GameObject Frame) TabPanel(Scene scene, GameObject canvas, string name, string frameName)
    {
        var panel = Box(scene, name, canvas, 0, -80, TabPanelSize.X, TabPanelSize.Y);
        var frame = Box(scene, frameName, panel, 0, 0, TabPanelSize.X, TabPanelSize.Y);
        Picture(frame, "panel", raycast: true, PanelColour);
        panel.SetActive(false);
        return (panel, frame);
    }

    /// <summary>The size of a tab panel: the canvas less a margin, below the top bar and the tab strips.</summary>
    public static readonly System.Numerics.Vector2 TabPanelSize = new(1900, 890);

    /// <summary>The close button of a tab panel: back to the upgrade chain.</summary>
    public static void CloseButton(Scene scene, GameObject frame, string name)
    {
        var tabs = scene.Find(ShopScreen.LogicName).RequireComponent<ShopTabs>();
        ButtonBox(scene, name, frame, TabPanelSize.X / 2 - 50, TabPanelSize.Y / 2 - 45, 60, 60, "close_icon",
            () => tabs.Switch(ShopTabs.BackToUpgrades));
    }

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
