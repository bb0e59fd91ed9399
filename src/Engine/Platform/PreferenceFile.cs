using System.Globalization;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// The preference store's file: one JSON object whose members are the keys, a JSON string for a
/// string value and a JSON integer for an integer value. Writes go to a temporary file in the same
/// folder that is flushed and then renamed over the file, so a crash leaves either the old or the
/// new contents, never half of one.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Reads the file into values. A missing file gives an empty set; a damaged or unreadable one is kept aside.</summary>
    public static Dictionary<string, PreferenceValue> Load(string path)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            if (Directory.Exists(path)) Log.Error($"preferences: \"{path}\" is a folder, not a file; preferences are kept in memory only");
            return values;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"preferences: cannot read \"{path}\" ({e.Message}); starting empty");
            KeepAside(path);
            return values;
        }

        if (!TryParse(bytes, values, out string problem))
        {
            values.Clear();
            Log.Warn($"preferences: \"{path}\" is damaged ({problem}); starting empty");
            KeepAside(path);
        }
        return values;
    }

    static bool TryParse(byte[] bytes, Dictionary<string, PreferenceValue> values, out string problem)
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "not a JSON object";
                return false;
            }
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var value = member.Value;
                if (value.ValueKind == JsonValueKind.String)
                    values[member.Name] = PreferenceValue.Of(value.GetString()!);
                else if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out int number))
                    values[member.Name] = PreferenceValue.Of(number);
                else
                {
                    problem = $"key \"{member.Name}\" holds {value.ValueKind}, not a string or a 32-bit integer";
                    return false;
                }
            }
            problem = "";
            return true;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Moves a bad file to "&lt;file&gt;.damaged-&lt;yyyyMMdd-HHmmss&gt;" so nothing the player had is lost.</summary>
    static void KeepAside(string path)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.damaged-{stamp}";
        // Two damaged starts within one second must not overwrite the first copy.
        for (int n = 1; File.Exists(aside); n++) aside = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warn($"preferences: the damaged file is kept as \"{aside}\"");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"preferences: cannot move \"{path}\" aside ({e.Message})");
        }
    }

    /// <summary>Writes every value atomically. Returns false (with the reason) when the folder or file cannot be written.</summary>
    public static bool TryWrite(string path, Dictionary<string, PreferenceValue> values, out string problem)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        string temp = Path.Combine(folder, $".{Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
        try
        {
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    WriteObject(writer, values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
            problem = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            TryDelete(temp);
            return false;
        }
    }

    static void WriteObject(Utf8JsonWriter writer, Dictionary<string, PreferenceValue> values)
    {
        // Sorted keys keep the file stable from one write to the next.
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        writer.WriteStartObject();
        foreach (string key in keys)
        {
            var value = values[key];
            if (value.IsInt) writer.WriteNumber(key, value.Number);
            else writer.WriteString(key, value.Text);
        }
        writer.WriteEndObject();
    }

    static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The temporary file is harmless; the write error itself is what gets logged.
        }
    }
}
