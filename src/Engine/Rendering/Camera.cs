using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// A perspective view from its object's placement, looking along the object's forward (+Z) axis.
/// Several cameras may sit in a scene; the one drawn is <see cref="Current"/>: the enabled camera
/// on an active object with the highest <see cref="Depth"/> (on a tie, the one enabled last).
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 60f;

    /// <summary>Nearest distance drawn, in world units along the view.</summary>
    public float Near = 0.3f;

    /// <summary>Farthest distance drawn.</summary>
    public float Far = 2000f;

    /// <summary>Among enabled cameras the highest depth is drawn.</summary>
    public float Depth;

    /// <summary>The camera the active scene is drawn from; null when no camera is enabled.</summary>
    public static Camera? Current => CurrentOf(World.Current.ActiveScene);

    /// <summary>The first enabled camera tagged "MainCamera" in the active scene; null when none.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = RenderRegistry.Of(World.Current.ActiveScene).Cameras;
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].CompareTag(MainCameraTag)) return cameras[i];
            return null;
        }
    }

    /// <summary>The camera a scene is drawn from: highest depth among the enabled ones, the latest enabled on a tie.</summary>
    public static Camera? CurrentOf(Scene scene)
    {
        var cameras = RenderRegistry.Of(scene).Cameras;
        Camera? best = null;
        for (int i = 0; i < cameras.Count; i++)
            if (best is null || cameras[i].Depth >= best.Depth) best = cameras[i];
        return best;
    }

    /// <summary>
    /// Where a world point appears on screen: x pixels from the left, y pixels from the bottom,
    /// z the distance in front of the camera along its view (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 v = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float tanV = HalfFieldTangent;
        // A point in the eye's own plane has no projection; keep it finite and far off screen.
        float z = MathF.Abs(v.Z) < 1e-6f ? (v.Z < 0f ? -1e-6f : 1e-6f) : v.Z;
        float ndcX = v.X / (z * tanV * Screen.Aspect);
        float ndcY = v.Y / (z * tanV);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (ndcY + 1f) * 0.5f * Screen.Height, v.Z);
    }

    /// <summary>The ray from the near plane through a screen point (x from the left, y from the bottom, in pixels; z ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        float tanV = HalfFieldTangent;
        float ndcX = screen.X / Screen.Width * 2f - 1f;
        float ndcY = screen.Y / Screen.Height * 2f - 1f;
        var local = new Vector3(ndcX * tanV * Screen.Aspect, ndcY * tanV, 1f);
        Quaternion rotation = Transform.Rotation;
        Vector3 direction = Vector3.Normalize(Vector3.Transform(local, rotation));
        Vector3 origin = Transform.Position + Vector3.Transform(local * Near, rotation);
        return new Ray(origin, direction);
    }

    /// <summary>What this camera sees for a screen of the given aspect (width over height).</summary>
    public Frustum GetFrustum(float aspect) =>
        Frustum.FromView(Transform.Position, Transform.Rotation, FieldOfView, aspect, Near, Far);

    float HalfFieldTangent => MathF.Tan(FieldOfView * 0.5f * ScalarMath.Deg2Rad);

    protected override void OnEnable() => RenderRegistry.Of(GameObject.Scene).Cameras.Add(this);

    protected override void OnDisable() => RenderRegistry.Of(GameObject.Scene).Cameras.Remove(this);
}
