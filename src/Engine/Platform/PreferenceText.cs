using System.Text;
using System.Text.Json;

namespace Engine.Platform;

/// <summary>
/// Reads the store file's bytes: UTF-8 with or without a byte-order mark, or UTF-16 (a hand edit
/// in a Windows editor), holding one JSON object whose members are the keys. A member whose value
/// the store cannot hold (a fraction, null, a number past 32 bits, an object) is left out and
/// named, so one bad value costs that key alone.
/// </summary>
internal static class PreferenceText
{
    /// <summary>
    /// Fills values from the bytes; false (with the reason) when they are not a JSON object at all.
    /// Keys dropped for their values are listed in dropped.
    /// </summary>
    public static bool TryParse(byte[] bytes, Dictionary<string, PreferenceValue> values, List<string> dropped, out string problem)
    {
        values.Clear();
        dropped.Clear();
        try
        {
            using var document = JsonDocument.Parse(Decode(bytes));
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
                    // A later good value under the same name wins over this one, as JSON readers do.
                    values.Remove(member.Name);
                    dropped.Add($"\"{Shorten(member.Name)}\" ({Describe(value)})");
                }
            }
            problem = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or DecoderFallbackException)
        {
            values.Clear();
            dropped.Clear();
            problem = e.Message;
            return false;
        }
    }

    /// <summary>The values as a JSON object in UTF-8, keys sorted so the text is the same for the same values.</summary>
    public static byte[] Write(Dictionary<string, PreferenceValue> values, bool indented)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented }))
        {
            writer.WriteStartObject();
            foreach (string key in keys)
            {
                var value = values[key];
                if (value.IsInt) writer.WriteNumber(key, value.Number);
                else writer.WriteString(key, value.Text);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>The file's text, by its byte-order mark; UTF-16 without a mark is told by its zero bytes.</summary>
    static string Decode(byte[] bytes)
    {
        var strictUtf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        if (bytes is [0xEF, 0xBB, 0xBF, ..]) return strictUtf8.GetString(bytes, 3, bytes.Length - 3);
        if (bytes is [0xFF, 0xFE, ..]) return Strict(new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true), bytes, 2);
        if (bytes is [0xFE, 0xFF, ..]) return Strict(new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true), bytes, 2);
        // "{" in UTF-16 without a mark: 7B 00 (little end first) or 00 7B.
        if (bytes is [0x7B, 0x00, ..]) return Strict(new UnicodeEncoding(bigEndian: false, byteOrderMark: false, throwOnInvalidBytes: true), bytes, 0);
        if (bytes is [0x00, 0x7B, ..]) return Strict(new UnicodeEncoding(bigEndian: true, byteOrderMark: false, throwOnInvalidBytes: true), bytes, 0);
        return strictUtf8.GetString(bytes);
    }

    static string Strict(Encoding encoding, byte[] bytes, int skip) => encoding.GetString(bytes, skip, bytes.Length - skip);

    /// <summary>A hand-edited file may hold anything: a log line shows at most 60 characters of it.</summary>
    static string Shorten(string text) => text.Length <= 60 ? text : text[..60] + "...";

    static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => $"the number {Shorten(value.GetRawText())} is not a 32-bit integer",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => "a true/false value",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        _ => value.ValueKind.ToString(),
    };
}
