using Quillop.Platform;

namespace Quillop;

/// <summary>
/// One drone with two flights: it sweeps its first path dropping balls, then hands over to a second, faster flight
/// that carries on from where the first ended.
/// </summary>
public static class DronePair
{
    public const float OnwardSpeed = 7f;

    /// <param name="first">The first flight's points, relative to the piece; an odd number.</param>
    /// <param name="onward">The points after the first flight's end, which the second flight starts from; an even number.</param>
    /// <param name="dropOnward">Whether the second flight drops balls too.</param>
    /// <returns>The first flight; its <see cref="DronMove.fastDronMove"/> is the second.</returns>
    public static DronMove Build(LevelBuilder level, float z, float x, Vec3[] first, Vec3[] onward, float speed = DronePiece.DefaultSpeed,
        float onwardSpeed = OnwardSpeed, bool dropOnward = false, float spawnWait = DronePiece.DefaultSpawnWait, Template? ball = null)
    {
        var engine = level.Engine;
        var root = level.Place("DronePair", z, x);
        var drone = DronePiece.Body(engine, root, first[0], waitForRunner: true);
        ball ??= Ball.Template;
        var opening = DronePiece.Flight(drone, DronePiece.Path(engine, root, "DronePath", first), speed, spawnWait, ball, isStart: false);

        var second = new Vec3[onward.Length + 1];
        second[0] = first[^1];
        onward.CopyTo(second, 1);
        // Switched off until the first flight hands over, so it sits out the runner's entering the box.
        opening.fastDronMove = DronePiece.Flight(drone, DronePiece.Path(engine, root, "OnwardPath", second), onwardSpeed, spawnWait, ball,
            isStart: false, drops: dropOnward, enabled: false);
        return opening;
    }
}
