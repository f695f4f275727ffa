using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tossling.Engine;

/// <summary>
/// The settings store kept in a file in the user's data folder.
///
/// Saving is atomic: the whole store goes to a temporary file in the same folder, is flushed to disk, the
/// current file becomes the backup and the temporary file is moved in its place. Loading tries the file, then
/// the backup. A file that cannot be read is renamed aside (never overwritten) and reported on standard error.
/// Floats are kept as their exact bits, so every value (±infinity and NaN included) comes back unchanged.
/// </summary>
public sealed class FileSaveStore : MemorySaveStore
{
    public const string FileName = "settings.json";
    public const string DataDirVariable = "TOSSLING_DATA_DIR";
    private const string Format = "tossling-settings";
    private readonly TextWriter _log;
    private bool _saveDisabled;

    public FileSaveStore(string folder, TextWriter? log = null)
    {
        Folder = folder;
        _log = log ?? Console.Error;
        RecordWrites = false;
        Load();
    }

    public string Folder { get; }
    public string MainPath => Path.Combine(Folder, FileName);
    public string BackupPath => MainPath + ".bak";
    public string TempPath => MainPath + ".tmp";

    /// <summary>Where the last load came from: "file", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    /// <summary>Called at each step of a save with the step's name; tests throw from it to cut a save short.</summary>
    internal Action<string>? StepHook { get; set; }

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
        if (TryLoad(MainPath)) { LoadedFrom = "file"; return; }
        if (TryLoad(BackupPath)) { LoadedFrom = "backup"; return; }
        LoadedFrom = "empty";
    }

    private bool TryLoad(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            var data = Parse(File.ReadAllBytes(path));
            foreach (var (k, v) in data) Entries[k] = v;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or FormatException or InvalidDataException)
        {
            Entries.Clear();
            SetAside(path, e.Message);
            return false;
        }
    }

    private void SetAside(string path, string why)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.unreadable-{stamp}";
        for (var i = 1; File.Exists(aside); i++) aside = $"{path}.unreadable-{stamp}-{i}";
        try
        {
            File.Move(path, aside);
            _log.WriteLine($"Tossling: the settings file {path} could not be read ({why}); it was kept as {aside}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // It cannot be moved out of the way: never write over it.
            _saveDisabled = true;
            _log.WriteLine($"Tossling: the settings file {path} could not be read ({why}) nor set aside ({e.Message}); saving is off so it is not overwritten.");
        }
    }

    protected override void Flush()
    {
        if (_saveDisabled) return;
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = Serialise();
            using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                StepHook?.Invoke("temp-written");
                fs.Flush(flushToDisk: true);
            }
            StepHook?.Invoke("temp-flushed");
            if (File.Exists(MainPath))
            {
                File.Move(MainPath, BackupPath, overwrite: true);
                StepHook?.Invoke("backup-made");
            }
            File.Move(TempPath, MainPath, overwrite: false);
            StepHook?.Invoke("replaced");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.WriteLine($"Tossling: the settings could not be saved to {MainPath} ({e.Message}).");
        }
    }

    internal byte[] Serialise()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            w.WriteString("format", Format);
            w.WriteNumber("version", 1);
            w.WriteStartObject("entries");
            foreach (var (key, v) in Entries.OrderBy(e => e.Key, StringComparer.Ordinal))
            {
                w.WriteStartArray(key);
                switch (v.Type)
                {
                    case StoredType.Int:
                        w.WriteStringValue("int");
                        w.WriteNumberValue(v.Int);
                        break;
                    case StoredType.Float:
                        w.WriteStringValue("float");
                        w.WriteStringValue(FloatText(v.Float));
                        break;
                    default:
                        w.WriteStringValue("string");
                        w.WriteStringValue(v.String ?? "");
                        break;
                }
                w.WriteEndArray();
            }
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    /// <summary>A float as readable text plus its exact bits ("1.5|3FC00000"); reading uses the bits.</summary>
    internal static string FloatText(float f) =>
        f.ToString("R", CultureInfo.InvariantCulture) + "|" + BitConverter.SingleToUInt32Bits(f).ToString("X8", CultureInfo.InvariantCulture);

    internal static float ParseFloat(string text)
    {
        var bar = text.IndexOf('|');
        if (bar >= 0)
        {
            if (uint.TryParse(text.AsSpan(bar + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var bits))
                return BitConverter.UInt32BitsToSingle(bits);
            text = text[..bar];
        }
        // A hand-edited value without bits.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f)) return f;
        throw new FormatException($"'{text}' is not a float.");
    }

    internal static Dictionary<string, StoredValue> Parse(byte[] bytes)
    {
        var result = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var fmt) || fmt.GetString() != Format)
            throw new InvalidDataException("not a settings file");
        if (!root.TryGetProperty("entries", out var entries) || entries.ValueKind != JsonValueKind.Object)
            throw new InvalidDataException("no entries");
        foreach (var p in entries.EnumerateObject())
        {
            var e = p.Value;
            if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2)
                throw new InvalidDataException($"entry '{p.Name}' is not [type, value]");
            var type = e[0].GetString();
            var value = e[1];
            result[p.Name] = type switch
            {
                "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => StoredValue.Of(i),
                "float" when value.ValueKind == JsonValueKind.String => StoredValue.Of(ParseFloat(value.GetString()!)),
                "float" when value.ValueKind == JsonValueKind.Number => StoredValue.Of(value.GetSingle()),
                "string" when value.ValueKind == JsonValueKind.String => StoredValue.Of(value.GetString()!),
                _ => throw new InvalidDataException($"entry '{p.Name}' has a bad type or value"),
            };
        }
        return result;
    }
}
