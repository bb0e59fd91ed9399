/*
 * Feeds unusable values, such as NaN, infinity, zero mass or an all-zero rotation, to colliders,
 * bodies and transforms. Each case pairs an action that spoils one setting with a check that the
 * old value stayed. The test runs a step, spoils the ball, runs further steps and then looks at
 * the log, the setting and the ball's place in the world.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Platform;

namespace Engine.Tests.Physics;

public class BadSettingsTests
{
    // What each case spoils, and how to see that the old value stayed.
    static readonly Dictionary<string, (Action<GameObject> Spoil, Func<GameObject, bool> Kept)> cases = new()
    {
        ["Radius"] = (go => go.GetComponent<SphereCollider>()!.Radius = float.NaN, go => go.GetComponent<SphereCollider>()!.Radius == 0.5f),
        ["Center"] = (go => go.GetComponent<SphereCollider>()!.Center = new Vector3(float.PositiveInfinity, 0f, 0f), go => go.GetComponent<SphereCollider>()!.Center == Vector3.Zero),
        ["mass"] = (go => go.GetComponent<Rigidbody>()!.Mass = 0f, go => go.GetComponent<Rigidbody>()!.Mass == 1f),
        ["Drag"] = (go => go.GetComponent<Rigidbody>()!.Drag = -1f, go => go.GetComponent<Rigidbody>()!.Drag == 0f),
        ["force"] = (go => go.GetComponent<Rigidbody>()!.AddForce(new Vector3(float.NaN, 0f, 0f), ForceMode.Impulse), go => go.GetComponent<Rigidbody>()!.Velocity == Vector3.Zero),
        ["velocity"] = (go => go.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, float.NaN, 0f), go => go.GetComponent<Rigidbody>()!.Velocity == Vector3.Zero),
        // Placements reach the body at the next step; Jitter throws on a non-finite pose.
        ["position"] = (go => go.Transform.Position = new Vector3(float.NaN, 0f, 0f), go => go.Transform.Position == new Vector3(0f, 5f, 0f)),
        ["rotation"] = (go => go.Transform.Rotation = new Quaternion(0f, 0f, 0f, 0f), go => go.Transform.Rotation == Quaternion.Identity),
        ["scale"] = (go => go.Transform.LocalScale = new Vector3(1f, float.PositiveInfinity, 1f), go => go.Transform.LocalScale == Vector3.One),
    };

    [Theory]
    [InlineData("Radius")]
    [InlineData("Center")]
    [InlineData("mass")]
    [InlineData("Drag")]
    [InlineData("force")]
    [InlineData("velocity")]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    public void An_unusable_setting_is_logged_and_the_old_value_kept(string setting)
    {
        var (spoil, kept) = cases[setting];
        using var scene = new PhysicsScene();
        var ball = scene.Ball("Ball", new Vector3(0f, 5f, 0f), 0.5f);
        // Without gravity the ball stays at y = 5 with zero velocity, which the position, force
        // and velocity checks and the final ray count on.
        ball.AddComponent<Rigidbody>().UseGravity = false;
        // One step first, so that the bad value meets a body already in the simulation.
        scene.RunSteps(1);
        var log = new CapturedLog();
        using (log) spoil(ball);
        scene.RunSteps(2);

        // The case name doubles as the word the message must contain, and the match is
        // case-sensitive, so "mass" and "Drag" have to stay as written.
        Assert.Contains(log.Lines, l => l.Message.Contains(setting) && l.Message.Contains("\"Ball\""));
        Assert.True(kept(ball));
        // From y = 10 straight down, the ray should meet the ball's top at 5 + 0.5 = 5.5.
        Assert.True(Physics3D.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(5.5f, hit.Point.Y, 1e-3f); // the ball is still whole and in place
    }
}
