using System.Globalization;
using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>
/// <c>--replay FILE</c>: a recorded run played again on a copy of its store in memory, so nothing of the player's
/// changes and no analytics go out. With <c>--headless</c> as fast as it goes, saying whether it ran the same as
/// recorded (exit 0) or not (exit 1); in the window at its recorded size (see <see cref="ReplayWindow"/>). A file that
/// cannot be replayed exactly is refused with the reason (exit 2).
/// </summary>
static class ReplayRun
{
    public const int Different = 1, Refused = 2;

    public static int Run(DesktopOptions options, string path)
    {
        Recording recording;
        try
        {
            recording = Recording.Read(path, ProgramVersion.Text);
        }
        catch (ReplayRefused refused)
        {
            Console.Error.WriteLine($"quillop: {refused.Message}");
            return Refused;
        }
        if (!options.Headless) return ReplayWindow.Run(options, recording);
        using var player = new ReplayPlayer(recording, SceneCatalog.Register);
        player.Start();
        player.PlayToEnd();
        return Report(player, Console.Out);
    }

    /// <summary>Says what was recorded and what played; 0 when they are the same run (or the watcher left before its end).</summary>
    public static int Report(ReplayPlayer player, TextWriter output)
    {
        var recorded = player.Recording.Run;
        var played = player.Result;
        output.WriteLine($"replay: recorded {recorded.Describe()}");
        output.WriteLine($"replay: played   {played.Describe()}");
        string frames = player.Frame.ToString(CultureInfo.InvariantCulture);
        if (!player.Done)
        {
            output.WriteLine($"replay: left at frame {frames} of {player.Recording.FrameCount}");
            return 0;
        }
        bool same = recorded.SameRun(played) && player.Frame == player.Recording.FrameCount;
        output.WriteLine(same
            ? $"replay: the same run, {frames} frames" + (recorded.Ending == RunSummary.Unfinished ? " (the recording ends where the program was stopped)" : "")
            : $"replay: the run went differently, after {frames} of {player.Recording.FrameCount} frames");
        return same ? 0 : Different;
    }
}
