using System.Globalization;
using Quillop.Platform;
using Raylib_cs;

namespace Quillop.Desktop;

/// <summary>
/// A recording watched in the window at its recorded size: the play before the run is gone through at once, then the
/// run plays at its own pace. Space pauses, → steps one frame, + and − change the speed, Esc leaves; a label says
/// "Replay". The window's own input never reaches the game: every frame runs on what was recorded.
/// </summary>
sealed class ReplayWindow
{
    static readonly float[] Speeds = [0.25f, 0.5f, 1, 2, 4, 8];

    readonly ReplayPlayer player;
    readonly DesktopHost host;
    int speed = Array.IndexOf(Speeds, 1f);
    bool paused;
    double owed;

    ReplayWindow(ReplayPlayer player, DesktopHost host)
    {
        this.player = player;
        this.host = host;
        host.StepEngine = Step;
        host.DrawOver = DrawLabel;
    }

    public static int Run(DesktopOptions options, Recording recording)
    {
        options = options with { Size = (recording.Screen.Width, recording.Screen.Height) };
        var content = new ContentWarmup(() => new ContentCacheFile(CacheFolder.Resolve()), () => GeneratedContent.Shared);
        ReplayPlayer? player = null;
        using (var host = new DesktopHost(options, () => new HostedEngine((player = new ReplayPlayer(recording, SceneCatalog.Register)).Engine), recording.StartScene,
            contentReady: content.Ready))
        {
            new ReplayWindow(player!, host);
            host.Run();
        }
        int result = ReplayRun.Report(player!, Console.Out);
        player!.Dispose();
        return result;
    }

    void Step(double realDelta)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape)) host.StopAfterNextFrame = true;
        if (Raylib.IsKeyPressed(KeyboardKey.Space)) paused = !paused;
        if (Pressed(KeyboardKey.Equal) || Pressed(KeyboardKey.KpAdd)) speed = Math.Min(Speeds.Length - 1, speed + 1);
        if (Pressed(KeyboardKey.Minus) || Pressed(KeyboardKey.KpSubtract)) speed = Math.Max(0, speed - 1);
        // What came before the run (the menu, earlier levels) is gone through at once.
        while (player.Frame < player.Recording.Run.StartFrame && player.Step()) { }
        if (paused)
        {
            if (Pressed(KeyboardKey.Right)) player.Step();
            return;
        }
        // Recorded frames are played as their own real time comes due, times the speed.
        owed += realDelta * Speeds[speed];
        foreach (var frame in Upcoming())
        {
            if (owed < frame) break;
            owed -= frame;
            player.Step();
        }
        owed = Math.Min(owed, 0.25);
    }

    IEnumerable<double> Upcoming()
    {
        while (!player.Done) yield return player.NextFrameTime;
    }

    static bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || Raylib.IsKeyPressedRepeat(key);

    /// <summary>In raylib's own face, which has only ASCII: it needs nothing of the game's text.</summary>
    void DrawLabel()
    {
        var recording = player.Recording;
        string state = player.FaultFrame >= 0 ? $"fault at frame {player.FaultFrame}: {player.Fault}"
            : player.Done ? "ended, Esc leaves"
            : paused ? "paused, Space plays, Right steps"
            : $"x{Speeds[speed].ToString(CultureInfo.InvariantCulture)}";
        string text = $"Replay  {player.Frame} / {recording.FrameCount}  {state}";
        // Centred along the top edge, between the pause button and the coins.
        int screenWidth = Raylib.GetScreenWidth();
        int size = Math.Max(14, screenWidth / 40);
        int width = Raylib.MeasureText(text, size);
        int x = Math.Max(0, (screenWidth - width) / 2);
        Raylib.DrawRectangle(x - size / 2, 0, width + size, size * 2, new Color(0, 0, 0, 170));
        Raylib.DrawText(text, x, size / 2, size, Color.White);
    }
}
