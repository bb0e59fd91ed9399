namespace BrennicKit;

/// <summary>How an AI pilot's target moves: standing, moving level, or changing height.</summary>
public enum TargetBehavior
{
    Static,
    Moving,
    Flying,
}
