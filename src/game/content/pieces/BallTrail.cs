namespace Quillop;

/// <summary>Small blocks of balls stepping across the road from one side to the other: a trail to follow with the finger.</summary>
public static class BallTrail
{
    /// <param name="steps">Blocks of two by two balls, <paramref name="gap"/> apart along the road.</param>
    public static void Build(LevelBuilder level, float z, float fromX, float toX, int steps = 5, float gap = 2.2f)
    {
        for (int i = 0; i < steps; i++) BallGroup.Build(level, z + i * gap, fromX + (toX - fromX) * i / (steps - 1), 2, 2);
    }
}
