/*
 * Assembles the touch controls in one pass and wires them up by reference: Build creates the tree
 * and stores the parts that VehicleControlCanvas later reads, toggles or rewrites in that
 * component's fields. Pedal, Arrow, Panel and Label are small recipes, and those for visible parts
 * rest on Widget, which makes a child and places it in its parent's rectangle. The only state here
 * is four fixed colours, so each call yields a separate canvas. Nothing here runs per frame;
 * showing the right scheme and reading the fingers is left to the returned component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;

namespace Game.Kits.Vehicles;

/// <summary>
/// Builds the vehicle-control canvas in the scene being built: an object "VehicleCanvas" tagged
/// <see cref="VehicleTags.ControlCanvas"/> with a <see cref="Canvas"/> and a
/// <see cref="VehicleControlCanvas"/>, laid out for 1920 × 1080 reference pixels. Bottom right
/// the pedals "Brake" and "Gas"; bottom left the steering of each scheme ("ButtonsPanel" with
/// "SteerLeft" and "SteerRight", "SteeringWheelPanel" with "SteeringWheel", "TiltPanel" with
/// its gauge); bottom centre the speed readout "SpeedText" with "GearText". Scripts hold the
/// controls with <c>pointer down Gas</c>.
/// </summary>
public static class VehicleControlCanvasBuilder
{
    static readonly Color gasColor = new(0.30f, 0.78f, 0.38f);
    static readonly Color brakeColor = new(0.90f, 0.30f, 0.26f);
    static readonly Color controlColor = new(0.96f, 0.97f, 1f, 0.85f);
    static readonly Color panelColor = new(0.05f, 0.07f, 0.10f, 0.55f);

    /// <summary>
    /// Returns the component with its Vehicle field unset; its readout then looks up the driven
    /// vehicle itself. With a null parent the canvas stays a root object.
    /// </summary>
    public static VehicleControlCanvas Build(Transform? parent = null, string name = "VehicleCanvas")
    {
        var root = new GameObject(name) { Tag = VehicleTags.ControlCanvas };
        if (parent is not null) root.Transform.SetParent(parent, worldPositionStays: false);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = 5;
        // The whole layout stays on screen from 4:3 to 21:9; the pedals keep to their corners.
        canvas.ScaleMode = CanvasScaleMode.Expand;
        // Goes on the same object as the Canvas, because its Update looks there to see whether the
        // canvas is switched off.
        var controls = root.AddComponent<VehicleControlCanvas>();
        var bottomLeft = new Vector2(0f, 1f);
        var bottomRight = new Vector2(1f, 1f);

        // The pedals hang from the root, not from a scheme's panel, so switching schemes never
        // hides them.
        controls.Brake = Pedal(root, "Brake", new Vector2(-330f, -70f), new Vector2(190f, 240f), brakeColor, "BRAKE");
        controls.Gas = Pedal(root, "Gas", new Vector2(-80f, -70f), new Vector2(200f, 320f), gasColor, "GAS");

        // All three scheme panels are built without choosing one; the component's first running
        // Update activates the panel of the current scheme and deactivates the other two.
        var buttons = Panel(root, "ButtonsPanel");
        controls.ButtonsPanel = buttons;
        controls.SteerLeft = Arrow(buttons, "SteerLeft", new Vector2(80f, -80f), pointsRight: false);
        // Starts 260 to the right of the left arrow; at a width of 220 that leaves a gap of 40
        // between the discs.
        controls.SteerRight = Arrow(buttons, "SteerRight", new Vector2(340f, -80f), pointsRight: true);

        var steering = Panel(root, "SteeringWheelPanel");
        controls.SteeringWheelPanel = steering;
        var wheel = Widget(steering, "SteeringWheel", bottomLeft, new Vector2(70f, -60f), new Vector2(400f, 400f));
        // The Image must be on the wheel's own object, since SteeringWheelControl fetches it from
        // there to show its frames.
        wheel.AddComponent<Image>();
        var wheelControl = wheel.AddComponent<SteeringWheelControl>();
        wheelControl.Frames = ControlSprites.SteeringWheel();
        // Frame 0 is the one the control picks at angle 0, so the picture does not jump on its
        // first update.
        wheel.GetComponent<Image>()!.Sprite = wheelControl.Frames[0];
        controls.SteeringWheel = wheelControl;

        var tilt = Panel(root, "TiltPanel");
        controls.TiltPanel = tilt;
        var gauge = Widget(tilt, "TiltGauge", bottomLeft, new Vector2(80f, -110f), new Vector2(520f, 120f));
        gauge.AddComponent<Image>().Color = panelColor;
        gauge.GetComponent<Image>()!.Sprite = UiShapes.Rounded(40f);
        var track = Widget(gauge, "TiltTrack", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(460f, 10f));
        track.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.35f);
        track.GetComponent<Image>()!.Sprite = UiShapes.Rounded(5f);
        // Shares the track's anchor with a zero offset, because ReadTilt overwrites the offset
        // with (tilt × travel, 0). At the default travel of 220 the marker's edge reaches 220 + 22
        // = 242 from the middle, inside the gauge's half width of 260.
        var marker = Widget(gauge, "TiltMarker", new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(44f, 44f));
        marker.AddComponent<Image>().Color = new Color(0.96f, 0.55f, 0.12f);
        marker.GetComponent<Image>()!.Sprite = UiShapes.Circle();
        controls.TiltMarker = marker.GetComponent<RectTransform>();
        Label(gauge, "TiltLabel", new Vector2(0.5f, 0.22f), new Vector2(480f, 40f), "TILT TO STEER", 26);

        var meter = Widget(root, "Speedometer", new Vector2(0.5f, 1f), new Vector2(0f, -36f), new Vector2(300f, 130f));
        meter.AddComponent<Image>().Color = panelColor;
        meter.GetComponent<Image>()!.Sprite = UiShapes.Rounded(30f);
        controls.SpeedText = Label(meter, "SpeedText", new Vector2(0.42f, 0.42f), new Vector2(200f, 80f), "0", 72);
        controls.SpeedUnit = Label(meter, "SpeedUnit", new Vector2(0.42f, 0.84f), new Vector2(200f, 30f), "km/h", 24);
        var gear = Widget(meter, "GearBadge", new Vector2(0.85f, 0.5f), Vector2.Zero, new Vector2(64f, 64f));
        gear.AddComponent<Image>().Color = new Color(1f, 1f, 1f, 0.16f);
        gear.GetComponent<Image>()!.Sprite = UiShapes.Rounded(14f);
        // The "D" must agree with the component's initial not-reversing state: it rewrites this
        // text only when the direction changes or the text is empty.
        controls.GearText = Label(gear, "GearText", new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), "D", 40);
        return controls;
    }

    /// <summary>
    /// Both pedals use the same picture and differ by tint, size and caption.
    /// </summary>
    static TouchButton Pedal(GameObject root, string name, Vector2 position, Vector2 size, Color color, string label)
    {
        var go = Widget(root, name, new Vector2(1f, 1f), position, size);
        var image = go.AddComponent<Image>();
        image.Sprite = ControlSprites.Pedal();
        image.Color = color;
        Label(go, "Label", new Vector2(0.5f, 0.88f), new Vector2(size.X, 40f), label, 28);
        return go.AddComponent<TouchButton>();
    }

    static TouchButton Arrow(GameObject panel, string name, Vector2 position, bool pointsRight)
    {
        var go = Widget(panel, name, new Vector2(0f, 1f), position, new Vector2(220f, 220f));
        go.AddComponent<Image>().Color = panelColor;
        go.GetComponent<Image>()!.Sprite = UiShapes.Circle();
        var arrow = Widget(go, "Arrow", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));
        var image = arrow.AddComponent<Image>();
        image.Sprite = ControlSprites.Arrow(pointsRight);
        image.Color = controlColor;
        // Lets a touch on the arrow picture reach the disc behind it, which carries the
        // TouchButton.
        image.RaycastTarget = false;
        return go.AddComponent<TouchButton>();
    }

    /// <summary>A scheme's group of controls, covering the canvas and hit only where its widgets are.</summary>
    static GameObject Panel(GameObject root, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.AddComponent<RectTransform>().Stretch();
        return go;
    }

    /// <summary>
    /// The anchor is a fraction of the parent's rectangle with y = 1 at the bottom, so a negative y
    /// position moves a bottom-anchored widget up.
    /// </summary>
    static GameObject Widget(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        go.AddComponent<RectTransform>().Place(anchor, position, size);
        return go;
    }

    static Text Label(GameObject parent, string name, Vector2 anchor, Vector2 size, string value, int fontSize)
    {
        var text = Widget(parent, name, anchor, Vector2.Zero, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = true;
        text.Color = Color.White;
        text.Wrap = false;
        return text;
    }
}
