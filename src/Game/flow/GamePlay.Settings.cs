using System.Collections;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Kits.Vehicles;

namespace Game.Flow;

// Help, the environment buttons, the engine button, the vehicle control settings and the promotion links.
public sealed partial class GamePlay
{
    /// <summary>Shows the level's help overlay for three seconds.</summary>
    public void Help() => StartRoutine(show());

    /// <summary>True while the level's help overlay is on screen (what is drawn over the view keeps off it).</summary>
    public bool HelpShown => HelpGameObjects.At(level - 1) is { ActiveSelf: true };

    IEnumerator show()
    {
        var overlay = HelpGameObjects.At(level - 1);
        overlay.SetActiveIfSet(true);
        yield return new WaitForSeconds(HelpSeconds);
        overlay.SetActiveIfSet(false);
    }

    /// <summary>Hides the flight controls one second from now.</summary>
    public void ControlsOff() => StartRoutine(HideControlsSoon());

    IEnumerator HideControlsSoon()
    {
        yield return new WaitForSeconds(1f);
        Controls.SetActiveIfSet(false);
    }

    public void Night()
    {
        SetSky(NightLook, night);
        if (Dlight is not null) Dlight.Intensity = NightLight;
    }

    public void day()
    {
        SetSky(DayLook, Day);
        if (Dlight is not null) Dlight.Intensity = DayLight;
    }

    public void Rain()
    {
        float intensity = Dlight is not null ? Dlight.Intensity : 0f;
        SetSky(RainLook, Day);
        // Rain leaves the light as bright as it was.
        if (Dlight is not null) Dlight.Intensity = intensity;
        env = true;
    }

    void SetSky(SkyPreset look, Material? sky)
    {
        look.Apply(GameObject.Scene, Dlight);
        RenderSettings.Of(GameObject.Scene).Skybox = sky;
    }

    /// <summary>The engine button: switches its picture between running and stopped and hides the hint.</summary>
    public void StopStartEngine()
    {
        var image = start != null ? start!.GetComponent<Image>() : null;
        if (checkEngine)
        {
            if (image is not null) image.Sprite = stop;
            checkEngine = false;
        }
        else
        {
            if (image is not null) image.Sprite = run;
            checkEngine = true;
        }
        message.SetActiveIfSet(false);
    }

    /// <summary>Opens the vehicle settings: the game freezes and the vehicle camera stops.</summary>
    public void setting()
    {
        SetVehicleCameraEnabled(GameObject.FindWithTag(VehicleTags.Camera), false);
        Time.TimeScale = 0f;
    }

    /// <summary>Closes the vehicle settings: the game runs again and the camera follows a moment later.</summary>
    public void close()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(focus), FocusDelay);
    }

    public void Tilt() => VehicleSettings.Global.ControlScheme = MobileControlScheme.Tilt;

    public void Button() => VehicleSettings.Global.ControlScheme = MobileControlScheme.Buttons;

    public void Steering() => VehicleSettings.Global.ControlScheme = MobileControlScheme.SteeringWheel;

    public void Ad1() => OpenPromotion(0);

    public void Ad2() => OpenPromotion(1);

    public void Ad3() => OpenPromotion(2);

    public void Ad4() => OpenPromotion(3);

    public void hidead() { }

    /// <summary>Turns the vehicle kit's follow camera on the holder on or off; a missing holder or camera is skipped.</summary>
    internal static void SetVehicleCameraEnabled(GameObject? holder, bool enabled)
    {
        var camera = holder != null ? holder!.GetComponent<VehicleCamera>() : null;
        if (camera is not null) camera.Enabled = enabled;
    }

    void OpenPromotion(int index)
    {
        if (index < PromotionLinks.Length) LinkOpener.Open(PromotionLinks[index]);
        else Log.Warn($"no promotion link number {index + 1} is set");
    }
}
