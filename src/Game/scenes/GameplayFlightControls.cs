using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Game.Flow;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// The flight-control canvas, tagged "Controls": a stick on the right for roll and pitch
/// ("Mouse X", "Mouse Y"), throttle and rudder buttons on the left ("Vertical", "Horizontal"),
/// and the fire and weapon buttons ("Fire1", "Fire2") beside the stick. The controller shows it for flown levels.
/// </summary>
public static class GameplayFlightControls
{
    public static GameObject Build()
    {
        var root = Canvas(nameof(GamePlay.Controls), sortOrder: 5);
        root.Tag = ControlSets.FlightTag;
        var r = root.Transform;

        // Dark glass with a light rim, like the level's buttons, so the stick stays in sight against a night sky.
        var stickBase = Panel(r, "FlightStick", BottomRight, new Vector2(-80f, -80f), new Vector2(360f, 360f), MenuPalette.Glass, 180f);
        stickBase.Sprite = UiShapes.Circle();
        Outline(stickBase.Transform, 180f, MenuPalette.Edge);
        var knob = Panel(stickBase.Transform, "FlightStickKnob", Centre, Vector2.Zero, new Vector2(150f, 150f), MenuPalette.Ink, 75f);
        knob.Sprite = UiShapes.Circle();
        knob.RaycastTarget = false;
        var stick = stickBase.GameObject.AddComponent<Joystick>();
        stick.HorizontalAxis = "Mouse X";
        stick.VerticalAxis = "Mouse Y";
        stick.Range = 110f;
        stick.Handle = knob.GetComponent<RectTransform>();

        // One row along the bottom: the flight display's column keeps the left side above it.
        Hold(r, "ThrottleDown", "THRUST -", new Vector2(60f, -80f), "Vertical", -1f, MenuPalette.Danger);
        Hold(r, "ThrottleUp", "THRUST +", new Vector2(250f, -80f), "Vertical", 1f, MenuPalette.Go);
        Hold(r, "RudderLeft", "<", new Vector2(460f, -80f), "Horizontal", -1f, MenuPalette.Quiet);
        Hold(r, "RudderRight", ">", new Vector2(650f, -80f), "Horizontal", 1f, MenuPalette.Quiet);

        // Beside the stick, under the right thumb, and low enough to stay clear of the engine and
        // weather buttons above when the player makes the HUD bigger.
        foreach (var (name, label, button, y) in new[] { ("Fire", "FIRE", "Fire1", -80f), ("SwitchWeapon", "WEAPON", "Fire2", -230f) })
        {
            var face = Panel(r, name, BottomRight, new Vector2(-480f, y), new Vector2(200f, 120f), MenuPalette.Danger, 40f);
            var hold = face.GameObject.AddComponent<HoldButton>();
            hold.ControlName = button;
            Label(face.Transform, name + "Label", label, 34, Centre, Vector2.Zero, new Vector2(190f, 110f), bold: true);
        }
        return root;
    }

    /// <summary>
    /// Opposite buttons share one axis and differ only in the sign of the value, such as 1 and -1
    /// on "Vertical".
    /// </summary>
    static void Hold(Transform root, string name, string label, Vector2 position, string axis, float value, Engine.Mathematics.Color colour)
    {
        var face = Panel(root, name, BottomLeft, position, new Vector2(170f, 170f), colour, 40f);
        var hold = face.GameObject.AddComponent<HoldButton>();
        // Makes ControlName mean an axis; the fire buttons leave Target at its default.
        hold.Target = HoldTarget.Axis;
        hold.ControlName = axis;
        hold.AxisValue = value;
        Label(face.Transform, name + "Label", label, 30, Centre, Vector2.Zero, new Vector2(160f, 160f), bold: true);
    }
}
