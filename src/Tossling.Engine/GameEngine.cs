namespace Tossling.Engine;

/// <summary>Time as the engine counts it: the sum of the frame steps the host gives.</summary>
public sealed class Clock
{
    public double Time { get; internal set; }
    public float DeltaTime { get; internal set; }
    public long FrameCount { get; internal set; }
}

/// <summary>Scenes by name, each a builder that fills an empty scene with its objects and components.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public void Register(string name, Action<Scene> build) => _builders[name] = build;
    public bool Contains(string name) => _builders.ContainsKey(name);
    public IEnumerable<string> Names => _builders.Keys;

    internal Action<Scene> Get(string name) =>
        _builders.TryGetValue(name, out var b) ? b : throw new KeyNotFoundException($"No scene named '{name}' is registered.");
}

/// <summary>
/// The engine: the current scene, the clock and the frame loop. A host (the desktop window or the test harness)
/// creates it with its services and calls <see cref="Frame"/> once per frame.
///
/// One frame, in order:
/// 1. a scene change asked for in the previous frame takes effect (the new scene starts);
/// 2. components added during the previous frame get their Start;
/// 3. pointer and key input queued by the host is delivered (hit-testing);
/// 4. routines that fall due resume, in the order they were started;
/// 5. Update of every enabled component on an active object, in scene order;
/// 6. this frame's key presses are cleared. The host then draws.
/// </summary>
public sealed class GameEngine
{
    private string? _pendingScene;

    public GameEngine(EngineServices services, SceneRegistry scenes)
    {
        Services = services;
        Scenes = scenes;
        Clock = new Clock();
        Pointer = new PointerInput(this);
        EngineServices.Current = services;
        EngineServices.Engine = this;
    }

    public EngineServices Services { get; }
    public SceneRegistry Scenes { get; }
    public Clock Clock { get; }
    public PointerInput Pointer { get; }
    public Scene? CurrentScene { get; private set; }

    /// <summary>Unloads the current scene and starts the named one at once (creation and scene start run now).</summary>
    public void LoadScene(string name)
    {
        var build = Scenes.Get(name);
        CurrentScene?.Unload();
        Pointer.Reset();
        var scene = new Scene(name, this);
        CurrentScene = scene;
        build(scene);
        scene.StartScene();
    }

    /// <summary>Asks for a scene change at the start of the next frame.</summary>
    public void RequestScene(string name)
    {
        if (!Scenes.Contains(name)) throw new KeyNotFoundException($"No scene named '{name}' is registered.");
        _pendingScene = name;
    }

    /// <summary>Runs one frame of <paramref name="deltaSeconds"/>.</summary>
    public void Frame(double deltaSeconds)
    {
        if (deltaSeconds < 0 || double.IsNaN(deltaSeconds)) deltaSeconds = 0;
        Clock.FrameCount++;
        Clock.Time += deltaSeconds;
        Clock.DeltaTime = (float)deltaSeconds;
        if (_pendingScene is not null)
        {
            var name = _pendingScene;
            _pendingScene = null;
            LoadScene(name);
        }
        var scene = CurrentScene;
        if (scene is null) return;
        scene.StartPending();
        Pointer.DeliverQueued();
        scene.Routines.RunDue();
        scene.Update();
        Services.Input.EndFrame();
    }

    public void Pause(bool paused) => CurrentScene?.Broadcast(c => c.CallPause(paused));
    public void Focus(bool focused) => CurrentScene?.Broadcast(c => c.CallFocus(focused));

    /// <summary>The quit lifecycle: every component hears it and puts what it keeps into the settings store,
    /// then the store is written, once, unless its last write already holds everything (a game that wrote its
    /// save just before asking to quit). Components never write it themselves here: a second write would leave
    /// the backup a copy of the same moment rather than the save before. Returns whether the store's last write
    /// reached its medium.</summary>
    public bool Quit()
    {
        CurrentScene?.Broadcast(c => c.CallQuit());
        var store = Services.Store;
        if (!store.HasUnsavedChanges && store.LastSaveSucceeded) return true;
        return store.Save();
    }

    internal static void RunAwake(Component c)
    {
        if (c.Awoken || c.Destroyed) return;
        c.Awoken = true;
        c.CallAwake();
    }

    internal static void RunStart(Component c)
    {
        if (c.Started || c.Destroyed) return;
        c.Started = true;
        c.CallStart();
    }
}
