using Tossling.Engine;

namespace Tossling.Testing;

/// <summary>
/// The store as the game under test sees it: every call goes through to the test's store, and each write the
/// game makes is noted in <see cref="Writes"/>, in order. What a test puts in its store itself, before the start
/// or through <see cref="GameHarness.Store"/>, is not the game's and is not noted.
/// </summary>
public sealed class RecordingStore : ISaveStore
{
    private readonly ISaveStore _store;

    public RecordingStore(ISaveStore store) => _store = store;

    /// <summary>Every write of the game in order: key and value; a deleted key records null, a wipe ("*", null).</summary>
    public List<(string Key, object? Value)> Writes { get; } = new();

    /// <summary>Whether writes are logged in <see cref="Writes"/>.</summary>
    public bool Enabled { get; init; } = true;

    public int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);

    public void SetInt(string key, int value)
    {
        _store.SetInt(key, value);
        if (Enabled) Writes.Add((key, value));
    }

    public void SetFloat(string key, float value)
    {
        _store.SetFloat(key, value);
        if (Enabled) Writes.Add((key, value));
    }

    public void SetString(string key, string value)
    {
        _store.SetString(key, value);
        if (Enabled) Writes.Add((key, value ?? ""));
    }

    public bool HasKey(string key) => _store.HasKey(key);

    public void DeleteKey(string key)
    {
        // Deleting a key that is not there changes nothing and is not a write.
        bool had = _store.HasKey(key);
        _store.DeleteKey(key);
        if (had && Enabled) Writes.Add((key, null));
    }

    public void DeleteAll()
    {
        _store.DeleteAll();
        if (Enabled) Writes.Add(("*", null));
    }

    public bool Save() => _store.Save();
    public bool LastSaveSucceeded => _store.LastSaveSucceeded;
    public SaveProblem? LastSaveProblem => _store.LastSaveProblem;
    public int FlushCount => _store.FlushCount;
    public bool HasUnsavedChanges => _store.HasUnsavedChanges;
    public StoreLoadNotice? TakeLoadNotice() => _store.TakeLoadNotice();
}
