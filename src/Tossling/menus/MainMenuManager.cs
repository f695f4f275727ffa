using System.Collections;
using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Menus;

/// <summary>
/// The main menu "Demo1": the home and settings panels, Play (a fade, then the game scene 1 s later), quitting, up to
/// three outside pages, the master volume kept in the settings store, the quality level, full screen and the
/// resolution list of the display, the interface sounds and the theme. Object references and the theme are set by
/// the menu's builder, as a scene sets them.
/// </summary>
public class MainMenuManager : Component
{
    /// <summary>The master volume stored when the store has none.</summary>
    public const float DefaultVolume = 0.8f;

    /// <summary>The trigger of the fade that Play starts.</summary>
    public const string FadeOutTrigger = "FadeOut";

    /// <summary>Seconds from the fade's start to the game scene.</summary>
    public const float LoadDelay = 1f;

    public string sceneToLoad = "";
    public float defaultVolume = DefaultVolume;
    public string social1Link = "", social2Link = "", social3Link = "";
    public List<string> links = new();

    public GameObject homePanel = null!, settingsPanel = null!;
    public Animator fadeAnimator = null!;
    public Slider volumeSlider = null!;
    public Dropdown resolutionDropdown = null!;
    public List<Resolution> resolutions = new();
    public AudioSource audioSource = null!;
    public string uiClick = "", uiHover = "", uiSpecial = "";

    // The theme.
    public string version = "v.0105", play = "Play", settings = "Settings", quit = "Quit";
    public Color mainColor = Color.White, secondaryColor = Color.White;
    public string? logo, background, buttons, social1Icon, social2Icon, social3Icon;
    public bool showBackground = true, showSocial1, showSocial2, showSocial3, showVersion = true, showFade = true;
    public Image? logoImage, backgroundImage, social1Image, social2Image, social3Image;
    public Image[] mainColorImages = Array.Empty<Image>(), secondaryColorImages = Array.Empty<Image>(), buttonsElements = Array.Empty<Image>();
    public Text? playText, settingsText, quitText, versionText;
    public Text[] mainColorTexts = Array.Empty<Text>(), secondaryColorTexts = Array.Empty<Text>();

    // The options of the resolution list, each with the size of the display mode that made it.
    private readonly List<(int Width, int Height)> _optionSizes = new();

    protected override void Start()
    {
        SetStartUI();
        ProcessLinks();
        SetStartVolume();
        PrepareResolutions();
    }

    private void SetStartUI()
    {
        homePanel.SetActive(true);
        settingsPanel.SetActive(false);
    }

    private void ProcessLinks()
    {
        foreach (var link in new[] { social1Link, social2Link, social3Link })
            if (!string.IsNullOrEmpty(link)) links.Add(link);
    }

    private void SetStartVolume()
    {
        MenuSettings.ReadOrCreate(SaveKeys.Volume, ref MenuSettings.MasterVolume, defaultVolume);
        LoadVolume();
        // The slider is bound without its change event at start, so the stored volume is applied here once; without
        // this a stored volume would show on the slider but the game would play at full volume until it moved.
        AudioListener.Volume = volumeSlider.Value;
    }

    /// <summary>Play: starts the fade and loads the game scene 1 s later.</summary>
    public void LoadLevel()
    {
        fadeAnimator.SetTrigger(FadeOutTrigger);
        StartRoutine(WaitToLoadLevel());
    }

    private IEnumerator WaitToLoadLevel()
    {
        yield return new WaitForSeconds(LoadDelay);
        SceneManager.LoadScene(sceneToLoad);
    }

    /// <summary>Asks the application to quit.</summary>
    public void Quit() => App.Quit();

    /// <summary>Opens the <paramref name="_index"/>-th non-empty link; an index outside the list opens nothing.</summary>
    public void OpenLink(int _index)
    {
        if (_index < 0 || _index >= links.Count || string.IsNullOrEmpty(links[_index])) return;
        App.OpenUrl(links[_index]);
    }

    /// <summary>The volume slider's handler: the listener volume, stored under "Volume".</summary>
    public void SetVolume(float _volume)
    {
        AudioListener.Volume = _volume;
        MenuSettings.Store(SaveKeys.Volume, ref MenuSettings.MasterVolume, _volume);
    }

    /// <summary>The slider shows the stored volume.</summary>
    public void LoadVolume() => volumeSlider.SetValueWithoutNotify(SaveKeys.Volume.ReadFloat());

