using Engine.Core;
using Engine.Platform;

namespace Engine.Ui;

/// <summary>
/// The scene's wiring of a widget event (a button's click, a toggle's change, a pointer down or
/// up): methods called by name, in the order they were added. A call whose target is gone or
/// has no such method is logged and skipped; a fault in one call is logged and the rest still run.
/// </summary>
public sealed class UiEvent
{
    readonly List<UiCall> calls = new();

    public IReadOnlyList<UiCall> Calls => calls;

    public int Count => calls.Count;

    /// <summary>Adds a call of target's method by name; returns this event so wiring reads as one line. A name the target lacks is logged now, when the scene is built.</summary>
    public UiEvent Add(Component target, string method)
    {
        if (target is not null && !MethodCache.Has(target.GetType(), method))
            Log.Warn($"UI wiring: {target.GetType().Name} has no method {method}(); the call will be skipped");
        calls.Add(new UiCall(target, method));
        return this;
    }

    public void Clear() => calls.Clear();

    /// <summary>Calls every method in order. The argument goes to methods that take one (a toggle passes its value); others are called without.</summary>
    public void Invoke(Component sender, string eventName, object? argument = null)
    {
        // Index loop over a snapshot count: a call may rewire this event.
        int count = calls.Count;
        for (int i = 0; i < count && i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Target == null)
            {
                Log.Warn($"{eventName} of \"{sender.Name}\": call {i} to {call.Method}() has no target (missing or destroyed); skipped");
                continue;
            }
            try
            {
                if (!MethodCache.TryCall(call.Target!, call.Method, argument))
                    Log.Warn($"{eventName} of \"{sender.Name}\": {call.Target!.GetType().Name} on \"{call.Target.Name}\" has no method {call.Method}(); skipped");
            }
            catch (Exception e) when (!World.Current.RethrowComponentErrors)
            {
                Guard.Report(call.Target!, $"{call.Method} ({eventName} of \"{sender.Name}\")", e);
            }
        }
    }

    /// <summary>Makes this event a copy of another, with targets inside a copied hierarchy pointed at their copies.</summary>
    public void CopyFrom(UiEvent source, CopyContext context)
    {
        calls.Clear();
        foreach (var call in source.calls) calls.Add(call with { Target = context.Remap(call.Target) });
    }
}
