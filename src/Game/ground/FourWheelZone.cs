using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Ui;
using Game.Flow;
using Game.Kits.Vehicles;

namespace Game.Ground;

/// <summary>
/// A zone that counts the player's wheels by the names of their collider objects ("FL", "FR",
/// "RR", "RL"), a quarter for each one that enters and a quarter off for each one that leaves,
/// with no memory of which wheel it was. Every frame the count fills the <see cref="progress"/>
/// meter, its backdrop shows while any wheel is in, and a full meter (all four wheels) runs the
/// zone's <see cref="OnFull"/> in that same frame.
/// </summary>
public abstract class FourWheelZone : Component
{
    /// <summary>The filled meter that shows the wheel count.</summary>
    public Image? progress;
    /// <summary>The meter's backdrop, visible while at least one wheel is inside.</summary>
    public GameObject? FullImage;
    float CFS;
    public bool stay, exit;

    /// <summary>The wheel count: 0.25 a wheel, so 1 means all four.</summary>
    public float WheelCount => CFS;

    protected override void Start()
    {
        if (progress is null) Log.Warn($"{GetType().Name} on \"{Name}\" has no meter image; it will not count wheels");
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (VehicleTags.IsWheel(other.Name)) CFS += 0.25f;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (VehicleTags.IsWheel(other.Name)) CFS -= 0.25f;
    }

    protected override void Update()
    {
        if (progress is null) return;
        progress.FillAmount = CFS;
        if (CFS == 0f) FullImage.SetActiveIfSet(false);
        else if (CFS > 0f) FullImage.SetActiveIfSet(true);
        if (progress.FillAmount == 1f) OnFull();
    }

    /// <summary>What a full meter does, in the frame it fills.</summary>
    protected abstract void OnFull();

    /// <summary>Starts the count over (after a completion).</summary>
    protected void ResetCount() => CFS = 0f;
}
