using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace Engine.Input;

/// <summary>
/// The input layer of one world. At the start of every frame it reads its sources (the devices,
/// the on-screen controls, the automation runner, in that order) and works out the frame's keys,
/// pointer, named axes and named buttons from the player's <see cref="Controls"/> for the current
/// <see cref="Context"/>; game code reads them through <see cref="InputLayer"/>. Down and up edges
/// belong to the frame that read them, so every reader in a frame agrees.
/// </summary>
public sealed class InputState : IWorldSystem
{
    // Keys ease toward a held direction and back to rest at this many axis units a second, like a sprung stick.
    const float KeySensitivity = 3f, KeyGravity = 3f;
    // Axis units per pixel of mouse movement, at mouse sensitivity 1.
    const float MouseScale = 0.1f;

    readonly record struct Feed(ActionBinding Binding, float Sign);

    sealed class AxisState(string name)
    {
        public readonly string Name = name;
        public readonly List<Feed> Feeds = new();
        public float Eased, Offered, Value, Raw;
    }

    sealed class ButtonState(string name, MouseButtons mouse)
    {
        public readonly string Name = name;
        public readonly MouseButtons Mouse = mouse;
        public readonly List<ActionBinding> Feeds = new();
        public bool Offered, Held, WasHeld;
    }

    readonly List<IInputSource> sources = new();
    readonly InputSample sample;
    readonly Dictionary<string, AxisState> axes = new(StringComparer.Ordinal);
    readonly Dictionary<string, ButtonState> buttons = new(StringComparer.Ordinal);
    readonly AxisState[] axisList;
    readonly ButtonState[] buttonList;
    readonly List<(Key Target, ActionBinding Binding)> keyTargets = new();
    readonly HashSet<(string Kind, string Name)> reportedNames = new();

    KeySet physicalHeld, physicalDown, keysHeld, keysDown, keysUp;
    MouseButtons mouseHeld, mouseDown, mouseUp;
    GamepadState pad, padBefore;
    int feedsVersion = -1;
    InputContext feedsContext;

    public InputState(ControlBindings? controls = null)
    {
        Controls = controls ?? new ControlBindings();
        foreach (string name in ControlActions.AxisNames) axes.Add(name, new AxisState(name));
        foreach (string name in ControlActions.ButtonNames)
        {
            // The mouse's buttons fire and switch weapon whatever the keys are.
            var mouse = name == ControlActions.Fire1 ? MouseButtons.Left : name == ControlActions.Fire2 ? MouseButtons.Right : MouseButtons.None;
            buttons.Add(name, new ButtonState(name, mouse));
        }
        axisList = axes.Values.ToArray();
        buttonList = buttons.Values.ToArray();
        sample = new InputSample(this);
        Scripted = new ScriptedInput(this);
        sources.Add(Device);
        sources.Add(Scripted);
    }

    /// <summary>The world's input layer, made (with the default controls) if the host added none.</summary>
    public static InputState For(World world) => world.GetSystem<InputState>() ?? world.AddSystem(new InputState());

    /// <summary>The player's bindings and device feel; changes take effect from the next frame.</summary>
    public ControlBindings Controls { get; }

    /// <summary>
    /// Whether the player drives or flies, which picks the actions that feed the named axes (see
    /// <see cref="InputContext"/>). Driving by default and after every scene load; whoever gives a
    /// flying plane the player's input sets Flying, and Driving again when a ground vehicle takes over.
    /// </summary>
    public InputContext Context { get; set; }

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

    /// <summary>The gamepad as read this frame (disconnected when none is plugged in).</summary>
    public GamepadState Gamepad => pad;

    /// <summary>The plugged-in gamepad's name as the system gives it ("Gamepad" when it gives none); null while none is plugged in.</summary>
    public string? GamepadName { get; private set; }

    /// <summary>Adds a further source, read after the devices and the automation runner.</summary>
    public void AddSource(IInputSource source) => sources.Add(source);

    /// <summary>
    /// While set, a replay stands in for everything outside the game (devices, automation runner,
    /// added sources): each frame it hands in a recorded frame through <see cref="ApplyOutside"/>.
    /// </summary>
    public IInputSource? OutsideReplacement { get; set; }

    /// <summary>Called every frame once the outside sources have been read and before the on-screen controls are: a recorder reads the frame there.</summary>
    public Action<InputState>? OutsideRead { get; set; }

    /// <summary>The named axes in binding order, as <see cref="CaptureOutside"/> lists their values.</summary>
    public IEnumerable<string> AxisNames => axisList.Select(a => a.Name);

    /// <summary>The named buttons in binding order, as <see cref="InputFrame.ButtonsOffered"/> numbers their bits.</summary>
    public IEnumerable<string> ButtonNames => buttonList.Select(b => b.Name);

