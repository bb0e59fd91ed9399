using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// Slides the rain's streaks down at <see cref="Speed"/> and lifts them back by one texture
/// repeat, so the streaks seem to fall for ever while the rings never leave the viewer. The
/// player's rain density (<see cref="GraphicsOptions.RainDensity"/>) makes them fainter or hides them.
/// </summary>
public sealed class RainFall : Component
{
    /// <summary>Height of the streak rings, in metres.</summary>
    public const float Height = 40f;

    /// <summary>Height of one repeat of the streak texture, in metres.</summary>
    public const float Tile = 8f;

    /// <summary>How fast the rain falls, in metres a second.</summary>
    public float Speed = 14f;

    Transform? streaks;
    MeshRenderer? look;
    float offset;
    float shownDensity = 1f;

    protected override void Awake()
    {
        streaks = Transform.Find("Streaks");
        look = streaks?.GameObject.GetComponent<MeshRenderer>();
    }

    protected override void Update()
    {
        if (streaks is null) return;
        float density = World.Current.GetSystem<GraphicsOptions>()?.RainDensity ?? 1f;
        if (density != shownDensity && look is not null)
        {
            shownDensity = density;
            look.Material = Weather.RainMaterialFor(density);
            look.Enabled = density > 0f;
        }
        offset = (offset + Speed * Time.DeltaTime) % Tile;
        streaks.LocalPosition = new Vector3(0f, -Height * 0.5f - offset, 0f);
    }
}
