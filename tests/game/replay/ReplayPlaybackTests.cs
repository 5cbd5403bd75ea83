using Quillop.Platform;
using Quillop.Tests.Game;

namespace Quillop.Tests.Game.Replay;

/// <summary>Runs of the real game recorded and played back in a fresh engine.</summary>
[Collection("Game")]
public class ReplayPlaybackTests
{
    const string Version = "test-build";

    /// <summary>Records the autopilot playing <paramref name="level"/> to its end; the runner's position after every frame, by frame.</summary>
    static (byte[] file, Dictionary<int, Vec3> positions) RecordBotRun(int level, int seed)
    {
        ReplayRecorder recorder = null!;
        var positions = new Dictionary<int, Vec3>();
        using var bot = new BotRun(level, seed, beforeScene: e => recorder = new ReplayRecorder(e, null, Version, seed, GameScene.Name), startByKey: true);
        for (int i = 0; i < 150 / BotRun.StepTime && !bot.Completed && !bot.Failed; i++)
        {
            bot.Step();
            positions[bot.Host.Frames - 1] = bot.Runner.Transform.Position;
        }
        Assert.True(bot.Completed || bot.Failed, "the level never ended");
        return (recorder.Snapshot(), positions);
    }

    static ReplayPlayer Play(byte[] file)
    {
        LevelData.isselectkey = false;
        var player = new ReplayPlayer(Recording.Parse(file, Version, "the recording"), GameScene.Register);
        player.Start();
        return player;
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(4, 11)]
    public void The_autopilot_s_recorded_run_plays_back_step_for_step_with_the_same_bins_and_coins(int level, int seed)
    {
        var (file, positions) = RecordBotRun(level, seed);

        using var player = Play(file);
        while (player.Step())
            if (positions.TryGetValue(player.Frame - 1, out var expected))
                Assert.True(expected == PlayerMove.instance.Transform.Position, $"frame {player.Frame - 1}: runner at {PlayerMove.instance.Transform.Position}, recorded at {expected}");

        var recorded = player.Recording.Run;
        Assert.Equal(level, recorded.Level);
        Assert.NotEmpty(recorded.Bins);
        Assert.True(recorded.Coins > 0);
        Assert.Equal(recorded.Describe(), player.Result.Describe());
        Assert.Equal(player.Recording.FrameCount, player.Frame);
    }
}
