namespace BrennicKit;

/// <summary>
/// Where the air-combat layer keeps its current pieces for the others to find. The last one created
/// wins; a reference may outlive its scene, and one whose object was destroyed reads as unset
/// (test it with <c>== null</c>).
/// </summary>
public static class BrennicGame
{
    /// <summary>The air battle's score keeper, set by it on creation.</summary>
    public static GameManager? gameManager;

    /// <summary>The combat display, set by it on creation.</summary>
    public static GameUI? gameUI;

    /// <summary>The player's flight input, set by the controller on creation (and by the display when it finds one).</summary>
    public static PlayerController? playerController;
}
