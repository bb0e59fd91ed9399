using Engine.Audio;
using Engine.Core;
using Engine.Ui;

namespace Game.Flow;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>
/// Opens and closes the options panel of the vehicle controls. While it is open the game is
/// frozen and silent, and the vehicle-control canvas is switched off by its canvas component
/// (its object keeps its active state, so a canvas the level has hidden stays hidden).
/// </summary>
public sealed class set_controls : Component
{
    public const float CameraDelay = 0.1f;

    /// <summary>The vehicle-control canvas.</summary>
    public GameObject? vehicle_canvas;
    /// <summary>The control options panel.</summary>
    public GameObject? option_panel;
    /// <summary>The object that carries the vehicle camera.</summary>
    public GameObject? vehicle_camera;

    public void open_panel()
    {
        SetCanvasShown(false);
        option_panel.SetActiveIfSet(true);
        GamePlay.SetVehicleCameraEnabled(vehicle_camera, false);
        Time.TimeScale = 0f;
        AudioListener.Volume = 0f;
    }

    public void close_panel()
    {
        option_panel.SetActiveIfSet(false);
        Time.TimeScale = 1f;
        SetCanvasShown(true);
        AudioListener.Volume = 1f;
        Invoke(nameof(enable_camera), CameraDelay);
    }

    public void enable_camera() => GamePlay.SetVehicleCameraEnabled(vehicle_camera, true);

    void SetCanvasShown(bool shown)
    {
        var canvas = vehicle_canvas != null ? vehicle_canvas!.GetComponent<Canvas>() : null;
        if (canvas is not null) canvas.Enabled = shown;
    }
}
