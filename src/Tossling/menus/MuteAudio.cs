using Tossling.Engine;

namespace Tossling;

/// <summary>
/// The sound-effect volume of the settings page: one slider, a mute and an unmute button, and the shared mute flag
/// that silences the music too. The volume goes to every effect source of the scene (the eight named below and the
/// others the game plays), so a muted game plays no effect at all.
/// </summary>
public class MuteAudio : Component
{
    /// <summary>The effect volume stored when the store has none.</summary>
    public const float DefaultVolume = 0.7f;

    /// <summary>1 = effects and music muted, 0 = sound on.</summary>
    public static int muteAudio;

    public AudioSource coinFlipped1 = null!, coinFlipped2 = null!, upgradeSound1 = null!, upgradeSound2 = null!,
        luckyFlipSound = null!, click = null!, pileClick = null!;
    /// <summary>The inflate sound; null until the inflate sequence is in the scene.</summary>
    public AudioSource? ascendPoof;
    public Slider audioVolumeSlider = null!;
    public GameObject MuteButton = null!, UnMuteButton = null!;

    private AudioSource[] _effects = Array.Empty<AudioSource>();

    protected override void Awake()
    {
        AudioSource Source(string name) => FindObject<AudioSource>(name);
        coinFlipped1 = Source(BoardScreen.FlipSoundName);
        coinFlipped2 = Source(BoardScreen.FlipSound2Name);
        upgradeSound1 = Source(BoardScreen.UpgradeSound1Name);
        upgradeSound2 = Source(BoardScreen.UpgradeSound2Name);
        luckyFlipSound = Source(BoardScreen.LuckySoundName);
        click = Source(ShopScreen.PurchaseSound1);
        pileClick = Source(ShopScreen.PileSoundName);
        ascendPoof = FindObject<AudioSource>(RunCycleScreens.PoofSoundName);
        audioVolumeSlider = FindObject<Slider>(MenuScreen.AudioSliderName);
        MuteButton = FindObject(MenuScreen.MuteButtonName);
        UnMuteButton = FindObject(MenuScreen.UnmuteButtonName);
        var music = FindObject<AudioSource>(MenuScreen.MusicName);
        _effects = Scene.FindComponents<AudioSource>().Where(s => s != music).ToArray();
    }

    protected override void Start()
    {
        MenuSettings.ReadOrCreate(SaveKeys.AudioVolumeSlider, ref MenuSettings.EffectVolume, DefaultVolume);
        LoadAudio();
        if (muteAudio == 0)
        {
            SetEffects(audioVolumeSlider.Value);
            ShowMuted(false);
        }
        if (muteAudio == 1)
        {
            SetEffects(0f);
            ShowMuted(true);
        }
    }

    /// <summary>The mute button.</summary>
    public void MuteAduio()
    {
        SetEffects(0f);
        ShowMuted(true);
        muteAudio = 1;
        SaveKeys.MutedAudio.Save();
    }

    /// <summary>The unmute button.</summary>
    public void UnMuteAudio()
    {
        muteAudio = 0;
        SetEffects(audioVolumeSlider.Value);
        ShowMuted(false);
        SaveKeys.MutedAudio.Save();
    }

    /// <summary>The effect slider's change handler: applies and stores the volume while sound is on.</summary>
    public void ChangeAudioVolume()
    {
        if (UnMuteButton.ActiveInHierarchy) SetEffects(0f);
        if (MuteButton.ActiveInHierarchy)
        {
            SetEffects(audioVolumeSlider.Value);
            SaveAudio();
        }
    }

    /// <summary>The slider shows the stored effect volume.</summary>
    public void LoadAudio() => audioVolumeSlider.SetValueWithoutNotify(SaveKeys.AudioVolumeSlider.ReadFloat());

    /// <summary>Stores the slider's effect volume.</summary>
    public void SaveAudio() => MenuSettings.Store(SaveKeys.AudioVolumeSlider, ref MenuSettings.EffectVolume, audioVolumeSlider.Value);

    private void SetEffects(float volume)
    {
        foreach (var source in _effects) source.Volume = volume;
    }

    private void ShowMuted(bool muted)
    {
        UnMuteButton.SetActive(muted);
        MuteButton.SetActive(!muted);
    }
}

/// <summary>The music volume of the settings page: its slider, and the music frame's buttons following the shared mute.</summary>
public class MuteMusic : Component
{
    /// <summary>The music volume stored when the store has none.</summary>
    public const float DefaultVolume = 0.5f;

    public AudioSource music = null!;
    public Slider musicVolumeSlider = null!;
    public GameObject MuteButton = null!, UnMuteButton = null!;

    protected override void Awake()
    {
        music = FindObject<AudioSource>(MenuScreen.MusicName);
        musicVolumeSlider = FindObject<Slider>(MenuScreen.MusicSliderName);
        MuteButton = FindObject(MenuScreen.MusicMuteButtonName);
        UnMuteButton = FindObject(MenuScreen.MusicUnmuteButtonName);
    }

    protected override void Start()
    {
        MenuSettings.ReadOrCreate(SaveKeys.MusicVolume, ref MenuSettings.MusicVolume, DefaultVolume);
        Load();
    }

    protected override void Update()
    {
        if (MuteAudio.muteAudio == 1)
        {
            music.Volume = 0f;
            Show(muted: true);
        }
        if (MuteAudio.muteAudio == 0)
        {
            music.Volume = musicVolumeSlider.Value;
            Show(muted: false);
        }
    }

    /// <summary>The music slider's change handler: applies and stores the volume while sound is on.</summary>
    public void ChangeMusicVolume()
    {
        if (UnMuteButton.ActiveInHierarchy) music.Volume = 0f;
        if (MuteButton.ActiveInHierarchy)
        {
            music.Volume = musicVolumeSlider.Value;
            Save();
        }
    }

    /// <summary>The slider shows the stored music volume.</summary>
    public void Load() => musicVolumeSlider.SetValueWithoutNotify(SaveKeys.MusicVolume.ReadFloat());

    /// <summary>Stores the slider's music volume.</summary>
    public void Save() => MenuSettings.Store(SaveKeys.MusicVolume, ref MenuSettings.MusicVolume, musicVolumeSlider.Value);

    private void Show(bool muted)
    {
        if (UnMuteButton.ActiveSelf != muted) UnMuteButton.SetActive(muted);
        if (MuteButton.ActiveSelf == muted) MuteButton.SetActive(!muted);
    }
}
