using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Input;

/// <summary>
/// The input layer of one world. At the start of every frame it reads its sources (the devices,
/// the on-screen controls, the automation runner, in that order) and works out the frame's keys,
/// pointer, named axes and named buttons; game code reads them through <see cref="InputLayer"/>.
/// Down and up edges belong to the frame that read them, so every reader in a frame agrees.
/// </summary>
public sealed class InputState : IWorldSystem
{
    sealed class AxisState(AxisBinding binding)
    {
        public readonly AxisBinding Binding = binding;
        public float Eased, Offered, Value, Raw;
    }

    sealed class ButtonState(ButtonBinding binding)
    {
        public readonly ButtonBinding Binding = binding;
        public bool Offered, Held, WasHeld;
    }

    readonly List<IInputSource> sources = new();
    readonly InputSample sample;
    readonly Dictionary<string, AxisState> axes = new(StringComparer.Ordinal);
    readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    readonly AxisState[] axisList;
    readonly ButtonState[] buttonList;
    readonly HashSet<(string Kind, string Name)> reportedNames = new();

    KeySet keysHeld, keysDown, keysUp;
    MouseButtons mouseHeld, mouseDown, mouseUp;

    public InputState(InputBindings? bindings = null)
    {
        Bindings = bindings ?? InputBindings.Default;
        foreach (var axis in Bindings.Axes) axes.Add(axis.Name, new AxisState(axis));
        foreach (var button in Bindings.Buttons) buttons.Add(button.Name, new ButtonState(button));
        axisList = axes.Values.ToArray();
        buttonList = buttons.Values.ToArray();
        sample = new InputSample(this);
        Scripted = new ScriptedInput(this);
        sources.Add(Device);
        sources.Add(Virtual);
        sources.Add(Scripted);
    }

    /// <summary>The world's input layer, made (with the default bindings) if the host added none.</summary>
    public static InputState For(World world) => world.GetSystem<InputState>() ?? world.AddSystem(new InputState());

    public InputBindings Bindings { get; }

    /// <summary>Keyboard, mouse and gamepad; the desktop backend submits a snapshot to it before each frame.</summary>
    public DeviceInput Device { get; } = new();

    /// <summary>The on-screen joysticks and buttons.</summary>
    public VirtualControls Virtual { get; } = new();

    /// <summary>What the automation runner holds.</summary>
    public ScriptedInput Scripted { get; }

    /// <summary>The pointer's lock and visibility as the game asks for them.</summary>
    public PointerLock PointerLock { get; } = new();

    public Vector2 MousePosition => sample.MousePosition;

    /// <summary>Pointer movement this frame, in pixels (y down).</summary>
    public Vector2 MouseDelta { get; private set; }

    public float MouseScroll { get; private set; }

    /// <summary>Adds a further source, read after the built-in ones.</summary>
    public void AddSource(IInputSource source) => sources.Add(source);

    public bool HasAxis(string name) => name is not null && axes.ContainsKey(name);

    public bool HasButton(string name) => name is not null && buttons.ContainsKey(name);

    void IWorldSystem.OnFrameBegin() => ReadSources(World.Current.Clock.UnscaledFrameDelta);

    /// <summary>The on-screen controls of the old scene are gone; what they held is let go.</summary>
    void IWorldSystem.OnSceneUnloading(Scene scene) => Virtual.ReleaseAll();

    /// <summary>Reads every source and works out this frame's input; dt (real seconds) eases the key-driven axes.</summary>
    internal void ReadSources(float dt)
    {
        sample.Clear();
        foreach (var axis in axisList) axis.Offered = 0f;
        foreach (var button in buttonList) button.Offered = false;
        for (int i = 0; i < sources.Count; i++) sources[i].Contribute(sample);

        // A press that came and went between frames still holds its key for this one frame.
        var held = sample.KeysHeld | sample.KeysPressed;
        keysDown = sample.KeysPressed | (held & ~keysHeld);
        keysUp = keysHeld & ~held;
        keysHeld = held;

        var mouse = sample.MouseHeld | sample.MousePressed;
        mouseDown = sample.MousePressed | (mouse & ~mouseHeld);
        mouseUp = mouseHeld & ~mouse;
        mouseHeld = mouse;
        MouseDelta = sample.MouseDelta;
        MouseScroll = sample.MouseWheel;

        var pad = sample.Gamepad;
        // Triggers count as buttons past half travel, whatever the backend reported.
        if (pad.LeftTrigger > 0.5f) pad.Buttons |= GamepadButtons.LeftTrigger;
        if (pad.RightTrigger > 0.5f) pad.Buttons |= GamepadButtons.RightTrigger;

        foreach (var axis in axisList) EvaluateAxis(axis, pad, dt);
        foreach (var button in buttonList) EvaluateButton(button, pad);
    }

