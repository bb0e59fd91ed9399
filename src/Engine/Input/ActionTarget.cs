namespace Engine.Input;

/// <summary>
/// The name game code reads for an action: a named axis pushed toward <see cref="Sign"/>, a named
/// button, or a key. A key target (C for the camera, Escape for pause) reads as held exactly when
/// the action's bound controls are, so rebinding the action moves the key too.
/// </summary>
public readonly record struct ActionTarget(ActionTargetKind Kind, string Name, float Sign, Key Key)
{
    public static ActionTarget Axis(string name, float sign) => new(ActionTargetKind.Axis, name, sign, Key.None);

    public static ActionTarget Button(string name) => new(ActionTargetKind.Button, name, 0f, Key.None);

    public static ActionTarget KeyOf(Key key) => new(ActionTargetKind.Key, key.ToString(), 0f, key);
}