    public void UIClick() => audioSource.PlayOneShot(uiClick);
    public void UIHover() => audioSource.PlayOneShot(uiHover);
    public void UISpecial() => audioSource.PlayOneShot(uiSpecial);

    public void SetQuality(int _qualityIndex) => Display.QualityLevel = _qualityIndex;

    /// <summary>Full screen (a full-screen window) or a window; nothing is stored.</summary>
    public void SetFullscreen(bool isFullscreen) =>
        Display.Mode = isFullscreen ? FullScreenMode.Borderless : FullScreenMode.Windowed;

    /// <summary>Fills the resolution list from the display's modes, one option per distinct size, the last selected.</summary>
    public void PrepareResolutions()
    {
        resolutions = new List<Resolution>(Display.Resolutions);
        resolutionDropdown.Options.Clear();
        _optionSizes.Clear();
        foreach (var r in resolutions)
        {
            string option = r.ToString();
            if (resolutionDropdown.Options.Contains(option)) continue;
            resolutionDropdown.Options.Add(option);
            _optionSizes.Add((r.Width, r.Height));
        }
        // Selecting the last option only shows it: opening the menu never resizes the window.
        resolutionDropdown.SetValueWithoutNotify(resolutionDropdown.Options.Count - 1);
        resolutionDropdown.RefreshShownValue();
    }

    /// <summary>The dropdown's handler: the size of option <paramref name="_resolutionIndex"/>, keeping the window mode.</summary>
    public void SetResolution(int _resolutionIndex)
    {
        if (_resolutionIndex < 0 || _resolutionIndex >= _optionSizes.Count) return;
        var (width, height) = _optionSizes[_resolutionIndex];
        Display.SetResolution(width, height, Display.Mode);
    }

    /// <summary>Applies the theme to its widgets (the menu's builder uses it to dress the scene).</summary>
    public void UIEditorUpdate()
    {
        if (logoImage is not null)
        {
            logoImage.Sprite = logo;
            logoImage.Color = mainColor;
        }
        if (backgroundImage is not null)
        {
            backgroundImage.GameObject.SetActive(showBackground);
            backgroundImage.Sprite = background;
        }
        foreach (var i in mainColorImages) i.Color = mainColor;
        foreach (var t in mainColorTexts) t.Color = mainColor;
        foreach (var i in secondaryColorImages) i.Color = secondaryColor;
        foreach (var t in secondaryColorTexts) t.Color = secondaryColor;
        foreach (var i in buttonsElements) i.Sprite = buttons;
        fadeAnimator.GameObject.SetActive(showFade);
        if (playText is not null) playText.Content = play;
        if (settingsText is not null) settingsText.Content = settings;
        if (quitText is not null) quitText.Content = quit;
        if (versionText is not null)
        {
            versionText.GameObject.SetActive(showVersion);
            versionText.Content = version;
        }
        Social(social1Image, social1Icon, showSocial1);
        Social(social2Image, social2Icon, showSocial2);
        Social(social3Image, social3Icon, showSocial3);
    }

    private static void Social(Image? image, string? icon, bool show)
    {
        if (image is null) return;
        image.Sprite = icon;
        image.GameObject.SetActive(show);
    }
}

/// <summary>Scrolls its object's picture sideways by <see cref="speed"/> of the texture every frame.</summary>
public class BackgroundHelper : Component
{
    public float speed;
    public float pos;
    internal RawImage _image = null!;

    protected override void Update()
    {
        pos += speed;
        if (pos > 1f) pos -= 1f;
        var uv = _image.UvRect;
        _image.UvRect = (pos, 0f, uv.W, uv.H);
    }
}

/// <summary>The fade of the main menu: a cover that darkens over a second once its animator gets "FadeOut", taking
/// the pointer while it shows so that Play cannot be pressed twice.</summary>
public sealed class MenuFade : Component
{
    internal Animator _animator = null!;
    internal Image _image = null!;
    private int _seenTriggers;
    private float _elapsed = -1f;

    protected override void Update()
    {
        if (_animator.TriggerCount != _seenTriggers)
        {
            _seenTriggers = _animator.TriggerCount;
            if (_animator.LastTrigger == MainMenuManager.FadeOutTrigger) _elapsed = 0f;
        }
        if (_elapsed < 0f) return;
        _elapsed += GameTime.DeltaTime;
        float a = Math.Clamp(_elapsed / MainMenuManager.LoadDelay, 0f, 1f);
        _image.Color = new Color(0f, 0f, 0f, a);
        _image.RaycastTarget = true;
    }
}
