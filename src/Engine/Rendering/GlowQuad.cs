using System.Numerics;
using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>
/// One glow sprite of a frame, in world space: corners <see cref="P0"/> and <see cref="P1"/> at its
/// head edge, <see cref="P2"/> and <see cref="P3"/> at its tail edge. A round glow maps the whole
/// soft-disc texture over it; a streak maps only the disc's middle row, so it is soft across and
/// even along, its colour fading from <see cref="Head"/> to <see cref="Tail"/>. A colour's red,
/// green and blue are the light it adds, its alpha how much it covers what is behind it.
/// </summary>
public readonly record struct GlowQuad(Vector3 P0, Vector3 P1, Vector3 P2, Vector3 P3, Color Head, Color Tail, bool Streak);
