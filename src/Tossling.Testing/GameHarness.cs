using System.Reflection;
using System.Numerics;
using Tossling.Engine;
using Tossling.Records;

namespace Tossling.Testing;

public sealed class HarnessOptions
{
    /// <summary>The scene to start (the game scene by default).</summary>
    public string Scene { get; init; } = GameScenes.Game;

    /// <summary>The build switch: the phone variant when true.</summary>
    public bool PhoneBuild { get; init; }

    /// <summary>The settings store the game starts from (a fresh empty one when null).</summary>
    public MemorySaveStore? Store { get; init; }

    /// <summary>The local date and time at start.</summary>
    public DateTime? Now { get; init; }

    public int Seed { get; init; } = 1;

    /// <summary>Seconds per frame.</summary>
    public double FrameStep { get; init; } = 1.0 / 75.0;

    public int ScreenWidth { get; init; } = 1920;
    public int ScreenHeight { get; init; } = 1080;

    /// <summary>Other scenes to register (tests of the engine build their own).</summary>
    public Action<SceneRegistry>? ExtraScenes { get; init; }

    /// <summary>Called after the statics are reset and before the scene starts (set statics a case needs at creation).</summary>
    public Action? BeforeStart { get; init; }

    /// <summary>
    /// Start from the store exactly as given. By default the harness first stores, for every key the two loaders read
    /// that the store lacks, its static's value at that moment (class values and whatever <see cref="BeforeStart"/>
    /// set), so the game starts as a saved game at a run's start values and the loaders change nothing a case did
    /// not store. Set this for the fresh-store, damaged-store and round-trip cases of the loading itself.
    /// </summary>
    public bool KeepStoreAsGiven { get; init; }

    /// <summary>
    /// Whether the harness keeps a log of the game's writes (<c>Writes</c>). A long run that never reads it (the
    /// benchmarks' busy board) turns it off: the log boxes every value and grows with every periodic save.
    /// </summary>
    public bool RecordWrites { get; init; } = true;
}

/// <summary>
/// Runs the game headlessly for tests: virtual time advanced frame by frame, scripted random numbers, an
/// in-memory settings store, a silent audio device and a recording platform. Each <see cref="Start"/> begins
/// from fresh process state (every static of the game and engine back at its initial value). Tests that use
/// it must not run in parallel: put them in <c>[Collection("Game")]</c>.
/// </summary>
public sealed class GameHarness : IDisposable
{
    private static readonly object RunningGate = new();
    private static GameHarness? _running;
    private readonly double _step;

    private GameHarness(HarnessOptions options)
    {
        _step = options.FrameStep;
        Store = options.Store ?? new MemorySaveStore();
        Clock = new TestClock(options.Now ?? new DateTime(2026, 1, 1, 12, 0, 0));
        Random = new ScriptedRandom(options.Seed);
        Platform = new RecordingPlatform();
        Audio = new SilentAudio();
        Recorder = new RecordingStore(Store) { Enabled = options.RecordWrites };
        Services = new EngineServices(Recorder, Random, Clock, Audio, Platform, options.PhoneBuild);
        Services.Display.ScreenWidth = options.ScreenWidth;
        Services.Display.ScreenHeight = options.ScreenHeight;
        var registry = new SceneRegistry();
        GameScenes.Register(registry);
        options.ExtraScenes?.Invoke(registry);
        Engine = new GameEngine(Services, registry);
        Audio = new SilentAudio(Engine.Clock);
        Services.Audio = Audio;
        options.BeforeStart?.Invoke();
        if (!options.KeepStoreAsGiven) StoreLoadedStatics(Store);
        Engine.LoadScene(options.Scene);
    }

    private static void StoreLoadedStatics(MemorySaveStore store)
    {
        foreach (var row in SaveKeys.All)
        {
            if (store.HasKey(row.Name)) continue;
            // A key its own component reads at scene start is stored only where a test set its static: a store
            // without it loads the row's missing value, which the static then already holds.
            bool loaded = (row.ReadBy & (KeyRole.LoadSaves | KeyRole.LoadUpdateSaves)) != 0;
            bool ownSet = (row.ReadBy & KeyRole.Owner) != 0 && row.Current() is int own && own != row.Missing.Int;
            if (!loaded && !ownSet) continue;
            switch (row.Current())
            {
                case int i: store.SetInt(row.Name, i); break;
                case float f: store.SetFloat(row.Name, f); break;
                case string t: store.SetString(row.Name, t); break;
            }
        }
    }

    private static readonly Assembly[] StateAssemblies = { typeof(GameEngine).Assembly, typeof(GameScenes).Assembly };

    /// <summary>
    /// Notes every static of the game and the engine as it is now, as the state each <see cref="Start"/> puts back.
    /// A test assembly calls this when it loads, before any test can change a static without a harness; otherwise
    /// the first start takes the note, after whatever tests ran before it.
    /// </summary>
    public static void RecordInitialState() => StaticState.Record(StateAssemblies);

