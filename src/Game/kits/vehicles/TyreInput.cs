namespace Game.Kits.Vehicles;

/// <summary>
/// What one physics step asks of every tyre: the steering angle (degrees), the drive force per
/// driven wheel (newtons), the slowing of brakes and coasting (m/s²) and the grip shares of the
/// vehicle's tuning, with the mass each wheel carries.
/// </summary>
internal readonly record struct TyreInput(
    float SteerAngle,
    bool Handbrake,
    float MassShare,
    float Drive,
    float Deceleration,
    float Grip,
    float SlideGrip,
    float HandbrakeGrip);
