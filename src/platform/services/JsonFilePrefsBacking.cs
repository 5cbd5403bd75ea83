using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Quillop.Platform;

/// <summary>Keeps the store in <c>prefs.json</c> in a folder, replaced atomically on every save.</summary>
/// <remarks>
/// A save replaces the file whole (<see cref="AtomicFile"/>), so a crash at any moment leaves either the old file or
/// the new one. A file that cannot be read is set aside whole rather than half trusted, and the game starts from
/// defaults. Something other than a plain file at the store's path (a named pipe, a device, a folder) is left
/// alone and the game keeps its values in memory, as it does when the folder cannot be used. Each of these is said
/// once on the error writer; none of them stops the game.
/// </remarks>
public sealed class JsonFilePrefsBacking : IPrefsBacking
{
    public const string FileName = "prefs.json";
    /// <summary>The game stores a few dozen keys; a file far beyond that is not ours to trust. Saves keep to it too.</summary>
    public const int MaxFileBytes = 1 << 20;

    readonly TextWriter errors;
    readonly Func<DateTime> utcNow;
    bool writeFailureReported;

    public JsonFilePrefsBacking(string folder, TextWriter? errors = null, Func<DateTime>? utcNow = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        this.errors = errors ?? Console.Error;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string Folder { get; }
    public string FilePath { get; }

    /// <summary>True when saving was given up at load: the folder is unusable or a bad file could not be moved out of the way.</summary>
    public bool MemoryOnly { get; private set; }

    /// <summary>Where the last unreadable file was moved, if one was.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Runs between the temp write and the rename; lets tests stop a save at its most fragile moment.</summary>
    internal Action? BeforeRename { get; set; }

    public Dictionary<string, int> Load()
    {
        try
        {
            Directory.CreateDirectory(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            MemoryOnly = true;
            Report($"cannot create the save folder {Folder} ({e.Message}); progress is kept in memory only this run");
            return new Dictionary<string, int>();
        }

        AtomicFile.RemoveLeftovers(FilePath);
        if (!Path.Exists(FilePath)) return new Dictionary<string, int>();

        string problem;
        try
        {
            if (TryParse(ReadCapped(FilePath), out var values, out problem)) return values;
        }
        catch (NotRegularFileException e)
        {
            MemoryOnly = true;
            Report($"{e.Message}; the game leaves it alone, starts from defaults and keeps progress in memory only this run");
            return new Dictionary<string, int>();
        }
        catch (FileNotFoundException)
        {
            return new Dictionary<string, int>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            problem = e.Message;
        }
        SetAside(problem);
        return new Dictionary<string, int>();
    }

    public void Save(IReadOnlyDictionary<string, int> values)
    {
        if (MemoryOnly) return;
        try
        {
            Directory.CreateDirectory(Folder);
            byte[] json = Serialize(values);
            if (json.Length > MaxFileBytes)
                throw new InvalidDataException($"{values.Count} keys make {json.Length} bytes, more than the {MaxFileBytes} a start reads back");
            AtomicFile.Replace(FilePath, json, BeforeRename);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or InvalidDataException)
        {
            if (writeFailureReported) return;
            writeFailureReported = true;
            Report($"cannot write {FilePath} ({e.Message}); progress is kept in memory until a save succeeds");
        }
    }

    static byte[] ReadCapped(string path)
    {
        using var file = RegularFile.OpenRead(path);
        if (file.Length > MaxFileBytes) throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Accepts exactly one JSON object whose every value is a 32-bit integer; anything else is refused whole.</summary>
    /// <remarks>
    /// Read with the bare JSON reader rather than the serializer: the store is read on the start-up's longest chain,
    /// and the serializer's first use costs a large share of the start-up in setting itself up and compiling its
    /// converters for these types.
    /// </remarks>
    internal static bool TryParse(ReadOnlySpan<byte> json, out Dictionary<string, int> values, out string problem)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (json.StartsWith(bom)) json = json[bom.Length..];
        values = new Dictionary<string, int>();
        try
        {
            var reader = new Utf8JsonReader(json);
            if (!reader.Read()) throw new JsonException("the file holds no value");
            if (reader.TokenType == JsonTokenType.Null) problem = "the file holds null, not an object";
            else if (reader.TokenType != JsonTokenType.StartObject) problem = $"the file holds a {reader.TokenType}, not an object";
            else if (ReadObject(ref reader, values, out problem)) return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // The reader throws the second for a key that is not valid UTF-8.
            problem = e.Message;
        }
        values = new Dictionary<string, int>();
        return false;
    }

    /// <summary>Reads the members of the object the reader stands at the start of, up to the end of the text.</summary>
    static bool ReadObject(ref Utf8JsonReader reader, Dictionary<string, int> values, out string problem)
    {
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int value))
            {
                problem = $"the value of {key} is not a 32-bit integer";
                return false;
            }
            if (!values.TryAdd(key, value))
            {
                problem = $"the key {key} is there twice";
                return false;
            }
        }
        // Anything but white space after the object is refused: the reader throws on a second value or stray text.
        reader.Read();
        problem = "";
        return true;
    }

    static byte[] Serialize(IReadOnlyDictionary<string, int> values)
    {
        var sorted = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (key, value) in values) sorted[key] = value;
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in sorted) writer.WriteNumber(key, value);
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    void SetAside(string problem)
    {
        string stamp = utcNow().ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string target = FilePath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = FilePath + ".corrupt-" + stamp + "-" + n;
        try
        {
            File.Move(FilePath, target);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Saving now would overwrite the only copy of the player's old progress.
            MemoryOnly = true;
            Report($"cannot read {FilePath} ({problem}) nor move it aside ({e.Message}); the game starts from defaults and leaves the file alone");
            return;
        }
        SetAsidePath = target;
        Report($"cannot read {FilePath} ({problem}); it was moved to {target} and the game starts from defaults");
    }

    void Report(string message) => errors.WriteLine("quillop: " + message.ReplaceLineEndings(" "));
}
