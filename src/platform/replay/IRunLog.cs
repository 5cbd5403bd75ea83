namespace Quillop.Platform;

/// <summary>The game's account of a run of a level: when it starts, what each bin counted, how it ends.</summary>
public interface IRunLog
{
    void Started(int level);

    void BinCounted(int point, int counted);

    /// <summary>The run ended (<paramref name="ending"/>: <see cref="RunSummary.Finished"/> or <see cref="RunSummary.Failed"/>) having won <paramref name="coins"/>.</summary>
    void Ended(string ending, int coins);
}

/// <summary>Where runs go when nothing records them.</summary>
public sealed class RunLog : IRunLog
{
    public static readonly IRunLog None = new RunLog();

    RunLog() { }

    public void Started(int level) { }

    public void BinCounted(int point, int counted) { }

    public void Ended(string ending, int coins) { }
}
