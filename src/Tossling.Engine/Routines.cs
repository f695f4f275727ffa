using System.Collections;

namespace Tossling.Engine;

/// <summary>Yield this from a routine to resume in the first frame at or after the given number of seconds.
/// A wait of 0 seconds resumes in the next frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;
    public float Seconds { get; }
}

/// <summary>Yield this to resume when a condition holds (tested once per frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => Condition = condition;
    public Func<bool> Condition { get; }
}

/// <summary>A running timed routine.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body, long order)
    {
        Owner = owner;
        Top = body;
        Order = order;
    }

    public Component Owner { get; }
    public bool IsRunning { get; internal set; } = true;

    /// <summary>The enumerator now running: the body, or the innermost nested one it yielded.</summary>
    internal IEnumerator? Top { get; private set; }

    // The enumerators Top was yielded from, made only when a routine nests another.
    private Stack<IEnumerator>? _outer;

    internal void Push(IEnumerator nested)
    {
        if (Top is not null) (_outer ??= new Stack<IEnumerator>()).Push(Top);
        Top = nested;
    }

    /// <summary>Drops the finished top; false when it was the body.</summary>
    internal bool Pop()
    {
        Top = _outer is { Count: > 0 } ? _outer.Pop() : null;
        return Top is not null;
    }
    internal long Order { get; private set; }

    /// <summary>Makes this ended routine new again, running <paramref name="body"/> from the start.</summary>
    internal void Renew(IEnumerator body, long order)
    {
        _outer?.Clear();
        Top = body;
        Order = order;
        IsRunning = true;
        ResumeAt = 0;
        ResumeFrame = 0;
        WaitingFor = null;
        Until = null;
    }

    internal double ResumeAt { get; set; }
    internal long ResumeFrame { get; set; }
    internal Routine? WaitingFor { get; set; }
    internal Func<bool>? Until { get; set; }

    internal static readonly Routine Finished = new();
    private Routine() { Owner = null!; IsRunning = false; }
}

/// <summary>
/// Runs routines once per frame, in the order they were started. A routine resumes when its wait has elapsed:
/// in the first frame whose time is at or after (time of the yield + seconds), and never in the frame of the yield.
/// </summary>
internal sealed class RoutineScheduler
{
    private const double Epsilon = 1e-9;
    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _due = new();
    // No running routine resumes before this time: every one waits for seconds and none ends sooner. A wait for
    // another routine or a condition, or the next frame, puts it at minus infinity (those are tested every frame).
    private double _earliest = double.NegativeInfinity;
    private long _nextOrder;
    private readonly Clock _clock;

    public RoutineScheduler(Clock clock) => _clock = clock;

    public int Count => _routines.Count;

    /// <summary>Starts <paramref name="body"/>; an ended routine of the same owner given as
    /// <paramref name="reuse"/> is renewed for it instead of making a new one.</summary>
    public Routine Start(Component owner, IEnumerator body, Routine? reuse = null)
    {
        if (!owner.GameObject.ActiveInHierarchy || owner.Destroyed) return Routine.Finished;
        Routine routine;
        if (reuse is not null && !reuse.IsRunning && ReferenceEquals(reuse.Owner, owner))
        {
            routine = reuse;
            routine.Renew(body, _nextOrder++);
        }
        else
            routine = new Routine(owner, body, _nextOrder++);
        _routines.Add(routine);
        owner.RunningRoutines++;
        Step(routine);
        return routine;
    }

    public void Stop(Routine routine)
    {
        if (!routine.IsRunning) return;
        routine.IsRunning = false;
        // A routine is in the list at most once; found by reference, without the default comparer's call per entry.
        var list = _routines;
        for (var i = 0; i < list.Count; i++)
        {
            if (!ReferenceEquals(list[i], routine)) continue;
            list.RemoveAt(i);
            routine.Owner.RunningRoutines--;
            return;
        }
    }

