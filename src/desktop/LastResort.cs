using System.Globalization;
using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// What happens to an exception nothing else caught (in the host, the renderer, the start-up; game code is contained
/// by the engine): the store is flushed, a report is written beside it, stderr says where, and the program exits
/// with <see cref="ExitCode"/>. The next start tells the player (<see cref="CrashReports.TakeUnseen"/>).
/// </summary>
static class LastResort
{
    /// <summary>Software error, as the system's exit codes name it.</summary>
    public const int ExitCode = 70;

    static Engine? engine;
    static int seed;
    static ReplayRecorder? recorder;

    /// <summary>The engine in play, its seed and its recorder, for the report.</summary>
    public static void Watch(Engine running, int runSeed, ReplayRecorder? recording = null)
    {
        engine = running;
        seed = runSeed;
        recorder = recording;
    }

    /// <summary>Also reports exceptions that end the process from another thread.</summary>
    public static void Install(string folder) =>
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception error) Report(folder, error, Console.Error);
        };

    /// <summary>Runs the program; an exception that escapes it is reported and becomes <see cref="ExitCode"/>.</summary>
    public static int Run(string folder, Func<int> program, TextWriter? errors = null)
    {
        try
        {
            return program();
        }
        catch (Exception error)
        {
            Report(folder, error, errors ?? Console.Error);
            return ExitCode;
        }
    }

    static void Report(string folder, Exception error, TextWriter errors)
    {
        var running = engine;
        try
        {
            running?.Prefs.Flush();
        }
        catch (Exception flushError)
        {
            // The report matters more than the reason the flush failed too; both go into it.
            error = new AggregateException(error, flushError);
        }
        var facts = new List<(string, string)>
        {
            ("version", ProgramVersion.Text),
            ("seed", seed.ToString(CultureInfo.InvariantCulture)),
            ("frame", running is null ? "none" : running.Time.FrameCount.ToString(CultureInfo.InvariantCulture)),
            ("scene", running?.ActiveScene ?? "none"),
        };
        // The run is written as it stood, so replaying it reproduces the fault at its frame.
        string? replay = null;
        try
        {
            replay = recorder?.Crashed(error);
        }
        catch (Exception recordError)
        {
            error = new AggregateException(error, recordError);
        }
        facts.Add(("replay", replay is null ? "none" : $"{replay} (watch it with --replay, or --headless --replay to reproduce the fault)"));
        string message = error.Message.ReplaceLineEndings(" ");
        string? path = CrashReports.Write(folder, error, DateTime.UtcNow, facts);
        errors.WriteLine(path is null
            ? $"quillop: the program ended in an error ({message}); no report could be written in {folder}"
            : $"quillop: the program ended in an error ({message}); the report is in {path}");
    }
}
