namespace Quillop;

/// <summary>The background loop: eight bars in C at 120 beats a minute (16 s) of pad chords, bass, a plucked arpeggio and a bell melody.</summary>
/// <remarks>
/// Built in circular buffers, so the pad and the echoes that ring past the last bar land on the first: the loop
/// joins sample-exactly. Its peak sits below every effect's.
/// </remarks>
internal static class MusicLoop
{
    const double Beat = 0.5;
    const int Bars = 8;
    public const float Peak = 0.3f;

    /// <summary>Root (bass), then the pad's voicing; the arpeggio walks the pad notes an octave up.</summary>
    static readonly (int root, int[] pad)[] chords =
    [
        (48, [55, 60, 64]), // C
        (43, [55, 59, 62]), // G
        (45, [57, 60, 64]), // Am
        (41, [57, 60, 65]), // F
        (48, [55, 60, 64]), // C
        (43, [55, 59, 62]), // G
        (41, [57, 60, 65]), // F
        (43, [55, 59, 62]), // G
    ];

    /// <summary>(bar, beat, length in beats, note).</summary>
    static readonly (int bar, double beat, double length, int note)[] melody =
    [
        (0, 0, 1.5, 76), (0, 1.5, 0.5, 74), (0, 2, 2, 72),
        (1, 0, 1, 74), (1, 1, 1, 71), (1, 2, 2, 67),
        (2, 0, 1.5, 72), (2, 1.5, 0.5, 76), (2, 2, 1, 79), (2, 3, 1, 76),
        (3, 0, 1.5, 81), (3, 1.5, 0.5, 79), (3, 2, 2, 77),
        (4, 0, 1.5, 76), (4, 1.5, 0.5, 79), (4, 2, 2, 84),
        (5, 0, 1, 83), (5, 1, 1, 79), (5, 2, 2, 74),
        (6, 0, 1, 77), (6, 1, 1, 76), (6, 2, 1, 72), (6, 3, 1, 69),
        (7, 0, 2, 74), (7, 2, 2, 71),
    ];

    static readonly int[] arpeggio = [0, 1, 2, 1, 3, 2, 1, 2];

    /// <summary>Each bar is rendered on its own (in parallel, into its own buffers) and laid into the loop in bar order, so the sum is the same every run.</summary>
    public static Pcm Build()
    {
        const double barSeconds = 4 * Beat, tail = 1.2;
        int length = SoundBuffer.ToSamples(Bars * barSeconds);
        var beds = new SoundBuffer[Bars];
        var leads = new SoundBuffer[Bars];
        Parallel.For(0, Bars, bar =>
        {
            beds[bar] = new SoundBuffer(barSeconds + tail);
            leads[bar] = new SoundBuffer(barSeconds + tail);
            RenderBar(bar, beds[bar], leads[bar]);
        });
        var mix = new SoundBuffer(length, circular: true);
        var lead = new SoundBuffer(length, circular: true);
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = SoundBuffer.ToSamples(bar * barSeconds);
            mix.Mix(beds[bar], at);
            lead.Mix(leads[bar], at);
        }
        lead.Echo(3 * Beat / 2, 0.32f, 3);
        mix.Mix(lead);
        mix.LowPass(9000);
        mix.RemoveOffset();
        return mix.ToPcm("Music", Peak);
    }

    /// <summary>One bar from its downbeat: pad, bass, kick and shaker into the bed; arpeggio and melody into the lead, which gets the echo.</summary>
    static void RenderBar(int bar, SoundBuffer bed, SoundBuffer lead)
    {
        var (root, pad) = chords[bar];
        foreach (int note in pad)
            foreach (float cents in new[] { -6f, 6f })
                bed.Add(new Tone(0, 4 * Beat + 0.9, Tone.Midi(note), 0.055f) { Timbre = Timbre.Pad, Cents = cents, Attack = 0.7f, Release = 1.3f });
        for (int half = 0; half < 2; half++)
            bed.Add(new Tone(half * 2 * Beat, 2 * Beat, Tone.Midi(root), 0.3f) { Timbre = Timbre.Body, Attack = 0.01f, Decay = 1.6f, Release = 0.25f });
        for (int beat = 0; beat < 4; beat++)
            bed.Add(new NoiseBurst((beat + 0.5) * Beat, 0.05, 0.025f) { LowPassHz = 7000, HighPass = true, Decay = 60, Release = 0.02f, Seed = bar * 4 + beat + 1 });
        bed.Add(new Tone(0, 0.22, 110, 0.22f) { EndFrequency = 45, Attack = 0.002f, Decay = 14, Release = 0.06f });
        for (int step = 0; step < 8; step++)
        {
            int index = arpeggio[step];
            int note = index < pad.Length ? pad[index] + 12 : pad[0] + 24;
            lead.Add(new Tone(step * Beat / 2, 0.45, Tone.Midi(note), step % 2 == 0 ? 0.07f : 0.05f) { Timbre = Timbre.Pluck, Attack = 0.003f, Decay = 7, Release = 0.1f });
        }
        foreach (var (at, beat, length, note) in melody)
            if (at == bar)
                lead.Add(new Tone(beat * Beat, length * Beat + 0.6, Tone.Midi(note), 0.17f) { Timbre = Timbre.Bell, Attack = 0.006f, Decay = 2.4f, Release = 0.3f });
    }
}
