namespace Engine.Audio;

/// <summary>Which of the player's volumes a source follows: the music's or the sound effects'.</summary>
public enum AudioGroup
{
    Effects,
    Music,
}
