using Quillop.Platform;

namespace Quillop;

/// <summary>Recipes for the short effect clips. Peaks are the mix levels: effects sit well above the music's 0.3, the very frequent ball touch stays soft.</summary>
internal static class EffectSounds
{
    public static Pcm BtnClick()
    {
        var b = new SoundBuffer(0.07);
        b.Add(new Tone(0, 0.06, 1900, 1f) { EndFrequency = 1100, Attack = 0.001f, Decay = 70, Release = 0.02f });
        b.Add(new NoiseBurst(0, 0.015, 0.5f) { LowPassHz = 5000, HighPass = true, Release = 0.01f, Seed = 11 });
        return b.ToPcm("BtnClick", 0.45f);
    }

    /// <summary>G5 then C6, bell-like, the second ringing longer.</summary>
    public static Pcm CheckPoint()
    {
        var b = new SoundBuffer(0.95);
        b.Add(new Tone(0, 0.5, Tone.Midi(79), 0.8f) { Timbre = Timbre.Bell, Decay = 7, Release = 0.2f });
        b.Add(new Tone(0.13, 0.82, Tone.Midi(84), 1f) { Timbre = Timbre.Bell, Decay = 5, Release = 0.3f });
        b.Add(new Tone(0.13, 0.82, Tone.Midi(72), 0.3f) { Timbre = Timbre.Sine, Decay = 4, Release = 0.3f });
        return b.ToPcm("CheckPoint", 0.75f);
    }

    /// <summary>C major climbing two octaves, then the chord rings with a high shimmer.</summary>
    public static Pcm LevelFinish()
    {
        var b = new SoundBuffer(1.7);
        int[] run = [60, 64, 67, 72, 76, 79];
        for (int i = 0; i < run.Length; i++)
            b.Add(new Tone(i * 0.075, 0.4, Tone.Midi(run[i]), 0.55f) { Timbre = Timbre.Pluck, Decay = 6, Release = 0.15f });
        double hold = run.Length * 0.075;
        foreach (int note in new[] { 72, 76, 79, 84 })
            b.Add(new Tone(hold, 1.7 - hold, Tone.Midi(note), 0.35f) { Timbre = Timbre.Bell, Attack = 0.01f, Decay = 2.2f, Release = 0.5f });
        for (int i = 0; i < 5; i++)
            b.Add(new Tone(hold + 0.05 + i * 0.09, 0.3, Tone.Midi(91 + (i % 2) * 5), 0.12f) { Timbre = Timbre.Bell, Decay = 12, Release = 0.1f });
        return b.ToPcm("LevelFinish", 0.85f);
    }

    /// <summary>E4, C4, A3 stepping down on a soft square, the last note sagging in pitch.</summary>
    public static Pcm LevelFail()
    {
        var b = new SoundBuffer(1.2);
        b.Add(new Tone(0, 0.3, Tone.Midi(64), 0.6f) { Timbre = Timbre.SoftSquare, Attack = 0.01f, Decay = 3, Release = 0.08f });
        b.Add(new Tone(0.24, 0.3, Tone.Midi(60), 0.6f) { Timbre = Timbre.SoftSquare, Attack = 0.01f, Decay = 3, Release = 0.08f });
        b.Add(new Tone(0.48, 0.72, Tone.Midi(57), 0.7f) { Timbre = Timbre.SoftSquare, EndFrequency = Tone.Midi(55), Attack = 0.01f, Decay = 2.5f, Release = 0.35f });
        b.Add(new Tone(0.48, 0.72, Tone.Midi(45), 0.35f) { Attack = 0.01f, Decay = 2.5f, Release = 0.35f });
        b.LowPass(3200);
        return b.ToPcm("LevelFail", 0.75f);
    }

    /// <summary>A rising sweep with a fifth above it, brightening as it climbs.</summary>
    public static Pcm PowerUp()
    {
        var b = new SoundBuffer(0.6);
        b.Add(new Tone(0, 0.55, 280, 0.7f) { Timbre = Timbre.SoftSquare, EndFrequency = 1400, Attack = 0.02f, Release = 0.15f });
        b.Add(new Tone(0, 0.55, 420, 0.35f) { Timbre = Timbre.Sine, EndFrequency = 2100, Attack = 0.05f, Release = 0.15f });
        for (int i = 0; i < 4; i++)
            b.Add(new Tone(0.3 + i * 0.05, 0.2, Tone.Midi(88 + i * 3), 0.15f) { Timbre = Timbre.Bell, Decay = 14, Release = 0.08f });
        return b.ToPcm("PowerUp", 0.7f);
    }

    /// <summary>A quick glittering run of high bell notes.</summary>
    public static Pcm KeyCollected()
    {
        var b = new SoundBuffer(0.9);
        int[] notes = [84, 88, 91, 96, 100, 103, 96, 100];
        for (int i = 0; i < notes.Length; i++)
            b.Add(new Tone(i * 0.045, 0.9 - i * 0.045, Tone.Midi(notes[i]), 0.5f - i * 0.035f) { Timbre = Timbre.Bell, Decay = 7, Release = 0.25f });
        return b.ToPcm("keycollected", 0.7f);
    }

    public static Pcm BallTouch()
    {
        var b = new SoundBuffer(0.06);
        b.Add(new Tone(0, 0.06, 720, 1f) { Timbre = Timbre.Body, EndFrequency = 380, Attack = 0.002f, Decay = 45, Release = 0.02f });
        return b.ToPcm("BallTouch", 0.22f);
    }

    /// <summary>A low pitch falling fast, as a ball dropping into a hollow.</summary>
    public static Pcm BallDrop()
    {
        var b = new SoundBuffer(0.22);
        b.Add(new Tone(0, 0.22, 260, 1f) { Timbre = Timbre.Body, EndFrequency = 85, Attack = 0.003f, Decay = 16, Release = 0.06f });
        b.Add(new NoiseBurst(0, 0.03, 0.2f) { LowPassHz = 900, Release = 0.02f, Seed = 23 });
        return b.ToPcm("BallDrop", 0.5f);
    }

    /// <summary>A pop of low noise followed by a scatter of sharp crackles that thin out.</summary>
    public static Pcm Burst()
    {
        var b = new SoundBuffer(0.4);
        b.Add(new NoiseBurst(0, 0.12, 1f) { LowPassHz = 1400, Decay = 25, Release = 0.05f, Seed = 31 });
        b.Add(new Tone(0, 0.1, 180, 0.6f) { EndFrequency = 60, Decay = 30, Release = 0.04f });
        var random = new GameRandom(37);
        for (int i = 0; i < 22; i++)
        {
            double at = 0.01 + 0.34 * Math.Pow(random.Value, 1.6);
            b.Add(new NoiseBurst(at, 0.008 + 0.01 * random.Value, 0.6f * (1f - (float)at * 2f)) { LowPassHz = 6000, HighPass = true, Release = 0.004f, Seed = 40 + i });
        }
        return b.ToPcm("Burst", 0.6f);
    }
}
