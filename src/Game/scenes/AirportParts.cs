using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Scenes;

/// <summary>
/// What the airport's scene adds to the art's pieces so a vehicle can meet them: static box
/// colliders (tagged "Scene", which a plane's hit check counts) where buildings, trucks and
/// fences stand.
/// </summary>
public static class AirportParts
{
    public const string SceneTag = "Scene";

    /// <summary>A box that stops vehicles and draws nothing: the solid part of a piece of scenery, in its parent's space.</summary>
    public static GameObject Wall(Transform parent, string name, Vector3 centre, float heading, Vector3 size)
    {
        var go = new GameObject(name) { Tag = SceneTag };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetLocalPositionAndRotation(centre, RotationMath.Euler(0f, heading, 0f));
        go.AddComponent<BoxCollider>().Size = size;
        return go;
    }

    /// <summary>A solid box standing on the ground of its parent (a building, a truck), its foot at the given point.</summary>
    public static GameObject Standing(Transform parent, string name, Vector3 foot, float heading, Vector3 size) =>
        Wall(parent, name, foot + new Vector3(0f, size.Y * 0.5f, 0f), heading, size);
}