    public void StopAll(Component owner)
    {
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (r.Owner == owner) { r.IsRunning = false; _routines.RemoveAt(i); owner.RunningRoutines--; }
        }
    }

    /// <summary>Stops every routine of a component on <paramref name="obj"/> or below it;
    /// <paramref name="components"/> are the components of that subtree, so a subtree that runs none (a pop-up
    /// shown or hidden) is passed over without looking at any routine.</summary>
    public void StopAllOf(GameObject obj, List<Component> components)
    {
        var any = false;
        foreach (var c in components)
            if (c.RunningRoutines > 0) { any = true; break; }
        if (!any) return;
        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            var r = _routines[i];
            if (IsUnder(r.Owner.GameObject, obj)) { r.IsRunning = false; _routines.RemoveAt(i); r.Owner.RunningRoutines--; }
        }
    }

    public void Clear()
    {
        foreach (var r in _routines)
        {
            r.IsRunning = false;
            r.Owner.RunningRoutines--;
        }
        _routines.Clear();
    }

    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>Resumes every routine that is due this frame. Routines started during the pass wait for a later frame.</summary>
    public void RunDue()
    {
        // A frame in which no wait has run out looks at no routine.
        if (_clock.Time + Epsilon < _earliest) return;
        _earliest = double.PositiveInfinity;
        _due.Clear();
        foreach (var r in _routines)
        {
            if (IsDue(r)) _due.Add(r);
            else Bound(r);
        }
        foreach (var r in _due)
        {
            if (r.IsRunning && IsDue(r)) Step(r);
            else if (r.IsRunning) Bound(r);
        }
        _due.Clear();
    }

    /// <summary>Keeps <see cref="_earliest"/> at or before the time <paramref name="r"/> can resume.</summary>
    private void Bound(Routine r)
    {
        if (r.WaitingFor is not null || r.Until is not null || double.IsNaN(r.ResumeAt)) _earliest = double.NegativeInfinity;
        else if (r.ResumeAt < _earliest) _earliest = r.ResumeAt;
    }

    private bool IsDue(Routine r)
    {
        if (r.ResumeFrame > _clock.FrameCount) return false;
        if (r.WaitingFor is not null) return !r.WaitingFor.IsRunning;
        if (r.Until is not null) return r.Until();
        return _clock.Time + Epsilon >= r.ResumeAt;
    }

    private void Step(Routine r)
    {
        Resume(r);
        if (r.IsRunning) Bound(r);
    }

    /// <summary>Runs <paramref name="r"/> up to its next wait (or its end).</summary>
    private void Resume(Routine r)
    {
        r.WaitingFor = null;
        r.Until = null;
        while (r.IsRunning)
        {
            var top = r.Top!;
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch
            {
                Stop(r);
                throw;
            }
            if (!r.IsRunning) return;
            if (!moved)
            {
                if (!r.Pop()) { Stop(r); return; }
                continue;
            }
            // Every yield waits at least until the next frame.
            r.ResumeFrame = _clock.FrameCount + 1;
            switch (top.Current)
            {
                case null:
                    r.ResumeAt = 0;
                    return;
                case WaitForSeconds w:
                    r.ResumeAt = _clock.Time + w.Seconds;
                    return;
                case Routine other:
                    r.WaitingFor = other;
                    r.ResumeAt = 0;
                    return;
                case WaitUntil u:
                    r.Until = u.Condition;
                    r.ResumeAt = 0;
                    return;
                case IEnumerator nested:
                    r.Push(nested);
                    continue;
                default:
                    r.ResumeAt = 0;
                    return;
            }
        }
    }
}

/// <summary>
/// A routine body that is started again and again with nothing new made once warm: the same object runs each
/// time from its first step, on the same <see cref="Routine"/> once the last run has ended. A subclass writes its
/// steps in <see cref="Step"/>, the hand-written form of an iterator with one yield per step.
/// </summary>
public abstract class ReusableRoutine : IEnumerator
{
    private int _step;
    private object? _current;
    private Routine? _routine;

    /// <summary>True from <see cref="Start"/> until the routine has ended or been stopped.</summary>
    public bool IsRunning => _routine is { IsRunning: true };

    /// <summary>The routine of the latest run, or null before the first.</summary>
    public Routine? Routine => _routine;

    /// <summary>Runs the body on <paramref name="owner"/> from its first step, which runs at once.</summary>
    public Routine Start(Component owner)
    {
        if (IsRunning)
            throw new InvalidOperationException($"{GetType().Name} is still running and cannot start again.");
        _step = 0;
        _current = null;
        _routine = owner.StartRoutine(this, _routine);
        return _routine;
    }

    /// <summary>Runs step <paramref name="step"/> (0, 1, ...): true with what to wait for before the next step,
    /// false when the body has ended.</summary>
    protected abstract bool Step(int step, out object? wait);

    object? IEnumerator.Current => _current;
    bool IEnumerator.MoveNext() => Step(_step++, out _current);
    void IEnumerator.Reset() => throw new NotSupportedException();
}
