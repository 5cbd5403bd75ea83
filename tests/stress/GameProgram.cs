using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillop.Tests.Stress;

/// <summary>The real desktop program started as its own process over a data folder of the test's choosing.</summary>
sealed class GameProgram : IDisposable
{
    const int SigKill = 9, SigStop = 19;

    readonly Process process;
    readonly System.Text.StringBuilder errors = new();
    readonly List<string> output = new();
    readonly Func<string, bool>? freezeAfter;
    readonly ManualResetEventSlim frozen = new();

    GameProgram(Process process, Func<string, bool>? freezeAfter)
    {
        this.process = process;
        this.freezeAfter = freezeAfter;
        process.ErrorDataReceived += (_, e) => { if (e.Data is not null) lock (errors) errors.AppendLine(e.Data); };
        process.OutputDataReceived += (_, e) => { if (e.Data is not null) Heard(e.Data); };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
    }

    /// <summary>Starts the program with <paramref name="arguments"/>, keeping its files in <paramref name="dataHome"/>/quillop (the cache in <paramref name="dataHome"/>/cache).</summary>
    public static GameProgram Start(string dataHome, params string[] arguments) => Start(dataHome, null, arguments);

    /// <summary>
    /// As <see cref="Start(string, string[])"/>, and freezes the program the moment it has written a line of standard
    /// output that <paramref name="freezeAfter"/> accepts: the moment comes from the program's own progress.
    /// </summary>
    public static GameProgram Start(string dataHome, Func<string, bool>? freezeAfter, params string[] arguments) =>
        new(Process.Start(Info(dataHome, arguments))!, freezeAfter);

    /// <summary>As <see cref="Start(string, string[])"/>, with no display announced to the program.</summary>
    public static GameProgram StartWithoutDisplay(string dataHome, params string[] arguments)
    {
        var start = Info(dataHome, arguments);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        return new GameProgram(Process.Start(start)!, null);
    }

    static ProcessStartInfo Info(string dataHome, string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Quillop.Desktop.dll"));
        foreach (var a in arguments) start.ArgumentList.Add(a);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        // A windowed run writes its content cache; it goes beside the data, never to the user's own cache.
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(dataHome, "cache");
        return start;
    }

    void Heard(string line)
    {
        bool freeze;
        lock (output)
        {
            output.Add(line);
            freeze = !frozen.IsSet && freezeAfter is not null && freezeAfter(line);
        }
        if (!freeze) return;
        Freeze();
        frozen.Set();
    }

    /// <summary>Every line of standard output read so far; after <see cref="KillHard"/>, all it wrote.</summary>
    public IReadOnlyList<string> Output { get { lock (output) return output.ToArray(); } }

    /// <summary>Waits for the freeze asked for at the start; false if the program ended first or the limit passed.</summary>
    public bool WaitUntilFrozen(TimeSpan limit)
    {
        var waited = Stopwatch.StartNew();
        while (!frozen.Wait(TimeSpan.FromMilliseconds(50)))
            if (process.HasExited || waited.Elapsed > limit) return false;
        return true;
    }

    /// <summary>The dotnet host running the tests, so the child runs on the same runtime.</summary>
    static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";

    public bool HasExited => process.HasExited;

    public string Errors { get { lock (errors) return errors.ToString(); } }

    /// <summary>Freezes the process where it stands: between two system calls, with its files exactly as it left them.</summary>
    public void Freeze() => Signal(SigStop);

    /// <summary>Ends the process at once, with no chance to flush or clean up.</summary>
    public void KillHard()
    {
        Signal(SigKill);
        process.WaitForExit();
    }

    public int WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
        {
            KillHard();
            throw new TimeoutException($"the program did not end within {limit.TotalSeconds} s");
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    void Signal(int signal)
    {
        if (!process.HasExited && kill(process.Id, signal) != 0 && !process.HasExited)
            throw new InvalidOperationException($"kill({process.Id}, {signal}) failed: errno {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited) KillHard();
        process.Dispose();
        frozen.Dispose();
    }
}
