/*
 * Checks where TextLayout.BreakLines splits a text and that Text.LinesFor lays out a changing
 * label without allocating. Both measure through the static TextLayout.Measurer, so each test
 * first sets the fixed-width one, and the expected lines depend on no real font.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

public class TextLayoutTests
{
    // Fixed measure at size 10: 5 pixels a character, so a 50-pixel box holds 10 characters.
    [Theory]
    [InlineData("hello world again", 50f, new[] { "hello", "world", "again" })]
    [InlineData("one two three", 100f, new[] { "one two three" })]
    [InlineData("Level\nComplete", 500f, new[] { "Level", "Complete" })]
    [InlineData("supercalifragilistic ok", 50f, new[] { "supercalifragilistic", "ok" })]
    [InlineData("", 50f, new[] { "" })]
    public void Text_breaks_at_line_breaks_and_at_the_last_space_that_fits(string text, float width, string[] expected)
    {
        TextLayout.Measurer = new FixedWidthTextMeasurer();
        var lines = new List<string>();

        TextLayout.BreakLines(text, 10f, false, width, lines);

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void A_one_line_label_whose_value_changes_every_frame_is_laid_out_without_allocating()
    {
        TextLayout.Measurer = new FixedWidthTextMeasurer();
        var label = new Text();
        string[] values = ["1:59", "1:58", "Score 120"];
        int frame = 0;
        void Frame()
        {
            label.Value = values[frame++ % values.Length];
            _ = label.LinesFor(10f, 200f);
        }
        // An unmeasured first call takes the first-use work out of the figure. The 30 frames then
        // show each of the three ready-made strings ten times a try.
        Frame();
        Assert.Equal(0, SteadyAllocations.Of(Frame, 30));
        Assert.Equal([label.Value], label.LinesFor(10f, 200f));
    }
}
