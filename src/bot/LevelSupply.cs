using Quillop.Platform;

namespace Quillop.Bot;

/// <summary>
/// What a spawned level template offers on the road before each of its bins, from the previous checkpoint on: loose
/// balls (crates' hidden ones too), each multiplier's count, and one ball for each drop wait of a drone's flight
/// (a second flight that drops too counts as well).
/// </summary>
public static class LevelSupply
{
    static bool MadeAhead(BallControl b) => b.SceneObject.Parent is { } p && (p.GetComponent<MulBall>() is not null || p.GetComponent<DronMove>() is not null);

    /// <summary>The bins in order with their targets and the balls before them.</summary>
    public static List<(int target, int balls)> BeforeEachBin(SceneObject level)
    {
        var bins = new List<(int, int)>();
        float start = level.Transform.Position.z, from = 0;
        // A multiplier's and a drone's balls wait switched off under them: they are the count and the drops below.
        var balls = level.GetComponentsInChildren<BallControl>(includeInactive: true).Where(b => !MadeAhead(b)).ToList();
        var multipliers = level.GetComponentsInChildren<MulBall>(includeInactive: true);
        var drones = level.GetComponentsInChildren<DronMove>(includeInactive: true);
        foreach (var counter in level.GetComponentsInChildren<BallCounter>(includeInactive: true).OrderBy(c => c.pointNo))
        {
            float stop = counter.Transform.Parent!.Position.z - start;
            bool Before(Behaviour b) => b.Transform.Position.z - start > from && b.Transform.Position.z - start < stop;
            int count = balls.Count(Before) + multipliers.Where(Before).Sum(m => m.max);
            foreach (var drone in drones)
            {
                if (!drone.isSpawnBall || !Before(drone)) continue;
                // Its own chain: a flight waiting switched off for a hand-over has not made one yet.
                var flight = new DronMove.DronFly(drone.DronRoot);
                flight.RefreshTransforms(drone.Speed);
                count += (int)(flight.GetDuration() / drone.spawnWait);
            }
            bins.Add((counter.targetBall, count));
            from = stop + Checkpoint.Length;
        }
        return bins;
    }
}
