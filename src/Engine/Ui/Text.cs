using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// A text widget: its <see cref="Value"/> written into its box with an alignment, font size
/// (reference pixels), colour and weight; long text wraps at spaces when <see cref="Wrap"/> is on.
/// Line breaks ("\n") always start a new line. Text is not a raycast target unless set, so a
/// label on a button or panel never takes the pointer from what lies under it.
/// </summary>
public sealed class Text : Graphic
{
    readonly List<string> lines = new();
    string linesFor = "";
    float linesSize = -1f, linesWidth = -1f;
    bool linesBold, linesWrap;

    public string Value = "";
    public int FontSize = 32;
    public TextAnchor Alignment = TextAnchor.MiddleCenter;
    public bool Bold;
    public bool Wrap = true;

    public Text() => RaycastTarget = false;

    /// <summary>
    /// The lines to draw at a font size in screen pixels within a box width. Laid out again only
    /// when the text, size, width or weight changed, so steady frames do not allocate.
    /// </summary>
    public IReadOnlyList<string> LinesFor(float pixelSize, float boxWidth)
    {
        var value = Value ?? "";
        if (!ReferenceEquals(value, linesFor) || pixelSize != linesSize || boxWidth != linesWidth || Bold != linesBold || Wrap != linesWrap)
        {
            linesFor = value;
            linesSize = pixelSize;
            linesWidth = boxWidth;
            linesBold = Bold;
            linesWrap = Wrap;
            TextLayout.BreakLines(value, pixelSize, Bold, Wrap ? boxWidth : float.PositiveInfinity, lines);
        }
        return lines;
    }

    protected override void CopySettingsFrom(Component source, CopyContext context)
    {
        base.CopySettingsFrom(source, context);
        linesSize = -1f;
    }
}
