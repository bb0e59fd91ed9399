using Engine.Core;
using Engine.Physics;

namespace Game.Ground;

/// <summary>A trigger where walking staff (tagged "WalkCharacter") stop for good: it switches off their <see cref="CharterScript"/>.</summary>
public sealed class WalkOff : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(CharterScript.WalkerTag)) return;
        var walker = other.GameObject.GetComponent<CharterScript>();
        if (walker is not null) walker.Enabled = false;
    }
}
