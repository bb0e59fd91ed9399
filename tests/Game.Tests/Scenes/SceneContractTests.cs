using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Core;
using Engine.Platform;
using Engine.Ui;
using Game.Defs;
using Game.Menu;

namespace Game.Tests.Scenes;

/// <summary>
/// Scripts and checks address a scene's objects by name, so every object the game wires to a
/// component field is named after that field. The audit builds each scene and walks every
/// field of the game's components that holds an object (or a component on another object).
/// It allows, and only allows:
/// - the art's rig and the kits (vehicles, ads, weapons): they name their parts by their own
///   layouts ("FL" holds a "Tyre", the control canvas has "Gas" and "Brake");
/// - a button, which is named after the method it calls ("Pasue" in
///   <c>TimeController.buttonPaused</c>, "StopStartEngine" in <c>GamePlay.start</c>);
/// - an object named after a game component it carries ("VehicleCamera", "GamePlay");
/// - an object held by several fields, which the more specific one names ("UIcanvas" is also
///   the hotkeys' screen);
/// - a telling prefix or suffix where two objects would get one name ("LevelLoadingScreen",
///   "FlightMessagePanel", the hand-over's "FlightPhase" and "WashPhase");
/// - a plane, which keeps its vehicle name ("Vehicle0" ... "Vehicle4", the intro's "IntroPlane"),
///   and the parts of its rig, which keep the rig's names (the tire shop's <c>TireCar</c> is a "Tyre").
/// </summary>
public class SceneContractTests
{
    public static TheoryData<string, string, bool> Scenes() => new()
    {
        { SceneNames.Intro, "1", false },
        { SceneNames.MainMenu, "1", false },
        { SceneNames.Wash, "1", false },
        { SceneNames.Wash, "2", false },
        { SceneNames.Stunt, "3", false },
        { SceneNames.Simulator, "2", false },
        { SceneNames.Simulator, "1", true },
    };

    static readonly Regex PlaneName = new("^(Vehicle[0-9]+|IntroPlane)$");

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_object_wired_to_a_game_field_carries_that_fields_name(string scene, string level, bool freePlay)
    {
        UI_Manager.Trialbool = freePlay;
        try
        {
            var game = new GameHarness();
            Preferences.SetString("Mode", GameModes.All.FirstOrDefault(m => m.Scene == scene)?.Name ?? "Wash");
            Preferences.SetString("Level", level);
            game.Load(scene);
            var wires = Wires(game);
            var holders = wires.ToLookup(w => w.Wired, w => w.Field);
            var wrong = wires.Where(w => !Allowed(w.Wired, w.Field, holders[w.Wired]))
                .Select(w => $"{w.Where} holds \"{w.Wired.Name}\"").Distinct().ToList();
            Assert.True(wrong.Count == 0, $"{scene}: objects not named after their field:\n" + string.Join("\n", wrong));
            Assert.NotEmpty(wires);
        }
        finally
        {
            UI_Manager.Trialbool = false;
        }
    }

    static bool Allowed(GameObject wired, string field, IEnumerable<string> allFields)
    {
        string name = wired.Name;
        if (name == field || allFields.Contains(name)) return true;
        if (wired.GetComponent<Button>() is not null) return true;
        if (PlaneName.IsMatch(name)) return true;
        for (var up = wired.Transform.Parent; up is not null; up = up.Parent)
            if (PlaneName.IsMatch(up.GameObject.Name)) return true;
        foreach (var component in wired.Components)
            if (component.GetType().Name == name && IsGameType(component.GetType())) return true;
        return name.Contains(field, StringComparison.OrdinalIgnoreCase) && field.Length >= 4;
    }

    static bool IsGameType(Type type) => type.Assembly == typeof(GameModes).Assembly;

    static bool IsArtOrKit(Type type) => type.Namespace is null || type.Namespace.StartsWith("Game.Art") || type.Namespace.StartsWith("Game.Kits");

    /// <summary>Every field of the game's own components (not the art's or the kits') that holds another object, as (where, field, object).</summary>
    static List<(string Where, string Field, GameObject Wired)> Wires(GameHarness game)
    {
        var wires = new List<(string, string, GameObject)>();
        foreach (var owner in game.AllObjects())
            foreach (var component in owner.Components)
            {
                var type = component.GetType();
                if (!IsGameType(type) || IsArtOrKit(type)) continue;
                foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                {
                    // A field a game component inherits from a kit (the flight model's death effect) follows the kit's layout.
                    if (IsArtOrKit(field.DeclaringType!)) continue;
                    var value = field.GetValue(component);
                    var wired = value as GameObject ?? (value as Component)?.GameObject;
                    if (wired is null || wired == owner) continue;
                    wires.Add(($"{type.Name}.{field.Name} on \"{owner.Name}\"", field.Name, wired));
                }
            }
        return wires;
    }
}
