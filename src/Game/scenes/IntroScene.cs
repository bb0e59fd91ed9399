using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Art;
using Game.Defs;
using Game.Flow;
using Game.Menu;
using Game.Widgets;
using static Game.Widgets.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// Scene 0: the game's title card over the airport at golden hour, where a plane taxis past the
/// hangars and the camera on the apron follows it; after two seconds the main menu loads.
/// </summary>
public static class IntroScene
{
    public static void Build(Scene scene)
    {
        MenuScenery.GoldenHour(scene);
        MenuScenery.Airport();

        var plane = PlaneBuilder.Build(PlaneCatalog.Get(2), name: "IntroPlane");
        plane.AddComponent<Animator>().Controller = MenuClips.Playing(MenuClips.Drive(new Vector3(-70f, 0f, -35f), new Vector3(10f, 0f, -35f), 8f));

        // The camera stands on the first of its points and looks at the taxiing plane.
        var stand = new GameObject("CameraPoint");
        stand.Transform.Position = new Vector3(-28f, 3.5f, -64f);
        var away = new GameObject("CameraPointFar");
        away.Transform.Position = new Vector3(-40f, 12f, -90f);
        carselectioncamera.Cars = [stand, away];
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = stand.Transform.Position;
        camera.AddComponent<Camera>().FieldOfView = 40f;
        camera.AddComponent<AudioListener>();
        camera.AddComponent<carselectioncamera>().target = plane.Transform;

        var card = Canvas("Canvas").Transform;
        var group = Fill(card, "TitleCard");
        group.AddComponent<CanvasGroup>();
        group.AddComponent<Animator>().Controller = MenuClips.Playing(MenuClips.FadeIn(0.8f));
        Label(group.Transform, "IntroTitle", "AIRPORT PLANES", 150, Centre, new Vector2(0f, -340f), new Vector2(1700f, 190f), bold: true);
        Label(group.Transform, "IntroSubtitle", "WASH  ·  STUNT  ·  SIMULATOR", 44, Centre, new Vector2(0f, -222f), new Vector2(1200f, 70f), colour: MenuPalette.Gold, bold: true);

        new GameObject(nameof(intro_wait)).AddComponent<intro_wait>();
    }
}
