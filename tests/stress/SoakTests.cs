using System.Diagnostics;
using Xunit.Abstractions;

namespace Quillop.Tests.Stress;

/// <summary>
/// The autopilot plays level after level on one road, then finishes and restarts the level over and over through
/// the scene reload. At the same moment of every level (the runner has crossed its start marker, the level before is
/// destroyed, only the running level is alive) the live objects, physics bodies and managed bytes stay within 10 % of
/// the figures from the first time the same level layout was run; nothing a destroyed level or scene made is still
/// registered in the engine, and a full collection frees it.
/// </summary>
[Collection("Game")]
public class SoakTests(ITestOutputHelper output)
{
    const double Band = 0.10;

    [Theory]
    [InlineData(15, 5)]
    public void LevelsInARowAndRestartsKeepTheGameFlat(int levels, int restarts) => Soak(levels, restarts);

    [LongTheory]
    [Trait("Category", "Long")]
    [InlineData(100, 100)]
    public void AHundredLevelsAndAHundredRestartsKeepTheGameFlat(int levels, int restarts) => Soak(levels, restarts);

    void Soak(int levels, int restarts)
    {
        var watch = Stopwatch.StartNew();
        using var soak = new SoakRun(seed: 1);
        var check = new SoakCheck(Band);
        for (int level = 1; level <= levels; level++)
        {
            soak.PlayUntilTakenOver();
            check.At(soak, $"level {level}");
            soak.PlayToFinish();
            if (level < levels) soak.Next();
        }
        for (int restart = 1; restart <= restarts; restart++)
        {
            soak.Restart();
            soak.PlayUntilTakenOver();
            check.At(soak, $"restart {restart}");
            soak.PlayToFinish();
        }
        output.WriteLine($"{levels} levels and {restarts} restarts in {watch.Elapsed.TotalSeconds:0} s, {soak.Revivals} checkpoints saved with the video, {soak.Replays} levels replayed after a failure");
        output.WriteLine(check.Summary());
        Assert.True(check.Faults.Count == 0, string.Join("\n", check.Faults));
    }
}
