using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Builds every level once in an engine of its own and throws each away before any of its behaviours runs. The first
/// build of a template in a process loads and binds its code and its pieces', several milliseconds that would
/// otherwise land in the frame of play that builds the next level ahead.
/// </summary>
/// <remarks>
/// Meant for a worker thread with no engine of its own, alongside a game in play: its engine is current only on that
/// thread, and nothing of the game's scene or of its statics is touched, since no behaviour of a level is run.
/// </remarks>
public static class LevelWarmup
{
    public static void Run()
    {
        using var host = new HeadlessHost();
        foreach (var template in LevelSet.Templates) host.Engine.Rehearse(template);
    }
}
