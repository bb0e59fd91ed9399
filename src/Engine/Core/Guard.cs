using Engine.Platform;

namespace Engine.Core;

/// <summary>
/// Runs a component's callback so that a fault in one behaviour is logged with its object and
/// moment and the frame goes on, as a player would expect of a running game. Tests can ask for
/// the fault to be thrown instead (<see cref="World.RethrowComponentErrors"/>).
/// </summary>
internal static class Guard
{
    internal static void Call(Component c, Action<Component> call, string moment)
    {
        try
        {
            call(c);
        }
        catch (Exception e) when (!World.Current.RethrowComponentErrors)
        {
            Report(c, moment, e);
        }
    }

    internal static void Report(Component c, string moment, Exception e) =>
        Log.Error($"{c.GetType().Name} on \"{SafeName(c)}\" failed in {moment}: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");

    static string SafeName(Component c)
    {
        try { return c.GameObject.Name; }
        catch (InvalidOperationException) { return "?"; }
    }
}
