using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Menus;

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
    /// <summary>The inflate sound.</summary>
    public AudioSource ascendPoof = null!;
    public Slider audioVolumeSlider = null!;
    public GameObject MuteButton = null!, UnMuteButton = null!;
    // The music, which the music slider sets apart from the effects.
    internal AudioSource music = null!;

    private AudioSource[] _effects = Array.Empty<AudioSource>();

    // Every source of the scene as it starts, whichever screen made it.
    protected override void Awake() => _effects = Scene.FindComponents<AudioSource>().Where(s => s != music).ToArray();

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
