using System.Runtime.CompilerServices;
using Quillop.Platform;

namespace Quillop;

/// <summary>A mono mixing buffer at 44.1 kHz that tones and noise are added into.</summary>
/// <remarks>
/// Its loops run once each at start-up, so they are compiled optimised straight away instead of waiting for the JIT's later tiers.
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

    public static int ToSamples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Adds a tone. Each partial is a rotating phasor rather than a sine call per sample; a glide re-aims the phasors every few samples.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Tone tone)
    {
        const int glideStep = 16;
        int start = ToSamples(tone.Start), count = ToSamples(tone.Length);
        var timbre = tone.Timbre;
        int partials = timbre.Ratios.Length;
        Span<double> re = stackalloc double[partials], im = stackalloc double[partials];
        Span<double> turnRe = stackalloc double[partials], turnIm = stackalloc double[partials];
        Span<float> partialGain = stackalloc float[partials], partialFall = stackalloc float[partials];
        for (int p = 0; p < partials; p++)
        {
            re[p] = 1;
            partialGain[p] = timbre.Weights[p];
            partialFall[p] = MathF.Exp(-timbre.Decays[p] / Rate);
        }
        double step = 2 * Math.PI * tone.Frequency * Math.Pow(2, tone.Cents / 1200.0) / Rate;
        bool glides = tone.EndFrequency > 0;
        double glide = glides ? Math.Pow(tone.EndFrequency / (double)tone.Frequency, glideStep / (double)Math.Max(1, count)) : 1;
        float fall = MathF.Exp(-tone.Decay / Rate), level = tone.Gain;
        int attack = Math.Max(1, ToSamples(tone.Attack)), release = Math.Max(1, ToSamples(tone.Release));
        count = Reach(start, count);
        for (int k = 0, at = start % samples.Length; k < count; k++, at = at + 1 == samples.Length ? 0 : at + 1)
        {
            if (k == 0 || (glides && k % glideStep == 0))
            {
                for (int p = 0; p < partials; p++)
                {
                    turnRe[p] = Math.Cos(step * timbre.Ratios[p]);
                    turnIm[p] = Math.Sin(step * timbre.Ratios[p]);
                }
                step *= glide;
            }
            float value = 0;
            for (int p = 0; p < partials; p++)
            {
                value += partialGain[p] * (float)im[p];
                double r = re[p] * turnRe[p] - im[p] * turnIm[p];
                im[p] = re[p] * turnIm[p] + im[p] * turnRe[p];
                re[p] = r;
                partialGain[p] *= partialFall[p];
            }
            samples[at] += value * level * Envelope(k, count, attack, release);
            level *= fall;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(NoiseBurst burst)
    {
        int start = ToSamples(burst.Start), count = ToSamples(burst.Length);
        var random = new GameRandom(burst.Seed);
        float smooth = burst.LowPassHz > 0 ? 1f - MathF.Exp(-TwoPi * burst.LowPassHz / Rate) : 1f;
        float fall = MathF.Exp(-burst.Decay / Rate), level = burst.Gain, low = 0;
        int attack = Math.Max(1, ToSamples(burst.Attack)), release = Math.Max(1, ToSamples(burst.Release));
        count = Reach(start, count);
        for (int k = 0, at = start % samples.Length; k < count; k++, at = at + 1 == samples.Length ? 0 : at + 1)
        {
            float white = random.Range(-1f, 1f);
            low += (white - low) * smooth;
            float value = burst.HighPass ? white - low : low;
            samples[at] += value * level * Envelope(k, count, attack, release);
            level *= fall;
        }
    }

    /// <summary>Adds another buffer, its first sample at <paramref name="offset"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Mix(SoundBuffer other, int offset = 0)
    {
        int count = Reach(offset, other.samples.Length);
        for (int k = 0, at = offset % samples.Length; k < count; k++, at = at + 1 == samples.Length ? 0 : at + 1)
            samples[at] += other.samples[k];
    }

    /// <summary>Adds fading copies of itself, each <paramref name="delay"/> later than the last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

    /// <summary>How many of <paramref name="count"/> samples from <paramref name="start"/> land in the buffer: all of them wrap round a circular one.</summary>
    int Reach(int start, int count) => circular ? Math.Min(count, samples.Length) : Math.Clamp(samples.Length - start, 0, count);

    /// <summary>S-curve fade in and out, flat at both ends, so a note neither clicks on nor off.</summary>
    static float Envelope(int k, int count, int attack, int release)
    {
        float e = 1;
        if (k < attack) e = Smooth(k / (float)attack);
        int left = count - 1 - k;
        if (left < release) e *= Smooth(left / (float)release);
        return e;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
}
