using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The renderers, cameras and lights of one scene that are enabled on active objects. They sign
/// in when enabled and out when disabled, deactivated or destroyed, so a frame's draw list never
/// walks the hierarchy and never sees a hidden object.
/// </summary>
internal sealed class RenderRegistry
{
    static readonly ConditionalWeakTable<Scene, RenderRegistry> registries = new();

    internal readonly List<MeshRenderer> Renderers = new();
    /// <summary>In the order they were enabled: a later camera wins a tie of depth.</summary>
    internal readonly List<Camera> Cameras = new();
    internal readonly List<Light> Lights = new();
    internal readonly RenderSettings Settings = new();

    internal static RenderRegistry Of(Scene scene) => registries.GetOrCreateValue(scene);

    internal void Add(MeshRenderer renderer)
    {
        if (renderer.RegistrySlot >= 0) return;
        renderer.RegistrySlot = Renderers.Count;
        Renderers.Add(renderer);
    }

    /// <summary>Swap-removes in O(1); the draw order of renderers carries no meaning.</summary>
    internal void Remove(MeshRenderer renderer)
    {
        int slot = renderer.RegistrySlot;
        if (slot < 0) return;
        int last = Renderers.Count - 1;
        var moved = Renderers[last];
        Renderers[slot] = moved;
        moved.RegistrySlot = slot;
        Renderers.RemoveAt(last);
        renderer.RegistrySlot = -1;
    }
}
