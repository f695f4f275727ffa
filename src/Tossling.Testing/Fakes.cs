using Tossling.Engine;

namespace Tossling.Testing;

/// <summary>A local clock the test sets; it does not move on its own.</summary>
public sealed class TestClock : TimeProvider
{
    private DateTime _now;

    public TestClock(DateTime now) => _now = DateTime.SpecifyKind(now, DateTimeKind.Unspecified);

    /// <summary>The local date and time the game reads.</summary>
    public DateTime Now
    {
        get => _now;
        set => _now = DateTime.SpecifyKind(value, DateTimeKind.Unspecified);
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(_now, DateTimeKind.Utc));
}

/// <summary>
/// Random numbers with scripted answers: <see cref="Script"/> queues the values that the next calls with exactly
/// that integer range return; every other call is answered by a seeded source.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    private readonly SeededRandom _fallback;
    private readonly Dictionary<(int, int), Queue<int>> _ints = new();
    private readonly Dictionary<(float, float), Queue<float>> _floats = new();

    public ScriptedRandom(int seed) => _fallback = new SeededRandom(seed);

    /// <summary>Every call made, as (min, max, result), in order.</summary>
    public List<(double Min, double Max, double Result)> Calls { get; } = new();

    /// <summary>Whether draws are written down in <see cref="Calls"/> (off for long runs that only measure).</summary>
    public bool Recording { get; set; } = true;

    /// <summary>The next calls with range [min, max) return these values in order.</summary>
    public void Script(int min, int max, params int[] values)
    {
        foreach (var v in values)
            if (v < min || v >= max) throw new ArgumentOutOfRangeException(nameof(values), $"{v} is outside [{min}, {max}).");
        if (!_ints.TryGetValue((min, max), out var q)) _ints[(min, max)] = q = new Queue<int>();
        foreach (var v in values) q.Enqueue(v);
    }

    /// <summary>The next float calls with bounds [min, max] return these values in order.</summary>
    public void ScriptFloat(float min, float max, params float[] values)
    {
        if (!_floats.TryGetValue((min, max), out var q)) _floats[(min, max)] = q = new Queue<float>();
        foreach (var v in values) q.Enqueue(v);
    }

    /// <summary>Scripted values not used yet.</summary>
    public int Pending => _ints.Values.Sum(q => q.Count) + _floats.Values.Sum(q => q.Count);

    public int Range(int minInclusive, int maxExclusive)
    {
        var r = _ints.TryGetValue((minInclusive, maxExclusive), out var q) && q.Count > 0
            ? q.Dequeue()
            : _fallback.Range(minInclusive, maxExclusive);
        if (Recording) Calls.Add((minInclusive, maxExclusive, r));
        return r;
    }

    public float Range(float min, float max)
    {
        var r = _floats.TryGetValue((min, max), out var q) && q.Count > 0 ? q.Dequeue() : _fallback.Range(min, max);
        if (Recording) Calls.Add((min, max, r));
        return r;
    }
}

/// <summary>The platform of the headless host: records pages and exits instead of acting.</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<Uri> OpenedPages { get; } = new();
    public bool ExitRequested { get; private set; }
    public void OpenPage(Uri page) => OpenedPages.Add(page);
    public void ExitProcess() => ExitRequested = true;
}
