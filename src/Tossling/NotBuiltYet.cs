using Tossling.Engine;

namespace Tossling;

/// <summary>
/// Scene objects that components already look up but that a subsystem still to come will build: the golden slots'
/// mute overlays, the "Flip All" tooltip, and the
/// objects of other screens that the menus drive. Every
/// other lookup is loud: a missing object stops the scene start with its name. A name leaves this list in the same
/// change that builds its object (a test fails while a listed object exists).
/// </summary>
public static class NotBuiltYet
{
    /// <summary>The "Flip All" tooltip, hidden with the shop's tooltips.</summary>
    public static readonly string FlipAllTooltip = ShopScreen.TooltipName(21);

    /// <summary>The names on the list.</summary>
    public static IReadOnlyCollection<string> Names => _names;

    private static readonly HashSet<string> _names = BuildNames();

    private static HashSet<string> BuildNames()
    {
        var names = new HashSet<string>(StringComparer.Ordinal) { FlipAllTooltip };
        for (int slot = 1; slot <= SlotLayout.SlotCount; slot++) names.Add(GoldenScreen.MuteOverlayName(slot));
        // What the menus drive of screens still to come: the inflation explanation and the
        // phone info bar, and the info buttons of Flip All and Endless Inflation.
        names.UnionWith(new[] { MenuScreen.InflationExplanationName, MenuScreen.MobileInfoBarName, "specialInfo8", "specialInfo9" });
        return names;
    }

    /// <summary>
    /// The object named <paramref name="name"/>; null only while the name stands on this list and its object is
    /// not there. Any other missing object is an error naming it.
    /// </summary>
    public static GameObject? Find(Scene scene, string name)
    {
        if (_names.Contains(name) && scene.FindAll(name).Count == 0) return null;
        return scene.Find(name);
    }
}
