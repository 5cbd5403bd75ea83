/*
 * Records runs of the real game to bytes, plays them back in a new engine and checks that both
 * runs agree. A run is captured by a ReplayRecorder, leaves it through Snapshot, goes through
 * Recording.Parse and ends up in a ReplayPlayer that the test steps to the end. The recorder is
 * created before the scene starts, and recording and playback are given the same version text.
 * PlayerMove.instance and LevelData.isselectkey are static, so successive engines share them;
 * anything needed from the recorded run is copied out before playback begins.
 */
using Quillop.Bot;
using Quillop.Platform;

namespace Quillop.Tests.Game.Replay;

/// <summary>Runs of the real game recorded and played back in a fresh engine.</summary>
[Collection("Game")]
public class ReplayPlaybackTests
{
    const string Version = "test-build";

    /// <summary>Records the autopilot playing <paramref name="level"/> to its end; the runner's position after every frame, by frame.</summary>
    static (byte[] file, Dictionary<int, Vec3> positions) RecordBotRun(int level, int seed)
    {
        // Assigned by the beforeScene callback, which receives the engine before the game scene
        // starts; null! only quiets the compiler until then.
        ReplayRecorder recorder = null!;
        var positions = new Dictionary<int, Vec3>();
        using var bot = new BotRun(level, seed, beforeScene: e => recorder = new ReplayRecorder(e, null, Version, seed, GameScene.Name), startByKey: true);
        // The bound turns 150 seconds into a number of steps, so a level that neither completes
        // nor fails ends in the assertion below instead of looping forever.
        for (int i = 0; i < 150 / BotRun.StepTime && !bot.Completed && !bot.Failed; i++)
        {
            bot.Step();
            // Frames has already counted the step just made, so minus one gives that frame's
            // zero-based index. Frames the host ran before this loop get no entry.
            positions[bot.Host.Frames - 1] = bot.Runner.Transform.Position;
        }
        Assert.True(bot.Completed || bot.Failed, "the level never ended");
        return (recorder.Snapshot(), positions);
    }

    /// <param name="scenes">Registers the scenes the recorded game had (the game scene alone by default).</param>
    static ReplayPlayer Play(byte[] file, Action<Engine>? scenes = null)
    {
        // This is static and outlives the engine that last set it, so it is cleared to keep the
        // recorded run from influencing the playback.
        LevelData.isselectkey = false;
        var player = new ReplayPlayer(Recording.Parse(file, Version, "the recording"), scenes ?? GameScene.Register);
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
        // Step returns false once the recording is used up. Frame has already advanced when the
        // body runs, so Frame - 1 is the frame just played, the same key RecordBotRun stored.
        // Positions are compared without tolerance, which makes the first drifting frame the one
        // reported.
        while (player.Step())
            if (positions.TryGetValue(player.Frame - 1, out var expected))
                Assert.True(expected == PlayerMove.instance.Transform.Position, $"frame {player.Frame - 1}: runner at {PlayerMove.instance.Transform.Position}, recorded at {expected}");

        var recorded = player.Recording.Run;
        Assert.Equal(level, recorded.Level);
        // A run with no bins and no coins would make the comparison of results below pass without
        // proving anything.
        Assert.NotEmpty(recorded.Bins);
        Assert.True(recorded.Coins > 0);
        Assert.Equal(recorded.Describe(), player.Result.Describe());
        Assert.Equal(player.Recording.FrameCount, player.Frame);
    }

    /// <summary>
    /// A type of its own, because Assert.Throws accepts only the exact type: an unrelated exception
    /// from the game cannot pass for the planted one.
    /// </summary>
    sealed class Planted(string message) : Exception(message);

    /// <summary>Fails the frame the runner first steers past a line to the right: only the recorded drag takes it there.</summary>
    sealed class Tripwire : Behaviour
    {
        protected internal override void OnPhysicsStep()
        {
            if (PlayerMove.instance.Transform.Position.x > 1f) throw new Planted($"runner past x = 1 at step {Time.FrameCount}");
        }
    }

    /// <summary>
    /// Registered under the real scene's name and used for both recording and playback, so the same
    /// tripwire stands in both games.
    /// </summary>
    static void RegisterTrippedGame(Engine engine) => engine.RegisterScene(GameScene.Name, e =>
    {
        GameScene.Build(e);
        e.Create("Tripwire").AddComponent<Tripwire>();
    });

