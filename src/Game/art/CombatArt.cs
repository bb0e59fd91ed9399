using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Kits.Weapons;

namespace Game.Art;

/// <summary>
/// The look of air combat: rounds, muzzle flashes, hit sparks, missile smoke and explosions. Each
/// recipe makes a template object in the scene being built; the weapon kit copies it through the
/// scene's object pool. Rounds and sparks point along +Z. Fire glows unlit, smoke is matt grey;
/// effects swell and fade by size (their <see cref="EffectPart"/>s), so every copy shares its material.
/// </summary>
public static class CombatArt
{
    static readonly Color TracerHot = new(1.00f, 0.92f, 0.55f);
    static readonly Color FireYellow = new(1.00f, 0.85f, 0.30f);
    static readonly Color TracerGlow = new(1.00f, 0.62f, 0.18f);
    static readonly Color FireOrange = new(1.00f, 0.50f, 0.10f);
    static readonly Color FireRed = new(0.85f, 0.22f, 0.05f);

    /// <summary>
    /// Smoke: matt grey. Solid rather than see-through: a missile leaves dozens of puffs, and solid
    /// copies of one mesh are drawn together in one batch, where see-through ones are drawn one by one.
    /// </summary>
    static Material Smoke => ArtCache.Get("material:smoke", () => new Material("Smoke", new Color(0.62f, 0.62f, 0.63f)));

