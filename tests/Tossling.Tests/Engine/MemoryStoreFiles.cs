using Tossling.Engine;

namespace Tossling.Tests.Engine;

/// <summary>Files in memory for the settings store, with any operation made to fail on demand: a full disk
/// writes half the bytes, then fails.</summary>
internal sealed class MemoryStoreFiles : IStoreFiles
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Folders { get; } = new(StringComparer.Ordinal);

    /// <summary>Asked before each change (operation, path); true makes it fail.</summary>
    public Func<string, string, bool>? Fail { get; set; }

    private void Check(string op, string path)
    {
        if (Fail?.Invoke(op, path) == true) throw new IOException($"No space left on device : '{path}'");
    }

    public bool FileExists(string path) => Files.ContainsKey(path);
    public bool DirectoryExists(string path) => Folders.Contains(path);
    public byte[] ReadAll(string path) => Files.TryGetValue(path, out var b) ? b.ToArray() : throw new FileNotFoundException(path);

    public void WriteDurably(string path, byte[] bytes)
    {
        if (Fail?.Invoke("write", path) == true)
        {
            Files[path] = bytes[..(bytes.Length / 2)];
            throw new IOException($"No space left on device : '{path}'");
        }
        Files[path] = bytes.ToArray();
    }

    public void Move(string from, string to, bool overwrite)
    {
        Check("move", to);
        if (!Files.Remove(from, out var b)) throw new FileNotFoundException(from);
        if (!overwrite && Files.ContainsKey(to)) { Files[from] = b; throw new IOException($"'{to}' already exists"); }
        Files[to] = b;
    }

    public void MoveDirectory(string from, string to)
    {
        Check("move-folder", to);
        Folders.Remove(from);
        Folders.Add(to);
    }

    public void Delete(string path)
    {
        Check("delete", path);
        Files.Remove(path);
    }

    public void CreateDirectory(string path) => Check("mkdir", path);

    public void SyncDirectory(string path) => Check("sync", path);

    public MemoryStoreFiles Copy()
    {
        var c = new MemoryStoreFiles();
        foreach (var (k, v) in Files) c.Files[k] = v.ToArray();
        c.Folders.UnionWith(Folders);
        return c;
    }

    /// <summary>Names of the files left, without the folder.</summary>
    public string[] Names => Files.Keys.Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
