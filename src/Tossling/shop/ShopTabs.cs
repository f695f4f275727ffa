using Tossling.Engine;

namespace Tossling;

/// <summary>The shop's two tabs: the upgrade chain and the special items; one shows at a time.</summary>
public sealed class ShopTabs : Component
{
    private GameObject _upgradesTab = null!, _specialTab = null!, _upgrades = null!, _special = null!;

    internal void Bind(GameObject upgradesTab, GameObject specialTab, GameObject upgrades, GameObject special)
    {
        _upgradesTab = upgradesTab;
        _specialTab = specialTab;
        _upgrades = upgrades;
        _special = special;
        upgradesTab.RequireComponent<Button>().OnClick.AddListener(ShowUpgrades);
        specialTab.RequireComponent<Button>().OnClick.AddListener(ShowSpecialUpgrades);
    }

    public void ShowUpgrades() => Show(upgrades: true);

    public void ShowSpecialUpgrades() => Show(upgrades: false);

    private void Show(bool upgrades)
    {
        _upgrades.SetActive(upgrades);
        _special.SetActive(!upgrades);
        _upgradesTab.RequireComponent<Image>().Sprite = upgrades ? "tab_selected" : "tab";
        _specialTab.RequireComponent<Image>().Sprite = upgrades ? "tab" : "tab_selected";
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
