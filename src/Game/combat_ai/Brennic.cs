namespace BrennicKit;

/// <summary>The air-combat kit's scene-wide services, reached by every pilot without searching the scene.</summary>
public static class Brennic
{
    /// <summary>The scene's target finder, set by its AI manager; null (or destroyed) when the scene has none.</summary>
    public static AIManager? AIPool;
}
