namespace Engine.Core;

/// <summary>
/// The components that take part in one pass of the frame. Removal during a pass only clears a
/// slot; the list closes its gaps when no pass is running, so callbacks never change what they
/// are iterated from. Each component remembers its slot, so add and remove cost O(1).
/// </summary>
internal sealed class BehaviourList
{
    internal enum Kind { Update, Fixed, Gui, Start }

    readonly Kind kind;
    Component?[] items = new Component?[64];
    int count;
    int holes;

    internal BehaviourList(Kind kind) => this.kind = kind;

    internal int Count => count;

    internal Component? this[int index] => items[index];

    internal void Add(Component c)
    {
        if (Slot(c) >= 0) return;
        if (count == items.Length) Array.Resize(ref items, count * 2);
        items[count] = c;
        Slot(c) = count++;
    }

    internal void Remove(Component c)
    {
        int slot = Slot(c);
        if (slot < 0) return;
        items[slot] = null;
        Slot(c) = -1;
        holes++;
    }

    /// <summary>Closes the gaps left by removals; call only between passes.</summary>
    internal void Compact()
    {
        if (holes == 0) return;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            var c = items[read];
            if (c is null) continue;
            items[write] = c;
            Slot(c) = write++;
        }
        Array.Clear(items, write, count - write);
        count = write;
        holes = 0;
    }

    internal void Clear()
    {
        for (int i = 0; i < count; i++)
            if (items[i] is { } c) Slot(c) = -1;
        Array.Clear(items, 0, count);
        count = 0;
        holes = 0;
    }

    ref int Slot(Component c)
    {
        switch (kind)
        {
            case Kind.Update: return ref c.UpdateSlot;
            case Kind.Fixed: return ref c.FixedSlot;
            case Kind.Gui: return ref c.GuiSlot;
            default: return ref c.StartSlot;
        }
    }
}
