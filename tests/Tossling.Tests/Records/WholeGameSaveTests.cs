/*
 * Plays, saves and reloads a game through a real FileSaveStore in a temporary folder. PlayAndQuit
 * makes a varied save and returns the values it held; a second game on the same folder must then
 * load them bit for bit. Two more tests break the path between: one throws at a named step of a
 * save, through SteppedDisk, and one damages the file's bytes before each start. Game values are
 * static, so a snapshot has to be taken before the next game starts and loads over them.
 */
using Tossling.Engine;
using Tossling.Testing;

namespace Tossling.Tests.Records;

/// <summary>A played game through the settings file: quit, start again, and nothing is lost; a damaged file never
/// stops the game.</summary>
[Collection("Game")]
public sealed class WholeGameSaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each theory row plays in a folder of its
    /// own and no save leaks into the next.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("tossling-game-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Pressed in this order in each round, all out of the one balance that PlayAndQuit sets at the
    /// start of the round.
    /// </summary>
    private static readonly string[] Purchases =
    {
        "realStrongerHands", "greaterCoins", "realKnowledge", "DuplicateCoinFlipps", GlobalCoinMaker.RealButtonName,
        "higherChanceButton", "luckyCoinButton", "realPile", "gambleButton", "realFist",
    };

    // A run with auto flippers, purchases, taps, piles and a gamble, ended by a quit; the values it saved.
    private Dictionary<string, object> PlayAndQuit()
    {
        using var game = GameHarness.Start(new HarnessOptions { Store = new FileSaveStore(_folder, TextWriter.Null) });
        EnterText.choseHeads = 1;
        game.Advance(0.5);
        for (int round = 0; round < 6; round++)
        {
            // Refilled in each round, so what the last round spent does not stop this round's
            // purchases. The loop covers 6 × 7.3 = 43.8 s of game time besides the few extra
            // frames.
            GlobalCoins.CoinCount = 5e9f;
            game.Frame(2);
            foreach (var button in Purchases)
                game.Press(button);
            game.Press("tossling1");
            game.Advance(7.3);
        }
        game.Quit();
        // Read after the quit but before the game is disposed, as ToDictionary runs at once.
        // SavedNumberOfCoinFlips is added by hand because LoadedRows does not hold it; if it did,
        // the duplicate key would throw here.
        return Saves.LoadedRows.Append(SaveKeys.SavedNumberOfCoinFlips).ToDictionary(r => r.Name, r => r.Current());
    }

    [Fact]
    public void A_played_game_comes_back_from_the_file_bit_for_bit()
    {
        var saved = PlayAndQuit();
        // These three checks make sure the run really changed something. A game left at its
        // starting values would come back equal even if loading did nothing.
        Assert.True((int)saved["SavedNumberOfAutoFlips"] > 0, $"auto flippers {saved["SavedNumberOfAutoFlips"]}");
        Assert.True((float)saved["SavedCoinsPerFlipAmount"] > 1f, $"coins per flip {saved["SavedCoinsPerFlipAmount"]}");
        Assert.True((float)saved["SavedNumberOfflips"] > 6f, $"flips {saved["SavedNumberOfflips"]}");

        using var again = Saves.Start(new FileSaveStore(_folder, TextWriter.Null));
        foreach (var row in Saves.LoadedRows.Append(SaveKeys.SavedNumberOfCoinFlips))
            Assert.True(Saves.SameBits(saved[row.Name], row.Current()), $"{row.Name}: saved {saved[row.Name]}, loaded {row.Current()}");
    }

    /// <summary>
    /// Copies the current values into a dictionary at once, so later changes in the game do not
    /// reach it.
    /// </summary>
    private static Dictionary<string, object> Snapshot() =>
        Saves.LoadedRows.Append(SaveKeys.SavedNumberOfCoinFlips).ToDictionary(r => r.Name, r => r.Current());

    [Theory]
    [InlineData("temp-written")]
    [InlineData("backup-written")]
    [InlineData("replaced")]
    [InlineData("backup-made")]
    [InlineData("synced")]
    public void A_save_cut_short_by_a_power_cut_leaves_the_last_whole_save_or_the_new_one(string step)
    {
        var before = PlayAndQuit();
        // Stays null until the chosen step is reached; the Assert.NotNull below therefore fails if
        // a step name is never reported.
        Dictionary<string, object>? during = null;
        var disk = new SteppedDisk();
        using (var game = Saves.Start(new FileSaveStore(_folder, TextWriter.Null, disk)))
        {
            // These two values make the new save differ from the old one, so the two can be told
            // apart after loading.
            GlobalCoins.CoinCount = 123f;
            MoreCoinsButton.moreCoinsUpgrades = 99;
            // Hooked up only after the start, so a step reported while the game loads cannot
            // trigger the cut.
            disk.OnStep = at =>
            {
                if (at != step) return;
                // Taken inside the save and before the throw, so it holds the values the game had
                // while this save was being written.
                during = Snapshot();
                throw new IOException("power cut");
            };
            game.Advance(1.1);
            // The process dies here: no quit.
        }

        using var again = Saves.Start(new FileSaveStore(_folder, TextWriter.Null));
        var loaded = Snapshot();
        Assert.NotNull(during);
        // All keys must agree with the same snapshot. New coins beside old upgrades would match
        // neither, leave match null and fail.
        var match = loaded.All(kv => Saves.SameBits(kv.Value, before[kv.Key])) ? before
            : loaded.All(kv => Saves.SameBits(kv.Value, during![kv.Key])) ? during : null;
        Assert.True(match is not null, "the loaded game mixes two saves or neither");
        // From this step on the old save is no longer an acceptable answer: the new one must load.
        if (step == "replaced") Assert.Same(during, match);
    }

    /// <summary>The real disk, telling each step of a save as it is reached.</summary>
    private sealed class SteppedDisk : IStoreFiles
    {
        private static readonly DiskStoreFiles Disk = DiskStoreFiles.Instance;

        public Action<string>? OnStep { get; set; }

        /// <summary>
        /// The only member that adds behaviour: an exception from OnStep passes through here into
        /// the save. The file operations below go unchanged to the real disk, and with no OnStep
        /// set this does nothing.
        /// </summary>
        public void Reached(string step) => OnStep?.Invoke(step);
        public bool FileExists(string path) => Disk.FileExists(path);
        public bool DirectoryExists(string path) => Disk.DirectoryExists(path);
        public byte[] ReadAll(string path) => Disk.ReadAll(path);
        public void WriteDurably(string path, ReadOnlySpan<byte> bytes) => Disk.WriteDurably(path, bytes);
        public void Move(string from, string to, bool overwrite) => Disk.Move(from, to, overwrite);
        public void Link(string existing, string newPath) => Disk.Link(existing, newPath);
        public void MoveDirectory(string from, string to) => Disk.MoveDirectory(from, to);
        public void Delete(string path) => Disk.Delete(path);
        public void CreateDirectory(string path) => Disk.CreateDirectory(path);
        public void SyncDirectory(string path) => Disk.SyncDirectory(path);
    }

    [Fact]
    public void A_damaged_file_of_a_late_game_never_stops_the_game()
    {
        PlayAndQuit();
        var path = Path.Combine(_folder, FileSaveStore.FileName);
        var good = File.ReadAllBytes(path);
        // The fixed seed repeats the same sequence of random draws, so a failing round can be run
        // again.
        var random = new Random(5);
        for (int i = 0; i < 12; i++)
        {
            // Each round damages a fresh copy, so one round's damage is not added to the next.
            // Other files in the folder do carry over.
            var bytes = (byte[])good.Clone();
            // Even rounds cut the file to a length from 0 to one byte less than whole; odd rounds
            // flip a single bit. A draw of 3, for example, gives the mask 1 << 3 = 8.
            if (i % 2 == 0) Array.Resize(ref bytes, random.Next(bytes.Length));
            else bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
            File.WriteAllBytes(path, bytes);

            // Disposed at the end of each pass, before the next pass writes its damaged file. An
            // exception in the start, the two seconds or the quit fails the test.
            using var game = Saves.Start(new FileSaveStore(_folder, TextWriter.Null));
            game.Advance(2);
            game.Quit();
        }
        // What could not be read was kept aside, never written over.
        Assert.NotEmpty(Directory.GetFiles(_folder, FileSaveStore.FileName + ".unreadable-*"));
    }
}
