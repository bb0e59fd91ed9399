using Engine.Core;

namespace Engine.Hosting;

/// <summary>
/// Runs one frame of a world, in this order:
/// 1. a scene load requested in the previous frame is applied;
/// 2. the clock advances by the real frame time (capped at 0.1 s) times the time scale;
/// 3. pending starts;
/// 4. physics steps of h = 0.02 s while a whole step is due: every-physics-step calls, then the
///    physics world moves and reports contacts (none at time scale 0);
/// 5. starts still pending, then every-frame calls;
/// 6. routines resume, then due delayed calls run;
/// 7. rendering: the scene, then the GUI pass, then the GUI's drawing;
/// 8. destroys requested this frame are carried out.
/// </summary>
public static class FrameLoop
{
    static readonly Action<Component> callFixedUpdate = static c => c.CallFixedUpdate();
    static readonly Action<Component> callUpdate = static c => c.CallUpdate();
    static readonly Action<Component> callGui = static c => c.CallOnGui();

    public static void RunFrame(World world, double realSeconds, IFrameRenderer? renderer = null)
    {
        world.MakeCurrent();
        var systems = world.Systems;

        world.ApplyPendingLoad();
        var clock = world.Clock;
        clock.BeginFrame(realSeconds);
        for (int i = 0; i < systems.Count; i++) systems[i].OnFrameBegin();

        var scene = world.ActiveScene;
        var lifecycle = scene.Lifecycle;
        lifecycle.RunPendingStarts();

        while (clock.PhysicsStepDue)
        {
            clock.InPhysicsStep = true;
            try
            {
                RunPass(lifecycle.FixedUpdates, callFixedUpdate, "FixedUpdate");
                for (int i = 0; i < systems.Count; i++) systems[i].OnPhysicsStep(clock.FixedStep);
            }
            finally
            {
                clock.InPhysicsStep = false;
            }
            clock.PhysicsTime += clock.FixedStep;
            // Objects shown by a step start before the next one touches them.
            lifecycle.RunPendingStarts();
        }

        for (int i = 0; i < systems.Count; i++) systems[i].OnBeforeUpdate();
        lifecycle.RunPendingStarts();
        RunPass(lifecycle.Updates, callUpdate, "Update");

        scene.Routines.ResumeAll(clock);
        scene.DelayedCalls.RunDue(clock);

        renderer?.RenderScene(world);
        for (int i = 0; i < systems.Count; i++) systems[i].OnGuiBegin();
        RunPass(lifecycle.Guis, callGui, "OnGui");
        for (int i = 0; i < systems.Count; i++) systems[i].OnGuiEnd();
        renderer?.RenderOverlay(world);

        world.Destroyer.RunEndOfFrame(clock);
        lifecycle.CompactAll();
        for (int i = 0; i < systems.Count; i++) systems[i].OnFrameEnd();
    }

    static void RunPass(BehaviourList list, Action<Component> call, string moment)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is null || !c.Started) continue;
            Guard.Call(c, call, moment);
        }
    }
}
