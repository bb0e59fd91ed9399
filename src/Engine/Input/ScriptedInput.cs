using System.Numerics;
using Engine.Platform;

namespace Engine.Input;

/// <summary>
/// Input held by the automation runner (and tests): named axes and buttons, keys, the pointer and
/// its buttons. What it holds stays held until released, across frames and scene loads. A tap is
/// down for one frame and up in the next.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly InputState owner;
    /// <summary>The held axes and buttons, kept and offered the same way as the on-screen controls'.</summary>
    readonly VirtualControls named = new();
    KeySet keysHeld, keysTapped;
    MouseButtons mouseHeld, mouseTapped;
    Vector2? pointer;
    Vector2 pointerMove;

    internal ScriptedInput(InputState owner) => this.owner = owner;

    /// <summary>Holds a named axis at value (0 releases). False, with a log line, for a name the layer does not know.</summary>
    public bool HoldAxis(string name, float value)
    {
        if (!owner.HasAxis(name)) return Unknown("axis", name);
        named.SetAxis(name, value);
        return true;
    }

    /// <summary>Holds or releases a named button. False, with a log line, for a name the layer does not know.</summary>
    public bool HoldButton(string name, bool held)
    {
        if (!owner.HasButton(name)) return Unknown("button", name);
        named.SetButton(name, held);
        return true;
    }

    /// <summary>Holds a key down or releases it.</summary>
    public void SetKey(Key key, bool down) => keysHeld.Set(key, down);

    /// <summary>Holds or releases a key by name ("space", "left shift"); false for an unknown name.</summary>
    public bool SetKey(string name, bool down)
    {
        if (!KeyNames.TryParse(name, out var key)) return Unknown("key", name);
        SetKey(key, down);
        return true;
    }

    /// <summary>Presses a key for the coming frame only.</summary>
    public void TapKey(Key key) => keysTapped.Add(key);

    public bool TapKey(string name)
    {
        if (!KeyNames.TryParse(name, out var key)) return Unknown("key", name);
        TapKey(key);
        return true;
    }

    /// <summary>Where the scripted pointer is, in window pixels from the top-left; null leaves the pointer to the mouse.</summary>
    public Vector2? PointerPosition
    {
        get => pointer;
        set
        {
            // A scripted move reads as mouse movement, like the real pointer's.
            if (value is Vector2 to && pointer is Vector2 from) pointerMove += to - from;
            pointer = value;
        }
    }

    /// <summary>Holds or releases a pointer button (0 left, 1 right, 2 middle).</summary>
    public void SetPointerButton(int button, bool down)
    {
        var flag = InputState.MouseFlag(button);
        mouseHeld = down ? mouseHeld | flag : mouseHeld & ~flag;
    }

    /// <summary>Presses a pointer button for the coming frame only.</summary>
    public void TapPointerButton(int button) => mouseTapped |= InputState.MouseFlag(button);

    /// <summary>Lets go of everything: axes, buttons, keys, the pointer.</summary>
    public void ReleaseAll()
    {
        named.ReleaseAll();
        keysHeld.Clear();
        keysTapped.Clear();
        mouseHeld = mouseTapped = MouseButtons.None;
        pointer = null;
        pointerMove = Vector2.Zero;
    }

    public void Contribute(InputSample sample)
    {
        named.Contribute(sample);
        sample.KeysHeld.UnionWith(keysHeld);
        sample.KeysPressed.UnionWith(keysTapped);
        keysTapped.Clear();
        sample.HoldMouseButton(mouseHeld);
        sample.PressMouseButton(mouseTapped);
        mouseTapped = MouseButtons.None;
        if (pointer is Vector2 at) sample.PointAt(at);
        sample.MoveMouse(pointerMove);
        pointerMove = Vector2.Zero;
    }

    static bool Unknown(string kind, string name)
    {
        Log.Error($"input: no {kind} named \"{name}\"");
        return false;
    }
}
