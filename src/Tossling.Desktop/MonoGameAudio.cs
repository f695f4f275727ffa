using Microsoft.Xna.Framework.Audio;
using Tossling.Engine;

namespace Tossling.Desktop;

/// <summary>
/// Sound through MonoGame's SoundEffect: clips by name from assets/sounds (&lt;name&gt;.wav, or &lt;name&gt;.ogg
/// decoded once), each loaded on first use and kept. A source's own play gets an instance of its own, which the
/// source can stop or change; a one-shot, which nothing holds, plays on one of MonoGame's pooled instances, taken
/// back once it ends, so the flips of a busy board (one every few frames) make no garbage. One-shots overlap, and
/// looping music runs beside them; a play's volume is the instance's and the listener volume is the master volume.
/// A missing or unreadable clip plays nothing.
/// </summary>
public sealed class MonoGameAudio : IAudioBackend, IDisposable
{
    private readonly string _folder;
    private readonly TextWriter _log;
    private readonly Dictionary<string, SoundEffect?> _clips = new(StringComparer.Ordinal);
    private readonly List<Playback> _playing = new();

    private MonoGameAudio(string folder, TextWriter log)
    {
        _folder = folder;
        _log = log;
    }

    /// <summary>The sound device, or null (with the reason logged once) when there is none.</summary>
    public static MonoGameAudio? TryCreate(string folder, TextWriter log, out string? reason)
    {
        reason = null;
        try
        {
            // Making a tiny clip brings the device up; without one MonoGame throws here.
            using (var probe = new SoundEffect(new byte[64], 22050, AudioChannels.Mono)) { }
            SoundEffect.MasterVolume = Tossling.Engine.AudioListener.Volume;
            return new MonoGameAudio(folder, log);
        }
        catch (Exception e)
        {
            reason = e is NoAudioHardwareException ? "no audio device" : $"{e.GetType().Name}: {e.Message}";
            log.WriteLine($"audio: {reason}; the game runs without sound.");
            return null;
        }
    }

    public int PlayingCount => _playing.Count;

    public IPlayback Play(string clip, float volume, bool loop, GameObject? source)
    {
        var effect = Clip(clip);
        if (effect is null) return Playback.Nothing;
        try
        {
            var instance = effect.CreateInstance();
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Play();
            var p = new Playback(instance);
            _playing.Add(p);
            return p;
        }
        catch (InstancePlayLimitException)
        {
            return Playback.Nothing;
        }
    }

    public void PlayOneShot(string clip, float volume, GameObject? source)
    {
        var effect = Clip(clip);
        if (effect is null) return;
        // Nothing plays when every instance or voice the platform allows is busy, as with a source's own play.
        try { effect.Play(Math.Clamp(volume, 0f, 1f), 0f, 0f); }
        catch (InstancePlayLimitException) { }
    }

    public void ListenerVolumeChanged(float volume) => SoundEffect.MasterVolume = Math.Clamp(volume, 0f, 1f);

    /// <summary>Releases the instances of sources' plays that have ended (once per frame).</summary>
    public void Update()
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            if (_playing[i].ReleaseIfEnded()) _playing.RemoveAt(i);
        }
    }

    /// <summary>Loads a clip once; null when there is no such file or it cannot be read.</summary>
    public SoundEffect? Clip(string name)
    {
        if (_clips.TryGetValue(name, out var effect)) return effect;
        effect = null;
        var wav = Path.Combine(_folder, name + ".wav");
        var ogg = Path.Combine(_folder, name + ".ogg");
        try
        {
            if (File.Exists(wav))
            {
                using var s = File.OpenRead(wav);
                effect = SoundEffect.FromStream(s);
            }
            else if (File.Exists(ogg)) effect = DecodeOgg(ogg);
        }
        catch (Exception e) when (e is not NoAudioHardwareException)
        {
            _log.WriteLine($"audio: clip '{name}' could not be read ({e.Message}); it plays nothing.");
        }
        _clips[name] = effect;
        return effect;
    }

    private static SoundEffect DecodeOgg(string path)
    {
        using var reader = new NVorbis.VorbisReader(path);
        var channels = reader.Channels;
        if (channels is < 1 or > 2) throw new InvalidDataException($"{channels} channels (mono or stereo only)");
        var buffer = new float[4096 * channels];
        int read;
        var pcm = new MemoryStream();
        while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
        {
            for (var i = 0; i < read; i++)
            {
                var v = (short)Math.Clamp((int)MathF.Round(buffer[i] * 32767f), short.MinValue, short.MaxValue);
                pcm.WriteByte((byte)(v & 0xFF));
                pcm.WriteByte((byte)((v >> 8) & 0xFF));
            }
        }
        return new SoundEffect(pcm.ToArray(), reader.SampleRate, channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    public void Dispose()
    {
        foreach (var p in _playing) p.Stop();
        _playing.Clear();
        foreach (var c in _clips.Values) c?.Dispose();
        _clips.Clear();
    }

    private sealed class Playback : IPlayback
    {
        public static readonly Playback Nothing = new(null);
        private SoundEffectInstance? _instance;

        public Playback(SoundEffectInstance? instance) => _instance = instance;

        public bool IsPlaying => _instance is { IsDisposed: false } i && i.State == SoundState.Playing;

        public void Stop()
        {
            var i = _instance;
            _instance = null;
            if (i is null || i.IsDisposed) return;
            i.Stop();
            i.Dispose();
        }

        public void SetVolume(float volume)
        {
            if (_instance is { IsDisposed: false } i) i.Volume = Math.Clamp(volume, 0f, 1f);
        }

        /// <summary>True when the playback is over (ended or stopped) and its instance released.</summary>
        public bool ReleaseIfEnded()
        {
            var i = _instance;
            if (i is null) return true;
            if (i.IsDisposed || i.State == SoundState.Stopped)
            {
                Stop();
                return true;
            }
            return false;
        }
    }
}
