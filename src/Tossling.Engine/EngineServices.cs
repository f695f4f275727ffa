namespace Tossling.Engine;

/// <summary>Everything the game reaches of the outside world. The host (desktop window or test harness) makes
/// one and hands it to the <see cref="GameEngine"/>; the static facades (<see cref="GameTime"/>, <see cref="Display"/>,
/// <see cref="App"/> and the rest) read it.</summary>
public sealed class EngineServices
{
    public EngineServices(ISaveStore store, IRandomSource random, TimeProvider clock, IAudioBackend audio, IPlatform platform, bool phoneBuild)
    {
        Store = store;
        Random = random;
        Clock = clock;
        Audio = audio;
        Platform = platform;
        PhoneBuild = phoneBuild;
    }

    public ISaveStore Store { get; }
    public IRandomSource Random { get; }
    public TimeProvider Clock { get; }
    public IAudioBackend Audio { get; set; }
    public IPlatform Platform { get; }
    public bool PhoneBuild { get; }
    public InputState Input { get; } = new();
    public DisplayState Display { get; } = new();

    /// <summary>The services of the running engine.</summary>
    public static EngineServices? Current { get; internal set; }
    internal static GameEngine? Engine { get; set; }

    internal static EngineServices Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: start one through a host or the test harness.");
}
