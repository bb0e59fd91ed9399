namespace Game.Menu;

/// <summary>
/// The store pages the menu's link buttons open: settings of the build, opened only through the
/// platform's link opener (http and https, no shell). A build for a store sets its own pages here.
/// </summary>
public static class StoreLinks
{
    /// <summary>This game's page, where players rate it.</summary>
    public static string RateUs { get; set; } = "https://airport-planes.example/store/airport-planes";

    /// <summary>The publisher's page with all its games.</summary>
    public static string MoreGames { get; set; } = "https://airport-planes.example/store/publisher";

    /// <summary>The page of another game by the same publisher.</summary>
    public static string OtherGame { get; set; } = "https://airport-planes.example/store/airport-cargo";
}
