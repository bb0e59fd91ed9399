using System.Globalization;

namespace Game.Settings;

/// <summary>A whole number within a range, changed in steps: a volume in per cent, a distance in metres.</summary>
public sealed class NumberSetting : Setting
{
    public NumberSetting(string name, string label, int defaultValue, int min, int max, int step, string unit)
        : base(name, label)
    {
        if (min > max || defaultValue < min || defaultValue > max || step <= 0) throw new ArgumentException($"bad range for {name}");
        Default = defaultValue;
        Min = min;
        Max = max;
        StepSize = step;
        Unit = unit;
        Value = defaultValue;
    }

    public int Value { get; private set; }
    public int Default { get; }
    public int Min { get; }
    public int Max { get; }
    public int StepSize { get; }

    /// <summary>Shown after the number: " %", " m", "°".</summary>
    public string Unit { get; }

    /// <summary>The value as a share of 100 (volumes, sensitivities in per cent).</summary>
    public float Fraction => Value / 100f;

    public override string Shown => Value.ToString(CultureInfo.InvariantCulture) + Unit;

    /// <summary>Sets the value, kept within the range.</summary>
    public void Set(int value)
    {
        value = Math.Clamp(value, Min, Max);
        if (value == Value) return;
        Value = value;
        Commit();
    }

    public override void Step(int direction) => Set(Value + Math.Sign(direction) * StepSize);

    public override void ResetToDefault() => Set(Default);

    protected override string Expected => $"a whole number from {Min} to {Max}";

    protected override string DefaultShown => Default.ToString(CultureInfo.InvariantCulture);

    protected override string Stored => Value.ToString(CultureInfo.InvariantCulture);

    protected override bool TryLoad(string text)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) && value >= Min && value <= Max)
        {
            Value = value;
            return true;
        }
        LoadDefault();
        return false;
    }

    protected override void LoadDefault() => Value = Default;
}
