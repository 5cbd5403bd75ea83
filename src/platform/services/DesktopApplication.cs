using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime;

namespace Quillop.Platform;

/// <summary>
/// The application on desktop: links go to the system's opener, and a share lands on the clipboard with a notice; so
/// does a link the opener could not open.
/// </summary>
public sealed class DesktopApplication : IApplication
{
    public const double NoticeSeconds = 2.5;
    /// <summary>Long enough to read a path in.</summary>
    public const double StartNoticeSeconds = 12;
    public const string UnopenedLinkNotice = "Couldn't open the link: it was copied to the clipboard";

    readonly SystemLinkOpener opener;
    readonly Func<double> clock;
    readonly Action collect;
    readonly ConcurrentQueue<string> unopened = new();
    string? notice;
    double noticeUntil;

    /// <param name="clock">Seconds on a steady clock; the notice's expiry and the spacing of collections are measured on it.</param>
    /// <param name="collect">Starts a memory collection; the runtime's full background collection by default.</param>
    public DesktopApplication(SystemLinkOpener? opener = null, Func<double>? clock = null, Action? collect = null)
    {
        this.opener = opener ?? new SystemLinkOpener();
        this.collect = collect ?? (static () => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false));
        var watch = Stopwatch.StartNew();
        this.clock = clock ?? (() => watch.Elapsed.TotalSeconds);
    }

    public AppPlatform Platform => AppPlatform.Desktop;

    /// <summary>Puts text on the system clipboard; the desktop program supplies it once it has a window.</summary>
    public Action<string>? ClipboardWriter { get; set; }

    /// <summary>A short message for the desktop program to show over the game, or null when none is due.</summary>
    public string? Notice => notice is not null && clock() < noticeUntil ? notice : null;

    public void OpenLink(string link) => opener.Open(link, () => unopened.Enqueue(link));

    /// <summary>
    /// Puts each link the opener failed on since the last call on the clipboard, with the notice that says so. On the
    /// thread that owns the clipboard writer: an opener fails on a thread of its own.
    /// </summary>
    public void ShowUnopenedLinks()
    {
        while (unopened.TryDequeue(out var link))
        {
            if (ClipboardWriter is { } write)
            {
                write(link);
                ShowNotice(UnopenedLinkNotice);
            }
            else
            {
                ShowNotice("Couldn't open the link: " + link);
            }
        }
    }

    public void Quit() => Engine.Current.Quit();

    /// <summary>
    /// What the game asks for in play (a level is destroyed as the runner leaves it, or by a scene reload): a full
    /// collection on the runtime's background thread, started by <see cref="CollectRequestedMemory"/> once the frame
    /// that asked is done. A blocking one, compacting, stopped the game for 15 ms and more at a moment the player
    /// sees; started inside the frame, even a background one slowed a reload's build by as much again.
    /// </summary>
    public void RequestMemoryCollection() => collectionRequested = true;

    /// <summary>
    /// Starts the collection the game asked for since the last one, if it did: the host calls this between frames.
    /// Requests in one frame (a reload destroys two levels) are served by one collection; one that comes while the
    /// last is likely still running waits for a later call rather than stop the game until that one ends. True when
    /// it started one.
    /// </summary>
    public bool CollectRequestedMemory()
    {
        if (!collectionRequested) return false;
        double now = clock();
        if (now - lastCollection < CollectionSpacingSeconds) return false;
        collectionRequested = false;
        lastCollection = now;
        collect();
        return true;
    }

    const double CollectionSpacingSeconds = 1;
    bool collectionRequested;
    double lastCollection = double.NegativeInfinity;
    /// <summary>
    /// A full blocking collection that also compacts the large-object heap and hands the freed memory back to the
    /// system, for a moment no one sees (start-up, before the first frame): the big arrays (pictures, sounds) that
    /// outlive their scratch buffers would otherwise leave the heap holding the gaps.
    /// </summary>
    public void CompactMemory()
    {
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    public void ShowNotice(string text) => ShowNotice(text, NoticeSeconds);

    public void ShowNotice(string text, double seconds)
    {
        notice = text;
        noticeUntil = clock() + seconds;
    }

    /// <summary>What a share does on desktop, where there is no share sheet: the text goes to the clipboard.</summary>
    public void AnswerShare(string text)
    {
        if (ClipboardWriter is { } write)
        {
            write(text);
            ShowNotice("Link copied to the clipboard");
        }
        else
        {
            ShowNotice("Share this link: " + text);
        }
    }
}
