using System.Globalization;

namespace BrennicKit;

/// <summary>
/// The texts "prefix, number, suffix" for the numbers of a range in steps, all made up front: a
/// display whose numbers change every frame (speed, height) then allocates nothing. A value is
/// shown rounded to its step; values outside the range show its ends.
/// </summary>
internal sealed class NumberLabels
{
    readonly string[] texts;
    readonly int min, step;

    public NumberLabels(string prefix, string suffix, int min, int max, int step = 1)
    {
        this.min = min;
        this.step = step;
        texts = new string[(max - min) / step + 1];
        for (int i = 0; i < texts.Length; i++)
            texts[i] = string.Concat(prefix, (min + i * step).ToString(CultureInfo.InvariantCulture), suffix);
    }

    public string For(float value)
    {
        float index = MathF.Round((value - min) / step);
        return texts[(int)Math.Clamp(index, 0f, texts.Length - 1)];
    }
}
