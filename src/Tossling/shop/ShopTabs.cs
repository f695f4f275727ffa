using Tossling.Engine;
using Tossling.Menus;

namespace Tossling.Shop;

/// <summary>
/// The shop column's four panels (the upgrade chain, the special items, the statistics and the achievements) and
/// their two tab strips: the first strip shows over the upgrade chain, the second (<c>OutOfScrollsTabs</c>) over the
/// other three. Each strip has, for every panel, a real tab (a button) and a fake tab (its selected look). One
/// panel shows at a time; the menus' <see cref="Tabs"/> handlers are this switch under their own names.
/// </summary>
public sealed class ShopTabs : Component
{
    public const int UpgradesPanel = 0, SpecialPanel = 1, InfoPanel = 2, AchievementsPanel = 3;

    /// <summary>What a tab does: the panel shown, the panels hidden, the second strip shown or hidden (null: left
    /// as it is), whether the first strip goes back to upgrades selected, and the second strip's selection.</summary>
    private readonly record struct PanelSwitch(int Show, int[] Hide, bool? SecondStripShown, bool FirstStripToUpgrades, int? SecondStripSelects);

    /// <summary>The switches, by the tab they are bound to.</summary>
    public const int BackToUpgrades = 0, FirstToInfo = 1, FirstToSpecial = 2, FirstToAchievements = 3,
        SecondToSpecial = 4, SecondToInfo = 5, SecondToAchievements = 6;

    private static readonly PanelSwitch[] Switches =
    {
        new(UpgradesPanel, new[] { SpecialPanel, InfoPanel, AchievementsPanel }, false, true, null),
        new(InfoPanel, new[] { UpgradesPanel, SpecialPanel, AchievementsPanel }, true, false, InfoPanel),
        new(SpecialPanel, new[] { UpgradesPanel, InfoPanel, AchievementsPanel }, true, false, SpecialPanel),
        new(AchievementsPanel, new[] { UpgradesPanel, SpecialPanel, InfoPanel }, true, false, AchievementsPanel),
        new(SpecialPanel, new[] { InfoPanel, AchievementsPanel }, true, false, SpecialPanel),
        new(InfoPanel, new[] { SpecialPanel, AchievementsPanel }, null, false, InfoPanel),
        new(AchievementsPanel, new[] { SpecialPanel, InfoPanel }, null, false, AchievementsPanel),
    };

    /// <summary>Which switch each panel's real tab does, on the first strip and on the second.</summary>
    internal static readonly int[] FirstStripSwitch = { BackToUpgrades, FirstToSpecial, FirstToInfo, FirstToAchievements };
    internal static readonly int[] SecondStripSwitch = { BackToUpgrades, SecondToSpecial, SecondToInfo, SecondToAchievements };

    // Set by the shop's builder; the statistics and achievements panels once the menu is built.
    internal readonly GameObject[] _panels = new GameObject[4];
    internal readonly (GameObject Real, GameObject Fake)[] _first = new (GameObject, GameObject)[4], _second = new (GameObject, GameObject)[4];
    internal GameObject _secondStrip = null!, _perFlip = null!;

    /// <summary>Does switch <paramref name="which"/>: its panels shown and hidden, its strip and its tab looks.</summary>
    public void Switch(int which)
    {
        var s = Switches[which];
        _panels[s.Show].SetActive(true);
        foreach (var hidden in s.Hide) _panels[hidden].SetActive(false);
        if (s.SecondStripShown is { } shown) _secondStrip.SetActive(shown);
        if (s.FirstStripToUpgrades) Select(_first, UpgradesPanel);
        if (s.SecondStripSelects is { } selected) Select(_second, selected);
        // The coins-per-flip line belongs to the shop's two panels; the wide panels would show it cut off.
        _perFlip.SetActive(s.Show is UpgradesPanel or SpecialPanel);
    }

    private static void Select((GameObject Real, GameObject Fake)[] strip, int selected)
    {
        for (int panel = 0; panel < strip.Length; panel++)
        {
            strip[panel].Real.SetActive(panel != selected);
            strip[panel].Fake.SetActive(panel == selected);
        }
    }
}

/// <summary>Shows its object briefly: the flash over an entry after a press.</summary>
public sealed class FlashOnce : Component
{
    public float Seconds = 0.6f;

    protected override void OnEnable() => StartRoutine(HideLater());

    // Hidden with its tab before its time was up: the flash is over, not postponed to the tab's return.
    protected override void OnDisable() => GameObject.SetActive(false);

    private System.Collections.IEnumerator HideLater()
    {
        yield return new WaitForSeconds(Seconds);
        GameObject.SetActive(false);
    }
}