    [Fact]
    public void A_run_that_ended_in_a_fault_replays_to_the_same_fault_at_the_same_frame()
    {
        const int seed = 9;
        byte[] file;
        int faultedIn;
        var backing = new MemoryPrefsBacking();
        backing.Save(BotRun.ReturningPlayer(3));
        LevelData.isselectkey = false;
        using (var host = new HeadlessHost(new EngineServices { Prefs = new PrefsStore(backing) }, seed))
        {
            RegisterTrippedGame(host.Engine);
            // Attached after the scene is registered but before it starts, so the recording covers
            // the scene from its first frame.
            var recorder = new ReplayRecorder(host.Engine, null, Version, seed, GameScene.Name);
            host.Engine.StartScene(GameScene.Name);
            host.Step();
            host.PressButtons(GameButtons.Submit);
            host.Step();
            var fault = Assert.Throws<Planted>(() =>
            {
                for (int i = 0; i < 600; i++)
                {
                    // The pointer stays up at x = 200 through i = 60, then goes down and moves
                    // right by 2 a step: x is 202 at i = 61 and 400 at i = 160. This drag is what
                    // carries the runner over the tripwire.
                    host.SetPointer(i > 60, new Vec2(200 + (i > 60 ? (i - 60) * 2 : 0), 400));
                    host.Step();
                }
            });
            faultedIn = host.Frames;
            // The fault has to be handed over before Snapshot, or the file would not contain it.
            recorder.Crashed(fault);
            file = recorder.Snapshot();
        }

        using var player = new ReplayPlayer(Recording.Parse(file, Version, "the recording"), RegisterTrippedGame);
        player.Start();
        // The fault does not escape from here; the player catches it and reports it through Fault
        // and FaultFrame.
        player.PlayToEnd();

        Assert.Equal(faultedIn, player.Recording.Run.FaultFrame);
        Assert.Equal(faultedIn, player.FaultFrame);
        Assert.Equal(player.Recording.Run.Fault, player.Fault);
        Assert.Equal(player.Recording.Run.Describe(), player.Result.Describe());
    }

    /// <summary>What a frame left of the game that input reaches: the runner, the coins, the advert on show, the scene loads.</summary>
    static string State(Engine engine) =>
        $"{PlayerMove.instance.Transform.Position} coins {engine.Prefs.GetInt("Coins")} advert {engine.AdsSdk.OverlayOpen} loads {engine.SceneLoads} active {engine.Behaviours.Count(b => b.IsActiveAndEnabled)}";

    [Fact]
    public void Random_taps_drags_backs_network_flips_and_advert_closes_play_back_to_the_same_game_every_frame()
    {
        const int seed = 21, frames = 6000;
        var network = new SettableNetworkReachability();
        var backing = new MemoryPrefsBacking();
        backing.Save(BotRun.ReturningPlayer(2));
        LevelData.isselectkey = false;
        var states = new List<string>();
        byte[] file;
        using (var host = new HeadlessHost(new EngineServices { Prefs = new PrefsStore(backing), Network = network }, seed))
        {
            SceneCatalog.Register(host.Engine);
            var recorder = new ReplayRecorder(host.Engine, null, Version, seed, GameScene.Name);
            host.Engine.StartScene(GameScene.Name);
            // The exerciser steps the host itself and holds the network object so that it can flip
            // reachability between frames.
            var player = new InputExerciser(host, 5, network);
            // The game may ask to quit early, so fewer than 6000 states can be collected; later
            // checks use states.Count, not frames.
            for (int i = 0; i < frames && !host.Engine.QuitRequested; i++)
            {
                player.Step();
                states.Add(State(host.Engine));
            }
            file = recorder.Snapshot();
        }

        using var playback = Play(file, SceneCatalog.Register);
        var recorded = playback.Recording.Frames().ToList();
        // These two checks prove that the random input really produced an advert close and a
        // network loss; without them the test could pass while covering neither.
        Assert.Contains(recorded, f => f.AdvertClosed);
        Assert.Contains(recorded, f => f.Network == NetworkReachability.NotReachable);
        // A playback longer than the recording would fail on the index into states, and a shorter
        // one is caught by the count below.
        for (int i = 0; playback.Step(); i++) Assert.True(states[i] == State(playback.Engine), $"frame {i}: {State(playback.Engine)}, recorded {states[i]}");
        Assert.Equal(states.Count, playback.Frame);
    }
}
