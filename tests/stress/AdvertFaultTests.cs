using Xunit.Abstractions;
using static Quillop.Tests.Stress.AdvertFlowRun;
using static Quillop.Tests.Stress.AdvertSeen;
using static Quillop.Tests.Stress.FlowPay;

namespace Quillop.Tests.Stress;

/// <summary>
/// Advert flows under bad conditions: half the loads fail and the network flips every second. Every flow must end,
/// and end in one of the ways listed for it below, with the coins it pays and nothing more; over a thousand flows every
/// way listed is met at least once, so none of them is a way no flow can end.
/// </summary>
[Collection("Game")]
public class AdvertFaultTests(ITestOutputHelper output)
{
    /// <summary>
    /// Each flow's possible ends. A video flow other than the menu's continues the run when watched and plays the
    /// level again from a reload when closed early, having paid or granted its own reward either way.
    /// </summary>
    static readonly AdvertFlowEnd[] Ends =
    {
        new(SaveMe, "watched: the checkpoint opens and the run goes on", Watched, false, "play", Nothing, 0, "chance used"),
        new(SaveMe, "closed early: the same level again at once", ClosedEarly, true, "play", Nothing, 0, "same colours"),
        new(SaveMe, "no video: the notice, then the offer's ring goes on", NoVideo, false, "game over offer", Nothing, 0, "chance kept"),

        new(Wing, "watched: the wing shown and the run goes on", Watched, false, "play", Nothing, 0, "wing shown, chance used"),
        new(Wing, "closed early: the same level again at once", ClosedEarly, true, "play", Nothing, 0, "same colours"),
        new(Wing, "no video: the notice with the runner stopped, then the run goes on", NoVideo, false, "play", Nothing, 0, "no wing, chance kept"),

        new(ChestKeys, "watched: three more keys in the room", Watched, false, "chest room", Nothing, 0, "3 room keys, chance used"),
        new(ChestKeys, "closed early: the next level at once, the keys still held", ClosedEarly, true, "play", Nothing, 0, "same colours, 3 keys stored"),
        new(ChestKeys, "no video: the notice, the room stays with its keys spent", NoVideo, false, "chest room", Nothing, 0, "keys spent, chance kept"),

        new(DoubleCoins, "watched: the level's coins again, the panel stays", Watched, false, "level finished", LevelCoins, 0, "button gone, chance used"),
        new(DoubleCoins, "closed early: the level's coins again, the next level at once", ClosedEarly, true, "play", LevelCoins, 0, "same colours"),
        new(DoubleCoins, "no video: the notice, nothing paid", NoVideo, false, "level finished", Nothing, 0, "button shown, chance kept"),

        new(MenuCoins, "watched: 300 coins counted up", Watched, false, "menu", MenuReward, 0, ""),
        new(MenuCoins, "closed early: nothing paid", ClosedEarly, false, "menu", Nothing, 0, ""),
        new(MenuCoins, "no video: the notice, nothing paid", NoVideo, false, "menu", Nothing, 0, ""),

        new(PlayGate, "interstitial, then play", Interstitial, false, "play", Nothing, 0, ""),
        new(PlayGate, "none: play at once", NoInterstitial, false, "play", Nothing, 0, ""),
        new(NextGate, "interstitial, then the next level", Interstitial, false, "play", Nothing, 0, ""),
        new(NextGate, "none: the next level at once", NoInterstitial, false, "play", Nothing, 0, ""),
        new(RestartGate, "interstitial, then the level again", Interstitial, true, "play", Nothing, 0, "same colours"),
        new(RestartGate, "none: the level again at once", NoInterstitial, true, "play", Nothing, 0, "same colours"),
        new(RestartFinishedGate, "interstitial, then the finished level again", Interstitial, true, "play", Nothing, -1, "same colours"),
        new(RestartFinishedGate, "none: the finished level again at once", NoInterstitial, true, "play", Nothing, -1, "same colours"),
        new(HomeGate, "interstitial, then the menu", Interstitial, true, "menu", Nothing, 0, "same colours"),
        new(HomeGate, "none: the menu at once", NoInterstitial, true, "menu", Nothing, 0, "same colours"),
        new(ResumeGate, "interstitial, then play resumes", Interstitial, false, "play", Nothing, 0, ""),
        new(ResumeGate, "none: play resumes at once", NoInterstitial, false, "play", Nothing, 0, ""),
    };

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 60)]
    public void EveryAdvertFlowEndsInOneOfItsEndsWhenLoadsFailAndTheNetworkFlips(int seed, int flows) => Run(seed, flows, everyEnd: false);

    [LongTheory]
    [Trait("Category", "Long")]
    [InlineData(1, 1000)]
    public void AThousandAdvertFlowsEndInOneOfTheirEndsAndReachEveryEnd(int seed, int flows) => Run(seed, flows, everyEnd: true);

    [Fact]
    public void EveryFlowHasItsEnds()
    {
        foreach (var flow in Flows) Assert.Contains(Ends, end => end.Flow == flow);
        Assert.All(Ends, end => Assert.Contains(end.Flow, Flows));
    }

    /// <param name="everyEnd">Whether the flows are enough to reach every listed end at least once, which is then asserted:
    /// the short runs are a sample, too few for the rarer ends.</param>
    void Run(int seed, int flows, bool everyEnd)
    {
        var seen = new Dictionary<AdvertFlowEnd, int>();
        using var run = new AdvertFlowRun(seed);
        for (int i = 0; i < flows; i++)
        {
            var sight = run.Next();
            var end = Array.Find(Ends, e => e.Flow == run.FlowName && e.Matches(sight));
            if (end is null)
            {
                var expected = string.Join("\n  ", Array.FindAll(Ends, e => e.Flow == run.FlowName).Select(e => e.Name));
                Assert.Fail($"seed {seed}, flow {run.Flow} ({run.FlowName}) ended in none of its ends: {sight}\nits ends:\n  {expected}\n"
                    + "the same seed replays the same flows frame for frame");
            }
            seen[end] = seen.GetValueOrDefault(end) + 1;
        }
        foreach (var end in Ends)
            output.WriteLine($"{end.Flow,-26} {end.Name,-72} {seen.GetValueOrDefault(end),5}");
        var missed = Array.FindAll(Ends, end => !seen.ContainsKey(end));
        if (everyEnd) Assert.True(missed.Length == 0, $"seed {seed}: {flows} flows never reached\n  " + string.Join("\n  ", missed.Select(e => $"{e.Flow}: {e.Name}")));
    }
}
