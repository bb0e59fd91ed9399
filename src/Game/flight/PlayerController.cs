using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.Ui;

namespace BrennicKit;

/// <summary>
/// The player's flight input, on the player's plane beside its flight model and weapon controller.
/// Every frame while <see cref="Active"/>: "Mouse X" and "Mouse Y" work the stick (roll and pitch),
/// "Horizontal" the rudder (and, in simple control, "Mouse X" as well), "Vertical" the throttle;
/// "Fire1" held fires the current weapon, "Fire2" pressed switches weapon, key C switches the flight
/// camera. The combat display clears <see cref="Active"/> while its pause or game-over screen is up.
/// A how-to overlay with four buttons can be shown on top (<see cref="ShowHowto"/>); it works
/// whatever <see cref="Active"/> is. While the controller is out, the input layer's bindings are
/// the flying ones.
/// </summary>
public sealed class PlayerController : Component
{
    const string GyroscopeOn = "Gyroscope True", GyroscopeOff = "Gyroscope False";
    const string SimpleOn = "Simple Control True", SimpleOff = "Simple Control False";
    const string DeveloperNote = "Developer note: this how-to overlay can be switched off (ShowHowto) or removed.";

    FlightSystem? flight;
    FlightView? View;

    /// <summary>Input is read only while true.</summary>
    public bool Active = true;
    /// <summary>Handed to the flight model every frame; with it "Mouse X" also turns the plane.</summary>
    public bool SimpleControl;
    /// <summary>Shown and toggled by the overlay's "Gyroscope " button; nothing else reads it.</summary>
    public bool Acceleration;
    /// <summary>Carried for the scene; nothing reads it.</summary>
    public float AccelerationSensitivity = 5f;
    /// <summary>Skin of the how-to overlay.</summary>
    public GuiSkin? skin;
    /// <summary>Shows the how-to overlay.</summary>
    public bool ShowHowto;

    protected override void Awake() => BrennicGame.playerController = this;

    // While the plane is out the keys, pad and mouse fly it; once it is put away they drive again.
    protected override void OnEnable() => InputLayer.Context = InputContext.Flying;

    protected override void OnDisable() => InputLayer.Context = InputContext.Driving;

    protected override void Start()
    {
        flight = GetComponent<FlightSystem>();
        View = FindFirstObjectOfType<FlightView>();
    }

    protected override void Update()
    {
        if (flight == null || !Active) return;
        float dt = Time.DeltaTime;
        flight.SimpleControl = SimpleControl;
        MouseLock.MouseLocked = true;
        float mouseX = InputLayer.GetAxis("Mouse X");
        flight.AxisControl(new Vector2(mouseX, InputLayer.GetAxis("Mouse Y")));
        if (SimpleControl) flight.yaw += mouseX * dt * flight.SpeedYaw;
        flight.yaw += InputLayer.GetAxis("Horizontal") * dt * flight.SpeedYaw;
        flight.SpeedUp(InputLayer.GetAxis("Vertical"));
        if (InputLayer.GetButton("Fire1")) flight.WeaponControl?.LaunchWeapon();
        if (InputLayer.GetButtonDown("Fire2")) flight.WeaponControl?.SwitchWeapon();
        if (InputLayer.GetKeyDown(Key.C) && View != null) View.SwitchCameras();
    }

    protected override void OnGui()
    {
        if (!ShowHowto) return;
        if (skin is not null) Gui.Skin = skin;
        if (Gui.Button(new Rect(20f, 150f, 200f, 40f), Acceleration ? GyroscopeOn : GyroscopeOff))
            Acceleration = !Acceleration;
        if (Gui.Button(new Rect(20f, 200f, 200f, 40f), "Change View") && View != null)
            View.SwitchCameras();
        if (Gui.Button(new Rect(20f, 250f, 200f, 40f), "Change Weapons") && flight != null)
            flight.WeaponControl?.SwitchWeapon();
        if (Gui.Button(new Rect(20f, 300f, 200f, 40f), SimpleControl ? SimpleOn : SimpleOff) && flight != null)
            SimpleControl = !SimpleControl;
        Gui.Label(new Rect(20f, 350f, 500f, 40f), DeveloperNote);
    }
}
