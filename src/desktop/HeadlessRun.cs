using Quillop.Platform;

namespace Quillop.Desktop;

/// <summary>The program with no window: the real game and its files, stepped at 60 frames per second of game time as fast as the machine goes.</summary>
/// <remarks>Lets crash tests kill the real program at any moment of play on a machine with no display.</remarks>
static class HeadlessRun
{
    public static void Run(DesktopOptions options, EngineServices services)
    {
        var (width, height) = options.Size ?? (720, 1280);
        using var host = new HeadlessHost(services, Environment.TickCount, width, height);
        SceneCatalog.Register(host.Engine);
        host.Engine.StartScene(SceneCatalog.StartScene);
        var exerciser = options.ExerciseSeed is { } seed ? new InputExerciser(host, seed) : null;
        for (int frame = 0; options.Frames is not { } limit || frame < limit; frame++)
        {
            if (host.Engine.QuitRequested) break;
            if (exerciser is null) host.Step();
            else exerciser.Step();
        }
        host.Engine.Quit();
    }
}
