using System.Runtime.InteropServices;

namespace Tossling.Engine;

/// <summary>The few file operations the settings store makes, so tests can make any of them fail
/// (a full disk, a read-only folder) or stop the process between two of them without a real broken machine.</summary>
internal interface IStoreFiles
{
    bool FileExists(string path);
    bool DirectoryExists(string path);
    byte[] ReadAll(string path);

    /// <summary>Creates or truncates the file, writes the bytes and flushes them to the disk.</summary>
    void WriteDurably(string path, ReadOnlySpan<byte> bytes);

    void Move(string from, string to, bool overwrite);

    /// <summary>Makes <paramref name="newPath"/> a second name of the file <paramref name="existing"/> (a hard
    /// link: no data is copied); throws IOException where the file system has no hard links.</summary>
    void Link(string existing, string newPath);

    void MoveDirectory(string from, string to);
    void Delete(string path);
    void CreateDirectory(string path);

    /// <summary>Flushes the folder's own entries (names, renames) to the disk.</summary>
    void SyncDirectory(string path);

    /// <summary>Told after each step of a save, where a process killed at once would leave the folder as it
    /// stands: "temp-written", "backup-written" (the link or the copy), "replaced", "backup-made", "synced".</summary>
    void Reached(string step);
}

internal sealed class DiskStoreFiles : IStoreFiles
{
    public static readonly DiskStoreFiles Instance = new();

    public bool FileExists(string path) => File.Exists(path);
    public bool DirectoryExists(string path) => Directory.Exists(path);

    public byte[] ReadAll(string path) => File.ReadAllBytes(path);

    public void WriteDurably(string path, ReadOnlySpan<byte> bytes)
    {
        // Unbuffered: the bytes go to the file in one write, with no buffer of the stream's own made for each save.
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    public void Move(string from, string to, bool overwrite) => File.Move(from, to, overwrite);
    public void Link(string existing, string newPath)
    {
        if (OperatingSystem.IsWindows())
        {
            if (!CreateHardLinkW(newPath, existing, IntPtr.Zero))
                throw new IOException($"cannot link '{newPath}' to '{existing}' (error {Marshal.GetLastPInvokeError()})", Marshal.GetHRForLastWin32Error());
            return;
        }
        if (LinkFile(existing, newPath) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            throw new IOException($"cannot link '{newPath}' to '{existing}' ({Marshal.GetPInvokeErrorMessage(errno)})", errno);
        }
    }

    public void MoveDirectory(string from, string to) => Directory.Move(from, to);
    public void Delete(string path) => File.Delete(path);
    public void CreateDirectory(string path) => Directory.CreateDirectory(path);

    // The real disk: a process killed between two steps leaves what the steps did, and nothing else to tell.
    public void Reached(string step) { }

    public void SyncDirectory(string path)
    {
        // Windows keeps renames in the file system's journal and has no handle to flush a folder by.
        if (OperatingSystem.IsWindows()) return;
        var fd = Open(path, 0 /* O_RDONLY */);
        if (fd < 0) throw new IOException($"cannot open the folder to flush it (error {Marshal.GetLastPInvokeError()})");
        try
        {
            if (Fsync(fd) != 0) throw new IOException($"cannot flush the folder (error {Marshal.GetLastPInvokeError()})");
        }
        finally
        {
            _ = Close(fd);
        }
    }

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int LinkFile([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string newPath);

    [DllImport("kernel32.dll", EntryPoint = "CreateHardLinkW", CharSet = CharSet.Unicode, SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool CreateHardLinkW(string newPath, string existing, IntPtr securityAttributes);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
