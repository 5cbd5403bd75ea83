using Quillop.Platform;

namespace Quillop;

/// <summary>Short effect clips made from sine sweeps and noise under a quick envelope, at 44.1 kHz.</summary>
public static class SoundSynth
{
    const int Rate = 44100;

    /// <summary>A tone gliding from one pitch to another, fading out; <paramref name="attack"/> seconds of fade-in avoid a click.</summary>
    public static AudioClip Sweep(string name, float fromHz, float toHz, float seconds, float volume, float attack = 0.004f)
    {
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / n;
            float hz = fromHz + (toHz - fromHz) * t;
            phase += 2 * Math.PI * hz / Rate;
            samples[i] = (float)Math.Sin(phase) * Envelope(i, n, attack) * volume;
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>A crackle: noise bursts with a falling density and a fade, seeded so every run sounds the same.</summary>
    public static AudioClip Crackle(string name, float seconds, float volume, int seed)
    {
        int n = (int)(seconds * Rate);
        var samples = new float[n];
        var random = new GameRandom(seed);
        float held = 0;
        for (int i = 0; i < n; i++)
        {
            // Hold each noise value a few samples: a grainier, lower crackle than white noise.
            if (i % 3 == 0) held = random.Range(-1f, 1f);
            float t = (float)i / n;
            float pops = random.Value < 0.35f * (1 - t) ? 1f : 0.25f;
            samples[i] = held * pops * Envelope(i, n, 0.002f) * volume;
        }
        return new AudioClip(name, samples, Rate);
    }

    static float Envelope(int i, int n, float attack)
    {
        float t = (float)i / Rate;
        float rise = attack > 0 ? Math.Min(1f, t / attack) : 1f;
        float fall = 1f - (float)i / n;
        return rise * fall * fall;
    }
}
