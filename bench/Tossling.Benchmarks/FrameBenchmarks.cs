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

/// <summary>One frame of a full board: 21 slots, each with its auto flipper running, heads chosen; with
/// <see cref="Golden"/>, all 21 slots golden too, their golden flippers running in place of the auto flippers.</summary>
[MemoryDiagnoser]
public class BusyBoardBenchmarks
{
    private GameHarness _game = null!;

    [Params(false, true)]
    public bool Golden { get; set; }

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
                GoldenFlipsButton.goldenCoinsUpgradeCount = Golden ? 21 : 0;
            },
        });
        _game.Press("startGameButton");
        _game.Advance(3); // past the start-up restarts
        for (var slot = 1; slot <= 21; slot++)
        {
            RunFlags.Auto.Set(slot, 1);
            RunFlags.Golden.Set(slot, Golden ? 1 : 0);
        }
        _game.Advance(10); // every flipper mid-cycle, the pool warm
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "one frame, 21 flippers running")]
    public void BusyFrame() => _game.Engine.Frame(1.0 / 75.0);
}
