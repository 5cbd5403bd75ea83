/*
 * Checks the analytics log, in which an event becomes one JSON object on a line of its own,
 * appended to a file. The other tests put a folder or a named pipe at the log path: logging must
 * then neither throw nor block, and one error line covers the repeated failures.
 */
using System.Text.Json;
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class JsonLinesAnalyticsTests
{
    /// <summary>
    /// The 250 milliseconds make the test fail if the written time is cut to whole seconds.
    /// </summary>
    static readonly DateTimeOffset At = new(2026, 3, 14, 12, 30, 5, 250, TimeSpan.Zero);

    [Fact]
    public void EachEventIsAppendedAsOneLineWithTimeNameAndParameters()
    {
        using var dir = new TempFolder();
        string path = dir.File("analytics.jsonl");
        new JsonLinesAnalytics(path, now: () => At).LogEvent("Shop_Open_Button_Click");
        // A second logger on the same path must add to the file; truncating it on opening would
        // lose the first event.
        new JsonLinesAnalytics(path, now: () => At.AddSeconds(1)).LogEvent("Setting_Page_Change", new AnalyticsParameter("Page_No", 2), new AnalyticsParameter("Other", -7));

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("Shop_Open_Button_Click", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(At, first.RootElement.GetProperty("time").GetDateTimeOffset());
        Assert.Empty(first.RootElement.GetProperty("parameters").EnumerateObject());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal(2, second.RootElement.GetProperty("parameters").GetProperty("Page_No").GetInt32());
        Assert.Equal(-7, second.RootElement.GetProperty("parameters").GetProperty("Other").GetInt32());
    }

    [Fact]
    public void AFileThatCannotBeWrittenIsSaidOnceAndNeverThrows()
    {
        using var dir = new TempFolder();
        var errors = new StringWriter();
        // The path given is the folder itself, so opening it as a file fails.
        var analytics = new JsonLinesAnalytics(dir.Path, errors);

        analytics.LogEvent("A");
        analytics.LogEvent("B", new AnalyticsParameter("n", 1));

        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void ANamedPipeAtTheLogPathIsNeverWaitedOn()
    {
        using var dir = new TempFolder();
        string pipe = dir.File("analytics.jsonl");
        // Opening a pipe for writing normally waits for a reader, and there is none here, so a
        // plain open would hang the test instead of failing it.
        FileKinds.Plant("named pipe", pipe);
        var errors = new StringWriter();
        var analytics = new JsonLinesAnalytics(pipe, errors);

        analytics.LogEvent("A");
        analytics.LogEvent("B");

        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }
}
