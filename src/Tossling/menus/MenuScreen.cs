using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Core;
using Tossling.Records;
using Tossling.RunCycle;
using Tossling.Shop;

namespace Tossling.Menus;

/// <summary>
/// Builds the in-game menu of the game scene: the menu and sound buttons at the top right, the menu page with its
/// three sub-tabs (settings, info, socials), the settings page (effect and music volume, window mode and screen size,
/// languages, back to the main menu, exit), the info and socials pages, the music, the phone tooltips' backdrop and
/// close bar, and the menus' components. Built after the shop (it finds the shop's info buttons and tooltips) and
/// before the localisation (which finds its texts).
/// </summary>
public static class MenuScreen
{
    /// <summary>The object carrying the menus' components (never hidden).</summary>
    public const string LogicName = "menuLogic";
    public const string MenuName = "menu", MenuPanelName = "menuPanel";
    public const string OpenMenuButtonName = "settingOnBtn", CloseMenuButtonName = "settingOffBtn";
    /// <summary>The top bar's sound button and its two faces (mute while sound is on, unmute while muted).</summary>
    public const string SoundName = "sound", MuteButtonName = "muteBtn", UnmuteButtonName = "unmuteBtn";
    public const string MusicName = "musicSource";
    public const string AudioFrameName = "audioFrame", AudioSliderName = "audioVolumeSlider";
    public const string MusicFrameName = "musicFrame", MusicSliderName = "musicVolumeSlider";
    public const string MusicMuteButtonName = "musicMuteBtn", MusicUnmuteButtonName = "musicUnmuteBtn";
    public const string SettingsContentName = "settingsContent", InfoScreenName = "infoScreen", SocialsScreenName = "socialsScreen";
    /// <summary>The screen settings (screen size and full screen), hidden on phones.</summary>
    public const string ScreenSettingsName = "resBtn", ScreenSizeDropdownName = "screenSizeDropdown", FullScreenToggleName = "fullscreenToggle";
    public const string LanguagesName = "languagesBtn", ExitGameButtonName = "exitGameBTN", MainMenuButtonName = "mainMenuBtn";
    public const string GooglePlayButtonName = "aviableOnPlayBtn";
    /// <summary>The phone tooltips' dark backdrop and their close bar.</summary>
    public const string BlackBarName = "blackBar", CloseBarName = "closeBar";

    private static readonly string[] SubTabs = { "settingTab", "infoTab", "socialsTab" };
    private static readonly string[] SubTabLooks = { "settingTabClicker", "infoTabClicked", "socialsTabClicker" };
    private static readonly string[] SubTabCaptions = { "settings", "info", "socials" };

    /// <summary>Sub-tab <paramref name="tab"/>'s plain tab (0 settings, 1 info, 2 socials).</summary>
    public static string SubTabName(int tab) => SubTabs[tab];

    /// <summary>Sub-tab <paramref name="tab"/>'s selected look.</summary>
    public static string SubTabSelectedName(int tab) => SubTabLooks[tab];

