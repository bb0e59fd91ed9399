namespace Engine.Audio;

/// <summary>
/// How one playing voice should sound right now: gain (source volume, mute, listener volume and
/// distance folded in), pan (-1 left to 1 right), pitch (1 = as made), whether it loops, whether it is paused.
/// </summary>
public readonly record struct VoiceMix(float Gain, float Pan, float Pitch, bool Loop, bool Paused);
