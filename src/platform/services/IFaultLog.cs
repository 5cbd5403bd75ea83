namespace Quillop.Platform;

/// <summary>Where faults the engine contained in game code are kept.</summary>
public interface IFaultLog
{
    /// <summary>Records one fault at <paramref name="site"/>, the <paramref name="timesAtSite"/>th there.</summary>
    void Record(string site, Exception error, int timesAtSite);
}

/// <summary>Keeps faults in memory: tests, and hosts with no folder to write to.</summary>
public sealed class MemoryFaultLog : IFaultLog
{
    readonly List<(string Site, Exception Error)> faults = new();

    public IReadOnlyList<(string Site, Exception Error)> Faults => faults;

    public void Record(string site, Exception error, int timesAtSite) => faults.Add((site, error));
}