    // Objects of other screens that the menus drive, built with those screens.
    /// <summary>The reset confirmation of the full reset, hidden when Escape closes the menu.</summary>
    public const string ResetConfirmationName = ResetScreen.PanelName;
    public const string DiscordButtonName = "discordBtn", TwitterButtonName = "twitterBtn", TwitchButtonName = "twitchBtn", SteamButtonName = "steamBtn";
    /// <summary>The settings page's save button and its text, the reset button and the four quit-challenge buttons.</summary>
    public const string SaveButtonName = "saveGameBtn", SaveTextName = "saveGameText", ResetButtonName = "resetBtn";
    /// <summary>The inflation explanation panel (beside INFLATE while the pointer is on it, on desktop), the phone info
    /// bar in it with its close button, and the phone's button that opens it.</summary>
    public const string InflationExplanationName = "inflationExpl", MobileInfoBarName = "mobileInfoBar";
    public const string InflationExplanationCloseName = "inflationExplClose", InflationExplanationButtonName = "inflationExplInfo";
    /// <summary>The four main panels: upgrades and special upgrades (the shop's), statistics and achievements.</summary>
    public static readonly string[] PanelNames = { "upgradesContent", "specialUpgradesContent", "Info", "Achievements" };
    /// <summary>The container of the tab strip used while a panel other than the upgrades shows.</summary>
    public const string SecondStripName = "OutOfScrollsTabs";
    /// <summary>Real and fake tab of each panel on the first strip (used while the upgrades show) and on the second.</summary>
    public static readonly (string Real, string Fake)[] FirstStripTabNames =
    {
        ("TabUpgrades", "FakeTabUpgrades"), ("SpecialTabUpgrades", "FakeSpecialTabUpgrades"), ("InfoTab", "FakeInfoTab"), ("AchevementsTab", "FakeAchevementsTab"),
    };
    public static readonly (string Real, string Fake)[] SecondStripTabNames =
    {
        ("TabsOnSpecialButtonsUPGRADES", "fakeTabsOnSpecialButtonsUPGRADES"), ("TabsOnSpecialButtonsSPECIALUPGRADES", "fakeTabsOnSpecialButtonsSPECIALUPGRADES"),
        ("TabsOnSpecialButtonsInfo", "fakeTabsOnSpecialButtonsInfo"), ("tabsOnSpecialButtonACHIEVEMENTS", "fakeTabsOnSpecialButtonACHIEVEMENTS"),
    };

    /// <summary>
    /// The covers that block the whole screen while a sequence runs: the side choice's confirmation and the inflate
    /// sequence ("blockScreen"), the challenge quit's cover over the choice screen ("blockHeadsOrTails"). While one
    /// shows, Escape does nothing, as a click on the menu button under it would do nothing: opening the menu in the
    /// middle of the inflate would let a full reset run into it.
    /// </summary>
    public static readonly string[] BlockCoverNames = { "blockScreen", "blockHeadsOrTails" };

    /// <summary>Whether any block cover shows. Looked up at each Escape press, whatever covers exist by then.</summary>
    public static bool IsBlockCoverShown(Scene scene)
    {
        foreach (var name in BlockCoverNames)
            foreach (var cover in scene.FindAll(name))
                // The board's manual-mode cover shares the name but blocks only taps on the slots.
                if (cover.ActiveInHierarchy && cover.Parent?.Name != BoardScreen.BoardName) return true;
        return false;
    }

    private static readonly Color PanelColour = Color.FromHex("#1B4E5C");
    private static readonly Color FrameColour = Color.FromHex("#2A6878");
    private static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly string[] LanguageCaptions = { "", "English", "Русский", "中文", "한국어", "日本語" };
    private static readonly string[] LanguageFonts = { "", BodyFont, BodyFont, "notoSansChinese", "notoSansKorean", "notoSans" };

    /// <summary>Builds the in-game menu; returns its language buttons (by language id, entry 0 unused), which the
    /// localisation's builder binds to its languages.</summary>
    public static GameObject[] Build(Scene scene, GameObject canvas)
    {
        var logic = Box(scene, LogicName, canvas, 0, 0, 0, 0);
        var tabs = logic.AddComponent<Tabs>();
        var links = logic.AddComponent<SocialsLinks>();
        var effects = logic.AddComponent<MuteAudio>();
        var musicVolume = logic.AddComponent<MuteMusic>();
        var back = logic.AddComponent<ReturnToMainMenu>();
        var phone = logic.AddComponent<SetInfoAllButtons>();
        var music = effects.music = musicVolume.music = Sound(scene, MusicName, logic, "music");
        music.Loop = true;
        music.PlayOnStart = true;

        var menu = tabs.Menu = Box(scene, MenuName, canvas, Vector3.Zero, new Vector2(1920, 1080));
        Picture(menu, "white", raycast: true, Dim);
        var panel = Box(scene, MenuPanelName, menu, 0, -40, 1400, 880);
        Picture(panel, "panel", raycast: true, PanelColour);
        menu.SetActive(false);

        var content = Box(scene, SettingsContentName, panel, 0, -40, 1400, 760);
        var (languageButtons, home) = BuildSettings(scene, content, tabs, effects, musicVolume, phone);
        var info = tabs.infoScreen = Cover(scene, InfoScreenName, panel);
        BuildInfo(scene, info);
        var socials = tabs.socialsScreen = Cover(scene, SocialsScreenName, panel);
        var socialButtons = BuildSocials(scene, socials, phone);
        info.SetActive(false);
        socials.SetActive(false);
        BuildSubTabs(scene, panel, tabs);

        BuildTopButtons(scene, canvas, tabs, effects, phone);
        BuildTooltipBars(scene, canvas, phone);

        WireEarlierScreens(scene, tabs, effects, back, phone);
        Bind(scene, tabs, back, links, effects, musicVolume, phone, home, socialButtons);
        // RESET EVERYTHING asks over the open menu.
        tabs.choose.SetAsLastSibling();
        return languageButtons;
    }

