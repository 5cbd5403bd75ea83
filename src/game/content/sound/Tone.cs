namespace Quillop;

/// <summary>One note for <see cref="SoundBuffer"/>: when, how long, pitch (gliding to <see cref="EndFrequency"/> when set) and envelope.</summary>
/// <remarks>Every tone fades in over <see cref="Attack"/> and out over <see cref="Release"/> so no clip starts or stops with a click.</remarks>
internal readonly record struct Tone(double Start, double Length, float Frequency, float Gain)
{
    public Timbre Timbre { get; init; } = Timbre.Sine;
    public float EndFrequency { get; init; }
    public float Attack { get; init; } = 0.004f;
    public float Release { get; init; } = 0.03f;
    /// <summary>Exponential fall of loudness per second after the attack.</summary>
    public float Decay { get; init; }
    /// <summary>Detune in cents, for the second voice of a chorus pair.</summary>
    public float Cents { get; init; }

    public static float Midi(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
