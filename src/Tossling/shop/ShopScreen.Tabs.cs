using Tossling.Engine;
using Tossling.Menus;
using Tossling.Records;
using static Tossling.SceneBuild;

namespace Tossling.Shop;

// The column's two tab strips over its four panels, their captions and the component switching them.
public static partial class ShopScreen
{
    /// <summary>The bar holding the first tab strip (shown over the upgrade chain).</summary>
    public const string TabsName = "shopTabs";

    private const float TabWidth = 150, TabPitch = 155, TabHeight = 60;

    // Per panel: its tab's icon, its caption's bar, widget and English text.
    private static readonly (string Icon, string Bar, string Caption, string Text)[] TabLooks =
    {
        ("upgrade_icon_01", "upgradesTabTooltip", "upgradesHover", "Upgrades"),
        ("more_coins_icon", "specialUpgradesTabTooltip", "specialUpgradesHover", "Special Upgrades"),
        ("info_icon", "statsTabTooltip", "statsHover", "Stats"),
        ("coin_golden", "achievementsTabTooltip", "achievementsHover", "Achievements"),
    };

    /// <summary>Builds the two tab strips and the tabs' captions; returns the first strip.</summary>
    private static GameObject BuildTabs(Scene scene, GameObject column, GameObject logic, GameObject upgrades, GameObject special, GameObject holder, GameObject perFlip)
    {
        var tabs = logic.AddComponent<ShopTabs>();
        (tabs._panels[ShopTabs.UpgradesPanel], tabs._panels[ShopTabs.SpecialPanel], tabs._perFlip) = (upgrades, special, perFlip);
        var bars = new GameObject[TabLooks.Length];
        for (int panel = 0; panel < TabLooks.Length; panel++)
        {
            var bar = bars[panel] = Box(scene, TabLooks[panel].Bar, holder, 0, 0, 400, 64);
            Picture(bar, "tooltip_bg", raycast: false);
            TextBox(scene, TabLooks[panel].Caption, bar, 0, 2, 370, 40, TabLooks[panel].Text, 30);
            bar.SetActive(false);
        }

        var first = Box(scene, TabsName, column, 0, 445, 620, 64);
        BuildStrip(scene, first, MenuScreen.FirstStripTabNames, ShopTabs.FirstStripSwitch, ShopTabs.UpgradesPanel, tabs, tabs._first, bars);
        var second = tabs._secondStrip = Box(scene, MenuScreen.SecondStripName, column, 0, 445, 620, 64);
        BuildStrip(scene, second, MenuScreen.SecondStripTabNames, ShopTabs.SecondStripSwitch, ShopTabs.SpecialPanel, tabs, tabs._second, bars);
        second.SetActive(false);
        return first;
    }

    /// <summary>Hands the purchase log the statistics screen's gamble lines, which the statistics' builder makes after the shop.</summary>
    public static void WireStatsLines(Scene scene)
    {
        var register = scene.Find(LogicName).RequireComponent<PurchaseLog>();
        (register._gambleTimesAmountText, register._gambleTimesAmountWONText, register._gambleTimesAmountLOSTText) =
            (TextOf(scene, StatsScreen.GambledName), TextOf(scene, StatsScreen.GambleWonName), TextOf(scene, StatsScreen.GambleLostName));
    }

    /// <summary>Hands the tabs the statistics and achievements panels, which the menu's builder makes after the shop.</summary>
    public static void WireMenuPanels(Scene scene)
    {
        var tabs = scene.Find(LogicName).RequireComponent<ShopTabs>();
        foreach (int panel in new[] { ShopTabs.InfoPanel, ShopTabs.AchievementsPanel })
            tabs._panels[panel] = scene.Find(MenuScreen.PanelNames[panel]);
    }

    private static void BuildStrip(Scene scene, GameObject strip, (string Real, string Fake)[] names, int[] switches, int selected, ShopTabs tabs,
        (GameObject Real, GameObject Fake)[] built, GameObject[] bars)
    {
        for (int panel = 0; panel < names.Length; panel++)
        {
            float x = (panel - 1.5f) * TabPitch;
            var real = ButtonBox(scene, names[panel].Real, strip, x, 0, TabWidth, TabHeight, "tab");
            int which = switches[panel];
            real.RequireComponent<Button>().OnClick.AddListener(() => tabs.Switch(which));
            var fake = Box(scene, names[panel].Fake, strip, x, 0, TabWidth, TabHeight);
            Picture(fake, "tab_selected", raycast: true);
            foreach (var tab in new[] { real, fake })
            {
                Picture(Box(scene, tab.Name + "Icon", tab, 0, 0, 44, 44), TabLooks[panel].Icon, raycast: false);
                // The caption shows above its tab, kept over the column.
                var anchor = Box(scene, AnchorName, tab, Math.Clamp(x, -110, 110) - x, 70, 0, 0);
                HoverOverTabs.Add(tab, bars[panel], anchor);
            }
            real.SetActive(panel != selected);
            fake.SetActive(panel == selected);
            built[panel] = (real, fake);
        }
    }
}
