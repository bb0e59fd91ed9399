namespace Engine.Animation;

/// <summary>
/// The states an <see cref="Animator"/> moves between, each playing one clip, with the bool
/// parameters and transitions that move it. The first state added is the entry state. A
/// transition fires when its bool parameter holds its value, or, without a parameter, when the
/// state it leaves has played its clip to the end. Controllers describe; animators play, so one
/// controller may serve many objects.
/// </summary>
public sealed class AnimatorController
{
    /// <summary>One move between states; a null From leaves any state.</summary>
    public readonly record struct Transition(string? From, string To, string? Parameter, bool Value);

    readonly Dictionary<string, AnimationClip> states = new(StringComparer.Ordinal);
    readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    readonly List<Transition> transitions = new();

    public AnimatorController(string name) => Name = name;

    public string Name { get; }

    /// <summary>The state an animator starts in when enabled; empty until a state is added.</summary>
    public string EntryState { get; private set; } = "";

    public IReadOnlyList<Transition> Transitions => transitions;

    /// <summary>The bool parameters with their starting values.</summary>
    public IReadOnlyDictionary<string, bool> Parameters => parameters;

    public AnimatorController State(string name, AnimationClip clip)
    {
        states[name] = clip ?? throw new ArgumentNullException(nameof(clip));
        if (EntryState.Length == 0) EntryState = name;
        return this;
    }

    public AnimatorController Bool(string name, bool startValue = false)
    {
        parameters[name] = startValue;
        return this;
    }

    /// <summary>Moves from a state (null: from any other state) to another while a bool parameter holds a value.</summary>
    public AnimatorController When(string? from, string to, string parameter, bool value)
    {
        RequireState(to);
        if (from is not null) RequireState(from);
        if (!parameters.ContainsKey(parameter)) throw new ArgumentException($"{Name}: no bool parameter {parameter}", nameof(parameter));
        transitions.Add(new Transition(from, to, parameter, value));
        return this;
    }

    /// <summary>Moves from a state to another once the first state's clip has played to its end.</summary>
    public AnimatorController After(string from, string to)
    {
        RequireState(from);
        RequireState(to);
        transitions.Add(new Transition(from, to, null, false));
        return this;
    }

    public bool HasState(string name) => states.ContainsKey(name);

    public AnimationClip? ClipOf(string state) => states.TryGetValue(state, out var clip) ? clip : null;

    void RequireState(string name)
    {
        if (!states.ContainsKey(name)) throw new ArgumentException($"{Name}: no state {name}", nameof(name));
    }
}
