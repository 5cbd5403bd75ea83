using System.Text.Json;
using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// Reads and writes <see cref="WindowSettings"/>. A missing file gives the defaults; an unreadable one too, said once on
/// standard error, and is replaced at the next save. Saves replace the file whole (<see cref="AtomicFile"/>), as the
/// progress store's do, so a crash never leaves half a file.
/// </summary>
/// <param name="errors">Where a problem is said; standard error by default, set up only when there is one, so a start
/// that reads the file before its window opens does not wait for the console.</param>
/// <remarks>
/// Read and written with the bare JSON reader and writer: the file is read on the window's thread before the window
/// opens, where the serializer's first use would hold the start-up up for tens of milliseconds.
/// </remarks>
sealed class WindowSettingsFile(string folder, TextWriter? errors = null)
{
    public string FilePath { get; } = Path.Combine(folder, WindowSettings.FileName);

    public WindowSettings Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return new WindowSettings();
            return Parse(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            (errors ?? Console.Error).WriteLine($"quillop: cannot read {FilePath} ({e.Message.ReplaceLineEndings(" ")}); the window opens as by default");
            return new WindowSettings();
        }
    }

    public void Save(WindowSettings settings)
    {
        try
        {
            Directory.CreateDirectory(folder);
            AtomicFile.Replace(FilePath, stream => Write(stream, settings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (errors ?? Console.Error).WriteLine($"quillop: cannot write {FilePath} ({e.Message.ReplaceLineEndings(" ")}); the window's settings are not kept");
        }
    }

    /// <summary>One object of the settings' names; names it does not know are passed over, a value of the wrong kind refuses the file.</summary>
    static WindowSettings Parse(ReadOnlySpan<byte> json)
    {
        var reader = new Utf8JsonReader(json);
        reader.Read();
        var settings = new WindowSettings();
        if (reader.TokenType == JsonTokenType.Null) return End(ref reader, settings);
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException($"the file holds a {reader.TokenType}, not an object");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            if (reader.ValueTextEquals(nameof(WindowSettings.Width))) settings = settings with { Width = NumberOrNull(ref reader) };
            else if (reader.ValueTextEquals(nameof(WindowSettings.Height))) settings = settings with { Height = NumberOrNull(ref reader) };
            else if (reader.ValueTextEquals(nameof(WindowSettings.X))) settings = settings with { X = NumberOrNull(ref reader) };
            else if (reader.ValueTextEquals(nameof(WindowSettings.Y))) settings = settings with { Y = NumberOrNull(ref reader) };
            else if (reader.ValueTextEquals(nameof(WindowSettings.FullScreen))) settings = settings with { FullScreen = Flag(ref reader) };
            else if (reader.ValueTextEquals(nameof(WindowSettings.MuteWhenUnfocused))) settings = settings with { MuteWhenUnfocused = Flag(ref reader) };
            else reader.Skip();
        }
        return End(ref reader, settings);
    }

    /// <summary>The settings read, once nothing but white space follows them (the reader throws on anything else).</summary>
    static WindowSettings End(ref Utf8JsonReader reader, WindowSettings settings)
    {
        reader.Read();
        return settings;
    }

    static int? NumberOrNull(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out int value)) return value;
        throw new JsonException($"a {reader.TokenType} where a whole number or null belongs");
    }

    static bool Flag(ref Utf8JsonReader reader)
    {
        reader.Read();
        return reader.TokenType switch
        {
            JsonTokenType.True => true,
            JsonTokenType.False => false,
            _ => throw new JsonException($"a {reader.TokenType} where true or false belongs"),
        };
    }

    static void Write(Stream stream, WindowSettings settings)
    {
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        NumberOrNull(writer, nameof(WindowSettings.Width), settings.Width);
        NumberOrNull(writer, nameof(WindowSettings.Height), settings.Height);
        NumberOrNull(writer, nameof(WindowSettings.X), settings.X);
        NumberOrNull(writer, nameof(WindowSettings.Y), settings.Y);
        writer.WriteBoolean(nameof(WindowSettings.FullScreen), settings.FullScreen);
        writer.WriteBoolean(nameof(WindowSettings.MuteWhenUnfocused), settings.MuteWhenUnfocused);
        writer.WriteEndObject();
    }

    static void NumberOrNull(Utf8JsonWriter writer, string name, int? value)
    {
        if (value is { } number) writer.WriteNumber(name, number);
        else writer.WriteNull(name);
    }
}