    private static GameObject Cover(Scene scene, string name, GameObject panel)
    {
        var cover = Box(scene, name, panel, 0, -40, 1400, 760);
        Picture(cover, "panel", raycast: true, PanelColour);
        return cover;
    }

    private static void BuildSubTabs(Scene scene, GameObject panel, Tabs tabs)
    {
        for (int tab = 0; tab < SubTabs.Length; tab++)
        {
            var holder = Box(scene, SubTabs[tab] + "Holder", panel, -420 + tab * 420, 385, 400, 76);
            var plain = ButtonBox(scene, SubTabs[tab], holder, 0, 0, 400, 76, "tab");
            plain.SetActive(tab != 0);
            var look = Box(scene, SubTabLooks[tab], holder, 0, 0, 400, 76);
            look.AddComponent<Image>().Sprite = "tab_selected";
            look.SetActive(tab == 0);
            tabs.SetSubTab(tab, plain, look);
            // The catalogue's sizes for these captions run from 12 to 27: drawn at twice that.
            ScaledText(scene, SubTabCaptions[tab], holder, 0, 2, 360, 56, 27, 2f);
        }
    }

    /// <summary>Builds the settings page; returns the language buttons (by language id) and the main-menu button.</summary>
    private static (GameObject[] Languages, GameObject Home) BuildSettings(Scene scene, GameObject content, Tabs tabs, MuteAudio effects, MuteMusic music, SetInfoAllButtons phone)
    {
        // Effects and music on the left, the screen and the languages on the right; the middle column is the save
        // cycle's, the reset's and the challenges' buttons.
        var audio = tabs.audioFrame = Frame(scene, AudioFrameName, content, -430, 230);
        TextBox(scene, "audiotext", audio, -110, 40, 200, 50, "", 36, align: TextAlign.MiddleLeft);
        effects.audioVolumeSlider = Box(scene, AudioSliderName, audio, -30, -30, 360, 36).AddComponent<Slider>();

        var musicFrame = tabs.musicFrame = Frame(scene, MusicFrameName, content, -430, 40);
        TextBox(scene, "music", musicFrame, -110, 40, 200, 50, "", 36, align: TextAlign.MiddleLeft);
        music.musicVolumeSlider = Box(scene, MusicSliderName, musicFrame, -30, -30, 360, 36).AddComponent<Slider>();
        music.MuteButton = ButtonBox(scene, MusicMuteButtonName, musicFrame, 185, -30, 56, 56, "mute_icon");
        music.UnMuteButton = ButtonBox(scene, MusicUnmuteButtonName, musicFrame, 185, -30, 56, 56, "unmute_icon");
        music.UnMuteButton.SetActive(false);

        var screen = phone.resBtn = Frame(scene, ScreenSettingsName, content, 430, 230);
        TextBox(scene, "fullscreen", screen, -80, 40, 260, 50, "", 30, BodyFont, TextAlign.MiddleLeft);
        var size = tabs.resolutionDropdown = Box(scene, ScreenSizeDropdownName, screen, 0, -35, 400, 60).AddComponent<Dropdown>();
        size.Font = TitleFont;
        foreach (var (w, h) in Tabs.ScreenSizes) size.Options.Add(new Resolution(w, h).ToString());
        size.RefreshShownValue();

        var languages = phone.languagesBtn = Frame(scene, LanguagesName, content, 430, 40);
        var languageButtons = Localisation.LocalisationScreen.BuildLanguageButtons(languages);
        for (int id = 1; id < LanguageCaptions.Length; id++)
        {
            var button = languageButtons[id];
            // Five buttons inside the frame's rim (16 units a side).
            button.LocalPosition = new Vector3(-176 + (id - 1) * 88, 0, 0);
            button.Size = new Vector2(84, 64);
            button.RequireComponent<Image>().Sprite = "button_small";
            TextBox(scene, button.Name + "Caption", button, 0, 4, 68, 40, LanguageCaptions[id], 20, LanguageFonts[id]);
        }

        RecordsScreen.BuildSettingsButtons(scene, content);

        var exit = phone.exitGameBTN = ButtonBox(scene, ExitGameButtonName, content, 430, -300, 380, 100, "button");
        TextBox(scene, "exitGame", exit, 0, 5, 340, 70, "", 36);
        var home = ButtonBox(scene, MainMenuButtonName, content, -430, -300, 380, 100, "button");
        TextBox(scene, "mainMenuCaption", home, 0, 5, 340, 70, "\u2190  Tossling", 36);
        return (languageButtons, home);
    }

