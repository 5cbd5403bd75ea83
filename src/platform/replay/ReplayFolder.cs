using System.Globalization;

namespace Quillop.Platform;

/// <summary>
/// The <c>replays</c> folder beside the store: each run as <c>run-&lt;UTC time&gt;-level&lt;N&gt;.qreplay</c>, the newest
/// <see cref="KeptRuns"/> of them kept, and the run of each level that won the most coins as <c>best-level&lt;N&gt;.qreplay</c>.
/// </summary>
public sealed class ReplayFolder(string dataFolder)
{
    public const string FolderName = "replays";
    public const int KeptRuns = 20;

    public string Path { get; } = System.IO.Path.Combine(dataFolder, FolderName);

    int made;

    /// <summary>A fresh name for a run of <paramref name="level"/> starting at <paramref name="utc"/>.</summary>
    public string NewRunPath(DateTime utc, int level)
    {
        Directory.CreateDirectory(Path);
        // Writes a killed program left half done; one copy of the game writes here at a time.
        if (made == 0)
            foreach (var leftover in Directory.GetFiles(Path, "*" + Recording.Extension + ".*.tmp")) File.Delete(leftover);
        string stamp = utc.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string path;
        do path = System.IO.Path.Combine(Path, $"run-{stamp}-{made++:000}-level{level}{Recording.Extension}");
        while (File.Exists(path));
        return path;
    }

    public string BestPath(int level) => System.IO.Path.Combine(Path, $"best-level{level}{Recording.Extension}");

    /// <summary>Deletes the oldest runs beyond the newest <see cref="KeptRuns"/>; names sort by time.</summary>
    public void DropOldRuns()
    {
        var runs = Directory.GetFiles(Path, "run-*" + Recording.Extension);
        Array.Sort(runs, StringComparer.Ordinal);
        for (int i = 0; i < runs.Length - KeptRuns; i++) File.Delete(runs[i]);
    }

    /// <summary>Keeps <paramref name="bytes"/> (a finished run of <paramref name="level"/>) as the level's best unless a readable best of this build won at least as many coins.</summary>
    public void OfferBest(int level, int coins, byte[] bytes, string version)
    {
        string best = BestPath(level);
        if (File.Exists(best))
        {
            try
            {
                if (Recording.Read(best, version).Run.Coins >= coins) return;
            }
            catch (ReplayRefused)
            {
                // Another build's or a damaged best cannot be watched: the new run takes its place.
            }
        }
        AtomicFile.Replace(best, bytes);
    }
}
