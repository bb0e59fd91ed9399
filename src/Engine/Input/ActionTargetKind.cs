namespace Engine.Input;

/// <summary>What an action feeds: one direction of a named axis, a named button, or a key the game reads by value.</summary>
public enum ActionTargetKind
{
    Axis,
    Button,
    Key,
}
