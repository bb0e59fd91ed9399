using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// The glows of one scene that are enabled on active objects. They sign in when enabled and out
/// when disabled, deactivated or destroyed, so a frame's glow list never walks the hierarchy.
/// </summary>
internal sealed class GlowRegistry
{
    static readonly ConditionalWeakTable<Scene, GlowRegistry> registries = new();

    internal readonly List<GlowPoints> Points = new();
    internal readonly List<GlowStreak> Streaks = new();

    internal static GlowRegistry Of(Scene scene) => registries.GetOrCreateValue(scene);

    internal void Add(GlowPoints glow) => Add(Points, glow, ref glow.RegistrySlot);

    internal void Remove(GlowPoints glow)
    {
        int slot = glow.RegistrySlot;
        if (slot < 0) return;
        var moved = SwapRemove(Points, slot);
        if (moved is not null) moved.RegistrySlot = slot;
        glow.RegistrySlot = -1;
    }

    internal void Add(GlowStreak streak) => Add(Streaks, streak, ref streak.RegistrySlot);

    internal void Remove(GlowStreak streak)
    {
        int slot = streak.RegistrySlot;
        if (slot < 0) return;
        var moved = SwapRemove(Streaks, slot);
        if (moved is not null) moved.RegistrySlot = slot;
        streak.RegistrySlot = -1;
    }

    static void Add<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(item);
    }

    /// <summary>Moves the last item into the slot (O(1); order carries no meaning) and returns it, or null when the slot was the last.</summary>
    static T? SwapRemove<T>(List<T> list, int slot) where T : class
    {
        int last = list.Count - 1;
        var moved = list[last];
        list[slot] = moved;
        list.RemoveAt(last);
        return slot == last ? null : moved;
    }
}
