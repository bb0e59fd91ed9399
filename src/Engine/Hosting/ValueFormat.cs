/*
 * Turns values into text for the automation runner and compares such text with an expected one.
 * Show picks a form by runtime type and sends floating-point parts through Number, while Matches
 * works on text alone and never sees the values behind it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Hosting;

/// <summary>How the automation runner shows values: invariant culture, floats with up to 4 decimals, text in quotes.</summary>
public static class ValueFormat
{
    public static string Number(double v) => v.ToString("0.####", CultureInfo.InvariantCulture);

    public static string Quoted(string text) => $"\"{text}\"";

    /// <summary>
    /// The order of the arms matters: float, double and the vectors are also IFormattable, so they
    /// must come before that arm to get the four-decimal form. An engine object for which Exists is
    /// false shows as null.
    /// </summary>
    public static string Show(object? value) => value switch
    {
        null => "null",
        string s => Quoted(s),
        bool b => b ? "true" : "false",
        float f => Number(f),
        double d => Number(d),
        Vector3 v => $"{Number(v.X)} {Number(v.Y)} {Number(v.Z)}",
        Vector2 v => $"{Number(v.X)} {Number(v.Y)}",
        Quaternion q => $"{Number(q.X)} {Number(q.Y)} {Number(q.Z)} {Number(q.W)}",
        Color c => $"{Number(c.R)} {Number(c.G)} {Number(c.B)} {Number(c.A)}",
        EngineObject o => EngineObject.Exists(o) ? Quoted(o.Name) : "null",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>True when a shown value matches the expected words: word by word, numbers within 0.0001.</summary>
    public static bool Matches(string shown, string expected)
    {
        if (shown == expected) return true;
        var a = shown.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var b = expected.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (a.Length != b.Length) return false;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            // Shown numbers are already rounded, so the tolerance lets 0.3333 match an expected
            // 0.33333, a gap of about 0.00003.
            if (!double.TryParse(a[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double x)
                || !double.TryParse(b[i], NumberStyles.Float, CultureInfo.InvariantCulture, out double y)
                || Math.Abs(x - y) > 1e-4) return false;
        }
        return true;
    }
}
