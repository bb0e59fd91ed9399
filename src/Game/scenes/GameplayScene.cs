using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;
using Game.Flow;
using static Game.Scenes.MenuWidgets;

namespace Game.Scenes;

/// <summary>
/// A mode's gameplay scene while its levels are being built: the airport with a card that names
/// the mode and the level the menu stored, and a button back to the main menu.
/// </summary>
public static class GameplayScene
{
    public static void Build(Scene scene, string sceneName)
    {
        MenuScenery.GoldenHour(scene);
        MenuScenery.Airport();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0f, 30f, -120f);
        camera.Transform.LookAt(new Vector3(0f, 5f, 20f));
        camera.AddComponent<Camera>().FieldOfView = 50f;
        camera.AddComponent<AudioListener>();

        var canvas = Canvas("Canvas").Transform;
        var card = Panel(canvas, "LevelCard", Centre, Vector2.Zero, new Vector2(1000f, 460f), MenuPalette.DeepGlass, 40f);
        var placeholder = card.GameObject.AddComponent<LevelPlaceholder>();
        placeholder.Caption = Label(card.Transform, "LevelCaption", "", 64, Top, new Vector2(0f, 60f), new Vector2(940f, 90f), bold: true);
        Label(card.Transform, "LevelNote", "This level is being built. Come back soon!", 34, Top, new Vector2(0f, 170f), new Vector2(900f, 60f), colour: MenuPalette.SoftInk);
        Button(card.Transform, nameof(LevelPlaceholder.MainMenu), "MAIN MENU", Bottom, new Vector2(0f, -50f), new Vector2(420f, 120f), MenuPalette.Action, 44,
            (placeholder, nameof(LevelPlaceholder.MainMenu)));
        Log.Info($"{sceneName}: placeholder level scene");
    }
}

/// <summary>Names the stored mode and level on the placeholder's card, and goes back to the menu as a finished level would.</summary>
internal sealed class LevelPlaceholder : Component
{
    public Text? Caption;

    protected override void OnEnable()
    {
        if (Caption is null) return;
        string mode = Preferences.GetString(ProgressKeys.Mode);
        Caption.Value = Progress.TryGetChosenLevel(out int level) ? $"{mode.ToUpperInvariant()}  ·  LEVEL {level}" : mode.ToUpperInvariant();
    }

    /// <summary>Back through the intro to the menu, which then skips its hold-to-start screen.</summary>
    public void MainMenu()
    {
        Preferences.SetString(ProgressKeys.Hold, ProgressKeys.SkipHold);
        Time.TimeScale = 1f;
        SceneManager.LoadScene(0);
    }
}
