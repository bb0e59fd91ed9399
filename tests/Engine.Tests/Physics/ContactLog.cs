using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes down every contact report its object gets: what, with whom, in which physics step.</summary>
public sealed class ContactLog : Component
{
    public readonly List<(string Kind, string Other, int Step)> Entries = new();

    /// <summary>The last collision report, as the engine handed it over.</summary>
    public Collision? LastCollision;

    /// <summary>The relative velocity the last collision enter reported.</summary>
    public System.Numerics.Vector3 EnterVelocity;

    static int Step => (int)Math.Round(Time.GameTime / Time.FixedDeltaTime);

    void Note(string kind, Collider other) => Entries.Add((kind, other.Name, Step));

    public IEnumerable<(string Kind, string Other, int Step)> Of(string kind) => Entries.Where(e => e.Kind == kind);

    public int Count(string kind, string other) => Entries.Count(e => e.Kind == kind && e.Other == other);

    protected override void OnTriggerEnter(Collider other) => Note("TriggerEnter", other);
    protected override void OnTriggerStay(Collider other) => Note("TriggerStay", other);
    protected override void OnTriggerExit(Collider other) => Note("TriggerExit", other);

    protected override void OnCollisionEnter(Collision collision)
    {
        LastCollision = collision;
        EnterVelocity = collision.RelativeVelocity;
        Note("CollisionEnter", collision.Collider);
    }

    protected override void OnCollisionStay(Collision collision)
    {
        LastCollision = collision;
        Note("CollisionStay", collision.Collider);
    }

    protected override void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.Collider);
}
