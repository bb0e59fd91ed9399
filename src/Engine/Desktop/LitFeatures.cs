namespace Engine.Desktop;

/// <summary>What a lit draw needs of its program; each set of features is a program of its own.</summary>
[Flags]
internal enum LitFeatures
{
    None = 0,
    Shadows = 1,
    Specular = 2,
    Lights = 4,
    Wet = 8,
}
