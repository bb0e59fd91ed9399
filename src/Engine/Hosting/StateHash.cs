using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.Physics;
using Engine.Platform;

namespace Engine.Hosting;

/// <summary>
/// A fingerprint of a run's state, for telling whether two runs ended the same: the scene and its
/// clock, the exact pose and motion of every rigid body (bit for bit), every value in the store,
/// and the static flags of the game's classes (the state that outlives a scene load).
/// </summary>
public static class StateHash
{
    /// <summary>The hash as 16 hex digits; flagsFrom is the game's assembly, whose static fields are part of the state.</summary>
    public static string Of(World world, PreferenceStore store, Assembly? flagsFrom = null)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var text = new StringBuilder();
        var scene = world.ActiveScene;
        var clock = world.Clock;
        text.Append(CultureInfo.InvariantCulture, $"scene {scene.Name} {scene.BuildIndex} frame {clock.FrameCount} time {BitConverter.DoubleToInt64Bits(clock.GameTime):x} scale {Bits(clock.TimeScale)}\n");
        var all = new List<GameObject>();
        scene.CollectAllObjects(all);
        foreach (var go in all)
        {
            if (go.GetComponent<Rigidbody>() is not { } body) continue;
            text.Append(go.Name).Append(go.ActiveInHierarchy ? " on" : " off");
            Append(text, go.Transform.Position);
            var q = go.Transform.Rotation;
            Append(text, new Vector3(q.X, q.Y, q.Z));
            text.Append(' ').Append(Bits(q.W));
            Append(text, body.Velocity);
            Append(text, body.AngularVelocity);
            text.Append('\n');
        }
        text.Append("store ").Append(store.Snapshot()).Append('\n');
        if (flagsFrom is not null) AppendFlags(text, flagsFrom);
        hash.AppendData(Encoding.UTF8.GetBytes(text.ToString()));
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 8).ToLowerInvariant();
    }

    /// <summary>Every writable static field of a plain kind (flags, counters, modes) in the assembly, in a fixed order.</summary>
    static void AppendFlags(StringBuilder text, Assembly assembly)
    {
        var fields = new List<(string Name, object? Value)>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly || field.IsLiteral) continue;
                var kind = field.FieldType;
                if (kind.IsPrimitive || kind.IsEnum || kind == typeof(string))
                    fields.Add(($"{type.FullName}.{field.Name}", field.GetValue(null)));
            }
        }
        fields.Sort((a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var (name, value) in fields)
            text.Append(name).Append('=').Append(value switch
            {
                float f => Bits(f),
                double d => BitConverter.DoubleToInt64Bits(d).ToString("x", CultureInfo.InvariantCulture),
                IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
                _ => value?.ToString() ?? "null",
            }).Append('\n');
    }

    static void Append(StringBuilder text, Vector3 v) => text.Append(' ').Append(Bits(v.X)).Append(' ').Append(Bits(v.Y)).Append(' ').Append(Bits(v.Z));

    static string Bits(float f) => BitConverter.SingleToUInt32Bits(f).ToString("x", CultureInfo.InvariantCulture);
}
