using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Makes a rename in a folder durable: after a rename the new name lives in the folder's own
/// entries, which the file's flush does not write out. On Linux and macOS the folder is opened
/// and synced; elsewhere the file system's own journal is trusted.
/// </summary>
internal static class FolderSync
{
    /// <summary>Syncs the folder's entries to the disk; false when the system refused.</summary>
    public static bool Sync(string folder)
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return true;
        int fd = open(folder, ReadOnly);
        if (fd < 0) return false;
        try
        {
            return fsync(fd) == 0;
        }
        finally
        {
            close(fd);
        }
    }

    const int ReadOnly = 0;

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int fsync(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);
}
