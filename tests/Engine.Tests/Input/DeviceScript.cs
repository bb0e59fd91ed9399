using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>
/// Builds device snapshots from short descriptions, so test tables read like what a player does:
/// "key D", "keys A D", "left stick 0 1", "right trigger 0.8", "pad A", "mouse left", "mouse move 20 0".
/// Several parts join with ";". Any pad part connects the pad unless "pad off" is given.
/// </summary>
public static class DeviceScript
{
    public static DeviceSnapshot Parse(string description)
    {
        var snapshot = new DeviceSnapshot();
        bool padOff = false;
        foreach (string part in description.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            string[] w = part.Split(' ');
            switch (w[0])
            {
                case "key" or "keys":
                    foreach (string name in w[1..]) snapshot.KeysHeld.Add(Enum.Parse<Key>(name));
                    break;
                case "left" or "right" when w[1] == "stick":
                    var stick = new Vector2(Number(w[2]), Number(w[3]));
                    if (w[0] == "left") snapshot.Gamepad.LeftStick = stick; else snapshot.Gamepad.RightStick = stick;
                    snapshot.Gamepad.Connected = true;
                    break;
                case "left" or "right" when w[1] == "trigger":
                    if (w[0] == "left") snapshot.Gamepad.LeftTrigger = Number(w[2]); else snapshot.Gamepad.RightTrigger = Number(w[2]);
                    snapshot.Gamepad.Connected = true;
                    break;
                case "pad" when w[1] == "off":
                    padOff = true;
                    break;
                case "pad":
                    snapshot.Gamepad.Buttons |= Enum.Parse<GamepadButtons>(w[1]);
                    snapshot.Gamepad.Connected = true;
                    break;
                case "mouse" when w[1] == "move":
                    snapshot.MouseDelta = new Vector2(Number(w[2]), Number(w[3]));
                    break;
                case "mouse":
                    snapshot.MouseHeld |= Enum.Parse<MouseButtons>(w[1], ignoreCase: true);
                    break;
                default:
                    throw new ArgumentException($"unknown device part \"{part}\"");
            }
        }
        if (padOff) snapshot.Gamepad.Connected = false;
        return snapshot;
    }

    static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
