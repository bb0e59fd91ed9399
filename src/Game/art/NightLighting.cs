using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The airport after dark: floodlights on masts of the terminal's roof and the hangars' fronts that
/// light the apron and the service area, and windows that glow. The lights shine whenever the
/// scene's sky lights its lamps (<see cref="RenderSettings.LocalLights"/>, the night sky); the
/// windows, the "Glass" parts below the airport, change to lit glass then and back by day.
/// </summary>
public sealed class NightLighting : Component
{
    static readonly Color Floodlight = new(1f, 0.9f, 0.72f);

    readonly List<MeshRenderer> windows = new();
    bool lit;

    /// <summary>Adds the night lighting to an airport: its lights as children of a "NightLighting" object below it.</summary>
    public static NightLighting AddTo(Transform airport, IEnumerable<(Vector3 Position, Vector3 Aim)> floodlights, IEnumerable<Vector3> lamps)
    {
        var holder = new GameObject("NightLighting");
        holder.Transform.SetParent(airport, worldPositionStays: false);
        int n = 0;
        foreach (var (position, aim) in floodlights)
        {
            var light = Lamp(holder.Transform, "Floodlight" + n++, position, LightKind.Spot, 90f, 1.6f, Floodlight);
            light.SpotAngle = 80f;
            light.Transform.LookAt(aim);
        }
        foreach (var position in lamps) Lamp(holder.Transform, "Lamp" + n++, position, LightKind.Point, 28f, 1.1f, Palette.LampWhite);
        var lighting = holder.AddComponent<NightLighting>();
        lighting.FindWindows(airport);
        return lighting;
    }

    static Light Lamp(Transform parent, string name, Vector3 position, LightKind kind, float range, float intensity, Color colour)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = position;
        var light = go.AddComponent<Light>();
        light.Kind = kind;
        light.Range = range;
        light.Intensity = intensity;
        light.Color = colour;
        light.Shadows = false;
        return light;
    }

    void FindWindows(Transform airport)
    {
        windows.Clear();
        foreach (var renderer in airport.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (renderer.Name == "Glass" && ReferenceEquals(renderer.Material, ArtMaterials.Glass)) windows.Add(renderer);
    }

    protected override void Update()
    {
        bool night = RenderSettings.Of(GameObject.Scene).LocalLights;
        if (night == lit) return;
        lit = night;
        var material = night ? ArtMaterials.LitWindows : ArtMaterials.Glass;
        foreach (var window in windows) window.Material = material;
    }
}
