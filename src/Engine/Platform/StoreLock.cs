namespace Engine.Platform;

/// <summary>
/// The lock file beside the store ("&lt;file&gt;.lock"): held open and exclusively locked for as long
/// as a game uses the store, so a second game on the same store learns of the first and does not
/// overwrite its writes. The operating system drops the lock when the holder exits or is killed;
/// the file itself stays (removing it could let two games lock two different files).
/// </summary>
internal sealed class StoreLock : IDisposable
{
    readonly FileStream stream;

    StoreLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock. Null when another game holds it (busy) or when the lock file cannot be made
    /// at all (a read-only folder: the store's own write will say so, busy stays false).
    /// </summary>
    public static StoreLock? TryTake(string storePath, out bool busy)
    {
        busy = false;
        string path = storePath + ".lock";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new StoreLock(stream);
        }
        catch (IOException) when (File.Exists(path))
        {
            // The file is there and locked: another game is running on this store.
            busy = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
