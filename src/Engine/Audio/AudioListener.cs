using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// The ears of the scene, usually on the current camera: sounds placed in the world are heard
/// from the most recently enabled listener. <see cref="Volume"/> is the game's master volume.
/// </summary>
public sealed class AudioListener : Component
{
    static float volume = 1f;

    /// <summary>The global listener volume in [0, 1]; 0 silences every sound. Kept across scene loads.</summary>
    public static float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    protected override void OnEnable() => AudioSystem.For(World.Current).AddListener(this);

    protected override void OnDisable() => AudioSystem.For(World.Current).RemoveListener(this);
}
