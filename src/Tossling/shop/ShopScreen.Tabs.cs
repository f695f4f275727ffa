using Tossling.Engine;
using static Tossling.SceneBuild;
using static Tossling.ShopBuild;

namespace Tossling;

// The two tabs, their captions and the component switching them.
public static partial class ShopScreen
{
    /// <summary>The bar holding the two tabs.</summary>
    public const string TabsName = "shopTabs";

    private static void BuildTabs(Scene scene, GameObject column, GameObject logic, GameObject upgrades, GameObject special, GameObject holder)
    {
        var bar = Box(scene, TabsName, column, 0, 445, 620, 64);
        var upgradesTab = ButtonBox(scene, "upgradesTab", bar, -155, 0, 300, 60, "tab_selected");
        var specialTab = ButtonBox(scene, "specialUpgradesTab", bar, 155, 0, 300, 60, "tab");
        Picture(Box(scene, "upgradesTabIcon", upgradesTab, 0, 0, 48, 48), "upgrade_icon_01", raycast: false);
        Picture(Box(scene, "specialUpgradesTabIcon", specialTab, 0, 0, 48, 48), "more_coins_icon", raycast: false);

        // The captions show above their tabs; the special tab's keeps a little left, away from the balance.
        TabTooltip(scene, upgradesTab, 0, holder, "upgradesTabTooltip", "upgradesHover", "Upgrades");
        TabTooltip(scene, specialTab, -40, holder, "specialUpgradesTabTooltip", "specialUpgradesHover", "Special Upgrades");

        var tabs = logic.AddComponent<ShopTabs>();
        tabs.Bind(upgradesTab, specialTab, upgrades, special);
    }

    private static void TabTooltip(Scene scene, GameObject tab, float dx, GameObject holder, string barName, string textName, string text)
    {
        Box(scene, AnchorName, tab, dx, 70, 0, 0);
        var bar = Box(scene, barName, holder, 0, 0, 400, 64);
        Picture(bar, "tooltip_bg", raycast: false);
        TextBox(scene, textName, bar, 0, 2, 370, 40, text, 30);
        bar.SetActive(false);
        tab.AddComponent<HoverOverTabs>().Bar = barName;
    }
}
