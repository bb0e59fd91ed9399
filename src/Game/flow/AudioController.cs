using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;

namespace Game.Flow;

/// <summary>
/// The sound on/off toggle. It sits on an object with a toggle and an image: shown, it takes its
/// state from "Audio"; switched, it mutes or unmutes <see cref="audio"/>, swaps the image and
/// stores "On" or "off". Other sounds read "Audio" when their scene starts.
/// </summary>
public sealed class AudioController : Component
{
    /// <summary>The image shown while sound is on.</summary>
    public Sprite? On;

    /// <summary>The image shown while sound is off.</summary>
    public Sprite? Off;

    /// <summary>The sound the toggle mutes and unmutes.</summary>
    public AudioSource? audio;

    protected override void OnEnable()
    {
        bool on = Progress.IsSoundOn;
        Show(on);
        // May call AudioControl through the toggle's wiring, which stores the same choice again.
        if (GetComponent<Toggle>() is { } toggle) toggle.IsOn = on;
    }

    /// <summary>The toggle's value changed.</summary>
    public void AudioControl()
    {
        bool on = GetComponent<Toggle>()?.IsOn ?? false;
        Show(on);
        Preferences.SetString(ProgressKeys.Audio, on ? ProgressKeys.SoundOn : ProgressKeys.SoundOff);
    }

    void Show(bool on)
    {
        if (GetComponent<Image>() is { } image) image.Sprite = on ? On : Off;
        if (audio is not null) audio.Mute = !on;
    }
}
