/*
 * Checks that the published linux build runs on its own. It runs the publish script into a
 * temporary folder, checks that the expected files are there, then starts the program with an
 * environment stripped of .NET. The program draws 20 frames and saves a screenshot, whose size and
 * number of colours show that it really drew. Both processes go through Run, which limits how long
 * they may take.
 */
using System.Diagnostics;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

/// <summary>The downloadable linux build, made by scripts/publish.sh, runs from its own folder with no .NET on the machine's path.</summary>
[Collection(WindowCollection.Name)]
public class PublishedBuildTests
{
    [WindowFact]
    public void TheLinuxBuildStartsFromItsFolderWithoutTheSdkAndDrawsTheGame()
    {
        using var temp = new TempFolder();
        string root = RepositoryRoot();
        var publish = new ProcessStartInfo("bash", [Path.Combine(root, "scripts", "publish.sh"), temp.Path]) { UseShellExecute = false };
        // Limits the script to the one target tested here.
        publish.Environment["QUILLOP_TARGETS"] = "linux-x64";
        Assert.Equal(0, Run(publish, "publishing"));

        string build = Path.Combine(temp.Path, "quillop-linux-x64");
        foreach (var file in new[] { "Quillop.Desktop", "libraylib.so", "quillop.png", "quillop.desktop", "install.sh" })
            Assert.True(File.Exists(Path.Combine(build, file)), $"the build has no {file}");

        string shot = temp.File("shot.png");
        var start = new ProcessStartInfo(Path.Combine(build, "Quillop.Desktop"), ["--size", "270x480", "--frames", "20", "--screenshot", shot])
        {
            UseShellExecute = false,
            WorkingDirectory = build,
        };
        // Nothing of the SDK the tests run on: no dotnet on the path, no hint where a runtime lives.
        foreach (var name in start.Environment.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBuild", StringComparison.Ordinal)).ToList())
            start.Environment.Remove(name);
        Directory.CreateDirectory(temp.File("empty-path"));
        // The folder exists but is empty, so no command can be found through the path.
        start.Environment["PATH"] = temp.File("empty-path");
        // Data and cache go into the temporary folder too, so the run neither reads nor changes
        // those of the user's own account.
        start.Environment["XDG_DATA_HOME"] = temp.File("data");
        start.Environment["XDG_CACHE_HOME"] = temp.File("cache");
        Assert.Equal(0, Run(start, "the published program"));

        var pixels = new ScreenshotPixels(shot);
        Assert.Equal((270, 480), (pixels.Width, pixels.Height));
        // A blank or single-colour frame would have the right size as well, so the colours are
        // counted.
        Assert.True(pixels.DistinctColors() > 100, "the published program's frame is nearly one colour");
    }

    static int Run(ProcessStartInfo start, string what)
    {
        using var process = Process.Start(start)!;
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            // The publish script starts processes of its own, and killing only bash would leave
            // them running.
            process.Kill(entireProcessTree: true);
            Assert.Fail($"{what} did not end within 10 minutes");
        }
        return process.ExitCode;
    }

    static string RepositoryRoot()
    {
        // Climbs from the test binaries' folder until one holds the solution file; Parent is null
        // above the root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Quillop.sln"))) return dir.FullName;
        throw new InvalidOperationException("the tests do not run inside the repository");
    }
}
