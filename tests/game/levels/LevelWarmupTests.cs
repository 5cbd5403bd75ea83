using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Tests.Game;

[Collection("Game")]
public class LevelWarmupTests
{
    /// <summary>
    /// A level is built and destroyed on a worker with no fault (its host rethrows the first), while the game in
    /// play on this thread keeps its engine, its controller, runner and menu, and plays on.
    /// </summary>
    [Fact]
    public void The_warm_up_builds_a_level_on_a_worker_and_leaves_the_game_in_play_alone()
    {
        using var run = new BotRun(1, 1);
        var engine = Engine.Current;
        var (game, runner, menu) = (GameController.instance, PlayerMove.instance, MainMenu.instance);

        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { LevelWarmup.Run(); }
            catch (Exception e) { failure = e; }
        });
        worker.Start();
        worker.Join();

        Assert.Null(failure);
        Assert.Same(engine, Engine.Current);
        Assert.Same(game, GameController.instance);
        Assert.Same(runner, PlayerMove.instance);
        Assert.Same(menu, MainMenu.instance);
        float z = runner.Transform.Position.z;
        for (int i = 0; i < 30; i++) run.Step();
        Assert.True(runner.Transform.Position.z > z, "the runner did not move on");
    }
}
