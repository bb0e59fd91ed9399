using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Kits.Vehicles;

namespace Game.Tests.Vehicles;

/// <summary>A plain box car for tests: a root, four wheel objects at the wheel centres with a visual child each, made drivable by the kit.</summary>
public static class TestCar
{
    public const float WheelRadius = 0.35f;
    public const float Track = 1.8f;
    public const float Wheelbase = 3f;

    public static VehicleController Make(string name, Vector3 position, VehicleTuning tuning)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        foreach (string wheel in VehicleTags.WheelNames)
        {
            var go = new GameObject(wheel);
            go.Transform.SetParent(root.Transform, worldPositionStays: false);
            float x = wheel[1] == 'L' ? -Track / 2 : Track / 2;
            float z = wheel[0] == 'F' ? Wheelbase / 2 : -Wheelbase / 2;
            go.Transform.LocalPosition = new Vector3(x, WheelRadius, z);
            new GameObject("Tyre").Transform.SetParent(go.Transform, worldPositionStays: false);
        }
        var body = new Bounds(new Vector3(0f, 1f, 0f), new Vector3(0.95f, 0.45f, 2.2f));
        return VehicleFactory.MakeDrivable(root, tuning, body, WheelRadius)!;
    }
}
