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
sealed class WindowSettingsFile(string folder, TextWriter? errors = null)
{
    public string FilePath { get; } = Path.Combine(folder, WindowSettings.FileName);

    public WindowSettings Load()
    {
        try
        {
            if (!File.Exists(FilePath)) return new WindowSettings();
            using var stream = File.OpenRead(FilePath);
            return JsonSerializer.Deserialize(stream, WindowSettingsJsonContext.Default.WindowSettings) ?? new WindowSettings();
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
            AtomicFile.Replace(FilePath, stream => JsonSerializer.Serialize(stream, settings, WindowSettingsJsonContext.Default.WindowSettings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            (errors ?? Console.Error).WriteLine($"quillop: cannot write {FilePath} ({e.Message.ReplaceLineEndings(" ")}); the window's settings are not kept");
        }
    }
}
