using Engine.Mathematics;

namespace Engine.Ui;

/// <summary>One graphic of a canvas as it is drawn this frame: its screen box, opacity from canvas groups, the canvas scale, and whether it can be hit.</summary>
public readonly record struct UiDrawItem(Graphic Graphic, Rect ScreenRect, float Alpha, float Scale, bool Hittable);
