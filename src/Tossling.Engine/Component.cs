using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tossling.Engine;

/// <summary>
/// Base of every scene component. The engine calls the lifecycle methods:
/// <list type="bullet">
/// <item><see cref="Awake"/> once at creation: at scene start for the scene's own components (every component,
/// shown or hidden), at once for copies and components added later.</item>
/// <item><see cref="Start"/> once, before the first frame (scene start) or before the next frame for later ones.</item>
/// <item><see cref="Update"/> every frame while the component is enabled and its object active in hierarchy.</item>
/// <item><see cref="OnEnable"/>/<see cref="OnDisable"/> when the object becomes active/inactive in hierarchy or the
/// component is enabled/disabled.</item>
/// <item><see cref="OnApplicationPause"/>, <see cref="OnApplicationFocus"/>, <see cref="OnApplicationQuit"/> for
/// every live component, shown or hidden.</item>
/// </list>
/// Awake and Start run in <see cref="StartOrder"/> order (lower first), then in scene order.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Scene Scene => GameObject.Scene;
    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool Destroyed { get; set; }

    /// <summary>Place in the scene's component order (set whenever the order is rebuilt).</summary>
    internal int OrderIndex { get; set; }

    /// <summary>How many of the scene's running routines this component owns.</summary>
    internal int RunningRoutines { get; set; }

    /// <summary>Whether the component is in its scene's list of per-frame callbacks.</summary>
    internal bool InUpdateList { get; set; }

    /// <summary>Whether this component's class overrides <see cref="Update"/>; only those are visited each frame.</summary>
    internal bool HasUpdate { get; private set; }

    /// <summary>Components with a lower value have their Awake and Start run first (loaders use a negative value).</summary>
    public virtual int StartOrder => 0;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject is null) return;
            var scene = Scene;
            scene.UpdaterStateChanged(this);
            if (Awoken && GameObject.ActiveInHierarchy)
            {
                if (value) OnEnable(); else OnDisable();
            }
            scene.ContentChanged();
        }
    }

    /// <summary>While true, the per-frame callback is left out (the component stays enabled): a component with
    /// nothing to do until something starts it again (an animation at rest) sets it, and clears it when it has
    /// work. Cleared during a frame's updates, it still gets this frame's Update when it comes after the caller in
    /// scene order, as if it had been in the list all along.</summary>
    protected bool UpdateIdle
    {
        get => _updateIdle;
        set
        {
            if (_updateIdle == value) return;
            _updateIdle = value;
            if (_gameObject is not null) Scene.UpdaterStateChanged(this);
        }
    }

    private bool _updateIdle;

    internal bool IdleForUpdate => _updateIdle;

    /// <summary>True when the component is enabled and its object active in hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && _gameObject is not null && _gameObject.ActiveInHierarchy;

    internal void Bind(GameObject obj)
    {
        _gameObject = obj;
        HasUpdate = OverridesUpdate.GetOrAdd(GetType(), FindUpdateOverride);
    }

    private static readonly ConcurrentDictionary<Type, bool> OverridesUpdate = new();

    private static bool FindUpdateOverride(Type type)
    {
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(nameof(Update), declared, Type.EmptyTypes);
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Component)) return true;
        }
        return false;
    }

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationFocus(bool focused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallAwake() => Awake();
    internal void CallStart() => Start();
    internal void CallUpdate() => Update();
    internal void CallOnEnable() => OnEnable();
    internal void CallOnDisable() => OnDisable();
    internal void CallPause(bool paused) => OnApplicationPause(paused);
    internal void CallFocus(bool focused) => OnApplicationFocus(focused);
    internal void CallQuit() => OnApplicationQuit();

    /// <summary>Finds a scene object by unique name or "parent/child" path; throws naming it when it is missing.</summary>
    public GameObject FindObject(string nameOrPath) => Scene.Find(nameOrPath);

    /// <summary>The component of a type on a scene object found by name or path; throws naming what is missing.</summary>
    public T FindObject<T>(string nameOrPath) where T : class => Scene.Find(nameOrPath).RequireComponent<T>();

    /// <summary>
    /// Starts a timed routine. Its first step runs at once, up to its first yield. A routine only runs while the
    /// object is active in hierarchy: started on an inactive object it does nothing, and deactivating the object
    /// stops every routine of its components. A scene change stops all routines.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>
    /// Starts a timed routine as <see cref="StartRoutine(IEnumerator)"/> does, renewing <paramref name="reuse"/> for it
    /// when that is an ended routine of this component, so a routine started again and again makes nothing new.
    /// Whoever passes a routine here must hold no other meaning for it: it runs the new body from now on.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, Routine? reuse) => Scene.Routines.Start(this, routine, reuse);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null) Scene.Routines.Stop(routine);
    }

    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>
    /// Makes the copy used by <see cref="GameObject.Instantiate"/>: a shallow copy by default. Components holding
    /// mutable members (event lists, buffers) override <see cref="OnCopied"/> to give the copy its own.
    /// </summary>
    internal Component CopyForInstantiate()
    {
        var copy = (Component)MemberwiseClone();
        copy._gameObject = null;
        copy.Awoken = false;
        copy.Started = false;
        copy.Destroyed = false;
        copy.InUpdateList = false;
        copy.RunningRoutines = 0;
        copy.OnCopied();
        return copy;
    }

    /// <summary>Called on a fresh copy made by instantiation, before it is attached.</summary>
    protected virtual void OnCopied() { }

    public override string ToString() => _gameObject is null ? GetType().Name : $"{GetType().Name} on {_gameObject.Path}";
}