    public static GameHarness Start(HarnessOptions? options = null)
    {
        lock (RunningGate)
        {
            if (_running is not null)
                throw new InvalidOperationException("Another GameHarness is still running: dispose it first (tests that use the harness must share [Collection(\"Game\")]).");
            StaticState.Reset(StateAssemblies);
            var h = new GameHarness(options ?? new HarnessOptions());
            _running = h;
            return h;
        }
    }

    public GameEngine Engine { get; }
    public EngineServices Services { get; }
    /// <summary>The test's store, as the game leaves it (writes made here are the test's own, not noted).</summary>
    public MemorySaveStore Store { get; }

    /// <summary>The game's view of <see cref="Store"/>, which notes each of its writes.</summary>
    private RecordingStore Recorder { get; }

    /// <summary>Every write the game made to the store, in order (key and value; deletes record null).</summary>
    public List<(string Key, object? Value)> Writes => Recorder.Writes;
    public TestClock Clock { get; }
    public ScriptedRandom Random { get; }
    public RecordingPlatform Platform { get; }
    public SilentAudio Audio { get; }
    public Scene Scene => Engine.CurrentScene ?? throw new InvalidOperationException("No scene is loaded.");

    /// <summary>Seconds of game time so far.</summary>
    public double Time => Engine.Clock.Time;

    public IReadOnlyList<Uri> OpenedPages => Platform.OpenedPages;
    public bool QuitRequested => Services.Display.QuitRequested;
    public bool ExitRequested => Platform.ExitRequested;

    /// <summary>Runs frames of the configured step.</summary>
    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) Engine.Frame(_step);
    }

    /// <summary>Runs frames until at least this much game time has passed.</summary>
    public void Advance(double seconds)
    {
        var end = Engine.Clock.Time + seconds - 1e-9;
        while (Engine.Clock.Time < end) Engine.Frame(_step);
    }

    /// <summary>Invokes the click event of the button on that object (what code does; no hit-testing).</summary>
    public void Press(string nameOrPath)
    {
        var button = Find(nameOrPath).GetComponent<Button>()
            ?? throw new InvalidOperationException($"'{nameOrPath}' has no Button.");
        button.OnClick.Invoke();
    }

    /// <summary>A pointer click at the object's centre through hit-testing: whatever is on top there gets it.</summary>
    public void Click(string nameOrPath)
    {
        var (centre, _) = Find(nameOrPath).WorldRect;
        Engine.Pointer.Click(centre);
    }

    public void ClickAt(Vector2 canvasPoint) => Engine.Pointer.Click(canvasPoint);

    /// <summary>Moves the pointer onto the object's centre (enter events through hit-testing).</summary>
    public void PointerEnter(string nameOrPath)
    {
        var (centre, _) = Find(nameOrPath).WorldRect;
        Engine.Pointer.MoveTo(centre);
    }

    /// <summary>Sends pointer-exit to the object's handlers and moves the pointer off the canvas.</summary>
    public void PointerExit(string nameOrPath)
    {
        _ = Find(nameOrPath);
        Engine.Pointer.MoveTo(new Vector2(100000, 100000));
    }

    public void HoldKey(Key key) => Services.Input.SetHeld(key, true);
    public void ReleaseKey(Key key) => Services.Input.SetHeld(key, false);

    /// <summary>A press of the key seen by the next frame.</summary>
    public void PressKey(Key key) => Services.Input.Pressed(key);

    public void Pause(bool paused) => Engine.Pause(paused);
    public void Focus(bool focused) => Engine.Focus(focused);
    public void Quit() => Engine.Quit();

    /// <summary>Changes scene now (what <see cref="SceneManager.LoadScene"/> does at the next frame).</summary>
    public void LoadScene(string name) => Engine.LoadScene(name);

    public GameObject Find(string nameOrPath) => Scene.Find(nameOrPath);
    public GameObject? TryFind(string nameOrPath) => Scene.TryFind(nameOrPath);
    public bool IsShown(string nameOrPath) => Find(nameOrPath).ActiveInHierarchy;

    /// <summary>The text of the object's Text (or of its first Text below it).</summary>
    public string TextOf(string nameOrPath)
    {
        var o = Find(nameOrPath);
        var t = o.GetComponent<Text>() ?? o.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{nameOrPath}' has no Text.");
        return t.Content;
    }

    public T Component<T>(string nameOrPath) where T : class =>
        Find(nameOrPath).GetComponent<T>() ?? throw new InvalidOperationException($"'{nameOrPath}' has no {typeof(T).Name}.");

    /// <summary>Clips played so far, oldest first.</summary>
    public IReadOnlyList<SilentAudio.PlayedClip> PlayedSounds => Audio.Played;

    public void Dispose()
    {
        lock (RunningGate)
        {
            if (_running == this) _running = null;
        }
    }
}
