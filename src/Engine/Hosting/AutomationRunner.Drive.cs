using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;

namespace Engine.Hosting;

// The runner's "drive" command: a scripted driver that steers a vehicle to a point through the input layer.
public sealed partial class AutomationRunner
{
    /// <summary>How close to its point a drive ends, in metres on the ground.</summary>
    public const float DriveArrival = 6f;

    /// <summary>The most frames one drive runs before it gives up (five minutes at 60 frames a second).</summary>
    const int DriveFrameLimit = 18_000;

    /// <summary>
    /// drive NAME X Z SPEED: runs frames while holding the axes "Horizontal" (toward the point) and
    /// "Vertical" (toward the speed, in metres a second), worked out each frame from the vehicle's
    /// pose; it never moves the vehicle itself. It ends once the vehicle is within
    /// <see cref="DriveArrival"/> metres of the point, or when the game freezes (time scale 0: a
    /// finished or failed level), and leaves the axes held, so the next drive carries on. A vehicle
    /// held still by a show simply waits there. Not arriving within the frame limit is a script error.
    /// </summary>
    void Drive(ScriptLine line)
    {
        var w = line.Words;
        var vehicle = ActiveObject(line, w[1].Text);
        var goal = new Vector2(Float(line, w[2].Text), Float(line, w[3].Text));
        float speed = Float(line, w[4].Text);
        var input = Scripted(line);
        var body = vehicle.GetComponent<Rigidbody>();
        for (int frame = 0; frame < DriveFrameLimit && !Application.QuitRequested; frame++)
        {
            var t = vehicle.Transform;
            var at = new Vector2(t.Position.X, t.Position.Z);
            if (Vector2.Distance(at, goal) < DriveArrival || World.Clock.TimeScale == 0f) return;
            var forward = new Vector2(t.Forward.X, t.Forward.Z);
            float turn = SignedDegrees(forward, goal - at);
            float moving = body is not null ? Vector3.Dot(body.Velocity, t.Forward) : 0f;
            // Slow for a sharp turn, so the vehicle takes it rather than circling the point.
            float wanted = speed * Math.Clamp(1f - MathF.Abs(turn) / 90f, 0.35f, 1f);
            input.HoldAxis("Horizontal", Math.Clamp(turn / 25f, -1f, 1f));
            input.HoldAxis("Vertical", Math.Clamp((wanted - moving) * 0.5f + 0.15f, -1f, 1f));
            host.RunFrame();
        }
        if (!Application.QuitRequested) throw new ScriptError(line.Number, $"\"{vehicle.Name}\" did not reach {goal.X} {goal.Y} in {DriveFrameLimit} frames");
    }

    /// <summary>Degrees to turn from one ground direction (x, z) to another, positive to the right.</summary>
    static float SignedDegrees(Vector2 from, Vector2 to)
    {
        float d = (MathF.Atan2(to.X, to.Y) - MathF.Atan2(from.X, from.Y)) * 180f / MathF.PI;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
