using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Art;

namespace Game.Flow;

/// <summary>
/// Rain over the airport: the art's falling streaks kept round the camera the view is seen from,
/// with the hiss of rain. The weather buttons start and stop it.
/// </summary>
public sealed class AirportRain : Component
{
    /// <summary>The rain button: the rain starts.</summary>
    public void Begin() => GameObject.SetActive(true);

    /// <summary>The day and night buttons: the rain stops.</summary>
    public void Stop() => GameObject.SetActive(false);

    protected override void Awake()
    {
        Weather.Rain(Transform, System.Numerics.Vector3.Zero);
        var hiss = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        hiss.Clip = ClipSynth.Water();
        hiss.Loop = true;
        hiss.Volume = 0.35f;
        hiss.Play();
    }

    protected override void Update()
    {
        var view = Camera.Current;
        if (view is not null) Transform.Position = view.Transform.Position;
    }
}
