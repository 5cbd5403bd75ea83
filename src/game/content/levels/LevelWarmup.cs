using Quillop.Platform;

namespace Quillop;

/// <summary>
/// Builds a level once in an engine of its own and throws it away before any of its behaviours runs. The first level
/// built in a process loads and binds its pieces' code, several milliseconds that would otherwise land in the frame of
/// play that builds the next level ahead. One level is enough, since the levels share their pieces: building all of
/// them left some 20 MB of garbage, which raised the peak memory by about 8 MB to take another millisecond off a spawn.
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
        // The second level's: the first a new player's game builds ahead in play.
        host.Engine.Rehearse(LevelSet.Templates[1]);
    }
}
