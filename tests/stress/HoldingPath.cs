/*
 * Searches breadth first through object fields and array elements, so the first chain found to the
 * target is a shortest one. To queues the roots first: the engine, the optional harness and the
 * static fields of four assemblies. It then expands each value into its fields or elements, with
 * Read fetching each field, and returns null when the queue runs dry.
 */
using System.Reflection;
using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// How an object that should be garbage is still reached: the shortest chain of fields from the engine, the test's harness or a static
/// field of the game, the engine or the tests. Slow (it walks the whole graph); for failure messages only.
/// </summary>
static class HoldingPath
{
    const BindingFlags Fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static string? To(object target, Engine engine, object? harness = null)
    {
        // Compared by reference, so an overridden Equals cannot merge two objects. The target
        // starts as seen and is never expanded; matches are made on the field or element leading
        // to it.
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance) { target };
        var queue = new Queue<(object value, string path)>();
        queue.Enqueue((engine, "engine"));
        if (harness is not null) queue.Enqueue((harness, "harness"));
        foreach (var assembly in new[] { typeof(Engine).Assembly, typeof(GameController).Assembly, typeof(HoldingPath).Assembly, typeof(Jitter2.World).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                // Static fields of an open generic type cannot be read without type arguments;
                // GetValue would throw an exception that Read does not catch.
                if (type.ContainsGenericParameters) continue;
                foreach (var f in type.GetFields(Fields | BindingFlags.Static))
                    if (!f.IsLiteral && Read(f, null) is { } v) queue.Enqueue((v, $"{type.Name}.{f.Name}"));
            }
        while (queue.Count > 0)
        {
            var (value, path) = queue.Dequeue();
            if (value is string || value.GetType().IsPrimitive || value is Pointer || !seen.Add(value)) continue;
            if (value is Array array)
            {
                if (array.GetType().GetElementType()!.IsPrimitive) continue;
                int i = 0;
                foreach (var e in array)
                {
                    if (ReferenceEquals(e, target)) return $"{path}[{i}]";
                    if (e is not null) queue.Enqueue((e, $"{path}[{i}]"));
                    // Counts nulls too and runs flat over all dimensions: in a 2x3 array, element
                    // [1,0] is reported as [3].
                    i++;
                }
                continue;
            }
            // Reflection on a derived type omits its bases' private fields, so each level is asked
            // for its own.
            for (var t = value.GetType(); t is not null; t = t.BaseType)
                foreach (var f in t.GetFields(Fields | BindingFlags.Instance))
                {
                    if (f.FieldType.IsPrimitive || f.FieldType.IsPointer || f.FieldType.IsByRefLike || Read(f, value) is not { } v) continue;
                    string next = $"{path}.{f.Name}";
                    if (ReferenceEquals(v, target)) return next;
                    queue.Enqueue((v, next));
                }
        }
        return null;
    }

    static object? Read(FieldInfo f, object? owner)
    {
        try { return f.GetValue(owner); }
        catch (Exception e) when (e is NotSupportedException or FieldAccessException or TargetInvocationException) { return null; }
    }
}
