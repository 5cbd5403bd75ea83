namespace Quillop.Platform;

/// <summary>Records custom events by name, optionally with named integer parameters.</summary>
public interface IAnalytics
{
    void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters);
}
