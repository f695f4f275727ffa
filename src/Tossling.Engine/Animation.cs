namespace Tossling.Engine;

/// <summary>A sequence of sprite names played at a frame rate.</summary>
public sealed class FrameSequence
{
    public FrameSequence(IReadOnlyList<string> frames, float framesPerSecond, bool loop = false, bool holdLast = false)
    {
        if (frames.Count == 0) throw new ArgumentException("A frame sequence needs at least one frame.", nameof(frames));
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(framesPerSecond);
        // The frames as they are now, in an array of the sequence's own: a frame of a playing clip is then one
        // array read, whatever list the caller built them in.
        _frames = frames.ToArray();
        FramesPerSecond = framesPerSecond;
        Loop = loop;
        HoldLast = holdLast;
        Duration = _frames.Length / framesPerSecond;
    }

    private readonly string[] _frames;

    public IReadOnlyList<string> Frames => _frames;
    public float FramesPerSecond { get; }
    public bool Loop { get; }

    /// <summary>At its end a non-looping sequence leaves its last frame on the image, which becomes the image's
    /// sprite at rest (a coin that lands on a face), instead of going back to the sprite it started from.</summary>
    public bool HoldLast { get; }
    public float Duration { get; }

    /// <summary>The frame shown at a time from the start (the last frame once a non-looping sequence ends).</summary>
    public string FrameAt(double seconds)
    {
        var i = (int)Math.Floor(seconds * FramesPerSecond);
        if (i < 0) i = 0;
        var frames = _frames;
        i = Loop ? i % frames.Length : Math.Min(i, frames.Length - 1);
        return frames[i];
    }
}

/// <summary>
/// Plays named frame sequences on the object's <see cref="Image"/> when a trigger is set, then returns to the
/// image's idle sprite. A trigger without a state is ignored.
/// </summary>
public sealed class Animator : Component
{
    private Dictionary<string, FrameSequence> _states = new(StringComparer.Ordinal);
    private FrameSequence? _playing;
    private double _elapsed;
    private string? _idleSprite;
    private Image? _image;

    // At rest until a trigger starts a sequence.
    public Animator() => UpdateIdle = true;

    public string? CurrentState { get; private set; }
    public bool IsPlaying => _playing is not null;

    /// <summary>Triggers set so far, in order (tests and the host read them).</summary>
    public int TriggerCount { get; private set; }
    public string? LastTrigger { get; private set; }

    /// <summary>Sets the sequence of a trigger; when that state is playing, it goes on in the new sequence.</summary>
    public void AddState(string trigger, FrameSequence sequence)
    {
        _states[trigger] = sequence;
        if (_playing is not null && CurrentState == trigger) _playing = sequence;
    }

    public void SetTrigger(string trigger)
    {
        TriggerCount++;
        LastTrigger = trigger;
        if (!_states.TryGetValue(trigger, out var seq)) return;
        _image ??= GameObject.GetComponent<Image>();
        if (_playing is null) _idleSprite = _image?.Sprite;
        _playing = seq;
        UpdateIdle = false;
        CurrentState = trigger;
        _elapsed = 0;
        if (_image is not null) _image.Sprite = seq.Frames[0];
    }

    protected override void Update()
    {
        if (_playing is null) return;
        _elapsed += GameTime.DeltaTime;
        if (!_playing.Loop && _elapsed >= _playing.Duration)
        {
            if (_image is not null) _image.Sprite = _playing.HoldLast ? _playing.Frames[^1] : _idleSprite;
            _playing = null;
            UpdateIdle = true;
            CurrentState = null;
            return;
        }
        if (_image is not null) _image.Sprite = _playing.FrameAt(_elapsed);
    }

    protected override void OnDisable()
    {
        // Cut short, a sequence that lands on its last frame lands there at once.
        if (_playing is not null && _image is not null) _image.Sprite = _playing.HoldLast ? _playing.Frames[^1] : _idleSprite;
        _playing = null;
        UpdateIdle = true;
        CurrentState = null;
    }

    protected override void OnCopied()
    {
        _states = new Dictionary<string, FrameSequence>(_states, StringComparer.Ordinal);
        _image = null;
        _playing = null;
        UpdateIdle = true;
    }
}

/// <summary>
/// A "video clip" player: a frame sequence played on the object's <see cref="Image"/> at a playback speed.
/// <see cref="Play"/> starts the clip from its first frame; at its end a non-looping clip stops and the image
/// returns to its idle sprite (or keeps the clip's last frame, see <see cref="FrameSequence.HoldLast"/>). The clip
/// may be changed while it plays: it goes on in the new one.
/// </summary>
public sealed class VideoPlayer : Component
{
    private double _elapsed;
    private string? _idleSprite;
    private Image? _image;

    // At rest until played.
    public VideoPlayer() => UpdateIdle = true;

    public FrameSequence? Clip { get; set; }
    public float PlaybackSpeed { get; set; } = 1f;
    public bool IsPlaying { get; private set; }
    public int PlayCount { get; private set; }
    public double Time => _elapsed;

    public void Play()
    {
        PlayCount++;
        if (Clip is null) return;
        _image ??= GameObject.GetComponent<Image>();
        if (!IsPlaying) _idleSprite = _image?.Sprite;
        IsPlaying = true;
        UpdateIdle = false;
        _elapsed = 0;
        if (_image is not null) _image.Sprite = Clip.Frames[0];
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        UpdateIdle = true;
        if (_image is not null) _image.Sprite = _idleSprite;
    }

    protected override void Update()
    {
        if (!IsPlaying || Clip is null) return;
        _elapsed += GameTime.DeltaTime * PlaybackSpeed;
        if (!Clip.Loop && _elapsed >= Clip.Duration)
        {
            if (Clip.HoldLast) _idleSprite = Clip.Frames[^1];
            Stop();
            return;
        }
        if (_image is not null) _image.Sprite = Clip.FrameAt(_elapsed);
    }

    protected override void OnDisable()
    {
        // Cut short, a clip that lands on its last frame lands there at once.
        if (IsPlaying && Clip is { HoldLast: true }) _idleSprite = Clip.Frames[^1];
        Stop();
    }

    protected override void OnCopied()
    {
        _image = null;
        IsPlaying = false;
        UpdateIdle = true;
    }
}
