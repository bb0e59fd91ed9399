using Engine.Audio;
using Engine.Core;
using Engine.Physics;

namespace BrennicKit;

/// <summary>
/// Watches a plane's collisions. Hitting an object whose tag is on <see cref="Tag"/> (buildings,
/// trees, the land beyond the fence) costs <see cref="Damage"/> hit points and plays a hit sound;
/// touching the airport (<see cref="AirportTag"/>) never costs anything, however hard, and tells
/// the flight model in every step of the contact that the plane is on the ground. Both go to the
/// plane's root (the object of its body) as the messages "ApplyDamage" and "Landing".
/// </summary>
public sealed class FlightOnHit : Component
{
    /// <summary>Tags of the objects whose collision damages the plane.</summary>
    public new string[] Tag = { "Scene" };
    /// <summary>Tag of the airport's colliders: contact never damages and reports landing.</summary>
    public string AirportTag = "Airport";
    /// <summary>Hit points lost per damaging collision.</summary>
    public int Damage = 100;
    /// <summary>Hit sounds; one is picked at random per damaging collision.</summary>
    public AudioClip[] SoundOnHit = System.Array.Empty<AudioClip>();

    // "ApplyDamage" carries its amount as an object: boxed once per value for all planes, not per hit
    // nor per plane (a battle's planes share one damage, and a fresh plane's first crash made a box).
    static object? boxedDamage;

    protected override void OnCollisionEnter(Collision collision)
    {
        string other = collision.GameObject.Tag;
        if (other == AirportTag)
        {
            Root.SendMessage("Landing");
            return;
        }
        if (!IsDamaging(other)) return;
        if (SoundOnHit.Length > 0)
            AudioSource.PlayClipAtPoint(SoundOnHit[GameRandom.Range(0, SoundOnHit.Length - 1)], Transform.Position);
        var amount = boxedDamage;
        if (amount is not int boxed || boxed != Damage) boxedDamage = amount = Damage;
        Root.SendMessage("ApplyDamage", amount);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (collision.GameObject.Tag == AirportTag) Root.SendMessage("Landing");
    }

    // On the list and not the airport: an airport tag on the list never damages.
    bool IsDamaging(string other)
    {
        bool listed = false;
        foreach (string tag in Tag) listed |= other == tag;
        return listed && other != AirportTag;
    }

    GameObject? root;

    // The plane's root: the object of the body this part belongs to (a plane may stand in a group
    // of the scene, so the top of the hierarchy is not it), or the top when there is no body.
    GameObject Root => root ??= GetComponentInParent<Rigidbody>()?.GameObject ?? Transform.Root.GameObject;
}
