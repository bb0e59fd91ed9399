namespace Game.Defs;

/// <summary>The game's scene list: number 0 is the intro, 1 the main menu, then one gameplay scene a mode.</summary>
public static class SceneNames
{
    public const string Intro = "Intro";
    public const string MainMenu = "Mainmenu";
    public const string Wash = "PlanewashGamePlay";
    public const string Stunt = "PlaneStuntGamePlay";
    public const string Simulator = "PlaneSimulatorGamePlay";
}
