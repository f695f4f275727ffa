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
    public static int Main(string[] args)
    {
        if (LongRun.Wants(args)) return LongRun.Run(args);
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}

/// <summary>A full board: 21 slots, each with its auto flipper running, heads chosen; with <see cref="Golden"/>,
/// all 21 slots golden too, their golden flippers running in place of the auto flippers. One frame of it, and one
/// second of game time run headless as fast as it goes (simulated seconds per real second = 1 s / its mean).</summary>
[MemoryDiagnoser]
public class BusyBoardBenchmarks
{
    private GameHarness _game = null!;

    [Params(false, true)]
    public bool Golden { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = BusyBoard.Start(golden: Golden);
        _game.Frame(300); // pools and lists at their working size
    }

    [GlobalCleanup]
    public void Cleanup() => _game.Dispose();

    [Benchmark(Description = "one frame, 21 flippers running")]
    public void BusyFrame() => _game.Engine.Frame(1.0 / 75.0);

    [Benchmark(Description = "one game second (75 frames), 21 flippers running")]
    public void BusySecond()
    {
        for (var i = 0; i < 75; i++) _game.Engine.Frame(1.0 / 75.0);
    }
}
