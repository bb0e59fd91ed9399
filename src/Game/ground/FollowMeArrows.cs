using System.Numerics;
using Engine.Core;
using Game.Flow;

namespace Game.Ground;

/// <summary>
/// The follow-me arrows along a level's road go out once the plane has passed them: an arrow
/// behind the plane's nose and within the chase camera's reach is hidden, so the arrow the plane
/// has just rolled over never lies between the camera and the plane (where it would sit under
/// the speedometer at the bottom of the screen). An arrow ahead, or far behind, shows; reversing
/// past an arrow lights it again.
/// </summary>
public sealed class FollowMeArrows : Component
{
    /// <summary>The arrows, anywhere along the road.</summary>
    public GameObject[] Arrows = [];
    /// <summary>The scene's planes by vehicle index.</summary>
    public GameObject?[] Cars = [];
    /// <summary>How far behind the plane, as a share of its length, hidden arrows reach (well past where the chase camera stands).</summary>
    public float BehindReach = 3f;

    GameObject? car;
    float nose, reach;

    protected override void Start()
    {
        car = Cars.At(PlayedLevel.SelectedVehicle);
        var size = VehicleExtent.Of(car);
        nose = size.Length * 0.5f;
        reach = MathF.Max(30f, size.Length * BehindReach);
    }

    protected override void Update()
    {
        if (car is null || !car.ActiveInHierarchy) return;
        var at = car.Transform.Position with { Y = 0f };
        var ahead = car.Transform.Forward with { Y = 0f };
        float length = ahead.Length();
        if (length < 1e-3f) return;
        ahead /= length;
        for (int i = 0; i < Arrows.Length; i++)
        {
            var arrow = Arrows[i];
            var offset = (arrow.Transform.Position with { Y = 0f }) - at;
            bool passed = Vector3.Dot(offset, ahead) < nose && offset.LengthSquared() < reach * reach;
            if (arrow.ActiveSelf == passed) arrow.SetActive(!passed);
        }
    }
}
