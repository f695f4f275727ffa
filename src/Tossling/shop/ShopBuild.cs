using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Shop;

/// <summary>What the shop's scene builder adds to the shared primitives (<see cref="SceneBuild"/>): its colours and the desktop hover of its tooltips.</summary>
internal static class ShopBuild
{
    public static readonly Color Panel = Color.FromHex("#1B4E5CE6");
    public static readonly Color PanelDark = Color.FromHex("#0F2F38F2");
    public static readonly Color Cover = Color.FromHex("#0A1E24D9");
    public static readonly Color Highlight = Color.FromHex("#FFD54A80");
    public static readonly Color Dim = Color.FromHex("#000000A6");

    /// <summary>Binds pointer enter and exit of an object (desktop hover of a scene-only tooltip).</summary>
    public static void HoverShows(GameObject entry, GameObject tooltip, GameObject anchor)
    {
        var events = entry.AddComponent<PointerEvents>();
        events.Enter.AddListener(() =>
        {
            if (LoadSaves.isMobileBuild) return;
            tooltip.SetActive(true);
            ShopTooltips.Place(tooltip, anchor);
        });
        events.Exit.AddListener(() =>
        {
            if (!LoadSaves.isMobileBuild) tooltip.SetActive(false);
        });
        // A press acts on the entry: what it shows (a result, a dialog) is not to open under its tooltip.
        events.Down.AddListener(() =>
        {
            if (!LoadSaves.isMobileBuild) tooltip.SetActive(false);
        });
    }
}
