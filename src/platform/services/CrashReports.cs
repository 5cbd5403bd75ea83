using System.Globalization;
using System.Text;

namespace Quillop.Platform;

/// <summary>
/// Reports of runs that ended in an error, kept beside the store as <c>crash-&lt;UTC time&gt;.txt</c>, and the one the
/// player has not been told about yet.
/// </summary>
public static class CrashReports
{
    /// <summary>Names the newest report until a start has told the player of it.</summary>
    public const string UnseenFileName = "crash.unseen";

    /// <summary>Writes a report of <paramref name="error"/> with what was known of the run; its path, or null when it could not be written.</summary>
    public static string? Write(string folder, Exception error, DateTime utcNow, IEnumerable<(string Name, string Value)> facts)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
            string path = Path.Combine(folder, $"crash-{stamp}.txt");
            for (int n = 2; Path.Exists(path); n++) path = Path.Combine(folder, $"crash-{stamp}-{n}.txt");
            var text = new StringBuilder();
            text.Append("Quillop ended in an error at ").Append(utcNow.ToString("u", CultureInfo.InvariantCulture)).Append('\n');
            foreach (var (name, value) in facts) text.Append(name).Append(": ").Append(value).Append('\n');
            text.Append('\n').Append(error).Append('\n');
            AtomicFile.Replace(path, Encoding.UTF8.GetBytes(text.ToString()));
            AtomicFile.Replace(Path.Combine(folder, UnseenFileName), Encoding.UTF8.GetBytes(Path.GetFileName(path)));
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>The report the player has not been told about, if any; from then on it counts as told.</summary>
    public static string? TakeUnseen(string folder)
    {
        string marker = Path.Combine(folder, UnseenFileName);
        try
        {
            string name;
            using (var file = RegularFile.OpenRead(marker))
            using (var reader = new StreamReader(file, Encoding.UTF8))
                name = reader.ReadToEnd().Trim();
            File.Delete(marker);
            string report = Path.Combine(folder, Path.GetFileName(name));
            return name.Length > 0 && File.Exists(report) ? report : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }
}
