namespace Quillop.Platform;

/// <summary>An event as the in-memory sink keeps it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
    /// <summary>The parameter's value, or null when the event does not carry it.</summary>
    public int? Parameter(string name)
    {
        for (int i = 0; i < Parameters.Count; i++)
            if (Parameters[i].Name == name) return Parameters[i].Value;
        return null;
    }
}