    /// <summary>
    /// A gun round's tracer: a glowing streak 9 units long trailing its tip, as a fast round looks to
    /// the eye, and a light streak over it, a few pixels wide at any distance and fading over 45
    /// units (most of the gap to the next round) behind a bright head, so a burst reads as a line of
    /// fire from the chase camera too.
    /// </summary>
    public static GameObject Tracer()
    {
        var root = ArtObjects.Root("Tracer", null, Vector3.Zero);
        NoShadow(ArtObjects.Draw(root, ArtCache.Mesh("tracer", b =>
        {
            Span<Vector2> streak = [new(0f, -9f), new(0.1f, -6f), new(0.16f, -0.5f), new(0f, 0f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, streak, 4, TracerHot);
        }), ArtMaterials.Lamp));
        var light = root.AddComponent<GlowStreak>();
        light.Color = TracerGlow;
        // Partly covering, so the streak stays orange against a bright sky.
        light.Cover = 0.75f;
        light.Length = 45f;
        light.WidthPixels = 4.5f;
        light.HeadPixels = 9f;
        return root;
    }

    /// <summary>A missile: a white body with a red nose, four grey fins and its motor's flame at the back.</summary>
    public static GameObject Missile()
    {
        var root = ArtObjects.Root("Missile", null, Vector3.Zero);
        ArtObjects.Draw(root, ArtCache.Mesh("missile", b =>
        {
            Span<Vector2> body = [new(0.11f, -1.1f), new(0.12f, 0.6f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, body, 8, Palette.White);
            Span<Vector2> nose = [new(0.12f, 0.6f), new(0.08f, 0.95f), new(0f, 1.1f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, nose, 8, Palette.SignalRed);
            for (int i = 0; i < 4; i++)
            {
                var turn = RotationMath.Euler(0f, 0f, 45f + 90f * i);
                Shapes.Box(b, Vector3.Transform(new Vector3(0f, 0.2f, -0.85f), turn), new Vector3(0.02f, 0.2f, 0.4f), Palette.MidGrey, turn);
            }
        }), ArtMaterials.Painted);
        var flame = ArtObjects.Part("Flame", root.Transform, ArtCache.Mesh("missile-flame", b =>
        {
            Span<Vector2> cone = [new(0f, -1.1f), new(0.1f, -1.3f), new(0.04f, -2.0f), new(0f, -2.1f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, cone, 6, FireYellow);
        }), ArtMaterials.Lamp);
        NoShadow(flame.GetComponent<MeshRenderer>()!);
        return root;
    }

    /// <summary>A gun's muzzle flash under a muzzle: a short star of glowing blades pointing forward, and its glow.</summary>
    public static GameObject MuzzleFlash(Transform muzzle)
    {
        var flash = ArtObjects.Part("MuzzleFlash", muzzle, ArtCache.Mesh("muzzle-flash", b =>
        {
            for (int i = 0; i < 3; i++)
            {
                var turn = RotationMath.Euler(0f, 0f, 60f * i);
                Vector3 across = Vector3.Transform(new Vector3(0.35f, 0f, 0f), turn);
                Shapes.Quad(b, -across, across, across + new Vector3(0f, 0f, 1.2f), -across + new Vector3(0f, 0f, 1.2f),
                    Vector3.Transform(Vector3.UnitY, turn), FireYellow);
            }
            Span<Vector2> core = [new(0f, -0.1f), new(0.22f, 0.15f), new(0f, 0.9f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, core, 6, TracerHot);
        }), DoubleSidedLamp);
        NoShadow(flash.GetComponent<MeshRenderer>()!);
        // The flash's light: a glow a couple of metres across that stays a good dozen pixels far off.
        var glow = flash.AddComponent<GlowPoints>();
        glow.Points = [new Vector3(0f, 0f, 0.5f)];
        glow.Color = FireYellow;
        glow.Cover = 0.5f;
        glow.Size = 2.4f;
        glow.MinPixels = 12f;
        glow.MaxPixels = 90f;
        return flash;
    }

    /// <summary>Where a gun round strikes: a flash and a spray of sparks flying off, gone in a third of a second.</summary>
    public static GameObject HitSparks()
    {
        var root = Effect("HitSparks", 0.35f);
        Ball(root.Transform, "Flash", FireYellow, 0.6f, 0f, 0.04f, 0.15f, 0.2f, 1.2f, 0f);
        for (int i = 0; i < 6; i++)
        {
            // Fixed directions in a cone facing back along the round: the spray looks the same each time but never tidy.
            var turn = RotationMath.Euler(-25f + 13f * (i % 3), -40f + 16f * i, 0f);
            var spark = ArtObjects.Part("Spark", root.Transform, ArtCache.Mesh("spark", b =>
                Shapes.Box(b, new Vector3(0f, 0f, 0.25f), new Vector3(0.05f, 0.05f, 0.5f), TracerHot)), ArtMaterials.Lamp);
            spark.Transform.LocalRotation = turn;
            NoShadow(spark.GetComponent<MeshRenderer>()!);
            Pulse(spark, 0f, 0.05f, 0.3f, 1f, 1f, 0.2f, outward: 14f + 3f * (i % 2));
        }
        return root;
    }

    /// <summary>A puff of a missile's smoke trail: it swells, rises a little and thins out.</summary>
    public static GameObject SmokePuff()
    {
        var root = Effect("SmokePuff", 1.1f);
        root.GetComponent<PooledEffect>()!.Drift = new Vector3(0f, 1.2f, 0f);
        // Big enough that puffs a step's flight apart (about 7 units) run together into one trail.
        Ball(root.Transform, "Smoke", Palette.White, 4f, 0f, 0.3f, 1.1f, 0.35f, 1.0f, 0.3f, Smoke);
        return root;
    }

    /// <summary>A missile's burst on its target: a fireball, smoke and the boom.</summary>
    public static GameObject MissileBurst() => Blast("MissileBurst", 4f, 1.6f, debris: 0);

    /// <summary>
    /// A plane blowing up, the death effect: a big fireball, black smoke and debris flung out, with
    /// the explosion's boom. It carries a body without colliders (no gravity, some drag), so it flies
    /// on with the plane's velocity when the plane's death adds it, and slows.
    /// </summary>
    public static GameObject Explosion()
    {
        var root = Blast("Explosion", 9f, 3f, debris: 8);
        var body = root.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Drag = 0.9f;
        return root;
    }

    static GameObject Blast(string name, float size, float seconds, int debris)
    {
        var root = Effect(name, seconds);
        var effect = root.GetComponent<PooledEffect>()!;
        effect.Sound = ClipSynth.Explosion();
        // Fire first, swelling fast; the smoke takes over as the fire dies down, and drifts apart.
        // The yellow flash is bigger than the fire at first and dies sooner: the blast turns from yellow to orange.
        Ball(root.Transform, "Core", FireYellow, size * 1.05f, 0f, 0.06f, seconds * 0.2f, 0.4f, 1f, 0f);
        Ball(root.Transform, "Fireball", FireOrange, size, 0f, 0.15f, seconds * 0.4f, 0.3f, 1f, 0.1f);
        // Tongues of flame bulging out of the ball, so it does not read as one sphere.
        for (int i = 0; i < 4; i++)
        {
            var tongue = Ball(root.Transform, "Flame", i % 2 == 0 ? FireOrange : FireRed, size * 0.7f, 0.02f, 0.2f, seconds * 0.35f, 0.3f, 1f, 0f);
            tongue.Transform.LocalRotation = RotationMath.Euler(-30f + 40f * (i % 2), 90f * i + 20f, 0f);
            tongue.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 0f, size * 0.3f), tongue.Transform.LocalRotation);
            tongue.GetComponent<EffectPart>()!.Outward = size * 0.25f;
        }
        Ball(root.Transform, "Smoke", Palette.White, size * 1.2f, seconds * 0.12f, seconds * 0.55f, seconds, 0.3f, 1f, 1.2f, Smoke);
        for (int i = 0; i < debris; i++)
        {
            var turn = RotationMath.Euler(-60f + 20f * (i % 4), 45f * i, 0f);
            var piece = ArtObjects.Part("Debris", root.Transform, ArtCache.Mesh("debris", b =>
                Shapes.Box(b, Vector3.Zero, new Vector3(0.5f, 0.3f, 0.8f), Palette.Charcoal, RotationMath.Euler(20f, 30f, 10f))), ArtMaterials.Painted);
            piece.Transform.LocalRotation = turn;
            Pulse(piece, 0f, 0.05f, seconds * 0.8f, 0.8f, 1f, 0.8f, outward: 12f + 4f * (i % 3));
        }
        return root;
    }

    static GameObject Effect(string name, float seconds)
    {
        var root = ArtObjects.Root(name, null, Vector3.Zero);
        root.AddComponent<PooledEffect>().Lifetime = seconds;
        return root;
    }

    /// <summary>A round blob (fire or smoke) that swells from its start size to its peak and shrinks to its end size, all as fractions of <paramref name="size"/>.</summary>
    static GameObject Ball(Transform parent, string name, Color color, float size, float from, float peakAt, float until,
        float start, float peak, float end, Material? material = null)
    {
        var ball = ArtObjects.Part(name, parent, ArtCache.Mesh("effect-ball", b =>
        {
            Span<Vector2> round = [new(0f, -0.5f), new(0.25f, -0.43f), new(0.43f, -0.25f), new(0.5f, 0f), new(0.43f, 0.25f), new(0.25f, 0.43f), new(0f, 0.5f)];
            Shapes.Lathe(b, Vector3.Zero, Quaternion.Identity, round, 12, Color.White);
        }), material ?? Tinted(color));
        NoShadow(ball.GetComponent<MeshRenderer>()!);
        Pulse(ball, from, peakAt, until, start * size, peak * size, end * size);
        return ball;
    }

    static void Pulse(GameObject go, float from, float peakAt, float until, float start, float peak, float end, float outward = 0f)
    {
        var part = go.AddComponent<EffectPart>();
        part.From = from;
        part.PeakAt = peakAt;
        part.Until = until;
        part.StartSize = start;
        part.PeakSize = peak;
        part.EndSize = end;
        part.Outward = outward;
    }

    /// <summary>Fire of one colour, unlit; one shared material per colour.</summary>
    static Material Tinted(Color color) => ArtCache.Get($"material:fire:{color.R:0.00},{color.G:0.00},{color.B:0.00}", () =>
        new Material("Fire", color, mode: RenderMode.Unlit));

    static Material DoubleSidedLamp => ArtCache.Get("material:lamp-double", () =>
        new Material("LampDoubleSided", Color.White, mode: RenderMode.Unlit) { DoubleSided = true });

    static void NoShadow(MeshRenderer renderer) => renderer.CastShadows = false;
}
