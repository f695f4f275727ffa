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

/// <summary>One frame of a full board: 21 slots, each with its auto flipper running, heads chosen.</summary>
[MemoryDiagnoser]
public class BusyBoardBenchmarks
{
    private GameHarness _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        _game = GameHarness.Start(new HarnessOptions
        {
            Store = store,
            BeforeStart = () =>
            {
                EnterText.choseHeads = 1;
                GlobalCoinMaker.coinsPerFlipUpgrades = 21;
            },
        });
        _game.Press("startGameButton");
        _game.Advance(1);
        for (var slot = 1; slot <= 21; slot++) RunFlags.Auto.Set(slot, 1);
        _game.Advance(10); // every flipper mid-cycle, the pool warm
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "one frame, 21 auto flippers running")]
    public void BusyFrame() => _game.Engine.Frame(1.0 / 75.0);
}

/// <summary>One frame of a full board that is all golden: 21 slots with their 21 auto flippers owned and 21 golden
/// flippers running in their place, heads chosen.</summary>
[MemoryDiagnoser]
public class GoldenBoardBenchmarks
{
    private GameHarness _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.SavedNumberOfCoinFlips.Name, 20);
        _game = GameHarness.Start(new HarnessOptions
        {
            Store = store,
            BeforeStart = () =>
            {
                EnterText.choseHeads = 1;
                GlobalCoinMaker.coinsPerFlipUpgrades = 21;
                GoldenFlipsButton.goldenCoinsUpgradeCount = 21;
            },
        });
        _game.Press("startGameButton");
        _game.Advance(3); // the golden flippers switch themselves on within 2.1 s
        for (var slot = 1; slot <= 21; slot++)
        {
            RunFlags.Auto.Set(slot, 1);
            RunFlags.Golden.Set(slot, 1);
        }
        _game.Advance(10); // every flipper mid-cycle, the pool warm
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "one frame, 21 golden flippers running over 21 auto flippers")]
    public void GoldenFrame() => _game.Engine.Frame(1.0 / 75.0);
}
