namespace Engine.Core;

/// <summary>
/// An engine service that takes part in the frame loop (physics, input, UI events, audio).
/// Each moment is optional.
/// </summary>
public interface IWorldSystem
{
    /// <summary>After the pending scene load and the clock update, before pending starts: input is read here.</summary>
    void OnFrameBegin() { }

    /// <summary>After the every-physics-step calls of one step: move the physics world and deliver contact reports.</summary>
    void OnPhysicsStep(float step) { }

    /// <summary>After the physics steps and the late starts, before the every-frame calls: pointer events reach widgets here.</summary>
    void OnBeforeUpdate() { }

    /// <summary>Before and after the GUI pass.</summary>
    void OnGuiBegin() { }

    void OnGuiEnd() { }

    /// <summary>At the very end of the frame, after destroys.</summary>
    void OnFrameEnd() { }

    /// <summary>Before the current scene's objects are torn down for a load.</summary>
    void OnSceneUnloading(Scene scene) { }

    /// <summary>After a new scene has been built and woken.</summary>
    void OnSceneLoaded(Scene scene) { }
}
