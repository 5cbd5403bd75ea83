using System.Buffers;
using System.Text.Json;

namespace Quillop.Platform;

/// <summary>Appends each event as one JSON line (time, name, parameters) to a file, beside the store on desktop.</summary>
/// <remarks>
/// Events come from player actions, a few a second at most, so each is appended and the file closed again: nothing
/// is lost when the process ends abruptly. Only a plain file is appended to (never a named pipe or device planted at
/// the path). A file that cannot be written is said once and never stops the game.
/// </remarks>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    readonly TextWriter errors;
    readonly Func<DateTimeOffset> now;
    bool failureReported;

    public JsonLinesAnalytics(string path, TextWriter? errors = null, Func<DateTimeOffset>? now = null)
    {
        FilePath = path;
        this.errors = errors ?? Console.Error;
        this.now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public string FilePath { get; }

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var named = new Dictionary<string, int>(parameters.Length);
        foreach (var p in parameters) named[p.Name] = p.Value;
        var line = new ArrayBufferWriter<byte>();
        // Written with the bare JSON writer: the first events come in the start-up, where the serializer's first use
        // would cost more than everything else the store and the analytics do there.
        using (var writer = new Utf8JsonWriter(line))
        {
            writer.WriteStartObject();
            writer.WriteString("time", now());
            writer.WriteString("name", name);
            writer.WriteStartObject("parameters");
            foreach (var (key, value) in named) writer.WriteNumber(key, value);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        // One write per line, so lines from two running copies of the game never interleave.
        line.Write("\n"u8);
        try
        {
            using var file = RegularFile.OpenAppend(FilePath);
            file.Write(line.WrittenSpan);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (failureReported) return;
            failureReported = true;
            errors.WriteLine($"quillop: cannot write analytics to {FilePath} ({e.Message.ReplaceLineEndings(" ")}); events are dropped");
        }
    }
}
