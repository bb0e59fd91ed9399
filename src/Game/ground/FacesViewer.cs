using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Ground;

/// <summary>
/// Turns a flat pointer (the guide's arrow, drawn on this object under the one that aims it) about
/// the way its parent points, so that its face is toward the camera the scene is seen from, and
/// raises its tip a little toward the viewer. Seen from the chase camera, just above it, a flat
/// arrow would otherwise show only its edge; this way it reads whichever way it points.
/// </summary>
public sealed class FacesViewer : Component
{
    /// <summary>How far the tip is raised toward the viewer, in degrees.</summary>
    public float TipRaise = 20f;

    protected override void Update()
    {
        var camera = Camera.Current;
        var parent = Transform.Parent;
        if (camera is null || parent is null) return;
        var ahead = parent.Forward;
        var toViewer = camera.Transform.Position - Transform.Position;
        // The part of the way to the viewer across the pointing direction: where the face turns.
        var across = toViewer - ahead * Vector3.Dot(toViewer, ahead);
        if (across.LengthSquared() < 1e-6f) across = Vector3.UnitY;
        across = Vector3.Normalize(across);
        float raise = TipRaise * ScalarMath.Deg2Rad;
        var tip = ahead * MathF.Cos(raise) + across * MathF.Sin(raise);
        var face = across * MathF.Cos(raise) - ahead * MathF.Sin(raise);
        Transform.Rotation = RotationMath.LookRotation(tip, face);
    }
}
