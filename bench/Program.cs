namespace Quillop.Bench;

/// <summary>
/// Runs one named measurement: <c>dotnet run -c Release --project bench -- &lt;name&gt; [settings]</c>. Each prints its
/// figure last.
/// </summary>
static class Program
{
    static readonly Dictionary<string, Action> benches = new()
    {
        ["loop"] = LoopBench.Run,
        ["ui"] = UiBench.Run,
        ["prefs"] = PrefsFlushBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["content"] = ContentBench.Run,
        ["render"] = RenderBench.Run,
        ["levels"] = LevelsBench.Run,
        ["frame"] = FrameBench.Run,
        ["alloc"] = AllocBench.Run,
        ["startup"] = StartupBench.Run,
        ["memory"] = MemoryBench.Run,
        ["fps"] = FpsBench.Run,
    };

    /// <summary>What followed the bench's name on the command line, for benches that take settings.</summary>
    public static IReadOnlyList<string> Settings { get; private set; } = [];

    static int Main(string[] args)
    {
        if (args.Length < 1 || !benches.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine($"usage: Quillop.Bench <{string.Join("|", benches.Keys)}>");
            return 2;
        }
        Settings = args[1..];
        run();
        return 0;
    }
}
