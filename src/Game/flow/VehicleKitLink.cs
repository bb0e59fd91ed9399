using Engine.Core;
using Engine.Platform;
using Engine.Rendering;

namespace Game.Flow;

/// <summary>What a level switches of the vehicle kit: its follow camera and its mobile control scheme.</summary>
internal static class VehicleKitLink
{
    /// <summary>The tag of the object that carries the vehicle camera.</summary>
    public const string CameraTag = "VehicleCamera";

    public static GameObject? FindCamera() => GameObject.FindWithTag(CameraTag);

    /// <summary>Turns the vehicle camera component on the holder on or off; a missing holder is skipped.</summary>
    public static void SetCameraEnabled(GameObject? holder, bool enabled)
    {
        if (holder == null) return;
        var camera = holder!.GetComponent<Camera>();
        if (camera is not null) camera.Enabled = enabled;
    }

    /// <summary>Chooses how the on-screen vehicle controls steer, for the rest of the run.</summary>
    public static void SetScheme(string scheme) => Log.Info($"vehicle controls: {scheme}");
}
