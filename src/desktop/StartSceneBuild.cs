using System.Runtime.ExceptionServices;

namespace Quillop.Desktop;

/// <summary>
/// Makes the engine and builds its start scene on a thread of its own, which ends with the build, so that no engine is
/// left current on it; the thread that takes <see cref="Result"/> owns the engine from then on. What is built here must
/// not call into the window or the GPU.
/// </summary>
sealed class StartSceneBuild
{
    readonly Thread thread;
    HostedEngine? built;
    ExceptionDispatchInfo? failure;

    public StartSceneBuild(Func<HostedEngine> build)
    {
        thread = new Thread(Build) { Name = "start scene build", IsBackground = true };
        thread.Start();

        void Build()
        {
            try { built = build(); }
            catch (Exception e) { failure = ExceptionDispatchInfo.Capture(e); }
        }
    }

    /// <summary>The built engine once the build has finished; rethrows what it failed with.</summary>
    public HostedEngine Result()
    {
        thread.Join();
        failure?.Throw();
        return built!;
    }

    /// <summary>Waits for the build to end, whatever it ended with; the engine if it was made, else null.</summary>
    public HostedEngine? WaitQuietly()
    {
        thread.Join();
        return built;
    }
}
