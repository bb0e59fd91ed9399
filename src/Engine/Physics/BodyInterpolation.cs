using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Physics;

/// <summary>
/// Eases the transforms of bodies that ask for it between their last two step placements. Before
/// the frame's physics steps the true placement goes back on the transform, so the steps and
/// their every-physics-step calls see the body as it is; after them the eased placement is put on
/// for the every-frame calls and drawing. Each write is recorded as the physics world's own, so
/// it is not taken for a hand move; a real hand move (a version the world did not write) wins.
/// </summary>
internal static class BodyInterpolation
{
    /// <summary>After a step wrote a body's placement: the previous end becomes the start of the ease.</summary>
    internal static void RecordStep(Rigidbody rb, Vector3 position, Quaternion rotation)
    {
        if (!rb.Interpolate) return;
        if (rb.HasStepPoses)
        {
            rb.StepFromPosition = rb.StepToPosition;
            rb.StepFromRotation = rb.StepToRotation;
        }
        else
        {
            rb.StepFromPosition = position;
            rb.StepFromRotation = rotation;
            rb.HasStepPoses = true;
        }
        rb.StepToPosition = position;
        rb.StepToRotation = rotation;
    }

    /// <summary>A body that stood still through a step (asleep) has nothing to ease.</summary>
    internal static void RecordRest(Rigidbody rb)
    {
        rb.StepFromPosition = rb.StepToPosition;
        rb.StepFromRotation = rb.StepToRotation;
    }

    /// <summary>Forgets the ease after a hand move, so the body does not glide from where it was.</summary>
    internal static void Reset(Rigidbody rb)
    {
        rb.HasStepPoses = false;
        rb.ShowingEased = false;
    }

    /// <summary>
    /// Makes the placement on show the body's own: the next step takes it as a hand move and puts
    /// the body there, and nothing eases until the body has stepped again.
    /// </summary>
    internal static void StopAtShownPose(Rigidbody rb)
    {
        if (!rb.ShowingEased) return;
        // Recorded as if the world had left the body's true placement on the transform: the next
        // step's hand-move check then sees the eased placement as a move and takes it.
        rb.Seen.Position = rb.StepToPosition;
        rb.Seen.Rotation = rb.StepToRotation;
        rb.Seen.Version = -1;
        Reset(rb);
    }

    /// <summary>Before the frame's steps: put each eased body's true placement back on its transform.</summary>
    internal static void RestoreStepPoses(List<Rigidbody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.ShowingEased) continue;
            rb.ShowingEased = false;
            var t = rb.Transform;
            // Moved by the game since the ease was put on: the hand move stands and the next step takes it.
            if (t.Version != rb.Seen.Version) { Reset(rb); continue; }
            t.SetPositionAndRotation(rb.StepToPosition, rb.StepToRotation);
            rb.Seen = PoseStamp.Of(t);
        }
    }

    /// <summary>After the frame's steps: show each eased body at the fraction of a step the game clock has run past the last one.</summary>
    internal static void ShowEasedPoses(List<Rigidbody> bodies, Clock clock)
    {
        float alpha = ScalarMath.Clamp01((float)((clock.GameTime - clock.PhysicsTime) / clock.FixedStep));
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (!rb.Interpolate || !rb.HasStepPoses || rb.IsKinematic) continue;
            if (rb.StepFromPosition == rb.StepToPosition && rb.StepFromRotation == rb.StepToRotation) continue;
            var t = rb.Transform;
            if (t.Version != rb.Seen.Version) continue; // moved by hand this frame: leave it where the game put it
            t.SetPositionAndRotation(
                VectorMath.Lerp(rb.StepFromPosition, rb.StepToPosition, alpha),
                RotationMath.Lerp(rb.StepFromRotation, rb.StepToRotation, alpha));
            rb.Seen = PoseStamp.Of(t);
            rb.ShowingEased = true;
        }
    }
}
