using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Kits.Vehicles;

/// <summary>
/// The on-screen controls of a driven vehicle, on the canvas tagged
/// <see cref="VehicleTags.ControlCanvas"/> (built by <see cref="VehicleControlCanvasBuilder"/>).
/// It shows the steering of the run's <see cref="VehicleSettings.ControlScheme"/> (arrow
/// buttons, a steering wheel, or a tilt gauge) beside the gas and brake pedals and a speed
/// readout, and every frame turns what the fingers hold into the input layer's axes "Vertical"
/// (gas 1, brake and reverse −1) and "Horizontal" (steering), the same axes the keyboard and
/// gamepad drive. Hiding the canvas lets go of both axes.
/// </summary>
public sealed class VehicleControlCanvas : Component
{
    const int SpeedTextCount = 1000;
    const float KmhPerKnot = 1.852f;
    static string[]? speedTexts;

    public VehicleController? Vehicle;
    public TouchButton? Gas;
    public TouchButton? Brake;
    public TouchButton? SteerLeft;
    public TouchButton? SteerRight;
    public SteeringWheelControl? SteeringWheel;
    public GameObject? ButtonsPanel;
    public GameObject? SteeringWheelPanel;
    public GameObject? TiltPanel;

    /// <summary>The tilt gauge's marker, moved sideways with the steering a tilt gives.</summary>
    public RectTransform? TiltMarker;

    /// <summary>How far the marker moves at full lock, in reference pixels.</summary>
    public float TiltMarkerTravel = 220f;

    public Text? SpeedText;
    /// <summary>The unit under the speed: "km/h", or "knots" while <see cref="VehicleSettings.SpeedInKnots"/>.</summary>
    public Text? SpeedUnit;
    public Text? GearText;

    MobileControlScheme? shown;
    Canvas? canvas;
    float tilt;
    int shownSpeed = -1;
    bool shownReverse;
    bool? shownKnots;

    /// <summary>The steering the controls give this frame, −1 to 1.</summary>
    public float Steering { get; private set; }

    /// <summary>Gas minus brake this frame, −1 to 1.</summary>
    public float Pedals { get; private set; }

    protected override void OnEnable()
    {
        shown = null;
        shownSpeed = -1;
    }

    protected override void OnDisable()
    {
        Steering = Pedals = 0f;
        Write(0f, 0f);
    }

    protected override void Update()
    {
        // A canvas switched off behind an options panel steers nothing, whatever a finger still holds.
        canvas ??= GetComponent<Canvas>();
        if (canvas is { Enabled: false })
        {
            Steering = Pedals = 0f;
            Write(0f, 0f);
            return;
        }
        var scheme = VehicleSettings.Global.ControlScheme;
        if (shown != scheme) Show(scheme);

        Pedals = Held(Gas) - Held(Brake);
        Steering = scheme switch
        {
            MobileControlScheme.Buttons => Held(SteerRight) - Held(SteerLeft),
            MobileControlScheme.SteeringWheel => SteeringWheel != null ? SteeringWheel!.Value : 0f,
            _ => ReadTilt(),
        };
        Write(Pedals, Steering);
        ShowReadout();
    }

    void Show(MobileControlScheme scheme)
    {
        shown = scheme;
        ButtonsPanel?.SetActive(scheme == MobileControlScheme.Buttons);
        SteeringWheelPanel?.SetActive(scheme == MobileControlScheme.SteeringWheel);
        TiltPanel?.SetActive(scheme == MobileControlScheme.Tilt);
    }

    /// <summary>
    /// A phone's tilt; on the desktop the pointer's place across the window stands in for it. While
    /// the pointer holds a pedal the tilt keeps its last value, so pressing gas does not steer.
    /// </summary>
    float ReadTilt()
    {
        bool pointerOnPedal = Held(Gas) + Held(Brake) > 0f;
        if (!pointerOnPedal)
        {
            float half = Screen.Width * 0.5f;
            tilt = VehicleSettings.Global.TiltSteer((InputLayer.MousePosition.X - half) / half);
        }
        if (TiltMarker != null) TiltMarker!.AnchoredPosition = new System.Numerics.Vector2(tilt * TiltMarkerTravel, 0f);
        return tilt;
    }

    void ShowReadout()
    {
        if (Vehicle == null || !Vehicle.IsActiveAndEnabled) Vehicle = VehicleController.FindDriven();
        if (Vehicle is null) return;
        bool knots = VehicleSettings.Global.SpeedInKnots;
        if (knots != shownKnots)
        {
            if (SpeedUnit != null) SpeedUnit.Value = knots ? "knots" : "km/h";
            shownKnots = knots;
            shownSpeed = -1;
        }
        float shownValue = knots ? Vehicle.SpeedKmh / KmhPerKnot : Vehicle.SpeedKmh;
        int speed = Math.Clamp((int)MathF.Round(shownValue), 0, SpeedTextCount - 1);
        if (SpeedText != null && speed != shownSpeed)
        {
            // The texts are made once: a speed readout must not allocate every frame.
            speedTexts ??= MakeSpeedTexts();
            SpeedText!.Value = speedTexts[speed];
            shownSpeed = speed;
        }
        bool reverse = Vehicle.Car.Reversing;
        if (GearText != null && (reverse != shownReverse || GearText!.Value.Length == 0))
        {
            GearText!.Value = reverse ? "R" : "D";
            shownReverse = reverse;
        }
    }

    static void Write(float vertical, float horizontal)
    {
        if (EventSystem.Current?.VirtualControls is not { } controls) return;
        controls.SetAxis("Vertical", vertical);
        controls.SetAxis("Horizontal", horizontal);
    }

    static float Held(TouchButton? button) => button != null && button!.IsHeld ? 1f : 0f;

    static string[] MakeSpeedTexts()
    {
        var texts = new string[SpeedTextCount];
        for (int i = 0; i < texts.Length; i++) texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return texts;
    }
}
