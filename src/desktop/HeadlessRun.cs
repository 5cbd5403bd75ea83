using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>The program with no window: the real game and its files, stepped at 60 frames per second of game time as fast as the machine goes.</summary>
/// <remarks>
/// Lets crash tests kill the real program at any moment of play on a machine with no display. When an input
/// exerciser quits the game (the back key on the first screen does), the game is launched again on the same files,
/// as a player would, until the frames run out.
/// </remarks>
static class HeadlessRun
{
    public static void Run(DesktopOptions options, EngineServices services)
    {
        var (width, height) = options.Size ?? (720, 1280);
        int frame = 0;
        bool Running() => options.Frames is not { } limit || frame < limit;
        do
        {
            using var host = new HeadlessHost(services, Environment.TickCount, width, height, strict: false);
            SceneCatalog.Register(host.Engine);
            host.Engine.StartScene(SceneCatalog.StartScene);
            var exerciser = options.ExerciseSeed is { } seed ? new InputExerciser(host, seed + frame) : null;
            for (; Running() && !host.Engine.QuitRequested; frame++)
            {
                if (exerciser is null) host.Step();
                else exerciser.Step();
            }
            host.Engine.Quit();
        }
        while (options.ExerciseSeed is not null && Running());
    }
}
