namespace Engine.Ui;

/// <summary>How a canvas turns its reference pixels into screen pixels.</summary>
public enum CanvasScaleMode
{
    /// <summary>Blend the width and height ratios (<see cref="Canvas.MatchWidthOrHeight"/>): a window of another shape crops or pads the layout.</summary>
    MatchWidthOrHeight,

    /// <summary>The smaller of the two ratios: the whole reference box is on screen in any window shape, and the layout gains room along the longer side.</summary>
    Expand,
}
