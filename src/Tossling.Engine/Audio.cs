namespace Tossling.Engine;

/// <summary>A playing sound the backend hands back so a source can stop it or change its volume.</summary>
public interface IPlayback
{
    bool IsPlaying { get; }
    void Stop();
    void SetVolume(float volume);
}

/// <summary>The sound device. <see cref="SilentAudio"/> stands in when there is none.</summary>
public interface IAudioBackend
{
    /// <summary>Plays a clip; <paramref name="volume"/> is the source's volume (the listener volume is applied by
    /// the backend). Unknown clips play nothing.</summary>
    IPlayback Play(string clip, float volume, bool loop, GameObject? source);

    /// <summary>Plays a clip once over whatever plays, with no handle to it: nothing can stop it or change it, so
    /// the backend may play it with what an earlier one-shot used (a coin's flip plays one every few frames).</summary>
    void PlayOneShot(string clip, float volume, GameObject? source);

    /// <summary>Applies a change of <see cref="AudioListener.Volume"/>.</summary>
    void ListenerVolumeChanged(float volume);
}

/// <summary>An audio backend that plays nothing and remembers what it was asked to play.</summary>
public sealed class SilentAudio : IAudioBackend
{
    private readonly Clock? _clock;

    public SilentAudio(Clock? clock = null) => _clock = clock;

    public readonly record struct PlayedClip(string Clip, string? Source, float Volume, bool Loop, double Time);

    public List<PlayedClip> Played { get; } = new();

    /// <summary>Whether plays are written down in <see cref="Played"/>. A window without a sound device turns it
    /// off, so a long game does not keep every sound it ever asked for.</summary>
    public bool Recording { get; set; } = true;

    // A one-shot is over at once: every one shares this handle.
    private static readonly SilentPlayback Finished = new(false);

    public IPlayback Play(string clip, float volume, bool loop, GameObject? source)
    {
        if (Recording) Played.Add(new PlayedClip(clip, source?.Name, volume, loop, _clock?.Time ?? 0));
        return loop ? new SilentPlayback(true) : Finished;
    }

    public void PlayOneShot(string clip, float volume, GameObject? source)
    {
        if (Recording) Played.Add(new PlayedClip(clip, source?.Name, volume, false, _clock?.Time ?? 0));
    }

    public void ListenerVolumeChanged(float volume) { }

    private sealed class SilentPlayback : IPlayback
    {
        public SilentPlayback(bool loop) => IsPlaying = loop;
        public bool IsPlaying { get; private set; }
        public void Stop() => IsPlaying = false;
        public void SetVolume(float volume) { }
    }
}

/// <summary>The global listener volume, 0..1.</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    public static float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            EngineServices.Current?.Audio.ListenerVolumeChanged(_volume);
        }
    }
}

/// <summary>A sound source on a scene object: one clip that it plays (optionally looping), and one-shots that
/// overlap whatever it plays.</summary>
public sealed class AudioSource : Component
{
    private IPlayback? _main;
    private float _volume = 1f;

    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnStart { get; set; }
    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            _main?.SetVolume(Mute ? 0 : _volume);
        }
    }

    public bool IsPlaying => _main?.IsPlaying ?? false;

    public void Play()
    {
        _main?.Stop();
        _main = null;
        if (string.IsNullOrEmpty(Clip)) return;
        _main = EngineServices.Current?.Audio.Play(Clip, Mute ? 0 : _volume, Loop, GameObject);
    }

    public void Stop()
    {
        _main?.Stop();
        _main = null;
    }

    /// <summary>Plays a clip once over whatever the source plays, at the source volume times the scale.</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        if (string.IsNullOrEmpty(clip)) return;
        EngineServices.Current?.Audio.PlayOneShot(clip, Mute ? 0 : _volume * volumeScale, GameObject);
    }

    protected override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnCopied() => _main = null;
}
