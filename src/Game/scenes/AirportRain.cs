using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Scenes;

/// <summary>
/// Rain over the airport: streaks falling in a box round the camera that the view is seen from,
/// each wrapping back to the top when it reaches the ground, with the hiss of rain. The weather
/// buttons start and stop it; it follows the camera wherever the level goes.
/// </summary>
public sealed class AirportRain : Component
{
    public int StreakCount = 360;
    public Vector3 Extent = new(70f, 36f, 70f);
    public float FallSpeed = 24f;

    static readonly Material streakMaterial = new("RainStreak", new Color(0.78f, 0.84f, 0.92f, 0.45f), mode: RenderMode.Transparent);
    static readonly Mesh streakMesh = MeshFactory.Box(new Vector3(0.035f, 1.1f, 0.035f), "RainStreak");

    Transform[] streaks = Array.Empty<Transform>();
    Vector3[] offsets = Array.Empty<Vector3>();

    /// <summary>The rain button: the rain starts.</summary>
    public void Begin() => GameObject.SetActive(true);

    /// <summary>The day and night buttons: the rain stops.</summary>
    public void Stop() => GameObject.SetActive(false);

    protected override void Awake()
    {
        var random = new Random(29);
        streaks = new Transform[StreakCount];
        offsets = new Vector3[StreakCount];
        for (int i = 0; i < StreakCount; i++)
        {
            var streak = new GameObject("RainStreak");
            streak.Transform.SetParent(Transform, worldPositionStays: false);
            var renderer = streak.AddComponent<MeshRenderer>();
            renderer.Mesh = streakMesh;
            renderer.Material = streakMaterial;
            renderer.CastShadows = false;
            streaks[i] = streak.Transform;
            offsets[i] = new Vector3(
                ((float)random.NextDouble() - 0.5f) * Extent.X,
                (float)random.NextDouble() * Extent.Y,
                ((float)random.NextDouble() - 0.5f) * Extent.Z);
        }
        var hiss = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        hiss.Clip = ClipSynth.Water();
        hiss.Loop = true;
        hiss.Volume = 0.35f;
        hiss.Play();
    }

    protected override void Update()
    {
        var view = Camera.Current;
        var centre = view is null ? Vector3.Zero : view.Transform.Position;
        float fall = FallSpeed * Time.DeltaTime;
        // The box sits round the viewer, its floor at the ground, so the rain reads at any height.
        float floor = MathF.Max(0f, centre.Y - Extent.Y * 0.5f);
        for (int i = 0; i < streaks.Length; i++)
        {
            var offset = offsets[i];
            offset.Y -= fall;
            if (offset.Y < 0f) offset.Y += Extent.Y;
            offsets[i] = offset;
            streaks[i].Position = new Vector3(centre.X + offset.X, floor + offset.Y, centre.Z + offset.Z);
        }
    }
}
