/*
 * Checks which links are handed to the system's opener and what happens when that does not work. A
 * fake start callback records the process details, so no process is run. The last test goes
 * through DesktopApplication, where a link that could not be opened ends up in the clipboard with
 * a notice.
 */
using System.ComponentModel;
using System.Diagnostics;
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class SystemLinkOpenerTests
{
    readonly List<ProcessStartInfo> started = new();
    readonly StringWriter errors = new();

    /// <summary>
    /// Records the start and reports success; the second callback argument, for a later failure, is
    /// ignored.
    /// </summary>
    SystemLinkOpener Opener() => new((info, _) => { started.Add(info); return true; }, errors);

    [Theory]
    [InlineData("https://example.com/app?id=1&ref=a;b")]
    [InlineData("https://example.com/$(touch pwned)`id`|cat")]
    [InlineData("https://example.com/it's \"quoted\" & more")]
    [InlineData("market://details?id=com.example.game")]
    public void TheLinkReachesTheOpenerAsOneArgumentWithNoShell(string link)
    {
        Assert.True(Opener().Open(link));

        var info = Assert.Single(started);
        if (OperatingSystem.IsWindows())
        {
            // On Windows the link itself is the file name and there is no argument list, so the
            // checks below do not apply.
            Assert.Equal(link, info.FileName);
            return;
        }
        Assert.False(info.UseShellExecute);
        Assert.Equal(OperatingSystem.IsMacOS() ? "open" : "xdg-open", info.FileName);
        // ArgumentList passes the link as one argument, so its spaces, quotes and semicolons are
        // not split or interpreted.
        Assert.Equal([link], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    [Theory]
    [InlineData("")]
    [InlineData("-a Calculator")]
    [InlineData("--help")]
    [InlineData("file:///etc/passwd")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("javascript:alert(1)")]
    [InlineData("example.com/page")]
    public void ALinkThatIsNotAnAbsoluteWebMailOrStoreLinkIsNotOpened(string link)
    {
        Assert.False(Opener().Open(link));

        // A refused link must be stopped before the start callback is reached.
        Assert.Empty(started);
        Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void AMissingOpenerIsSaidAndDoesNotThrow()
    {
        var opener = new SystemLinkOpener((_, _) => throw new Win32Exception(2, "No such file or directory"), errors);

        Assert.False(opener.Open("https://example.com"));
        Assert.Contains("No such file", errors.ToString());
    }

    public enum Opening { Opened, CannotStart, ExitsWithAnError, Refused }

    [Theory]
    [InlineData(Opening.Opened)]
    [InlineData(Opening.CannotStart)]
    [InlineData(Opening.ExitsWithAnError)]
    [InlineData(Opening.Refused)]
    public async Task ALinkTheOpenerCouldNotOpenGoesToTheClipboardWithANotice(Opening opening)
    {
        // Keeps the failure callback so the test can call it after the start has already reported
        // success.
        Action? failLater = null;
        var opener = new SystemLinkOpener((_, failed) =>
        {
            failLater = failed;
            return opening != Opening.CannotStart;
        }, errors);
        var clipboard = new List<string>();
        var app = new DesktopApplication(opener, clock: () => 0) { ClipboardWriter = clipboard.Add };
        // A file link is refused before any start, so in that case failLater stays null.
        string link = opening == Opening.Refused ? "file:///etc/passwd" : "https://example.com/rate";

        app.OpenLink(link);
        // An opener that started and then failed says so from a thread of its own.
        if (opening == Opening.ExitsWithAnError) await Task.Run(() => failLater!());
        // Failures can arrive on another thread, so the clipboard and notice are checked only
        // after this call has handled them.
        app.ShowUnopenedLinks();

        bool failed = opening != Opening.Opened;
        Assert.Equal(failed ? [link] : [], clipboard);
        Assert.Equal(failed ? DesktopApplication.UnopenedLinkNotice : null, app.Notice);
    }
}
