/*
 * Turns the raw time fraction from Tween.Sample into the progress a tween applies, through one
 * stateless formula per Ease value, with unlisted values treated as linear.
 */
namespace Quillop.Platform;

/// <summary>Maps linear progress 0..1 to eased progress; the back and elastic shapes leave 0..1 on the way.</summary>
public static class Easing
{
    const float Back = 1.70158f;

    public static float Apply(Ease ease, float t)
    {
        // Tween.Sample passes fractions below 0 before the start and above 1 after the end;
        // clamping makes the tween hold its end values there.
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1 - (1 - t) * (1 - t);
            case Ease.InOutQuad: return t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: { float u = 1 - t; return 1 - u * u * u; }
            case Ease.InOutCubic: { if (t < 0.5f) return 4 * t * t * t; float u = 1 - t; return 1 - 4 * u * u * u; }
            case Ease.InBack: return t * t * ((Back + 1) * t - Back);
            case Ease.OutBack: { float u = t - 1; return 1 + u * u * ((Back + 1) * u + Back); }
            case Ease.InOutBack:
            {
                const float s = Back * 1.525f;
                if (t < 0.5f) { float a = 2 * t; return 0.5f * a * a * ((s + 1) * a - s); }
                float b = 2 * t - 2;
                return 0.5f * (b * b * ((s + 1) * b + s) + 2);
            }
            case Ease.OutElastic:
                // At 1 the formula gives about 1.0005, so the ends are returned exactly.
                if (t is 0 or 1) return t;
                return MathF.Pow(2, -10 * t) * MathF.Sin((t * 10 - 0.75f) * (2 * MathF.PI / 3)) + 1;
            case Ease.OutBounce: return Bounce(t);
            default: return t;
        }
    }

    static float Bounce(float t)
    {
        // As n equals d squared, each arc peaks at 1: at t = 2/d the second gives 0.25 + 0.75.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