    public int AxisCount => axisList.Length;

    /// <summary>What the outside sources handed in this frame; axis values go to axes (one per binding).</summary>
    public void CaptureOutside(ref InputFrame frame, Span<float> axisValues)
    {
        frame.KeysHeld = sample.KeysHeld;
        frame.KeysPressed = sample.KeysPressed;
        frame.MouseHeld = sample.MouseHeld;
        frame.MousePressed = sample.MousePressed;
        frame.MousePosition = sample.MousePosition;
        frame.MouseDelta = sample.MouseDelta;
        frame.MouseWheel = sample.MouseWheel;
        frame.Gamepad = sample.Gamepad;
        ulong held = 0;
        for (int i = 0; i < buttonList.Length && i < 64; i++)
            if (buttonList[i].Offered) held |= 1UL << i;
        frame.ButtonsOffered = held;
        for (int i = 0; i < axisList.Length && i < axisValues.Length; i++) axisValues[i] = axisList[i].Offered;
    }

    /// <summary>Hands in a recorded frame as the outside input of this frame (the replay's side of <see cref="CaptureOutside"/>).</summary>
    public void ApplyOutside(in InputFrame frame, ReadOnlySpan<float> axisValues)
    {
        sample.KeysHeld = frame.KeysHeld;
        sample.KeysPressed = frame.KeysPressed;
        sample.MouseHeld = frame.MouseHeld;
        sample.MousePressed = frame.MousePressed;
        sample.MousePosition = frame.MousePosition;
        sample.MouseDelta = frame.MouseDelta;
        sample.MouseWheel = frame.MouseWheel;
        sample.Gamepad = frame.Gamepad;
        for (int i = 0; i < buttonList.Length && i < 64; i++) buttonList[i].Offered = (frame.ButtonsOffered & (1UL << i)) != 0;
        for (int i = 0; i < axisList.Length && i < axisValues.Length; i++) axisList[i].Offered = axisValues[i];
    }

    public bool HasAxis(string name) => name is not null && axes.ContainsKey(name);

    public bool HasButton(string name) => name is not null && buttons.ContainsKey(name);

    void IWorldSystem.OnFrameBegin() => ReadSources(World.Current.Clock.UnscaledFrameDelta);

    /// <summary>The on-screen controls of the old scene are gone; what they held is let go, and the new scene starts on the ground.</summary>
    void IWorldSystem.OnSceneUnloading(Scene scene)
    {
        Virtual.ReleaseAll();
        Context = InputContext.Driving;
    }

    /// <summary>Reads every source and works out this frame's input; dt (real seconds) eases the key-driven axes.</summary>
    internal void ReadSources(float dt)
    {
        if (feedsVersion != Controls.Version || feedsContext != Context) BuildFeeds();

        sample.Clear();
        foreach (var axis in axisList) axis.Offered = 0f;
        foreach (var button in buttonList) button.Offered = false;
        if (OutsideReplacement is { } replay) replay.Contribute(sample);
        else
            for (int i = 0; i < sources.Count; i++) sources[i].Contribute(sample);
        OutsideRead?.Invoke(this);
        // The on-screen controls come last: what they hold follows from the pointer, which a replay feeds again.
        Virtual.Contribute(sample);

        // A press that came and went between frames still holds its key for this one frame.
        var held = sample.KeysHeld | sample.KeysPressed;
        physicalDown = sample.KeysPressed | (held & ~physicalHeld);
        physicalHeld = held;

        padBefore = pad;
        pad = sample.Gamepad;
        NoteGamepad();
        // Triggers count as buttons past half travel, whatever the backend reported.
        if (pad.LeftTrigger > 0.5f) pad.Buttons |= GamepadButtons.LeftTrigger;
        if (pad.RightTrigger > 0.5f) pad.Buttons |= GamepadButtons.RightTrigger;

        // A key the game reads for an action (C for the camera) is held by the action's controls, not by itself.
        var game = held;
        var pressed = sample.KeysPressed;
        foreach (var (target, binding) in keyTargets)
        {
            game.Set(target, IsHeld(binding, held));
            pressed.Set(target, sample.KeysPressed.Contains(binding.Key) || sample.KeysPressed.Contains(binding.AltKey));
        }
        keysDown = pressed | (game & ~keysHeld);
        keysUp = keysHeld & ~game;
        keysHeld = game;

        var mouse = sample.MouseHeld | sample.MousePressed;
        mouseDown = sample.MousePressed | (mouse & ~mouseHeld);
        mouseUp = mouseHeld & ~mouse;
        mouseHeld = mouse;
        MouseDelta = sample.MouseDelta;
        MouseScroll = sample.MouseWheel;

        foreach (var axis in axisList) EvaluateAxis(axis, dt);
        foreach (var button in buttonList) EvaluateButton(button);
    }

