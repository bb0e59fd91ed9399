using System.Numerics;

namespace Engine.Rendering;

/// <summary>One see-through mesh to draw, with its distance from the camera along the view.</summary>
public readonly record struct TransparentDraw(Mesh Mesh, Material Material, Matrix4x4 World, float Depth);
