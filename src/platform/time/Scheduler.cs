using System.Reflection;

namespace Quillop.Platform;

/// <summary>Runs behaviours' operations by name after a delay in scaled seconds. Each request runs once.</summary>
public sealed class Scheduler
{
    struct Entry
    {
        public Behaviour Owner;
        public string Name;
        public Action Run;
        public double Left;
        public bool Done;
    }

    static readonly Dictionary<(Type, string), MethodInfo> methods = new();
    readonly List<Entry> entries = new();

    public int Count => entries.Count;

    internal void Add(Behaviour owner, string name, float delay) =>
        entries.Add(new Entry { Owner = owner, Name = name, Run = Operation(owner, name), Left = delay });

    /// <summary>The behaviour's operation as a delegate, made once per behaviour and name: one that schedules the same
    /// operation again and again (a cool-down after every touch) allocates nothing after the first time.</summary>
    static Action Operation(Behaviour owner, string name)
    {
        var known = owner.ScheduledOperations ??= new List<(string, Action)>(1);
        for (int i = 0; i < known.Count; i++)
            if (string.Equals(known[i].Name, name, StringComparison.Ordinal)) return known[i].Run;
        var run = Resolve(owner.GetType(), name).CreateDelegate<Action>(owner);
        known.Add((name, run));
        return run;
    }

    internal bool IsScheduled(Behaviour owner, string name)
    {
        foreach (var e in entries)
            if (!e.Done && e.Owner == owner && e.Name == name) return true;
        return false;
    }

    /// <summary>Counts down by one frame and runs what is due; requests added while running wait for the next frame.</summary>
    internal void RunDue(FaultGuard faults, float scaledDelta)
    {
        int count = entries.Count;
        bool anyDone = false;
        for (int i = 0; i < count; i++)
        {
            var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(entries);
            ref var e = ref span[i];
            if (e.Done || e.Owner.Destroyed) { e.Done = anyDone = true; continue; }
            e.Left -= scaledDelta;
            if (e.Left > 1e-6) continue;
            e.Done = anyDone = true;
            faults.Call(e.Owner, e.Run, static (_, run) => run(), e.Name);
        }
        if (anyDone) entries.RemoveAll(static e => e.Done);
    }

    static MethodInfo Resolve(Type type, string name)
    {
        lock (methods)
        {
            if (methods.TryGetValue((type, name), out var m)) return m;
            for (var t = type; t is not null && m is null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is null) throw new ArgumentException($"{type.Name} has no parameterless operation '{name}' to schedule");
            if (m.ReturnType != typeof(void)) throw new ArgumentException($"{type.Name}.{name} returns a value and cannot be scheduled");
            methods[(type, name)] = m;
            return m;
        }
    }
}
