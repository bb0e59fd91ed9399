using Engine.Mathematics;
using Engine.Rendering;
using Game.Defs;

namespace Game.Art;

/// <summary>
/// The body textures and materials of each plane model, made once per process. Every copy of a
/// model shares its one body material, so setting the material's main texture to the dirty,
/// soapy or clean texture changes every copy at once: the wash show and the mud patch do that.
/// </summary>
public static class PlaneArt
{
    /// <summary>The livery as it leaves the paint shop.</summary>
    public static Texture2D CleanTexture(PlaneModel model) =>
        ArtCache.Get("plane-clean:" + model.Name, () => LiveryTextures.Clean(model));

    /// <summary>The livery under grime, rain streaks and mud spatter (thickest on the belly and under the wings).</summary>
    public static Texture2D DirtyTexture(PlaneModel model) =>
        ArtCache.Get("plane-dirty:" + model.Name, () => LiveryTextures.Dirty(model, CleanTexture(model)));

    /// <summary>The livery covered in soap foam, for the middle of the wash show.</summary>
    public static Texture2D SoapTexture(PlaneModel model) =>
        ArtCache.Get("plane-soap:" + model.Name, () => LiveryTextures.Soap(model, CleanTexture(model)));

    /// <summary>The model's shared body material; it starts with the clean texture.</summary>
    public static Material BodyMaterial(PlaneModel model) =>
        ArtCache.Get("plane-body:" + model.Name, () => new Material(model.Name + "Body", Color.White, CleanTexture(model)) { Smoothness = 0.5f });
}