    /// <summary>A gamepad plugged in or pulled out while the game runs is logged once, with its name.</summary>
    void NoteGamepad()
    {
        string? name = pad.Connected ? sample.GamepadName ?? GamepadName ?? "Gamepad" : null;
        if (ReferenceEquals(name, GamepadName) || name == GamepadName) return;
        if (name is null) Log.Info($"input: gamepad \"{GamepadName}\" unplugged");
        else Log.Info($"input: gamepad \"{name}\" plugged in");
        GamepadName = name;
    }

    /// <summary>Sorts the actions that work in the current context by what they feed; runs only when the table or the context changed.</summary>
    void BuildFeeds()
    {
        foreach (var axis in axisList) axis.Feeds.Clear();
        foreach (var button in buttonList) button.Feeds.Clear();
        keyTargets.Clear();
        foreach (var action in ControlActions.All)
        {
            if (!action.WorksIn(Context)) continue;
            var binding = Controls[action];
            var target = action.Target;
            switch (target.Kind)
            {
                case ActionTargetKind.Axis: axes[target.Name].Feeds.Add(new Feed(binding, target.Sign)); break;
                case ActionTargetKind.Button: buttons[target.Name].Feeds.Add(binding); break;
                case ActionTargetKind.Key: keyTargets.Add((target.Key, binding)); break;
            }
        }
        feedsVersion = Controls.Version;
        feedsContext = Context;
    }

    bool IsHeld(in ActionBinding binding, in KeySet keys) =>
        keys.Contains(binding.Key) || keys.Contains(binding.AltKey) || PadValue(binding, sensitivity: 1f) > 0.5f;

    /// <summary>The further pushed of the binding's two pad controls.</summary>
    float PadValue(in ActionBinding binding, float sensitivity) => MathF.Max(
        PadInputs.Value(pad, binding.Pad, Controls.DeadZone, sensitivity),
        PadInputs.Value(pad, binding.AltPad, Controls.DeadZone, sensitivity));

    void EvaluateAxis(AxisState axis, float dt)
    {
        float keys = 0f, stick = 0f;
        foreach (var feed in axis.Feeds)
        {
            if (physicalHeld.Contains(feed.Binding.Key) || physicalHeld.Contains(feed.Binding.AltKey)) keys += feed.Sign;
            stick += feed.Sign * PadValue(feed.Binding, Controls.StickSensitivity);
        }
        keys = Math.Clamp(keys, -1f, 1f);

        float device = Math.Clamp(stick, -1f, 1f);
        if (axis.Name == ControlActions.MouseX) device = AxisEasing.Larger(device, MouseDelta.X * MouseScale * Controls.MouseSensitivity);
        else if (axis.Name == ControlActions.MouseY) device = AxisEasing.Larger(device, -MouseDelta.Y * MouseScale * Controls.MouseSensitivity);
        if (Controls.InvertPitch && axis.Name == ControlActions.MouseY)
        {
            keys = -keys;
            device = -device;
        }

        if (axis.Feeds.Count > 0) axis.Eased = AxisEasing.Step(axis.Eased, keys, KeySensitivity, KeyGravity, snap: true, dt);
        float immediate = AxisEasing.Larger(device, axis.Offered);
        axis.Value = AxisEasing.Larger(axis.Eased, immediate);
        axis.Raw = AxisEasing.Larger(keys, immediate);
    }

    void EvaluateButton(ButtonState button)
    {
        button.WasHeld = button.Held;
        bool held = button.Offered || (mouseHeld & button.Mouse) != 0;
        foreach (var binding in button.Feeds) held |= IsHeld(binding, physicalHeld);
        button.Held = held;
    }

    /// <summary>
    /// The key that went down this frame on the keyboard itself, before any action's key is moved
    /// (for the controls page, which asks the player to press the new key); none when no key did.
    /// </summary>
    public Key FirstPhysicalKeyDown()
    {
        for (int k = 1; k < KeySet.Capacity; k++)
            if (physicalDown.Contains((Key)k)) return (Key)k;
        return Key.None;
    }

    /// <summary>The first gamepad control (in <see cref="PadInput"/> order) pushed past half way this frame and not the frame before; none when no control was.</summary>
    public PadInput FirstPadInputDown()
    {
        if (!pad.Connected) return PadInput.None;
        for (var input = PadInput.A; input <= PadInput.RightStickDown; input++)
            if (PadInputs.Value(pad, input, 0f, 1f) > 0.5f && PadInputs.Value(padBefore, input, 0f, 1f) <= 0.5f) return input;
        return PadInput.None;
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
