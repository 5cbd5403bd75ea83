/*
 * Tests how OffAndroidBridge, a recorder of Android calls, recognises one particular sequence as a
 * share and passes its text to a callback. Share issues that sequence, with parameters that each
 * spoil one part of it, and the near misses must be recorded without reaching the callback. The
 * last two tests take DesktopApplication as the receiver, which uses the clipboard or a notice.
 */
using Quillop.Platform;

namespace Quillop.Tests.Platform;

public class AndroidBridgeTests
{
    const string Intent = "android.content.Intent";

    /// <summary>The share sheet as the game starts it, with the parts a near miss changes.</summary>
    static void Share(IAndroidBridge android, string text, string action = "ACTION_SEND", string extra = "EXTRA_TEXT",
        bool chooser = true, string activityField = AndroidPlayer.CurrentActivityField)
    {
        var intent = android.New(Intent);
        android.Call(intent, "setAction", android.GetStatic(Intent, action));
        android.Call(intent, "putExtra", android.GetStatic(Intent, extra), text);
        android.Call(intent, "setType", "text/plain");
        // Without the chooser the bare intent is started, which must not count as a share.
        var started = chooser ? android.CallStatic(Intent, "createChooser", intent, "Share") : intent;
        var activity = android.GetStatic(AndroidPlayer.ClassName, activityField);
        android.Call(activity, "startActivity", started);
    }

    [Fact]
    public void AShareSheetStartedOnTheCurrentActivityHandsItsTextToTheAnswer()
    {
        var shared = new List<string>();
        var android = new OffAndroidBridge(shared.Add);

        Share(android, "https://example.com/quillop");

        Assert.Equal(["https://example.com/quillop"], shared);
        // One New, three GetStatic, one CallStatic and four Call entries make nine; adding a call
        // to Share changes this number.
        Assert.Equal(9, android.Calls.Count);
        Assert.True(android.Calls[0].Is(AndroidCallKind.New, Intent, ""));
        Assert.Equal("startActivity", android.Calls[^1].Member);
    }

    /// <summary>
    /// Each row departs from the recognised sequence in one argument, so a failure points to the
    /// part that was not checked.
    /// </summary>
    public static TheoryData<string, Action<IAndroidBridge>> NearMisses() => new()
    {
        { "another action", a => Share(a, "t", action: "ACTION_VIEW") },
        { "another extra", a => Share(a, "t", extra: "EXTRA_SUBJECT") },
        { "no chooser", a => Share(a, "t", chooser: false) },
        { "not the current activity", a => Share(a, "t", activityField: "someOtherField") },
    };

    [Theory]
    [MemberData(nameof(NearMisses))]
    public void AnythingElseIsRecordedAndDoesNothing(string why, Action<IAndroidBridge> calls)
    {
        var shared = new List<string>();
        var android = new OffAndroidBridge(shared.Add);

        calls(android);

        Assert.True(shared.Count == 0, why);
        // The sequence still ran to its end and was recorded, so the empty list is not due to
        // calls that stopped early.
        Assert.Equal("startActivity", android.Calls[^1].Member);
    }

    [Fact]
    public void OnDesktopAShareGoesToTheClipboardWithANoticeThatExpires()
    {
        // The clock lambda captures this variable, so adding to it moves the application's time
        // without waiting.
        double now = 10;
        var clipboard = new List<string>();
        var app = new DesktopApplication(clock: () => now) { ClipboardWriter = clipboard.Add };
        var android = new OffAndroidBridge(app.AnswerShare);

        Share(android, "https://example.com/quillop");

        Assert.Equal(["https://example.com/quillop"], clipboard);
        Assert.NotNull(app.Notice);
        // Just past the notice's lifetime, so the result does not depend on how the exact boundary
        // is treated.
        now += DesktopApplication.NoticeSeconds + 0.01;
        Assert.Null(app.Notice);
    }

    [Fact]
    public void WithoutAClipboardTheNoticeShowsTheLinkItself()
    {
        // No ClipboardWriter is set, so the text has to appear in the notice or the player could
        // not get at it.
        var app = new DesktopApplication(clock: () => 0);

        app.AnswerShare("https://example.com/quillop");

        Assert.Contains("https://example.com/quillop", app.Notice);
    }
}
