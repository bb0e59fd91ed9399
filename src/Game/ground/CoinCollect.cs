using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;

namespace Game.Ground;

/// <summary>
/// A coin on the road, worth 5 "Score" points. The first time the player's vehicle (tagged
/// "bus") drives through it the score grows, the coin vanishes in a burst of fireworks with the
/// pickup sound on the coin's own object, and a second later the coin's object is gone. It can
/// be taken once.
/// </summary>
public sealed class CoinCollect : Component
{
    public const string VehicleTag = "bus";
    public const int Worth = 5;
    public const float GoneAfter = 1f;

    /// <summary>The visible coin.</summary>
    public GameObject? Coin;
    /// <summary>The pickup's burst.</summary>
    public GameObject? FireWorks;
    bool a;

    /// <summary>True while the coin can still be taken.</summary>
    public bool IsAvailable => a;

    protected override void Start() => a = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(VehicleTag) || !a) return;
        Preferences.SetInt("Score", Preferences.GetInt("Score") + Worth);
        FireWorks!.SetActive(true);
        GetComponent<AudioSource>()?.Play();
        Coin!.SetActive(false);
        a = false;
        // A delayed call rather than a routine: its entry is reused, so a pickup allocates nothing.
        Invoke(nameof(SoundWait), GoneAfter);
    }

    /// <summary>A second after the pickup, the coin's object and its burst go.</summary>
    void SoundWait()
    {
        GameObject.SetActive(false);
        FireWorks!.SetActive(false);
    }
}
