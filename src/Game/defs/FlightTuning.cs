namespace Game.Defs;

/// <summary>
/// How a plane flies, for its flight model; each value goes to the flight model's field of the
/// same meaning. Speeds in world units (metres) a second.
/// </summary>
/// <param name="Speed">Base airborne speed.</param>
/// <param name="SpeedMax">The speed full throttle drives toward.</param>
/// <param name="AccelerationSpeed">How quickly throttle moves the speed toward <paramref name="SpeedMax"/>, a share a second.</param>
/// <param name="SpeedTakeoff">Take-off speed; below twice this the nose sags.</param>
/// <param name="RotationSpeed">How quickly the body turns toward the asked attitude.</param>
/// <param name="SpeedPitch">Pitch rate at full stick.</param>
/// <param name="SpeedRoll">Roll rate at full stick.</param>
/// <param name="SpeedYaw">Yaw rate gained per unit of turn input a second.</param>
/// <param name="HitPoints">Damage it takes before it goes down.</param>
public sealed record FlightTuning(
    float Speed,
    float SpeedMax,
    float AccelerationSpeed,
    float SpeedTakeoff,
    float RotationSpeed,
    float SpeedPitch,
    float SpeedRoll,
    float SpeedYaw,
    int HitPoints);
