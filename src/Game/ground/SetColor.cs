using Engine.Core;
using Engine.Mathematics;

namespace Game.Ground;

/// <summary>The paint colours a vehicle may be offered in, and its mirrors' colours, carried for the scene.</summary>
public sealed class SetColor : Component
{
    public Color[] car_clrs = [];
    public Color[] mirror_color = [];
}
