namespace Game.Settings;

/// <summary>One of a few named choices (a window size, a quality preset, the speed units), stepped through in order.</summary>
public sealed class ChoiceSetting : Setting
{
    readonly string[] choices;
    readonly string[] labels;

    /// <param name="choices">The stored names, in the order the screen steps through them.</param>
    /// <param name="labels">What the screen shows for each (the names when null).</param>
    public ChoiceSetting(string name, string label, string[] choices, int defaultIndex, string[]? labels = null)
        : base(name, label)
    {
        if (choices.Length == 0 || (uint)defaultIndex >= (uint)choices.Length || (labels is not null && labels.Length != choices.Length))
            throw new ArgumentException($"bad choices for {name}");
        this.choices = choices;
        this.labels = labels ?? choices;
        Default = defaultIndex;
        Index = defaultIndex;
    }

    public int Index { get; private set; }
    public int Default { get; }

    /// <summary>The stored name of the current choice.</summary>
    public string Value => choices[Index];

    public IReadOnlyList<string> Choices => choices;

    public override string Shown => labels[Index];

    public void Set(int index)
    {
        index = Math.Clamp(index, 0, choices.Length - 1);
        if (index == Index) return;
        Index = index;
        Commit();
    }

    /// <summary>Chooses by stored name; false (nothing changes) for a name that is no choice.</summary>
    public bool Set(string value)
    {
        int index = Array.IndexOf(choices, value);
        if (index < 0) return false;
        Set(index);
        return true;
    }

    /// <summary>Steps to the next or previous choice, stopping at the ends.</summary>
    public override void Step(int direction) => Set(Index + Math.Sign(direction));

    public override void ResetToDefault() => Set(Default);

    protected override string Expected => "one of " + string.Join(", ", choices);

    protected override string DefaultShown => choices[Default];

    protected override string Stored => Value;

    protected override bool TryLoad(string text)
    {
        int index = Array.IndexOf(choices, text);
        Index = index < 0 ? Default : index;
        return index >= 0;
    }

    protected override void LoadDefault() => Index = Default;
}
