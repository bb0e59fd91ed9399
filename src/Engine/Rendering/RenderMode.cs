namespace Engine.Rendering;

/// <summary>How a material's surface is drawn.</summary>
public enum RenderMode
{
    /// <summary>Lit and solid.</summary>
    Opaque,
    /// <summary>Lit and see-through by its colour's opacity (water, glass); drawn after solid surfaces.</summary>
    Transparent,
    /// <summary>Not lit: its colour is its own (lamps, screens, sky).</summary>
    Unlit,
    /// <summary>Not lit and see-through by its colour's opacity (falling rain, splashes); drawn after solid surfaces. Cheap to cover the screen with.</summary>
    TransparentUnlit,
}
