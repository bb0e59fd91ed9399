using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace BrennicKit;

/// <summary>
/// Gives its body one push and one twist when it starts (a wreck tumbling away, debris), each
/// optionally random: a random value lies between −v and v per axis, drawn from the game's
/// seeded generator, and is written back into the field.
/// </summary>
public sealed class AddForce : Component
{
    /// <summary>The push, as a plain force over one step.</summary>
    public Vector3 Force;
    /// <summary>Replace each axis of <see cref="Force"/> by a random value between −v and v.</summary>
    public bool RandomForce;
    /// <summary>The twist, as a plain torque over one step.</summary>
    public Vector3 TurqueForce;
    /// <summary>Replace each axis of <see cref="TurqueForce"/> by a random value between −v and v.</summary>
    public bool RandomTurque;

    Rigidbody? rigidBody;

    protected override void Start()
    {
        rigidBody = GetComponent<Rigidbody>();
        if (rigidBody == null) return;
        if (RandomForce) Force = Spread(Force);
        rigidBody.AddForce(Force);
        if (RandomTurque) TurqueForce = Spread(TurqueForce);
        rigidBody.AddTorque(TurqueForce);
    }

    static Vector3 Spread(Vector3 v) => new(Spread(v.X), Spread(v.Y), Spread(v.Z));

    static float Spread(float v) => GameRandom.Range(-v, v);
}
