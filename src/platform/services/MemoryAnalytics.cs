namespace Quillop.Platform;

/// <summary>Keeps every event in order, for tests to read.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    readonly List<AnalyticsEvent> events = new();

    public IReadOnlyList<AnalyticsEvent> Events => events;

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters) =>
        events.Add(new AnalyticsEvent(name, parameters.ToArray()));

    /// <summary>The names of the events in the order they were sent.</summary>
    public List<string> Names()
    {
        var names = new List<string>(events.Count);
        foreach (var e in events) names.Add(e.Name);
        return names;
    }

    public int Count(string name)
    {
        int n = 0;
        foreach (var e in events) if (e.Name == name) n++;
        return n;
    }

    public void Clear() => events.Clear();
}
