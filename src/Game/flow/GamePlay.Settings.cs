using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Flow;

// The environment buttons, the engine button, the vehicle control settings and the promotion links.
public sealed partial class GamePlay
{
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
        SetSky(RainLook, Day);
        env = true;
    }

    static void SetSky(RenderSettings look, Material? sky)
    {
        var settings = RenderSettings.Current;
        settings.CopyFrom(look);
        settings.Skybox = sky;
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
        VehicleKitLink.SetCameraEnabled(VehicleKitLink.FindCamera(), false);
        Time.TimeScale = 0f;
    }

    /// <summary>Closes the vehicle settings: the game runs again and the camera follows a moment later.</summary>
    public void close()
    {
        Time.TimeScale = 1f;
        Invoke(nameof(focus), FocusDelay);
    }

    public void Tilt() => VehicleKitLink.SetScheme("tilt");

    public void Button() => VehicleKitLink.SetScheme("buttons");

    public void Steering() => VehicleKitLink.SetScheme("steering wheel");

    public void Ad1() => OpenPromotion(0);

    public void Ad2() => OpenPromotion(1);

    public void Ad3() => OpenPromotion(2);

    public void Ad4() => OpenPromotion(3);

    public void hidead() { }

    void OpenPromotion(int index)
    {
        if (index < PromotionLinks.Length) LinkOpener.Open(PromotionLinks[index]);
        else Log.Warn($"no promotion link number {index + 1} is set");
    }
}
