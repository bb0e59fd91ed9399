namespace Game.Defs;

/// <summary>The kinds of obstacle a level can hold; each is tagged "hardals".</summary>
public enum LevelPropKind
{
    /// <summary>A traffic cone.</summary>
    Cone,
    /// <summary>A striped road barrier, 6 m wide.</summary>
    Barrier,
    /// <summary>A parked baggage cart.</summary>
    Cart,
}
