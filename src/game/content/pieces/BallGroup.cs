using Quillop.Platform;

namespace Quillop;

/// <summary>Loose balls resting on the road in a block of columns across and rows along it.</summary>
public static class BallGroup
{
    /// <summary>The block's centre at (<paramref name="x"/>, <paramref name="z"/>); <paramref name="spacing"/> between ball centres.</summary>
    public static SceneObject Build(LevelBuilder level, float z, float x, int columns, int rows, float spacing = 0.48f)
    {
        var group = level.Place("BallGroup", z, x);
        float x0 = -(columns - 1) * spacing / 2, z0 = -(rows - 1) * spacing / 2;
        for (int r = 0; r < rows; r++)
        {
            // On a ramp each row rests on the slope where it lies, not at the block's centre height.
            float y = Ball.Radius + level.HeightAt(z + z0 + r * spacing) - level.HeightAt(z);
            for (int c = 0; c < columns; c++)
                Ball.Build(level.Engine, group, new Vec3(x0 + c * spacing, y, z0 + r * spacing));
        }
        return group;
    }
}
