namespace Quillop.Platform;

/// <summary>One named integer carried by an analytics event.</summary>
public readonly record struct AnalyticsParameter(string Name, int Value);
