namespace Game.Art;

/// <summary>Where the art showcase's camera looks from.</summary>
public enum ShowcaseView
{
    /// <summary>Low over the apron, at the five planes in a row.</summary>
    Planes,
    /// <summary>High over the airport: runway, taxiway, apron, terminal, hangar, tower, wash bay and tire shop.</summary>
    Airport,
}
