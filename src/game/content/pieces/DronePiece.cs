using System.Globalization;
using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A drone hovering over the road at the first point of its flight path. When the runner comes within
/// <see cref="StartDistance"/> of it, it flies the path's arcs and drops a ball every <c>spawnWait</c> of flight.
/// </summary>
/// <remarks>
/// Path points are given relative to the piece: x across the road, y above it, z along it. Dropped balls join the
/// piece, which belongs to the level, so they go when the level goes. At speed 3 with a drop every 0.12 s a drone
/// drops about seven balls a second: a path of 10 units brings some 25 balls.
/// </remarks>
public static class DronePiece
{
    /// <summary>How far before the drone the runner starts it: far enough for the balls to land ahead of the runner.</summary>
    public const float StartDistance = 14f;
    public const float DefaultSpeed = 3f;
    public const float DefaultSpawnWait = 0.12f;
    /// <summary>Larger than the model so that it reads at the distance a drone flies ahead of the camera.</summary>
    const float Size = 1.3f;

    public static DronMove Build(LevelBuilder level, float z, float x, Vec3[] path, float speed = DefaultSpeed,
        float spawnWait = DefaultSpawnWait, bool waitForRunner = true, Template? ball = null)
    {
        var root = level.Place("Drone", z, x);
        var drone = Body(level.Engine, root, path[0], waitForRunner);
        return Flight(drone, Path(level.Engine, root, "DronePath", path), speed, spawnWait, ball ?? Ball.Template, isStart: !waitForRunner);
    }

    /// <summary>A zigzag across the road: <paramref name="arcs"/> arcs from side to side, each rising over the middle.</summary>
    public static Vec3[] Zigzag(int arcs, float halfWidth = 1.6f, float height = 3.5f, float rise = 1f, float arcLength = 3f)
    {
        var points = new Vec3[2 * arcs + 1];
        for (int i = 0; i < points.Length; i++)
        {
            float side = i % 4 == 0 ? -1 : i % 4 == 2 ? 1 : 0;
            points[i] = new Vec3(side * halfWidth, height + (i % 2 == 1 ? rise : 0), i * arcLength / 2);
        }
        return points;
    }

    /// <summary>The drone object at the first point, with its figure and, when it waits, the box across the road that the runner enters.</summary>
    internal static SceneObject Body(Engine engine, SceneObject root, Vec3 start, bool waitForRunner)
    {
        var drone = engine.Create("Drone", root);
        drone.Transform.LocalPosition = start;
        DroneModel.Build(engine, drone, Size);
        if (waitForRunner)
        {
            // From the road up past the runner's head, and wide enough to span the road wherever the piece stands.
            drone.AddComponent<BoxCollider>(c =>
            {
                c.IsTrigger = true;
                c.Center = new Vec3(-start.x, 1 - start.y, -StartDistance);
                c.Size = new Vec3(2 * RoadSection.HalfWidth + 4, 2, 1);
            });
        }
        return drone;
    }

    /// <param name="enabled">False for a flight that waits switched off for a hand-over.</param>
    internal static DronMove Flight(SceneObject drone, SceneObject path, float speed, float spawnWait, Template ball, bool isStart,
        bool drops = true, bool enabled = true) =>
        drone.AddComponent<DronMove>(d =>
        {
            d.Enabled = enabled;
            d.DronRoot = path;
            d.Speed = speed;
            d.spawnWait = spawnWait;
            d.isSpawnBall = drops;
            d.isStart = isStart;
            d.wingAnimation = drone.GetComponent<Animator>()!;
            d.ball = ball;
        });

    /// <summary>The control points under one root, named so that the text order of the names is the flight order.</summary>
    internal static SceneObject Path(Engine engine, SceneObject root, string name, Vec3[] points)
    {
        var path = engine.Create(name, root);
        for (int i = 0; i < points.Length; i++)
            engine.Create("P" + i.ToString("000", CultureInfo.InvariantCulture), path).Transform.LocalPosition = points[i];
        return path;
    }
}
