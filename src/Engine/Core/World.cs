using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// One running game: its scene list and loaded scene, its clock and its engine services. A host
/// makes one world and runs frames on it (see Engine.Hosting.FrameLoop); static state of the
/// game's classes lives beside it and survives scene loads.
/// </summary>
public sealed class World
{
    static World? current;

    readonly List<IWorldSystem> systems = new();
    int? requestedLoad;

    public World()
    {
        ActiveScene = new Scene("", -1);
        current = this;
    }

    /// <summary>The world the game's static helpers (Time, SceneManager, lookups) speak to.</summary>
    public static World Current => current ?? throw new InvalidOperationException("no world is running");

    /// <summary>Makes this world the one the static helpers use.</summary>
    public void MakeCurrent() => current = this;

    public SceneList Scenes { get; } = new();

    public Clock Clock { get; } = new();

    public Scene ActiveScene { get; private set; }

    /// <summary>The engine services taking part in the frame, in the order they were added.</summary>
    public IReadOnlyList<IWorldSystem> Systems => systems;

    /// <summary>When set, a fault in a component is thrown instead of logged (tests want to see it).</summary>
    public bool RethrowComponentErrors { get; set; }

    internal Destroyer Destroyer { get; } = new();

    /// <summary>True when a scene load waits for the start of the next frame.</summary>
    public bool LoadPending => requestedLoad.HasValue;

    public T AddSystem<T>(T system) where T : IWorldSystem
    {
        systems.Add(system);
        return system;
    }

    /// <summary>The service of type T; null when the world has none.</summary>
    public T? GetSystem<T>() where T : class
    {
        for (int i = 0; i < systems.Count; i++)
            if (systems[i] is T match) return match;
        return null;
    }

    internal void RequestLoad(int buildIndex) => requestedLoad = buildIndex;

    /// <summary>Carries out a requested scene load: the old scene is torn down, the new one built and woken in hierarchy order.</summary>
    internal void ApplyPendingLoad()
    {
        if (requestedLoad is not int index) return;
        requestedLoad = null;
        var previous = ActiveScene;
        Unload(previous);

        var scene = new Scene(Scenes.NameOf(index), index, previous.DelayedCalls);
        ActiveScene = scene;
        scene.Lifecycle.BeginDeferred();
        try
        {
            Scenes.BuilderOf(index)(scene);
        }
        catch (Exception e) when (!RethrowComponentErrors)
        {
            Log.Error($"building scene \"{scene.Name}\" failed: {e}");
        }
        finally
        {
            scene.Lifecycle.EndDeferred(scene.RootObjects.ToArray());
        }
        for (int i = 0; i < systems.Count; i++) systems[i].OnSceneLoaded(scene);
    }

    void Unload(Scene scene)
    {
        for (int i = 0; i < systems.Count; i++) systems[i].OnSceneUnloading(scene);
        scene.Routines.StopEverything();
        scene.DelayedCalls.Clear();
        Destroyer.Clear();
        var roots = scene.RootObjects.ToArray();
        foreach (var root in roots)
            if (!root.IsDestroyed) Destroyer.DestroyNow(root);
    }
}
