namespace Engine.Audio;

/// <summary>
/// The player's volumes, each in [0, 1]: the master volume scales every sound, the music and
/// effects volumes the sources of their <see cref="AudioGroup"/>. They multiply the listener
/// volume and each source's own volume and mute, and apply to playing sounds from the next frame.
/// </summary>
public sealed class MixerVolumes
{
    float master = 1f, music = 1f, effects = 1f;

    public float Master
    {
        get => master;
        set => master = Unit(value);
    }

    public float Music
    {
        get => music;
        set => music = Unit(value);
    }

    public float Effects
    {
        get => effects;
        set => effects = Unit(value);
    }

    /// <summary>The gain of a source in the group: master × the group's volume.</summary>
    public float Of(AudioGroup group) => master * (group == AudioGroup.Music ? music : effects);

    static float Unit(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
}
