using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// Builds a plane's objects from its model. The hierarchy, in the plane's own space (+Z
/// forward, the wheels standing on y = 0, the fuselage's middle over the origin):
/// <code>
/// Vehicle&lt;i&gt;           root, with a PlaneRig
///   Body                  painted body (the shared body material)
///     Trim, Glass, Engines, NavLights (with its Strobe)
///     Propeller / Fan ... rotors, each at its hub (a propeller with its Blur disc)
///   FL, FR, RR, RL        wheel pivots, each at its centre
///     Tyre                the tyre mesh, which spins and steers while the pivot stays put
///   CockpitView           the pilot's eye
///   ChaseView             behind and above, looking at the plane
/// </code>
/// Colliders are not added here: the vehicle controller adds them where
/// <see cref="PlaneModel.Colliders"/> says.
/// </summary>
public static class PlaneBuilder
{
    /// <summary>
    /// Makes a plane in the scene being built. The root is named <paramref name="name"/>, or the
    /// model's vehicle name ("Vehicle0" ...). A new plane looks clean: the shared body material
    /// is set back to the clean texture, and scenes that start dirty set the dirty one after.
    /// </summary>
    public static GameObject Build(PlaneModel model, Transform? parent = null, string? name = null)
    {
        var parts = PlaneParts.Of(model);
        var bodyMaterial = PlaneArt.BodyMaterial(model);
        bodyMaterial.MainTexture = PlaneArt.CleanTexture(model);

        var root = ArtObjects.Root(name ?? model.VehicleName, parent, Vector3.Zero);
        var rig = root.AddComponent<PlaneRig>();
        rig.Model = model;
        rig.BodyMaterial = bodyMaterial;

        var body = ArtObjects.Part("Body", root.Transform, parts.Body, bodyMaterial);
        rig.Body = body;
        ArtObjects.Part("Trim", body.Transform, parts.Trim, ArtMaterials.Gloss);
        ArtObjects.Part("Glass", body.Transform, parts.Glass, ArtMaterials.Glass);
        ArtObjects.Part("Engines", body.Transform, parts.Engines, ArtMaterials.Metal);
        LightsRecipe.AddNavGlow(ArtObjects.Part("NavLights", body.Transform, parts.Lights, ArtMaterials.Lamp), model);
        LightsRecipe.AddLandingLight(body.Transform, model);

        var rotors = new Transform[parts.Rotors.Count];
        for (int i = 0; i < rotors.Length; i++)
        {
            var rotor = ArtObjects.Part(parts.Rotors[i].Name, body.Transform, parts.Rotor!, ArtMaterials.Gloss);
            rotor.Transform.LocalPosition = parts.Rotors[i].Position;
            if (parts.RotorBlur is { } disc)
            {
                // Hidden until the propeller turns fast.
                ArtObjects.Part("Blur", rotor.Transform, disc, EngineRecipe.PropellerBlur).SetActive(false);
                var blur = rotor.AddComponent<RotorBlur>();
                blur.Blades = parts.Rotor;
                blur.Hub = parts.RotorHub;
                blur.Enabled = false;
            }
            rotors[i] = rotor.Transform;
        }
        rig.Rotors = rotors;

        Vector3[] centres = model.Gear.WheelCentres();
        var wheels = new Transform[4];
        for (int i = 0; i < 4; i++)
        {
            var wheel = ArtObjects.Root(PlaneRig.WheelNames[i], root.Transform, centres[i]);
            wheels[i] = ArtObjects.Part("Tyre", wheel.Transform, i < 2 ? parts.NoseWheel : parts.MainWheel, ArtMaterials.Gloss).Transform;
        }
        (rig.FL, rig.FR, rig.RR, rig.RL) = (wheels[0], wheels[1], wheels[2], wheels[3]);

        rig.CockpitView = ArtObjects.Root("CockpitView", root.Transform, model.CockpitEye).Transform;

        var f = model.Fuselage;
        var eye = new Vector3(0f, f.AxisHeight + f.Height + 2f + f.Length * 0.12f, f.TailZ - f.Length * 0.7f - 4f);
        var target = new Vector3(0f, f.AxisHeight + f.Height * 0.5f, f.NoseZ * 0.3f);
        var chase = ArtObjects.Root("ChaseView", root.Transform, eye);
        chase.Transform.LocalRotation = RotationMath.LookRotation(target - eye);
        rig.ChaseView = chase.Transform;
        return root;
    }
}
