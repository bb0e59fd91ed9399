using System.Diagnostics;
using System.Globalization;

namespace Engine.Platform;

/// <summary>
/// The preference store's file and its previous copy "&lt;file&gt;.bak". Every write puts the new
/// contents in a temporary file of this process, flushes it to the disk and renames it over the
/// file, then syncs the folder, so a crash or a kill at any moment leaves the file whole: the old
/// contents or the new, never half. The contents it replaces become the .bak file the same way,
/// and a damaged file is replaced by what the .bak holds. Temporary files of processes that died
/// mid-write are removed when the store opens.
/// </summary>
internal sealed class PreferenceFile(string path)
{
    readonly string backup = path + ".bak";
    readonly string folder = System.IO.Path.GetDirectoryName(path)!;
    readonly string name = System.IO.Path.GetFileName(path);
    readonly List<string> dropped = new();
    // What the file holds now, which the next write moves to the .bak file; null while there is no good file.
    byte[]? current;

    public string Path => path;

    /// <summary>
    /// Reads the values. Writable is false when the run must not write the file: it is a folder,
    /// or it exists but cannot be read (writing would replace what the player has with nothing).
    /// </summary>
    public Dictionary<string, PreferenceValue> Load(out bool writable)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        writable = true;
        RemoveLeftoverTemps();
        if (!File.Exists(path))
        {
            if (!Directory.Exists(path)) return values;
            Log.Error($"preferences: \"{path}\" is a folder, not a file; preferences are kept in memory only");
            writable = false;
            return values;
        }

        if (!TryRead(path, out byte[] bytes, out string unreadable))
        {
            Log.Warn($"preferences: cannot read \"{path}\" ({unreadable}); it is left as it is and this run keeps its values in memory only");
            writable = false;
            if (TryLoadBackup(values)) Log.Warn($"preferences: this run starts from the previous copy \"{backup}\"");
            return values;
        }

        if (PreferenceText.TryParse(bytes, values, dropped, out string problem))
        {
            current = bytes;
            if (dropped.Count == 0) return values;
            foreach (string key in dropped)
                Log.Warn($"preferences: \"{path}\": key {key} cannot be kept and is dropped; the other keys are kept");
            // The whole file is kept once as it was, then rewritten without the bad keys.
            KeepAside(copy: true);
            Rewrite(values);
            return values;
        }

        Log.Warn($"preferences: \"{path}\" is damaged ({problem})");
        KeepAside(copy: false);
        if (TryLoadBackup(values))
        {
            Log.Warn($"preferences: reading the previous copy \"{backup}\" instead");
            Rewrite(values);
        }
        else Log.Warn("preferences: no usable previous copy; starting empty");
        return values;
    }

    /// <summary>Writes every value atomically and keeps the contents it replaces as the .bak file. False (with the reason) when the file cannot be written.</summary>
    public bool TryWrite(Dictionary<string, PreferenceValue> values, out string problem)
    {
        byte[] bytes = PreferenceText.Write(values, indented: true);
        try
        {
            Directory.CreateDirectory(folder);
            if (current is not null) Replace(backup, current, $".{name}.bak.{Environment.ProcessId}.tmp");
            Replace(path, bytes, $".{name}.{Environment.ProcessId}.tmp");
            // The renames live in the folder's entries: sync them too, or a power cut can undo them.
            FolderSync.Sync(folder);
            current = bytes;
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    void Rewrite(Dictionary<string, PreferenceValue> values)
    {
        if (!TryWrite(values, out string problem))
            Log.Error($"preferences: cannot write \"{path}\" again ({problem}); values are kept in memory for this run");
    }

    bool TryLoadBackup(Dictionary<string, PreferenceValue> values)
    {
        if (!File.Exists(backup) || !TryRead(backup, out byte[] bytes, out _)) return false;
        if (!PreferenceText.TryParse(bytes, values, dropped, out _)) return false;
        current = bytes;
        return true;
    }

    /// <summary>The temporary file is written, flushed and renamed over the target; on failure it is removed.</summary>
    void Replace(string target, byte[] bytes, string tempName)
    {
        string temp = System.IO.Path.Combine(folder, tempName);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Temporary files this store's writers leave when killed mid-write, whose process is gone.</summary>
    void RemoveLeftoverTemps()
    {
        string[] temps;
        try
        {
            if (!Directory.Exists(folder)) return;
            temps = Directory.GetFiles(folder, $".{name}.*.tmp");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        foreach (string temp in temps)
        {
            if (WriterOf(System.IO.Path.GetFileName(temp)) is not int pid || IsAlive(pid)) continue;
            TryDelete(temp);
            Log.Info($"preferences: removed \"{temp}\", left by a game that stopped while writing");
        }
    }

    /// <summary>The process id in ".&lt;name&gt;.&lt;pid&gt;.tmp" or ".&lt;name&gt;.bak.&lt;pid&gt;.tmp"; null for any other file.</summary>
    int? WriterOf(string tempName)
    {
        string middle = tempName[(name.Length + 2)..^4];
        if (middle.StartsWith("bak.", StringComparison.Ordinal)) middle = middle[4..];
        return int.TryParse(middle, NumberStyles.None, CultureInfo.InvariantCulture, out int pid) ? pid : null;
    }

    /// <summary>
    /// True while another process of that id runs. This process has written nothing yet when the
    /// store opens, so a file carrying its own id was left by an earlier process that had the same id.
    /// </summary>
    static bool IsAlive(int pid)
    {
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    static bool TryRead(string file, out byte[] bytes, out string problem)
    {
        try
        {
            bytes = File.ReadAllBytes(file);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Keeps the file as "&lt;file&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" (moved, or copied when the good keys stay in use) so nothing the player had is lost.</summary>
    void KeepAside(bool copy)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        // Two damaged starts within one second must not overwrite the first copy.
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            if (copy) File.Copy(path, aside);
            else File.Move(path, aside);
            Log.Warn($"preferences: the file as it was is kept as \"{aside}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: cannot keep \"{path}\" aside ({e.Message})");
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file is harmless; the write error itself is what gets logged.
        }
    }
}
