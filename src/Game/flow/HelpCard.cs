using Engine.Core;
using Engine.Input;

namespace Game.Flow;

/// <summary>
/// Lets the player put a level's help card away before its three seconds are up: any key
/// closes it, as does a press anywhere on it (the card's screen is one button). A key already
/// down in the frame the card opened does not count.
/// </summary>
public sealed class HelpCard : Component
{
    static readonly Key[] Keys = Enum.GetValues<Key>();

    bool justOpened;

    protected override void OnEnable() => justOpened = true;

    protected override void Update()
    {
        if (justOpened)
        {
            justOpened = false;
            return;
        }
        foreach (var key in Keys)
        {
            if (key == Key.None || !InputLayer.GetKeyDown(key)) continue;
            Close();
            return;
        }
    }

    /// <summary>Puts the card away.</summary>
    public void Close() => GameObject.SetActive(false);
}
