using System.Numerics;
using Engine.Core;

namespace Game.Art;

/// <summary>
/// Slides the rain's streaks down at <see cref="Speed"/> and lifts them back by one texture
/// repeat, so the streaks seem to fall for ever while the rings never leave the viewer.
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
    float offset;

    protected override void Awake() => streaks = Transform.Find("Streaks");

    protected override void Update()
    {
        if (streaks is null) return;
        offset = (offset + Speed * Time.DeltaTime) % Tile;
        streaks.LocalPosition = new Vector3(0f, -Height * 0.5f - offset, 0f);
    }
}
