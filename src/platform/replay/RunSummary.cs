namespace Quillop.Platform;

/// <summary>
/// What a recorded run was: its level, the frame it started in, how it ended ("finished", "failed", "left",
/// "crashed", or "unfinished" while it was still going), the coins it won and each bin's count; and, for a crash,
/// the frame and the error it ended in.
/// </summary>
public sealed record RunSummary(int Level, int StartFrame, string Ending, int Coins, IReadOnlyList<(int Point, int Counted)> Bins,
    int FaultFrame = -1, string Fault = "")
{
    public const string Finished = "finished", Failed = "failed", Unfinished = "unfinished", Left = "left", Crashed = "crashed";

    /// <summary>Said the same way of a recording and of its playback, so the two can be compared line for line.</summary>
    public string Describe() =>
        $"level {Level}, {Ending}, {Coins} coins, bins [{string.Join(", ", Bins.Select(b => $"{b.Point}: {b.Counted}"))}]"
        + (FaultFrame >= 0 ? $", fault at frame {FaultFrame}: {Fault}" : "");

    /// <summary>The same run: level, ending, coins, bins and any fault (its frame and message).</summary>
    public bool SameRun(RunSummary other) =>
        Level == other.Level && Ending == other.Ending && Coins == other.Coins && Bins.SequenceEqual(other.Bins)
        && FaultFrame == other.FaultFrame && Fault == other.Fault;
}
