using System.Globalization;
using System.Text;

namespace Quillop.Platform;

/// <summary>
/// Keeps contained faults in <c>log.txt</c> beside the store, each with its stack, and says each site's first fault in
/// one line on the error writer, pointing at the file.
/// </summary>
/// <remarks>
/// The file is capped: past <see cref="MaxFileBytes"/> it becomes <c>log.1.txt</c> (replacing the one before) and a
/// new one starts. A site that keeps throwing, every frame perhaps, is written in full for its first
/// <see cref="FullEntriesPerSite"/> faults and then once at each power of two, so the file is not spent on one fault.
/// A file that cannot be written is said once and never stops the game.
/// </remarks>
public sealed class FileFaultLog : IFaultLog
{
    public const string FileName = "log.txt", PreviousFileName = "log.1.txt";
    public const int MaxFileBytes = 256 * 1024;
    const int FullEntriesPerSite = 10;

    readonly TextWriter errors;
    readonly Func<DateTime> utcNow;
    bool failureReported;

    public FileFaultLog(string folder, TextWriter? errors = null, Func<DateTime>? utcNow = null)
    {
        FilePath = Path.Combine(folder, FileName);
        PreviousPath = Path.Combine(folder, PreviousFileName);
        this.errors = errors ?? Console.Error;
        this.utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string FilePath { get; }
    public string PreviousPath { get; }

    public void Record(string site, Exception error, int timesAtSite)
    {
        if (timesAtSite == 1)
            errors.WriteLine($"quillop: error in {site}: {error.Message.ReplaceLineEndings(" ")} (details in {FilePath})");
        if (timesAtSite > FullEntriesPerSite && !IsPowerOfTwo(timesAtSite)) return;
        string stamp = utcNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
        string entry = timesAtSite <= FullEntriesPerSite
            ? $"{stamp} error in {site}:\n{error}\n\n"
            : $"{stamp} error in {site} for the {timesAtSite}th time: {error.GetType().Name}: {error.Message.ReplaceLineEndings(" ")}\n\n";
        Append(Encoding.UTF8.GetBytes(entry));
    }

    static bool IsPowerOfTwo(int n) => (n & (n - 1)) == 0;

    void Append(byte[] entry)
    {
        try
        {
            if (File.Exists(FilePath) && new FileInfo(FilePath).Length + entry.Length > MaxFileBytes)
                File.Move(FilePath, PreviousPath, overwrite: true);
            using var file = RegularFile.OpenAppend(FilePath);
            file.Write(entry, 0, Math.Min(entry.Length, MaxFileBytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            if (failureReported) return;
            failureReported = true;
            errors.WriteLine($"quillop: cannot write the error log {FilePath} ({e.Message.ReplaceLineEndings(" ")})");
        }
    }
}