    void EvaluateAxis(AxisState axis, in GamepadState pad, float dt)
    {
        var b = axis.Binding;
        float keys = 0f;
        if (b.HasKeys)
        {
            if (keysHeld.Contains(b.Positive) || keysHeld.Contains(b.AltPositive)) keys += 1f;
            if (keysHeld.Contains(b.Negative) || keysHeld.Contains(b.AltNegative)) keys -= 1f;
            axis.Eased = AxisEasing.Step(axis.Eased, keys, b.Sensitivity, b.Gravity, b.Snap, dt);
        }

        float device = b.Mouse switch
        {
            MouseAxis.X => MouseDelta.X * b.MouseScale,
            MouseAxis.Y => -MouseDelta.Y * b.MouseScale,
            _ => 0f,
        };
        if (pad.Connected && b.Stick != GamepadAxis.None)
            device = AxisEasing.Larger(device, AxisEasing.ApplyDeadZone(pad.Axis(b.Stick), b.DeadZone));

        float immediate = AxisEasing.Larger(device, axis.Offered);
        axis.Value = AxisEasing.Larger(axis.Eased, immediate);
        axis.Raw = AxisEasing.Larger(keys, immediate);
    }

    void EvaluateButton(ButtonState button, in GamepadState pad)
    {
        var b = button.Binding;
        button.WasHeld = button.Held;
        button.Held = button.Offered
            || keysHeld.Contains(b.Key) || keysHeld.Contains(b.AltKey)
            || (mouseHeld & b.Mouse) != 0
            || (pad.Connected && (pad.Buttons & b.Pad) != 0);
    }

    internal void OfferAxis(string name, float value)
    {
        if (Axis(name) is { } axis) axis.Offered = AxisEasing.Larger(axis.Offered, value);
    }

    internal void OfferButton(string name)
    {
        if (Button(name) is { } button) button.Offered = true;
    }

    // ----- what the frame holds -----

    /// <summary>The named axis, eased for keys; 0 (and one logged error per name) for an unknown name.</summary>
    public float GetAxis(string name) => Axis(name)?.Value ?? 0f;

    /// <summary>The named axis without key easing: keys give -1, 0 or 1.</summary>
    public float GetAxisRaw(string name) => Axis(name)?.Raw ?? 0f;

    public bool GetButton(string name) => Button(name)?.Held ?? false;

    public bool GetButtonDown(string name) => Button(name) is { Held: true, WasHeld: false };

    public bool GetButtonUp(string name) => Button(name) is { Held: false, WasHeld: true };

    public bool GetKey(Key key) => keysHeld.Contains(key);

    public bool GetKeyDown(Key key) => keysDown.Contains(key);

    public bool GetKeyUp(Key key) => keysUp.Contains(key);

    /// <summary>A key by name ("space", "left shift"); false (and one logged error per name) for an unknown name.</summary>
    public bool GetKey(string name) => KeyByName(name, out var key) && GetKey(key);

    public bool GetKeyDown(string name) => KeyByName(name, out var key) && GetKeyDown(key);

    public bool GetKeyUp(string name) => KeyByName(name, out var key) && GetKeyUp(key);

    /// <summary>Pointer button i held: 0 left, 1 right, 2 middle.</summary>
    public bool GetMouseButton(int button) => (mouseHeld & MouseFlag(button)) != 0;

    public bool GetMouseButtonDown(int button) => (mouseDown & MouseFlag(button)) != 0;

    public bool GetMouseButtonUp(int button) => (mouseUp & MouseFlag(button)) != 0;

    internal static MouseButtons MouseFlag(int button) => button is >= 0 and <= 2 ? (MouseButtons)(1 << button) : MouseButtons.None;

    AxisState? Axis(string name)
    {
        if (name is not null && axes.TryGetValue(name, out var axis)) return axis;
        ReportUnknown("axis", name);
        return null;
    }

    ButtonState? Button(string name)
    {
        if (name is not null && buttons.TryGetValue(name, out var button)) return button;
        ReportUnknown("button", name);
        return null;
    }

    bool KeyByName(string name, out Key key)
    {
        if (KeyNames.TryParse(name, out key)) return true;
        ReportUnknown("key", name);
        return false;
    }

    void ReportUnknown(string kind, string? name)
    {
        name ??= "(null)";
        // One line per name: a lookup made every frame must not flood the log.
        if (reportedNames.Add((kind, name))) Log.Error($"input: no {kind} named \"{name}\"; it reads as {(kind == "axis" ? "0" : "false")}");
    }
}
