using System.Collections;
using System.Numerics;
using Tossling.Engine;
using Tossling.Core;
using Tossling.Records;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Menus;

/// <summary>
/// The in-game menu and the screen settings of the game scene: the menu page (its buttons and the Escape key), the
/// four main panels with their two tab strips, the settings page's three sub-tabs, the frame rate, the five screen
/// sizes and the window mode kept in the settings store, the phone placement of the settings page, quitting and
/// four debug handlers that no button calls.
/// </summary>
public class Tabs : Component
{
    /// <summary>The five screen sizes of the size dropdown, by index.</summary>
    internal static readonly (int Width, int Height)[] ScreenSizes = { (1920, 1080), (1600, 900), (1366, 768), (1280, 720), (1176, 664) };

    /// <summary>Seconds after scene start before the stored window mode is applied (desktop).</summary>
    public const float WindowModeDelay = 0.5f;

    /// <summary>Seconds between a quit request and the end of the process.</summary>
    public const float KillDelay = 0.5f;

    public GameObject Menu = null!, OpenMenuButton = null!, CloseMenuButton = null!;
    /// <summary>The reset confirmation of the full reset.</summary>
    public GameObject choose = null!;
    public GameObject settingTab = null!, settingTabClicker = null!, infoTab = null!, infoTabClicked = null!,
        socialsTab = null!, socialsTabClicker = null!, infoScreen = null!, socialsScreen = null!;
    public Dropdown resolutionDropdown = null!;
    public List<int> widths = new(), heights = new();
    public int isFullscreenOrWindowed;
    public GameObject musicFrame = null!, audioFrame = null!;
    public GameObject saveGameBtn = null!, saveGameText = null!, resetBtn = null!,
        quitChallengeBtn1 = null!, quitChallengeBtn2 = null!, quitChallengeBtn3 = null!, quitChallengeBtn4 = null!;

    internal SaveSystem _save = null!;
    internal ShopTabs _panels = null!;

    /// <summary>Sub-tab <paramref name="tab"/>'s plain tab and selected look (0 settings, 1 info, 2 socials), as the menu's builder made them.</summary>
    internal void SetSubTab(int tab, GameObject plain, GameObject selectedLook)
    {
        switch (tab)
        {
            case 0: (settingTab, settingTabClicker) = (plain, selectedLook); break;
            case 1: (infoTab, infoTabClicked) = (plain, selectedLook); break;
            default: (socialsTab, socialsTabClicker) = (plain, selectedLook); break;
        }
    }

    protected override void Awake()
    {
        foreach (var (w, h) in ScreenSizes)
        {
            widths.Add(w);
            heights.Add(h);
        }

        // At creation: the frame rate, and the stored size as the dropdown's selection (shown, not applied).
        Display.VSyncCount = 0;
        Display.TargetFrameRate = 75;
        // The row brings an edited index back into the list of five sizes.
        SaveKeys.DropDownValueNumber.Load();
        resolutionDropdown.SetValueWithoutNotify(MenuSettings.ScreenSizeIndex);
        // A size chosen in an earlier session is the one a window gets when full screen is left.
        if (SaveKeys.DropDownValueNumber.IsStored) Display.ChooseWindowSize(widths[MenuSettings.ScreenSizeIndex], heights[MenuSettings.ScreenSizeIndex]);
    }

    protected override void Start()
    {
        if (LoadSaves.isMobileBuild)
        {
            Display.Mode = FullScreenMode.FullScreen;
            PlaceForPhone();
            return;
        }
        isFullscreenOrWindowed = SaveKeys.WindowedOrFullscreen.ReadInt();
        StartRoutine(SetFullOrWind());
    }

    private IEnumerator SetFullOrWind()
    {
        yield return new WaitForSeconds(WindowModeDelay);
        switch (isFullscreenOrWindowed)
        {
            case 0:
                Display.SetResolution(1366, 768, FullScreenMode.Windowed);
                break;
            case 1:
                Display.Mode = FullScreenMode.Borderless;
                break;
            case 2:
                Display.Mode = FullScreenMode.Windowed;
                break;
        }
    }

    private void PlaceForPhone()
    {
        musicFrame.LocalPosition = new Vector3(0f, 295f, 0f);
        audioFrame.LocalPosition = new Vector3(0f, 80f, 0f);
        Place(saveGameBtn, 0f, -124f, 1.2f);
        Place(quitChallengeBtn1, 0f, -240f, 0.85f);
        Place(quitChallengeBtn2, 0f, -240f, 0.85f);
        Place(quitChallengeBtn3, 0f, -240f, 0.85f);
        Place(quitChallengeBtn4, 0f, -240f, 0.85f);
        Place(saveGameText, 0f, -20f, 2f);
        Place(resetBtn, 0f, -345f, 0.77f);
    }

