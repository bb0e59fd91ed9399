/*
 * Holds the shared colours as read-only values that the art recipes pass to the mesh builder, each
 * given as red, green and blue from 0 to 1. The recipes read them while a mesh or material is
 * being built, and nothing here depends on other game code.
 */
using Engine.Mathematics;

namespace Game.Art;

/// <summary>The airport's colours, named once so every recipe paints with the same hues.</summary>
public static class Palette
{
    public static readonly Color White = new(0.95f, 0.95f, 0.93f);
    public static readonly Color LightGrey = new(0.72f, 0.73f, 0.74f);
    public static readonly Color MidGrey = new(0.48f, 0.49f, 0.51f);
    public static readonly Color DarkGrey = new(0.24f, 0.25f, 0.27f);
    public static readonly Color Charcoal = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Rubber = new(0.07f, 0.07f, 0.08f);
    public static readonly Color Steel = new(0.62f, 0.65f, 0.68f);
    /// <summary>
    /// A touch warmer than White, with blue at 0.90 against 0.93; runway paint and the lines
    /// between stands take it, while barrier blocks take White.
    /// </summary>
    public static readonly Color MarkingWhite = new(0.93f, 0.93f, 0.90f);
    public static readonly Color MarkingYellow = new(0.98f, 0.78f, 0.10f);
    public static readonly Color SafetyOrange = new(1.00f, 0.45f, 0.05f);
    public static readonly Color HiVisYellow = new(0.85f, 1.00f, 0.10f);
    public static readonly Color Reflective = new(0.85f, 0.86f, 0.88f);
    /// <summary>
    /// Shared by the barriers' even-numbered blocks and the safety boxes on the apron's stands, so
    /// a new value changes both.
    /// </summary>
    public static readonly Color SignalRed = new(0.85f, 0.10f, 0.08f);
    public static readonly Color GoalGreen = new(0.15f, 0.85f, 0.35f);
    public static readonly Color SkyBlue = new(0.30f, 0.62f, 0.92f);
    public static readonly Color Navy = new(0.08f, 0.16f, 0.36f);
    public static readonly Color Gold = new(1.00f, 0.78f, 0.18f);
    public static readonly Color Bark = new(0.36f, 0.24f, 0.14f);
    public static readonly Color Leaf = new(0.24f, 0.52f, 0.20f);
    public static readonly Color PineNeedle = new(0.12f, 0.36f, 0.20f);
    public static readonly Color Skin = new(0.87f, 0.67f, 0.52f);
    public static readonly Color Denim = new(0.16f, 0.22f, 0.36f);
    public static readonly Color MudBrown = new(0.32f, 0.22f, 0.12f);
    public static readonly Color Brick = new(0.62f, 0.30f, 0.22f);

    /// <summary>Lamps: bright, drawn unlit, so they read at night.</summary>
    public static readonly Color LampWhite = new(1.00f, 0.98f, 0.90f);
    public static readonly Color LampRed = new(1.00f, 0.12f, 0.10f);
    /// <summary>
    /// Marks the runway's −Z end, with LampRed at +Z, so the two must stay easy to tell apart.
    /// </summary>
    public static readonly Color LampGreen = new(0.10f, 1.00f, 0.30f);
    public static readonly Color LampBlue = new(0.20f, 0.45f, 1.00f);
    public static readonly Color LampAmber = new(1.00f, 0.65f, 0.10f);
}
