using Tossling.Engine;

namespace Tossling.Tests.Engine;

/// <summary>Files in memory for the settings store, with any operation made to fail on demand: a full disk
/// writes half the bytes, then fails. Two names of one file (a hard link) share one array: writing through
/// either name changes both, and the data takes room once.</summary>
internal sealed class MemoryStoreFiles : IStoreFiles
{
    public Dictionary<string, byte[]> Files { get; } = new(StringComparer.Ordinal);
    public HashSet<string> Folders { get; } = new(StringComparer.Ordinal);

    /// <summary>Asked before each change (operation, path); true makes it fail.</summary>
    public Func<string, string, bool>? Fail { get; set; }

    /// <summary>Told each step of a save as it is reached (a copy of the files made there is what a kill leaves).</summary>
    public Action<string>? OnStep { get; set; }

    public void Reached(string step) => OnStep?.Invoke(step);

    /// <summary>Whether the file system has hard links (FAT and some network shares have none).</summary>
    public bool HasLinks { get; set; } = true;

    /// <summary>The bytes the disk holds; a write past it fills the disk and fails.</summary>
    public long Capacity { get; set; } = long.MaxValue;

    /// <summary>The bytes in use: each file's data once, however many names it has.</summary>
    public long Used => Files.Values.Distinct(ReferenceEqualityComparer.Instance).Sum(b => (long)((byte[])b!).Length);

    /// <summary>What the system's own exception for a full disk carries (errno on Unix, an HRESULT on Windows).</summary>
    private static int DiskFull => OperatingSystem.IsWindows() ? unchecked((int)0x80070070) : 28;

    private static IOException Full(string path) => new($"No space left on device : '{path}'", DiskFull);

    private void Check(string op, string path)
    {
        if (Fail?.Invoke(op, path) == true) throw Full(path);
    }

    public bool FileExists(string path) => Files.ContainsKey(path);
    public bool DirectoryExists(string path) => Folders.Contains(path);
    public byte[] ReadAll(string path) => Files.TryGetValue(path, out var b) ? b.ToArray() : throw new FileNotFoundException(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // The file is emptied first (through every name it has), then written as far as there is room.
        Put(path, Fresh([]));
        var room = Capacity - Used;
        if (Fail?.Invoke("write", path) == true || bytes.Length > room)
        {
            Put(path, Fresh(bytes[..(int)Math.Min(bytes.Length / 2, room)]));
            throw Full(path);
        }
        Put(path, Fresh(bytes));
    }

    /// <summary>A new array: one file's data is never the same object as another's unless they are linked.</summary>
    private static byte[] Fresh(ReadOnlySpan<byte> bytes)
    {
        var a = new byte[bytes.Length];
        bytes.CopyTo(a);
        return a;
    }

    /// <summary>New contents for the file at <paramref name="path"/>, under every name it has.</summary>
    private void Put(string path, byte[] bytes)
    {
        if (Files.TryGetValue(path, out var old))
            foreach (var name in Files.Where(kv => ReferenceEquals(kv.Value, old)).Select(kv => kv.Key).ToList())
                Files[name] = bytes;
        Files[path] = bytes;
    }

    public void Link(string existing, string newPath)
    {
        Check("link", newPath);
        if (!HasLinks) throw new IOException($"Operation not permitted : '{newPath}'");
        if (Files.ContainsKey(newPath)) throw new IOException($"File exists : '{newPath}'");
        Files[newPath] = Files.TryGetValue(existing, out var b) ? b : throw new FileNotFoundException(existing);
    }

    /// <summary>Whether the two names are one file.</summary>
    public bool SameFile(string a, string b) => Files.TryGetValue(a, out var x) && Files.TryGetValue(b, out var y) && ReferenceEquals(x, y);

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
        var c = new MemoryStoreFiles { HasLinks = HasLinks, Capacity = Capacity };
        var copies = new Dictionary<byte[], byte[]>(ReferenceEqualityComparer.Instance);
        foreach (var (k, v) in Files)
        {
            if (!copies.TryGetValue(v, out var copy)) copies[v] = copy = Fresh(v);
            c.Files[k] = copy;
        }
        c.Folders.UnionWith(Folders);
        return c;
    }

    /// <summary>Names of the files left, without the folder.</summary>
    public string[] Names => Files.Keys.Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
}
