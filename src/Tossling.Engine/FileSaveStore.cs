using System.Buffers;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tossling.Engine;

/// <summary>
/// The settings store kept in a file in the user's data folder.
///
/// Saving is atomic: the whole store goes to a temporary file in the same folder and is flushed to disk, the
/// current file gets a second name to be the next backup (a hard link, so the save needs room for one file
/// only; a flushed copy where the file system has no links), the temporary file is renamed over the current
/// one, the second name becomes the backup and the folder is flushed. A save that fails at any step removes
/// what it wrote, leaves the current file and the backup as they were, says why on standard error and returns
/// false (<see cref="MemorySaveStore.LastSaveProblem"/> says why for the player); the next save tries again.
///
/// The file carries a checksum of its entries. Loading tries the file, then the backup. A file that is not a
/// settings file in every respect (bad encoding, wrong tags or types, a checksum that fails) is renamed aside,
/// never overwritten, and reported in one line. A file without a checksum (from before it, or edited by hand
/// with it removed) loads entry by entry, whatever its version says: the good entries are kept, the bad ones
/// are named in one line and the original is copied aside. What the player should hear of (a file set aside,
/// the backup used, entries left out) waits in <see cref="MemorySaveStore.TakeLoadNotice"/>.
/// Floats are kept as their exact bits, so every value (±infinity and NaN included) comes back unchanged.
/// </summary>
public sealed class FileSaveStore : MemorySaveStore
{
    public const string FileName = "settings.json";
    public const string DataDirVariable = "TOSSLING_DATA_DIR";
    private const string Format = "tossling-settings";

    /// <summary>Version 1 files came before the checksum; version 2 files are written with one. Either loads
    /// entry by entry without it.</summary>
    private const int Version = 2;

    private readonly TextWriter _log;
    private readonly IStoreFiles _files;
    private bool _saveDisabled;

    /// <summary>The file loaded last had entries that could not be read.</summary>
    private bool _leftOut;

    public FileSaveStore(string folder, TextWriter? log = null) : this(folder, log, DiskStoreFiles.Instance) { }

