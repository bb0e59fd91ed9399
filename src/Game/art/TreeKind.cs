namespace Game.Art;

/// <summary>The kinds of tree round the airport.</summary>
public enum TreeKind
{
    /// <summary>A dark conifer of stacked cones.</summary>
    Pine,
    /// <summary>A broad round crown on a short trunk.</summary>
    Oak,
    /// <summary>A tall narrow crown, for rows along roads and fences.</summary>
    Poplar,
}
