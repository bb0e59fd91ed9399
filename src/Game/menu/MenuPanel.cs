using Engine.Core;

namespace Game.Menu;

/// <summary>
/// A menu panel or pop-up that buttons open and close by name (back buttons, a mode button that
/// opens the level panel, the close button of a notice). While it is open its
/// <see cref="TopBar"/> is shown too: the panels share one top bar with the score and the
/// sound toggle, which the hold-to-start and loading screens do not show.
/// </summary>
public sealed class MenuPanel : Component
{
    /// <summary>Shown while this panel is open; none for a pop-up.</summary>
    public GameObject? TopBar;

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    protected override void OnEnable() => TopBar?.SetActive(true);

    protected override void OnDisable() => TopBar?.SetActive(false);
}
