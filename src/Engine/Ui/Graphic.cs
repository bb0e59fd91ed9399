using Engine.Core;
using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>
/// A widget that draws into its object's box on a canvas: an <see cref="Image"/> or a <see cref="Text"/>.
/// Its drawn colour is <see cref="Color"/> times the tint of the button or toggle that uses it as
/// its look, with the opacity of every <see cref="CanvasGroup"/> above it.
/// </summary>
public abstract class Graphic : Component
{
    public Color Color = Color.White;

    /// <summary>Whether the pointer can hit this widget; a hit goes to the nearest object at or above it that handles pointer events.</summary>
    public bool RaycastTarget = true;

    /// <summary>The button or toggle whose hover, press and disabled looks tint this graphic.</summary>
    internal Selectable? TintSource;

    /// <summary>The colour tint of the hover, press and disabled looks (white when none applies).</summary>
    public Color StateTint => TintSource != null ? TintSource!.CurrentTint : Color.White;
}
