using Engine.Core;
using Engine.Input;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>The engine services every host runs in its world, added in the order the frame needs them.</summary>
public static class EngineSystems
{
    /// <summary>Adds input, the UI event system and the other standard services; returns the world.</summary>
    public static World AddTo(World world)
    {
        var input = world.AddSystem(new InputState());
        world.AddSystem(new EventSystem { VirtualControls = input.Virtual });
        return world;
    }
}
