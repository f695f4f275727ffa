using System.Numerics;
using Tossling.Engine;
using static Tossling.SceneBuild;
using Tossling.Localisation;
using Tossling.Records;

namespace Tossling.Menus;

/// <summary>
/// Builds the main-menu scene "Demo1": the scrolling background, the title, the home panel (Play, Settings, Quit),
/// the settings panel (volume, quality, full screen, resolution), the fade and the menu's component with its theme.
/// </summary>
public static class MainMenuScreen
{
    public const string LogicName = "mainMenu";
    public const string BackgroundName = "menuBackground", HomePanelName = "homePanel", SettingsPanelName = "settingsPanel";
    public const string PlayButtonName = "playButton", SettingsButtonName = "settingsButton", QuitButtonName = "quitButton";
    public const string BackButtonName = "backButton", FadeName = "fade";
    public const string VolumeSliderName = "volumeSlider", QualityDropdownName = "qualityDropdown";
    public const string FullScreenToggleName = "fullScreenToggle", ResolutionDropdownName = "resolutionDropdown";
    public const string VersionName = "versionText";

    /// <summary>The quality levels offered, lowest first (the index is the level).</summary>
    private static readonly string[] QualityLevels = { "Low", "Medium", "High" };

    private static readonly Color MainColour = Color.FromHex("#FFE27A");
    private static readonly Color SecondaryColour = Color.FromHex("#1B4E5C");

    public static void Build(Scene scene)
    {
        var canvas = GameScenes.CreateCanvas(scene);

        var background = Box(scene, BackgroundName, canvas, Vector3.Zero, new Vector2(1920, 1080));
        var tile = background.AddComponent<RawImage>();
        tile.Texture = "background_tile";
        tile.UvRect = (0, 0, 1920f / 256f, 1080f / 256f);
        tile.RaycastTarget = false;
        var helper = background.AddComponent<BackgroundHelper>();
        (helper.speed, helper._image) = (0.0004f, tile);

        var logic = Box(scene, LogicName, canvas, Vector3.Zero, Vector2.Zero);
        var menu = logic.AddComponent<MainMenuManager>();
        menu.sceneToLoad = GameScenes.Game;
        menu.audioSource = Sound(scene, "menuSounds", logic);
        menu.uiClick = "uiClick";
        menu.uiHover = "uiHover";
        menu.uiSpecial = "uiSpecial";

        var title = TextBox(scene, "menuTitle", canvas, 0, 300, 1200, 200, "Tossling", 150);
        var version = TextBox(scene, VersionName, canvas, 880, -510, 300, 40, "", 24, BodyFont);

        // Home: the three buttons under the title.
        var home = Box(scene, HomePanelName, canvas, 0, -120, 600, 520);
        var play = MenuButton(scene, menu, home, PlayButtonName, 0, 150, out var playText);
        var settings = MenuButton(scene, menu, home, SettingsButtonName, 0, 0, out var settingsText);
        var quit = MenuButton(scene, menu, home, QuitButtonName, 0, -150, out var quitText);
        Bind(play, menu.LoadLevel);
        Bind(quit, menu.Quit);

        // Settings: a panel with the four settings and the way back home.
        var panel = Box(scene, SettingsPanelName, canvas, 0, -120, 900, 640);
        var panelImage = Picture(panel, "panel", raycast: true, SecondaryColour);
        Row(scene, panel, "volumeLabel", 220, "Volume");
        var slider = Box(scene, VolumeSliderName, panel, 150, 220, 420, 40).AddComponent<Slider>();
        slider.OnValueChanged.AddListener(menu.SetVolume);
        Row(scene, panel, "qualityLabel", 110, "Quality");
        var quality = Box(scene, QualityDropdownName, panel, 150, 110, 420, 64).AddComponent<Dropdown>();
        quality.Font = TitleFont;
        quality.Options.AddRange(QualityLevels);
        quality.SetValueWithoutNotify(Math.Clamp(Display.QualityLevel, 0, QualityLevels.Length - 1));
        quality.OnValueChanged.AddListener(menu.SetQuality);
        Row(scene, panel, "fullScreenLabel", 0, "Full screen");
        FullScreenSwitch.Build(scene, panel, FullScreenToggleName, 150, 0, menu.SetFullscreen);
        Row(scene, panel, "resolutionLabel", -110, "Resolution");
        var resolution = Box(scene, ResolutionDropdownName, panel, 150, -110, 420, 64).AddComponent<Dropdown>();
        resolution.Font = TitleFont;
        resolution.OnValueChanged.AddListener(menu.SetResolution);
        var back = MenuButton(scene, menu, panel, BackButtonName, 0, -240, out var backText);
        backText.Content = "Back";
        Bind(settings, () => { home.SetActive(false); panel.SetActive(true); });
        Bind(back, () => { panel.SetActive(false); home.SetActive(true); });

        // What the last load set aside or fell back on, once, over the home panel; a failed save along the bottom.
        SaveNotices.BuildLoadNotice(scene, canvas);
        var language = LocalizationStrings.StoredLanguage(App.IsPhoneBuild);
        SaveNotices.BuildProblemNotice(scene, canvas, () => language);

        // The fade covers everything, clear until Play.
        var fade = Box(scene, FadeName, canvas, Vector3.Zero, new Vector2(1920, 1080));
        var fadeImage = Picture(fade, "white", raycast: false, new Color(0, 0, 0, 0));
        var animator = fade.AddComponent<Animator>();
        var fading = fade.AddComponent<MenuFade>();
        (fading._animator, fading._image) = (animator, fadeImage);

        menu.homePanel = home;
        menu.settingsPanel = panel;
        menu.fadeAnimator = animator;
        menu.volumeSlider = slider;
        menu.resolutionDropdown = resolution;
        menu.playText = playText;
        menu.settingsText = settingsText;
        menu.quitText = quitText;
        menu.versionText = version;
        menu.mainColor = MainColour;
        menu.secondaryColor = SecondaryColour;
        menu.mainColorTexts = new[] { title, version };
        menu.secondaryColorImages = new[] { panelImage };
        menu.buttons = "button";
        menu.buttonsElements = new[] { play, settings, quit, back }.Select(b => b.RequireComponent<Image>()).ToArray();
        // The theme dresses the widgets once, as it would in a scene editor.
        menu.UIEditorUpdate();
    }

