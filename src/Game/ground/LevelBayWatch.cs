using Engine.Core;

namespace Game.Ground;

/// <summary>Tells the player once when the vehicle stands in a parking bay on all four wheels: the bay's message shows for a few seconds.</summary>
public sealed class LevelBayWatch : Component
{
    public Parking? Bay;
    bool noticed;

    protected override void Update()
    {
        if (noticed || Bay is null || !Bay.IsFull) return;
        noticed = true;
        Bay.parkme();
    }
}