    private static GameObject Frame(Scene scene, string name, GameObject content, float x, float y)
    {
        var frame = Box(scene, name, content, x, y, 480, 160);
        Picture(frame, "panel", raycast: true, FrameColour);
        return frame;
    }

    private static void BuildInfo(Scene scene, GameObject info)
    {
        TextBox(scene, "generalGameInfo", info, 0, 330, 1300, 56, "", 40, BodyFont);
        TextBox(scene, "mechanicsExplanations", info, 0, 275, 1300, 40, "", 28, BodyFont);
        InfoSection(scene, info, "inflationSystem", "inflationSystemDesc", 225, 210);
        InfoSection(scene, info, "pileOfCoinsText", "pileOfCoinsDesc", -40, 115);
        InfoSection(scene, info, "offlineProgression", "offlineProgressionDesc", -210, 115);
    }

    private static void InfoSection(Scene scene, GameObject info, string title, string description, float y, float height)
    {
        TextBox(scene, title, info, 0, y, 1300, 40, "", 28, BodyFont, TextAlign.MiddleLeft, Color.FromHex("#FFE27A"));
        // The catalogue gives the descriptions 11 to 13, drawn at that size: larger, the longer ones shrank to fit
        // their box while the shortest kept its size, and the page's paragraphs differed by half.
        ScaledText(scene, description, info, 0, y - 30 - height / 2, 1300, height, 13, 1f, TextAlign.UpperLeft);
    }

