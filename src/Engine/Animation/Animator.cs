using Engine.Core;
using Engine.Platform;

namespace Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: each frame the current state's clip
/// advances by the frame time (game time, so time scale 0 holds it, unless
/// <see cref="UnscaledTime"/>), the first transition whose condition holds moves to its state
/// from the start of that state's clip, and the clip poses the object. Enabling the animator
/// starts over from the entry state; the bool parameters keep their values.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<string, bool> values = new(StringComparer.Ordinal);
    AnimatorController? valuesFor;
    string state = "";
    float played;

    public AnimatorController? Controller;

    /// <summary>Playing speed: 2 plays twice as fast, 0 holds the pose.</summary>
    public float Speed = 1f;

    /// <summary>Runs on real time, for screens shown while the game is frozen (pause panels).</summary>
    public bool UnscaledTime;

    /// <summary>The state playing; empty without a controller.</summary>
    public string CurrentState => state;

    /// <summary>Seconds the current state has played.</summary>
    public float StateTime => played;

    public void SetBool(string name, bool value)
    {
        if (!Prepare()) return;
        if (!values.ContainsKey(name))
        {
            Log.Warn($"animator on \"{Name}\": {Controller!.Name} has no bool parameter {name}");
            return;
        }
        values[name] = value;
    }

    /// <summary>The parameter's value; false when the controller has none of that name.</summary>
    public bool GetBool(string name) => Prepare() && values.TryGetValue(name, out bool v) && v;

    /// <summary>Starts a state from its beginning, whatever the transitions say.</summary>
    public void Play(string stateName)
    {
        if (!Prepare()) return;
        if (!Controller!.HasState(stateName))
        {
            Log.Warn($"animator on \"{Name}\": {Controller.Name} has no state {stateName}");
            return;
        }
        Enter(stateName);
    }

    protected override void OnEnable()
    {
        if (!Prepare()) return;
        Enter(Controller!.EntryState);
    }

    protected override void Update()
    {
        if (!Prepare() || state.Length == 0) return;
        played += (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * Speed;
        var transitions = Controller!.Transitions;
        for (int i = 0; i < transitions.Count; i++)
        {
            var t = transitions[i];
            if (t.To == state || (t.From is not null && t.From != state)) continue;
            bool holds = t.Parameter is null ? Controller.ClipOf(state)!.IsOver(played) : values[t.Parameter] == t.Value;
            if (!holds) continue;
            Enter(t.To);
            return;
        }
        Controller.ClipOf(state)!.Sample(GameObject, played);
    }

    void Enter(string stateName)
    {
        state = stateName;
        played = 0f;
        Controller!.ClipOf(state)?.Sample(GameObject, 0f);
    }

    /// <summary>Takes the controller's parameters when the controller is new to this animator; false without a controller.</summary>
    bool Prepare()
    {
        var controller = Controller;
        if (controller is null) return false;
        if (ReferenceEquals(controller, valuesFor)) return true;
        valuesFor = controller;
        values.Clear();
        foreach (var (name, start) in controller.Parameters) values[name] = start;
        state = "";
        return true;
    }

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        var other = (Animator)source;
        if (other.Controller is null || !other.Prepare()) return;
        Prepare();
        foreach (var (name, value) in other.values) values[name] = value;
    }
}
