namespace Engine.Input;

/// <summary>
/// What the player is controlling, which picks the bindings that feed the named axes: on the
/// ground "Vertical" is throttle and brake and "Horizontal" steering; in the air "Mouse X" and
/// "Mouse Y" are roll and pitch, "Horizontal" the rudder and "Vertical" the throttle. The menu's
/// actions and the always-on ones (pause, help) work in both.
/// </summary>
public enum InputContext
{
    Driving,
    Flying,
}