    internal FileSaveStore(string folder, TextWriter? log, IStoreFiles files)
    {
        Folder = folder;
        MainPath = Path.Combine(folder, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
        BackupTempPath = BackupPath + ".tmp";
        _log = log ?? Console.Error;
        _files = files;
        Load();
    }

    public string Folder { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }
    private string BackupTempPath { get; }

    /// <summary>Where the last load came from: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    /// <summary>The user's data folder for the game: TOSSLING_DATA_DIR when set, else the platform's own.</summary>
    public static string DefaultFolder()
    {
        var over = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(over)) return over;
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Tossling");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Tossling");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, "Tossling");
    }

    private void Load()
    {
        Entries.Clear();
        var mainThere = _files.FileExists(MainPath) || _files.DirectoryExists(MainPath);
        if (TryLoad(MainPath, out var mainKept))
        {
            LoadedFrom = "file";
            if (_leftOut) PendingLoadNotice = new StoreLoadNotice(LoadNoticeKind.Partial, Folder, mainKept);
            return;
        }
        var backupThere = _files.FileExists(BackupPath) || _files.DirectoryExists(BackupPath);
        if (TryLoad(BackupPath, out var backupKept))
        {
            LoadedFrom = "backup";
            PendingLoadNotice = new StoreLoadNotice(LoadNoticeKind.FromBackup, Folder, mainKept);
            return;
        }
        LoadedFrom = "empty";
        // A first start has nothing to tell.
        if (mainThere || backupThere) PendingLoadNotice = new StoreLoadNotice(LoadNoticeKind.SetAside, Folder, mainKept ?? backupKept);
    }

    /// <summary>Loads the file at <paramref name="path"/> when it can; <paramref name="kept"/> names (in the
    /// folder) the copy of it kept aside, if one was made: the whole file set aside, or the original of a file
    /// loaded in part.</summary>
    private bool TryLoad(string path, out string? kept)
    {
        kept = null;
        if (_files.DirectoryExists(path))
        {
            kept = SetAside(path, "it is a folder, not a file", folder: true);
            return false;
        }
        if (!_files.FileExists(path)) return false;
        byte[] bytes;
        Dictionary<string, StoredValue> data;
        var bad = new List<string>();
        try
        {
            bytes = _files.ReadAll(path);
            data = Parse(bytes, bad);
        }
        catch (Exception e)
        {
            // Whatever is wrong with the file, the game starts: the file goes aside and the backup is tried.
            kept = SetAside(path, OneLine(e.Message), folder: false);
            return false;
        }
        foreach (var (k, v) in data) Entries[k] = v;
        _leftOut = bad.Count > 0;
        if (_leftOut) kept = KeepPartial(path, bytes, bad);
        return true;
    }

    /// <summary>A reason fit for one line of the log: a parser may quote the rest of the file, newlines and all.</summary>
    private static string OneLine(string message)
    {
        var flat = string.Join(' ', message.Split((char[])['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        return flat.Length <= 160 ? flat : flat[..157] + "...";
    }

    private string AsideName(string path, string kind)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.{kind}-{stamp}";
        for (var i = 1; _files.FileExists(aside) || _files.DirectoryExists(aside); i++) aside = $"{path}.{kind}-{stamp}-{i}";
        return aside;
    }

    /// <summary>Renames the file aside; its new name in the folder, or null when it could not be moved.</summary>
    private string? SetAside(string path, string why, bool folder)
    {
        try
        {
            var aside = AsideName(path, "unreadable");
            if (folder) _files.MoveDirectory(path, aside);
            else _files.Move(path, aside, overwrite: false);
            _log.WriteLine($"Tossling: the settings file {path} could not be read ({why}); it was kept as {aside}.");
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It cannot be moved out of the way: never write over it.
            _saveDisabled = true;
            _log.WriteLine($"Tossling: the settings file {path} could not be read ({why}) nor set aside ({OneLine(e.Message)}); saving is off so it is not overwritten.");
            return null;
        }
    }

    /// <summary>The good entries of a partly damaged file are in use; the original is kept before any save replaces it.</summary>
    private string? KeepPartial(string path, byte[] bytes, List<string> bad)
    {
        var names = OneLine(string.Join(", ", bad));
        var what = bad.Count == 1 ? "1 entry" : $"{bad.Count} entries";
        try
        {
            var aside = AsideName(path, "partial");
            _files.WriteDurably(aside, bytes);
            _log.WriteLine($"Tossling: {what} of the settings file {path} could not be read and were skipped ({names}); the rest was loaded and the original was kept as {aside}.");
            return Path.GetFileName(aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _saveDisabled = true;
            _log.WriteLine($"Tossling: {what} of the settings file {path} could not be read and were skipped ({names}); the original could not be copied aside ({OneLine(e.Message)}), so saving is off and it is not overwritten.");
            return null;
        }
    }

    protected override SaveProblem? Flush()
    {
        if (_saveDisabled)
        {
            _log.WriteLine($"Tossling: the settings were not saved: {MainPath} could not be read nor set aside, and is not overwritten.");
            return new SaveProblem(SaveProblemKind.KeptUnreadable, $"{MainPath} could not be read nor set aside");
        }
        ReadOnlyMemory<byte> bytes;
        try { bytes = Serialise(); }
        catch (ArgumentException e)
        {
            // Something the JSON writer refuses: nothing on disk changes.
            _log.WriteLine($"Tossling: the settings could not be saved to {MainPath} ({OneLine(e.Message)}); the last saved file and its backup are kept.");
            return new SaveProblem(SaveProblemKind.Other, OneLine(e.Message));
        }
        var step = SaveStep.CreatingFolder;
        var backupWritten = false;
        try
        {
            _files.CreateDirectory(Folder);
            step = SaveStep.Writing;
            _files.WriteDurably(TempPath, bytes.Span);
            _files.Reached("temp-written");
            if (_files.FileExists(MainPath))
            {
                // A second name left by a save that was killed may be a link to the current file: it goes first,
                // as writing a copy through it would empty the current file.
                step = SaveStep.RemovingLeftover;
                if (_files.FileExists(BackupTempPath)) _files.Delete(BackupTempPath);
                step = SaveStep.KeepingLastSave;
                KeepLastSave();
                backupWritten = true;
                _files.Reached("backup-written");
            }
            step = SaveStep.Replacing;
            _files.Move(TempPath, MainPath, overwrite: true);
            _files.Reached("replaced");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(TempPath);
            TryDelete(BackupTempPath);
            _log.WriteLine($"Tossling: the settings could not be saved to {MainPath} ({Describe(step)}: {OneLine(e.Message)}); the last saved file and its backup are kept, and the next save tries again.");
            return ProblemOf(e);
        }

        if (backupWritten)
        {
            try
            {
                _files.Move(BackupTempPath, BackupPath, overwrite: true);
                _files.Reached("backup-made");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // The save itself is in place; only the backup is one save older than it should be.
                TryDelete(BackupTempPath);
                _log.WriteLine($"Tossling: the settings were saved, but the backup {BackupPath} could not be refreshed ({OneLine(e.Message)}).");
            }
        }
        try
        {
            _files.SyncDirectory(Folder);
            _files.Reached("synced");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.WriteLine($"Tossling: the settings were written to {MainPath}, but the folder could not be flushed to disk ({OneLine(e.Message)}); the save may not survive a power cut.");
            return ProblemOf(e);
        }
        return null;
    }

    private enum SaveStep { CreatingFolder, Writing, RemovingLeftover, KeepingLastSave, Replacing }

    /// <summary>The step a failed save names, put into words only when one fails.</summary>
    private string Describe(SaveStep step) => step switch
    {
        SaveStep.CreatingFolder => "creating the folder",
        SaveStep.Writing => $"writing {TempPath}",
        SaveStep.RemovingLeftover => $"removing the leftover {BackupTempPath}",
        SaveStep.KeepingLastSave => $"keeping the last save as {BackupTempPath}",
        _ => $"moving {TempPath} over {MainPath}",
    };

    /// <summary>The current file gets the backup's temporary name: a hard link where the file system has them
    /// (no second copy of the data, so a nearly full disk still saves), else a flushed copy.</summary>
    private void KeepLastSave()
    {
        try
        {
            _files.Link(MainPath, BackupTempPath);
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // No links here (FAT, some network shares): the copy below.
        }
        _files.WriteDurably(BackupTempPath, _files.ReadAll(MainPath));
    }

    // errno values of a full disk and an exceeded quota, and of a read-only file system; on Windows, the
    // HRESULTs of ERROR_HANDLE_DISK_FULL, ERROR_DISK_FULL, ERROR_WRITE_PROTECT and ERROR_ACCESS_DENIED.
    private const int ENOSPC = 28, EDQUOT = 122, EROFS = 30;
    private const int WinHandleDiskFull = unchecked((int)0x80070027), WinDiskFull = unchecked((int)0x80070070);
    private const int WinWriteProtect = unchecked((int)0x80070013), WinAccessDenied = unchecked((int)0x80070005);

    /// <summary>What the player is told of a failed file operation.</summary>
    internal static SaveProblem ProblemOf(Exception e)
    {
        var kind = e switch
        {
            UnauthorizedAccessException => SaveProblemKind.NotAllowed,
            _ when e.HResult is ENOSPC or EDQUOT or WinHandleDiskFull or WinDiskFull => SaveProblemKind.DiskFull,
            _ when e.HResult is EROFS or WinWriteProtect or WinAccessDenied => SaveProblemKind.NotAllowed,
            _ => SaveProblemKind.Other,
        };
        return new SaveProblem(kind, OneLine(e.Message));
    }

    private void TryDelete(string path)
    {
        try { if (_files.FileExists(path)) _files.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // What a save writes with is kept from one save to the next: the game saves every 30 s for as long as it runs,
    // and the file's text, its checksum and its order of keys would otherwise be garbage each time.
    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    private readonly ArrayBufferWriter<byte> _json = new(16 * 1024);
    private readonly EntryChecksum _checksum = new();
    private string[] _order = [];

    /// <summary>The file's bytes: every entry in the ordinal order of its key, with the checksum of them all. The
    /// memory is the store's own and holds them until the next call.</summary>
    internal ReadOnlyMemory<byte> Serialise()
    {
        var order = KeysInOrder();
        Span<char> text = stackalloc char[ValueTextLength];
        foreach (var key in order)
        {
            var v = Entries[key];
            _checksum.Add(key, TypeTag(v.Type), ValueText(v, text));
        }
        Span<char> sum = stackalloc char[EntryChecksum.TextLength];
        _checksum.Finish(sum);

        _json.ResetWrittenCount();
        using var w = new Utf8JsonWriter(_json, WriterOptions);
        w.WriteStartObject();
        w.WriteString("format", Format);
        w.WriteNumber("version", Version);
        w.WriteString("checksum", sum);
        w.WriteStartObject("entries");
        foreach (var key in order)
        {
            var v = Entries[key];
            w.WriteStartArray(key);
            w.WriteStringValue(TypeTag(v.Type));
            if (v.Type == StoredType.Int) w.WriteNumberValue(v.Int);
            else w.WriteStringValue(ValueText(v, text));
            w.WriteEndArray();
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        return _json.WrittenMemory;
    }

    /// <summary>The keys in ordinal order, sorted again only when the set of keys changed since the last save.</summary>
    private string[] KeysInOrder()
    {
        var same = _order.Length == Entries.Count;
        for (var i = 0; same && i < _order.Length; i++) same = Entries.ContainsKey(_order[i]);
        if (same) return _order;
        _order = [.. Entries.Keys];
        Array.Sort(_order, StringComparer.Ordinal);
        return _order;
    }

    private static string TypeTag(StoredType t) => t switch { StoredType.Int => "int", StoredType.Float => "float", _ => "string" };

    /// <summary>Room for the longest int or float text ("-2147483648", "-3.4028235E+38|FF7FFFFF").</summary>
    private const int ValueTextLength = 32;

    /// <summary>An entry's value as the file and the checksum give it (see <see cref="FloatText"/>).</summary>
    private static ReadOnlySpan<char> ValueText(StoredValue v, Span<char> room)
    {
        switch (v.Type)
        {
            case StoredType.Int:
                v.Int.TryFormat(room, out var n, default, CultureInfo.InvariantCulture);
                return room[..n];
            case StoredType.Float:
                return FloatText(v.Float, room);
            default:
                return v.String ?? "";
        }
    }

    /// <summary>SHA-256 over every entry's key, type and value text, each prefixed by its length (in UTF-16
    /// units) and a colon, all of it in UTF-8, in file order.</summary>
    private sealed class EntryChecksum
    {
        public const int TextLength = 7 + 64; // "sha256:" and the hash in hex

        private readonly ArrayBufferWriter<byte> _bytes = new(4096);

        public void Add(ReadOnlySpan<char> key, ReadOnlySpan<char> type, ReadOnlySpan<char> value)
        {
            Part(key);
            Part(type);
            Part(value);
        }

        private void Part(ReadOnlySpan<char> part)
        {
            Span<char> length = stackalloc char[12];
            part.Length.TryFormat(length, out var n, default, CultureInfo.InvariantCulture);
            length[n++] = ':';
            Append(length[..n]);
            Append(part);
        }

        private void Append(ReadOnlySpan<char> chars)
        {
            var count = Encoding.UTF8.GetBytes(chars, _bytes.GetSpan(Encoding.UTF8.GetMaxByteCount(chars.Length)));
            _bytes.Advance(count);
        }

        /// <summary>Writes "sha256:" and the hash in lower-case hex, and starts again for the next save.</summary>
        public void Finish(Span<char> text)
        {
            Span<byte> hash = stackalloc byte[32];
            SHA256.HashData(_bytes.WrittenSpan, hash);
            _bytes.ResetWrittenCount();
            "sha256:".CopyTo(text);
            Convert.TryToHexStringLower(hash, text[7..], out _);
        }

        /// <summary>The same as a string (a load's, done once), starting again too.</summary>
        public string Finish()
        {
            Span<char> text = stackalloc char[TextLength];
            Finish(text);
            return new string(text);
        }
    }

    /// <summary>A float as readable text plus its exact bits ("1.5|3FC00000"); reading uses the bits.</summary>
    private static ReadOnlySpan<char> FloatText(float f, Span<char> room)
    {
        f.TryFormat(room, out var n, "R", CultureInfo.InvariantCulture);
        room[n++] = '|';
        BitConverter.SingleToUInt32Bits(f).TryFormat(room[n..], out var m, "X8", CultureInfo.InvariantCulture);
        return room[..(n + m)];
    }

    internal static float ParseFloat(string text)
    {
        var bar = text.IndexOf('|');
        var readable = bar >= 0 ? text[..bar] : text;
        var hasReadable = float.TryParse(readable, NumberStyles.Float, CultureInfo.InvariantCulture, out var f);
        if (bar >= 0 && uint.TryParse(text.AsSpan(bar + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
        {
            var exact = BitConverter.UInt32BitsToSingle(bits);
            // Both halves must tell the same number, or one of them was changed.
            if (hasReadable && !(exact.Equals(f) || (float.IsNaN(exact) && float.IsNaN(f))))
                throw new FormatException($"'{text}' holds two different floats.");
            return exact;
        }
        // A hand-edited value without bits.
        if (hasReadable) return f;
        throw new FormatException($"'{text}' is not a float.");
    }

    /// <summary>
    /// Reads a settings file. Anything wrong with the file as a whole (not JSON, not ours, a failing checksum,
    /// any bad entry in a file with a checksum) throws; in a file without a checksum a bad entry is left out
    /// and its name added to <paramref name="bad"/>.
    /// </summary>
    internal static Dictionary<string, StoredValue> Parse(byte[] bytes, List<string> bad)
    {
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var fmt) ||
            fmt.ValueKind != JsonValueKind.String || !fmt.ValueEquals(Format))
            throw new InvalidDataException("not a settings file");
        var version = 1;
        if (root.TryGetProperty("version", out var ver) && (ver.ValueKind != JsonValueKind.Number || !ver.TryGetInt32(out version) || version < 1 || version > Version))
            throw new InvalidDataException("an unknown version");
        string? expected = null;
        if (root.TryGetProperty("checksum", out var sum))
        {
            if (sum.ValueKind != JsonValueKind.String) throw new InvalidDataException("the checksum is not a text");
            expected = sum.GetString();
        }
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("no entries");

        var checksum = new EntryChecksum();
        var index = 0;
        foreach (var p in entries.EnumerateObject())
        {
            index++;
            string? name = null;
            try
            {
                name = p.Name;
                var (value, type, text) = ParseEntry(p.Value);
                result[name] = value;
                checksum.Add(name, type, text);
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException or InvalidDataException)
            {
                var label = name is null ? $"entry {index} (its name is not valid text)" : $"'{name}'";
                if (expected is not null) throw new InvalidDataException($"the entry {label} is damaged");
                bad.Add(label);
            }
        }
        if (expected is not null && !string.Equals(expected, checksum.Finish(), StringComparison.Ordinal))
            throw new InvalidDataException("its checksum does not match its entries");
        return result;
    }

    /// <summary>One entry, [type, value]: its value, its type tag and its value as the checksum covers it.</summary>
    private static (StoredValue, string, string) ParseEntry(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2 || e[0].ValueKind != JsonValueKind.String)
            throw new InvalidDataException("not [type, value]");
        var value = e[1];
        if (e[0].ValueEquals("int") && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i))
            return (StoredValue.Of(i), "int", i.ToString(CultureInfo.InvariantCulture));
        if (e[0].ValueEquals("float") && value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString()!;
            return (StoredValue.Of(ParseFloat(text)), "float", text);
        }
        if (e[0].ValueEquals("float") && value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f))
            return (StoredValue.Of(f), "float", value.GetRawText());
        if (e[0].ValueEquals("string") && value.ValueKind == JsonValueKind.String)
        {
            var text = value.GetString()!;
            return (StoredValue.Of(text), "string", text);
        }
        throw new InvalidDataException("a bad type or value");
    }
}
