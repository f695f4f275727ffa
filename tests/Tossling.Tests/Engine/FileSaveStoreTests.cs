/*
 * Checks that the settings store gives back what was saved, and that a killed, failed or damaged
 * save falls back on a good file. Some tests use a real temporary folder. Others use
 * MemoryStoreFiles, which reports each step of a save through OnStep, fails chosen operations
 * through Fail and limits the room through Capacity. The usual path is to fill a store, save,
 * interfere with the files, and open a second store on them as the next start would. A backup
 * appears only with the second save, so many tests save twice first. All stores of a test write to
 * the same log.
 */
using System.Text;
using Tossling.Engine;

namespace Tossling.Tests.Engine;

public sealed class FileSaveStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the folder and the log belong to one test
    /// alone.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "tossling-store-" + Guid.NewGuid().ToString("N"));
    private readonly StringWriter _log = new();

    public void Dispose()
    {
        // Tests that work in memory never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Each call builds a new store that reads the folder again, which stands for a restart of the
    /// game.
    /// </summary>
    private FileSaveStore Open() => new(_dir, _log);

    [Fact]
    public void All_three_types_round_trip_with_edge_values()
    {
        var floats = new[] { 0f, -0f, 1.1f, float.Epsilon, float.MaxValue, float.MinValue, float.PositiveInfinity, float.NegativeInfinity, float.NaN, 1e36f };
        var s = Open();
        for (var i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
        s.SetInt("min", int.MinValue);
        s.SetInt("max", int.MaxValue);
        s.SetString("unicode", "正面! Ундециллион 🪙 \"quoted\"\n\\");
        s.SetString("empty", "");
        s.Save();

        var back = Open();
        Assert.Equal("file", back.LoadedFrom);
        // Compared by bits, because 0f and -0f are equal as numbers and the sign of a zero would
        // otherwise go unchecked. NaN also has to keep its exact pattern.
        for (var i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToUInt32Bits(floats[i]), BitConverter.SingleToUInt32Bits(back.GetFloat("f" + i)));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal(int.MaxValue, back.GetInt("max"));
        Assert.Equal("正面! Ундециллион 🪙 \"quoted\"\n\\", back.GetString("unicode"));
        Assert.True(back.HasKey("empty"));
        Assert.Equal(0, back.GetInt("missing"));
        Assert.Equal("", back.GetString("missing"));
        // A stored key does not make up for the wrong type.
        Assert.Equal(0, back.GetInt("unicode")); // another type reads as the default
    }

    private const string Folder = "/saves";
    /// <summary>
    /// Built with Path.Combine, as the names used as keys in the memory files must match to the
    /// letter.
    /// </summary>
    private static readonly string MainPath = Path.Combine(Folder, FileSaveStore.FileName);

    private FileSaveStore Open(MemoryStoreFiles files) => new(Folder, _log, files);

    /// <summary>The store keeps what it writes with from one save to the next. Each save must still be the whole
    /// store as it is then, whatever keys came and went (here one replaced by another, the count unchanged), with
    /// the checksum the file format describes: SHA-256 over "length:text" of each entry's key, type and value, in
    /// UTF-8, the entries in the ordinal order of their keys.</summary>
    [Fact]
    public void Every_save_writes_the_store_as_it_is_then_with_the_checksum_of_the_format()
    {
        var files = new MemoryStoreFiles();
        var s = Open(files);
        s.SetInt("b", 2);
        s.SetFloat("a", 1.5f);
        s.SetString("Ключ 🪙", "正面 \"x\"");
        // Round 0 writes the first content, round 1 adds a text that makes the data much longer,
        // and round 2 swaps "b" for "B". The swap keeps the count but changes the order, so
        // anything kept by count alone would be out of date.
        for (var round = 0; round < 3; round++)
        {
            if (round == 1) s.SetString("c", new string('é', 300));
            if (round == 2) { s.DeleteKey("b"); s.SetFloat("B", float.NaN); }
            s.SetInt("round", round);
            s.Save();

            // A fresh store on the same files must hold the same entries as the one that saved.
            Assert.True(Same(s.Contents, Open(files).Contents), $"save {round + 1} did not load back as the store");
            using var doc = System.Text.Json.JsonDocument.Parse(files.Files[MainPath]);
            var entries = doc.RootElement.GetProperty("entries").EnumerateObject().ToList();
            // Ordinal order goes by character code, so "B" comes before "a" in the last round.
            Assert.Equal(s.Contents.Keys.Order(StringComparer.Ordinal), entries.Select(e => e.Name));
            var text = new StringBuilder();
            foreach (var e in entries)
            {
                // An int is a JSON number and counts with its raw text. Other values are JSON
                // strings and count as they read after unescaping.
                var value = e.Value[1].ValueKind == System.Text.Json.JsonValueKind.Number ? e.Value[1].GetRawText() : e.Value[1].GetString()!;
                // The length is in UTF-16 units, not bytes: 300 times é counts as 300, though
                // UTF-8 needs 600 bytes. The entry "b" with the int 2 gives "1:b3:int1:2".
                foreach (var part in new[] { e.Name, e.Value[0].GetString()!, value })
                    text.Append(part.Length).Append(':').Append(part);
            }
            var expected = "sha256:" + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
            Assert.Equal(expected, doc.RootElement.GetProperty("checksum").GetString());
        }
    }

    /// <summary>A small store saved twice: the file holds the second content, the backup the first.</summary>
    private MemoryStoreFiles TwoSaves(out Dictionary<string, StoredValue> old, out Dictionary<string, StoredValue> now)
    {
        var files = new MemoryStoreFiles();
        var s = Open(files);
        s.SetInt("coins", 1234);
        s.SetFloat("rate", 1.5f);
        s.SetString("name", "José 🪙");
        s.SetInt("neg", -7);
        s.Save();
        // A copy, so that the sets below cannot change what is later compared as the first save.
        old = new(s.Contents);
        s.SetInt("coins", 5678);
        s.SetString("name", "Zoë");
        s.Save();
        now = new(s.Contents);
        return files;
    }

    /// <summary>
    /// With equal counts, finding every key of one in the other is enough to show the key sets are
    /// the same. Floats are compared by bits, so NaN equals itself and -0 differs from 0.
    /// </summary>
    private static bool Same(IReadOnlyDictionary<string, StoredValue> a, IReadOnlyDictionary<string, StoredValue> b) =>
        a.Count == b.Count && a.All(kv => b.TryGetValue(kv.Key, out var v) && v.Type == kv.Value.Type && v.Int == kv.Value.Int &&
            BitConverter.SingleToUInt32Bits(v.Float) == BitConverter.SingleToUInt32Bits(kv.Value.Float) && v.String == kv.Value.String);

    /// <summary>
    /// The new content counts from "replaced" on. A kill at one of the two steps before it must
    /// still give the old one.
    /// </summary>
    [Theory]
    [InlineData("temp-written", "old", true)]
    [InlineData("backup-written", "old", true)]
    [InlineData("replaced", "new", true)]
    [InlineData("backup-made", "new", true)]
    [InlineData("synced", "new", true)]
    [InlineData("temp-written", "old", false)]
    [InlineData("backup-written", "old", false)]
    [InlineData("replaced", "new", false)]
    [InlineData("backup-made", "new", false)]
    [InlineData("synced", "new", false)]
    public void A_kill_at_any_step_of_a_save_reloads_the_old_or_the_new_content(string step, string expected, bool links)
    {
        // Two saves come first, so the save that is cut short starts with "old" in the file and
        // "older" in the backup.
        var files = new MemoryStoreFiles { HasLinks = links };
        var s = Open(files);
        s.SetString("v", "older");
        s.Save();
        s.SetString("v", "old");
        s.Save();
        s.SetString("v", "new");
        MemoryStoreFiles? atKill = null;
        bool? linked = null;
        // The hook copies the files at the step under test, and the save then runs to its end on
        // the originals. Only the copy shows the disk at the kill.
        files.OnStep = at =>
        {
            if (at == step) atKill = files.Copy();
            // At this step the backup still has its temporary name, and the main file is still the
            // last save, so the two can be compared as one file.
            if (at == "backup-written") linked = files.SameFile(MainPath, MainPath + ".bak.tmp");
        };
        Assert.True(s.Save());
        Assert.NotNull(atKill);
        // Where the file system has links the backup is the last save's own file, never a second copy of it.
        Assert.Equal(links, linked);

        // What the disk held when the process died is what the next start reads; its next save tidies up (a
        // second name of the current file left behind is never written through) and backs that up.
        var back = Open(atKill);
        Assert.Equal("file", back.LoadedFrom);
        Assert.Equal(expected, back.GetString("v"));
        back.SetString("v", "after");
        Assert.True(back.Save());
        // No temporary file from the cut-off save may be left after the next one.
        Assert.Equal(new[] { "settings.json", "settings.json.bak" }, atKill.Names);
        Assert.Equal("after", Open(atKill).GetString("v"));
        // Without the main file the store has to read the backup. It must hold what was loaded
        // after the kill, neither "older" nor "after".
        atKill.Files.Remove(MainPath);
        Assert.Equal(expected, Open(atKill).GetString("v"));
    }

    /// <summary>A disk with room for one more file: the new file fits and the backup takes no room of its own,
    /// where the file system has links; without them the copy does not fit and the save fails cleanly.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_needs_room_for_one_file_only_where_links_exist(bool links)
    {
        var files = TwoSaves(out _, out var now);
        files.HasLinks = links;
        var before = files.Files.ToDictionary(kv => kv.Key, kv => kv.Value);
        var s = Open(files);
        s.SetInt("coins", 8765); // as long as before
        // Leaves room for one more file of the same size and 16 bytes over. The new coin value has
        // as many digits as the old one, so the new file fits, but a second full copy does not.
        files.Capacity = files.Used + files.Files[MainPath].Length + 16;

        Assert.Equal(links, s.Save());
        Assert.DoesNotContain(files.Names, n => n.EndsWith(".tmp", StringComparison.Ordinal));
        if (links)
        {
            Assert.Equal(8765, Open(files).GetInt("coins"));
            // The backup is now what the main file held before the save.
            Assert.Equal(before[MainPath], files.Files[MainPath + ".bak"]);
            return;
        }
        Assert.Equal(SaveProblemKind.DiskFull, s.LastSaveProblem?.Kind);
        Assert.Contains("keeping the last save", _log.ToString());
        // The failed save must leave both files byte for byte as they were, so the next start
        // reads the last good content.
        foreach (var (k, v) in before) Assert.Equal(v, files.Files[k]);
        Assert.True(Same(now, Open(files).Contents));
    }

    [Fact]
    public void A_save_flushes_the_folder_once_the_file_is_in_place()
    {
        var files = new MemoryStoreFiles();
        var s = Open(files);
        var steps = new List<string>();
        files.OnStep = steps.Add;
        s.Save();
        // The first save has no earlier file to back up, so the two backup steps are missing.
        Assert.Equal(["temp-written", "replaced", "synced"], steps);
        steps.Clear();
        s.Save();
        // The backup is prepared before the main file is replaced, so the last save exists under
        // some name throughout. The folder is flushed last, once the names have changed.
        Assert.Equal(["temp-written", "backup-written", "replaced", "backup-made", "synced"], steps);
    }

    [Theory]
    [InlineData("mkdir", "/saves", true)]
    [InlineData("write", "/saves/settings.json.tmp", true)] // a full disk
    [InlineData("write", "/saves/settings.json.bak.tmp", true)] // a full disk where there are no links
    [InlineData("move", "/saves/settings.json", true)] // an immutable file
    [InlineData("move", "/saves/settings.json.bak", false)]
    [InlineData("sync", "/saves", false)]
    public void A_failing_save_says_why_returns_false_keeps_the_last_files_and_is_retried(string op, string path, bool failsBeforeReplacing)
    {
        var files = TwoSaves(out _, out var now);
        // Without links the backup is written as a copy, which is the only way the failing write
        // of its temporary file can come up.
        files.HasLinks = false;
        var before = files.Files.ToDictionary(kv => kv.Key, kv => kv.Value);
        var s = Open(files);
        s.SetInt("coins", 9999);
        // Fails one operation on one path and lets everything else through, so each row tests a
        // single step.
        files.Fail = (o, p) => o == op && p == path;

        var saved = s.Save();
        Assert.Contains(path, _log.ToString());
        Assert.DoesNotContain(files.Names, n => n.EndsWith(".tmp", StringComparison.Ordinal));
        // Up to the move onto the main file a failure means nothing was saved, and both files must
        // be untouched.
        if (failsBeforeReplacing)
        {
            Assert.False(saved);
            Assert.False(s.LastSaveSucceeded);
            Assert.Equal(SaveProblemKind.DiskFull, s.LastSaveProblem?.Kind);
            Assert.Equal(before.Keys.Order(), files.Files.Keys.Order());
            foreach (var (k, v) in before) Assert.Equal(v, files.Files[k]);
            Assert.True(Same(now, Open(files).Contents));
        }
        else
        {
            // The new file is in place; without a flushed folder the save is not claimed as done.
            Assert.Equal(op != "sync", saved);
            Assert.Equal(9999, Open(files).GetInt("coins"));
        }

        // The cause is gone and nothing is set again. The same store must still know it has
        // something to write, and a success must clear the reported problem.
        files.Fail = null;
        Assert.True(s.Save());
        Assert.True(s.LastSaveSucceeded);
        Assert.Null(s.LastSaveProblem);
        Assert.Equal(9999, Open(files).GetInt("coins"));
        Assert.Equal(new[] { "settings.json", "settings.json.bak" }, files.Names);
    }

    [Fact]
    public void A_text_with_half_a_utf16_pair_saves_and_the_file_loads_next_time()
    {
        var files = new MemoryStoreFiles();
        var s = Open(files);
        s.SetString("broken", "half a pair \uD800!");
        // UTF-8 encoding puts U+FFFD in its place. That is one character as well, so the lengths
        // in the checksum text stay the same and the file agrees with its checksum when read back.
        Assert.True(s.Save());
        var back = Open(files);
        Assert.Equal("file", back.LoadedFrom);
        Assert.Equal("", _log.ToString());
        // UTF-8 cannot hold it: it comes back as the replacement character, and the file still counts as good.
        Assert.Equal("half a pair \uFFFD!", back.GetString("broken"));
    }

    /// <summary>Every single-bit flip of a saved file: the game starts, loads either the unchanged content or the
    /// backup (nothing without one), never a changed value, keeps the damaged file aside as it was and says so
    /// in one line.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_single_bit_flip_is_caught_or_harmless(bool withBackup)
    {
        // The good files hold the second content, with the first in the backup, so a test can tell
        // which of them was loaded.
        var good = TwoSaves(out var old, out var now);
        var original = good.Files[MainPath];
        var empty = new Dictionary<string, StoredValue>();
        // Problems are collected rather than asserted at once, so one run shows which bits fail.
        var wrong = new List<string>();
        for (var bit = 0; bit < original.Length * 8; bit++)
        {
            var files = new MemoryStoreFiles();
            var flipped = original.ToArray();
            // Bit 10, for example, is in byte 1 with the mask 1 << 2, so every bit of the file
            // gets its turn.
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            files.Files[MainPath] = flipped;
            if (withBackup) files.Files[MainPath + ".bak"] = good.Files[MainPath + ".bak"];
            // The log is shared by all the stores opened here. It is cleared so that the line
            // count below belongs to this flip only.
            _log.GetStringBuilder().Clear();

            FileSaveStore s;
            // An exception while opening would stop the game at its start, so it counts as a
            // failure of this bit and the loop goes on.
            try { s = Open(files); }
            catch (Exception e) { wrong.Add($"bit {bit}: {e.GetType().Name} {e.Message}"); continue; }

            // A flip may pass as the main file only when every value is unchanged.
            if (s.LoadedFrom == "file")
            {
                if (!Same(now, s.Contents)) wrong.Add($"bit {bit}: a changed value was loaded");
                continue;
            }
            // Otherwise the content must be the whole backup, or nothing where there is none, and
            // never a part of the damaged file.
            if (!Same(withBackup ? old : empty, s.Contents)) wrong.Add($"bit {bit}: loaded from {s.LoadedFrom} with the wrong content");
            var aside = files.Files.Where(kv => kv.Key.Contains(".unreadable-", StringComparison.Ordinal)).ToList();
            // There must be exactly one kept copy, with the flipped bytes as they were, and no
            // main file left in the way.
            if (aside.Count != 1 || !aside[0].Value.SequenceEqual(flipped) || files.FileExists(MainPath))
                wrong.Add($"bit {bit}: the damaged file was not kept aside as it was");
            if (_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length != 1)
                wrong.Add($"bit {bit}: not one line: {_log}");
        }
        // Twenty lines are enough to see a pattern when many bits fail.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong.Take(20)));
    }

    /// <summary>
    /// The opening of a settings file. It is a constant because attribute arguments have to be.
    /// </summary>
    private const string Head = "{\"format\":\"tossling-settings\",";

    /// <summary>
    /// Each row must be refused as a whole: text that is not JSON, JSON of another shape, a version
    /// or checksum of the wrong kind, a checksum that does not match, or bytes that are not UTF-8.
    /// With a checksum present, one bad entry condemns the file instead of being left out.
    /// </summary>
    [Theory]
    [InlineData("{ not json", "utf8")]
    [InlineData("", "utf8")]
    [InlineData("{\"format\":\"other\"}", "utf8")]
    [InlineData("[1,2]", "utf8")]
    [InlineData("{\"format\":7,\"entries\":{}}", "utf8")]
    [InlineData(Head + "\"entries\":[]}", "utf8")]
    [InlineData(Head + "\"version\":\"1\",\"entries\":{}}", "utf8")]
    [InlineData(Head + "\"version\":9,\"entries\":{}}", "utf8")]
    [InlineData(Head + "\"version\":2,\"checksum\":5,\"entries\":{}}", "utf8")]
    [InlineData(Head + "\"version\":2,\"checksum\":\"sha256:0\",\"entries\":{\"coins\":[\"int\",5]}}", "utf8")]
    [InlineData(Head + "\"checksum\":\"sha256:0\",\"entries\":{\"a\":[\"int\",\"x\"]}}", "utf8")]
    [InlineData(Head + "\"checksum\":\"sha256:0\",\"entries\":{\"name\":[\"string\",\"José\"]}}", "latin1")]
    [InlineData(Head + "\"checksum\":\"sha256:0\",\"entries\":{\"José\":[\"int\",1]}}", "latin1")]
    [InlineData(Head + "\"entries\":{}}", "utf16")]
    public void A_damaged_file_is_kept_aside_and_the_backup_is_used(string garbage, string encoding)
    {
        var s = Open();
        s.SetInt("coins", 1);
        s.Save();
        s.SetInt("coins", 2);
        s.Save(); // the backup now holds 1
        // The UTF-16 case begins with its byte order mark. Latin-1 writes é as the single byte E9,
        // which is not valid UTF-8 at that place.
        var bytes = encoding switch
        {
            "utf16" => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(garbage)],
            "latin1" => Encoding.Latin1.GetBytes(garbage),
            _ => Encoding.UTF8.GetBytes(garbage),
        };
        File.WriteAllBytes(s.MainPath, bytes);

        var back = Open();
        Assert.Equal("backup", back.LoadedFrom);
        Assert.Equal(1, back.GetInt("coins"));
        var aside = Assert.Single(Directory.GetFiles(_dir, "settings.json.unreadable-*"));
        // The kept copy holds the damaged bytes exactly, so nothing is lost to someone who wants
        // to repair it.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains("could not be read", Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));

        // The next save writes a fresh file and keeps the set-aside copy.
        back.Save();
        // The store was loaded from the backup, so the fresh file holds the 1 from there.
        Assert.Equal(1, Open().GetInt("coins"));
        Assert.Single(Directory.GetFiles(_dir, "settings.json.unreadable-*"));
    }

    /// <summary>An older file, or one edited by hand with its checksum taken out, whatever version it says.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("\"version\":1,")]
    [InlineData("\"version\":2,")]
    public void A_file_without_a_checksum_loads_its_good_entries_and_keeps_the_original_aside(string version)
    {
        // No store has run yet, so the folder has to be made here.
        Directory.CreateDirectory(_dir);
        // Three of the eight entries are good: "coins", "name" and "rate". 40000000 is the bit
        // pattern of the float 2, so "rate" agrees with its text while "halves", with 1.5,
        // contradicts itself. The others have a value that does not fit the type, a wrong shape or
        // a tag that is not text.
        var text = Head + version + "\"entries\":{" +
            "\"coins\":[\"int\",42],\"bad\":[\"int\",\"x\"],\"name\":[\"string\",\"Jos\\u00E9\"],\"latin\":[\"string\",\"Jos_\"]," +
            "\"halves\":[\"float\",\"1.5|40000000\"],\"rate\":[\"float\",\"2|40000000\"],\"shape\":[1,2,3],\"tag\":[7,1]}}";
        var bytes = Encoding.UTF8.GetBytes(text);
        // The underscore only marks the place, as a C# string cannot hold a broken UTF-8 byte. It
        // is the first one in the text, so IndexOf finds the right spot.
        bytes[Array.IndexOf(bytes, (byte)'_')] = 0xE9; // a Latin-1 é, not UTF-8
        var path = Path.Combine(_dir, FileSaveStore.FileName);
        File.WriteAllBytes(path, bytes);

        var s = Open();
        Assert.Equal("file", s.LoadedFrom);
        Assert.Equal(42, s.GetInt("coins"));
        Assert.Equal("José", s.GetString("name"));
        Assert.Equal(2f, s.GetFloat("rate"));
        Assert.Equal(3, s.Count);
        var line = Assert.Single(_log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // All the entries left out are named in the one line.
        foreach (var name in new[] { "'bad'", "'latin'", "'halves'", "'shape'", "'tag'" }) Assert.Contains(name, line);
        var partial = Assert.Single(Directory.GetFiles(_dir, "settings.json.partial-*"));
        Assert.Equal(bytes, File.ReadAllBytes(partial));
        Assert.Equal(new StoreLoadNotice(LoadNoticeKind.Partial, _dir, Path.GetFileName(partial)), s.TakeLoadNotice());

        // Saves write the good entries (with a checksum now) and never touch the kept original.
        s.Save();
        // The second save also makes a backup, so both kinds of write have had a chance to touch
        // the kept file.
        s.Save();
        Assert.Equal(42, Open().GetInt("coins"));
        Assert.Equal(bytes, File.ReadAllBytes(partial));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_moved_aside_and_saves_work()
    {
        // A folder with the file's own name blocks both reading and replacing the file.
        Directory.CreateDirectory(Path.Combine(_dir, FileSaveStore.FileName));
        var s = Open();
        Assert.Contains("is a folder", _log.ToString());
        s.SetInt("coins", 3);
        Assert.True(s.Save());
        Assert.Equal(3, Open().GetInt("coins"));
        // It is moved whole under the name used for unreadable files, not deleted.
        Assert.Single(Directory.GetDirectories(_dir, "settings.json.unreadable-*"));
    }

    [Fact]
    public void Hand_edited_floats_without_bits_are_read()
    {
        Directory.CreateDirectory(_dir);
        // One float is text without the bits after a bar, the other a bare JSON number. Both must
        // load.
        File.WriteAllText(Path.Combine(_dir, FileSaveStore.FileName),
            "{\"format\":\"tossling-settings\",\"version\":1,\"entries\":{\"coins\":[\"float\",\"12.5\"],\"n\":[\"float\",3]}}");
        var s = Open();
        Assert.Equal(12.5f, s.GetFloat("coins"));
        Assert.Equal(3f, s.GetFloat("n"));
    }

    [Fact]
    public void Delete_all_empties_the_store_and_the_data_folder_can_be_overridden()
    {
        var s = Open();
        s.SetInt("a", 1);
        s.DeleteAll();
        // Saving after the delete puts the empty store on disk, so the old value cannot return at
        // the next start.
        s.Save();
        Assert.Equal(0, Open().Count);
        // The variable belongs to the whole process, so its earlier value is put back in the
        // finally block even when the assertion fails.
        var old = Environment.GetEnvironmentVariable(FileSaveStore.DataDirVariable);
        try
        {
            Environment.SetEnvironmentVariable(FileSaveStore.DataDirVariable, _dir);
            Assert.Equal(_dir, FileSaveStore.DefaultFolder());
        }
        finally
        {
            Environment.SetEnvironmentVariable(FileSaveStore.DataDirVariable, old);
        }
    }

    /// <summary>
    /// An opening brace with no valid JSON after it.
    /// </summary>
    private static readonly byte[] Damaged = Encoding.UTF8.GetBytes("{ damaged");

    /// <summary>What the player is told of a load: nothing for a whole file or a first start; the file set
    /// aside (with the name it was kept under), the backup used, or entries left out. Told once.</summary>
    [Theory]
    [InlineData("good", "none", null, false)]
    [InlineData("none", "none", null, false)]
    [InlineData("damaged", "good", LoadNoticeKind.FromBackup, true)]
    [InlineData("none", "good", LoadNoticeKind.FromBackup, false)]
    [InlineData("damaged", "none", LoadNoticeKind.SetAside, true)]
    [InlineData("damaged", "damaged", LoadNoticeKind.SetAside, true)]
    [InlineData("none", "damaged", LoadNoticeKind.SetAside, true)]
    [InlineData("partial", "good", LoadNoticeKind.Partial, true)]
    [InlineData("partial, kept nowhere", "good", LoadNoticeKind.Partial, false)]
    public void A_load_tells_once_what_it_set_aside_or_fell_back_on(string main, string backup, LoadNoticeKind? kind, bool kept)
    {
        var good = TwoSaves(out _, out _);
        var files = new MemoryStoreFiles();
        // Turns a word from the table into file bytes. Null, for "none", means the file is not
        // created at all.
        byte[]? Content(string what) => what switch
        {
            "good" => good.Files[MainPath],
            "damaged" => Damaged,
            "partial" or "partial, kept nowhere" => Encoding.UTF8.GetBytes(Head + "\"entries\":{\"coins\":[\"int\",1],\"bad\":[\"int\",\"x\"]}}"),
            _ => null,
        };
        if (Content(main) is { } m) files.Files[MainPath] = m;
        if (Content(backup) is { } b) files.Files[MainPath + ".bak"] = b;
        // Only writing the kept copy fails here. The good entries still load, but the notice has
        // no file name to give.
        if (main == "partial, kept nowhere") files.Fail = (op, path) => op == "write" && path.Contains(".partial-", StringComparison.Ordinal);

        var s = Open(files);
        var notice = s.TakeLoadNotice();
        Assert.Equal(kind, notice?.Kind);
        // Taking the notice also clears it, so the player is not told twice.
        Assert.Null(s.TakeLoadNotice());
        if (notice is null) return;
        Assert.Equal(Folder, notice.Folder);
        // A partly read file is kept under another suffix than one that could not be read.
        var aside = main.StartsWith("partial", StringComparison.Ordinal) ? ".partial-" : ".unreadable-";
        // When there is no main file the backup is the one set aside, so its name has ".bak"
        // before the suffix. When both are damaged the notice names the main file.
        if (kept) Assert.True(files.Files.ContainsKey(Path.Combine(Folder, notice.KeptAs!)) && notice.KeptAs!.StartsWith(FileSaveStore.FileName + (main == "none" ? ".bak" : "") + aside, StringComparison.Ordinal), notice.KeptAs);
        else Assert.Null(notice.KeptAs);
    }

    [Fact]
    public void A_damaged_file_that_cannot_be_moved_aside_is_never_written_over_and_says_so()
    {
        var files = new MemoryStoreFiles();
        files.Files[MainPath] = Damaged;
        // Blocks only the move that sets the damaged file aside, so it stays under the main name.
        files.Fail = (op, path) => op == "move" && path.Contains(".unreadable-", StringComparison.Ordinal);
        var s = Open(files);
        Assert.Equal(new StoreLoadNotice(LoadNoticeKind.SetAside, Folder, null), s.TakeLoadNotice());
        s.SetInt("coins", 1);
        // Saving would replace the only copy of the player's damaged data, so the store refuses
        // and gives its own kind of problem for it.
        Assert.False(s.Save());
        Assert.Equal(SaveProblemKind.KeptUnreadable, s.LastSaveProblem?.Kind);
        Assert.Equal(Damaged, files.Files[MainPath]);
    }

    /// <summary>The system's errors as the player is told them: errno on Unix, HRESULTs on Windows.</summary>
    [Theory]
    [InlineData("full", SaveProblemKind.DiskFull)]
    [InlineData("quota", SaveProblemKind.DiskFull)]
    [InlineData("read-only", SaveProblemKind.NotAllowed)]
    [InlineData("denied", SaveProblemKind.NotAllowed)]
    [InlineData("busy", SaveProblemKind.Other)]
    public void A_failed_save_is_told_by_its_kind(string error, SaveProblemKind kind)
    {
        var windows = OperatingSystem.IsWindows();
        // The second argument of IOException becomes its HResult, which the kind is told from. The
        // Windows values do not fit in an int as written, so the casts need unchecked. Denied
        // access comes as another exception type with no code given here.
        Exception e = error switch
        {
            "full" => new IOException("No space left on device", windows ? unchecked((int)0x80070070) : 28),
            "quota" => new IOException("Disk quota exceeded", windows ? unchecked((int)0x80070027) : 122),
            "read-only" => new IOException("Read-only file system", windows ? unchecked((int)0x80070013) : 30),
            "denied" => new UnauthorizedAccessException("Access to the path is denied."),
            _ => new IOException("Device or resource busy\nsecond line", 16),
        };
        var problem = FileSaveStore.ProblemOf(e);
        Assert.Equal(kind, problem.Kind);
        // The "busy" message has two lines, and the detail must still come out as one.
        Assert.DoesNotContain('\n', problem.Detail);
    }
}
