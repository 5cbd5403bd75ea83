using Quillop.Platform;

namespace Quillop;

/// <summary>The ball's clips, made once: a soft pop when touched, a low plop into a bin, a crackle when it bursts.</summary>
public static class BallSounds
{
    public static AudioClip Touch { get; } = SoundSynth.Sweep("BallTouch", 900, 420, 0.07f, 0.35f);
    public static AudioClip Drop { get; } = SoundSynth.Sweep("BallDrop", 210, 80, 0.16f, 0.5f);
    public static AudioClip Burst { get; } = SoundSynth.Crackle("BallBurst", 0.18f, 0.3f, 7);
}
