namespace BrennicKit;

/// <summary>Which crosshair the target indicators draw: the outside view's, the cockpit's, or none.</summary>
public enum NavMode
{
    Third,
    Cockpit,
    None,
}
