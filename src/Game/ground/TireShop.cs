using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Flow;
using Game.Kits.Vehicles;

namespace Game.Ground;

/// <summary>
/// The tire shop's 26 s tyre change, on the player's vehicle. Bumping into the shop's marker
/// (the solid object named "TirePoint") stops the vehicle, hides the controls and shows the
/// shop's working pieces; the next frame the vehicle stands at <see cref="CarPos"/> and the stand
/// and both changers start. Then, from the bump: at 5 s the spare tyres show in place of the
/// vehicle's own and both changers get "Changebool1"; at 12 s "Changebool2"; at 21 s the
/// vehicle's tyres are back and the changers get "Changebool3"; at 26 s the stand gets
/// "TireChange", the shop's pieces go and the controls come back with the drive-on message for
/// 3 s; at 31 s the rain comes back if the level is rainy. The shop's rain trigger ("TireRain")
/// hides the rain as the vehicle rolls under the roof. All waits are in game time. The marker is
/// hidden at the bump, which is what keeps the change from starting twice.
/// While the controls are away the vehicle ignores the player's driving keys too, so it stays on
/// the stand (the on-screen controls are not the only way to drive it).
/// Sit it on an object with one collider (the vehicle's body), so one bump is one contact.
/// </summary>
public sealed class TireShop : Component, IServiceShow
{
    public const string MarkerName = "TirePoint", RainTrigger = "TireRain";
    public const string Change1 = "Changebool1", Change2 = "Changebool2", Change3 = "Changebool3", StandDone = "TireChange";
    public const float SparesAt = 5f, SecondStepAfter = 7f, TyresBackAfter = 9f, DoneAfter = 5f, MessageSeconds = 3f, RainAfter = 5f;
    public const float ShowSeconds = SparesAt + SecondStepAfter + TyresBackAfter + DoneAfter;

    public GameObject? dummies;
    /// <summary>The shop's marker, hidden when a change starts.</summary>
    public GameObject? tirepoint;
    public GameObject? stand;
    public GameObject? changer, changer1;
    /// <summary>Where and how the vehicle stands during the change.</summary>
    public Transform? CarPos;
    /// <summary>The spare tyres shown during the change, in place of <see cref="TireCar"/>.</summary>
    public GameObject? Tire1;
    /// <summary>The vehicle's own tyres.</summary>
    public GameObject? TireCar;
    public GameObject? Tire2;
    /// <summary>The shop's pieces shown only while a change runs.</summary>
    public GameObject? TireShop1;
    /// <summary>The guide arrow to the shop.</summary>
    public GameObject? ArrowTireShop;
    public GameObject? rain;
    public GameObject? Controls;
    /// <summary>The message to drive on and park, shown for 3 s after the change.</summary>
    public GameObject? gopark;

    double startedAt;
    bool running;

    public bool IsRunning => running;

    public float SecondsLeft => running ? MathF.Max(0f, (float)(startedAt + ShowSeconds - Time.GameTime)) : 0f;

    public string Doing => "CHANGING TYRES";

    /// <summary>The vehicle this component sits on: the object of its rigid body.</summary>
    GameObject Vehicle => GetComponentInParent<Rigidbody>()?.GameObject ?? GameObject;

    protected override void Start()
    {
        Tire1!.SetActive(false);
        Tire2!.SetActive(false);
        TireShop1!.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Name == RainTrigger) rain!.SetActive(false);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Name != MarkerName) return;
        GetComponentInParent<Rigidbody>()!.Velocity = System.Numerics.Vector3.Zero;
        startedAt = Time.GameTime;
        running = true;
        Drive(false);
        Controls!.SetActive(false);
        TireShop1!.SetActive(true);
        StartRoutine(position());
        StartRoutine(standa());
        tirepoint!.SetActive(false);
        ArrowTireShop!.SetActive(false);
        StartRoutine(TireChange());
    }

    IEnumerator position()
    {
        yield return new WaitForSeconds(0f);
        tirepoint!.SetActive(false);
        Vehicle.Transform.SetPositionAndRotation(CarPos!.Position, CarPos.Rotation);
        // Set on the stand, it stands: whatever spin or roll the bump left goes.
        var body = GetComponentInParent<Rigidbody>()!;
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
    }

    IEnumerator standa()
    {
        yield return new WaitForSeconds(0f);
        Animator(stand).Enabled = true;
        Animator(changer).Enabled = true;
        Animator(changer1).Enabled = true;
    }

    IEnumerator TireChange()
    {
        yield return new WaitForSeconds(SparesAt);
        Tire2!.SetActive(true);
        Tire1!.SetActive(true);
        TireCar!.SetActive(false);
        Animator(changer1).SetBool(Change1, true);
        Animator(changer).SetBool(Change1, true);
        yield return new WaitForSeconds(SecondStepAfter);
        Animator(changer).SetBool(Change2, true);
        Animator(changer1).SetBool(Change2, true);
        yield return new WaitForSeconds(TyresBackAfter);
        Tire1.SetActive(false);
        TireCar.SetActive(true);
        Tire2.SetActive(false);
        Animator(changer).SetBool(Change3, true);
        Animator(changer1).SetBool(Change3, true);
        yield return new WaitForSeconds(DoneAfter);
        Animator(stand).SetBool(StandDone, true);
        TireShop1!.SetActive(false);
        Controls!.SetActive(true);
        Drive(true);
        running = false;
        StartRoutine(Gpark());
        StartRoutine(raincontinue());
    }

    IEnumerator Gpark()
    {
        gopark!.SetActive(true);
        yield return new WaitForSeconds(MessageSeconds);
        gopark.SetActive(false);
    }

    IEnumerator raincontinue()
    {
        yield return new WaitForSeconds(RainAfter);
        if (GamePlay.env) rain!.SetActive(true);
    }

    static Animator Animator(GameObject? holder) => holder!.GetComponent<Animator>()!;

    /// <summary>Lets the player's keys drive the vehicle again, or holds it on the stand.</summary>
    void Drive(bool allowed)
    {
        var controller = GetComponentInParent<VehicleController>();
        if (controller is not null) controller.InputEnabled = allowed;
    }
}
