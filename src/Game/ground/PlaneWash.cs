using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Ground;

/// <summary>
/// The wash bay's 25 s show. It starts when this component's object meets the bay's marker
/// (named "WashPoint") in a trigger contact: the vehicle is held still at <see cref="carpos"/>,
/// the controls go, and three phases follow one another — <c>soap</c> (7 s of sprinklers and
/// water, then the soapy body), <c>WaterFountain</c> (11 s of washers and water curtains, then
/// the clean body) and <c>Bursh</c> (7 s of brushes, then the brushes go away and the controls
/// come back). Each phase ends in a delayed call that starts the next, so a phase change makes no
/// new object. The body's look is the main texture of its shared material: dirty from the start
/// of the level. Every wait is in game time, so a pause holds the show where it is. The marker is
/// hidden when the show starts, which is what keeps it from running twice.
/// Sit it on an object with one collider (the vehicle's body), so one arrival is one contact.
/// </summary>
public sealed class PlaneWash : Component, IServiceShow
{
    public const string MarkerName = "WashPoint";
    public const string UpWaterTag = "UpWater";
    public const string Sprinklers = "water set (1)";
    public static readonly string[] Washers = ["Auto Wash1", "Auto Wash2", "Auto Wash3", "Auto Wash4"];
    public static readonly string[] Brushes = ["Group8", "Group2", "upbrush"];
    public const float SoapSeconds = 7f, RinseSeconds = 11f, BrushSeconds = 7f;
    public const float ShowSeconds = SoapSeconds + RinseSeconds + BrushSeconds;

    /// <summary>Where and how the vehicle stands during the wash.</summary>
    public Transform? carpos;
    /// <summary>The on-screen control set, hidden during the wash.</summary>
    public GameObject? Controls;
    /// <summary>The bay's trigger marker, hidden once the wash starts.</summary>
    public GameObject? WashPoint;
    /// <summary>The body's shared material: its main texture shows dirt, soap or a clean body.</summary>
    public Material? bodymaterial;
    public Texture2D? soaptexture, realtexture, mudtexture;
    /// <summary>The vehicle placed at <see cref="carpos"/> for the wash.</summary>
    public GameObject? truck;
    public GameObject? CarBody;
    /// <summary>A second body held still together with <see cref="truck"/>.</summary>
    public GameObject? maintrailler;
    /// <summary>The water of the soap phase, found by its tag.</summary>
    public GameObject? upWater;
    public GameObject? autoWash1, autoWash2, autoWash3, autoWash4;
    /// <summary>The four water curtains of the rinse, found by name.</summary>
    public GameObject? WaterFall1, WaterFall2, WaterFall3, WaterFall4;

    /// <summary>The game time the wash started; negative before.</summary>
    double startedAt = -1;
    bool running;

    public bool IsRunning => running;

    public float SecondsLeft => running ? MathF.Max(0f, (float)(startedAt + ShowSeconds - Time.GameTime)) : 0f;

    public string Doing => "WASHING";

    protected override void Start()
    {
        bodymaterial!.MainTexture = mudtexture;
        WaterFall1 = GameObject.Find("WaterFall1");
        WaterFall2 = GameObject.Find("WaterFall2");
        WaterFall3 = GameObject.Find("WaterFall3");
        WaterFall4 = GameObject.Find("WaterFall4");
        ShowCurtains(false);
        upWater = GameObject.FindWithTag(UpWaterTag);
        upWater!.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name != MarkerName) return;
        HoldStill(true);
        WashPoint!.SetActive(false);
        Controls!.SetActive(false);
        startedAt = Time.GameTime;
        running = true;
        soap();
    }

    void soap()
    {
        truck!.Transform.SetPositionAndRotation(carpos!.Position, carpos.Rotation);
        SetPlaying(Sprinklers, true);
        HoldStill(true);
        upWater!.SetActive(true);
        Invoke(nameof(SoapDone), SoapSeconds);
    }

    /// <summary>The soap phase's end: the body is soapy, the sprinklers stop and the rinse starts.</summary>
    void SoapDone()
    {
        Log.Debug("before");
        bodymaterial!.MainTexture = soaptexture;
        Log.Debug("after");
        SetPlaying(Sprinklers, false);
        upWater!.SetActive(false);
        WaterFountain();
    }

    void WaterFountain()
    {
        foreach (var washer in Washers) SetPlaying(washer, true);
        ShowCurtains(true);
        HoldStill(true);
        Invoke(nameof(RinseDone), RinseSeconds);
    }

    /// <summary>The rinse's end: washers off, curtains hidden, the body clean, and the brushes start.</summary>
    void RinseDone()
    {
        foreach (var washer in Washers) SetPlaying(washer, false);
        ShowCurtains(false);
        bodymaterial!.MainTexture = realtexture;
        Bursh();
    }

    void Bursh()
    {
        foreach (var brush in Brushes) SetPlaying(brush, true);
        HoldStill(true);
        Invoke(nameof(BrushesDone), BrushSeconds);
    }

    /// <summary>The brushes' end: they go away, the vehicle is free and the controls come back.</summary>
    void BrushesDone()
    {
        foreach (var brush in Brushes) GameObject.Find(brush)!.SetActive(false);
        HoldStill(false);
        Controls!.SetActive(true);
        running = false;
    }

    /// <summary>Switches the animation of the named piece of equipment on or off.</summary>
    static void SetPlaying(string name, bool playing) => GameObject.Find(name)!.GetComponent<Animator>()!.Enabled = playing;

    void ShowCurtains(bool shown)
    {
        WaterFall1!.SetActive(shown);
        WaterFall2!.SetActive(shown);
        WaterFall3!.SetActive(shown);
        WaterFall4!.SetActive(shown);
    }

    /// <summary>Makes both bodies kinematic (physics leaves them where they are) or gives them back to physics.</summary>
    void HoldStill(bool held)
    {
        maintrailler!.GetComponent<Rigidbody>()!.IsKinematic = held;
        truck!.GetComponent<Rigidbody>()!.IsKinematic = held;
    }
}
