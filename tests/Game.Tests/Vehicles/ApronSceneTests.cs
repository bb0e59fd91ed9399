/*
 * Loads the apron scene with a stored plane, drives it by a harness script and switches planes
 * with a number key, checking which vehicle is active, driven and on its wheels.
 */
using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Game.Kits.Vehicles;
using Game.Scenes;

namespace Game.Tests.Vehicles;

public class ApronSceneTests
{
    [Fact]
    public void The_apron_starts_with_the_chosen_plane_which_drives_and_hands_over_to_another_on_a_number_key()
    {
        var game = new GameHarness();
        Preferences.SetInt("SelectedVehicle", 3);
        game.Load(ApronTestScene.Name);
        game.RunSeconds(1);
        Assert.False(game.IsActive("Vehicle0"));
        var mule = game.Find("Vehicle3").GetComponent<VehicleController>()!;
        Assert.Same(mule, VehicleController.FindDriven());
        var start = mule.Transform.Position;

        // Full throttle for two seconds, then release, then key 5, which stands for Vehicle4
        // because the keys count from 1 and the vehicles from 0.
        var (code, output) = game.Script("axis Vertical 1", "wait 2", "axis Vertical 0", "key tap 5", "frames 2");
        Assert.True(code == 0, output);

        Assert.True(mule.Transform.Position.Z > start.Z + 3f);
        Assert.False(game.IsActive("Vehicle3"));
        var hornet = game.Find("Vehicle4");
        // The new plane takes over where the old one stopped, not at a starting place of its own.
        Assert.True(System.Numerics.Vector3.Distance(hornet.Transform.Position, mule.Transform.Position) < 1f);
        game.RunSeconds(1);
        Assert.Equal(4, hornet.GetComponent<VehicleController>()!.GroundedWheels);
    }
}
