using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Engine.Core;

/// <summary>
/// Finds and calls component methods by name, for messages, delayed calls and button wiring.
/// The lookup is made once per type and name; calls go through <see cref="MethodInvoker"/>,
/// which passes one argument without allocating an argument array.
/// </summary>
public static class MethodCache
{
    /// <summary>The parameter type is kept beside its invoker because <c>GetParameters()</c> allocates on every call.</summary>
    sealed record Candidates(MethodInvoker? Parameterless, Type? OneParameterType, MethodInvoker? OneParameter);

    static readonly ConcurrentDictionary<(Type, string), Candidates> cache = new();

    const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>True when the type has a method of that name without parameters.</summary>
    public static bool HasParameterless(Type type, string name) => Lookup(type, name).Parameterless is not null;

    /// <summary>True when the type has a method of that name that a message can reach.</summary>
    public static bool Has(Type type, string name)
    {
        var c = Lookup(type, name);
        return c.Parameterless is not null || c.OneParameter is not null;
    }

    /// <summary>
    /// Calls the named method on target if it has one: the one-parameter form when an argument
    /// fits it, otherwise the parameterless form. Returns false when nothing was called.
    /// A fault inside the method is thrown as itself, not wrapped.
    /// </summary>
    public static bool TryCall(object target, string name, object? argument)
    {
        var c = Lookup(target.GetType(), name);
        try
        {
            if (argument is not null && c.OneParameter is not null)
            {
                var parameterType = c.OneParameterType!;
                if (parameterType.IsInstanceOfType(argument))
                {
                    c.OneParameter.Invoke(target, argument);
                    return true;
                }
                if (argument is IConvertible && parameterType.IsPrimitive)
                {
                    c.OneParameter.Invoke(target, Convert.ChangeType(argument, parameterType, System.Globalization.CultureInfo.InvariantCulture));
                    return true;
                }
            }
            if (c.Parameterless is not null)
            {
                c.Parameterless.Invoke(target);
                return true;
            }
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Capture(e.InnerException).Throw();
        }
        return false;
    }

    static Candidates Lookup(Type type, string name) => cache.GetOrAdd((type, name), static key =>
    {
        MethodInfo? none = null, one = null;
        for (Type? t = key.Item1; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name != key.Item2 || m.IsGenericMethodDefinition) continue;
                int count = m.GetParameters().Length;
                if (count == 0) none ??= m;
                else if (count == 1) one ??= m;
            }
        }
        return new Candidates(
            none is null ? null : MethodInvoker.Create(none),
            one?.GetParameters()[0].ParameterType,
            one is null ? null : MethodInvoker.Create(one));
    });
}
