using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Ui;

namespace BrennicKit;

/// <summary>
/// On the player's plane: draws a crosshair in the middle of the screen (the cockpit one while the
/// plane's primary cockpit camera is on) and a mark over every target of <see cref="TargetTag"/>
/// that lies within about 45° of the nose, closer than <see cref="DistanceSee"/> and within 60° of
/// the current camera's view. Textures are drawn at their own pixel size; every halving of a size
/// is a whole-number division, as the screen's pixels are whole.
/// </summary>
public sealed class Indicator : Component
{
    /// <summary>Tags of the objects to mark; a tag's index selects its image in <see cref="NavTexture"/>.</summary>
    public string[] TargetTag = Array.Empty<string>();
    /// <summary>The mark image for each entry of <see cref="TargetTag"/>.</summary>
    public Texture2D?[] NavTexture = Array.Empty<Texture2D?>();
    /// <summary>Crosshair of the outside view.</summary>
    public Texture2D? Crosshair;
    /// <summary>Crosshair of the cockpit view.</summary>
    public Texture2D? Crosshair_in;
    /// <summary>Shift of the outside crosshair from the screen centre, pixels (x right, y down).</summary>
    public Vector2 CrosshairOffset;
    /// <summary>Shift of the cockpit crosshair.</summary>
    public Vector2 CrosshairOffset_in;
    /// <summary>Marks are drawn only for targets closer than this to the plane.</summary>
    public float DistanceSee = 800f;
    /// <summary>Opacity of everything drawn here.</summary>
    public float Alpha = 0.7f;
    /// <summary>The plane's cockpit cameras; when empty on creation, every camera on the plane.</summary>
    public Camera?[] CockpitCamera = Array.Empty<Camera?>();
    /// <summary>Index in <see cref="CockpitCamera"/> of the camera whose being on means cockpit view.</summary>
    public int PrimaryCameraIndex;
    /// <summary>Draw anything at all.</summary>
    public bool Show = true;
    /// <summary>Which crosshair to draw; recomputed every frame.</summary>
    public NavMode Mode = NavMode.Third;
    /// <summary>The camera the marks are placed with; found every frame.</summary>
    public Camera? CurrentCamera;

    // Off-nose limit of a mark (cos ≈ 45.6°) and of the camera's view (cos 60°).
    const float NoseCone = 0.7f, CameraCone = 0.5f;

    readonly List<GameObject> found = new();

    protected override void Awake()
    {
        if (CockpitCamera.Length > 0) return;
        var cameras = new List<Camera>();
        CollectShownCameras(GameObject, cameras);
        CockpitCamera = cameras.ToArray();
    }

    // On creation the children are not yet marked active in the scene, so the walk follows their own switches.
    static void CollectShownCameras(GameObject go, List<Camera> cameras)
    {
        if (!go.ActiveSelf) return;
        go.GetComponents(cameras);
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++) CollectShownCameras(t.GetChild(i).GameObject, cameras);
    }

    protected override void Update()
    {
        if (CurrentCamera == null) CurrentCamera = Camera.Main ?? Camera.Current;
        var rendering = Camera.Current;
        if (rendering != null && rendering != CurrentCamera) CurrentCamera = rendering;

        Mode = NavMode.Third;
        for (int i = 0; i < CockpitCamera.Length; i++)
        {
            var cam = CockpitCamera[i];
            if (cam != null && cam.Enabled && i == PrimaryCameraIndex) Mode = NavMode.Cockpit;
        }
    }

    protected override void OnGui()
    {
        if (!Show) return;
        Gui.Color = new Color(1f, 1f, 1f, Alpha);
        Texture2D? crosshair;
        Vector2 offset;
        switch (Mode)
        {
            case NavMode.Third: crosshair = Crosshair; offset = CrosshairOffset; break;
            case NavMode.Cockpit: crosshair = Crosshair_in; offset = CrosshairOffset_in; break;
            default: return;
        }
        if (crosshair is not null)
        {
            float left = offset.X + (Screen.Width / 2 - crosshair.Width / 2);
            float top = (Screen.Height / 2 - crosshair.Height / 2) + offset.Y;
            Gui.DrawTexture(new Rect(left, top, crosshair.Width, crosshair.Height), crosshair);
        }
        DrawNavEnemy();
    }

    /// <summary>Draws the marks of every tag's targets ahead of the plane and within sight.</summary>
    public void DrawNavEnemy()
    {
        Vector3 position = Transform.Position, forward = Transform.Forward;
        for (int k = 0; k < TargetTag.Length; k++)
        {
            found.Clear();
            GameObject.Scene.FindAllByTag(TargetTag[k], found);
            for (int i = 0; i < found.Count; i++)
            {
                var target = found[i];
                if (target == null) continue;
                Vector3 to = target.Transform.Position - position;
                if (Vector3.Dot(forward, VectorMath.Normalize(to)) < NoseCone) continue;
                if (to.Length() < DistanceSee) DrawTargetLockon(target.Transform, k);
            }
        }
    }

    /// <summary>Draws the mark of tag index <paramref name="type"/> over one target, when the current camera sees it.</summary>
    public void DrawTargetLockon(Transform aimtarget, int type)
    {
        if (CurrentCamera == null) return;
        var view = CurrentCamera.Transform;
        if (!(Vector3.Dot(view.Forward, VectorMath.Normalize(aimtarget.Position - view.Position)) > CameraCone)) return;
        var mark = (uint)type < (uint)NavTexture.Length ? NavTexture[type] : null;
        if (mark is null) return;
        Vector3 screen = CurrentCamera.WorldToScreenPoint(aimtarget.Position);
        float left = screen.X - mark.Width / 2;
        float top = (Screen.Height - screen.Y) - mark.Height / 2;
        Gui.DrawTexture(new Rect(left, top, mark.Width, mark.Height), mark);
    }
}
