using Quillop.Platform;

namespace Quillop;

/// <summary>
/// A drone that crosses over towards one flank and then flies on ahead down it, a little faster than the runner and
/// still dropping balls: a line of them lies along the side the runner must hold.
/// </summary>
public static class DroneEscort
{
    /// <summary>A little faster than the runner, so the line it drops lies ahead of it.</summary>
    public const float Speed = 5f;

    /// <param name="side">−1 for the left flank, 1 for the right.</param>
    public static DronMove Build(LevelBuilder level, float z, int side)
    {
        var crossing = DronePiece.Zigzag(1, halfWidth: 0.7f);
        for (int i = 0; i < crossing.Length; i++) crossing[i].x *= side;
        return DronePair.Build(level, z, side * 0.6f, crossing, new[] { new Vec3(side * 0.9f, 4.5f, 8), new Vec3(side * 0.9f, 4f, 16) },
            onwardSpeed: Speed, dropOnward: true);
    }
}
