namespace Tossling.Engine;

/// <summary>The key-value settings store: every saved state of the game. A key holds one int, float or string;
/// a missing key (or one of another type) reads as the default given, 0, 0.0 or "".</summary>
public interface ISaveStore
{
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Writes the store to its backing medium; false when it could not be written (the last good
    /// copy is kept and the next save tries again).</summary>
    bool Save();

    /// <summary>Whether the last <see cref="Save"/> reached its medium (true before any save).</summary>
    bool LastSaveSucceeded { get; }

    /// <summary>Why the last <see cref="Save"/> did not reach its medium; null while it did.</summary>
    SaveProblem? LastSaveProblem { get; }

    /// <summary>How many times <see cref="Save"/> ran.</summary>
    int FlushCount { get; }

    /// <summary>Whether a value changed (to another value) since the last save that reached its medium, or no
    /// save has yet.</summary>
    bool HasUnsavedChanges { get; }

    /// <summary>What loading the store set aside or fell back on, the first time it is asked; null after that,
    /// and when the store loaded whole.</summary>
    StoreLoadNotice? TakeLoadNotice();
}

/// <summary>Why a save failed, in the words a player is told it.</summary>
public enum SaveProblemKind
{
    /// <summary>No room left on the disk (or over the user's quota).</summary>
    DiskFull,

    /// <summary>The data folder or its files may not be written (permissions, a read-only file system).</summary>
    NotAllowed,

    /// <summary>The saved file could not be read nor moved aside, so it is never written over.</summary>
    KeptUnreadable,

    /// <summary>Anything else; <see cref="SaveProblem.Detail"/> holds the system's own words.</summary>
    Other,
}

/// <summary>A failed save: its kind and the system's reason in one short line.</summary>
public sealed record SaveProblem(SaveProblemKind Kind, string Detail);

/// <summary>What the load did instead of reading the saved file whole.</summary>
public enum LoadNoticeKind
{
    /// <summary>The file (and its backup, if any) could not be read: the game starts empty.</summary>
    SetAside,

    /// <summary>The file could not be read (or was missing); the save before it was loaded.</summary>
    FromBackup,

    /// <summary>Some entries of a file without a checksum could not be read and were left out.</summary>
    Partial,
}

/// <summary>A load the player should hear of: what happened, the data folder, and the name (in that folder) the
/// original file was kept under, if it was kept.</summary>
public sealed record StoreLoadNotice(LoadNoticeKind Kind, string Folder, string? KeptAs);

/// <summary>The settings store of the running engine.</summary>
public static class SaveStore
{
    private static ISaveStore Store => EngineServices.Require().Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
    public static bool Save() => Store.Save();
    public static bool LastSaveSucceeded => Store.LastSaveSucceeded;
    public static SaveProblem? LastSaveProblem => Store.LastSaveProblem;
    public static bool HasUnsavedChanges => Store.HasUnsavedChanges;
    public static StoreLoadNotice? TakeLoadNotice() => Store.TakeLoadNotice();
}

/// <summary>A stored value: its type and its value.</summary>
public readonly record struct StoredValue(StoredType Type, int Int, float Float, string? String)
{
    public static StoredValue Of(int v) => new(StoredType.Int, v, 0, null);
    public static StoredValue Of(float v) => new(StoredType.Float, 0, v, null);
    public static StoredValue Of(string v) => new(StoredType.String, 0, 0, v);
}

public enum StoredType { Int, Float, String }

/// <summary>The store's contents in memory; both stores keep their values in one of these.</summary>
public class MemorySaveStore : ISaveStore
{
    protected Dictionary<string, StoredValue> Entries { get; } = new(StringComparer.Ordinal);

    /// <summary>How many times <see cref="Save"/> ran.</summary>
    public int FlushCount { get; private set; }

    /// <summary>Every stored value by key, for the harness and the tests to look into.</summary>
    internal IReadOnlyDictionary<string, StoredValue> Contents => Entries;
    public int Count => Entries.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.String ?? "" : defaultValue;

    public void SetInt(string key, int value) => Put(key, StoredValue.Of(value));
    public void SetFloat(string key, float value) => Put(key, StoredValue.Of(value));
    public void SetString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    private void Put(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!Entries.TryGetValue(key, out var old) || !old.Equals(value)) HasUnsavedChanges = true;
        Entries[key] = value;
    }

    public bool HasKey(string key) => Entries.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (!Entries.Remove(key)) return;
        HasUnsavedChanges = true;
    }

    public void DeleteAll()
    {
        if (Entries.Count > 0) HasUnsavedChanges = true;
        Entries.Clear();
    }

    public bool HasUnsavedChanges { get; private set; } = true;

    public bool LastSaveSucceeded => LastSaveProblem is null;
    public SaveProblem? LastSaveProblem { get; private set; }

    public bool Save()
    {
        FlushCount++;
        LastSaveProblem = Flush();
        if (LastSaveProblem is null) HasUnsavedChanges = false;
        return LastSaveProblem is null;
    }

    /// <summary>Writes the contents out (nothing to do in memory); why not, when they could not be written.</summary>
    protected virtual SaveProblem? Flush() => null;

    /// <summary>What the load met, until <see cref="TakeLoadNotice"/> hands it on.</summary>
    protected StoreLoadNotice? PendingLoadNotice { get; set; }

    public StoreLoadNotice? TakeLoadNotice()
    {
        var notice = PendingLoadNotice;
        PendingLoadNotice = null;
        return notice;
    }
}
