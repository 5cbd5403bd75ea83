namespace Quillop.Platform;

/// <summary>Scales a canvas so a layout made at the reference resolution fits any screen.</summary>
/// <remarks>
/// The scale blends the width ratio and the height ratio in log space by <see cref="MatchWidthOrHeight"/>
/// (0 follows the width, 1 the height), so halfway between a screen twice as wide and one half as tall gives 1,
/// not 1.25 as a straight average would.
/// </remarks>
public sealed class CanvasScaler : Component
{
    Vec2 referenceResolution = new(720, 1280);
    float match;

    /// <summary>Bumped on every setting change; the canvas recomputes its scale when it moves.</summary>
    internal int Version { get; private set; }

    public Vec2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (!(value.x > 0 && value.y > 0)) throw new ArgumentOutOfRangeException(nameof(value), $"Reference resolution must be positive, got {value}");
            referenceResolution = value;
            Version++;
        }
    }

    /// <summary>0 matches the width, 1 the height; kept within 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set
        {
            float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            if (v == match) return;
            match = v;
            Version++;
        }
    }

    /// <summary>Screen pixels per canvas unit on a screen of the given size.</summary>
    public float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        float logWidth = MathF.Log2(screenWidth / referenceResolution.x);
        float logHeight = MathF.Log2(screenHeight / referenceResolution.y);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }
}
