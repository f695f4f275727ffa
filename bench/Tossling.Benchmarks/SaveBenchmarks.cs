using BenchmarkDotNet.Attributes;
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Benchmarks;

/// <summary>
/// The full save and the full load of a late game through the settings file in a temporary folder: the save's keys
/// alone, the whole full save with its write to disk, and both loaders' reads.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private GameHarness _game = null!;
    private string _folder = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("tossling-bench-").FullName;
        var store = new FileSaveStore(_folder, TextWriter.Null);
        _game = GameHarness.Start(new HarnessOptions { Store = store, KeepStoreAsGiven = true });
        // Every key of the table stored, with values of a late game.
        int i = 0;
        foreach (var row in SaveKeys.All)
        {
            if (row.Type == StoredType.Int) row.Assign(Math.Clamp(1 + i++ % 21, row.Min, row.Max));
            else if (row.Type == StoredType.Float) row.Assign(1.5e20f * ++i);
            else row.Assign(LocalClock.Format(LocalClock.Now));
            row.Save();
        }
        SaveSystem.SaveEverything();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "full save, keys only")]
    public void FullSaveKeys()
    {
        var rows = SaveKeys.FullSaveRows;
        for (int i = 0; i < rows.Length; i++) rows[i].Save();
    }

    [Benchmark(Description = "full save with the write to disk")]
    public void FullSave() => SaveSystem.SaveEverything();

    [Benchmark(Description = "full load, both loaders")]
    public void FullLoad()
    {
        var first = SaveKeys.LoadSavesRows;
        for (int i = 0; i < first.Length; i++) first[i].Load();
        var later = SaveKeys.LoadUpdateSavesRows;
        for (int i = 0; i < later.Length; i++) later[i].Load();
    }
}