    private static void Place(GameObject obj, float x, float y, float scale)
    {
        obj.LocalPosition = new Vector3(x, y, 0f);
        obj.LocalScale = new Vector3(scale, scale, 0f);
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) || MenuScreen.IsBlockCoverShown(Scene)) return;
        if (Menu.ActiveInHierarchy) ExitMenu();
        else ClickOnMenu();
    }

    public void ClickOnMenu()
    {
        Menu.SetActive(true);
        OpenMenuButton.SetActive(false);
        CloseMenuButton.SetActive(true);
    }

    public void CloseMenu()
    {
        Menu.SetActive(false);
        CloseMenuButton.SetActive(false);
        OpenMenuButton.SetActive(true);
    }

    public void ExitMenu()
    {
        choose.SetActive(false);
        CloseMenu();
    }

    // The panel tabs are the shop column's switch, under the names the tabs are known by.
    public void SpecialUpgradesClickBackToUpgrades() => _panels.Switch(ShopTabs.BackToUpgrades);
    public void UpgradesPanelClickOnInfo() => _panels.Switch(ShopTabs.FirstToInfo);
    public void SpecialUpgradesPanelClick() => _panels.Switch(ShopTabs.FirstToSpecial);
    public void AchievementsPanelClick() => _panels.Switch(ShopTabs.FirstToAchievements);
    public void SpecialUpgradesClickOnSpecialUpgrades() => _panels.Switch(ShopTabs.SecondToSpecial);
    public void SpecialUpgradesClickOnInfo() => _panels.Switch(ShopTabs.SecondToInfo);
    public void SpecialUpgradesClickOnAchievements() => _panels.Switch(ShopTabs.SecondToAchievements);

    public void SettingTab() => SelectSubTab(0);
    public void InfoTabSetting() => SelectSubTab(1);
    public void SocialsTab() => SelectSubTab(2);

    private void SelectSubTab(int tab)
    {
        infoScreen.SetActive(tab == 1);
        socialsScreen.SetActive(tab == 2);
        SubTab(settingTab, settingTabClicker, tab == 0);
        SubTab(infoTab, infoTabClicked, tab == 1);
        SubTab(socialsTab, socialsTabClicker, tab == 2);
    }

    private static void SubTab(GameObject plain, GameObject selectedLook, bool selected)
    {
        plain.SetActive(!selected);
        selectedLook.SetActive(selected);
    }

    /// <summary>The size dropdown: applies screen size <paramref name="index"/> in the current window mode and stores
    /// the choice; an index outside the five sizes does nothing.</summary>
    public void SetScreenSize(int index)
    {
        if (index < 0 || index >= widths.Count) return;
        Display.SetResolution(widths[index], heights[index], Display.Mode);
        MenuSettings.Store(SaveKeys.DropDownValueNumber, ref MenuSettings.ScreenSizeIndex, index);
    }

    /// <summary>The full-screen switch: a full-screen window or a window, stored as 1 or 2.</summary>
    public void SetFullscreen(bool isFullscreen)
    {
        Display.Mode = isFullscreen ? FullScreenMode.Borderless : FullScreenMode.Windowed;
        isFullscreenOrWindowed = isFullscreen ? 1 : 2;
        MenuSettings.Store(SaveKeys.WindowedOrFullscreen, ref MenuSettings.WindowMode, isFullscreenOrWindowed);
    }

    /// <summary>Quits: the full save written to disk, then the quit request, and the process ends 0.5 s later
    /// should the host not have closed it by then.</summary>
    public void QuitGame()
    {
        MenuSave.SaveAndWrite(_save);
        App.Quit();
        StartRoutine(waitForKill());
    }

    private IEnumerator waitForKill()
    {
        yield return new WaitForSeconds(KillDelay);
        App.Exit();
    }

    /// <summary>Debug: adds 1e24 coins.</summary>
    public void GiveCoins() => GlobalCoins.Credit(1e24f);

    /// <summary>Debug: adds 100 Inflation Coins.</summary>
    public void GiveInflationPoins() => AscendCoins.ascensionCoinAmount += 100;

    /// <summary>Debug: empties the balance.</summary>
    public void RemoveCoins() => GlobalCoins.CoinCount = 0f;

    /// <summary>Debug: deletes every saved key.</summary>
    public void DeleteSaveStore() => SaveStore.DeleteAll();
}
