using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// One picture of a <see cref="ViewOverlay"/>: centred at <see cref="Centre"/> (fractions of the
/// screen's width and height from its top-left corner), <see cref="Size"/> across and high in
/// fractions of the screen's height (so it keeps its shape in any window), turned clockwise by
/// <see cref="Rotation"/> degrees and tinted by <see cref="Color"/>.
/// </summary>
public readonly record struct OverlaySprite(Vector2 Centre, Vector2 Size, float Rotation, Color Color);
