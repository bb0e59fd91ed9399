using System.Numerics;
using BrennicKit;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Art;
using Game.Defs;

namespace Game.Scenes;

/// <summary>
/// What the player sees of an air battle: the scene's score keeper and combat display, and on the
/// player's plane the crosshair and target marks, the radar with its edge arrows, the hit marker
/// and missile warning, and the game-over reaction to its death.
/// </summary>
public static class CombatHud
{
    static readonly Color EnemyBlip = new(1f, 0.35f, 0.3f), AllyBlip = new(0.45f, 0.8f, 1f);

    /// <summary>The scene's "GameManager" and "GameUI", under <paramref name="parent"/> when given.</summary>
    public static GameUI Build(Transform? parent = null)
    {
        var manager = new GameObject(nameof(GameManager));
        manager.Transform.SetParent(parent, worldPositionStays: false);
        manager.AddComponent<GameManager>();
        var display = new GameObject(nameof(GameUI));
        display.Transform.SetParent(parent, worldPositionStays: false);
        var ui = display.AddComponent<GameUI>();
        ui.Logo = CombatMarks.Logo();
        return ui;
    }

    /// <summary>
    /// Puts the player's marks and alerts on a flying plane: the indicator over enemies (red) and
    /// allies (blue) with the outside and cockpit crosshairs, the radar, the alerts and the death
    /// reaction. <paramref name="cockpit"/> is the camera whose being on means cockpit view.
    /// </summary>
    public static void EquipPlayer(GameObject plane, Camera? cockpit)
    {
        var indicator = plane.AddComponent<Indicator>();
        indicator.TargetTag = [CombatPlanes.EnemyTag, DogfightScene.AllyTag];
        indicator.NavTexture = [CombatMarks.EnemyMark(), CombatMarks.AllyMark()];
        indicator.Crosshair = CombatMarks.Crosshair();
        indicator.Crosshair_in = CombatMarks.CockpitCrosshair();
        if (cockpit != null) indicator.CockpitCamera = [cockpit];

        var radar = plane.AddComponent<CombatRadar>();
        radar.TargetTag = [CombatPlanes.EnemyTag, DogfightScene.AllyTag];
        radar.TagColour = [EnemyBlip, AllyBlip];
        radar.Disc = CombatMarks.RadarDisc();
        radar.Blip = CombatMarks.Blip();
        radar.Own = CombatMarks.OwnArrow();
        radar.EdgeArrows = CombatMarks.EdgeArrows();

        var alerts = plane.AddComponent<CombatAlerts>();
        alerts.TargetTag = [CombatPlanes.EnemyTag];
        alerts.MissileTag = CombatPlanes.MissileTag;
        alerts.HitMarker = CombatMarks.HitMarker();
        alerts.WarningFrame = CombatMarks.WarningFrame();

        plane.AddComponent<PlayerDead>();
    }

    /// <summary>The player's fighting plane for a battle scene: flying, armed, flown by the player's input, with a cockpit camera and the marks.</summary>
    public static GameObject PlayerPlane(PlaneModel model, string name, Vector3 position, Vector3 forward)
    {
        var plane = PlaneBuilder.Build(model, null, name);
        plane.Transform.SetPositionAndRotation(position, RotationMath.LookRotation(forward));
        CombatPlanes.MakeFlying(plane, model);
        var cockpit = PlaneFlying.FlyByPlayer(plane);
        EquipPlayer(plane, cockpit);
        return plane;
    }
}
