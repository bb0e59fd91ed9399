namespace Game.Defs;

/// <summary>The weather a level starts in.</summary>
public enum LevelSky
{
    Day,
    Night,
    Rain,
}
