using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;
using Game.Defs;
using Game.Tests.Gameplay;

namespace Game.Tests.Ground;

/// <summary>
/// What the guides look like from the chase camera while a level is driven: the follow-me arrows
/// on the road and the pointer over the plane are drawn where the player can read them, never
/// behind the clock at the top of the screen or under the speedometer at the bottom, and the
/// pointer shows the camera its face, not its edge.
/// </summary>
public class GuideViewTests
{
    /// <summary>The guides of the world: the road's arrows, the pointer over the plane, the tire shop's sign.</summary>
    static readonly string[] GuideNames = ["Arrow", "GuideArrow", "ArrowTireShop"];

    /// <summary>The HUD boxes a guide must keep out of.</summary>
    static readonly string[] HudNames = ["time", "Speedometer"];

    public static TheoryData<string, int, int> Drives() => new()
    {
        // Every plane on Wash 2, whose road runs straight down a lane of arrows from the start.
        { SceneNames.Wash, 2, 0 }, { SceneNames.Wash, 2, 1 }, { SceneNames.Wash, 2, 2 }, { SceneNames.Wash, 2, 3 }, { SceneNames.Wash, 2, 4 },
        // The smallest plane, whose chase camera stands closest, where the pointer rode high before.
        { SceneNames.Wash, 3, 0 }, { SceneNames.Stunt, 5, 0 },
        // A Simulator taxi route of arrows.
        { SceneNames.Simulator, 1, 2 },
    };

    [Theory]
    [MemberData(nameof(Drives))]
    public void No_guide_is_drawn_behind_the_clock_or_under_the_speedometer(string scene, int number, int vehicle)
    {
        var (game, mode, row) = LevelStart.Play(scene, number, vehicle);
        var guides = Guides(game);
        Assert.NotEmpty(guides);
        var pointer = game.AnyObject("GuideArrow").Transform.GetChild(0);
        var canvas = new CanvasDrawList();
        var faults = new List<string>();
        int frame = 0, seenDrawn = 0;
        new RouteDriver(game, row.Route).DriveUntil(() =>
        {
            if (++frame % 5 != 0) return false;
            var camera = Camera.CurrentOf(game.World.ActiveScene);
            if (camera is null) return false;
            // The flat pointer turns its face to the camera: seen edge-on it would not read as an arrow.
            if (pointer.GameObject.ActiveInHierarchy)
            {
                float facing = Vector3.Dot(pointer.Up, Vector3.Normalize(camera.Transform.Position - pointer.Position));
                if (facing < 0.3f) faults.Add($"{game.World.Clock.GameTime:0.0} s: the pointer shows the camera its edge (facing {facing:0.00})");
            }
            canvas.Build(game.World.ActiveScene, Screen.Width, Screen.Height);
            foreach (var (name, box) in HudBoxes(canvas))
                foreach (var guide in guides)
                {
                    if (!guide.IsActiveAndEnabled || OnScreen(camera, guide.Bounds) is not { } drawn) continue;
                    seenDrawn++;
                    if (Overlap(drawn, box))
                        faults.Add($"{game.World.Clock.GameTime:0.0} s: \"{guide.GameObject.Name}\" drawn at {drawn} over \"{name}\" {box}");
                }
            return false;
        }, row.TimeLimit);

        Assert.True(seenDrawn > 0, $"{mode.Name} {number}: no guide was ever on screen");
        Assert.True(faults.Count == 0, $"{mode.Name} {number}, plane {vehicle}:\n" + string.Join("\n", faults.Take(10)));
    }

    /// <summary>The drawn parts of every guide in the scene, shown or not.</summary>
    static List<MeshRenderer> Guides(GameHarness game)
    {
        var all = new List<GameObject>();
        game.World.ActiveScene.CollectAllObjects(all);
        var found = new List<MeshRenderer>();
        foreach (var go in all)
            if (Array.IndexOf(GuideNames, go.Name) >= 0) found.AddRange(go.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        return found;
    }

    static IEnumerable<(string Name, Rect Box)> HudBoxes(CanvasDrawList canvas)
    {
        foreach (var item in canvas.Items)
            if (Array.IndexOf(HudNames, item.Graphic.GameObject.Name) >= 0 && item.Alpha > 0.01f) yield return (item.Graphic.GameObject.Name, item.ScreenRect);
    }

    static bool Overlap(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    /// <summary>The screen box (from the top left, in pixels) of a world box wholly in front of the camera; null when any of it is behind or it misses the screen.</summary>
    static Rect? OnScreen(Camera camera, Bounds box)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var point = box.Center + box.Extents * new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f);
            var screen = camera.WorldToScreenPoint(point);
            if (screen.Z <= camera.Near) return null;
            var fromTop = new Vector2(screen.X, Screen.Height - screen.Y);
            min = Vector2.Min(min, fromTop);
            max = Vector2.Max(max, fromTop);
        }
        if (max.X < 0f || max.Y < 0f || min.X > Screen.Width || min.Y > Screen.Height) return null;
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
