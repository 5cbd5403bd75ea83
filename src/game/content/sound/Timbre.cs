namespace Quillop;

/// <summary>A tone colour as a few sine partials, each with a frequency ratio, a weight and its own extra decay per second.</summary>
/// <remarks>Higher partials decaying faster is what makes a pluck or a bell sound natural rather than buzzy.</remarks>
internal sealed class Timbre
{
    public readonly float[] Ratios, Weights, Decays;

    Timbre(params (float ratio, float weight, float decay)[] partials)
    {
        Ratios = partials.Select(p => p.ratio).ToArray();
        Weights = partials.Select(p => p.weight).ToArray();
        Decays = partials.Select(p => p.decay).ToArray();
    }

    public static readonly Timbre Sine = new((1, 1, 0));
    public static readonly Timbre Bell = new((1, 1, 0), (2, 0.35f, 4), (2.76f, 0.25f, 9), (5.4f, 0.12f, 18));
    public static readonly Timbre Pluck = new((1, 1, 0), (2, 0.5f, 6), (3, 0.28f, 12), (4, 0.14f, 20));
    public static readonly Timbre SoftSquare = new((1, 1, 0), (3, 0.3f, 2), (5, 0.14f, 4), (7, 0.06f, 6));
    public static readonly Timbre Pad = new((1, 1, 0), (2, 0.32f, 0), (3, 0.12f, 0));
    public static readonly Timbre Body = new((1, 1, 0), (2, 0.25f, 8));
}