    private static GameObject MenuButton(Scene scene, MainMenuManager menu, GameObject parent, string name, float x, float y, out Text label)
    {
        var button = ButtonBox(scene, name, parent, x, y, 440, 120, "button");
        // On the raised face of the button (its shadow takes the bottom 14 units).
        label = TextBox(scene, name + "Text", button, 0, 5, 400, 90, "", 52);
        var events = button.AddComponent<PointerEvents>();
        events.Enter.AddListener(menu.UIHover);
        button.RequireComponent<Button>().OnClick.AddListener(menu.UIClick);
        return button;
    }

    private static void Row(Scene scene, GameObject panel, string name, float y, string caption) =>
        TextBox(scene, name, panel, -250, y, 300, 60, caption, 36, align: TextAlign.MiddleLeft);

    private static void Bind(GameObject button, Action handler) => button.RequireComponent<Button>().OnClick.AddListener(handler);
}

/// <summary>
/// A full-screen switch: a box with a check mark that shows while the display is not windowed; a click asks for the
/// other mode through its handler.
/// </summary>
internal sealed class FullScreenSwitch : Component
{
    private GameObject _check = null!;

    public static GameObject Build(Scene scene, GameObject parent, string name, float x, float y, Action<bool> setFullscreen)
    {
        var box = ButtonBox(scene, name, parent, x - 170, y, 72, 72, "button_small");
        var check = Box(scene, name + "Check", box, 0, 4, 44, 44);
        Picture(check, "white", raycast: false, Color.FromHex("#3CF08C"));
        box.AddComponent<FullScreenSwitch>()._check = check;
        box.RequireComponent<Button>().OnClick.AddListener(() => setFullscreen(!IsFullScreen));
        return box;
    }

    private static bool IsFullScreen => Display.Mode != FullScreenMode.Windowed;

    protected override void Update()
    {
        if (_check.ActiveSelf != IsFullScreen) _check.SetActive(IsFullScreen);
    }
}
