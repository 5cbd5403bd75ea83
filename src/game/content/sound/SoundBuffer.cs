using Quillop.Platform;

namespace Quillop;

/// <summary>A mono mixing buffer at 44.1 kHz that tones and noise are added into.</summary>
/// <remarks>
/// A circular buffer wraps whatever runs past its end back onto its start, so a loop whose notes ring over the
/// loop point joins itself sample-exactly; its filters run twice round so their state at the seam is settled too.
/// </remarks>
internal sealed class SoundBuffer
{
    public const int Rate = 44100;
    const float TwoPi = MathF.PI * 2f;

    readonly float[] samples;
    readonly bool circular;

    public SoundBuffer(double seconds, bool circular = false) : this((int)Math.Round(seconds * Rate), circular) { }

    public SoundBuffer(int length, bool circular)
    {
        samples = new float[length];
        this.circular = circular;
    }

    public int Length => samples.Length;

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    public void Add(Tone tone)
    {
        int start = ToSamples(tone.Start), count = ToSamples(tone.Length);
        var timbre = tone.Timbre;
        int partials = timbre.Ratios.Length;
        Span<float> partialGain = stackalloc float[partials];
        Span<float> partialFall = stackalloc float[partials];
        for (int p = 0; p < partials; p++)
        {
            partialGain[p] = timbre.Weights[p];
            partialFall[p] = MathF.Exp(-timbre.Decays[p] / Rate);
        }
        float detune = MathF.Pow(2f, tone.Cents / 1200f);
        double step = tone.Frequency * detune / Rate;
        double glide = tone.EndFrequency > 0 ? Math.Pow(tone.EndFrequency / (double)tone.Frequency, 1.0 / Math.Max(1, count)) : 1.0;
        float fall = MathF.Exp(-tone.Decay / Rate), level = tone.Gain;
        int attack = Math.Max(1, ToSamples(tone.Attack)), release = Math.Max(1, ToSamples(tone.Release));
        double phase = 0;
        for (int k = 0; k < count; k++)
        {
            int at = Index(start + k);
            if (at < 0) break;
            float value = 0;
            for (int p = 0; p < partials; p++)
            {
                double cycles = phase * timbre.Ratios[p];
                value += partialGain[p] * MathF.Sin(TwoPi * (float)(cycles - Math.Floor(cycles)));
                partialGain[p] *= partialFall[p];
            }
            samples[at] += value * level * Envelope(k, count, attack, release);
            level *= fall;
            phase += step;
            step *= glide;
        }
    }

    public void Add(NoiseBurst burst)
    {
        int start = ToSamples(burst.Start), count = ToSamples(burst.Length);
        var random = new GameRandom(burst.Seed);
        float smooth = burst.LowPassHz > 0 ? 1f - MathF.Exp(-TwoPi * burst.LowPassHz / Rate) : 1f;
        float fall = MathF.Exp(-burst.Decay / Rate), level = burst.Gain, low = 0;
        int attack = Math.Max(1, ToSamples(burst.Attack)), release = Math.Max(1, ToSamples(burst.Release));
        for (int k = 0; k < count; k++)
        {
            int at = Index(start + k);
            if (at < 0) break;
            float white = random.Range(-1f, 1f);
            low += (white - low) * smooth;
            float value = burst.HighPass ? white - low : low;
            samples[at] += value * level * Envelope(k, count, attack, release);
            level *= fall;
        }
    }

    /// <summary>Adds another buffer of the same length.</summary>
    public void Mix(SoundBuffer other, float gain)
    {
        for (int i = 0; i < samples.Length; i++) samples[i] += other.samples[i] * gain;
    }

    /// <summary>Adds fading copies of itself, each <paramref name="delay"/> later than the last.</summary>
    public void Echo(double delay, float feedback, int repeats)
    {
        var dry = (float[])samples.Clone();
        int d = ToSamples(delay);
        float gain = 1;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            for (int i = 0; i < dry.Length; i++)
            {
                int at = Index(i + r * d);
                if (at < 0) break;
                samples[at] += dry[i] * gain;
            }
        }
    }

    public void LowPass(float hz)
    {
        float smooth = 1f - MathF.Exp(-TwoPi * hz / Rate), low = 0;
        int passes = circular ? 2 : 1;
        for (int pass = 0; pass < passes; pass++)
            for (int i = 0; i < samples.Length; i++)
            {
                low += (samples[i] - low) * smooth;
                if (pass == passes - 1) samples[i] = low;
            }
    }

    /// <summary>Removes any constant offset; only for loops, where a shift keeps the seam and silence stays unheard.</summary>
    public void RemoveOffset()
    {
        double sum = 0;
        foreach (float s in samples) sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++) samples[i] -= mean;
    }

    /// <summary>Scales to the given peak and hands the samples over.</summary>
    public Pcm ToPcm(string name, float peak)
    {
        float max = 0;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return new Pcm(name, samples, Rate, circular);
    }

    int Index(int i) => i < samples.Length ? i : circular ? i % samples.Length : -1;

    /// <summary>Raised-cosine fade in and out: smooth at both ends, so a note neither clicks on nor off.</summary>
    static float Envelope(int k, int count, int attack, int release)
    {
        float e = 1;
        if (k < attack) e = 0.5f - 0.5f * MathF.Cos(MathF.PI * k / attack);
        int left = count - 1 - k;
        if (left < release) e *= 0.5f - 0.5f * MathF.Cos(MathF.PI * left / release);
        return e;
    }
}
