using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Ui;
using Game.Flow;

namespace Game.Scenes;

/// <summary>
/// A patrol level's screen made to live with the combat display: its HUD and on-screen controls
/// laid out round the display's fixed corners (<see cref="PatrolHudLayout"/>), and the display
/// with the planes' marks, radar and alerts stepping back while one of the level's screens is
/// open (<see cref="CombatDisplayBehindScreens"/>).
/// </summary>
public static class PatrolHud
{
    // The level's widgets that give way to the combat display, by group.
    static readonly string[] TopRow = [nameof(GamePlay.Pause), nameof(GamePlay.Help), nameof(set_controls.open_panel)];
    static readonly string[] Centre = [nameof(GamePlay.time)];
    static readonly string[] Lines = ["LevelTitle", "NextLine"];
    static readonly string[] TopRight = [nameof(GamePlay.day), nameof(GamePlay.Night), nameof(GamePlay.Rain), nameof(GamePlay.StopStartEngine), nameof(GamePlay.message)];
    static readonly string[] LowerLeft = ["ThrottleUp", "ThrottleDown", "RudderLeft", "RudderRight"];
    static readonly string[] LowerRight = ["FlightStick", "Fire", "SwitchWeapon"];
    static readonly string[][] GroundLeft = [["SteerLeft", "SteerRight"], ["SteeringWheel"], ["TiltGauge"]];
    static readonly string[] GroundRight = ["Brake", "Gas"];

    /// <summary>Puts both on <paramref name="battle"/>, for the level's screen canvas, its flight and ground controls and the flying planes.</summary>
    public static void Build(GameObject battle, GameUI display, List<GameObject> planes, GameplayCanvas.Parts ui, GameObject flightControls, GameObject groundControls)
    {
        // The screen canvas's first part is the HUD; every other is a screen over the view.
        var canvas = ui.Root.Transform;
        var hud = canvas.GetChild(0);
        GiveWay(battle.AddComponent<PatrolHudLayout>(), hud, flightControls.Transform, groundControls.Transform, planes);

        var behind = battle.AddComponent<CombatDisplayBehindScreens>();
        behind.Screens = new GameObject[canvas.ChildCount - 1];
        for (int i = 1; i < canvas.ChildCount; i++) behind.Screens[i - 1] = canvas.GetChild(i).GameObject;
        behind.Display = display;
        behind.Marks = Parts<Indicator>(planes);
        behind.Radars = Parts<CombatRadar>(planes);
        behind.Alerts = Parts<CombatAlerts>(planes);
    }

    /// <summary>
    /// The groups of the layout. The engine button moves up beside the weather buttons, its hint
    /// under it, so the top right group is one row that can go down below the armour without
    /// meeting the weapon button.
    /// </summary>
    static void GiveWay(PatrolHudLayout layout, Transform hud, Transform controls, Transform groundControls, List<GameObject> planes)
    {
        var right = Widgets(hud, TopRight);
        RectTransform day = right[0], engine = right[3], hint = right[4];
        engine.AnchoredPosition = new Vector2(day.AnchoredPosition.X - day.SizeDelta.X - 12f, day.AnchoredPosition.Y);
        hint.AnchoredPosition = new Vector2(engine.AnchoredPosition.X - (engine.SizeDelta.X - hint.SizeDelta.X) / 2f, engine.AnchoredPosition.Y + engine.SizeDelta.Y + 8f);

        layout.TopRow = Widgets(hud, TopRow);
        layout.Centre = Widgets(hud, Centre);
        layout.Lines = Widgets(hud, Lines);
        layout.TopRight = right;
        layout.LowerLeft = Widgets(controls, LowerLeft);
        layout.LowerRight = Widgets(controls, LowerRight);
        layout.GroundLeft = Array.ConvertAll(GroundLeft, set => Widgets(groundControls, set));
        layout.GroundRight = Widgets(groundControls, GroundRight);
        layout.Instruments = Parts<FlightHud>(planes);
        layout.Radars = Parts<CombatRadar>(planes);
    }

    static T[] Parts<T>(List<GameObject> planes) where T : Component => planes.ConvertAll(plane => plane.GetComponent<T>()!).ToArray();

    // Each widget where it is under its canvas: on it, or in one of its panels (the ground controls' steering sets).
    static RectTransform[] Widgets(Transform canvas, string[] names) => Array.ConvertAll(names, name => Below(canvas, name).GetComponent<RectTransform>()!);

    static GameObject Below(Transform canvas, string name)
    {
        if (canvas.Find(name) is { } child) return child.GameObject;
        for (int i = 0; i < canvas.ChildCount; i++)
            if (canvas.GetChild(i).Find(name) is { } nested) return nested.GameObject;
        throw new InvalidOperationException($"the canvas \"{canvas.GameObject.Name}\" has no widget \"{name}\"");
    }
}
