namespace Game.Menu;

/// <summary>
/// How the menu presents one plane: its name, the kind of plane, its price in score, ratings
/// from 0 to 1 for speed, handling and size, and how far the menu camera stands from it.
/// </summary>
public sealed record MenuVehicle(string Name, string Kind, int Price, float[] Ratings, float ViewDistance);
