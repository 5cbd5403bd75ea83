namespace Quillop.Tests.Stress;

/// <summary>
/// How long the stress runs are: short by default so the suite stays quick, full when <c>QUILLOP_STRESS=long</c>.
/// The long variants carry the trait <c>Category=Long</c>.
/// </summary>
static class StressSize
{
    public static bool Long => Environment.GetEnvironmentVariable("QUILLOP_STRESS") == "long";

    /// <summary>A seed asked for by <c>QUILLOP_STRESS_SEED</c>, to replay a failure alone.</summary>
    public static int? Seed => int.TryParse(Environment.GetEnvironmentVariable("QUILLOP_STRESS_SEED"), out int s) ? s : null;
}

/// <summary>A long stress test: skipped, saying how to run it, unless <c>QUILLOP_STRESS=long</c>.</summary>
public sealed class LongTheoryAttribute : TheoryAttribute
{
    public LongTheoryAttribute()
    {
        if (!StressSize.Long) Skip = "Long stress run: QUILLOP_STRESS=long dotnet test --filter Category=Long";
    }
}

/// <summary>Replays the seed named by <c>QUILLOP_STRESS_SEED</c>: skipped, saying how to name one, when none is.</summary>
public sealed class ReplayFactAttribute : FactAttribute
{
    public ReplayFactAttribute()
    {
        if (StressSize.Seed is null) Skip = "Replays one failing seed: QUILLOP_STRESS_SEED=<seed> dotnet test --filter FullyQualifiedName~RandomInputTests.OneSeed";
    }
}
