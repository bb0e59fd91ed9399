using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>Draws the graphic on the same object once more behind itself, offset and in a shadow colour: text that stays readable over the scene, panels that lift off it.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor = new(0f, 0f, 0f, 0.45f);

    /// <summary>Offset in reference pixels (x right, y down).</summary>
    public Vector2 EffectDistance = new(2f, 3f);
}
