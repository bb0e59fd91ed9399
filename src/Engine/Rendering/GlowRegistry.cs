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

    internal void Remove(GlowPoints glow) => Remove(Points, ref glow.RegistrySlot, static (moved, slot) => moved.RegistrySlot = slot);

    internal void Add(GlowStreak streak) => Add(Streaks, streak, ref streak.RegistrySlot);

    internal void Remove(GlowStreak streak) => Remove(Streaks, ref streak.RegistrySlot, static (moved, slot) => moved.RegistrySlot = slot);

    static void Add<T>(List<T> list, T item, ref int slot)
    {
        if (slot >= 0) return;
        slot = list.Count;
        list.Add(item);
    }

    /// <summary>
    /// Moves the last item into the removed one's slot (O(1); order carries no meaning), tells the
    /// moved item its new slot and marks the removed one as signed out.
    /// </summary>
    static void Remove<T>(List<T> list, ref int slot, Action<T, int> setSlot)
    {
        if (slot < 0) return;
        int last = list.Count - 1;
        if (slot != last)
        {
            list[slot] = list[last];
            setSlot(list[slot], slot);
        }
        list.RemoveAt(last);
        slot = -1;
    }
}
