using Engine.Core;
using Engine.Ui;
using Raylib_cs;

namespace Engine.Desktop.Ui;

/// <summary>Feeds the world's event system with the mouse (the left button acts as a finger).</summary>
public static class RaylibPointer
{
    /// <summary>Call once a frame, before the frame runs, with the window open.</summary>
    public static void Poll(World world)
    {
        if (world.GetSystem<EventSystem>() is not { } events) return;
        events.FeedPointer(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left));
    }
}
