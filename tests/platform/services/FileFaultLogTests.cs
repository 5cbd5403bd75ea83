/*
 * Checks how repeated faults are logged: the console gets one line for a site, while the file
 * keeps stacks, thins out repeats and is rotated when full. The tests pass the running count
 * themselves as the last argument of Record.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class FileFaultLogTests
{
    readonly StringWriter errors = new();

    /// <summary>
    /// Throws and catches for real, because an exception that was only constructed has no stack
    /// trace to log.
    /// </summary>
    static Exception Thrown(string message)
    {
        try { throw new InvalidOperationException(message); }
        catch (Exception e) { return e; }
    }

    string[] ErrorLines() => errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void EachSiteIsSaidOnceAndTheFileKeepsTheStack()
    {
        using var dir = new TempFolder();
        var log = new FileFaultLog(dir.Path, errors);
        for (int i = 1; i <= 5; i++) log.Record("Ball.OnFrame", Thrown("ball gone"), i);
        log.Record("MainMenu.Playgame", Thrown("no level"), 1);

        Assert.Equal([
            $"quillop: error in Ball.OnFrame: ball gone (details in {log.FilePath})",
            $"quillop: error in MainMenu.Playgame: no level (details in {log.FilePath})",
        ], ErrorLines());
        string text = File.ReadAllText(log.FilePath);
        // Splitting gives one piece more than there are matches, hence the minus one.
        Assert.Equal(5, text.Split("error in Ball.OnFrame:").Length - 1);
        Assert.Contains($"at {typeof(FileFaultLogTests).FullName}.{nameof(Thrown)}", text);
    }

    [Fact]
    public void ASiteThatKeepsThrowingIsWrittenInFullOnlyAtFirstAndThenAtPowersOfTwo()
    {
        using var dir = new TempFolder();
        var log = new FileFaultLog(dir.Path, errors);
        var error = Thrown("every frame");
        for (int i = 1; i <= 100_000; i++) log.Record("Spin.OnFrame", error, i);

        string text = File.ReadAllText(log.FilePath);
        // Counts 1 to 10 are written in full; 11 to 15 leave nothing, and the short form begins at
        // 16.
        Assert.Equal(10, text.Split("error in Spin.OnFrame:\n").Length - 1);
        // 16, 32, ... 65536.
        Assert.Equal(13, text.Split("error in Spin.OnFrame for the ").Length - 1);
        Assert.Contains("for the 65536th time", text);
        Assert.Single(ErrorLines());
    }

    [Fact]
    public void AFullLogBecomesThePreviousOneAndANewOneStarts()
    {
        using var dir = new TempFolder();
        var log = new FileFaultLog(dir.Path, errors);
        // With its heading and stack each record is over half the limit, so two never fit
        // together. Four records therefore end with Site4 in the current file, Site3 in the
        // previous one, and the older ones gone.
        string big = new('x', FileFaultLog.MaxFileBytes / 2);
        for (int i = 1; i <= 4; i++) log.Record("Site" + i, Thrown(big), 1);

        Assert.True(new FileInfo(log.FilePath).Length <= FileFaultLog.MaxFileBytes);
        Assert.Contains("Site4", File.ReadAllText(log.FilePath));
        Assert.Contains("Site3", File.ReadAllText(log.PreviousPath));
        Assert.DoesNotContain("Site1", File.ReadAllText(log.FilePath) + File.ReadAllText(log.PreviousPath));
    }
}
