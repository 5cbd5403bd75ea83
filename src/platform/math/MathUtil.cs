namespace Quillop.Platform;

/// <summary>Float helpers the behaviours use.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
}
