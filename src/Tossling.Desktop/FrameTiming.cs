namespace Tossling.Desktop;

/// <summary>
/// Real time owed to the game, handed out in steps of at most <see cref="MaxStep"/> seconds so that timed
/// routines keep their meaning after a long frame or a stall. Nothing is dropped: what is not handed out in one
/// host frame (the host stops after a time budget) is handed out in the next ones.
/// </summary>
public sealed class FrameStepper
{
    public FrameStepper(double maxStep = 0.1)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxStep);
        MaxStep = maxStep;
    }

    public double MaxStep { get; }

    /// <summary>Seconds owed and not yet handed out.</summary>
    public double Backlog { get; private set; }

    public void Add(double realSeconds)
    {
        if (realSeconds > 0 && !double.IsNaN(realSeconds) && !double.IsInfinity(realSeconds)) Backlog += realSeconds;
    }

    public bool HasBacklog => Backlog > 0;

    /// <summary>The next step: the whole backlog, or <see cref="MaxStep"/> when more is owed.</summary>
    public double Take() => Take(MaxStep);

    /// <summary>The next step, of at most <paramref name="longest"/> seconds (and never more than <see cref="MaxStep"/>).</summary>
    public double Take(double longest)
    {
        var most = longest > 0 && longest < MaxStep ? longest : MaxStep;
        var step = Backlog > most ? most : Backlog;
        Backlog -= step;
        if (Backlog < 1e-12) Backlog = 0;
        return step;
    }
}

/// <summary>
/// Frame pacing to a target rate by sleeping, never spinning. Each frame is planned one period after the
/// previous plan, so waking a little early or late does not drift the rate; a frame more than one period late
/// starts the plan afresh instead of racing to catch up.
/// </summary>
public sealed class FramePacer
{
    private long _plannedStart = long.MinValue;

    /// <summary>Ticks to wait, at time <paramref name="now"/> (ticks of <paramref name="ticksPerSecond"/>) after
    /// a frame ended, before the next frame starts. 0 when the rate is unlimited (target ≤ 0).</summary>
    public long WaitTicks(long now, int targetFrameRate, long ticksPerSecond)
    {
        if (targetFrameRate <= 0)
        {
            _plannedStart = long.MinValue;
            return 0;
        }
        var period = ticksPerSecond / targetFrameRate;
        if (_plannedStart == long.MinValue) _plannedStart = now;
        var next = _plannedStart + period;
        if (now - next > period) next = now;
        _plannedStart = next;
        return Math.Max(0, next - now);
    }

    public void Reset() => _plannedStart = long.MinValue;
}
