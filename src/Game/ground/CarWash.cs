using System.Collections;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Ground;

/// <summary>
/// On the player's vehicle in levels with a car wash: driving through the mud patch (its marker
/// named "mudpoint") dirties the body for good and hides the patch's marker, so it works once;
/// the wash station's equipment shows between its entry trigger ("Wash_station_On") and its exit
/// trigger ("Wash_station_Off"), every time they are passed. The body starts the level clean.
/// Sit it on an object with one collider (the vehicle's body), so one pass is one contact.
/// </summary>
public sealed class CarWash : Component
{
    public const string StationOn = "Wash_station_On", StationOff = "Wash_station_Off", MudPoint = "mudpoint";
    public const string BodyTag = "body";
    public const float MudSeconds = 2f;

    public GameObject? parkbar;
    /// <summary>The mud patch's marker, hidden once driven through.</summary>
    public GameObject? mudpoint;
    /// <summary>The station's equipment, shown between its entry and exit triggers.</summary>
    public GameObject? wash_station;
    /// <summary>The vehicle's body, found by its tag.</summary>
    public GameObject? CarBody;
    /// <summary>The body's shared material.</summary>
    public Material? bodymaterial;
    public Material? realmaterial;
    public Texture2D? mudtexture, realtexture;

    protected override void Start()
    {
        bodymaterial!.MainTexture = realtexture;
        CarBody = GameObject.FindWithTag(BodyTag);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        string name = other.GameObject.Name;
        if (name == StationOn) wash_station!.SetActive(true);
        else if (name == StationOff) wash_station!.SetActive(false);
        else if (name == MudPoint)
        {
            bodymaterial!.MainTexture = mudtexture;
            Log.Debug("Mud");
            StartRoutine(gwash());
        }
    }

    IEnumerator gwash()
    {
        mudpoint!.SetActive(false);
        yield return new WaitForSeconds(MudSeconds);
    }
}
