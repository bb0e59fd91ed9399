namespace Engine.Physics;

/// <summary>One report waiting for delivery: what happened to which collider pair.</summary>
internal readonly record struct ContactReport(ContactKind Kind, ContactPair Pair);
