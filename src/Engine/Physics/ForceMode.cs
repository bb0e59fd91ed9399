namespace Engine.Physics;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force (or torque) over the next physics step: the velocity changes by F / mass × h.</summary>
    Force,

    /// <summary>An acceleration over the next physics step, mass ignored: the velocity changes by a × h.</summary>
    Acceleration,

    /// <summary>A push that acts at once: the velocity changes by J / mass.</summary>
    Impulse,

    /// <summary>A velocity change that acts at once, mass ignored: v += dv exactly.</summary>
    VelocityChange,
}
