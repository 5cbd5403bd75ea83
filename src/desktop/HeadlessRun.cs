using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>The program with no window: the real game and its files, stepped at 60 frames per second of game time as fast as the machine goes.</summary>
/// <remarks>
/// Lets crash tests kill the real program at any moment of play on a machine with no display. When an input
/// exerciser quits the game (the back key on the first screen does), the game is launched again on the same files,
/// as a player would, until the frames run out. With <c>--progress</c> it says on standard output where it is:
/// <c>frame N</c> after each frame, and <c>saved N</c> once frame N's end (or the quit after it) has written the
/// store, and <c>replay N FILE</c> once the run's recording holding its first N frames is written, so a test can
/// choose its moment from the program's own progress.
/// </remarks>
static class HeadlessRun
{
    public static void Run(DesktopOptions options, DesktopServices desktop, ReplayFolder replays)
    {
        var services = desktop.Services;
        var (width, height) = options.Size ?? (720, 1280);
        int frame = 0;
        bool Running() => options.Frames is not { } limit || frame < limit;
        var progress = options.Progress ? Console.Out : null;
        int reportedSaves = services.Prefs.Saves;
        void ReportSaves()
        {
            if (progress is null || services.Prefs.Saves == reportedSaves) return;
            reportedSaves = services.Prefs.Saves;
            progress.WriteLine($"saved {frame}");
        }
        do
        {
            // A launch starts as a new process would, with the game's process-wide state fresh: its recording then
            // holds everything it ran on.
            LevelData.isselectkey = false;
            int engineSeed = Environment.TickCount;
            using var host = new HeadlessHost(services, engineSeed, width, height, strict: false);
            host.Engine.AudioSystem.Backend = new SilentAudioBackend();
            var recorder = new ReplayRecorder(host.Engine, replays, ProgramVersion.Text, engineSeed, SceneCatalog.StartScene);
            if (progress is not null) recorder.Written += (path, frames) => progress.WriteLine($"replay {frames} {path}");
            LastResort.Watch(host.Engine, engineSeed, recorder);
            SceneCatalog.Register(host.Engine);
            host.Engine.StartScene(SceneCatalog.StartScene);
            var exerciser = options.ExerciseSeed is { } seed ? new InputExerciser(host, seed + frame) : null;
            while (Running() && !host.Engine.QuitRequested)
            {
                if (exerciser is null) host.Step();
                else exerciser.Step();
                desktop.Application.CollectRequestedMemory();
                frame++;
                ReportSaves();
                progress?.WriteLine($"frame {frame}");
            }
            host.Engine.Quit();
            recorder.Close();
            ReportSaves();
        }
        while (options.ExerciseSeed is not null && Running());
    }
}
