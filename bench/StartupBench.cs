using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Quillop.Bench;

/// <summary>
/// Wall time from starting the desktop program to its exit after the first drawn frame of the menu, against a bare
/// raylib program that opens a window of the same size, draws one frame and exits. Both are built here in Release into
/// folders of their own, as a player's build is, and started the same way by the dotnet host.
/// Needs a display (run under xvfb-run); runs alternate so both sides see the same machine load.
/// </summary>
static class StartupBench
{
    const int Runs = 9;

    public static void Run()
    {
        string bare = BuildRelease(Path.Combine("bench", "bare-window", "BareWindow.csproj"), "bare-window", "BareWindow.dll");
        string game = BuildRelease(Path.Combine("src", "desktop", "Quillop.Desktop.csproj"), "desktop", "Quillop.Desktop.dll");
        string dataHome = Directory.CreateTempSubdirectory("quillop-startup-").FullName;
        try
        {
            string[] gameArgs = ["--size", "540x960", "--frames", "1"];
            // One untimed start each, so both read their files from a warm disk cache.
            TimeStart(bare, [], dataHome);
            TimeStart(game, gameArgs, dataHome);
            var bareMs = new double[Runs];
            var gameMs = new double[Runs];
            for (int i = 0; i < Runs; i++)
            {
                bareMs[i] = TimeStart(bare, [], dataHome);
                gameMs[i] = TimeStart(game, gameArgs, dataHome);
            }
            double b = LoopBench.Median(bareMs), g = LoopBench.Median(gameMs);
            Console.WriteLine($"bare window: {b:0} ms (median of {Runs})");
            Console.WriteLine($"startup: {g:0} ms, {g / b:0.00}x of a bare window");
        }
        finally
        {
            Directory.Delete(dataHome, recursive: true);
        }
    }

    /// <summary>Builds <paramref name="project"/> (relative to the repository) in Release into a folder of this benchmark's output; the path of its assembly.</summary>
    static string BuildRelease(string project, string folder, string assembly, [CallerFilePath] string thisFile = "")
    {
        string repository = Path.GetDirectoryName(Path.GetDirectoryName(thisFile))!;
        string output = Path.Combine(AppContext.BaseDirectory, folder);
        var build = Start(Dotnet(), ["build", Path.Combine(repository, project), "-c", "Release", "-o", output, "--nologo", "-v", "quiet"], null);
        string log = build.StandardOutput.ReadToEnd() + build.StandardError.ReadToEnd();
        build.WaitForExit();
        if (build.ExitCode != 0) throw new InvalidOperationException($"could not build {project}:\n{log}");
        return Path.Combine(output, assembly);
    }

    static double TimeStart(string assembly, string[] args, string dataHome)
    {
        var sw = Stopwatch.StartNew();
        using var process = Start(Dotnet(), [assembly, .. args], dataHome);
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double ms = sw.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(assembly)} exited with {process.ExitCode}:\n{errors}");
        return ms;
    }

    static Process Start(string file, string[] args, string? dataHome)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (dataHome is not null) start.Environment["XDG_DATA_HOME"] = dataHome;
        return Process.Start(start)!;
    }

    static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
