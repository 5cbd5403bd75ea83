using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Wall time from starting the desktop program to its exit after the first drawn frame of the menu, against a bare
/// raylib program that opens a window of the same size, draws one frame and exits. Both are published here into folders
/// of their own as the download builds are (scripts/publish.sh: self-contained, the framework compiled ahead of time
/// with the program) and started the same way, by their own launchers.
/// The counted starts are warm, reading the content cache a start before them wrote; cold starts, with no cache, make
/// the content and write the cache, and are reported on a line of their own.
/// Needs a display (run under xvfb-run); runs alternate so both sides see the same machine load.
/// </summary>
static class StartupBench
{
    const int Runs = 9, ColdRuns = 3;

    public static void Run()
    {
        string bare = Publish(Path.Combine("bench", "bare-window", "BareWindow.csproj"), "bare-window", "BareWindow");
        string game = Publish(Path.Combine("src", "desktop", "Quillop.Desktop.csproj"), "desktop", "Quillop.Desktop");
        string home = Directory.CreateTempSubdirectory("quillop-startup-").FullName;
        // Folders of their own, so neither reads what the other wrote (the driver's shader cache among them).
        var bareFolders = new Folders(Path.Combine(home, "bare", "data"), Path.Combine(home, "bare", "cache"));
        var gameFolders = new Folders(Path.Combine(home, "game", "data"), Path.Combine(home, "game", "cache"));
        string cacheFile = Path.Combine(gameFolders.CacheHome, DataFolder.AppFolderName, ContentCacheFile.FileName);
        try
        {
            string[] gameArgs = ["--size", "540x960", "--frames", "1"];
            // One untimed start each, so both read their files from a warm disk cache.
            TimeStart(bare, [], bareFolders);
            TimeStart(game, gameArgs, gameFolders);

            var coldBareMs = new double[ColdRuns];
            var coldMs = new double[ColdRuns];
            for (int i = 0; i < ColdRuns; i++)
            {
                File.Delete(cacheFile);
                coldBareMs[i] = TimeStart(bare, [], bareFolders);
                coldMs[i] = TimeStart(game, gameArgs, gameFolders);
            }
            if (!File.Exists(cacheFile)) throw new InvalidOperationException($"a cold start wrote no content cache at {cacheFile}");
            double cb = LoopBench.Median(coldBareMs), c = LoopBench.Median(coldMs);
            Console.WriteLine($"cold startup (no content cache; makes and writes it): {c:0} ms, {c / cb:0.00}x of a bare window (median of {ColdRuns})");

            var bareMs = new double[Runs];
            var gameMs = new double[Runs];
            for (int i = 0; i < Runs; i++)
            {
                bareMs[i] = TimeStart(bare, [], bareFolders);
                gameMs[i] = TimeStart(game, gameArgs, gameFolders);
            }
            double b = LoopBench.Median(bareMs), g = LoopBench.Median(gameMs);
            Console.WriteLine($"bare window: {b:0} ms (median of {Runs})");
            Console.WriteLine($"startup: {g:0} ms, {g / b:0.00}x of a bare window");
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    /// <summary>The XDG data and cache homes the programs are started with, so no run touches the user's own.</summary>
    readonly record struct Folders(string DataHome, string CacheHome);

    /// <summary>
    /// Publishes <paramref name="project"/> (relative to the repository) for this machine with the download builds'
    /// settings into a folder of this benchmark's output; the path of its launcher.
    /// </summary>
    static string Publish(string project, string folder, string program, [CallerFilePath] string thisFile = "")
    {
        string repository = Path.GetDirectoryName(Path.GetDirectoryName(thisFile))!;
        string output = Path.Combine(AppContext.BaseDirectory, folder);
        // Publishing adds to a folder: nothing of an earlier build may stay beside this one.
        if (Directory.Exists(output)) Directory.Delete(output, recursive: true);
        var publish = Start(Dotnet(), ["publish", Path.Combine(repository, project), "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier,
            "--self-contained", "true", "-p:AppendRuntimeIdentifierToOutputPath=true", "-p:DebugType=none", "-o", output, "--nologo", "-v", "quiet"], null);
        string log = publish.StandardOutput.ReadToEnd() + publish.StandardError.ReadToEnd();
        publish.WaitForExit();
        if (publish.ExitCode != 0) throw new InvalidOperationException($"could not publish {project}:\n{log}");
        return Path.Combine(output, OperatingSystem.IsWindows() ? program + ".exe" : program);
    }

    static double TimeStart(string program, string[] args, Folders folders)
    {
        var sw = Stopwatch.StartNew();
        using var process = Start(program, args, folders);
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        double ms = sw.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{Path.GetFileName(program)} exited with {process.ExitCode}:\n{errors}");
        return ms;
    }

    static Process Start(string file, string[] args, Folders? folders)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (folders is { } f)
        {
            start.Environment["XDG_DATA_HOME"] = f.DataHome;
            start.Environment["XDG_CACHE_HOME"] = f.CacheHome;
        }
        return Process.Start(start)!;
    }

    static string Dotnet() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
