namespace Engine.Input;

/// <summary>
/// The groups of the control table. Drive actions work in <see cref="InputContext.Driving"/>, fly
/// actions in <see cref="InputContext.Flying"/>, the always and menu actions in both. A key or pad
/// control may serve two actions only when they never work at the same time: drive and fly share
/// freely, the menu shares with anything, and the always group shares with the menu alone.
/// </summary>
public enum ActionGroup
{
    Drive,
    Fly,
    Always,
    Menu,
}
