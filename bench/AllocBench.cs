using Quillop.Platform;

namespace Quillop.Bench;

/// <summary>
/// Managed bytes the real game scene allocates per frame while the runner plays a level headless with no steering.
/// Frames in which objects were spawned or destroyed are left out: building an object allocates by nature.
/// </summary>
static class AllocBench
{
    const int WarmUpFrames = 120, MaxFrames = 60 * 120;

    /// <summary>Standing still this long, past any checkpoint's counting window, means the run has stopped.</summary>
    const int StallFrames = 60 * 8;

    public static void Run()
    {
        using var host = new HeadlessHost(new EngineServices
        {
            Prefs = new PrefsStore(new MemoryPrefsBacking()),
            Analytics = new MemoryAnalytics(),
            Network = new SettableNetworkReachability(),
            Application = new RecordingApplication(),
        }, seed: 1);
        LevelData.isselectkey = false;
        GameScene.Register(host.Engine);
        host.Engine.StartScene(GameScene.Name);
        host.Step(WarmUpFrames);
        GameController.instance.StartGame();
        host.Step(WarmUpFrames);

        var game = GameController.instance;
        var runner = PlayerMove.instance;
        var steady = new List<long>(MaxFrames);
        int spawnFrames = 0, stillFrames = 0;
        for (int frame = 0; frame < MaxFrames && !game.isGameOver && !game.isLevelFinish && stillFrames < StallFrames; frame++)
        {
            int roots = host.Engine.Roots.Count, behaviours = host.Engine.Behaviours.Count;
            float z = runner.Transform.Position.z;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.Step();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            stillFrames = runner.Transform.Position.z == z ? stillFrames + 1 : 0;
            if (roots != host.Engine.Roots.Count || behaviours != host.Engine.Behaviours.Count) spawnFrames++;
            else steady.Add(bytes);
        }
        steady.Sort();
        long median = steady.Count == 0 ? 0 : steady[steady.Count / 2];
        long worst = steady.Count == 0 ? 0 : steady[^1];
        int allocating = steady.Count(b => b > 0);
        string end = game.isLevelFinish ? "level finished" : game.isGameOver ? "game over"
            : stillFrames >= StallFrames ? $"the runner standing still at z = {runner.Transform.Position.z:0.0}" : "frame limit";
        Console.WriteLine($"frames: {steady.Count} steady, {spawnFrames} with spawns or destroys; run ended by {end}");
        Console.WriteLine($"steady frames that allocated: {allocating}, worst {worst} B");
        Console.WriteLine($"alloc: {median} B/frame");
    }
}
