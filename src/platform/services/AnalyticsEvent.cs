namespace Quillop.Platform;

/// <summary>An event as the in-memory sink keeps it.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters)
{
}
