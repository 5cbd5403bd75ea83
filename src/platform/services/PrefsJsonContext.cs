using System.Text.Json.Serialization;

namespace Quillop.Platform;

/// <summary>The store file: one flat object of key to 32-bit integer. Duplicate keys are refused, since either value would be a guess.</summary>
[JsonSourceGenerationOptions(WriteIndented = true, AllowDuplicateProperties = false)]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(SortedDictionary<string, int>))]
internal sealed partial class PrefsJsonContext : JsonSerializerContext;
