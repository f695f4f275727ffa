using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Benchmarks;

/// <summary>
/// The cost of one frame of game logic, headless (no drawing): the game scene as it is, with the board full
/// where the scene allows it. Run with: dotnet run -c Release --project bench/Tossling.Benchmarks
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private GameHarness _game = null!;

    [Params(false, true)]
    public bool PhoneBuild { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = GameHarness.Start(new HarnessOptions { PhoneBuild = PhoneBuild });
        _game.Advance(5); // past the start-up routines
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "one frame of the game scene")]
    public void GameFrame() => _game.Engine.Frame(1.0 / 75.0);
}

public static class Program
{
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}

/// <summary>A full board: 21 slots, each with its auto flipper running, heads chosen. One frame of it, and one
/// second of game time run headless as fast as it goes (simulated seconds per real second = 1 s / its mean).</summary>
[MemoryDiagnoser]
public class BusyBoardBenchmarks
{
    private GameHarness _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BusyBoard.Start();
        _game.Frame(300); // pools and lists at their working size
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "one frame, 21 auto flippers running")]
    public void BusyFrame() => _game.Engine.Frame(1.0 / 75.0);

    [Benchmark(Description = "one game second (75 frames), 21 auto flippers running")]
    public void BusySecond()
    {
        for (var i = 0; i < 75; i++) _game.Engine.Frame(1.0 / 75.0);
    }
}

/// <summary>A full save and a full load of the settings file: every row of the key table stored, and the
/// store filled up to 350 keys of the three kinds, as a long game leaves it.</summary>
[MemoryDiagnoser]
public class SaveStoreBenchmarks
{
    private const int Keys = 350;
    private string _folder = null!;
    private FileSaveStore _store = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "tossling-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new FileSaveStore(_folder, TextWriter.Null);
        foreach (var key in SaveKeys.All)
        {
            switch (key.Type)
            {
                case StoredType.Int: _store.SetInt(key.Name, 12345); break;
                case StoredType.Float: _store.SetFloat(key.Name, 1234.5f); break;
                default: _store.SetString(key.Name, "2026-01-01T12:00:00.0000000"); break;
            }
        }
        for (var i = 0; _store.Count < Keys; i++)
        {
            var name = "BenchKey" + i;
            switch (i % 3)
            {
                case 0: _store.SetInt(name, i * 7919); break;
                case 1: _store.SetFloat(name, i * 1.618034f); break;
                default: _store.SetString(name, "value " + i); break;
            }
        }
        _store.Save();
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(Description = "full save of the settings file, 350 keys")]
    public void FullSave() => _store.Save();

    [Benchmark(Description = "full load of the settings file, 350 keys")]
    public int FullLoad() => new FileSaveStore(_folder, TextWriter.Null).Count;
}
