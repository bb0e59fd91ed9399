using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Desktop;

/// <summary>Circles its object around a point at a height, always looking at the point: the demo scene's camera.</summary>
public sealed class DemoOrbit : Component
{
    public Vector3 Centre;
    public float Radius = 90f;
    public float Height = 28f;
    /// <summary>Degrees a second.</summary>
    public float Speed = 6f;
    public float Angle = 140f;

    protected override void Start() => Place();

    protected override void Update()
    {
        Angle += Speed * Time.DeltaTime;
        Place();
    }

    void Place()
    {
        float a = Angle * ScalarMath.Deg2Rad;
        Transform.Position = Centre + new Vector3(MathF.Sin(a) * Radius, Height, MathF.Cos(a) * Radius);
        Transform.LookAt(Centre + new Vector3(0f, 4f, 0f));
    }
}
