namespace Quillop.Platform;

/// <summary>
/// Every call from the engine into game code goes through here: an exception it throws is recorded in the fault log
/// and the engine goes on with its next call, as the engine the game was written for does. In strict mode the
/// exception is rethrown instead, so that a test never passes over a fault.
/// </summary>
/// <remarks>
/// The calls take their target and a static delegate, so the guarded path allocates nothing; naming the site is
/// left until a fault happens.
/// </remarks>
public sealed class FaultGuard
{
    readonly Engine engine;
    readonly Dictionary<string, int> perSite = new(StringComparer.Ordinal);

    internal FaultGuard(Engine engine) { this.engine = engine; }

    /// <summary>Rethrow faults rather than contain them.</summary>
    public bool Strict { get; set; }

    /// <summary>Faults contained so far.</summary>
    public int Count { get; private set; }

    /// <summary>Each site that has thrown, with how many times.</summary>
    public IReadOnlyDictionary<string, int> Sites => perSite;

    /// <summary>Runs <paramref name="call"/> on <paramref name="target"/>; false when it threw.</summary>
    public bool Call<T>(T target, Action<T> call, string moment) where T : notnull
    {
        try
        {
            call(target);
            return true;
        }
        catch (Exception e)
        {
            if (Contain(e, target, moment)) throw;
            return false;
        }
    }

    public bool Call<T, TArg>(T target, TArg arg, Action<T, TArg> call, string moment) where T : notnull
    {
        try
        {
            call(target, arg);
            return true;
        }
        catch (Exception e)
        {
            if (Contain(e, target, moment)) throw;
            return false;
        }
    }

    /// <summary>Runs <paramref name="call"/> for its result; false with the default when it threw.</summary>
    public bool TryGet<T, TResult>(T target, Func<T, TResult> call, string moment, out TResult result) where T : notnull
    {
        try
        {
            result = call(target);
            return true;
        }
        catch (Exception e)
        {
            if (Contain(e, target, moment)) throw;
            result = default!;
            return false;
        }
    }

    public bool TryGet<T, TArg, TResult>(T target, TArg arg, Func<T, TArg, TResult> call, string moment, out TResult result) where T : notnull
    {
        try
        {
            result = call(target, arg);
            return true;
        }
        catch (Exception e)
        {
            if (Contain(e, target, moment)) throw;
            result = default!;
            return false;
        }
    }

    /// <summary>Records the fault; true when it should be rethrown.</summary>
    bool Contain(Exception error, object target, string moment)
    {
        Count++;
        string site = Describe(target, moment);
        perSite[site] = perSite.GetValueOrDefault(site) + 1;
        engine.Services.FaultLog.Record(site, error, perSite[site]);
        return Strict;
    }

    /// <summary>"Owner.moment": the behaviour's class, a listener's class and method, a template's name, a routine's iterator.</summary>
    static string Describe(object target, string moment) => target switch
    {
        Routine r => $"{r.Owner.GetType().Name}.{r.BodyName}",
        Delegate d => $"{(d.Target as Component)?.GetType().Name ?? d.Method.DeclaringType?.Name}.{d.Method.Name}",
        Template t => $"{t.Name}.{moment}",
        _ => $"{target.GetType().Name}.{moment}",
    };
}
