using Quillop.Desktop;
using Quillop.Platform;
using Quillop.Tests.Platform;

namespace Quillop.Tests.Desktop;

public class LastResortTests
{
    sealed class HostBroke() : Exception("the renderer lost its context");

    [Fact]
    public void AnEscapingExceptionFlushesTheStoreWritesAReportAndIsToldOnceAtTheNextStart()
    {
        using var dir = new TempFolder();
        var errors = new StringWriter();
        int exit;
        using (var services = DesktopServices.Create(dir.Path, errors))
        using (var host = new HeadlessHost(services.Services, seed: 4242))
        {
            LastResort.Watch(host.Engine, 4242);
            host.Step(7);
            exit = LastResort.Run(dir.Path, () =>
            {
                host.Engine.Prefs.SetInt("Coins", 31);
                throw new HostBroke();
            }, errors);
        }

        Assert.Equal(LastResort.ExitCode, exit);
        Assert.Equal(31, new PrefsStore(new JsonFilePrefsBacking(dir.Path)).GetInt("Coins"));
        string report = Assert.Single(Directory.GetFiles(dir.Path, "crash-*.txt"));
        Assert.Matches(@"crash-\d{8}T\d{6}Z\.txt$", report);
        string text = File.ReadAllText(report);
        Assert.Contains("seed: 4242", text);
        Assert.Contains("frame: 7", text);
        Assert.Contains("version: ", text);
        Assert.Contains($"at {typeof(LastResortTests).FullName}", text);
        Assert.Equal($"quillop: the program ended in an error (the renderer lost its context); the report is in {report}",
            errors.ToString().Trim());

        using (var next = DesktopServices.Create(dir.Path, errors)) Assert.Contains(report, next.Application.Notice);
        using var later = DesktopServices.Create(dir.Path, errors);
        Assert.Null(later.Application.Notice);
    }
}
