using Quillop.Desktop;
using Quillop.Tests.Platform;
using Quillop.Tests.Stress;

namespace Quillop.Tests.Desktop;

/// <summary>What the real program answers on its command line before any game starts.</summary>
public class CommandLineTests
{
    [Theory]
    [InlineData("--help", 0, "usage: Quillop.Desktop")]
    [InlineData("--version", 0, "Quillop ")]
    [InlineData("--bogus", 2, "cannot use '--bogus'")]
    public void TheProgramAnswersWithoutStartingTheGame(string option, int exit, string said)
    {
        using var dir = new TempFolder();
        using var program = GameProgram.Start(dir.Path, option);
        Assert.Equal(exit, program.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains(said, string.Join('\n', program.Output) + program.Errors);
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void WithoutADisplayTheProgramSaysSoInsteadOfCrashing()
    {
        using var dir = new TempFolder();
        using var program = GameProgram.StartWithoutDisplay(dir.Path, "--frames", "5");
        // A crash in the GL set-up ended the process by a signal, with nothing said (exit 139 from a shell).
        Assert.Equal(LastResort.ExitCode, program.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains("Could not open a window (is a display available?)", program.Errors);
    }

    [Fact]
    public void AScreenshotPathThatIsAFolderIsRefusedBeforeTheRun()
    {
        using var dir = new TempFolder();
        using var program = GameProgram.Start(dir.Path, "--frames", "5", "--screenshot", dir.Path);
        Assert.Equal(2, program.WaitForExit(TimeSpan.FromSeconds(60)));
        Assert.Contains($"cannot save a screenshot at {dir.Path}", program.Errors);
    }
}
