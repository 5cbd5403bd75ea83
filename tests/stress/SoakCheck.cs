using Quillop.Platform;

namespace Quillop.Tests.Stress;

/// <summary>
/// Checks a soak at one moment of each level: the figures against the first ones taken on the same level layout, and
/// that the level destroyed since the last check (or the scene before a reload) is neither registered nor alive.
/// </summary>
sealed class SoakCheck(double band)
{
    readonly Dictionary<string, (SoakFigures figures, string when)> first = new();
    (double change, string when) worstObjects, worstBodies, worstBytes;
    /// <summary>Weak, so that this check is not what keeps a destroyed level alive.</summary>
    WeakReference<SceneObject>? running;

    public List<string> Faults { get; } = new();

    public void At(SoakRun soak, string when)
    {
        soak.DropSoundRecord();
        foreach (var tree in soak.Left.Uncollected(soak.Engine, soak)) Faults.Add($"{when}: {tree} is still alive after a full collection");
        foreach (var entry in LeftBehind.Registered(soak.Engine)) Faults.Add($"{when}: {entry} is still registered");
        // The level run at the last check has been destroyed since; the game still points at its last bin until
        // the next checkpoint, so it is checked for collection at the next check.
        if (running is not null && running.TryGetTarget(out var left) && left.Destroyed && left != soak.OpeningLevel)
            soak.Left.Watch(left, $"the layout '{left.Name}' left before {when}");
        var level = soak.Game.currentLevel!;
        running = new WeakReference<SceneObject>(level);

        var figures = SoakFigures.Take(soak.Engine);
        string layout = level.Name;
        if (!first.TryGetValue(layout, out var reference))
        {
            first[layout] = (figures, when);
            return;
        }
        var (objects, bodies, bytes) = figures.ChangeFrom(reference.figures);
        Compare(ref worstObjects, objects, when, "live objects", figures, reference);
        Compare(ref worstBodies, bodies, when, "physics bodies", figures, reference);
        Compare(ref worstBytes, bytes, when, "managed bytes", figures, reference);
    }

    void Compare(ref (double change, string when) worst, double change, string when, string measure, SoakFigures now, (SoakFigures figures, string when) reference)
    {
        if (Math.Abs(change) > Math.Abs(worst.change)) worst = (change, when);
        if (Math.Abs(change) > band)
            Faults.Add($"{when}: {measure} {change:+0.0%;-0.0%} from {reference.when} on the same layout ({now} against {reference.figures})");
    }

    static string Worst((double change, string when) worst) => worst.when is null ? "unchanged" : $"{worst.change:+0.0%;-0.0%} ({worst.when})";

    public string Summary()
    {
        var lines = new List<string>();
        foreach (var (layout, (figures, when)) in first) lines.Add($"{layout} first at {when}: {figures}");
        lines.Add($"worst: live objects {Worst(worstObjects)}, physics bodies {Worst(worstBodies)}, managed bytes {Worst(worstBytes)}");
        return string.Join("\n", lines);
    }
}
