namespace Quillop.Tests.Stress;

/// <summary>One seed of random play on the real game scene, checked after every frame.</summary>
static class RandomInputRun
{
    /// <summary>Plays <paramref name="frames"/> frames; throws naming the seed, the frame and the last action on the first fault.</summary>
    public static PlayChecks Play(int seed, int frames)
    {
        var checks = new PlayChecks();
        using var scene = new StressScene(seed);
        for (int frame = 1; frame <= frames; frame++)
        {
            string? fault;
            try
            {
                scene.Step();
                fault = checks.Check(scene.Engine, scene.Host.FrameTime);
            }
            catch (Exception e)
            {
                throw new RandomRunFailure(seed, frame, scene.Exerciser.LastAction, e.ToString());
            }
            if (fault is not null) throw new RandomRunFailure(seed, frame, scene.Exerciser.LastAction, fault + "\n" + PlayState.Describe(scene.Engine));
        }
        return checks;
    }
}

/// <summary>A fault found by random play, with what replays it.</summary>
sealed class RandomRunFailure(int seed, int frame, string lastAction, string fault)
    : Exception($"seed {seed} failed at frame {frame} after '{lastAction}': {fault}\nreplay: QUILLOP_STRESS_SEED={seed} dotnet test --filter FullyQualifiedName~RandomInputTests.OneSeed");
