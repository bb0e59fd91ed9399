using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Shows the glows (<see cref="GlowPoints"/>) on its object only while the scene's sky lights its
/// lamps (<see cref="RenderSettings.LocalLights"/>, the night sky): a lamp's halo by day would be
/// a smudge on the ground. With a <see cref="BlinkPeriod"/> the glows flash instead of shining
/// steadily: <see cref="FlashTime"/> on in every period (a plane's strobe), each object at its own
/// point of the period, taken from where it starts, so planes side by side do not flash together.
/// </summary>
public sealed class NightGlow : Component
{
    /// <summary>Seconds between flashes; 0 shines steadily.</summary>
    public float BlinkPeriod;

    /// <summary>Seconds each flash lasts.</summary>
    public float FlashTime = 0.08f;

    GlowPoints? glow;
    float phase;

    /// <summary>Adds glows to an object that show at night: the points in its space, with their colours.</summary>
    public static NightGlow AddTo(GameObject go, System.Numerics.Vector3[] points, Color[] colours, float size, float minPixels, float maxPixels)
    {
        var glow = go.AddComponent<GlowPoints>();
        glow.Points = points;
        glow.Colors = colours;
        glow.Size = size;
        glow.MinPixels = minPixels;
        glow.MaxPixels = maxPixels;
        glow.Enabled = false;
        return go.AddComponent<NightGlow>();
    }

    protected override void Awake() => glow = GetComponent<GlowPoints>();

    protected override void Start()
    {
        var p = Transform.Position;
        float spread = MathF.Abs(p.X * 0.131f + p.Z * 0.071f);
        phase = spread - MathF.Floor(spread);
    }

    protected override void Update()
    {
        if (glow is null) return;
        bool night = RenderSettings.Of(GameObject.Scene).LocalLights;
        if (glow.Enabled != night) glow.Enabled = night;
        if (!night || BlinkPeriod <= 0f) return;
        float at = Time.GameTime / BlinkPeriod + phase;
        glow.Brightness = (at - MathF.Floor(at)) * BlinkPeriod < FlashTime ? 1f : 0f;
    }
}
