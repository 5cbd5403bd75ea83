using System.Text.Json.Serialization;

namespace Quillop.Platform;

/// <summary>One line of the analytics file.</summary>
internal sealed record AnalyticsLine(DateTimeOffset Time, string Name, Dictionary<string, int> Parameters);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(AnalyticsLine))]
internal sealed partial class AnalyticsJsonContext : JsonSerializerContext;
