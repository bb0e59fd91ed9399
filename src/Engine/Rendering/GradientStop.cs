using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>A colour at a position from 0 to 1 along a gradient.</summary>
public readonly record struct GradientStop(float Position, Color Color);
