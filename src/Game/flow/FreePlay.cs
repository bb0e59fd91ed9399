namespace Game.Flow;

/// <summary>Whether the player started free play from the menu: no level, no time limit to speak of.</summary>
internal static class FreePlay
{
    /// <summary>Stands in for the menu's free-play flag until the menu is in.</summary>
    public static bool IsOn;
}
