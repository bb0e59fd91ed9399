using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Physics;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>The engine services every host runs in its world, added in the order the frame needs them.</summary>
public static class EngineSystems
{
    /// <summary>
    /// Adds input (read first in each frame), the UI event system, the physics world and audio;
    /// a host without a sound device leaves the audio backend out and the game runs silently.
    /// </summary>
    public static World AddTo(World world, IAudioBackend? audio = null)
    {
        var input = world.AddSystem(new InputState());
        world.AddSystem(new EventSystem { VirtualControls = input.Virtual });
        world.AddSystem(new PhysicsWorld());
        world.AddSystem(new AudioSystem(audio));
        return world;
    }
}
