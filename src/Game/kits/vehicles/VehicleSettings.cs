using Engine.Platform;

namespace Game.Kits.Vehicles;

/// <summary>
/// The vehicle kit's settings for the whole run: the mobile control scheme the vehicle-control
/// canvas shows and how tilt steering reads. Kept in memory only; a new run starts from the
/// defaults. Every vehicle-control canvas follows a change from its next frame on.
/// </summary>
public sealed class VehicleSettings
{
    MobileControlScheme controlScheme = MobileControlScheme.Buttons;
    float tiltRange = 0.7f;
    float tiltDeadZone = 0.06f;

    /// <summary>The one settings object of the run.</summary>
    public static VehicleSettings Global { get; } = new();

    /// <summary>Tilt, touch buttons or steering wheel; an unknown value is logged and ignored.</summary>
    public MobileControlScheme ControlScheme
    {
        get => controlScheme;
        set
        {
            if (!Enum.IsDefined(value))
            {
                Log.Warn($"vehicle settings: {(int)value} is not a control scheme; keeping {controlScheme}");
                return;
            }
            controlScheme = value;
        }
    }

    /// <summary>Tilt steering: the share of the half screen (or of the device's tilt) that gives full lock, 0.1 to 1.</summary>
    public float TiltRange
    {
        get => tiltRange;
        set => tiltRange = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : tiltRange;
    }

    /// <summary>Tilt steering: the share of the range around the middle that reads as straight ahead, 0 to 0.5.</summary>
    public float TiltDeadZone
    {
        get => tiltDeadZone;
        set => tiltDeadZone = float.IsFinite(value) ? Math.Clamp(value, 0f, 0.5f) : tiltDeadZone;
    }

    /// <summary>The speed readout shows knots instead of km/h.</summary>
    public bool SpeedInKnots { get; set; }

    /// <summary>Goes back to the settings a run starts with.</summary>
    public void Reset()
    {
        SpeedInKnots = false;
        controlScheme = MobileControlScheme.Buttons;
        tiltRange = 0.7f;
        tiltDeadZone = 0.06f;
    }

    /// <summary>
    /// The steering a tilt gives: the pointer's (or the device's) offset from the middle as a share
    /// of the half width, −1 (full left) to 1 (full right), with the dead zone cut out.
    /// </summary>
    public float TiltSteer(float offsetShare)
    {
        if (!float.IsFinite(offsetShare)) return 0f;
        float steer = Math.Clamp(offsetShare / tiltRange, -1f, 1f);
        float size = MathF.Abs(steer);
        if (size <= tiltDeadZone) return 0f;
        return MathF.Sign(steer) * (size - tiltDeadZone) / (1f - tiltDeadZone);
    }
}
