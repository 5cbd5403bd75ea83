namespace Quillop.Tests.Stress;

/// <summary>Seeded random taps, drags, back presses, network flips and advert closes on the real game scene.</summary>
[Collection("Game")]
public class RandomInputTests
{
    const int ShortFrames = 6000, LongFrames = 20000;

    public static TheoryData<int> ShortSeeds => new() { 1, 2, 3, 4, 5, 6, 7, 8 };

    public static TheoryData<int> LongSeeds()
    {
        var seeds = new TheoryData<int>();
        for (int s = 1; s <= 20; s++) seeds.Add(s);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(ShortSeeds))]
    public void RandomPlayKeepsTheGameSound(int seed) => RandomInputRun.Play(seed, ShortFrames);

    [LongTheory]
    [Trait("Category", "Long")]
    [MemberData(nameof(LongSeeds))]
    public void LongRandomPlayKeepsTheGameSound(int seed) => RandomInputRun.Play(seed, LongFrames);

    [Fact]
    public void ASeedReplaysFrameForFrame()
    {
        Assert.Equal(Trace(3, 3000), Trace(3, 3000));
    }

    /// <summary>Per frame: the action, the pointer, the store's coins and level, where the runner stands.</summary>
    static List<string> Trace(int seed, int frames)
    {
        var trace = new List<string>(frames);
        using var scene = new StressScene(seed);
        for (int frame = 0; frame < frames; frame++)
        {
            scene.Step();
            var input = scene.Engine.Input;
            trace.Add($"{scene.Exerciser.LastAction} {input.RawPointerHeld} {input.RawPointerPosition} {scene.Prefs.GetInt("Coins")} " +
                $"{scene.Prefs.GetInt("CurrentLevel")} {PlayerMove.instance.Transform.Position}");
        }
        return trace;
    }

    /// <summary>Replays the seed named by <c>QUILLOP_STRESS_SEED</c> for the long frame count; the way to chase a failure.</summary>
    [ReplayFact]
    public void OneSeed() => RandomInputRun.Play(StressSize.Seed!.Value, LongFrames);
}
