using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class RectTransformTests
{
    static readonly Rect Parent = new(100, 50, 800, 400);

    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // anchor min, anchor max, pivot, anchored position, size delta -> rect
        // pinned to the centre, pivot centred
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new Rect(400, 200, 200, 100) },
        // pinned top-left, pivot top-left, offset right and down
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(10, 20), new(200, 100), new Rect(110, 70, 200, 100) },
        // pinned bottom-right with pivot bottom-right, moved up-left
        { Vector2.One, Vector2.One, Vector2.One, new(-10, -20), new(200, 100), new Rect(690, 330, 200, 100) },
        // pivot at the right while anchored to the centre
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(1f, 0.5f), Vector2.Zero, new(200, 100), new Rect(300, 200, 200, 100) },
        // stretched over the full parent
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, Parent },
        // stretched across the width, 60 high at the top
        { Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0, 60), new Rect(100, 50, 800, 60) },
        // stretched with a negative size delta insets both sides
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-40, -20), new Rect(120, 60, 760, 380) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_pivot_position_and_size_give_the_box(Vector2 min, Vector2 max, Vector2 pivot, Vector2 position, Vector2 size, Rect expected)
    {
        _ = new TestWorld();
        var rt = new GameObject("w").AddComponent<RectTransform>();
        rt.AnchorMin = min;
        rt.AnchorMax = max;
        rt.Pivot = pivot;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        Assert.Equal(expected, rt.ComputeRect(Parent, 1f));
    }

    [Fact]
    public void Stretch_insets_each_edge_by_its_margin()
    {
        _ = new TestWorld();
        var rt = new GameObject("w").AddComponent<RectTransform>().Stretch(left: 10, top: 20, right: 30, bottom: 40);
        Assert.Equal(new Rect(110, 70, 760, 340), rt.ComputeRect(Parent, 1f));
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1440, 4f / 3f)]
    [InlineData(1000, 1000, 0.694444f)] // sqrt(1000/1920 * 1000/1080): neither the width nor the height ratio alone
    [InlineData(960, 1080, 0.707107f)]
    public void A_canvas_scales_by_the_mean_of_width_and_height_ratios(int width, int height, float expected)
    {
        _ = new TestWorld();
        var canvas = new GameObject("c").AddComponent<Canvas>();
        Assert.Equal(expected, canvas.ScaleFactor(width, height), 4);
    }

    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(800, 600, 0.416667f)] // 4:3: the width ratio, so the 1920 reference pixels across fit
    [InlineData(2560, 1080, 1f)] // 21:9: the height ratio, so the 1080 down fit
    [InlineData(3840, 2160, 2f)]
    public void An_expanding_canvas_keeps_the_whole_reference_box_on_screen(int width, int height, float expected)
    {
        _ = new TestWorld();
        var canvas = new GameObject("c").AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        Assert.Equal(expected, canvas.ScaleFactor(width, height), 4);
    }

    [Theory]
    [InlineData(1920, 1080, 1660, 940, 200, 80)]
    [InlineData(2560, 1440, 2213.333, 1253.333, 266.667, 106.667)]
    [InlineData(1000, 1000, 819.444, 902.778, 138.889, 55.556)]
    public void A_widget_in_a_corner_panel_scales_with_the_window_and_stays_in_its_corner(int width, int height, float x, float y, float w, float h)
    {
        _ = new TestWorld();
        var canvas = new GameObject("c").AddComponent<Canvas>();
        // A panel stretched over the canvas with a 20-pixel margin, a button pinned to its bottom-right.
        var panel = new GameObject("panel");
        panel.Transform.SetParent(canvas.Transform);
        panel.AddComponent<RectTransform>().Stretch(20, 20, 20, 20);
        var button = new GameObject("button");
        button.Transform.SetParent(panel.Transform);
        var rt = button.AddComponent<RectTransform>().Place(Vector2.One, new Vector2(-40, -40), new Vector2(200, 80));

        var rect = rt.GetScreenRect(width, height);
        Assert.Equal(x, rect.X, 2);
        Assert.Equal(y, rect.Y, 2);
        Assert.Equal(w, rect.Width, 2);
        Assert.Equal(h, rect.Height, 2);
    }

    [Theory]
    // size, minimum room (0: none), window -> screen pixels per reference pixel
    [InlineData(0.75f, 0f, 0f, 1920, 1080, 0.75f)] // smaller: always, whatever the room
    [InlineData(0.75f, 1800f, 1000f, 1920, 1080, 0.75f)]
    [InlineData(1.5f, 0f, 0f, 1920, 1080, 1.5f)] // no limit set
    [InlineData(1.5f, 1600f, 900f, 1920, 1080, 1.2f)] // grows until the room is 1600 across
    [InlineData(1.5f, 1600f, 900f, 800, 600, 0.5f)] // 4:3 has room to spare downward: 0.4167 x 1.2
    [InlineData(1.5f, 1600f, 600f, 2560, 1080, 1.5f)] // 21:9: room across and down for all of it
    [InlineData(1.5f, 2000f, 1200f, 1920, 1080, 1f)] // a layout that already needs more room stays as it is
    [InlineData(float.NaN, 0f, 0f, 1920, 1080, 1f)] // a broken size counts as 1
    [InlineData(0f, 0f, 0f, 1920, 1080, 1f)]
    public void A_sized_canvas_grows_only_while_the_window_leaves_its_layout_the_room_it_needs(float size, float roomWidth, float roomHeight, int width, int height, float expected)
    {
        _ = new TestWorld();
        var canvas = new GameObject("c").AddComponent<Canvas>();
        canvas.ScaleMode = CanvasScaleMode.Expand;
        canvas.Scale = size;
        canvas.MinimumRoom = new Vector2(roomWidth, roomHeight);
        Assert.Equal(expected, canvas.ScaleFactor(width, height), 4);
    }

    [Fact]
    public void A_canvas_inside_a_sized_canvas_lays_its_part_out_at_its_own_scale()
    {
        _ = new TestWorld();
        var outer = new GameObject("hud").AddComponent<Canvas>();
        outer.Scale = 1.5f;
        var outerButton = Pinned(outer.Transform, "pause");
        var inner = new GameObject("settings");
        inner.Transform.SetParent(outer.Transform);
        inner.AddComponent<RectTransform>().Stretch(100, 100, 100, 100);
        inner.AddComponent<Canvas>();
        var innerButton = Pinned(inner.Transform, "back");

        Assert.Equal(new Rect(60, 60, 300, 120), outerButton.GetScreenRect(1920, 1080));
        // The inner canvas covers the window and keeps the size of a canvas at 1.
        Assert.Equal(new Rect(40, 40, 200, 80), innerButton.GetScreenRect(1920, 1080));
        Assert.Equal(1f, RectTransform.CanvasScaleOf(innerButton.Transform, 1920, 1080));

        // The draw list places both as the pointer tests find them.
        var list = new CanvasDrawList();
        list.Build(outer.GameObject.Scene, 1920, 1080);
        Assert.Contains(list.Items, item => item.Graphic.Name == "back" && item.ScreenRect == new Rect(40, 40, 200, 80) && item.Scale == 1f);
        Assert.Contains(list.Items, item => item.Graphic.Name == "pause" && item.ScreenRect == new Rect(60, 60, 300, 120) && item.Scale == 1.5f);
    }

    static RectTransform Pinned(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent);
        go.AddComponent<Image>();
        return go.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(40, 40), new Vector2(200, 80));
    }
}
