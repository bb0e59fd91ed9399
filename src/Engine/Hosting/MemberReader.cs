using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Reads a field or property by "Type.Member" for the runner's print field: on a component of an object, or static.</summary>
internal static class MemberReader
{
    const BindingFlags Any = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.FlattenHierarchy;

    static readonly ConcurrentDictionary<string, Type?> typesByName = new();

    internal static bool TrySplit(string typeDotMember, out string type, out string member)
    {
        int dot = typeDotMember.LastIndexOf('.');
        type = dot > 0 ? typeDotMember[..dot] : "";
        member = dot > 0 ? typeDotMember[(dot + 1)..] : "";
        return dot > 0 && dot < typeDotMember.Length - 1;
    }

    /// <summary>A static member of a type found by its simple or full name in the loaded assemblies.</summary>
    internal static object? ReadStatic(string typeName, string member, int line)
    {
        var type = typesByName.GetOrAdd(typeName, FindType) ?? throw new ScriptError(line, $"no type named {typeName}");
        return Read(type, null, member, line);
    }

    /// <summary>A member of the first component on the object whose type has that name.</summary>
    internal static object? ReadOn(GameObject go, string typeName, string member, int line)
    {
        foreach (var c in go.Components)
        {
            if (c.GetType().Name != typeName && c.GetType().FullName != typeName) continue;
            return Read(c.GetType(), c, member, line);
        }
        throw new ScriptError(line, $"\"{go.Name}\" has no {typeName} component");
    }

    static object? Read(Type type, object? target, string member, int line)
    {
        for (Type? t = type; t is not null; t = t.BaseType)
        {
            var field = t.GetField(member, Any | BindingFlags.DeclaredOnly);
            if (field is not null && (target is not null || field.IsStatic)) return field.GetValue(field.IsStatic ? null : target);
            var property = t.GetProperty(member, Any | BindingFlags.DeclaredOnly);
            if (property?.GetMethod is { } getter && getter.GetParameters().Length == 0 && (target is not null || getter.IsStatic))
                return getter.Invoke(getter.IsStatic ? null : target, null);
        }
        throw new ScriptError(line, $"{type.Name} has no {(target is null ? "static " : "")}field or property {member}");
    }

    /// <summary>A type by its simple name, its nested name ("Outer+Inner") or its full name; the game's own assemblies are searched before the framework's.</summary>
    static Type? FindType(string name)
    {
        var assemblies = AppDomain.CurrentDomain.GetAssemblies().OrderBy(a => IsFramework(a) ? 1 : 0);
        foreach (var assembly in assemblies)
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t is not null).ToArray()!; }
            foreach (var t in types)
                if (t.Name == name || t.FullName == name || (t.FullName?.EndsWith("." + name, StringComparison.Ordinal) ?? false)) return t;
        }
        return null;
    }

    static bool IsFramework(Assembly a)
    {
        string n = a.GetName().Name ?? "";
        return n.StartsWith("System", StringComparison.Ordinal) || n.StartsWith("Microsoft", StringComparison.Ordinal)
            || n.StartsWith("xunit", StringComparison.Ordinal) || n is "mscorlib" or "netstandard";
    }
}
