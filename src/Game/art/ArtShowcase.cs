/*
 * Builds a fixed display of the airport art and a camera to look at it. The sky is applied to the
 * scene first, then the ground, buildings, planes and props are placed under one "Airport" root,
 * and a camera is set at one of two fixed viewpoints last. The root is left where it is created,
 * so the camera, which sits outside it, is aimed with the same coordinates as the props. Each call
 * makes a new root and camera and removes nothing from earlier calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// A scene that shows the art: the five planes in a row on an apron, with a piece of the
/// airport round them (runway, taxiway, terminal, tower, hangar, wash bay, tire shop, vehicles,
/// staff, trees, fences, cones) under a chosen sky. For screenshots and for looking over the
/// models; it has no gameplay.
/// </summary>
public static class ArtShowcase
{
    public static void Build(Scene scene) => Build(scene, ShowcaseView.Planes, SkyPresets.Day);

    public static void Build(Scene scene, ShowcaseView view, SkyPreset sky)
    {
        sky.Apply(scene);
        var airport = new GameObject("Airport");
        var t = airport.Transform;

        Pavement.GrassTile(t, new Vector3(0f, 0f, -60f), new Vector2(900f, 520f));
        Pavement.Runway(t, new Vector3(120f, 0f, -150f), 90f, length: 700f);
        Pavement.Taxiway(t, new Vector3(-20f, 0f, -40f), new Vector3(-20f, 0f, -128f));
        Pavement.Taxiway(t, new Vector3(-200f, 0f, -95f), new Vector3(200f, 0f, -95f));
        Pavement.Apron(t, new Vector3(0f, 0f, 0f), 0f, new Vector2(170f, 80f), stands: 5);
        // Heading 180 turns the glass front toward the apron: the jet bridges reach 12 + 16 + 3 =
        // 31 m from the terminal's centre, so they end at z = 70 - 31 = 39.
        Buildings.Terminal(t, new Vector3(0f, 0f, 70f), 180f, length: 110f);
        Buildings.ControlTower(t, new Vector3(-110f, 0f, 62f), 20f);
        Buildings.Hangar(t, new Vector3(130f, 0f, 10f), -90f);

        // The five planes in two rows, the small ones in front, turned a little toward the camera.
        (Vector3 At, float Heading)[] stands =
        [
            (new(-17f, 0f, -6f), 205f), (new(-3f, 0f, -4f), 200f), (new(-15f, 0f, 18f), 215f), (new(12f, 0f, 20f), 235f), (new(12f, 0f, -5f), 195f),
        ];
        // Planes take their places by catalogue index, so stands needs at least PlaneCatalog.Count
        // entries; a catalogue longer than the table would throw here.
        for (int i = 0; i < PlaneCatalog.Count; i++)
        {
            var plane = PlaneBuilder.Build(PlaneCatalog.All[i], t);
            plane.Transform.SetLocalPositionAndRotation(stands[i].At, RotationMath.Euler(0f, stands[i].Heading, 0f));
        }

        ServiceVehicles.FuelTruck(t, new Vector3(33f, 0f, 6f), 110f);
        ServiceVehicles.Tug(t, new Vector3(25f, 0f, -12f), 160f);
        ServiceVehicles.FollowMeCar(t, new Vector3(-20f, 0f, -60f), 0f);
        for (int i = 0; i < 3; i++)
            Markings.Arrow(t, new Vector3(-20f, 1.5f, -50f + i * 8f), 0f);
        StaffFigure.Build(t, new Vector3(-9f, 0f, -14f), 150f);
        StaffFigure.Build(t, new Vector3(4f, 0f, 10f), 210f, Palette.SafetyOrange);
        StaffFigure.Build(t, new Vector3(20f, 0f, -9f), 170f);
        foreach (float x in new[] { -26f, -23f, -20f })
            Obstacles.TrafficCone(t, new Vector3(x, 0f, -12f));
        Obstacles.Barrier(t, new Vector3(30f, 0f, -2f), 70f);

        var wash = WashBay.Build(t, new Vector3(-150f, 0f, 0f), 90f);
        wash.Spray.SetActive(false);
        TireShopArt.Build(t, new Vector3(-150f, 0f, -45f), 90f);
        CarWashStation.Build(t, new Vector3(170f, 0f, -50f), 0f);
        MudPatch.Build(t, new Vector3(150f, 0f, -50f), 6f);
        Markings.ParkingBay(t, new Vector3(95f, 0f, 20f), 0f, new Vector2(18f, 22f));
        Markings.GoalZone(t, new Vector3(95f, 0f, -20f), 0f, new Vector2(18f, 22f));
        StuntProps.Ramp(t, new Vector3(100f, 0f, -60f), 0f);
        StuntProps.CheckpointGate(t, new Vector3(100f, 0f, -80f), 0f);
        StuntProps.Coin(t, new Vector3(100f, 1.5f, -90f));
        StuntProps.Ball(t, new Vector3(112f, 1.5f, -70f));

        Fences.Line(t, new Vector3(-300f, 0f, 110f), new Vector3(300f, 0f, 110f));
        var kinds = new[] { TreeKind.Pine, TreeKind.Oak, TreeKind.Poplar };
        // Sines of the index give uneven but repeatable spacing. x runs from -280 to 280, shifted
        // by at most 5, so the row stays within the fence's ends at ±300; z stays between 116 and
        // 128, behind the fence at 110. Scale ranges from 0.9 to 1.2.
        for (int i = 0; i < 36; i++)
        {
            float x = -280f + i * 16f + 5f * MathF.Sin(i * 1.7f);
            Nature.Tree(t, new Vector3(x, 0f, 122f + 6f * MathF.Cos(i * 2.3f)), kinds[i % 3], 0.9f + 0.3f * MathF.Abs(MathF.Sin(i)), i * 37f);
        }
        if (sky == SkyPresets.Rain) Weather.Rain(t, new Vector3(0f, 0f, -20f));

        // A view other than Planes gets the high, distant viewpoint.
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 45f;
        (Vector3 eye, Vector3 look) = view == ShowcaseView.Planes
            ? (new Vector3(-6f, 9f, -40f), new Vector3(-2f, 3f, 6f))
            : (new Vector3(-330f, 70f, -250f), new Vector3(-90f, 0f, -60f));
        // The direction is target minus eye: for Planes (4, -6, 46), ahead and slightly down.
        camera.Transform.SetPositionAndRotation(eye, RotationMath.LookRotation(look - eye));
    }
}
