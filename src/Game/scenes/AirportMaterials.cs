/*
 * Builds one palette of materials for ground, markings, buildings, lamps, trees and sky. Static
 * initialisers fill the fields, so the whole set, generated textures included, is made together
 * around the first use of a field, and nothing has to be called beforehand. Textured surfaces take
 * white as their own colour and leave the shades to the texture; the others are one flat colour.
 * Readonly fixes the field, not the material's properties, so altering one at run time alters it
 * for everything that shares that material.
 */
using Engine.Mathematics;
using Engine.Rendering;
using Game.Art;

namespace Game.Scenes;

/// <summary>The airport's surfaces, made once and shared by the three gameplay scenes.</summary>
public static class AirportMaterials
{
    /// <summary>
    /// The seed is a constant, not a clock value, so the noise gets the same input on every run;
    /// Asphalt and Concrete pass different seeds.
    /// </summary>
    public static readonly Material Grass = new("AirportGrass", Color.White, TextureFactory.Noise("AirportGrass", 256, new Color(0.30f, 0.46f, 0.20f), new Color(0.42f, 0.57f, 0.25f), cells: 8, seed: 21)) { TextureScale = 220f };
    public static readonly Material Asphalt = new("AirportAsphalt", Color.White, TextureFactory.Noise("AirportAsphalt", 128, new Color(0.17f, 0.18f, 0.19f), new Color(0.27f, 0.28f, 0.29f), cells: 16, seed: 23)) { Smoothness = 0.15f };
    public static readonly Material Concrete = new("AirportConcrete", Color.White, TextureFactory.Noise("AirportConcrete", 128, new Color(0.58f, 0.58f, 0.55f), new Color(0.70f, 0.69f, 0.66f), cells: 24, octaves: 3, seed: 25)) { Smoothness = 0.1f };
    public static readonly Material White = new("MarkingWhite", new Color(0.93f, 0.93f, 0.90f));
    public static readonly Material Yellow = new("MarkingYellow", new Color(0.98f, 0.78f, 0.10f));
    public static readonly Material Cladding = new("Cladding", Color.White, TextureFactory.Stripes("AirportCladding", 64, 8, new Color(0.72f, 0.74f, 0.77f), new Color(0.62f, 0.64f, 0.68f))) { TextureScale = 6f };
    public static readonly Material Terminal = new("TerminalWall", new Color(0.86f, 0.86f, 0.84f)) { Smoothness = 0.2f };
    /// <summary>
    /// At 0.9 this is the smoothest surface here; Metal follows at 0.5, while Asphalt has only
    /// 0.15.
    /// </summary>
    public static readonly Material Glass = new("Glazing", new Color(0.30f, 0.48f, 0.62f)) { Smoothness = 0.9f };
    public static readonly Material Roof = new("Roof", new Color(0.38f, 0.41f, 0.46f));
    public static readonly Material Door = new("HangarDoor", Color.White, TextureFactory.Stripes("AirportDoor", 64, 16, new Color(0.30f, 0.42f, 0.62f), new Color(0.26f, 0.36f, 0.54f))) { TextureScale = 3f };
    public static readonly Material Metal = new("Metal", new Color(0.34f, 0.36f, 0.40f)) { Smoothness = 0.5f };
    /// <summary>
    /// Unlit leaves scene lighting out of the colour, so the lamps look equally bright under either
    /// sky.
    /// </summary>
    public static readonly Material RunwayLight = new("RunwayLight", new Color(1f, 0.97f, 0.85f), mode: RenderMode.Unlit);
    public static readonly Material TaxiLight = new("TaxiLight", new Color(0.25f, 0.45f, 1f), mode: RenderMode.Unlit);
    public static readonly Material ThresholdLight = new("ThresholdLight", new Color(0.3f, 1f, 0.4f), mode: RenderMode.Unlit);
    public static readonly Material Warning = new("WarningRed", new Color(0.90f, 0.15f, 0.10f), mode: RenderMode.Unlit);
    public static readonly Material Bark = new("Bark", new Color(0.36f, 0.26f, 0.17f));
    public static readonly Material Leaves = new("Leaves", new Color(0.20f, 0.38f, 0.17f));
    public static readonly Material DarkLeaves = new("DarkLeaves", new Color(0.14f, 0.30f, 0.14f));
    public static readonly Material Truck = new("TruckYellow", new Color(0.98f, 0.72f, 0.10f));
    public static readonly Material Safety = new("SafetyOrange", new Color(1f, 0.42f, 0.06f));
    public static readonly Material Stripe = new("BarrierStripes", Color.White, TextureFactory.Stripes("BarrierStripes", 64, 6, new Color(0.95f, 0.10f, 0.08f), new Color(0.96f, 0.96f, 0.94f), vertical: false));
    /// <summary>
    /// The fourth colour value is an alpha of 0.3, which needs the transparent mode to show what
    /// lies behind. DoubleSided keeps the faces visible from inside the volume too.
    /// </summary>
    public static readonly Material Goal = new("GoalGlow", new Color(0.2f, 1f, 0.45f, 0.3f), mode: RenderMode.Transparent) { DoubleSided = true };
    public static readonly Material GoalPaint = new("GoalPaint", new Color(0.15f, 0.85f, 0.35f));
    public static readonly Material Ramp = new("RampDeck", Color.White, TextureFactory.Stripes("RampDeck", 64, 8, new Color(0.98f, 0.78f, 0.10f), new Color(0.15f, 0.15f, 0.16f), vertical: false));
    public static readonly Material Arrow = new("FollowMeArrow", new Color(1f, 0.85f, 0.1f), mode: RenderMode.Unlit);

    /// <summary>The day and night skies the weather buttons put up.</summary>
    public static readonly Material DaySky = new("DaySky", Color.White, ArtTextures.DaySky(), RenderMode.Unlit);
    /// <summary>
    /// Created along with the rest of the palette, so its texture is built even if night is never
    /// chosen.
    /// </summary>
    public static readonly Material NightSky = new("NightSky", Color.White, ArtTextures.NightSky(), RenderMode.Unlit);
}
