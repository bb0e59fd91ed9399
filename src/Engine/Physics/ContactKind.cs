namespace Engine.Physics;

/// <summary>The six contact reports, in the order a step delivers them.</summary>
internal enum ContactKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionStay,
    CollisionExit,
}