    /// <summary>A text box drawn <paramref name="scale"/> times larger than its font size, in the same rectangle.</summary>
    private static void ScaledText(Scene scene, string name, GameObject parent, float x, float y, float width, float height,
        float size, float scale, TextAlign align = TextAlign.MiddleCenter)
    {
        var text = TextBox(scene, name, parent, x, y, width / scale, height / scale, "", size, BodyFont, align);
        text.GameObject.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Builds the socials page; returns its five buttons in the order of <see cref="SocialsLinks"/>' pages.</summary>
    private static GameObject[] BuildSocials(Scene scene, GameObject socials, SetInfoAllButtons phone)
    {
        TextBox(scene, "developerBy", socials, 0, 300, 1200, 50, "", 30, BodyFont);
        TextBox(scene, "musicBy", socials, 0, 245, 1200, 50, "", 30, BodyFont);
        TextBox(scene, "texturesProvidedBy", socials, 0, 190, 1200, 50, "", 30, BodyFont);
        return new[]
        {
            LinkButton(scene, socials, DiscordButtonName, -430, 30, "joinTheDiscord", ""),
            LinkButton(scene, socials, TwitterButtonName, 0, 30, "follotMyTwitter", ""),
            LinkButton(scene, socials, TwitchButtonName, 430, 30, "followMyTwitch", ""),
            LinkButton(scene, socials, SteamButtonName, -215, -150, "steamCaption", "Steam", TitleFont),
            phone.aviableOnPlayBtn = LinkButton(scene, socials, GooglePlayButtonName, 215, -150, "googlePlayText", ""),
        };
    }

    private static GameObject LinkButton(Scene scene, GameObject socials, string name, float x, float y, string caption, string text,
        string font = BodyFont)
    {
        var button = ButtonBox(scene, name, socials, x, y, 400, 110, "button");
        TextBox(scene, caption, button, 0, 5, 360, 80, text, 28, font);
        return button;
    }

    // The menu button (open and close faces on one spot) and the sound button, at the top right. Both are small
    // boxes scaled up, so that the phone layout's scales give them a thumb's size.
    private static void BuildTopButtons(Scene scene, GameObject canvas, Tabs tabs, MuteAudio effects, SetInfoAllButtons phone)
    {
        var open = tabs.OpenMenuButton = phone.setting1 = ButtonBox(scene, OpenMenuButtonName, canvas, 878, 495, 24, 24, "button_small");
        open.LocalScale = new Vector3(2.75f, 2.75f, 1f);
        MenuIcon(scene, open);
        var close = tabs.CloseMenuButton = phone.setting2 = ButtonBox(scene, CloseMenuButtonName, canvas, 878, 495, 24, 24, "button_small");
        close.LocalScale = open.LocalScale;
        Picture(Box(scene, "settingOffIcon", close, 0, 1, 14, 14), "close_icon", raycast: false);
        close.SetActive(false);

        var sound = phone.sound = Box(scene, SoundName, canvas, 790, 495, 56, 56);
        effects.MuteButton = ButtonBox(scene, MuteButtonName, sound, 0, 0, 56, 56, "mute_icon");
        effects.UnMuteButton = ButtonBox(scene, UnmuteButtonName, sound, 0, 0, 56, 56, "unmute_icon");
        effects.UnMuteButton.SetActive(false);
    }

    private static void MenuIcon(Scene scene, GameObject button)
    {
        for (int line = 0; line < 3; line++)
            Picture(Box(scene, "settingOnIcon" + line, button, 0, 5 - line * 4, 13, 2), "white", raycast: false);
    }

    // A tapped tooltip on phones shows over a dark backdrop (under the tooltips, over the shop) with a close bar
    // above everything at the top of the screen.
    private static void BuildTooltipBars(Scene scene, GameObject canvas, SetInfoAllButtons phone)
    {
        var tooltips = scene.Find(ShopScreen.DimName).Parent!;
        var black = phone.blackBar = Box(scene, BlackBarName, tooltips, Vector3.Zero, new Vector2(1920, 1080));
        Picture(black, "white", raycast: true, Dim);
        black.SetSiblingIndex(0);
        black.SetActive(false);

        var close = phone.closeBar = ButtonBox(scene, CloseBarName, canvas, 0, 495, 1920, 90, "white");
        close.RequireComponent<Image>().Color = FrameColour;
        Picture(Box(scene, "closeBarIcon", close, 0, 0, 60, 60), "close_icon", raycast: false);
        close.SetActive(false);
    }

    // The menus' components drive objects of the screens built before the menu: the board's and the shop's sounds,
    // the shop's info buttons and tooltips, the run cycle's quit buttons, inflate sound and inflation explanation,
    // the records' save and reset buttons, the reset question, the panel switch and the save cycle.
    internal static void WireEarlierScreens(Scene scene, Tabs tabs, MuteAudio effects, ReturnToMainMenu back, SetInfoAllButtons phone)
    {
        tabs.choose = scene.Find(ResetConfirmationName);
        (tabs.saveGameBtn, tabs.saveGameText, tabs.resetBtn) = (scene.Find(SaveButtonName), scene.Find(SaveTextName), scene.Find(ResetButtonName));
        (tabs.quitChallengeBtn1, tabs.quitChallengeBtn2, tabs.quitChallengeBtn3, tabs.quitChallengeBtn4) = (scene.Find(RunCycleScreens.QuitButtonName(1)),
            scene.Find(RunCycleScreens.QuitButtonName(2)), scene.Find(RunCycleScreens.QuitButtonName(3)), scene.Find(RunCycleScreens.QuitButtonName(4)));
        tabs._panels = scene.RequireComponent<ShopTabs>();
        tabs._save = back._save = scene.RequireComponent<SaveSystem>();

        AudioSource Source(string name) => scene.Find(name).RequireComponent<AudioSource>();
        (effects.coinFlipped1, effects.coinFlipped2) = (Source(BoardScreen.FlipSoundName), Source(BoardScreen.FlipSound2Name));
        (effects.upgradeSound1, effects.upgradeSound2) = (Source(BoardScreen.UpgradeSound1Name), Source(BoardScreen.UpgradeSound2Name));
        (effects.luckyFlipSound, effects.click, effects.pileClick) = (Source(BoardScreen.LuckySoundName), Source(ShopScreen.PurchaseSound1), Source(ShopScreen.PileSoundName));
        effects.ascendPoof = Source(RunCycleScreens.PoofSoundName);

        (phone.inflationExpl, phone.mobileInfoBar) = (scene.Find(InflationExplanationName), scene.Find(MobileInfoBarName));
        phone._explanationButton = scene.Find(InflationExplanationButtonName);
        phone._infoButtons = Array.ConvertAll(SetInfoAllButtons.InfoButtonNames, scene.Find);
        for (int i = 1; i <= SetInfoAllButtons.ClosedTooltips; i++) phone._hovers[i - 1] = scene.Find(ShopScreen.TooltipName(i));
    }

    // The menu's own buttons, dropdown and sliders (their objects as built above, the socials' buttons in the
    // order of SocialsLinks' pages) and the earlier screens' buttons it was handed, bound to its components.
    private static void Bind(Scene scene, Tabs tabs, ReturnToMainMenu back, SocialsLinks links, MuteAudio effects, MuteMusic music,
        SetInfoAllButtons phone, GameObject home, GameObject[] socials)
    {
        SceneBinding.BindClick(tabs.OpenMenuButton, tabs.ClickOnMenu);
        SceneBinding.BindClick(tabs.CloseMenuButton, tabs.CloseMenu);
        SceneBinding.BindClick(tabs.settingTab, tabs.SettingTab);
        SceneBinding.BindClick(tabs.infoTab, tabs.InfoTabSetting);
        SceneBinding.BindClick(tabs.socialsTab, tabs.SocialsTab);
        SceneBinding.BindClick(phone.exitGameBTN, tabs.QuitGame);
        SceneBinding.BindClick(home, back.LoadMainMenu);
        tabs.resolutionDropdown.OnValueChanged.AddListener(tabs.SetScreenSize);
        FullScreenSwitch.Build(scene, phone.resBtn, FullScreenToggleName, 310, 40, tabs.SetFullscreen);

        SceneBinding.BindClick(socials[SocialsLinks.Discord], links.OpenDiscord);
        SceneBinding.BindClick(socials[SocialsLinks.Twitter], links.OpenTwitter);
        SceneBinding.BindClick(socials[SocialsLinks.Twitch], links.OpenTwitch);
        SceneBinding.BindClick(socials[SocialsLinks.Steam], links.OpenSteam);
        SceneBinding.BindClick(socials[SocialsLinks.GooglePlay], links.OpenGooglePlay);

        // Both pairs of mute buttons mute and unmute effects and music together.
        foreach (var mute in new[] { effects.MuteButton, music.MuteButton })
            SceneBinding.BindClick(mute, effects.MuteAduio);
        foreach (var unmute in new[] { effects.UnMuteButton, music.UnMuteButton })
            SceneBinding.BindClick(unmute, effects.UnMuteAudio);
        effects.audioVolumeSlider.OnValueChanged.AddListener(_ => effects.ChangeAudioVolume());
        music.musicVolumeSlider.OnValueChanged.AddListener(_ => music.ChangeMusicVolume());

        // The phone's info buttons (the shop's) open their tooltip and then the backdrop; the close bar closes them.
        foreach (var info in phone._infoButtons)
            SceneBinding.BindClick(info, phone.SetBlackBar);
        SceneBinding.BindClick(phone.closeBar, phone.CloseBTN);
        // The inflation explanation: opened by its button beside INFLATE, closed by the phone info bar's (both the
        // run cycle's, built before the menu).
        SceneBinding.BindClick(phone._explanationButton, phone.OpenInflationExplination);
        SceneBinding.BindClick(scene.Find(InflationExplanationCloseName), phone.CloseExpl);
    }
}
