using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// The originals of a copied hierarchy and their copies. A reference to an object or component
/// inside the copied hierarchy is turned into its copy; one outside keeps pointing at the original.
/// </summary>
public sealed class CopyContext
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> publicFields = new();

    readonly Dictionary<EngineObject, EngineObject> map = new(ReferenceEqualityComparer.Instance);

    internal void Add(EngineObject original, EngineObject copy) => map[original] = copy;

    /// <summary>The copy of an object or component inside the copied hierarchy, or the reference itself.</summary>
    public T? Remap<T>(T? reference) where T : EngineObject =>
        reference is not null && map.TryGetValue(reference, out var copy) ? (T)copy : reference;

    /// <summary>Copies every public instance field declared below <see cref="Component"/>, remapping references.</summary>
    public void CopyPublicFields(Component source, Component target)
    {
        foreach (var field in PublicFieldsOf(source.GetType()))
            field.SetValue(target, RemapValue(field.GetValue(source)));
    }

    /// <summary>
    /// A field value for the copy: inner references remapped; arrays and lists copied so that the
    /// copy can change its own entries without touching the original's.
    /// </summary>
    public object? RemapValue(object? value)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject obj:
                return Remap(obj);
            case Array array:
            {
                var copy = (Array)array.Clone();
                if (typeof(EngineObject).IsAssignableFrom(array.GetType().GetElementType()))
                    for (int i = 0; i < copy.Length; i++)
                        copy.SetValue(Remap((EngineObject?)copy.GetValue(i)), i);
                return copy;
            }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list) copy.Add(item is EngineObject obj ? Remap(obj) : item);
                return copy;
            }
            default:
                return value;
        }
    }

    static FieldInfo[] PublicFieldsOf(Type type) => publicFields.GetOrAdd(type, static t =>
    {
        var fields = new List<FieldInfo>();
        for (Type? k = t; k is not null && k != typeof(Component); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
                if (!f.IsInitOnly) fields.Add(f);
        return fields.ToArray();
    });
}
