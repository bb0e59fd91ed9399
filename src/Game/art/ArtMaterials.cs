using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Art;

/// <summary>
/// The shared materials of the airport. Solid-coloured parts are coloured per vertex and share
/// a handful of white materials, so a whole scene of props needs few material switches; the
/// ground's materials carry tiling textures whose coordinates the recipes give in world metres.
/// </summary>
public static class ArtMaterials
{
    /// <summary>Metres of ground one repeat of each ground texture covers.</summary>
    public const float AsphaltTile = 16f, ConcreteTile = 10f, GrassTile = 30f, MudTile = 6f;

    /// <summary>Matt, coloured by its vertices: buildings, props, markings, trees, figures.</summary>
    public static Material Painted => ArtCache.Get("material:painted", () => new Material("Painted", Color.White) { Smoothness = 0.1f });

    /// <summary>Glossy paint coloured by its vertices: vehicles, plane trim, tyres and wheels.</summary>
    public static Material Gloss => ArtCache.Get("material:gloss", () => new Material("Gloss", Color.White) { Smoothness = 0.55f });

    /// <summary>Bare metal coloured by its vertices: engines, gantries, machines.</summary>
    public static Material Metal => ArtCache.Get("material:metal", () => new Material("Metal", Color.White) { Smoothness = 0.75f });

    /// <summary>Dark tinted glass: windscreens, canopies, terminal fronts, the tower cab.</summary>
    public static Material Glass => ArtCache.Get("material:glass", () => new Material("Glass", new Color(0.24f, 0.36f, 0.48f)) { Smoothness = 0.95f });

    /// <summary>Windows lit from inside at night: warm light of their own over the dark glass.</summary>
    public static Material LitWindows => ArtCache.Get("material:lit-windows", () => new Material("LitWindows", new Color(0.24f, 0.36f, 0.48f)) { Smoothness = 0.6f, Emission = new Color(0.78f, 0.62f, 0.34f) });

    /// <summary>Lamps coloured by their vertices, drawn unlit so they glow at night.</summary>
    public static Material Lamp => ArtCache.Get("material:lamp", () => new Material("Lamp", Color.White, mode: RenderMode.Unlit));

    /// <summary>Falling water: see-through streaks, seen from both sides.</summary>
    public static Material Water => ArtCache.Get("material:water", () =>
        new Material("Water", new Color(0.75f, 0.88f, 1f, 0.55f), ArtTextures.WaterStreaks(), RenderMode.Transparent) { DoubleSided = true, Smoothness = 0.9f });

    /// <summary>Soapy spray: whiter and thinner than water.</summary>
    public static Material Spray => ArtCache.Get("material:spray", () =>
        new Material("Spray", new Color(1f, 1f, 1f, 0.4f), ArtTextures.WaterStreaks(), RenderMode.Transparent) { DoubleSided = true });

    /// <summary>A see-through glow over goal zones and gates.</summary>
    public static Material Glow => ArtCache.Get("material:glow", () =>
        new Material("Glow", new Color(0.3f, 1f, 0.45f, 0.28f), mode: RenderMode.Transparent) { DoubleSided = true });

    /// <summary>A fence's see-through diamond wire, drawn from both sides.</summary>
    public static Material ChainLink => ArtCache.Get("material:chain-link", () =>
        new Material("ChainLink", new Color(0.55f, 0.57f, 0.58f), ArtTextures.ChainLink(), RenderMode.Transparent) { DoubleSided = true, Smoothness = 0.4f });

    public static Material Asphalt => ArtCache.Get("material:asphalt", () => new Material("Asphalt", Color.White, ArtTextures.Asphalt()) { Smoothness = 0.15f });

    public static Material Concrete => ArtCache.Get("material:concrete", () => new Material("Concrete", Color.White, ArtTextures.Concrete()) { Smoothness = 0.1f });

    public static Material Grass => ArtCache.Get("material:grass", () => new Material("Grass", Color.White, ArtTextures.Grass()));

    public static Material Mud => ArtCache.Get("material:mud", () => new Material("Mud", Color.White, ArtTextures.Mud()) { Smoothness = 0.5f });
}
