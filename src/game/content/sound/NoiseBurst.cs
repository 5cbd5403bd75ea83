namespace Quillop;

/// <summary>A burst of filtered white noise for <see cref="SoundBuffer"/>: ticks, crackles, shakers.</summary>
internal readonly record struct NoiseBurst(double Start, double Length, float Gain)
{
    public float Attack { get; init; } = 0.001f;
    public float Release { get; init; } = 0.01f;
    public float Decay { get; init; }
    /// <summary>Cut-off of a one-pole low-pass; 0 leaves the noise white.</summary>
    public float LowPassHz { get; init; }
    /// <summary>Keeps what the low-pass removes instead, for airy ticks.</summary>
    public bool HighPass { get; init; }
    public int Seed { get; init; } = 1;
}
